/*
 * Assembles the whole ParkBattle scene from code in one call to Build, working from ground to
 * actors: navigation area, park, HUD, music, boss, minion spawner, then hero. Each step hands its
 * objects to the later ones, so the HUD exists before anything that writes to it, and the boss
 * before the thrown-minion template and the hero state that hold a reference to it. The reverse
 * link, from boss to hero, is filled in near the end, once both exist. The class keeps no changing
 * state; after Build returns, only the button handlers and the template lambdas made here are
 * still there to be run.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.ParkBattle.Audio;
using Zanpo.Game.Games.ParkBattle.Content;

namespace Zanpo.Game.Games.ParkBattle.Scenes;

/// <summary>
/// "ParkBattle": a sunny park inside a hedge, with a slide, swings, a seesaw, a climbing frame,
/// a sandpit, a spring rider, benches, trees and lamps round a sand-coloured path. Zanpo starts
/// at the south gate; the wooden boss waits by the north lawn; thirty minions are scattered
/// over the lawns. The order of making is the order of starting: the boss draws its level
/// before the hero works out the share of one hit.
/// </summary>
public static class ParkBattleSceneBuilder
{
    /// <summary>
    /// Half the side of the lawn inside the hedge. The hedge, gate, paths, navigation area and
    /// minion grid are worked out from it, but the equipment, trees, benches, lamps and both spawn
    /// points are plain numbers, so a smaller value would leave some of them outside the hedge.
    /// </summary>
    public const float Half = 26f;
    public const float BossSpeed = 2.4f;
    public const float BossMass = 4f;
    public const float MinionSpeed = 3.2f;
    public const string MapBgmName = "mapBGM";
    public const string ClearSeName = "clearSE";
    public const string RespawnName = "playerRespownPoint";
    public const string FlySpawnName = "zanpoFlySpawn";

    /// <summary>
    /// Hero and boss start 34 units apart on the north-south path. Both points are also the centres
    /// of the 6-unit rings that BuildMinionSpawner keeps free of minions, so moving one moves its
    /// ring too.
    /// </summary>
    public static readonly Vector3 HeroSpawn = new(0f, 0f, -20f);
    public static readonly Vector3 BossSpawn = new(0f, 0f, 14f);

    /// <summary>Where the held minion sits in Zanpo's hands, from the body's feet.</summary>
    public static readonly Vector3 HandsAt = new(0f, 1.2f, 1.05f);

    public static void Build(GameHost host)
    {
        var kit = new CourseKit(host);
        CourseScenery.SunnySky(host);
        var nav = host.Service<NavigationGrid>();
        nav.CellSize = 1f;
        // The area reaches one unit past the lawn, to the centre line of the hedge: from -27 to 27
        // on both axes.
        nav.SetArea(new Vector3(-Half - 1, 0, -Half - 1), new Vector3(Half + 1, 0, Half + 1));
        // The park must stand before BuildMinionSpawner runs, because that method asks the kit
        // whether each spot is clear.
        BuildPark(kit);

        var sounds = host.Service<AudioSystem>().Sounds;
        var hud = ParkBattleHud.Build(host);
        var bgm = Music(host, MapBgmName, ParkBattleSounds.Music, loop: true);
        var clearSe = Music(host, ClearSeName, ParkBattleSounds.ClearJingle, loop: false);
        // The jingle source has PlayOnEnable set, so switching its object on is what plays it. It
        // is switched off here and handed to the boss state as clearSE.
        clearSe.SetActive(false);

        // The boss comes before the thrown-minion template and the hero, which both take a
        // reference to it. Its player field stays unset until the hero has been built, further
        // down.
        var boss = BuildBoss(kit, hud, bgm, clearSe);
        var spawner = BuildMinionSpawner(kit);

        var respawn = new GameObject(host, RespawnName);
        // The marker is lifted by one body height, since HeroSpawn itself lies on the ground at y
        // = 0.
        respawn.Transform.Position = HeroSpawn + new Vector3(0f, HeroBuilder.BodyHeight, 0f);
        // One template is made outside the callback, so a body wired below gets the same template,
        // gauge and boss as any other.
        var flyTemplate = ThrownMinion(hud.BossHpGauge, boss.GameObject);
        var box = HeroBuilder.Build(host, HeroSpawn, body =>
        {
            // The callback wires whichever body HeroBuilder passes in. The hands, coin counter,
            // battle state and hit particle are made anew on each call, while the HUD parts,
            // respawn marker, spawner and boss are shared.
            var zanpo = body.GetComponent<ZanpoState>()!;
            zanpo.gameoverText = hud.GameOverText;
            zanpo.retryButton = hud.Retry.Screen;
            zanpo.playerRespownPoint = respawn;
            var counter = body.AddComponent<CoinCounter>();
            counter.coinText = hud.CoinText;
            counter.goalCoinText = hud.Retry.RewardText;
            // The extra moves are added only when the body has an Animator; a body without one is
            // still wired in full.
            if (body.GetComponent<Animator>() is { } animator) ParkHeroMoves.AddTo(animator);

            var hands = new GameObject(host, FlySpawnName, body);
            hands.Transform.LocalPosition = HandsAt;
            // Lives needs at least three entries. The icons go out from the last to the first:
            // LoseLife hides zanpoLife3 when three lives are left and zanpoLife2 when two are, and
            // BeatenForGood hides zanpoLife1.
            var state = body.AddComponent<ZanpoParkBattleState>();
            (state.zanpoLife1, state.zanpoLife2, state.zanpoLife3) = (hud.Lives[0], hud.Lives[1], hud.Lives[2]);
            state.minionCountText = hud.MinionCountText;
            state.zanpoFlyPrefab = flyTemplate;
            state.zanpoFlySpawn = hands;
            state.pauseButton = hud.PauseButton;
            state.shotButton = hud.ShotButton;
            state.lookButton = hud.LookButton;
            state.minionSpawnGenerator = spawner;
            state.zanpoFace = body.GetComponentInChildren<ZanpoHitFace>(includeInactive: true);
            // The game-over text and retry screen go to this state as well as to ZanpoState above,
            // because BeatenForGood and ShowRetryLater use this state's own fields.
            state.gameoverText = hud.GameOverText;
            state.retryButton = hud.Retry.Screen;
            state.hitParticle = ChaseEffects.Burst(body, "hitParticle", ChaseEffects.Star, 30, 6f, 0.3f, new Vector3(0, 1.4f, 0));
            state.hitSE = sounds.Get(ParkBattleSounds.Hit);
            state.pullSE = sounds.Get(ParkBattleSounds.Pull);
            state.boss = boss;
        });
        var open = box.GetComponent<PlayerOpen>()!;
        if (hud.Retry.Retry is { } retry)
        {
            // The bodies are looked up by name below the human and catBaby objects. If either
            // object is missing, its field is simply set to null.
            retry.playerLarge = open.human?.FindDescendant(HeroBuilder.BodyName);
            retry.playerSmall = open.catBaby?.FindDescendant(HeroBuilder.BodyName);
            retry.bossMokujin = boss.GameObject;
        }
        var follower = new GameObject(host, "MinionSpawnController").AddComponent<MinionSpawnController>();
        // First throws if the box holds no hero body, so HeroBuilder.Build has to come earlier.
        // The boss and the minion controller start out with the same body as their target.
        follower.player = HeroBuilder.HeroBodies(box).First();
        boss.player = follower.player;
        BindButtons(hud);
    }

    /// <summary>The take-in-hand, throw and look buttons call the hero body in play.</summary>
    private static void BindButtons(ParkHudParts hud)
    {
        var host = hud.Canvas.Host;
        // The hero is looked up on each press, not captured once, so a button reaches the body
        // that carries the player tag at that moment. If no object is found, or it has no battle
        // state, the press does nothing.
        ZanpoParkBattleState? Hero() => host.FindWithTag(HeroBuilder.PlayerTag)?.GetComponent<ZanpoParkBattleState>();
        hud.PauseButton.GetComponent<Button>()!.OnClick(nameof(ZanpoParkBattleState.MinionUsePause), () => Hero()?.MinionUsePause());
        hud.ShotButton.GetComponent<Button>()!.OnClick(nameof(ZanpoParkBattleState.MinionShot), () => Hero()?.MinionShot());
        // Look works as a hold: pressing calls BossLook and letting go calls BossUnLook, unlike
        // the two click buttons above.
        hud.LookButton.GetComponent<Button>()!
            .OnPress(nameof(ZanpoParkBattleState.BossLook), () => Hero()?.BossLook())
            .OnRelease(nameof(ZanpoParkBattleState.BossUnLook), () => Hero()?.BossUnLook());
    }

    /// <summary>
    /// The loop flag chooses between two kinds of sound. True gives background music: marked as a
    /// music source, at volume 0.5 and with an AudioPlayContrroler. False gives a one-time jingle
    /// at 0.8 with neither. In both cases the sound is tied to the object being enabled.
    /// </summary>
    private static GameObject Music(GameHost host, string name, string clip, bool loop)
    {
        var obj = new GameObject(host, name);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(clip);
        source.Loop = loop;
        source.MusicSource = loop;
        source.PlayOnEnable = true;
        source.Volume = loop ? 0.5f : 0.8f;
        if (loop) obj.AddComponent<AudioPlayContrroler>();
        return obj;
    }

    /// <summary>
    /// Builds the boss with its body, chase, figure and cut-in camera, then fills its state from
    /// the HUD and the two sound objects. The player field is left for Build to set.
    /// </summary>
    private static BossMokujinState BuildBoss(CourseKit kit, ParkHudParts hud, GameObject bgm, GameObject clearSe)
    {
        var host = kit.Host;
        var root = new GameObject(host, BossMokujinState.ObjectName) { Tag = BossMokujinState.BossTag, Layer = HeroBuilder.CharacterLayer };
        root.Transform.Position = BossSpawn;
        // Half a turn makes the boss face -z, toward the hero's start at z = -20.
        root.Transform.Rotation = MathUtil.Euler(0, 180, 0);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = BossMass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        // The centre is half the height, so the capsule stands on the root's origin and reaches
        // from y = 0 to 3.4. Change Height and Center.Y together, or the boss will sink or float.
        capsule.Height = 3.4f;
        capsule.Radius = 0.85f;
        capsule.Center = new Vector3(0, 1.7f, 0);
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = BossSpeed;
        agent.AngularSpeed = 360f;
        var chase = root.AddComponent<Zanpo.Game.Chase.Enemies.Chase>();
        chase.agent = agent;
        var model = MokujinFigure.Build(root);
        MokujinFigure.Animate(root);

        var state = root.AddComponent<BossMokujinState>();
        state.model = model;
        state.levelText = hud.LevelText;
        state.gameClearText = hud.GameClearText;
        state.retryButton = hud.Retry.Screen;
        state.goalCoinButton = hud.Retry.RewardButton;
        state.resurrectionButton = hud.Retry.ReviveButton;
        state.mapBGM = bgm;
        state.clearSE = clearSe;
        state.hitParticle = ChaseEffects.Burst(root, "hitParticle", Color.FromHex("#ffcf7a"), 30, 7f, 0.3f, new Vector3(0, 2.2f, 0), gravity: 6f);
        state.endParticle = ChaseEffects.Fountain(root, "endParticle", ChaseEffects.Confetti, new Vector3(0, 1f, 0));

        // As a child of the boss the camera moves and turns with it. It stands 9 units in front,
        // is turned half round to look back at the boss, and is tilted 18 degrees upward. It
        // starts inactive, and the state holds it for later use.
        var camera = new GameObject(host, "mokujinCamera", root);
        camera.Transform.LocalPosition = new Vector3(0f, 2f, 9f);
        camera.Transform.LocalRotation = MathUtil.Euler(-18f, 180f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.Depth = 5f;
        camera.SetActive(false);
        state.mokujinCamera = camera;
        return state;
    }

    /// <summary>
    /// Tries a grid of points 4 units apart and keeps those far from both spawns and clear of
    /// obstacles. The spots are placed under the spawner before the generator is added, so they are
    /// already there when it starts.
    /// </summary>
    private static MinionSpawnGenerator BuildMinionSpawner(CourseKit kit)
    {
        var host = kit.Host;
        var spawner = kit.Group(null, MinionSpawnGenerator.ObjectName);
        var spots = new List<Vector3>();
        // Both axes run from -23 in steps of 4 and end at 21, since 25 would pass the limit of 23.
        // That gives 12 by 12, or 144 points, of which the two 6-unit rings remove 8 each, leaving
        // 128 for the clearance check.
        for (float x = -Half + 3; x <= Half - 3; x += 4f)
            for (float z = -Half + 3; z <= Half - 3; z += 4f)
            {
                var p = new Vector3(x, 0, z);
                if (Vector3.Distance(p, HeroSpawn) < 6f || Vector3.Distance(p, BossSpawn) < 6f) continue;
                if (kit.IsClear(p, 1f)) spots.Add(p);
            }
        kit.Spots(spawner, "minionSpawn", spots);
        var generator = spawner.AddComponent<MinionSpawnGenerator>();
        generator.minionPrefab = WildMinion();
        return generator;
    }

    /// <summary>A wild minion: tagged "Minion", a body the agent drives, a solid sphere and a wider trigger that stops it by the hero.</summary>
    private static Template WildMinion()
    {
        // The figure is made once outside the lambda and shared by every minion the lambda builds;
        // everything created inside belongs to one minion.
        var figure = new MinionFigure();
        return new Template("Minion", host =>
        {
            var root = new GameObject(host, "Minion") { Tag = ZanpoParkBattleState.MinionTag, Layer = HeroBuilder.CharacterLayer };
            var body = root.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            // The solid sphere spans y = 0.05 to 0.85, just clear of the ground.
            var solid = root.AddComponent<SphereCollider>();
            solid.Radius = 0.4f;
            solid.Center = new Vector3(0, 0.45f, 0);
            // This second sphere shares the centre of the first but reaches 1.1 units and is only
            // a trigger, so it notices others without blocking them.
            var near = root.AddComponent<SphereCollider>();
            near.Radius = 1.1f;
            near.Center = new Vector3(0, 0.45f, 0);
            near.IsTrigger = true;
            var agent = root.AddComponent<NavAgent>();
            agent.Speed = MinionSpeed;
            agent.AngularSpeed = 540f;
            agent.StoppingDistance = 1.2f;
            var model = figure.Build(root);
            MinionFigure.Animate(root);
            root.AddComponent<MinionChase>().agent = agent;
            var state = root.AddComponent<MinionState>();
            state.model = model;
            // The minion carries two SphereColliders, so the solid one is handed over by
            // reference; a lookup by type could not tell them apart.
            state.solidSphere = solid;
            return root;
        });
    }

    /// <summary>The minion in Zanpo's hands ("Minion(Fly)"), with a red aiming arrow ahead; thrown, it gets its body and colliders.</summary>
    private static Template ThrownMinion(Image gauge, GameObject boss)
    {
        var figure = new MinionFigure();
        var arrow = new Material("aimArrow", Color.FromHex("#ff5a5f").WithAlpha(0.85f)) { Unlit = true };
        return new Template("ZanpoFly", host =>
        {
            var root = new GameObject(host, "ZanpoFly") { Tag = ZanpoParkBattleState.FlyTag };
            var model = figure.Build(root);
            // The figure is lowered by 0.45, the height at which WildMinion centres its spheres,
            // so this root lies at the middle of the minion and not at its feet.
            model.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
            var shot = root.AddComponent<ParkActionZanpoFlyShot>();
            shot.bossHpGauge = gauge;
            shot.boss = boss;
            shot.shotParticle = ChaseEffects.Burst(root, "shotParticle", ChaseEffects.Speed, 20, 4f, 0.25f, Vector3.Zero);
            var pointer = new GameObject(host, "pointer", root);
            // Subtracting HandsAt.Y cancels the height of the hands: 0.05 - 1.2 = -1.15, which
            // puts the arrow 0.05 above the level of the hero's feet while the minion is held.
            // Raising HandsAt therefore leaves the arrow near the ground.
            pointer.Transform.LocalPosition = new Vector3(0, 0.05f - HandsAt.Y, 2.6f);
            var cone = new GameObject(host, "pointerArrow", pointer);
            // The quarter turn lays the cone's tip toward +z. Its y scale then sets the arrow's
            // length and its z scale, 0.15, the thin upright side. The turn is on the child, so
            // the pointer object itself keeps a plain rotation.
            cone.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
            cone.Transform.LocalScale = new Vector3(0.8f, 1.1f, 0.15f);
            var r = cone.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Cone;
            r.Material = arrow;
            shot.pointer = pointer;
            return root;
        });
    }

    /// <summary>The lawns, the path, the hedge with its south gate, the equipment, trees, benches and lamps.</summary>
    private static void BuildPark(CourseKit kit)
    {
        var park = kit.Group(null, "Park");
        kit.Floor(park, 2 * Half + 30);
        kit.Part(park, "lawn", PrimitiveShape.Cube, new Vector3(0, -0.05f, 0), new Vector3(2 * Half + 30, 0.1f, 2 * Half + 30), Palette.Grass);
        var path = kit.Mat(Color.FromHex("#e8d9b0"));
        // The tops lie at slightly different heights, 0.025 here and 0.027 for the crossing path,
        // with the plaza above both, so the overlapping surfaces do not flicker against each
        // other.
        kit.Part(park, "pathNS", PrimitiveShape.Cube, new Vector3(0, 0.01f, 0), new Vector3(3.2f, 0.03f, 2 * Half), path);
        kit.Part(park, "pathEW", PrimitiveShape.Cube, new Vector3(0, 0.012f, 0), new Vector3(2 * Half, 0.03f, 3.2f), path);
        kit.Part(park, "plaza", PrimitiveShape.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(9f, 0.02f, 9f), path);
        kit.Part(park, "flowerBed", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, 0), new Vector3(3f, 0.12f, 3f), Color.FromHex("#ff6fa8"));
        // The drawn bed is only a part, so this separate box gives it a solid body, 2.4 across
        // against the 3 that is drawn.
        kit.Barrier(park, "flowerBedBody", new Vector3(0, 0.3f, 0), new Vector3(2.4f, 0.6f, 2.4f));

        var hedge = kit.Mat(Color.FromHex("#3f8f45"));
        float len = 2 * Half + 2;
        kit.Block(park, "hedgeN", new Vector3(0, 0.8f, Half + 1), new Vector3(len, 1.6f, 1.2f), hedge);
        kit.Block(park, "hedgeE", new Vector3(Half + 1, 0.8f, 0), new Vector3(1.2f, 1.6f, len), hedge);
        kit.Block(park, "hedgeW", new Vector3(-Half - 1, 0.8f, 0), new Vector3(1.2f, 1.6f, len), hedge);
        // The south hedge leaves a 5-unit opening. With len = 54 each side piece is (54 - 5) / 2 =
        // 24.5 long and centred at x = 14.75 either way, so it runs from 2.5 to 27 and meets the
        // corner.
        float side = (len - 5f) / 2f;
        kit.Block(park, "hedgeSW", new Vector3(-(2.5f + side / 2), 0.8f, -Half - 1), new Vector3(side, 1.6f, 1.2f), hedge);
        kit.Block(park, "hedgeSE", new Vector3(2.5f + side / 2, 0.8f, -Half - 1), new Vector3(side, 1.6f, 1.2f), hedge);
        // Exactly as wide as the opening, this bar closes the gate so that nobody can walk out of
        // the park.
        kit.Barrier(park, "gateBar", new Vector3(0, 1f, -Half - 1.6f), new Vector3(5f, 2f, 0.6f));
        var gate = kit.Mat(Color.FromHex("#e8483f"));
        kit.Part(park, "gatePost1", PrimitiveShape.Cylinder, new Vector3(-2.9f, 1.5f, -Half - 1), new Vector3(0.35f, 1.5f, 0.35f), gate);
        kit.Part(park, "gatePost2", PrimitiveShape.Cylinder, new Vector3(2.9f, 1.5f, -Half - 1), new Vector3(0.35f, 1.5f, 0.35f), gate);
        kit.Part(park, "gateSign", PrimitiveShape.Cube, new Vector3(0, 3.1f, -Half - 1), new Vector3(6.4f, 1.2f, 0.2f), Palette.Wood);
        var sign = new GameObject(kit.Host, "gateSignText", park);
        // The board's south face is at -Half - 1.1, so the text floats 0.05 in front of it and is
        // not buried in the wood.
        sign.Transform.LocalPosition = new Vector3(0, 3.1f, -Half - 1.15f);
        var text = sign.AddComponent<WorldText>();
        text.Text = "ざんぽこうえん";
        text.Color = Color.White;
        text.LineHeight = 0.9f;
        text.Outline = Palette.ZanpoHair;
        // Flat on the board: a text turned to the camera would lean back into the wood and lose its tops.
        text.FaceCamera = false;

        var pieces = new ParkPieces(kit);
        pieces.Slide(park, "slide", new Vector3(-14f, 0, 12f), 0f);
        pieces.Swings(park, "swings", new Vector3(14f, 0, 14f));
        pieces.Seesaw(park, "seesaw", new Vector3(-14f, 0, -8f));
        pieces.ClimbingFrame(park, "climbingFrame", new Vector3(15f, 0, -9f));
        pieces.Sandpit(park, "sandpit", new Vector3(-8f, 0, 2f));
        pieces.SpringRider(park, "springRider", new Vector3(8f, 0, 4f));
        pieces.Fountain(park, "drinkingFountain", new Vector3(5f, 0, -14f));
        pieces.Bench(park, "bench1", new Vector3(-4f, 0, -7f), 90f);
        pieces.Bench(park, "bench2", new Vector3(4f, 0, 8f), -90f);
        pieces.Bench(park, "bench3", new Vector3(-20f, 0, 0f), 90f);

        var town = new TownPieces(kit);
        var trees = new[]
        {
            new Vector3(-22, 0, 22), new Vector3(-8, 0, 22), new Vector3(8, 0, 22), new Vector3(22, 0, 22),
            new Vector3(-22, 0, 8), new Vector3(22, 0, 4), new Vector3(-22, 0, -14), new Vector3(22, 0, -20),
            new Vector3(-10, 0, -20), new Vector3(10, 0, -22), new Vector3(-5, 0, 14), new Vector3(6, 0, 16),
        };
        for (int i = 0; i < trees.Length; i++) town.Tree(park, "tree" + i, trees[i]);
        // The counter only numbers the names, lampPost0 to lampPost3. Each lamp stands 2.6 from
        // the middle of a path whose half width is 1.6, one unit clear of its edge.
        int lamp = 0;
        foreach (var at in new[] { new Vector3(2.6f, 0, -12f), new Vector3(-2.6f, 0, 10f), new Vector3(12f, 0, 2.6f), new Vector3(-12f, 0, -2.6f) })
            town.Lamp(park, "lampPost" + lamp++, at);
    }
}
