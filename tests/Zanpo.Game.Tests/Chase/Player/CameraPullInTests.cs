using System.Numerics;
using Zanpo.Engine;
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
        wall.Transform.Position = new Vector3(0f, 3f, -5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 6f, 0.5f);
        play.Seconds(0.5);
        float pulledY = camera.LocalPosition.Y;
        float detectorZ = play.Movement.obstacleDetector!.Transform.LocalPosition.Z;

        play.Host.DestroyImmediate(wall);
        play.Seconds(3);

        Assert.True(pulledY < startY - 2f, $"the camera should drop toward the hero: {startY} -> {pulledY}");
        Assert.True(pulledY >= 1f);
        Assert.True(detectorZ > play.Movement.obstacleDetectorZPos, "the detector moves in front of the wall");
        Assert.Equal(startY, camera.LocalPosition.Y, 0);
        Assert.Equal(play.Movement.obstacleDetectorZPos, play.Movement.obstacleDetector.Transform.LocalPosition.Z, 0);
    }

    [Fact]
    public void Something_on_the_character_layer_between_the_hero_and_the_camera_does_not_pull_it_in()
    {
        var play = new ChaseFixture();
        play.Host.StepFrames(2);
        var camera = Camera.Main(play.Host)!.Transform;
        float startY = camera.LocalPosition.Y;

        var giant = new GameObject(play.Host, "Giant") { Layer = HeroBuilder.CharacterLayer };
        giant.Transform.Position = new Vector3(0f, 4f, -4f);
        giant.AddComponent<BoxCollider>().Size = new Vector3(3f, 8f, 1f);
        play.Seconds(0.5);

        Assert.Equal(startY, camera.LocalPosition.Y, 3);
    }
}
