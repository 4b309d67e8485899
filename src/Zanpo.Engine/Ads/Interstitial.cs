namespace Zanpo.Engine.Ads;

/// <summary>
/// One full-window advertisement card while it is up. The close button may be used once the
/// countdown has run out; the desktop draws the card from these texts and closes it through
/// <see cref="Close"/> when the player presses the close button.
/// </summary>
public sealed class Interstitial
{
    /// <summary>Seconds the card stays up before it may be closed.</summary>
    public const float DefaultCountdownSeconds = 3f;

    private readonly Action<Interstitial> onClosed;

    internal Interstitial(int number, int shownAtFrame, float countdownSeconds, InterstitialWords words, Action<Interstitial> onClosed)
    {
        Number = number;
        Words = words;
        ShownAtFrame = shownAtFrame;
        SecondsLeft = countdownSeconds;
        this.onClosed = onClosed;
    }

    /// <summary>1 for the first card this host has shown, 2 for the next...</summary>
    public int Number { get; }

    /// <summary>The host's frame count when the card was shown.</summary>
    public int ShownAtFrame { get; }

    /// <summary>The words the card shows, the game's as given to the ads service when the card went up.</summary>
    public InterstitialWords Words { get; }

    public string Title => Words.Title;

    public string Body => Words.Body;

    /// <summary>The close button's caption.</summary>
    public string CloseText => Words.CloseText;

    /// <summary>Unscaled seconds until the close button may be used; 0 once it may.</summary>
    public float SecondsLeft { get; private set; }

    public bool CanClose => SecondsLeft <= 0f && !IsClosed;

    /// <summary>The whole seconds to show on the countdown (3, 2, 1), 0 once closable.</summary>
    public int CountdownNumber => (int)MathF.Ceiling(SecondsLeft);

    /// <summary>The countdown line under the body, empty once the card may be closed.</summary>
    public string CountdownText => CountdownNumber > 0 ? Words.Countdown(CountdownNumber) : "";

    public bool IsClosed { get; private set; }

    /// <summary>Closes the card if its countdown has run out; false (and nothing changes) before that.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Finish();
        return true;
    }

    internal void Tick(float unscaledSeconds)
    {
        if (unscaledSeconds <= 0f) return;
        // Sixtieths of a second summed in floats fall a hair short of whole seconds.
        SecondsLeft -= unscaledSeconds;
        if (SecondsLeft < 1e-4f) SecondsLeft = 0f;
    }

    /// <summary>Closes regardless of the countdown (scripts' automatic close).</summary>
    internal void Finish()
    {
        if (IsClosed) return;
        IsClosed = true;
        SecondsLeft = 0f;
        onClosed(this);
    }
}
