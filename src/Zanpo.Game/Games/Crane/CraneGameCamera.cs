namespace Zanpo.Game.Games.Crane;

/// <summary>Fits the main camera to the screen's shape once, so the machine fills the width on a screen of any shape.</summary>
public sealed class CraneGameCamera : Component
{
    public float defaultWidth = 16f;
    public float defaultHeight = 9f;

    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera is null || defaultHeight <= 0f || defaultWidth <= 0f) return;
        float ratio = Host.Screen.Aspect / (defaultWidth / defaultHeight);
        if (ratio > 0f && float.IsFinite(ratio)) camera.OrthographicSize /= ratio;
    }
}
