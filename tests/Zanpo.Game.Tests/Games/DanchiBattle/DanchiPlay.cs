using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Games.DanchiBattle;

namespace Zanpo.Game.Tests.Games.DanchiBattle;

/// <summary>Plays hide and seek headless; it can set Zanpo down next to a minion and find them one by one.</summary>
internal sealed class DanchiPlay
{
    public const int StartCoins = 500;

    public readonly GameHost Host;

    public DanchiPlay(int seed = 1, bool? adReady = true)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", StartCoins);
        Ads.ForceReady(adReady);
        Ads.AutoClose = true;
        Host.LoadSceneNow(DanchiLaunch.DanchiBattleScene);
        Host.StepFrames(2);
    }

    public AdsService Ads => Host.Service<AdsService>();
    public HideAndSeekManager Manager => Host.FindComponent<HideAndSeekManager>()!;
    public GameObject Hero => Host.FindWithTag("Zanpo")!;
    public HideAndSeekState State => Hero.GetComponent<HideAndSeekState>()!;
    public PlayerMovement Controller => Hero.Parent!.GetComponent<PlayerMovement>()!;
    public GameObject[] Minions => Host.FindAllWithTag("Minion");
    public int Saved => Host.Store.GetInt("Coin", 0);

    public bool Click(string name) => Host.Find(name)?.GetComponent<Button>()?.Click() ?? false;
    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;
    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;
    public void Seconds(double s) => Host.Advance(s);

    /// <summary>Sets Zanpo's feet down at <paramref name="feet"/> (its movement body floats over them).</summary>
    public void PlaceHero(Vector3 feet)
    {
        var body = Hero.Parent!.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.Position = feet + new Vector3(0, HeroBuilder.BodyHeight, 0);
        Host.StepFrames(2);
    }

    /// <summary>Zanpo this far from <paramref name="minion"/>, on the side toward the middle of the estate.</summary>
    public void Beside(GameObject minion, float distance)
    {
        var at = minion.Transform.Position;
        var away = -at with { Y = 0 };
        away = away.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(away);
        PlaceHero(at with { Y = 0 } + away * distance);
    }

    /// <summary>Finds the nearest hidden minion from right beside it; returns it.</summary>
    public GameObject FindOne()
    {
        var minion = Minions.First(m => !m.GetComponent<MinionHideAndSeekState>()!.isMinionFind);
        Beside(minion, 1f);
        Assert.True(Active("findButton"), "the find button shows beside a minion");
        Assert.True(Click("findButton"));
        return minion;
    }
}
