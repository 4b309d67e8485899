namespace Zanpo.Engine.Automation;

/// <summary>
/// Runs the frames of a script: one frame is the host's step of 1/60 s plus whatever the driver
/// shows. The desktop draws its window; a headless driver only steps.
/// </summary>
public interface IFrameDriver
{
    void RunFrame();

    /// <summary>Writes the current picture to a PNG file; false with a reason when it cannot.</summary>
    bool TakeScreenshot(string path, out string error);
}

/// <summary>Steps the host at 1/60 s and draws nothing, so it cannot take screenshots.</summary>
public sealed class HeadlessFrameDriver : IFrameDriver
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly GameHost host;

    public HeadlessFrameDriver(GameHost host) => this.host = host;

    public void RunFrame() => host.Step(FrameSeconds);

    public bool TakeScreenshot(string path, out string error)
    {
        error = "screenshots need a window";
        return false;
    }
}
