/*
 * Creates the hub objects that live outside the canvas. BuildStage makes the camera, the light and
 * the lawn with its figures; BuildMusic makes the source for the title tune. Neither uses anything
 * from the other and no state is kept here: each adds objects to the host and leaves movement and
 * playback to the components it attaches.
 */
using Zanpo.Engine.Audio;
using Zanpo.Game.Audio;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Audio;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>What stands behind the hub's canvas: the lawn with its figures, and the title music.</summary>
internal static class HubStageBuilder
{
    /// <summary>The 3D backdrop: sky, lawn, trees, Zanpo bouncing and two chasers running in place.</summary>
    internal static void BuildStage(GameHost host)
    {
        var cam = new GameObject(host, "Main Camera") { Tag = "MainCamera" };
        // The position has to be set before LookAt, which works out the rotation from where the
        // camera stands. From height 2.2 to 1.4 over a distance of 6.5, the view tips down by
        // about 7 degrees.
        cam.Transform.Position = new Vector3(0, 2.2f, -6.5f);
        cam.Transform.LookAt(new Vector3(0, 1.4f, 0));
        cam.AddComponent<Camera>().ClearMode = ClearMode.Sky;
        var light = new GameObject(host, "Directional Light");
        light.Transform.Rotation = MathUtil.Euler(45, -35, 0);
        light.AddComponent<Light>().Intensity = 1.1f;

        var stage = new GameObject(host, "Stage");
        ZanpoFigure.Part(stage, "ground", PrimitiveShape.Plane, new Vector3(0, 0, 6), new Vector3(6, 1, 4), Palette.Grass);
        // Raised by 0.01 because two planes at the same height would flicker through each other.
        ZanpoFigure.Part(stage, "path", PrimitiveShape.Plane, new Vector3(0, 0.01f, 3), new Vector3(6, 1, 0.25f), Color.FromHex("#e8d9a8"));
        (float x, float z, float s)[] trees = { (-6.5f, 6, 1.2f), (-3.5f, 10, 1.5f), (4.5f, 9, 1.3f), (7.5f, 5, 1.1f), (0.5f, 14, 1.6f) };
        // The third number scales the whole tree, including the heights of its parts: at 1.5 the
        // centre of the leaves, set at 2.1, ends up 3.15 above the lawn.
        foreach (var (x, z, s) in trees)
        {
            var tree = new GameObject(host, "tree", stage);
            tree.Transform.Position = new Vector3(x, 0, z);
            tree.Transform.LocalScale = new Vector3(s);
            ZanpoFigure.Part(tree, "trunk", PrimitiveShape.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.35f, 0.7f, 0.35f), Palette.Wood);
            ZanpoFigure.Part(tree, "leaves", PrimitiveShape.Sphere, new Vector3(0, 2.1f, 0), new Vector3(1.9f, 1.7f, 1.9f), Color.FromHex("#4fa83a"));
        }

        var zanpo = SkinFigures.Build(host, "Zanpo", Skin.Zanpo, stage);
        zanpo.Transform.Position = new Vector3(1.0f, 0, 0.2f);
        zanpo.Transform.Rotation = MathUtil.Euler(0, 215, 0);
        zanpo.AddComponent<TitleSpin>();

        var oni = SkinFigures.Build(host, "Akaoni", Skin.Akaoni, stage, chaser: true);
        oni.Transform.Position = new Vector3(3.9f, 0, 2.4f);
        oni.Transform.Rotation = MathUtil.Euler(0, 235, 0);
        // The two chasers get different phases, 0.4 here and 1.3 for the zombie, so that their
        // runners are not set alike.
        oni.AddComponent<TitleRunner>().phase = 0.4f;

        var zombie = SkinFigures.Build(host, "Zombie", Skin.Zombie, stage, chaser: true);
        zombie.Transform.Position = new Vector3(4.2f, 0, -1.3f);
        zombie.Transform.Rotation = MathUtil.Euler(0, 250, 0);
        zombie.AddComponent<TitleRunner>().phase = 1.3f;
    }

    /// <summary>The title music: a looping music source that follows the music switch.</summary>
    internal static void BuildMusic(GameHost host)
    {
        var bgm = new GameObject(host, "BGM");
        var source = bgm.AddComponent<AudioSource>();
        source.Clip = HubSounds.Get(host, HubSounds.Music);
        source.Loop = true;
        source.MusicSource = true;
        source.Volume = 0.6f;
        // Set once the clip, loop and volume are in place, so the source is fully prepared when it
        // is told to start with its object.
        source.PlayOnEnable = true;
        bgm.AddComponent<AudioPlayContrroler>();
    }
}
