namespace Zanpo.Engine.Input;

/// <summary>The keys the game and its scripts speak of; Desktop maps its device keys onto these.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public static class KeyNames
{
    /// <summary>Parses a script's key name ("space", "a", "left", "f11", "3").</summary>
    public static bool TryParse(string text, out Key key)
    {
        var t = text.Trim().ToLowerInvariant();
        if (t.Length == 1 && char.IsDigit(t[0])) t = "digit" + t;
        t = t switch { "ctrl" => "leftcontrol", "shift" => "leftshift", "alt" => "leftalt", "return" => "enter", "esc" => "escape", _ => t };
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && k.ToString().ToLowerInvariant() == t) { key = k; return true; }
        key = Key.None;
        return false;
    }
}
