/*
 * Runs the same push twice in fresh games, once through the on-screen stick overrides and once
 * through a connected pad, and compares where the hero ends and how far the view has turned.
 */
using System.Numerics;
using Zanpo.Engine.Input;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

/// <summary>A game pad's sticks play the town course as the on-screen sticks do.</summary>
[Collection(FlagCollection.Name)]
public class PadSticksTests
{
    /// <summary>
    /// Each row is left x, left y, right x, right y, within -1 to 1 per axis.
    /// </summary>
    public static TheoryData<float, float, float, float> Pushes => new()
    {
        { 0f, 1f, 0f, 0f },      // walk ahead
        { -0.7f, 0.7f, 0f, 0f }, // walk ahead and to the left
        { 0f, 1f, 1f, 0f },      // walk while the view turns right
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void The_pad_moves_the_hero_and_turns_the_view_as_the_on_screen_sticks_do(float lx, float ly, float rx, float ry)
    {
        var (left, right) = (new Vector2(lx, ly), new Vector2(rx, ry));
        var byStick = Run(host =>
        {
            var sticks = host.Service<StickOverrides>();
            sticks.Left = left;
            sticks.Right = right;
        });
        var byPad = Run(host =>
        {
            host.Input.Pad.SetConnected(true);
            host.Input.Pad.SetSticks(left, right);
        });

        // Without this check, two heroes that both stood still would count as a match.
        Assert.True(Vector3.Distance(byStick.Start, byStick.End) > 2f, "the on-screen stick should move the hero");
        // End points are compared directly, which relies on both runs starting from the same
        // place.
        Assert.True(Vector3.Distance(byStick.End, byPad.End) < 0.05f, $"stick {byStick.End} against pad {byPad.End}");
        Assert.Equal(byStick.Yaw, byPad.Yaw, 2);
    }

    /// <summary>
    /// Input is applied once, after half a second of settling, and stays in force for the measured
    /// second. `hero` is the live transform, so its position must be copied into `start` before the
    /// push.
    /// </summary>
    private static (Vector3 Start, Vector3 End, float Yaw) Run(Action<GameHost> push)
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Training);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.Advance(0.5);
        var hero = host.Find("PlayerBody")!.Transform;
        var start = hero.Position;
        push(host);
        host.Advance(1.0);
        var yaw = host.FindComponent<Zanpo.Engine.Sticks.RightStick>()!.rotX;
        return (start, hero.Position, yaw);
    }
}
