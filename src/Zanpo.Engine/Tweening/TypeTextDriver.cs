using System.Globalization;

namespace Zanpo.Engine.Tweening;

/// <summary>
/// Reveals a text a character at a time: at progress p the first floor(p × length) characters
/// show (whole characters: an accented letter or an emoji never splits). The setter is called
/// only when the shown part changes.
/// </summary>
internal sealed class TypeTextDriver : TweenDriver
{
    private readonly Action<string> set;
    private readonly string text;
    private readonly int[] starts;
    private int shown = -1;

    public TypeTextDriver(Action<string> set, string text)
    {
        this.set = set;
        this.text = text;
        starts = StringInfo.ParseCombiningCharacters(text);
    }

    public override void Begin() => shown = -1;

    public override void Apply(float p)
    {
        int count = starts.Length;
        int n = Math.Clamp((int)MathF.Floor(p * count + 1e-4f), 0, count);
        if (n == shown) return;
        shown = n;
        set(n == count ? text : text[..starts[n]]);
    }
}
