using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Sticks;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Games.OniHunt.Audio;
using Zanpo.Game.Games.OniHunt.Content;
using Zanpo.Game.Hub.Scenes;
using Zanpo.Game.Items;
using Zanpo.Game.Items.Content;
using Zanpo.Game.Items.Scenes;

namespace Zanpo.Game.Games.OniHunt.Scenes;

/// <summary>
/// "OniTaiji": the sunny town turned hunting ground. Zanpo starts on the middle crossing with
/// the weapon chosen in the hub; red oni come out at the crossings and along the streets and
/// run for the shrine gates at the street ends, where they escape. The clock, the knock-out
/// count, the balance and the weapon button stand on the screen; at time up a zone over the
/// whole town removes every oni and the results and the retry screen follow.
/// </summary>
public static class OniTaijiSceneBuilder
{
    public static readonly Vector3 HeroSpawn = Vector3.Zero;

    /// <summary>How far inside the hedge the escape gates stand at the street ends.</summary>
    public const float GateInset = 2.5f;
    public static readonly Vector3 EscapeZoneSize = new(5f, 4f, 3f);

    public const string SpawnerName = "OniTaijiEnemySpawn";
    public const string EscapeName = "eccapePoint";
    public const string SpawnSpotName = "enemySpown";
    public const string TimeUpZoneName = "timeUpDestroy";
    public const string FieldBgmName = "fieldBGM";

    public const int StartEnemyCount = 8;
    public const float ReSpawnTime = 1.5f;
    public const int MaxEnemyCount = 16;

    public static void Build(GameHost host) => BuildHunt(host);

    internal static OniTaijiHud BuildHunt(GameHost host)
    {
        var kit = new CourseKit(host);
        TownSceneBuilder.BuildTown(kit);
        var nav = host.Service<NavigationGrid>();
        nav.CellSize = 1f;
        nav.SetArea(new Vector3(-TownSceneBuilder.Half - 1, 0, -TownSceneBuilder.Half - 1), new Vector3(TownSceneBuilder.Half + 1, 0, TownSceneBuilder.Half + 1));
        var escapes = BuildEscapeGates(kit);

        var bgm = new GameObject(host, FieldBgmName);
        var music = bgm.AddComponent<AudioSource>();
        music.Clip = host.Service<AudioSystem>().Sounds.Get(OniHuntSounds.FieldMusic);
        music.Loop = true;
        music.MusicSource = true;
        music.PlayOnEnable = true;
        music.Volume = 0.55f;
        bgm.AddComponent<AudioPlayContrroler>();

        var hud = OniTaijiHud.Build(host, bgm);
        hud.TimeUp.timeUpDestroy = BuildTimeUpZone(kit);

        var box = HeroBuilder.Build(host, HeroSpawn, body =>
        {
            var counter = body.AddComponent<CoinCounter>();
            counter.coinText = hud.CoinText;
            counter.goalCoinText = hud.Retry.RewardText;
        });
        var open = box.GetComponent<PlayerOpen>()!;
        if (hud.Retry.Retry is { } retry)
        {
            retry.playerLarge = open.human?.FindDescendant(HeroBuilder.BodyName);
            retry.playerSmall = open.catBaby?.FindDescendant(HeroBuilder.BodyName);
        }
        BuildWeapons(host, hud.Canvas, box);
        hud.RaiseResults();
        BuildSpawner(kit, escapes, hud.Clock);
        return hud;
    }

    /// <summary>A gate at each street end, each carrying its escape zone.</summary>
    private static Transform[] BuildEscapeGates(CourseKit kit)
    {
        var gates = kit.Group(null, "escapeGates");
        float end = TownSceneBuilder.Half - GateInset;
        var spots = new List<(Vector3 At, float Yaw)>();
        foreach (float r in TownSceneBuilder.Roads)
        {
            spots.Add((new Vector3(r, 0, end), 0));
            spots.Add((new Vector3(r, 0, -end), 180));
            spots.Add((new Vector3(end, 0, r), 90));
            spots.Add((new Vector3(-end, 0, r), 270));
        }
        var points = new Transform[spots.Count];
        for (int i = 0; i < spots.Count; i++)
        {
            var gate = OniHuntProps.Gate(kit, gates, EscapeName + i, spots[i].At, spots[i].Yaw);
            var zone = gate.AddComponent<BoxCollider>();
            zone.Size = EscapeZoneSize;
            zone.Center = new Vector3(0, EscapeZoneSize.Y / 2, 0);
            zone.IsTrigger = true;
            gate.AddComponent<OniTaijiDestroy>();
            points[i] = gate.Transform;
        }
        return points;
    }

    /// <summary>A hidden trigger over the whole town; shown at time up, it removes every oni inside.</summary>
    private static GameObject BuildTimeUpZone(CourseKit kit)
    {
        var zone = kit.Group(null, TimeUpZoneName, new Vector3(0, 5, 0));
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2 * TownSceneBuilder.Half + 20, 60, 2 * TownSceneBuilder.Half + 20);
        box.IsTrigger = true;
        zone.AddComponent<TimeUpDestroy>();
        zone.SetActive(false);
        return zone;
    }

    /// <summary>The weapon button and the hero's gear for the four weapons, and the cart's place in front of the hero.</summary>
    private static void BuildWeapons(GameHost host, GameObject canvas, GameObject playerBox)
    {
        var sounds = host.Service<AudioSystem>().Sounds;
        var use = ItemBarBuilder.Build(canvas);
        use.shoppingCartPrefab = CartModels.Cart(sounds);
        ItemHeroGear.Equip(playerBox, use, sounds, null);
        var bodies = HeroBuilder.HeroBodies(playerBox).ToList();
        var spawn = new GameObject(host, ItemUse.ShoppingCartSpawnName, bodies[0]);
        spawn.Transform.LocalPosition = new Vector3(0, 0, 1.8f);
        foreach (var hero in bodies)
            if (hero.GetComponent<ZanpoState>() is { } state) state.shoppingCartSpawn = spawn;
    }

    /// <summary>
    /// The spawner with its spots: the crossings round the middle and the street halfway
    /// between them, none at the hero's start or the gates.
    /// </summary>
    private static void BuildSpawner(CourseKit kit, Transform[] escapes, OniTaijiLimitTime clock)
    {
        var spawner = kit.Group(null, SpawnerName);
        var points = new List<Vector3>();
        foreach (float x in TownSceneBuilder.Roads)
            foreach (float z in TownSceneBuilder.Roads)
                if (x != 0 || z != 0) points.Add(new Vector3(x, 0, z));
        foreach (float r in new[] { -18f, 18f })
            foreach (float along in new[] { -9f, 9f })
            {
                points.Add(new Vector3(along, 0, r));
                points.Add(new Vector3(r, 0, along));
            }
        kit.Spots(spawner, SpawnSpotName, points);
        var spawn = spawner.AddComponent<OniTaijiEnemySpawn>();
        spawn.enemyPrefab = OniHuntProps.Oni();
        foreach (var child in spawner.Transform.Children) spawn.enemySpown.Add(child);
        spawn.eccapePoint = escapes;
        spawn.startEnemyCount = StartEnemyCount;
        spawn.reSpawnTime = ReSpawnTime;
        spawn.maxEnemyCount = MaxEnemyCount;
        spawn.limitTime = clock;
    }
}
