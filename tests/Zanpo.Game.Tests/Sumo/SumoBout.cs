using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Sumo;

namespace Zanpo.Game.Tests.Sumo;

/// <summary>A sumo scene on a headless host, with the ways a test drives a bout.</summary>
internal sealed class SumoBout
{
    public readonly GameHost Host;

    public SumoBout(SumoTier? tier = null, int coins = 0, int attackLevel = 0, int speedLevel = 0, int seed = 1, bool adsReady = true)
    {
        Host = GameHosts.New(seed);
        if (tier is { } t) SumoLaunch.Select(t);
        Host.Store.SetInt("Coin", coins);
        Host.Store.SetInt(SumouBattleGameSceneManager.AttackLevelKey, attackLevel);
        Host.Store.SetInt(SumouBattleGameSceneManager.SpeedLevelKey, speedLevel);
        Ads.AutoClose = true;
        Ads.ForceReady(adsReady);
        Host.LoadSceneNow(SumoLaunch.SumouBattleScene);
        Host.StepFrames(1);
    }

    public AdsService Ads => Host.Service<AdsService>();
    public SumouBattleGameSceneManager Manager => Host.FindComponent<SumouBattleGameSceneManager>()!;
    public SumouBattleZanpoState Zanpo => Host.FindComponent<SumouBattleZanpoState>()!;
    public SumouBattleEnemyState Dummy => Host.FindComponent<SumouBattleEnemyState>()!;
    public SumouBattleAttackState Arm => Zanpo.arm_L!;

    public void Click(string name) => Assert.True(Host.Find(name)?.GetComponent<Button>()?.Click() ?? false, $"no active button {name}");

    public bool TryClick(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds * 60f));

    public void Start()
    {
        Click(nameof(SumouBattleGameSceneManager.PlayStart));
        Host.StepFrames(1);
    }

    /// <summary>Stops both fighters walking and kicking, so a test sees one push alone.</summary>
    public void Freeze()
    {
        Zanpo.moveSpeed = 0f;
        Dummy.moveSpeed = 0f;
        Dummy.attackWaitTime = 1e6f;
    }

    /// <summary>Puts the dummy's front a little inside the arm's and the leg's reach of Zanpo's front.</summary>
    public void Touch()
    {
        var d = Dummy.Transform.Position;
        float x = Zanpo.FrontX - 0.1f - Dummy.bodyHalfWidth;
        Dummy.Transform.Position = new Vector3(x, d.Y, d.Z);
    }

    /// <summary>Moves Zanpo so the gauge reads <paramref name="fill"/> (0..1) on the next step.</summary>
    public void PushTo(float fill)
    {
        var p = Zanpo.Transform.Position;
        float x = Zanpo.defalutPos.X - (fill - 0.5f) * Zanpo.gaugeSpeed;
        Zanpo.Transform.Position = new Vector3(x, p.Y, p.Z);
        // Keep the dummy clear of him so the bodies do not push the gauge back.
        var d = Dummy.Transform.Position;
        Dummy.Transform.Position = new Vector3(x - 20f, d.Y, d.Z);
    }

    /// <summary>Wins the first phase and taps out the final count; returns how many taps it took.</summary>
    public int WinFinal()
    {
        Freeze();
        PushTo(1.01f);
        Host.StepFrames(4);
        Assert.True(Manager.isFinalRound);
        int taps = 0;
        while (!Manager.isClear && taps < 300)
        {
            Click("finalTapController");
            Host.StepFrames(1);
            taps++;
        }
        Assert.True(Manager.isClear, "the final count never cleared");
        return taps;
    }
}
