using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Battle.Scenes;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

/// <summary>The battle fixture scene played headless: walk, fight, read the store.</summary>
internal sealed class BattlePlay
{
    public readonly GameHost Host;
    public readonly RPGBattleGameManager Battle;
    public readonly RPGGameSceneManager World;
    public readonly RPGBattleZanpoState Hero;
    public readonly RPGItemUse Items;

    public BattlePlay(int seed = 1, Action<GameHost>? prepare = null, bool adsReady = true)
    {
        Host = GameHosts.New(seed);
        Ads.AutoClose = true;
        Ads.ForceReady(adsReady);
        prepare?.Invoke(Host);
        Host.LoadSceneNow(RpgBattleFixtureScene.SceneName);
        Host.StepFrames(1);
        Battle = Host.FindComponent<RPGBattleGameManager>()!;
        World = Host.FindComponent<RPGGameSceneManager>()!;
        Hero = Host.FindComponent<RPGBattleZanpoState>()!;
        Items = Host.FindComponent<RPGItemUse>()!;
    }

    public AdsService Ads => Host.Service<AdsService>();

    public bool Click(string name)
    {
        var b = Host.FindComponents<Button>().FirstOrDefault(x => x.Name == name || x.HandlerNames.Contains(name));
        return b?.Click() ?? false;
    }

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    /// <summary>Holds right in the field until the encounter begins; the seconds it took.</summary>
    public double WalkUntilEncounter(double limit = 10)
    {
        World.mCon!.RightMove();
        double start = Host.Time.Time;
        while (!Battle.isBattle && Host.Time.Time - start < limit) Host.StepFrames(1);
        return Host.Time.Time - start;
    }

    /// <summary>Holds right in the field until the battle is set up; the seconds it took.</summary>
    public double WalkIntoBattle(double limit = 10)
    {
        World.mCon!.RightMove();
        double start = Host.Time.Time;
        while (!Battle.isEncountWait && Host.Time.Time - start < limit) Host.StepFrames(1);
        World.mCon!.RightMoveCansel();
        Assert.True(Battle.isEncountWait, "no battle began");
        return Host.Time.Time - start;
    }

    /// <summary>Runs until the commands are taken again (or the result or game over shows).</summary>
    public void UntilCommand(double limit = 20)
    {
        double t = 0;
        Host.Advance(0.05);
        while (Battle.isWait && !Battle.isBattleEnd && t < limit) { Host.Advance(0.05); t += 0.05; }
    }

    /// <summary>Runs until both result counters have caught up.</summary>
    public void UntilResultShown(double limit = 30)
    {
        double t = 0;
        while (!(Battle.isExpComp && Battle.isCoinComp) && t < limit) { Host.Advance(0.05); t += 0.05; }
        Assert.True(Battle.isExpComp && Battle.isCoinComp, "the result never caught up");
    }

    /// <summary>Attacks until the monster falls, with the hero made strong enough to win.</summary>
    public void WinBattle()
    {
        for (int i = 0; i < 40 && !Battle.isBattleEnd; i++)
        {
            Battle.Attack();
            UntilCommand();
        }
        Assert.True(Battle.isBattleEnd, "the monster never fell");
        UntilResultShown();
    }
}
