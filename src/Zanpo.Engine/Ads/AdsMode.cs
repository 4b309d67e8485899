using System.Globalization;

namespace Zanpo.Engine.Ads;

public enum AdsReadiness { Always, Never, Cooldown }

/// <summary>
/// When an interstitial is ready: always, never, or again a number of seconds (unscaled host
/// time) after the last one was shown. Written in the settings as <c>always</c>, <c>never</c> or
/// <c>cooldown N</c>.
/// </summary>
public readonly record struct AdsMode(AdsReadiness Readiness, float CooldownSeconds)
{
    public static AdsMode Always => new(AdsReadiness.Always, 0f);
    public static AdsMode Never => new(AdsReadiness.Never, 0f);

    public static AdsMode Cooldown(float seconds) => new(AdsReadiness.Cooldown, seconds);

    /// <summary>Reads <c>always</c>, <c>never</c> or <c>cooldown N</c> (N a finite number of seconds, at least 0).</summary>
    public static bool TryParse(string? text, out AdsMode mode)
    {
        mode = Always;
        var parts = (text ?? "").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 1 && parts[0].Equals("always", StringComparison.OrdinalIgnoreCase)) return true;
        if (parts.Length == 1 && parts[0].Equals("never", StringComparison.OrdinalIgnoreCase)) { mode = Never; return true; }
        if (parts.Length == 2 && parts[0].Equals("cooldown", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
            && float.IsFinite(seconds) && seconds >= 0f)
        {
            mode = Cooldown(seconds);
            return true;
        }
        return false;
    }

    public override string ToString() => Readiness switch
    {
        AdsReadiness.Never => "never",
        AdsReadiness.Cooldown => "cooldown " + CooldownSeconds.ToString(CultureInfo.InvariantCulture),
        _ => "always",
    };
}
