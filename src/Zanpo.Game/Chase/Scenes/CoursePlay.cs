using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Scenes;
using Zanpo.Game.Items;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>The play objects of a built course, for the course's own extras and for tests.</summary>
internal sealed record CoursePlayParts(
    GameSceneManager Manager,
    KeySpown Keys,
    CoinSpawn Coins,
    GoalCondition Goal,
    GameObject StageBgm,
    CourseHudParts Hud,
    RetryScreenParts Retry);

/// <summary>
/// Puts the chase play into a course: the key and coin spawners on the layout's spots, the play
/// manager, the goal, the course music, the screen with the retry screen and the in-play
/// settings, and the countdowns over the hero. The order of making is the order of starting: the key spawner places its keys
/// before the manager counts them, and the manager counts before the key label first reads it.
/// </summary>
internal static class CoursePlay
{
    public const string StageBgmName = "stageBGM";
    public const float FallOutDepth = -30f;

    /// <summary>How far a key or coin spot keeps from walls and furniture; spots closer are dropped.</summary>
    public const float SpotMargin = 0.6f;

    public static CoursePlayParts Build(CourseKit kit, CourseLayout layout, Func<GameObject, RetryScreenParts>? retryScreen = null)
    {
        var host = kit.Host;
        ItemCourseStart.Reset();
        var nav = host.Service<NavigationGrid>();
        nav.CellSize = layout.CellSize;
        nav.SetArea(layout.AreaMin, layout.AreaMax);

        var keySpawner = kit.Group(null, "KeySpown");
        kit.Spots(keySpawner, "keySpot", layout.KeySpots.Where(p => kit.IsClear(p, SpotMargin)));
        var keys = keySpawner.AddComponent<KeySpown>();
        keys.keyegg1Prefab = CourseProps.Key(kit, layout.PickupGlow);

        var coinSpawner = kit.Group(null, "CoinSpawn");
        kit.Spots(coinSpawner, "coinSpot", layout.CoinSpots.Where(p => kit.IsClear(p, SpotMargin)));
        var coins = coinSpawner.AddComponent<CoinSpawn>();
        coins.coinPrefab = CourseProps.Coin(kit, layout.PickupGlow);

        var manager = new GameObject(host, GameSceneManager.ObjectName).AddComponent<GameSceneManager>();

        var goal = BuildGoal(kit, layout);
        goal.gameSceneManager = manager;

        var bgm = new GameObject(host, StageBgmName);
        var music = bgm.AddComponent<AudioSource>();
        music.Clip = host.Service<AudioSystem>().Sounds.Get(layout.Music);
        music.Loop = true;
        music.MusicSource = true;
        music.PlayOnEnable = true;
        music.Volume = 0.55f;
        bgm.AddComponent<AudioPlayContrroler>();
        goal.stageBGM = bgm;

        var hud = CourseHud.Build(host, manager);
        goal.gameClearText = hud.GameClear;
        // The sticks sit under the retry screen, which covers them while it shows.
        CourseHud.CaptionStickButtons(Sticks.Build(hud.Canvas, withJumpButton: true));
        var retry = (retryScreen ?? RetryScreen.Build)(hud.Canvas);
        CourseHud.RaiseOverRetryScreen(hud);
        goal.retryButton = retry.Screen;
        goal.retryCoinButton = retry.ReviveButton;
        goal.goalCoinButton = retry.RewardButton;

        SettingsPanelBuilder.Build(hud.Canvas);
        CourseHud.BuildItemTimeLabels(host);
        BuildFallOutZone(kit, layout);
        return new CoursePlayParts(manager, keys, coins, goal, bgm, hud, retry);
    }

    private static GoalCondition BuildGoal(CourseKit kit, CourseLayout layout)
    {
        var host = kit.Host;
        var goalObj = new GameObject(host, GoalCondition.ObjectName) { Tag = GoalCondition.GoalTag };
        goalObj.Transform.Position = layout.Goal;
        goalObj.Transform.Rotation = MathUtil.Euler(0, layout.GoalYaw, 0);
        var trigger = goalObj.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(3.6f, 3f, 2.4f);
        trigger.Center = new Vector3(0, 1.5f, 0);
        trigger.IsTrigger = true;
        var goal = goalObj.AddComponent<GoalCondition>();

        var red = kit.Mat(Palette.ButtonRed);
        var white = kit.Mat(Zanpo.Engine.Color.White);
        kit.Part(goalObj, "goalMat", PrimitiveShape.Cube, new Vector3(0, 0.03f, 0), new Vector3(4.2f, 0.06f, 2.6f), white);
        for (int i = 0; i < 4; i++)
            kit.Part(goalObj, "goalCheck" + i, PrimitiveShape.Cube, new Vector3(-1.575f + i * 1.05f, 0.07f, (i % 2 == 0 ? 0.65f : -0.65f)), new Vector3(1.05f, 0.04f, 1.3f), red);
        kit.Part(goalObj, "goalPost1", PrimitiveShape.Cylinder, new Vector3(-2.2f, 1.8f, 0), new Vector3(0.35f, 1.8f, 0.35f), red);
        kit.Part(goalObj, "goalPost2", PrimitiveShape.Cylinder, new Vector3(2.2f, 1.8f, 0), new Vector3(0.35f, 1.8f, 0.35f), red);
        kit.Part(goalObj, "goalBoard", PrimitiveShape.Cube, new Vector3(0, 3.7f, 0), new Vector3(5.2f, 1.1f, 0.3f), kit.Mat(Palette.Gold, emission: new Zanpo.Engine.Color(0.2f, 0.15f, 0f)));
        var sign = new GameObject(host, "goalSign", goalObj);
        // In front of the board, on the side the goal faces away from (where the hero comes from).
        sign.Transform.LocalPosition = new Vector3(0, 3.7f, -0.3f);
        var text = sign.AddComponent<WorldText>();
        text.Text = "ゴール";
        text.Color = Palette.ButtonRed;
        text.LineHeight = 0.8f;
        text.Outline = Zanpo.Engine.Color.White;
        sign.AddComponent<Blinker>().speed = 0.8f;
        return goal;
    }

    /// <summary>A wide trigger far under the floor that removes chasers thrown out of the course.</summary>
    private static void BuildFallOutZone(CourseKit kit, CourseLayout layout)
    {
        var zone = kit.Group(null, "TimeUpDestroy", new Vector3((layout.AreaMin.X + layout.AreaMax.X) / 2, FallOutDepth, (layout.AreaMin.Z + layout.AreaMax.Z) / 2));
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(layout.AreaMax.X - layout.AreaMin.X + 200, 10, layout.AreaMax.Z - layout.AreaMin.Z + 200);
        box.IsTrigger = true;
        zone.AddComponent<TimeUpDestroy>();
    }
}
