using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// "TownScene": a sunny town of four by four blocks between three streets each way, with houses,
/// shops, flats and little parks, street trees and lamp posts, inside a hedge. The hero starts at
/// the south end of the west street; the goal waits at the north end of the east street.
/// </summary>
public static class TownSceneBuilder
{
    public const float Half = 36f;
    public const float RoadWidth = 7f;
    public static readonly float[] Roads = { -18f, 0f, 18f };
    /// <summary>The street lines and the path between the outer blocks and the hedge.</summary>
    private static readonly float[] CoinLines = { -Half + 1.6f, -18f, 0f, 18f, Half - 1.6f };
    private static readonly float[] BlockCentres = { -28.25f, -9f, 9f, 28.25f };
    private static readonly float[] BlockSizes = { 10f, 8f, 8f, 10f };

    private enum Lot { House, Shop, Flats, Park }

    // Rows from south (z = -28) to north; columns from west to east.
    private static readonly Lot[,] Lots =
    {
        { Lot.House, Lot.Shop, Lot.Park, Lot.Flats },
        { Lot.Flats, Lot.Park, Lot.House, Lot.Shop },
        { Lot.Shop, Lot.House, Lot.Flats, Lot.Park },
        { Lot.Park, Lot.Flats, Lot.Shop, Lot.House },
    };

    internal static readonly Vector3 HeroSpawn = new(-18f, 0f, -32f);

    public static void Build(GameHost host) => BuildCourse(host);

    internal static CoursePlayParts BuildCourse(GameHost host)
    {
        var kit = new CourseKit(host);
        BuildTown(kit);
        var layout = Layout();
        var play = CoursePlay.Build(kit, layout);
        CourseCast.Build(kit, layout, play);
        return play;
    }

