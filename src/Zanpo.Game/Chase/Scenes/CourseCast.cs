using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Rendering;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// Puts the hero and the chasers into a built course and ties them to the course's objects.
/// </summary>
internal static class CourseCast
{
    public static void Build(CourseKit kit, CourseLayout layout, CoursePlayParts play, HorrorExtras? horror = null)
    {
        // Overview camera over the start until the hero brings its own.
        var cam = new GameObject(kit.Host, "Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = layout.HeroSpawn + new Vector3(0, 15, -15);
        cam.Transform.LookAt(layout.HeroSpawn);
        cam.AddComponent<Camera>();
    }
}
