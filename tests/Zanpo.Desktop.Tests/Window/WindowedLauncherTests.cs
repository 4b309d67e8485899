using Zanpo.Desktop.Rendering;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>The program itself opening its window on the first scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowedLauncherTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zanpo-windowed-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_windowed_run_writes_a_screenshot_of_its_last_frame_into_a_new_folder()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "DISPLAY is not set: run the window tests under xvfb-run -a -s \"-screen 0 1280x720x24\"");
        var shot = Path.Combine(folder, "shots", "last.png");
        var errors = new StringWriter();
        int code = GameLauncher.Run(["--frames", "3", "--screenshot", shot, "--save-dir", Path.Combine(folder, "save")], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var picture = Picture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.Where(c => c.R != picture[0, 0].R || c.G != picture[0, 0].G || c.B != picture[0, 0].B).Count > 10_000,
            "the screenshot of the first scene is one flat colour");
    }
}
