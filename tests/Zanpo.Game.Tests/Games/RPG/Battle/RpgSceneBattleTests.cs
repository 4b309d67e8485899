/*
 * Loads the real RPG scene from a saved position and checks where walking leads to a battle. Load
 * writes the store before the scene starts and hands back the host, the battle manager and the
 * mover. One test holds a direction on the grassland until a monster appears, the other does the
 * same in town and expects none.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Tests.Games.RPG.Battle;

/// <summary>The battles as they join "RPGScene" itself, with a saved place after the opening.</summary>
[Collection(FlagCollection.Name)]
public class RpgSceneBattleTests
{
    private static (GameHost Host, RPGBattleGameManager Battle, RPGmoveController Mover) Load(int stage, float x, float y)
    {
        var host = GameHosts.New(8);
        host.Service<AdsService>().ForceReady(true);
        host.Store.SetInt("OpeningFlag", 1);
        host.Store.SetInt("RPGBackStage", stage);
        host.Store.SetInt("RPGFieldFlag", 1);
        host.Store.SetFloat("RPGPosX", x);
        host.Store.SetFloat("RPGPosY", y);
        host.LoadSceneNow(RPGLaunch.RPGScene);
        host.StepFrames(2);
        return (host, host.FindComponent<RPGBattleGameManager>()!, host.FindComponent<RPGmoveController>()!);
    }

    [Fact]
    public void Walking_up_the_grassland_meets_a_grassland_monster_within_six_seconds()
    {
        var (host, battle, mover) = Load(1, 228, 14);
        mover.UpMove();
        // Time is the host's simulated clock. Stepping single frames stops at the first frame of
        // the encounter, while the mover and its buttons are already off.
        double start = host.Time.Time;
        while (!battle.isEncountWait && host.Time.Time - start < 6.0) host.StepFrames(1);
        Assert.True(battle.isEncountWait);
        Assert.False(mover.Enabled);
        Assert.False(host.Find("moveBox")?.ActiveInHierarchy ?? false);
        Assert.Contains(battle.eState!.enemyLv, Enumerable.Range(1, 10));
    }

    [Fact]
    public void Walking_in_the_town_meets_no_monster()
    {
        var (host, battle, mover) = Load(2, 115, 8);
        // He keeps his held direction but stays where he is, so no exit takes him out of the town.
        mover.UpMove();
        mover.Enabled = false;
        // Ten seconds is longer than the six within which the grassland must produce a monster.
        host.Advance(10);
        Assert.False(battle.isBattle);
        Assert.True(host.FindComponent<RPGGameSceneManager>()!.isTown);
    }
}
