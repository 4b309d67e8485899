/*
 * Shows an ad card through AdsService and judges the picture by counting coloured pixels, once
 * during the countdown and once after it. InterstitialLayout supplies the rectangles to search, so
 * the test follows the layout when it moves.
 */
using Raylib_cs;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Game;
using Color = Raylib_cs.Color;

namespace Zanpo.Desktop.Tests.Window;

/// <summary>The desktop's ad card, drawn over a set-up game in the real window.</summary>
[Collection(WindowCollection.Name)]
public class InterstitialDrawingTests
{
    [Fact]
    public void A_shown_card_covers_the_window_with_its_title_and_then_its_close_button()
    {
        var host = RendererTests.NewHost();
        GameSetup.Configure(host);
        var ads = host.Service<AdsService>();
        // A short countdown, set before Show, keeps the wait for the close button brief.
        ads.CountdownSeconds = 1;
        using var session = new WindowSession(host);
        ads.Show();
        Assert.True(ads.IsShowing, string.Join("\n", host.Log.Lines));

        var counting = session.Shoot();
        int w = counting.Width, h = counting.Height;
        // Colour ranges rather than exact values, so smoothed edges do not matter: dark blue,
        // yellow and red in turn.
        bool IsBackdrop(Color c) => c.R < 40 && c.G < 40 && c.B > 25 && c.B < 60;
        bool IsTitle(Color c) => c.R > 220 && c.G > 180 && c.B < 110;
        bool IsClose(Color c) => c.R > 220 && c.G < 120 && c.B < 120;
        Assert.True(counting.Where(IsBackdrop).Count > w * h / 2, "the card does not cover the window");
        var title = InterstitialLayout.Title(w, h);
        Assert.True(counting.Where(IsTitle, new Rectangle(title.X, title.Y, title.Width, title.Height)).Count > 200,
            "the card's title did not draw (are the game's words and a Japanese font there?)");
        var close = InterstitialLayout.CloseButton(w, h);
        var closeRect = new Rectangle(close.X, close.Y, close.Width, close.Height);
        Assert.Empty(counting.Where(IsClose, closeRect));

        // The larger argument must carry the session past the one-second countdown.
        var closable = session.Shoot(90);
        Assert.True(closable.Where(IsClose, closeRect).Count > 200, "the close button did not show after the countdown");
    }
}
