using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// Lines typed letter by letter into a label. A new line in a label replaces the one still being
/// typed there, and clearing a label stops its typing, so an old line never runs on over a new one.
/// </summary>
public static class RpgText
{
    public const string TextProperty = "text";

    public static void Type(Label? label, string text, float seconds)
    {
        if (label is null) return;
        label.GameObject.Host.Tweens().TypeText(s => label.Text = s, text, seconds).SetTarget(label, TextProperty);
    }

    public static void Clear(Label? label)
    {
        if (label is null) return;
        label.GameObject.Host.Tweens().KillAll(label);
        label.Text = "";
    }
}
