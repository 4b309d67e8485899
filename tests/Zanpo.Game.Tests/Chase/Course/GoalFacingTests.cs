using System.Numerics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

[Collection(FlagCollection.Name)]
public class GoalFacingTests
{
    /// <summary>The goal's board faces the view the hero starts with (the view looks along +Z), not edge-on.</summary>
    [Theory]
    [InlineData(CourseKind.Town)]
    [InlineData(CourseKind.Horror)]
    [InlineData(CourseKind.ClassRoom)]
    public void The_goal_board_faces_the_starting_view(CourseKind kind)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(kind, CourseLevel.Normal);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.StepFrames(1);
        var board = host.Find("goalBoard")!.Transform;
        var sign = host.Find("goalSign")!.Transform;
        // The board's face (its thin axis) lies along the view, and the sign stands on the viewer's side.
        Assert.True(MathF.Abs(Vector3.Dot(board.Forward, Vector3.UnitZ)) > 0.95f, $"the board faces {board.Forward}");
        Assert.True(sign.Position.Z < board.Position.Z, "the sign is behind the board");
    }
}
