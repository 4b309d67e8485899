using System.Globalization;
using System.Text;

namespace Zanpo.Engine.Ads;

/// <summary>
/// The words on the interstitial card: its title, its body line, the close button's caption and
/// the countdown line, a format whose <c>{0}</c> is the whole seconds left. The game gives its own
/// at set-up; <see cref="Plain"/> stands in until then.
/// </summary>
public sealed class InterstitialWords
{
    private readonly CompositeFormat countdown;

    /// <exception cref="FormatException">The countdown is not a format with at most the seconds in it.</exception>
    public InterstitialWords(string title, string body, string closeText, string countdownFormat)
    {
        Title = title ?? "";
        Body = body ?? "";
        CloseText = closeText ?? "";
        CountdownFormat = countdownFormat ?? "";
        countdown = CompositeFormat.Parse(CountdownFormat);
        if (countdown.MinimumArgumentCount > 1) throw new FormatException($"the countdown \"{CountdownFormat}\" asks for more than the seconds");
    }

    public static InterstitialWords Plain { get; } = new("Advertisement", "An advertisement shows here", "×", "{0} s");

    public string Title { get; }

    public string Body { get; }

    public string CloseText { get; }

    public string CountdownFormat { get; }

    /// <summary>The countdown line for the whole seconds left.</summary>
    public string Countdown(int seconds) => string.Format(CultureInfo.InvariantCulture, countdown, seconds);

    /// <summary>Every character the countdown line can show, so a drawer can have them ready before it changes.</summary>
    public string CountdownCharacters => Countdown(0) + "0123456789";
}
