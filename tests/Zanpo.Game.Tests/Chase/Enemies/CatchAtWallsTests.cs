using System.Numerics;
using Zanpo.Engine.Input;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Enemies;

/// <summary>
/// In the real town a hero who walks up to a building and stands against its wall, where the
/// walkable grid's margin keeps the chasers' routes away, is still reached and caught.
/// </summary>
[Collection(FlagCollection.Name)]
public class CatchAtWallsTests
{
    public static TheoryData<int, float, float, float, float> WallStands() => new()
    {
        // seed, where the hero starts (x, z; NaN keeps the course start), which way he walks
        { 3, float.NaN, float.NaN, -1f, 0f },
        { 5, float.NaN, float.NaN, -1f, 0f },
        { 11, float.NaN, float.NaN, -1f, 0f },
        { 3, 9f, -18f, 0f, 1f },
        { 5, -18f, 9f, -1f, 0f },
        { 11, 9f, 18f, 0f, -1f },
        { 4, 18f, -28f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(WallStands))]
    public void A_hero_standing_against_a_wall_in_the_town_is_caught(int seed, float startX, float startZ, float dirX, float dirZ)
    {
        var host = GameHosts.New(seed);
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Normal);
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.StepFrames(2);
        var mover = host.Find(HeroBuilder.MovementName)!;
        if (!float.IsNaN(startX)) mover.GetComponent<Rigidbody>()!.Position = new Vector3(startX, HeroBuilder.BodyHeight, startZ);

        var stick = host.Service<StickOverrides>();
        stick.Left = new Vector2(dirX, dirZ);
        host.Advance(1.5);
        stick.Left = Vector2.Zero;
        host.Advance(0.3);
        var standing = mover.Transform.Position;
        Assert.False(host.Service<NavigationGrid>().IsWalkable(standing), $"the hero should stand in the margin beside a wall, at {standing}");

        var gameOver = host.Find("GameOverText")!.GetComponent<Zanpo.Engine.UI.Label>()!;
        for (int i = 0; i < 40 * 60 && gameOver.Text != "Game Over"; i++) host.Step(1.0 / 60.0);

        Assert.Equal("Game Over", gameOver.Text);
    }
}
