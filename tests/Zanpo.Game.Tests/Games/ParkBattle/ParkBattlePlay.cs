using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Games.ParkBattle;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Games.ParkBattle;

/// <summary>
/// Plays the park battle headless, entered as the hub enters it. It can bring a wild minion to
/// Zanpo, put the boss against Zanpo, and fix the boss's level for the hits that follow.
/// </summary>
internal sealed class ParkBattlePlay
{
    public const int StartCoins = 1000;

    public readonly GameHost Host;

    public ParkBattlePlay(int seed = 1, bool? adReady = true, Action? before = null)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", StartCoins);
        Ads.ForceReady(adReady);
        Ads.AutoClose = true;
        before?.Invoke();
        Title.isParkBattle = true;
        Host.LoadSceneNow(ParkBattleLaunch.ParkBattleScene);
        Host.StepFrames(2);
    }

    public AdsService Ads => Host.Service<AdsService>();
    public GameObject Hero => Host.FindWithTag("Player")!;
    public ZanpoParkBattleState State => Hero.GetComponent<ZanpoParkBattleState>()!;
    public GameObject Mover => Hero.Parent!;
    public Rigidbody MoverBody => Mover.GetComponent<Rigidbody>()!;
    public PlayerMovement Controller => Mover.GetComponent<PlayerMovement>()!;
    public BossMokujinState Boss => Host.Find(BossMokujinState.ObjectName)!.GetComponent<BossMokujinState>()!;
    public int Saved => Host.Store.GetInt("Coin", 0);

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;
    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;
    public int Count(string tag) => Host.FindAllWithTag(tag).Length;
    public void Seconds(double s) => Host.Advance(s);

    /// <summary>The boss keeps its place far from Zanpo (no chasing) unless a test sends it.</summary>
    public ParkBattlePlay HoldBoss()
    {
        Boss.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled = false;
        Boss.GetComponent<NavAgent>()!.Enabled = false;
        return this;
    }

    /// <summary>Sets the boss's health (its level) and the share one hit takes, as the start would for that level.</summary>
    public ParkBattlePlay Level(int level)
    {
        Boss.bossMokujinHp = level;
        State.attack = 1f / level;
        return this;
    }

    /// <summary>Brings the nearest wild minion against Zanpo and lets the bump happen; true when one was gathered.</summary>
    public bool Gather()
    {
        int before = State.minionFormationCount;
        var wild = Host.FindAllWithTag(ZanpoParkBattleState.MinionTag).OrderBy(m => Vector3.Distance(m.Transform.Position, Hero.Transform.Position)).First();
        BringToHero(wild);
        Host.StepFrames(6);
        return State.minionFormationCount > before;
    }

    public void BringToHero(GameObject minion)
    {
        var at = Mover.Transform.Position + Mover.Transform.Forward * 0.9f;
        at.Y = 0f;
        minion.GetComponent<NavAgent>()!.Enabled = false;
        var body = minion.GetComponent<Rigidbody>()!;
        body.Position = at;
        minion.Transform.Position = at;
    }

    /// <summary>Takes one in hand and waits until it shows in Zanpo's hands.</summary>
    public GameObject TakeInHand()
    {
        Assert.True(Click("pauseButton"));
        Seconds(0.4);
        return Host.FindWithTag(ZanpoParkBattleState.FlyTag)!;
    }

    /// <summary>Throws and waits until the minion has left the hands.</summary>
    public GameObject? Throw()
    {
        Assert.True(Click("shotButton"));
        Seconds(0.3);
        return Host.FindWithTag(ZanpoParkBattleState.ShotTag);
    }

    /// <summary>Puts a thrown minion on the boss and lets the touch register.</summary>
    public void LandOnBoss(GameObject thrown)
    {
        var at = Boss.Transform.Position + new Vector3(0, 1.5f, 0);
        var body = thrown.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.Position = at;
        Host.StepFrames(3);
    }

    /// <summary>Sets the boss down against Zanpo's front and lets the bump happen.</summary>
    public void BossBumps()
    {
        var agent = Boss.GetComponent<NavAgent>()!;
        agent.Enabled = false;
        var at = Mover.Transform.Position + Mover.Transform.Forward * 1.2f;
        at.Y = 0f;
        Boss.GetComponent<Rigidbody>()!.Position = at;
        Boss.Transform.Position = at;
        Host.StepFrames(4);
        // And away again, so the next bump is a new touch.
        var away = new Vector3(20, 0, 20);
        Boss.GetComponent<Rigidbody>()!.Position = away;
        Boss.Transform.Position = away;
        Host.StepFrames(3);
    }
}
