/*
 * Assembles the battlefield for both modes through one shared Build, which differs by mode in the
 * sky, the music and the boss side. Objects are linked by assigning fields, so order matters: the
 * manager comes first, then the spawner, then the boss that takes both, and the canvas last
 * because it receives nearly everything made before it. Units and walkers are not built here but
 * described as templates, whose lambdas read the manager and spawner when a unit is made. Boss,
 * units and walkers have their origin at their feet, so a Y of GroundY stands them on the floor.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Game.Games.TowerDefense.Audio;
using Zanpo.Game.Games.TowerDefense.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.TowerDefense.Scenes;

/// <summary>
/// "TowerDefense" and "BossRush": a sunny battlefield on an orthographic camera, the boss on the
/// left (the wooden Mokujin, or the Mutant Mokujin with its arms), the nest on the right where
/// tapped units drop, the walkers' gate in front of the boss, the mutant Zanpo of the boss rush's
/// fevers, the bomb's blast; the gauges, the bomb, the gun and the panels are on the canvas
/// (<see cref="BuildCanvas"/>).
/// </summary>
public static partial class TDSceneBuilder
{
    public const float CameraSize = 10f;
    /// <summary>The top of the ground, where units land and walk.</summary>
    public const float GroundY = -5.5f;
    /// <summary>
    /// The boss box is 5 wide, so it spans x -13.5 to -8.5. WalkerGate at -7.4 and MutantZanpoSpot
    /// at -4.6 lie to its right; moving the boss means checking both.
    /// </summary>
    public const float BossX = -11f;
    public static readonly Vector3 SpawnSpot = new(10f, 7f, 0);
    public static readonly Vector3 LeftNestSpot = new(3f, 7.5f, 0);
    public static readonly Vector3 WalkerGate = new(-7.4f, GroundY + 0.02f, 0);
    public static readonly Vector3 MutantZanpoSpot = new(-4.6f, GroundY, 0);
    /// <summary>
    /// Applies to the unit's root, so colliders and child pictures shrink with it: the 1.1 by 2.2
    /// box becomes 0.66 by 1.32 in the world.
    /// </summary>
    public const float UnitScale = 0.6f;
    public const short WalkerGroup = -2;
    /// <summary>
    /// Built once for the class and handed to each unit as its skinList, so units share this one
    /// list and must treat it as read-only.
    /// </summary>
    private static readonly List<TDUnitLook> Looks = TDSprites.Looks.ToList();
    public static readonly Vector2 BossBox = new(5f, 10f);
    private const float BossSpriteScale = 0.9f;
    private static readonly Vector3 BackdropSpot = new(0, 0, 5);

    public static void BuildTowerDefense(GameHost host) => Build(host, towerDefense: true);

    public static void BuildBossRush(GameHost host) => Build(host, towerDefense: false);

    /// <summary>
    /// The one path behind both entry points. The flag picks sky, boss and tunes here and is passed
    /// on to BuildMusic and BuildCanvas.
    /// </summary>
    private static void Build(GameHost host, bool towerDefense)
    {
        TowerDefenseLaunch.Arrive(towerDefense);
        var sounds = host.Service<AudioSystem>().Sounds;
        var cam = SceneKit2D.MainCamera(host, CameraSize, Color.FromHex("#7fd0ff"));
        SceneKit2D.Sprite(host, "sky", null, towerDefense ? TDSprites.Sky : TDSprites.DuskSky, BackdropSpot, -100);
        // Only the picture of the ground, with no collider; what units land on is the separate
        // Ground object below.
        SceneKit2D.Sprite(host, "groundSprite", null, TDSprites.Ground, new Vector3(0, GroundY + 0.25f, 4), -50);
        var ground = new GameObject(host, "Ground") { Tag = TDZanpoState.GroundTag };
        // The centre sits half the collider's height below the surface: -5.5 - 2 = -7.5, and a box
        // 4 high then has its top at -5.5, which is GroundY. Change the height and this offset
        // together.
        ground.Transform.Position = new Vector3(0, GroundY - 2f, 0);
        var floor = ground.AddComponent<BoxCollider2D>();
        floor.Size = new Vector2(90f, 4f);
        // Falling units land on it; walking ones (sensors gliding along it) have nothing to say to it.
        floor.CollisionGroup = TDZanpoState.WalkingGroup;

        // The manager first: the bosses and units read what it loaded when they start.
        var managerObj = new GameObject(host, "GameSceneManager");
        // The object's name matters: TDBossState.Start searches for "GameSceneManager" when its
        // field was left empty.
        var manager = managerObj.AddComponent<TDGameSceneManager>();
        manager.audioSource = managerObj.AddComponent<AudioSource>();
        manager.feverVoice = sounds.Get("chirp-happy");
        manager.mutantFeverVoice = sounds.Get("chirp-surprised");
        manager.coolTimeVoice1 = sounds.Get("chirp-sad");
        manager.coolTimeVoice2 = sounds.Get("tick");
        manager.bomSE = sounds.Get(TDSounds.Blast);
        manager.clearVoice = sounds.Get("fanfare");
        // The bomb's damage is attack × 200 × (bombLevel × 0.3) with TDBombState's default
        // bombAttack, so level 1 at attack 1 deals 60.
        manager.bombLevel = 1f;
        // TDBossState.Start multiplies the base hit points by this only above 1, so 1 gives the
        // plain MutantBaseHp.
        manager.mutantLevel = 1f;
        manager.mutantMaxLevel = 0f;

        var spawner = BuildSpawner(host, manager, cam, sounds);
        // The manager and the spawner refer to each other. BuildSpawner has already set the
        // spawner's side; this closes the loop before the boss is built.
        manager.spawnGena = spawner;

        // Only the field of the mode's own boss is filled here, so code that handles both modes
        // has to cope with the other one being null.
        if (towerDefense) manager.mokujin = BuildMokujin(host, manager, spawner);
        else
        {
            // Must be assigned before BuildMutantZanpo runs, since that method finds its target
            // and the target's arms through manager.mutant and would quietly store nulls
            // otherwise.
            manager.mutant = BuildMutant(host, manager, spawner, sounds);
            BuildMutantZanpo(host, manager, sounds);
        }
        // The same template goes to the spawner and to the canvas, so both work from one
        // definition of a unit.
        var unit = UnitTemplate(manager, spawner);
        spawner.zanpoPrefab = unit;

        var enemyObj = new GameObject(host, "EnemySpawnGenarator");
        enemyObj.Transform.Position = WalkerGate;
        var enemy = enemyObj.AddComponent<TDEnemySpawnGenarator>();
        enemy.zanpurouPrefab = WalkerTemplate();
        enemy.gameSceneManager = manager;
        enemy.spawnGena = spawner;
        enemy.audioSource = enemyObj.AddComponent<AudioSource>();
        enemy.compain = sounds.Get("chirp-surprised");
        enemy.okyon = sounds.Get("drum-roll");
        // The other half of a two-way link: the walker spawner got the manager above, and now the
        // manager gets the walker spawner.
        manager.enemySpawn = enemy;
        SceneKit2D.Sprite(host, "walkerGate", null, TDSprites.Nest, WalkerGate + new Vector3(0.6f, 0.4f, 0.5f), 2, scale: 0.9f);

        var blast = BuildBlast(host);
        BuildMusic(host, manager, spawner, towerDefense, sounds);
        // Runs last because it needs the finished spawner, walker spawner, unit template and
        // blast.
        BuildCanvas(host, manager, spawner, enemy, cam, unit, blast, towerDefense, sounds);
    }

    private static TDSpawnGenarator BuildSpawner(GameHost host, TDGameSceneManager manager, Camera cam, SoundBank sounds)
    {
        // TDBossState.Start falls back on searching for this exact name, so renaming the object
        // breaks that lookup.
        var go = new GameObject(host, "ZanpoSpawnFactory");
        var spawner = go.AddComponent<TDSpawnGenarator>();
        spawner.gameSceneManager = manager;
        spawner.mainCamera = cam;
        // Units made while the spawner exists play their knocks through this source too, so its
        // settings affect more than the drop sound.
        spawner.audioSource = go.AddComponent<AudioSource>();
        spawner.spawnSE = sounds.Get(TDSounds.Drop);
        var point = new GameObject(host, "spawnRight", go);
        point.Transform.Position = SpawnSpot;
        spawner.spawnRight = point.Transform;
        spawner.eggBaseRight = SceneKit2D.Sprite(host, "eggBaseRight", null, TDSprites.Nest, SpawnSpot + new Vector3(0, 0.2f, 0.5f), 1, scale: 1.4f);
        spawner.eggBaseLeft = SceneKit2D.Sprite(host, "eggBaseLeft", null, TDSprites.Nest, LeftNestSpot, 1, scale: 1.4f);
        // Both nests start hidden; the spawner keeps the references through which they can be
        // shown later.
        spawner.eggBaseRight.SetActive(false);
        spawner.eggBaseLeft.SetActive(false);
        return spawner;
    }

    private static TDMokujinState BuildMokujin(GameHost host, TDGameSceneManager manager, TDSpawnGenarator spawner)
    {
        var go = BossBody(host, "Mokujin", TDZanpoState.BossTag);
        // Body and arms hang under this child rather than the root, so the pictures can be moved
        // together without shifting the rigid body or its box.
        var look = new GameObject(host, "mokujinLook", go);
        SceneKit2D.Sprite(host, "mokujinBody", look, TDSprites.MokujinBody, Vector3.Zero, 5, scale: BossSpriteScale);
        // Sorting orders layer the figure: this arm at 6 is in front of the body at 5, and the
        // other arm at 4 is behind it.
        SceneKit2D.Sprite(host, "armL", look, TDSprites.MokujinArm, new Vector3(1.5f, 6.6f, -0.1f), 6, scale: BossSpriteScale);
        var back = SceneKit2D.Sprite(host, "armR", look, TDSprites.MokujinArm, new Vector3(-1.5f, 6.6f, 0.1f), 4, scale: BossSpriteScale);
        // Both arms use one picture; half a turn makes it serve the opposite side.
        back.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var boss = go.AddComponent<TDMokujinState>();
        boss.hp = TDGameSceneManager.MokujinBaseHp;
        boss.maxHP = TDGameSceneManager.MokujinBaseHp;
        boss.spawnGena = spawner;
        boss.gameSceneManager = manager;
        boss.forceParticle1 = SceneKit2D.Effect(host, go, "forceParticle1", new Vector3(0, 1f, -0.5f), Color.FromHex("#ff9f1c"), loop: true, count: 0, speed: 4f, size: 0.6f);
        boss.forceParticle2 = SceneKit2D.Effect(host, go, "forceParticle2", new Vector3(-1.2f, 0.5f, -0.5f), Color.FromHex("#ffd23f"), loop: true, count: 0, speed: 3f, size: 0.5f);
        boss.forceParticle3 = SceneKit2D.Effect(host, go, "forceParticle3", new Vector3(1.2f, 0.5f, -0.5f), Color.FromHex("#ff5a5f"), loop: true, count: 0, speed: 3f, size: 0.5f);
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", TDClips.MokujinIdle());
        animator.AddState("Attack", TDClips.MokujinAttack());
        animator.AddBool(TDMokujinState.AttackBool);
        // The bool drives both directions, so the Mokujin stays in Attack until the bool is
        // cleared, unlike the mutant, whose attack ends by itself.
        animator.AddTransition("Idle", "Attack").WhenBool(TDMokujinState.AttackBool, true);
        animator.AddTransition("Attack", "Idle").WhenBool(TDMokujinState.AttackBool, false);
        return boss;
    }

    private static TDBossState BuildMutant(GameHost host, TDGameSceneManager manager, TDSpawnGenarator spawner, SoundBank sounds)
    {
        var go = BossBody(host, "MutantMokujin", TDZanpoState.MutantTag);
        // BossBody gives a solid box; as a trigger it reports overlaps without pushing bodies
        // away. The box is certain to exist because BossBody has just added it.
        go.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        SceneKit2D.Sprite(host, "mutantBody", go, TDSprites.MutantBody, Vector3.Zero, 5, scale: BossSpriteScale);
        // The names Arm_L and Arm_R are search keys: BuildMutantZanpo and UnitTemplate find the
        // arms by them, and a rename would leave those references null.
        SceneKit2D.Sprite(host, "Arm_L", go, TDSprites.MutantArm, new Vector3(1.6f, 6.4f, -0.1f), 6, scale: BossSpriteScale);
        var armR = SceneKit2D.Sprite(host, "Arm_R", go, TDSprites.MutantArm, new Vector3(-1.6f, 6.4f, 0.1f), 4, scale: BossSpriteScale);
        armR.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        var boss = go.AddComponent<TDBossState>();
        // Only a starting value: TDBossState.Start uses it as the default when reading the save,
        // and recomputes maxHP from the mutant level.
        boss.hp = TDGameSceneManager.MutantBaseHp;
        boss.maxHP = TDGameSceneManager.MutantBaseHp;
        boss.spawnGena = spawner;
        boss.gameSceneManager = manager;
        boss.audioSource = go.AddComponent<AudioSource>();
        boss.attackSE = sounds.Get(TDSounds.Slam);
        // Does not loop, so TDBossState.MutantAttack switches the object off and on again to
        // replay the burst with each slam.
        var wave = SceneKit2D.Effect(host, go, "mutantMokujinAttack", new Vector3(3f, 0.3f, -0.5f), Color.FromHex("#c77dff"), loop: false, count: 60, speed: 9f, size: 0.5f);
        boss.mutantMokujinAttack = wave;
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", TDClips.MutantIdle());
        animator.AddState("Attack", TDClips.MutantSlam());
        animator.AddBool(TDBossState.AttackBool);
        animator.AddTransition("Idle", "Attack").WhenBool(TDBossState.AttackBool, true);
        // Leaves after the clip has played through once. TDBossState.MutantAttack clears the bool
        // during the slam, otherwise Idle would go straight back to Attack.
        animator.AddTransition("Attack", "Idle").AfterExitTime(1f);
        return boss;
    }

    /// <summary>
    /// Shared base of both bosses: tag, body and hit box, without pictures or behaviour.
    /// </summary>
    private static GameObject BossBody(GameHost host, string name, string tag)
    {
        var go = new GameObject(host, name) { Tag = tag };
        go.Transform.Position = new Vector3(BossX, GroundY, 0);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity and collisions do not move the boss; it moves only when code sets
        // its position or velocity, as TDBossState.Defeat does to make it fly off.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.FreezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BossBox;
        // Lifts the box by half its height, 10 / 2 = 5, so that it rises from the feet at -5.5 to
        // 4.5 instead of being half buried.
        box.Offset = new Vector2(0, BossBox.Y / 2f);
        return go;
    }

    private static void BuildMutantZanpo(GameHost host, TDGameSceneManager manager, SoundBank sounds)
    {
        var go = new GameObject(host, "mutantZanpo");
        go.Transform.Position = MutantZanpoSpot;
        var zanpo = go.AddComponent<TDMutantZanpoState>();
        zanpo.gameSceneManager = manager;
        // The null checks let this run without a mutant, but the target and both arm references
        // then stay null.
        zanpo.mokujin = manager.mutant?.GameObject;
        zanpo.mutantArmL = zanpo.mokujin?.FindDescendant("Arm_L");
        zanpo.mutantArmR = zanpo.mokujin?.FindDescendant("Arm_R");
        zanpo.picture = SceneKit2D.Sprite(host, "picture", go, TDSprites.MutantZanpo, Vector3.Zero, 7, scale: 1.1f);
        zanpo.ArmL = SceneKit2D.Sprite(host, "ArmL", go, TDSprites.MutantZanpoArm, new Vector3(-1.2f, 3.6f, -0.1f), 8, scale: 1.1f);
        zanpo.ArmR = SceneKit2D.Sprite(host, "ArmR", go, TDSprites.MutantZanpoArm, new Vector3(1.4f, 3.3f, 0.1f), 6, scale: 1.1f);
        zanpo.audioSource = go.AddComponent<AudioSource>();
        zanpo.attackSE = sounds.Get(TDSounds.Punch);
        var animator = go.AddComponent<Animator>();
        animator.AddState("Idle", TDClips.MutantZanpoIdle());
        animator.AddState("Punch", TDClips.MutantZanpoPunch());
        animator.AddTrigger(TDMutantZanpoState.AttackTrigger);
        // A trigger asks for one punch, and the exit-time transition below brings the figure back
        // to Idle without anyone resetting a flag.
        animator.AddTransition("Idle", "Punch").WhenTrigger(TDMutantZanpoState.AttackTrigger);
        animator.AddTransition("Punch", "Idle").AfterExitTime(1f);
        // Hidden only once it is fully wired; the manager keeps the reference needed to show it,
        // as a name search may not reach an inactive object.
        go.SetActive(false);
        manager.mutantZanpo = go;
        // Hangs on its own object rather than on mutantZanpo, because a child effect would vanish
        // as soon as the figure is switched off.
        var end = SceneKit2D.Effect(host, new GameObject(host, "mutantEndSpot"), "mutantEnd", MutantZanpoSpot + new Vector3(0, 2.5f, -0.5f),
            Color.FromHex("#c77dff"), loop: false, count: 40, speed: 4f, size: 0.6f);
        manager.mutantEnd = end;
    }

    private static GameObject BuildBlast(GameHost host)
    {
        var go = new GameObject(host, "bombEmp");
        // The 1.6 does not last: TDBlastPop sets the scale to 0.4 when enabled and grows it to
        // 2.4.
        SceneKit2D.Sprite(host, "explosion", go, TDSprites.Explosion, Vector3.Zero, 30, scale: 1.6f).AddComponent<TDBlastPop>();
        SceneKit2D.Effect(host, go, "bombParticle", Vector3.Zero, Color.FromHex("#ff8a00"), loop: false, count: 90, speed: 14f, size: 0.9f);
        SceneKit2D.Effect(host, go, "bombParticle2", Vector3.Zero, Color.FromHex("#fff27a"), loop: true, count: 0, speed: 6f, size: 0.35f);
        // The whole blast is shown and hidden through this root, and each showing enables
        // TDBlastPop again, which restarts the pop.
        go.SetActive(false);
        return go;
    }

    private static void BuildMusic(GameHost host, TDGameSceneManager manager, TDSpawnGenarator spawner, bool towerDefense, SoundBank sounds)
    {
        var go = new GameObject(host, "TDAudioDirector");
        var director = go.AddComponent<TDAudioDirector>();
        director.gameSceneManager = manager;
        director.spawnGena = spawner;
        director.audioSource = go.AddComponent<AudioSource>();
        director.feverSE = sounds.Get("fanfare");
        director.flySE = sounds.Get("jump");
        director.clearSE = sounds.Get("clear");
        // The active flags here hold only until TDAudioDirector's first Update, which switches on
        // the tune that fits the state of play and switches off the other.
        director.stageBGM = Music(host, "stageBGM", towerDefense ? TDSounds.StageMusic : TDSounds.RushMusic, sounds, active: false);
        director.feverBGM = Music(host, "feverBGM", towerDefense ? TDSounds.FeverMusic : TDSounds.RushFeverMusic, sounds, active: true);
    }

    private static GameObject Music(GameHost host, string name, string tune, SoundBank sounds, bool active)
    {
        var go = new GameObject(host, name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = sounds.Get(tune);
        source.Loop = true;
        // Lets TDAudioDirector change music just by activating and deactivating objects, with no
        // play or stop calls.
        source.PlayOnEnable = true;
        source.MusicSource = true;
        source.Volume = 0.5f;
        go.SetActive(active);
        return go;
    }

    /// <summary>A Zanpo unit: a body that falls, three pictures of its look, the builder look, its hit burst and the blown-away swirl.</summary>
    internal static Template UnitTemplate(TDGameSceneManager? manager = null, TDSpawnGenarator? spawner = null) => new("TDZanpo", h =>
    {
        var go = new GameObject(h, "TDZanpo");
        go.Transform.LocalScale = new Vector3(UnitScale, UnitScale, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = TDUnitTuning.Mass;
        body.GravityScale = TDUnitTuning.Gravity;
        body.FreezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.1f, 2.2f);
        box.Offset = new Vector2(0, 1.1f);
        // Holds the body picture and the arm and head markers. The builder look and the two hit
        // pictures are its siblings, so hiding the skin does not hide them.
        var skin = new GameObject(h, "zanpuSkin", go);
        // The first look is just the starting picture, but the list must hold at least one entry
        // or making a unit throws.
        var look = TDSprites.Looks[0];
        var torso = Cut(h, "body", skin, look.Figure, Vector3.Zero, 10);
        // The head and the arm are painted on the body's picture; these mark where they are.
        var arm = new GameObject(h, "arm", skin);
        // Marker positions are given in picture pixels; dividing by pixels per unit turns them
        // into the skin's local units.
        arm.Transform.LocalPosition = new Vector3(TDSprites.ArmAt.X, TDSprites.ArmAt.Y, 0) / TDSprites.UnitPixelsPerUnit;
        var head = new GameObject(h, "head", skin);
        head.Transform.LocalPosition = new Vector3(TDSprites.HeadAt.X, TDSprites.HeadAt.Y, 0) / TDSprites.UnitPixelsPerUnit;
        var builder = Cut(h, "builderSkin", go, TDSprites.BuilderFrame, Vector3.Zero, 10);
        builder.SetActive(false);
        // Order 20 puts the burst over the swirl at 19, and both over the body at 10.
        var hit = Cut(h, "hit", go, TDSprites.HitFrame, new Vector3(-0.5f, 1.2f, -0.05f), 20, scale: 1.4f);
        hit.SetActive(false);
        var blown = Cut(h, "mutantHit", go, TDSprites.BlowFrame, new Vector3(0, 1.2f, -0.05f), 19, scale: 1.6f);
        blown.SetActive(false);
        var state = go.AddComponent<TDZanpoState>();
        if (manager is { IsDestroyed: false } && spawner is { IsDestroyed: false })
        {
            state.gameSeanManager = manager.GameObject;
            state.zanpoSpawnFactory = spawner.GameObject;
            state.mokujin = manager.BossObject;
            // Only the mutant has arms by these names; the Mokujin's are called armL and armR, so
            // with it as the boss both fields stay null.
            state.mutantArmL = state.mokujin?.FindDescendant("Arm_L");
            state.mutantArmR = state.mokujin?.FindDescendant("Arm_R");
            // Looked up as the unit is made, because Build creates this template before
            // BuildCanvas runs.
            state.bossHPGaunge = manager.mokujinHpImage?.FindDescendant("MokujinHpGauge");
        }
        (state.zanpuSkin, state.builderSkin, state.head, state.arm, state.body, state.hit, state.mutantHit) = (skin, builder, head, arm, torso, hit, blown);
        state.skinList = Looks;
        // One source for the whole field's knock sounds, rather than one a unit.
        state.audioSource = spawner is { IsDestroyed: false } ? spawner.audioSource : go.AddComponent<AudioSource>();
        state.damegeSE = h.Service<AudioSystem>().Sounds.Get(TDSounds.Bonk);
        return go;
    });

    /// <summary>A picture cut from the units' shared texture, local to its parent.</summary>
    private static GameObject Cut(GameHost host, string name, GameObject parent, Zanpo.Engine.Sprites.SpriteFrame frame, Vector3 position, int order, float scale = 1f)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.LocalPosition = position;
        // Multiplies with the parent's scale: the hit burst at 1.4 under a unit at 0.6 shows at
        // 0.84.
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Frame = frame;
        r.SortingOrder = order;
        return go;
    }

    /// <summary>A Zanpurou walker: a small blue critter gliding along the ground.</summary>
    internal static Template WalkerTemplate() => new("Zanpurou", h =>
    {
        var go = new GameObject(h, "Zanpurou") { Tag = TDZanpoState.WalkerTag };
        go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var body = go.AddComponent<Rigidbody2D>();
        // A trigger box does not rest on the floor, so with gravity the walker would sink through
        // it.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        box.Offset = new Vector2(0, 0.5f);
        box.IsTrigger = true;
        // Walkers in a wave overlap one another all the way; they only need to meet units.
        box.CollisionGroup = WalkerGroup;
        // One order below the units' 10, so a unit is drawn over a walker it meets.
        Cut(h, "walkerSprite", go, TDSprites.WalkerFrame, Vector3.Zero, 9);
        go.AddComponent<TDZanpurouState>();
        return go;
    });
}
