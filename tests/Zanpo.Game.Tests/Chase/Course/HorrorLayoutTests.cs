using System.Numerics;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>
/// The haunted house leaves the hero ways out: every wall between two rooms can be crossed in
/// two places, no piece of furniture leaves a narrow pocket against a wall or another piece,
/// every key spot and the goal can be walked to from the start, and the guide arrows lead over
/// open floor to the goal.
/// </summary>
[Collection(FlagCollection.Name)]
public class HorrorLayoutTests
{
    private const float Half = HorrorSceneBuilder.Half;
    private const float Room = HorrorSceneBuilder.Room;

    // Narrower than this a hero fits in but has no room to turn round a chaser.
    private const float NarrowestPassage = 2.5f;
    // Closer than this a thing stands against the other; nobody fits between.
    private const float Touching = 0.05f;
    // A crossing narrower than this is a crack in the grid, not a doorway.
    private const float NarrowestDoorway = 1f;

    private static GameHost Load()
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Horror, CourseLevel.Normal);
        host.LoadSceneNow(ChaseCourse.HorrorScene);
        host.StepFrames(1);
        return host;
    }

    public static TheoryData<int, int, bool> SharedWalls()
    {
        // Each wall between two rooms: the lower room's column and row, and whether the
        // neighbour lies to the east (else to the north).
        var data = new TheoryData<int, int, bool>();
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (col < 2) data.Add(col, row, true);
                if (row < 2) data.Add(col, row, false);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(SharedWalls))]
    public void Every_wall_between_two_rooms_can_be_crossed_in_two_places(int col, int row, bool east)
    {
        var grid = Load().Service<NavigationGrid>();
        float line = east ? -Half + (col + 1) * Room : -Half + (row + 1) * Room;
        float from = east ? -Half + row * Room : -Half + col * Room;
        Vector3 At(float along, float across) => east ? new Vector3(line + across, 0, along) : new Vector3(along, 0, line + across);

        const float step = 0.25f;
        var runs = new List<float>();
        float run = 0;
        for (float s = from + step; s < from + Room; s += step)
        {
            if (grid.LineOfSight(At(s, -1.5f), At(s, 1.5f))) run += step;
            else if (run > 0) { runs.Add(run); run = 0; }
        }
        if (run > 0) runs.Add(run);

        int doorways = runs.Count(r => r >= NarrowestDoorway);
        Assert.True(doorways >= 2, $"the wall at {(east ? "x" : "z")} = {line} from room {col},{row} has {doorways} way(s) through (open runs: {string.Join(", ", runs)})");
    }

    [Fact]
    public void No_furniture_leaves_a_narrow_pocket_against_a_wall_or_another_piece()
    {
        var host = Load();
        var house = host.Find("HorrorHouse")!;
        (Vector3 Min, Vector3 Max)[] Solids(string group) =>
            house.FindDescendant(group)!.GetComponentsInChildren<BoxCollider>().Select(c => c.Bounds).ToArray();
        var furniture = Solids("furniture");
        var walls = Solids("walls");
        Assert.NotEmpty(furniture);

        static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
        static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(aMin - bMax, bMin - aMax);
        var pockets = new List<string>();
        for (int i = 0; i < furniture.Length; i++)
            foreach (var other in walls.Concat(furniture.Skip(i + 1)))
            {
                var a = furniture[i];
                // Side by side along x (they share some z), or along z (they share some x).
                float? gap = Overlap(a.Min.Z, a.Max.Z, other.Min.Z, other.Max.Z) > 0 ? Gap(a.Min.X, a.Max.X, other.Min.X, other.Max.X)
                    : Overlap(a.Min.X, a.Max.X, other.Min.X, other.Max.X) > 0 ? Gap(a.Min.Z, a.Max.Z, other.Min.Z, other.Max.Z)
                    : null;
                if (gap is { } g && g > Touching && g < NarrowestPassage)
                    pockets.Add($"{g:0.00} m between the piece at {(a.Min + a.Max) / 2} and the one at {(other.Min + other.Max) / 2}");
            }
        Assert.True(pockets.Count == 0, string.Join("; ", pockets));
    }

    [Fact]
    public void Every_key_spot_and_the_goal_can_be_walked_to_from_the_start()
    {
        var host = Load();
        var grid = host.Service<NavigationGrid>();
        var start = host.Find(CourseCast.RespawnName)!.Transform.Position;
        var spots = host.Find("KeySpown")!.Transform.Children.Select(c => c.Position).Append(host.Find("Goal")!.Transform.Position).ToList();
        Assert.True(spots.Count >= 4, $"{spots.Count - 1} key spots");

        var route = new List<Vector3>();
        Assert.All(spots, spot =>
        {
            var status = grid.CalculatePath(start, spot, route);
            Assert.True(status == NavPathStatus.Complete && Vector3.Distance(Flat(route[^1]), Flat(spot)) < 1f, $"no walk from the start to {spot} ({status})");
        });
    }

    [Fact]
    public void The_guide_arrows_lead_over_open_floor_from_the_boss_room_to_the_goal()
    {
        var host = Load();
        var grid = host.Service<NavigationGrid>();
        var arrows = host.FindIncludingInactive(HorrorSceneBuilder.ArrowsName)!.Transform.Children
            .OrderBy(c => int.Parse(c.GameObject.Name["arrow".Length..])).Select(c => c.Position).ToList();
        var goal = host.Find("Goal")!.Transform.Position;
        Assert.True(arrows.Count >= 2, $"{arrows.Count} arrows");
        Assert.True(Vector3.Distance(Flat(arrows[0]), Flat(HorrorSceneBuilder.BossSpot)) < Room / 2, $"the first arrow at {arrows[0]} is not in the boss's room");

        var legs = arrows.Zip(arrows.Skip(1).Append(goal));
        Assert.All(legs, leg => Assert.True(grid.LineOfSight(leg.First, leg.Second), $"a wall or a piece of furniture stands between {leg.First} and {leg.Second}"));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
