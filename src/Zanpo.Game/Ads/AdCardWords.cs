using Zanpo.Engine.Ads;

namespace Zanpo.Game.Ads;

/// <summary>The game's words on the interstitial card and the log line that says an ad is ready.</summary>
public static class AdCardWords
{
    public const string ReadyLogLine = "準備OK";

    public static InterstitialWords Card { get; } = new("広告", "ここに広告が表示されます", "×", "あと{0}秒");

    public static void GiveTo(AdsService ads)
    {
        ads.Words = Card;
        ads.ReadyLogLine = ReadyLogLine;
    }
}
