namespace Zanpo.Engine.Rendering;

/// <summary>The scene-wide look: ambient light and the sky behind cameras that clear to sky.</summary>
public sealed class RenderSettings : HostService
{
    public Color Ambient { get; set; } = new(0.35f, 0.35f, 0.4f);
    public Color SkyTop { get; set; } = Color.FromHex("#5aa0e6");
    public Color SkyHorizon { get; set; } = Color.FromHex("#cfe8ff");

    /// <summary>Fog starts at this distance from the camera; 0 turns it off.</summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 100f;
    public Color FogColor { get; set; } = Color.Gray;

    protected internal override void SceneChanging(string newScene)
    {
        Ambient = new(0.35f, 0.35f, 0.4f);
        SkyTop = Color.FromHex("#5aa0e6");
        SkyHorizon = Color.FromHex("#cfe8ff");
        FogStart = 0f;
    }
}
