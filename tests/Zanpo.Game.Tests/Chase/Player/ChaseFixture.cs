using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Player;

/// <summary>
/// A small chase scene built in a headless host: a floor, the "GameOverText" label and a retry
/// button on a canvas, a respawn point, the hero at the origin and whatever chasers a test adds.
/// The flags start from their program-start values with a chase play chosen.
/// </summary>
internal sealed class ChaseFixture
{
    public readonly GameHost Host;
    public readonly GameObject PlayerBox;
    public readonly GameObject RetryButton;
    public readonly GameObject RespawnPoint;
    public readonly Label GameOverText;

    public ChaseFixture(Action? chooseFlags = null, Vector3? heroAt = null, bool rightAreaRotateCamera = false)
    {
        Host = GameHosts.New();
        Title.isOniGokko = true;
        chooseFlags?.Invoke();
        Floor(Host);
        Host.Service<NavigationGrid>().SetArea(new Vector3(-40f, 0f, -40f), new Vector3(40f, 0f, 40f));
        var canvas = UiFactory.Canvas(Host);
        GameOverText = UiFactory.Label(canvas, ZanpoState.GameOverTextName, "", Vector2.Zero, new Vector2(400, 100));
        RetryButton = UiFactory.Button(canvas, "retryButton", "もういちど", new Vector2(0, -200), new Vector2(300, 100), Palette.ButtonRed).GameObject;
        RespawnPoint = new GameObject(Host, "playerRespownPoint");
        RespawnPoint.Transform.Position = new Vector3(-5f, HeroBuilder.BodyHeight, -5f);
        PlayerBox = HeroBuilder.Build(Host, heroAt ?? Vector3.Zero, body =>
        {
            var state = body.GetComponent<ZanpoState>()!;
            state.retryButton = RetryButton;
            state.playerRespownPoint = RespawnPoint;
        }, rightAreaRotateCamera);
    }

    public static GameObject Floor(GameHost host, float size = 80f)
    {
        var floor = new GameObject(host, "Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return floor;
    }

    /// <summary>The hero body in play (tagged "Player").</summary>
    public GameObject Hero => HeroBuilder.HeroBodies(PlayerBox).First();

    public ZanpoState State => Hero.GetComponent<ZanpoState>()!;

    public GameObject Mover => Hero.Parent!;

    public PlayerMovement Movement => Mover.GetComponent<PlayerMovement>()!;

    public PlayerOpen Open => PlayerBox.GetComponent<PlayerOpen>()!;

    public GameObject AddChaser(Vector3 at, Skin skin = Skin.Zanpo)
    {
        Host.BeginBuild();
        try
        {
            var chaser = ChaserBuilder.BuildChaser(Host, skin);
            chaser.Transform.Position = at;
            return chaser;
        }
        finally
        {
            Host.EndBuild();
        }
    }

    public void Seconds(double s) => Host.Advance(s);

    /// <summary>Runs frames until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)(maxSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Host.StepFrames(1);
        }
        return condition();
    }
}
