using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Tank;

namespace Zanpo.Game.Tests.Games.Tank;

/// <summary>Plays the tank defence headless: loads it with a given balance and level, and can hold the giant still in front of the tank.</summary>
internal sealed class TankPlay
{
    /// <summary>Close enough that every launch reaches the giant in well under a second.</summary>
    public static readonly Vector3 NearGiant = new(0, -60, 30);

    public readonly GameHost Host;
    public readonly ZanpoOfTitanGameSceneManager Manager;
    public readonly ZanpoOfTitanTankState Tank;
    public readonly ZanpoPienTitanState Titan;

    public TankPlay(int coins = 0, int level = 0, int highScore = 0, bool? adReady = true, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", coins);
        Host.Store.SetInt(ZanpoOfTitanGameSceneManager.DeffenceLevelKey, level);
        Host.Store.SetInt(ZanpoOfTitanGameSceneManager.HighScoreKey, highScore);
        Ads.ForceReady(adReady);
        Ads.AutoClose = true;
        Host.LoadSceneNow(TankLaunch.TitanScene);
        Host.StepFrames(1);
        Manager = Host.FindComponent<ZanpoOfTitanGameSceneManager>()!;
        Tank = Manager.tState!;
        Titan = Host.FindComponent<ZanpoPienTitanState>()!;
    }

    public AdsService Ads => Host.Service<AdsService>();

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public int ActiveFriends => Manager.deffenceList.Count(t => t.ActiveSelf);

    /// <summary>Stops the giant's walk where every weapon reaches it, and sends the army home so only the player's hits count.</summary>
    public TankPlay HoldGiantNear()
    {
        Titan.GameObject.KillTweens();
        Titan.Transform.Position = NearGiant;
        foreach (var friend in Manager.deffenceList) friend.SetActive(false);
        Host.StepFrames(2);
        return this;
    }

    /// <summary>Jumps the clock to <paramref name="seconds"/> of play without playing the minutes between.</summary>
    public void SkipTo(float seconds) => Manager.gameTime = seconds;

    public void Seconds(double seconds) => Host.Advance(seconds);
}
