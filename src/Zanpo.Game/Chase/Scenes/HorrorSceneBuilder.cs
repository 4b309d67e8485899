using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;

using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// "HorrorScene": a haunted house of three by three dark rooms joined by doorways, lit by candles
/// and lanterns under a low purple fog. The horror boss sleeps in the middle room; when the last
/// key is taken it wakes and glowing arrows show the way to the goal in the north-east room.
/// </summary>
public static class HorrorSceneBuilder
{
    public const float Half = 24f;
    public const float Room = 16f;
    public const float WallHeight = 4.5f;
    public const float DoorWidth = 3.6f;
    /// <summary>
    /// Where the doorways of each inner wall stretch sit, from the stretch's middle: two to a wall,
    /// either side of a short middle piece, so a room has two ways into each neighbour and a wall
    /// piece to run round between them. Nearer the corners the house got too easy to tell Normal
    /// from Hard; one doorway in the middle cornered the hero.
    /// </summary>
    internal static readonly float[] DoorOffsets = { -3.5f, 3.5f };
    public const string ArrowsName = "direction_Arrows";

    /// <summary>How many rooms (across plus along) a chaser's start room lies from the start room at least.</summary>
    internal const int ChaserRoomSteps = 2;
    /// <summary>
    /// The chaser spots of a room (columns by rows) by its rooms from the start: twice as many in
    /// the far rooms round the goal as in the nearer ones, so the smaller crowd of Normal mostly
    /// starts far off, while the thirty of Hard fill the nearer rooms too.
    /// </summary>
    private static (int Columns, int Rows) ChaserGrid(int roomSteps) => roomSteps <= ChaserRoomSteps ? NearChaserGrid : FarChaserGrid;
    private static readonly (int Columns, int Rows) NearChaserGrid = (3, 2), FarChaserGrid = (4, 3);

    internal static readonly Vector3 HeroSpawn = new(-16f, 0f, -17f);
    internal static readonly Vector3 GoalSpot = new(16f, 0f, 19f);
    internal static readonly Vector3 BossSpot = new(0f, 0f, 2f);

    public static void Build(GameHost host) => BuildCourse(host);

    internal static CoursePlayParts BuildCourse(GameHost host)
    {
        var kit = new CourseKit(host);
        NightFog(host);
        var house = kit.Group(null, "HorrorHouse");
        var pieces = new HorrorPieces(kit);
        pieces.FloorAndWalls(house);
        pieces.Furnish(house);

        var layout = Layout();
        var play = CoursePlay.Build(kit, layout);
        var arrows = pieces.GuideArrows(ArrowsName);
        arrows.SetActive(false);
        CourseCast.Build(kit, layout, play, new HorrorExtras(arrows, BossSpot));
        BuildStartSpots(kit);
        return play;
    }

    /// <summary>The hero starts on a random free spot of the start room.</summary>
    private static void BuildStartSpots(CourseKit kit)
    {
        var spawner = kit.Group(null, "PlayerRandomSpawn");
        var candidates = new[] { HeroSpawn, HeroSpawn + new Vector3(3f, 0, 0), HeroSpawn + new Vector3(-3f, 0, 0), HeroSpawn + new Vector3(0, 0, 3f) };
        kit.Spots(spawner, "horrorPlayerSpawn", candidates.Where(p => kit.IsClear(p, 1f)));
        var random = spawner.AddComponent<PlayerRandomSpawn>();
        random.horrorPlayerSpawn = spawner.Transform.Children.Select(c => c.GameObject).ToList();
        random.spawnAtStart = true;
    }

    internal static CourseLayout Layout()
    {
        var rooms = new List<(Vector3 Min, Vector3 Max)>();
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 3; c++)
                rooms.Add((new Vector3(-Half + c * Room, 0, -Half + r * Room), new Vector3(-Half + (c + 1) * Room, 0, -Half + (r + 1) * Room)));
        bool Clear(Vector3 p) => Vector3.Distance(p, HeroSpawn) > 2.5f && Vector3.Distance(p, GoalSpot) > 3f && Vector3.Distance(p, BossSpot) > 3.5f;
        var coins = rooms.SelectMany(r => SpotGrid.Grid(r.Min + new Vector3(2.5f, 0, 2.5f), r.Max - new Vector3(2.5f, 0, 2.5f), 5, 4)).Where(Clear).ToList();
        // Chasers start only in the rooms that do not touch the hero's start room, so the first
        // seconds are the hero's and the start room does not fill through its doorways.
        var chasers = rooms.Select((r, i) => (r.Min, r.Max, Steps: i / 3 + i % 3)).Where(r => r.Steps >= ChaserRoomSteps)
            .SelectMany(r =>
            {
                var (columns, rows) = ChaserGrid(r.Steps);
                return SpotGrid.Grid(r.Min + new Vector3(3, 0, 3), r.Max - new Vector3(3, 0, 3), columns, rows);
            })
            .Where(Clear).ToList();
        var keys = new List<Vector3>
        {
            new(0, 0, -16), new(16, 0, -16), new(-16, 0, 0), new(16, 0, 0),
            new(-16, 0, 16), new(0, 0, 16), new(-5, 0, -3), new(20, 0, -20),
        };
        return new CourseLayout
        {
            Kind = CourseKind.Horror,
            HeroSpawn = HeroSpawn,
            Goal = GoalSpot,
            GoalYaw = 0,
            KeySpots = keys,
            CoinSpots = coins,
            ChaserSpots = chasers,
            Music = CourseMusic.Horror,
            AreaMin = new Vector3(-Half - 1, 0, -Half - 1),
            AreaMax = new Vector3(Half + 1, 0, Half + 1),
            CellSize = 0.5f,
            PickupGlow = 0.6f,
        };
    }

    private static void NightFog(GameHost host)
    {
        var settings = host.Service<RenderSettings>();
        settings.Ambient = new Color(0.24f, 0.18f, 0.32f);
        settings.SkyTop = Color.FromHex("#07030d");
        settings.SkyHorizon = Color.FromHex("#2a1440");
        settings.FogStart = 10f;
        settings.FogEnd = 42f;
        settings.FogColor = Color.FromHex("#2a1440");
        CourseScenery.Sun(host, new Vector3(60, 25, 0), Color.FromHex("#a08ad8"), 0.6f);
    }
}

/// <summary>The horror course's guide arrows and where its boss sleeps, for the cast to add the boss.</summary>
internal sealed record HorrorExtras(GameObject Arrows, Vector3 BossSpot);
