using Raylib_cs;
using Zanpo.Desktop.Text;
using Zanpo.Engine;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Zanpo.Desktop.Rendering;

/// <summary>
/// Draws the desktop's own interstitial over everything: a full-window card with its title, a
/// line of body text, the countdown and, once it may be closed, the close button. The layout is
/// the engine's, so the close button's hit test agrees with what is drawn.
/// </summary>
internal sealed class InterstitialDrawer
{
    private static readonly RColor Backdrop = new(20, 22, 38, 245);
    private static readonly RColor TitleColor = new(255, 210, 63, 255);
    private static readonly RColor BodyColor = new(235, 235, 245, 255);
    private static readonly RColor CloseColor = new(255, 90, 95, 255);
    private readonly FontProvider fonts;

    public InterstitialDrawer(FontProvider fonts) => this.fonts = fonts;

    /// <summary>Asks for the card's glyphs before the atlas is committed for the frame.</summary>
    public void Require(Interstitial card)
    {
        fonts.Require(card.Title);
        fonts.Require(card.Body);
        fonts.Require(card.CountdownText);
        fonts.Require(card.CloseText);
        fonts.Require(card.Words.CountdownCharacters);
    }

    public void Draw(Interstitial card, int width, int height)
    {
        var atlas = fonts.Atlas;
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        float unit = height / 720f;
        TextPainter.Draw(atlas, card.Title, ToRect(InterstitialLayout.Title(width, height)), 96 * unit, TextAlign.MiddleCenter, TitleColor, RColor.Black, 3 * unit);
        TextPainter.Draw(atlas, card.Body, ToRect(InterstitialLayout.Body(width, height)), 36 * unit, TextAlign.MiddleCenter, BodyColor);
        if (!card.CanClose)
        {
            TextPainter.Draw(atlas, card.CountdownText, ToRect(InterstitialLayout.Countdown(width, height)), 40 * unit, TextAlign.MiddleCenter, BodyColor);
            return;
        }
        var close = ToRect(InterstitialLayout.CloseButton(width, height));
        Raylib.DrawRectangleRounded(close, 0.5f, 12, CloseColor);
        TextPainter.Draw(atlas, card.CloseText, close, close.Height * 0.8f, TextAlign.MiddleCenter, RColor.White);
    }

    private static Rectangle ToRect(WindowRect r) => new(r.X, r.Y, r.Width, r.Height);
}
