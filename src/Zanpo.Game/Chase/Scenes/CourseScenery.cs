/*
 * Sets the host's shared RenderSettings for a daylight course and adds a directional light, which
 * other scenes can also make through Sun alone.
 */
namespace Zanpo.Game.Chase.Scenes;

/// <summary>Sky, light and fog of the courses.</summary>
internal static class CourseScenery
{
    public static void SunnySky(GameHost host)
    {
        // These settings belong to the host, so they replace whatever ambient and sky colours it
        // held before.
        var settings = host.Service<RenderSettings>();
        settings.Ambient = new Color(0.42f, 0.42f, 0.48f);
        settings.SkyTop = Color.FromHex("#4f95e8");
        settings.SkyHorizon = Color.FromHex("#d8ecff");
        Sun(host, new Vector3(52, -35, 0), Color.FromHex("#fff4e0"), 1.0f);
    }

    public static GameObject Sun(GameHost host, Vector3 euler, Color color, float intensity)
    {
        var sun = new GameObject(host, "Directional Light");
        sun.Transform.Rotation = MathUtil.Euler(euler);
        var light = sun.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return sun;
    }
}
