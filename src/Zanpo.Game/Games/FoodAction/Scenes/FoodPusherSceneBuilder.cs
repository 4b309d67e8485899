/*
 * Assembles the food game's scene in code: camera, player, backdrops, floor, the spawner and catch
 * area of each size, the ending figure, music, manager and canvas. Build creates the player first,
 * because nearly everything after it is either stored in the player state's fields or given a
 * reference to it. It creates the canvas last, since that needs the player's controller and the
 * manager. Things for later stages are created up front but inactive, so moving on is a matter of
 * switching objects. Sizes drives both spawners and catch areas, which keeps each pair matched.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.FoodAction.Audio;
using Zanpo.Game.Games.FoodAction.Content;

namespace Zanpo.Game.Games.FoodAction.Scenes;

/// <summary>
/// "FoodPusher": a kitchen on an orthographic camera, Zanpo on the floor, four spawner and
/// catch-area pairs that take over as he grows (the start one and S, M, L), the end stage and
/// the end Zanpo; the meter, buttons and result are on the canvas (<see cref="FoodPusherCanvas"/>).
/// </summary>
public static class FoodPusherSceneBuilder
{
    /// <summary>
    /// Also the base for later sizes: backdrops start at this scale and food is enlarged relative
    /// to it.
    /// </summary>
    public const float StartCameraSize = 7f;
    /// <summary>
    /// The height of the walking surface. The player's feet, the top of the ground collider and the
    /// floor picture are all placed from it, so they move together.
    /// </summary>
    public const float FloorY = -5.5f;
    public const int FillsMeter = 30;

    /// <summary>Per size (start, S, M, L): half the catch area's width, the spawn row's height and its number of points.</summary>
    public static readonly (string Suffix, float HalfWidth, float SpawnY, int Points)[] Sizes =
    {
        ("", 11f, 8f, 5), ("_Ssize", 22f, 21f, 7), ("_Msize", 64f, 61f, 9), ("_Lsize", 106f, 99f, 11),
    };

    public static void Build(GameHost host)
    {
        var camObj = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        // The backdrops hang 20 in front of the camera, at z = 10, which puts them behind the play
        // at z = 0.
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = StartCameraSize;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Color.FromHex("#fff1d6");

        var player = BuildPlayer(host, cam);
        player.BackStage = Backdrop(host, cam, "BackStage", FoodBackdrops.Kitchen, -100, true);
        player.BackStageEnd1 = Backdrop(host, cam, "BackStageEnd1", FoodBackdrops.Sunset, -100, false);
        player.BackStageEnd2 = Backdrop(host, cam, "BackStageEnd2", FoodBackdrops.Sunburst, -100, false);
        // Sorting order 30 lifts this one above the floor picture at -50, while the others stay at
        // -100 or -99 behind it.
        player.backStageEnd3 = Backdrop(host, cam, "backStageEnd3", FoodBackdrops.Confetti, 30, false);
        player.backStageEnd4 = Backdrop(host, cam, "backStageEnd4", FoodBackdrops.Sparkles, -99, false);
        BuildFloor(host);

        // Four slots for the four rows of Sizes; the tuple assignments after the loop also depend
        // on the row order start, S, M, L.
        var spawners = new GameObject[4];
        var areas = new GameObject[4];
        for (int i = 0; i < Sizes.Length; i++)
        {
            spawners[i] = BuildSpawner(host, i, player);
            areas[i] = BuildCatchArea(host, i);
            // Only the start pair is live at first. A spawner and its area must be switched
            // together, or food would fall across a width the floor and walls don't match.
            spawners[i].SetActive(i == 0);
            areas[i].SetActive(i == 0);
        }
        (player.spawnFac, player.spawnFac_Ssize, player.spawnFac_Msize, player.spawnFac_Lsize) = (spawners[0], spawners[1], spawners[2], spawners[3]);
        (player.colBox, player.colBox_Ssize, player.colBox_Msize, player.colBox_Lsize) = (areas[0], areas[1], areas[2], areas[3]);

        var (endZanpo, endFace) = FoodZanpoFigure.BuildEndZanpo(host);
        player.endZanpo = endZanpo;
        player.endFace = endFace;

        // The active flag decides which tune is on: the stage music's object starts active and the
        // fever music's inactive.
        player.stageBGM = Music(host, "stageBGM", FoodSounds.StageMusic, true);
        player.feverBGM = Music(host, "feverBGM", FoodSounds.FeverMusic, false);

        var manager = new GameObject(host, "GameSceneManager").AddComponent<FoodAtctionGameSceneManager>();
        manager.player = player;
        // Comes last because it reads the player's controller and binds buttons to the manager's
        // methods.
        FoodPusherCanvas.Build(host, player, manager);
    }

    /// <summary>
    /// Creates the player's object with its physics, state, walker, figure and sounds, and returns
    /// the state, through which the rest of the scene is wired.
    /// </summary>
    private static FoodActionZanpoState BuildPlayer(GameHost host, Camera cam)
    {
        var go = new GameObject(host, "Player") { Tag = "Player" };
        go.Transform.Position = new Vector3(0, FloorY, 0);
        var body = go.AddComponent<Rigidbody2D>();
        // Keeps collisions from tipping the figure over; the walker sets only velocity and scale.
        body.FreezeRotation = true;
        body.Mass = 20f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.9f, 3.1f);
        // Half of the 3.1 height, so the box's bottom edge is at the object's origin and the feet
        // rest exactly on FloorY. Scaling the object then grows it upwards from the floor.
        box.Offset = new Vector2(0f, 1.55f);

        var state = go.AddComponent<FoodActionZanpoState>();
        var controller = go.AddComponent<TwoDCharaController>();
        controller.rBody = body;
        controller.zanpoState = state;
        // State and walker refer to each other. The walker's Start can find the state by itself,
        // but this direction is needed earlier, when the canvas is built.
        state.controller = controller;
        state.mainCamera = cam;
        state.FullCount = FillsMeter;

        var parts = FoodZanpoFigure.BuildEater(host, go);
        (state.body, state.head, state.armL, state.armR) = (parts.Body, parts.Head, parts.ArmL, parts.ArmR);
        (state.face, state.giveUpFaseSprite, state.reverseFaceSprite) = (parts.Face, parts.GiveUp, parts.Back);
        // The walker sets this animator's "Run" flag on each fixed step.
        controller.bodyAnimator = parts.Animator;

        var voice = go.AddComponent<AudioSource>();
        state.voiceSource = voice;
        var sounds = host.Service<AudioSystem>().Sounds;
        state.eatSE = sounds.Get(FoodSounds.Eat);
        state.endSE = sounds.Get("fanfare");
        state.firstSE = sounds.Get("coin");
        state.secondSE = sounds.Get("hit");
        state.reverseSE = sounds.Get(FoodSounds.Reverse);
        state.firstEatVoice = sounds.Get("chirp-happy");
        state.firstFaceVoice = sounds.Get("chirp-happy");
        state.secondFeceVoice = sounds.Get("chirp-sad");
        state.feverWaitVoice = sounds.Get("chirp-surprised");
        state.feverVoice = sounds.Get("chirp-happy");
        state.endVoice = sounds.Get("clear");
        state.resultVoice = sounds.Get("chirp-happy");
        return state;
    }

    /// <summary>
    /// Makes the food source for one row of Sizes: an object at the spawn height with evenly spaced
    /// child points across the play width.
    /// </summary>
    private static GameObject BuildSpawner(GameHost host, int size, FoodActionZanpoState player)
    {
        var (suffix, halfWidth, spawnY, points) = Sizes[size];
        var go = new GameObject(host, "spawnFac" + suffix);
        go.Transform.Position = new Vector3(0, spawnY, 0);
        var spawner = go.AddComponent<FoodItemSpawnGanerator>();
        spawner.player = player;
        // The view of each size ends one past its limit (13, 37, 61 against the start's 7).
        spawner.foodScale = size == 0 ? 1f : (FoodActionZanpoState.Views[size].MaxSize + 1f) / StartCameraSize;
        (spawner.apple, spawner.coin, spawner.buger, spawner.donut, spawner.banana, spawner.grape, spawner.kiwi) =
            (FoodTemplates.Apple, FoodTemplates.Coin, FoodTemplates.Buger, FoodTemplates.Donut, FoodTemplates.Banana, FoodTemplates.Grape, FoodTemplates.Kiwi);
        // Stops 2 short of the wall on each side. At the start size this is (11 - 2) * 2 = 18, so
        // points run from -9 to 9.
        float span = (halfWidth - 2f) * 2f;
        for (int i = 0; i < points; i++)
        {
            var point = new GameObject(host, "itemSpown" + i, go);
            // Divides by the gaps, not the points: 5 points over 18 give -9, -4.5, 0, 4.5 and 9.
            // Each row therefore needs at least two points, as one would divide by zero.
            point.Transform.LocalPosition = new Vector3(-span / 2f + span * i / (points - 1), 0, 0);
        }
        return go;
    }

    /// <summary>The floor that food lands on (tagged "Ground") and the walls that keep Zanpo inside.</summary>
    private static GameObject BuildCatchArea(GameHost host, int size)
    {
        var (suffix, halfWidth, _, _) = Sizes[size];
        var go = new GameObject(host, "colBox" + suffix);
        var ground = new GameObject(host, "Ground", go) { Tag = FoodItemState.GroundTag };
        // The box is 2 high, so a centre 1 below FloorY puts its top face exactly on the walking
        // surface.
        ground.Transform.Position = new Vector3(0, FloorY - 1f, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(halfWidth * 2f, 2f);
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = new GameObject(host, side < 0 ? "wallL" : "wallR", go);
            // The wall is 1 thick, so the extra 0.5 puts its inner face right at halfWidth. Its
            // 202 height runs from FloorY - 1 to FloorY + 201, well above the highest spawn row at
            // 99.
            wall.Transform.Position = new Vector3(side * (halfWidth + 0.5f), FloorY + 100f, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 202f);
        }
        // Ground and walls are children of this object, so switching it turns the whole area on or
        // off.
        return go;
    }

    /// <summary>
    /// Only the picture of the floor; it has no collider, and what things stand on is the ground
    /// box of the active catch area.
    /// </summary>
    private static void BuildFloor(GameHost host)
    {
        var floor = new GameObject(host, "floor");
        floor.Transform.Position = new Vector3(0, FloorY, 0.5f);
        floor.Transform.LocalScale = new Vector3(60f, 60f, 1f);
        var r = floor.AddComponent<SpriteRenderer>();
        r.Sprite = FoodFloor.Planks;
        r.SortingOrder = -50;
    }

    private static GameObject Backdrop(GameHost host, Camera cam, string name, Sprite sprite, int order, bool active)
    {
        // A child of the camera, so the picture follows the view wherever it moves.
        var go = new GameObject(host, name, cam.GameObject);
        go.Transform.LocalPosition = new Vector3(0, 0, 20);
        go.Transform.LocalScale = new Vector3(StartCameraSize, StartCameraSize, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        go.AddComponent<FoodBackdropFit>().view = cam;
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// Creates a looping music source on an object of its own, so one tune can be switched without
    /// touching the other.
    /// </summary>
    private static AudioSource Music(GameHost host, string name, string tune, bool active)
    {
        var go = new GameObject(host, name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(tune);
        source.Loop = true;
        source.MusicSource = true;
        // Ties playback to the object's active state: activating the object starts the tune.
        source.PlayOnEnable = true;
        source.Volume = 0.5f;
        go.SetActive(active);
        return source;
    }
}
