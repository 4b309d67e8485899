/*
 * Checks that the chase camera keeps clear of walls behind the hero and returns once they are
 * gone, judged by its position relative to its parent. Each test runs two frames, notes the
 * camera's starting place, puts a box collider on the camera's side of the hero and lets time pass
 * before comparing.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Rendering;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class CameraPullInTests
{
    [Fact]
    public void A_wall_behind_the_hero_lowers_the_camera_and_the_camera_eases_back_once_it_is_gone()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(2);
        var camera = Camera.Main(play.Host)!.Transform;
        float startY = camera.LocalPosition.Y;

        var wall = new GameObject(play.Host, "Wall");
        // With the size below, the wall reaches from the floor to y = 6, and from -6 to 6 along x.
        wall.Transform.Position = new Vector3(0f, 3f, -5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 6f, 0.5f);
        play.Seconds(0.5);
        // Both values must be read while the wall still stands, because the camera and the
        // detector move back after it is destroyed. The checks on them follow further down.
        float pulledY = camera.LocalPosition.Y;
        float detectorZ = play.Movement.obstacleDetector!.Transform.LocalPosition.Z;

        play.Host.DestroyImmediate(wall);
        play.Seconds(3);

        Assert.True(pulledY < startY - 2f, $"the camera should drop toward the hero: {startY} -> {pulledY}");
        Assert.True(pulledY >= 1f);
        Assert.True(detectorZ > play.Movement.obstacleDetectorZPos, "the detector moves in front of the wall");
        // A precision of 0 compares whole numbers, since the camera eases back and need not have
        // arrived exactly after three seconds.
        Assert.Equal(startY, camera.LocalPosition.Y, 0);
        Assert.Equal(play.Movement.obstacleDetectorZPos, play.Movement.obstacleDetector.Transform.LocalPosition.Z, 0);
    }

    [Theory]
    [InlineData(-5f, 0f)]     // a tall wall right behind the hero
    [InlineData(-8f, 0f)]
    [InlineData(-5f, 1.5f)]   // its edge beside the camera's line
    public void Against_a_wall_the_camera_comes_in_along_its_line_and_sees_the_hero_steadily(float wallZ, float wallShiftX)
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(2);
        var camera = Camera.Main(play.Host)!.Transform;
        var startLocal = camera.LocalPosition;
        var wall = new GameObject(play.Host, "Wall");
        // Places the wall by its edge when it is shifted: 1.5 gives a centre of 7.5, and with a
        // width of 12 the near edge lies at x = 1.5. Without a shift the wall is centred and
        // covers -6 to 6.
        wall.Transform.Position = new Vector3(wallShiftX + (wallShiftX == 0f ? 0f : 6f), 10f, wallZ);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 20f, 0.5f);
        play.Seconds(0.5);

        // Sampling starts after half a second, when the pull-in has had time to settle. A spread
        // of 0.01 or more over the next 60 frames counts as bobbing.
        var shares = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            play.Host.StepFrames(1);
            shares.Add(play.Movement.cameraDistanceShare);
        }
        var physics = play.Host.Service<PhysicsWorld>();
        var focus = play.Movement.cameraPivot!.Transform.Position;
        bool blocked = physics.Linecast(camera.Position, focus, out _, PlayerMovement.DefaultLayerMask, hitTriggers: false);
        Assert.False(blocked, $"from {camera.Position} the camera sees the wall instead of the hero");
        // Only the centred walls must bring the camera in; the shifted one begins 1.5 units beside
        // its line and need not block it.
        if (wallShiftX == 0f) Assert.True(camera.LocalPosition.Length() < startLocal.Length() - 1f, "the camera should come in");
        var along = Vector3.Normalize(camera.LocalPosition);
        // For unit vectors a dot product above 0.999 means less than about 2.6 degrees apart.
        Assert.True(Vector3.Dot(along, Vector3.Normalize(startLocal)) > 0.999f, "the camera left its line to the hero");
        Assert.True(shares.Max() - shares.Min() < 0.01f, $"the camera bobs: {shares.Min()}..{shares.Max()}");
    }

    [Fact]
    public void Something_on_the_character_layer_between_the_hero_and_the_camera_does_not_pull_it_in()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(2);
        var camera = Camera.Main(play.Host)!.Transform;
        float startY = camera.LocalPosition.Y;

        // The box spans z from -4.5 to -3.5 and is 8 high, so it stands where a wall would count;
        // only its layer sets it apart.
        var giant = new GameObject(play.Host, "Giant") { Layer = HeroBuilder.CharacterLayer };
        giant.Transform.Position = new Vector3(0f, 4f, -4f);
        giant.AddComponent<BoxCollider>().Size = new Vector3(3f, 8f, 1f);
        play.Seconds(0.5);

        Assert.Equal(startY, camera.LocalPosition.Y, 3);
    }
}
