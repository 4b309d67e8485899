/*
 * Builds the whole hide and seek scene from code and connects its objects before any of them runs.
 * Build lays out the ground and estate first, then creates the music, the HUD, the manager, the
 * spawner, the hint line and the hero, each handed references to what already exists. The links
 * that point the other way, from the manager and the hint line to the hero, are filled in once the
 * hero is there, and the buttons are bound last. The minions are only described here, as a
 * template; the spawner makes them when it starts.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.DanchiBattle.Audio;
using Zanpo.Game.Games.ParkBattle.Content;
using Zanpo.Game.Hub.Scenes;

namespace Zanpo.Game.Games.DanchiBattle.Scenes;

/// <summary>
/// "DanchiBattle": a housing estate of two five-storey blocks of flats round a courtyard, with
/// open staircases, front doors, a bin store, a bicycle shed, a parked car, a vending machine,
/// bushes and a bench. The minions hide behind them (thirteen hiding spots); Zanpo starts at
/// the south end of the courtyard. The manager draws the count before the spawner hides them.
/// </summary>
public static class DanchiBattleSceneBuilder
{
    /// <summary>
    /// Half the side of the play area, measured from the origin. The fences and the navigation area
    /// lie one unit further out, at 23.
    /// </summary>
    public const float Half = 22f;
    /// <summary>
    /// Has to equal MinionHideAndSeekState.ZanpoTag, a separate constant: the minions look for
    /// their target by that tag, and the buttons look for the hero by this one.
    /// </summary>
    public const string ZanpoTag = "Zanpo";
    public const string BgmName = "bgm";
    public static readonly Vector3 HeroSpawn = new(4f, 0f, -9f);

    /// <summary>The camera stands closer than in the chase, so what is behind the bins can be told.</summary>
    public static readonly Vector3 CameraPlace = new(0f, 9f, -11f);
    /// <summary>
    /// Degrees downward. Over the 11 units back the view drops 11 × tan 36°, about 8, so from a
    /// height of 9 its centre passes about 1 unit above the origin of the camera's parent. Change
    /// it together with CameraPlace.
    /// </summary>
    public const float CameraPitch = 36f;

    /// <summary>Where the minions may hide: on the floor behind the estate's things.</summary>
    public static readonly Vector3[] HidingSpots =
    {
        new(9f, 0, 4.3f), new(-8.4f, 0, 10.6f), new(12.3f, 0, 10.6f), new(0.5f, 0, 9.9f), new(-5.2f, 0, 9.9f),
        new(10.5f, 0, -8.3f), new(-6f, 0, -11.8f), new(4f, 0, -2.7f), new(-6f, 0, -6.7f), new(-12.6f, 0, -9f),
        new(0f, 0, -11.1f), new(15f, 0, -0.7f), new(-12.4f, 0, -6.4f),
    };

    public static void Build(GameHost host)
    {
        var kit = new CourseKit(host);
        CourseScenery.SunnySky(host);
        var nav = host.Service<NavigationGrid>();
        nav.CellSize = 1f;
        // The area runs from -23 to 23 on both axes, 46 units a side, so it ends at the centre
        // lines of the fences.
        nav.SetArea(new Vector3(-Half - 1, 0, -Half - 1), new Vector3(Half + 1, 0, Half + 1));
        BuildEstate(kit);
        var sounds = host.Service<AudioSystem>().Sounds;

        // The music has an object to itself because the manager stops it by switching the whole
        // object off at the clear.
        var bgm = new GameObject(host, BgmName);
        var music = bgm.AddComponent<AudioSource>();
        music.Clip = sounds.Get(DanchiSounds.Music);
        music.Loop = true;
        music.MusicSource = true;
        music.PlayOnEnable = true;
        music.Volume = 0.5f;
        bgm.AddComponent<AudioPlayContrroler>();

        // Comes before the manager and the hero, since both are given parts of it below.
        var hud = DanchiHud.Build(host);
        var managerObj = new GameObject(host, HideAndSeekManager.ObjectName);
        // The manager's Start picks this source up for the fanfare. It can't share the music's
        // source, whose object has just been switched off when the fanfare is over and is not
        // meant to carry other sounds.
        managerObj.AddComponent<AudioSource>();
        var manager = managerObj.AddComponent<HideAndSeekManager>();
        manager.hideCountText = hud.HideCountText;
        manager.gameClearText = hud.GameClearText;
        manager.gameClearSE = sounds.Get(DanchiSounds.GameClear);
        manager.bgm = bgm;
        // The whole clear board goes in here, not just its retry button, so showing this one
        // object brings up retry, home and the coin bonus together.
        manager.retryButton = hud.RetryBoard;
        manager.coinButton = hud.CoinButton;

        var spawner = kit.Group(null, "HideMinionSpawnGenarator");
        // The spawner's Start empties its list and refills it from its children, so the spots must
        // hang under it. Spots the kit does not report clear are dropped. At least eight have to
        // remain, because the manager can draw up to 8 and each minion uses up one spot.
        kit.Spots(spawner, "minionSpawn", HidingSpots.Where(p => kit.IsClear(p, 0.3f)));
        var hider = spawner.AddComponent<HideMinionSpawnGenarator>();
        // The spawner reads maxSeekCount from here in its Start, after the manager's Awake has
        // drawn it.
        hider.gameSeanManager = managerObj;
        hider.minionPrefab = HidingMinion();

        var line = new GameObject(host, "loockLine");
        var bar = line.AddComponent<MeshRenderer>();
        // LookLine stretches this cube along its z axis to the distance between hero and minion,
        // and keeps x and y thin.
        bar.Shape = PrimitiveShape.Cube;
        bar.Material = new Material("loockLine", Color.FromHex("#fff36b")) { Emission = new Color(0.9f, 0.8f, 0.2f), Unlit = true };
        var pointer = line.AddComponent<LookLine>();
        // Hidden until the look button is pressed; HideLoock switches it on and HideUnLoock off.
        line.SetActive(false);

        var box = HeroBuilder.Build(host, HeroSpawn, body =>
        {
            body.Tag = ZanpoTag;
            // Pressing and releasing the look button sets this flag, so the animator has to know
            // it beforehand.
            body.GetComponent<Zanpo.Engine.Animation.Animator>()?.AddBool(HideAndSeekState.LookParameter);
            // The body's parent carries the movement. It is also passed on as Pm, where the hero's
            // state looks for PlayerMovement to change the pace; a body without a parent would
            // fail here.
            var mover = body.Parent!;
            if (mover.FindDescendant(PlayerOpen.CameraName) is { } camera)
            {
                camera.Transform.LocalPosition = CameraPlace;
                camera.Transform.LocalRotation = MathUtil.Euler(CameraPitch, 0f, 0f);
            }
            var state = body.AddComponent<HideAndSeekState>();
            state.loockLine = line;
            state.Pm = mover;
            state.runButton = hud.RunButton;
            state.lookButton = hud.LookButton;
            state.findButton = hud.FindButton;
            state.gameSceneManager = managerObj;
            state.findImage = hud.FindImage;
            state.coinText = hud.CoinText;
            state.findSE = sounds.Get(DanchiSounds.Find);
            state.findVoice = sounds.Get(DanchiSounds.FindVoice);
            state.lookVoice = sounds.Get(DanchiSounds.LookVoice);
            state.forceVoice = sounds.Get(DanchiSounds.ForceVoice);
            state.zoomSE = sounds.Get(DanchiSounds.Zoom);
            state.flySE = sounds.Get(DanchiSounds.Fly);
            state.spaceMetalSE = sounds.Get(DanchiSounds.SpaceMetal);
            state.bobunnSE = sounds.Get(DanchiSounds.Bobunn);
        });
        // First throws on an empty sequence, so the box must hold at least one hero body by now.
        var hero = HeroBuilder.HeroBodies(box).First();
        // Named as it is tagged, the hero the minions watch and the manager calls "zanpo".
        foreach (var body in HeroBuilder.HeroBodies(box).ToList()) body.Name = ZanpoTag;
        // The manager pays the bonus through this body's state, and at the clear reaches the look
        // and find buttons through it.
        manager.zanpo = hero;
        // The line was made before the hero, so its seeker is set only now; LookLine does nothing
        // while it is null.
        pointer.seeker = hero.GetComponent<HideAndSeekState>();
        BindButtons(hud, manager);
    }

    /// <summary>The hero's buttons call the hero body in play; the board's buttons the manager.</summary>
    private static void BindButtons(DanchiHudParts hud, HideAndSeekManager manager)
    {
        var host = manager.Host;
        // Looks the hero up anew at each press instead of keeping a reference. When no tagged
        // object is found, the press does nothing.
        HideAndSeekState? Hero() => host.FindWithTag(ZanpoTag)?.GetComponent<HideAndSeekState>();
        // Press and release belong together: without the release the Look flag would stay set and
        // the line would stay visible.
        hud.LookButton.GetComponent<Button>()!
            .OnPress(nameof(HideAndSeekState.HideLoock), () => Hero()?.HideLoock())
            .OnRelease(nameof(HideAndSeekState.HideUnLoock), () => Hero()?.HideUnLoock());
        // FindAction checks reach and state itself, so it does not rely on the button being hidden
        // at the right time.
        hud.FindButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekState.FindAction), () => Hero()?.FindAction());
        hud.WalkButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekState.WalkAction), () => Hero()?.WalkAction());
        hud.RunButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekState.RunAction), () => Hero()?.RunAction());
        hud.CoinButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekManager.RewardCoin), manager.RewardCoin);
        hud.RetryButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekManager.RetryHideAndSeek), manager.RetryHideAndSeek);
        hud.HomeButton.GetComponent<Button>()!.OnClick(nameof(HideAndSeekManager.HideAndSeekTransitionHome), manager.HideAndSeekTransitionHome);
    }

    /// <summary>A hiding minion (tagged "Minion"): a kinematic body, a capsule, its departure camera and the puff that blows it away.</summary>
    private static Template HidingMinion()
    {
        // The figure and the crying material are made once and shared by all minions of this
        // template, so changing the material's colour would show on every crying face.
        var figure = new MinionFigure();
        var crying = new Material("minionCry", Color.FromHex("#cfe3ff"));
        return new Template("Minion", host =>
        {
            var root = new GameObject(host, "Minion") { Tag = HideAndSeekState.MinionTag, Layer = HeroBuilder.CharacterLayer };
            var body = root.AddComponent<Rigidbody>();
            // Kinematic and without gravity, the minion stays where it was put. When it departs,
            // Depart turns kinematic off but leaves gravity off, so nothing pulls against the
            // upward push.
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Height = 1f;
            capsule.Radius = 0.35f;
            // With height 1 and its centre at 0.5 the capsule reaches from 0 to 1, so the root's
            // origin is at the feet and can be placed right on the floor.
            capsule.Center = new Vector3(0, 0.5f, 0);
            var model = figure.Build(root);
            // The animator rests while the minion hides; Depart enables it and sets "Run".
            MinionFigure.Animate(root).Enabled = false;
            var state = root.AddComponent<MinionHideAndSeekState>();
            // If the model has no "head", face stays null and Depart leaves out the change to the
            // crying material.
            state.face = model.FindDescendant("head")?.GetComponent<MeshRenderer>();
            state.zanpoCryMat = crying;

            var puff = new GameObject(host, "forceParticle", root);
            var burst = ChaseEffects.Burst(puff, "forceBurst", ChaseEffects.Smoke, 30, 4f, 0.2f, new Vector3(0, 0.3f, 0), lifetime: 1.2f);
            burst.PlayOnEnable = true;
            var sparks = ChaseEffects.Burst(puff, "forceSparks", ChaseEffects.Star, 30, 8f, 0.2f, new Vector3(0, 0.3f, 0));
            sparks.PlayOnEnable = true;
            // Both bursts play on enable, so switching this one object on in Depart sets them off
            // together.
            puff.SetActive(false);
            state.forceParticle = puff;

            var camera = new GameObject(host, "minionCamera", root);
            // Above and behind the minion, looking down past it at Zanpo: it flies up toward the lens.
            camera.Transform.LocalPosition = new Vector3(0f, 5.5f, -3f);
            // From 3 units behind, a 58° pitch drops 3 × tan 58°, about 4.8, so from 5.5 up the
            // view's centre passes about 0.7 above the minion's feet.
            camera.Transform.LocalRotation = MathUtil.Euler(58f, 0f, 0f);
            var lens = camera.AddComponent<Camera>();
            lens.FieldOfView = 50f;
            lens.Depth = 5f;
            // Depart switches the camera on 2.2 s after the find and detaches it with its pose
            // kept, so it stays behind when the minion flies off. Being detached, it is destroyed
            // separately.
            camera.SetActive(false);
            state.minionCamera = camera;
            return root;
        });
    }

    /// <summary>
    /// The hiding spots are fixed points chosen to fit these pieces, so move them together: bush1
    /// at z -4 has its spot at z -2.7, and the bin store at z 3 has one at z 4.3, both 1.3 further
    /// north.
    /// </summary>
    private static void BuildEstate(CourseKit kit)
    {
        var estate = kit.Group(null, "Danchi");
        kit.Floor(estate, 2 * Half + 30);
        // Centred at -0.05 and 0.1 thick, so its top is exactly at height 0, where the hero and
        // the minions stand.
        kit.Part(estate, "lawn", PrimitiveShape.Cube, new Vector3(0, -0.05f, 0), new Vector3(2 * Half + 30, 0.1f, 2 * Half + 30), Palette.Grass);
        var paving = kit.Mat(Color.FromHex("#d6d2c8"));
        kit.Part(estate, "courtyard", PrimitiveShape.Cube, new Vector3(2f, 0.01f, -1f), new Vector3(26f, 0.03f, 24f), paving);
        // Overlaps the courtyard between z 9 and 11. Its top is at 0.027 against the courtyard's
        // 0.025, so the two surfaces don't coincide and flicker.
        kit.Part(estate, "frontPath", PrimitiveShape.Cube, new Vector3(0f, 0.012f, 10.5f), new Vector3(32f, 0.03f, 3f), paving);
        kit.Part(estate, "road", PrimitiveShape.Cube, new Vector3(0f, 0.013f, -17.5f), new Vector3(2 * Half, 0.03f, 5f), kit.Mat(Color.FromHex("#6f6f7a")));

        var fence = kit.Mat(Color.FromHex("#7f8ea3"));
        // 46 units, from -23 to 23, so the centre lines of the four fences meet at the corners.
        float len = 2 * Half + 2;
        kit.Block(estate, "fenceN", new Vector3(0, 0.7f, Half + 1), new Vector3(len, 1.4f, 0.3f), fence);
        kit.Block(estate, "fenceS", new Vector3(0, 0.7f, -Half - 1), new Vector3(len, 1.4f, 0.3f), fence);
        kit.Block(estate, "fenceE", new Vector3(Half + 1, 0.7f, 0), new Vector3(0.3f, 1.4f, len), fence);
        kit.Block(estate, "fenceW", new Vector3(-Half - 1, 0.7f, 0), new Vector3(0.3f, 1.4f, len), fence);

        var pieces = new DanchiPieces(kit);
        pieces.Flats(estate, "flatsA", new Vector3(0, 0, 16f), 32f, 7f, 0f, "1");
        pieces.Flats(estate, "flatsB", new Vector3(-17f, 0, -2f), 20f, 7f, -90f, "2");
        pieces.Stairs(estate, "stairsA1", new Vector3(-6f, 0, 11.2f), 0f);
        pieces.Stairs(estate, "stairsA2", new Vector3(10f, 0, 11.2f), 0f);
        pieces.Stairs(estate, "stairsB", new Vector3(-12.2f, 0, -4f), -90f);
        pieces.BinStore(estate, "binStore", new Vector3(9f, 0, 3f), 0f);
        pieces.BicycleShed(estate, "bicycleShed", new Vector3(-2.4f, 0, 8f), 6);
        pieces.ParkedCar(estate, "parkedCar", new Vector3(10f, 0, -10f));
        pieces.VendingMachine(estate, "vendingMachine", new Vector3(-6f, 0, -13f), 0f);
        pieces.Bush(estate, "bush1", new Vector3(4f, 0, -4f));
        pieces.Bush(estate, "bush2", new Vector3(-6f, 0, -8f));
        pieces.Bush(estate, "bush3", new Vector3(15f, 0, -2f));
        pieces.Bush(estate, "bush4", new Vector3(17f, 0, 8f), 2f);
        pieces.Bench(estate, "bench", new Vector3(0f, 0, -12f), 0f);
        var town = new TownPieces(kit);
        int t = 0;
        // The position in this list gives the name, tree0 to tree3, so reordering the entries
        // renames the trees.
        foreach (var at in new[] { new Vector3(18, 0, -14), new Vector3(-14, 0, -17), new Vector3(19, 0, 2), new Vector3(-3, 0, -4) })
            town.Tree(estate, "tree" + t++, at);
        town.Lamp(estate, "lampPost0", new Vector3(4f, 0, -14.5f));
        town.Lamp(estate, "lampPost1", new Vector3(-9f, 0, 1f));
    }
}
