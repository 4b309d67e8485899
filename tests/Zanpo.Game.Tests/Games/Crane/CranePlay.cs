using System.Numerics;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.Crane;
using Zanpo.Game.Games.Crane.Scenes;

namespace Zanpo.Game.Tests.Games.Crane;

/// <summary>Plays the crane game headless: picks a set, runs tries, and drops dolls straight into the chute.</summary>
internal sealed class CranePlay
{
    /// <summary>Just inside the exit's zone, in the chute's middle.</summary>
    public static readonly Vector3 InChute = new((CraneGameSceneBuilder.LeftWallInner + CraneGameSceneBuilder.DividerLeft) / 2, CraneGameSceneBuilder.ChuteFloorTop + 0.7f, 0);

    public readonly GameHost Host;
    public readonly CreanGameSeanManager Manager;
    public readonly CraneController Crane;
    public readonly DollSpawnGenarator Spawner;

    public CranePlay(int coins = 0, bool? adReady = true, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Host.Store.SetInt("Coin", coins);
        Ads.ForceReady(adReady);
        Ads.AutoClose = true;
        Host.LoadSceneNow(CraneLaunch.CraneGameScene);
        Host.StepFrames(1);
        Manager = Host.FindComponent<CreanGameSeanManager>()!;
        Crane = Host.FindComponent<CraneController>()!;
        Spawner = Host.FindComponent<DollSpawnGenarator>()!;
    }

    public AdsService Ads => Host.Service<AdsService>();

    public int Balance => Host.Store.GetInt("Coin", 0);

    /// <summary>Clicks the shown button with that object name or handler, as a player's tap would; false when none is shown.</summary>
    public bool Click(string name) =>
        Host.FindComponents<Button>().FirstOrDefault(b => b.Name == name || b.HandlerNames.Contains(name))?.Click() ?? false;

    public bool Active(string name) => Host.FindIncludingInactive(name)!.ActiveInHierarchy;

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public int Count(string tag) => Host.FindAllWithTag(tag).Length;

    /// <summary>Picks a set by its button and lets every doll fall in and settle.</summary>
    public CranePlay Choose(string setButton, double settle = 3)
    {
        Assert.True(Click(setButton));
        Host.Advance(settle);
        return this;
    }

    public void Seconds(double seconds) => Host.Advance(seconds);

    /// <summary>Steps until <paramref name="done"/> holds; the time it took, or fails after <paramref name="limit"/> seconds.</summary>
    public double Until(Func<bool> done, double limit = 30)
    {
        double t = 0;
        while (!done())
        {
            Host.StepFrames(1);
            t += 1.0 / 60;
            Assert.True(t < limit, "timed out");
        }
        return t;
    }

    /// <summary>A whole try: start, drop after <paramref name="dropAfter"/> seconds of sweep, and run until the claw is ready again.</summary>
    public void PlayTry(double dropAfter = 0.1)
    {
        Assert.True(Click(nameof(CraneController.CraneMove)));
        Seconds(dropAfter);
        Assert.True(Click(nameof(CraneController.CraneUp)));
        Until(() => !Crane.isPush);
    }

    /// <summary>A new doll of the template's kind, put straight into the chute.</summary>
    public GameObject DropInChute(Template template)
    {
        var doll = Host.Instantiate(template, InChute);
        return doll;
    }

    /// <summary>Moves a doll that is already in the machine into the chute.</summary>
    public static void MoveTo(GameObject doll, Vector3 at)
    {
        doll.Transform.Position = at;
        var body = doll.GetComponent<Rigidbody2D>()!;
        body.Velocity = Vector2.Zero;
    }
}