    /// <summary>The streets, blocks, hedge, trees and lamps, under "Town", with the sunny sky.</summary>
    internal static void BuildTown(CourseKit kit)
    {
        var host = kit.Host;
        CourseScenery.SunnySky(host);
        var town = kit.Group(null, "Town");
        BuildGround(kit, town);
        var pieces = new TownPieces(kit);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                var at = new Vector3(BlockCentres[col], 0, BlockCentres[row]);
                float size = Math.Min(BlockSizes[col], BlockSizes[row]);
                var name = $"block{row}{col}";
                int look = row * 4 + col;
                switch (Lots[row, col])
                {
                    case Lot.House: pieces.House(town, name, at, size, look); break;
                    case Lot.Shop: pieces.Shop(town, name, at, size, look); break;
                    case Lot.Flats: pieces.Flats(town, name, at, size, look); break;
                    default: pieces.Park(town, name, at, size); break;
                }
            }
        BuildStreetFurniture(kit, pieces, town);
    }

    internal static CourseLayout Layout()
    {
        var keySpots = new List<Vector3>
        {
            new(BlockCentres[2], 0, BlockCentres[0]), new(BlockCentres[1], 0, BlockCentres[1]),
            new(BlockCentres[3], 0, BlockCentres[2]), new(BlockCentres[0], 0, BlockCentres[3]),
            new(0, 0, -32), new(-32, 0, 18), new(32, 0, -18), new(0, 0, 0),
        };
        var goal = new Vector3(18f, 0f, 32.5f);
        return new CourseLayout
        {
            Kind = CourseKind.Town,
            HeroSpawn = HeroSpawn,
            Goal = goal,
            GoalYaw = 0,
            KeySpots = keySpots,
            // Along the streets and round the path inside the hedge: room for the most coins any
            // course places (150), so a town play never runs out of spots.
            CoinSpots = SpotGrid.AlongStreets(CoinLines, Half - 1.5f, 3f, keep: p => Vector3.Distance(p, HeroSpawn) > 3f && Vector3.Distance(p, goal) > 3f && keySpots.All(k => Vector3.Distance(k, p) > 2f)),
            ChaserSpots = SpotGrid.AlongStreets(Roads, Half - 2f, 5f, keep: p => Vector3.Distance(p, HeroSpawn) > 15f),
            Music = CourseMusic.Town,
            AreaMin = new Vector3(-Half - 1, 0, -Half - 1),
            AreaMax = new Vector3(Half + 1, 0, Half + 1),
            CellSize = 1f,
        };
    }

    /// <summary>
    /// Grass tiles between the streets and asphalt on the streets, side by side rather than laid
    /// over one big lawn, so each bit of floor is drawn once; the floor the bodies stand on is one
    /// invisible box.
    /// </summary>
    private static void BuildGround(CourseKit kit, GameObject town)
    {
        kit.Floor(town, 2 * Half + 20);
        var grass = kit.Mat(Palette.Grass);
        var edges = new List<(float Min, float Max)>();
        float from = -Half;
        foreach (float r in Roads)
        {
            edges.Add((from, r - RoadWidth / 2));
            from = r + RoadWidth / 2;
        }
        edges.Add((from, Half));
        for (int i = 0; i < edges.Count; i++)
            for (int j = 0; j < edges.Count; j++)
            {
                var (x0, x1) = edges[i];
                var (z0, z1) = edges[j];
                kit.Part(town, $"grass{i}{j}", PrimitiveShape.Cube, new Vector3((x0 + x1) / 2, -0.05f, (z0 + z1) / 2), new Vector3(x1 - x0, 0.1f, z1 - z0), grass);
            }
        const float rim = 8f;
        kit.Part(town, "grassN", PrimitiveShape.Cube, new Vector3(0, -0.05f, Half + rim / 2), new Vector3(2 * Half + 2 * rim, 0.1f, rim), grass);
        kit.Part(town, "grassS", PrimitiveShape.Cube, new Vector3(0, -0.05f, -Half - rim / 2), new Vector3(2 * Half + 2 * rim, 0.1f, rim), grass);
        kit.Part(town, "grassE", PrimitiveShape.Cube, new Vector3(Half + rim / 2, -0.05f, 0), new Vector3(rim, 0.1f, 2 * Half), grass);
        kit.Part(town, "grassW", PrimitiveShape.Cube, new Vector3(-Half - rim / 2, -0.05f, 0), new Vector3(rim, 0.1f, 2 * Half), grass);

        var asphalt = kit.Mat(Color.FromHex("#6f6f7a"));
        var stripe = kit.Mat(Color.FromHex("#f4f1e6"));
        foreach (float r in Roads)
        {
            kit.Part(town, "roadNS" + r, PrimitiveShape.Cube, new Vector3(r, -0.05f, 0), new Vector3(RoadWidth, 0.1f, 2 * Half), asphalt);
            kit.Part(town, "roadEW" + r, PrimitiveShape.Cube, new Vector3(0, -0.049f, r), new Vector3(2 * Half, 0.1f, RoadWidth), asphalt);
            kit.Part(town, "stripeNS" + r, PrimitiveShape.Cube, new Vector3(r, 0.01f, 0), new Vector3(0.25f, 0.02f, 2 * Half - 2), stripe);
            kit.Part(town, "stripeEW" + r, PrimitiveShape.Cube, new Vector3(0, 0.011f, r), new Vector3(2 * Half - 2, 0.02f, 0.25f), stripe);
        }
        var hedge = kit.Mat(Color.FromHex("#3f8f45"));
        float len = 2 * Half + 2;
        kit.Block(town, "hedgeN", new Vector3(0, 0.8f, Half + 1), new Vector3(len, 1.6f, 1.2f), hedge);
        kit.Block(town, "hedgeS", new Vector3(0, 0.8f, -Half - 1), new Vector3(len, 1.6f, 1.2f), hedge);
        kit.Block(town, "hedgeE", new Vector3(Half + 1, 0.8f, 0), new Vector3(1.2f, 1.6f, len), hedge);
        kit.Block(town, "hedgeW", new Vector3(-Half - 1, 0.8f, 0), new Vector3(1.2f, 1.6f, len), hedge);
    }

    /// <summary>Trees along the middle streets and a lamp post at each crossing's corner.</summary>
    private static void BuildStreetFurniture(CourseKit kit, TownPieces pieces, GameObject town)
    {
        var furniture = kit.Group(town, "streetFurniture");
        int i = 0;
        foreach (float along in new[] { -27f, -9f, 9f, 27f })
        {
            pieces.Tree(furniture, "streetTree" + i++, new Vector3(-RoadWidth / 2 - 0.9f, 0, along + 2.5f));
            pieces.Tree(furniture, "streetTree" + i++, new Vector3(RoadWidth / 2 + 0.9f, 0, along - 2.5f));
            pieces.Tree(furniture, "streetTree" + i++, new Vector3(along + 2.5f, 0, RoadWidth / 2 + 0.9f));
        }
        int j = 0;
        foreach (float x in Roads)
            foreach (float z in new[] { -18f, 18f })
                pieces.Lamp(furniture, "lampPost" + j++, new Vector3(x + RoadWidth / 2 + 0.6f, 0, z - RoadWidth / 2 - 0.6f));
    }
}
