/*
 * Builds the host, headless driver and script runner that the automation tests share, together
 * with two scenes for scripts to act on. The constructor only registers the scene builders;
 * nothing is built until a script or button loads a scene by name. Button handlers leave their
 * effects in the host's store or in Plays, which tests read after Run returns. The small
 * components at the end give scripts a frame count and some members to look up.
 */
using Zanpo.Engine.Ads;
using Zanpo.Engine.Automation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Tests.Automation;

/// <summary>
/// A small game to drive: a title scene with buttons (one gated on an ad, one whose name ends in
/// a space), a score label and a hidden panel; a game scene with a player, a key and enemies.
/// </summary>
internal sealed class ScriptFixture
{
    public const string Title = "Title Scene";
    public const string Game = "Game";

    public ScriptFixture()
    {
        Host = new GameHost(log: new Log { Echo = null });
        Host.Scenes.Register(Title, BuildTitle);
        Host.Scenes.Register(Game, BuildGame);
        Driver = new HeadlessFrameDriver(Host);
        // The test assembly is handed over because it holds the classes that scripts name, such as
        // FlagHolder.
        Runner = new ScriptRunner(Host, Driver, [typeof(ScriptFixture).Assembly]);
    }

    public GameHost Host { get; }
    public HeadlessFrameDriver Driver { get; }
    public ScriptRunner Runner { get; }
    public AdsService Ads => Host.Service<AdsService>();
    public int Plays { get; private set; }

    public ScriptResult Run(params string[] lines) => Runner.Run(string.Join("\n", lines), "test.zs");

    private void BuildTitle(GameHost host)
    {
        var canvas = UiFactory.Canvas(host);
        // Object name and handler name differ on purpose of lookup: scripts can reach this button
        // as PlayButton or as OnPlay.
        UiFactory.Button(canvas, "PlayButton", "Play", new Vector2(0, 100), new Vector2(300, 90), Color.Green, () =>
        {
            Plays++;
            host.Scenes.LoadScene(Game);
        }, handlerName: "OnPlay");
        UiFactory.Button(canvas, "Coin Button", "+100", new Vector2(0, -100), new Vector2(300, 90), Color.Blue, () =>
        {
            host.Store.SetInt("Coin", host.Store.GetInt("Coin") + 100);
            host.Store.Save();
        }, handlerName: "AddCoin");
        // The trailing space is part of the name, and a script must quote it to match.
        UiFactory.Button(canvas, "Home Button ", "Home", new Vector2(0, -250), new Vector2(300, 90), Color.Red, () =>
        {
            var ads = host.Service<AdsService>();
            // Leaving here keeps Homes unchanged, which is how tests tell that the gated action
            // did not run.
            if (!ads.CheckReadyAndLog()) return;
            ads.Show();
            host.Store.SetInt("Homes", host.Store.GetInt("Homes") + 1);
        }, handlerName: "GoHome");
        UiFactory.Label(canvas, "Score", "0", new Vector2(-500, 300), new Vector2(200, 60));
        var hidden = UiFactory.FullPanel(canvas, "Hidden Panel", Color.Black);
        UiFactory.Label(hidden, "Text", "secret", Vector2.Zero, new Vector2(200, 60));
        // Switched off only after its label is added, so the text exists but sits under an
        // inactive parent.
        hidden.SetActive(false);
        new GameObject(host, "Clock").AddComponent<FrameCounter>();
    }

    private static void BuildGame(GameHost host)
    {
        var player = new GameObject(host, "Player");
        player.AddComponent<PlayerMover>();
        var key = new GameObject(host, "Goal") { Tag = "Key" };
        key.Transform.Position = new Vector3(0, 12, -15);
        for (int i = 0; i < 3; i++) new GameObject(host, $"Enemy {i}") { Tag = "Enemy" };
        var cart = new GameObject(host, "Cart");
        cart.Transform.Position = new Vector3(5, 0, 0);
        cart.AddComponent<Rigidbody>().Velocity = new Vector3(3, 0, 0);
        // The rider has no body of its own and sits 1 unit above the cart, so placing it at height
        // 12 must put the cart at height 11.
        new GameObject(host, "Rider", cart).Transform.LocalPosition = new Vector3(0, 1, 0);
        var sled = new GameObject(host, "Sled");
        sled.Transform.Position = new Vector3(-5, 0, 0);
        sled.AddComponent<Rigidbody2D>().Velocity = new Vector2(-3, 0);
        new GameObject(host, "Sled Rider", sled).Transform.LocalPosition = new Vector3(0, 1, 0);
    }
}

internal sealed class FrameCounter : Component
{
    public int Updates;

    protected internal override void Update() => Updates++;
}

internal sealed class PlayerMover : Component
{
    public float moveSpeed = 7f;
    /// <summary>
    /// Private and lower case, yet scripts read it as playermover.MOOD, which exercises a lookup
    /// that ignores case and reaches private fields.
    /// </summary>
    private string mood = "calm";

    public bool IsCalm => mood == "calm";
}
