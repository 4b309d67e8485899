namespace Zanpo.Engine.UI;

/// <summary>
/// Marks the button on its object as the way back: Esc clicks the topmost showing back button
/// (the close or return button of the open panel). One marked <see cref="WhenNothingOpen"/> is
/// clicked only when no other back button shows (the button that opens a scene's settings).
/// While the ad card is up, Esc is the card's: it closes it once it may be closed.
/// </summary>
public sealed class BackButton : Component
{
    /// <summary>Clicked by Esc only when no panel's back button is showing.</summary>
    public bool WhenNothingOpen { get; set; }
}
