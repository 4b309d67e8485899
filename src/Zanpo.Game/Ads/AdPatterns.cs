using Zanpo.Engine.Ads;

namespace Zanpo.Game.Ads;

/// <summary>
/// The three ways the game shows interstitials, shared by every game:
/// <list type="bullet">
/// <item><see cref="EveryThirdPress"/>: a button counts its presses in its class's counter (a
/// static that outlives the scene) and shows an ad on the third; its action runs in any case.
/// If no ad is ready on the third press the counter runs past 3 and that class shows no more
/// ads until the program restarts.</item>
/// <item><see cref="AdGated"/>: the action runs only when an ad is ready, right after showing
/// it (without waiting for it to close); with none ready the press does nothing.</item>
/// <item><see cref="AdIfReady"/>: a button that only moves between scenes (home, retry, next)
/// shows an ad when one is ready and goes on either way, so a missing ad never traps the player.</item>
/// </list>
/// </summary>
public static class AdPatterns
{
    public const int PressesPerAd = 3;

    /// <summary>Counts a press, shows an ad on the third (resetting the count), then acts. True when an ad was shown.</summary>
    public static bool EveryThirdPress(GameHost host, ref int count, Action action)
    {
        var ads = host.Service<AdsService>();
        bool shown = false;
        count++;
        if (count == PressesPerAd && ads.IsReady())
        {
            ads.Show();
            count = 0;
            shown = true;
        }
        action();
        return shown;
    }

    /// <summary>Shows an ad and acts when one is ready; otherwise does nothing. True when it acted.</summary>
    public static bool AdGated(GameHost host, Action action)
    {
        var ads = host.Service<AdsService>();
        if (!ads.IsReady()) return false;
        ads.Show();
        action();
        return true;
    }

    /// <summary>
    /// For buttons that only move between scenes: shows an ad when one is ready and acts either
    /// way, so a missing ad never keeps the player where he is. True when an ad was shown.
    /// </summary>
    public static bool AdIfReady(GameHost host, Action action)
    {
        var ads = host.Service<AdsService>();
        bool shown = ads.IsReady();
        if (shown) ads.Show();
        action();
        return shown;
    }

    public static bool EveryThirdPress(Component from, ref int count, Action action) => EveryThirdPress(from.Host, ref count, action);

    public static bool AdGated(Component from, Action action) => AdGated(from.Host, action);

    public static bool AdIfReady(Component from, Action action) => AdIfReady(from.Host, action);
}
