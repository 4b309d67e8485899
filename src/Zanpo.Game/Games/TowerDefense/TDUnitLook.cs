namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// One Zanpo look a unit can wear: its whole figure (head, body and arm painted as one picture).
/// The unit's body shows it; its head and arm are the places of those parts on it.
/// </summary>
public sealed record TDUnitLook(string Name, Engine.Sprites.SpriteFrame Figure)
{
    /// <summary>Shows this look on a unit.</summary>
    public void PutOn(GameObject? head, GameObject? body, GameObject? arm)
    {
        foreach (var part in new[] { head, body, arm })
            if (part?.GetComponent<SpriteRenderer>() is { } r) r.Frame = Figure;
    }
}

/// <summary>How the field pulls a falling unit (times the world's gravity).</summary>
public static class TDUnitTuning
{
    public const float Gravity = 3f;
    public const float Mass = 20f;
}

/// <summary>Tints every picture of a boss (or of one of its arms) at once.</summary>
public static class TDBossLook
{
    public static void Tint(GameObject? part, Color color)
    {
        if (part is null || part.IsDestroyed) return;
        foreach (var o in part.SelfAndDescendants())
            if (o.GetComponent<SpriteRenderer>() is { } r && !o.Name.StartsWith("fx", StringComparison.Ordinal)) r.Color = color;
    }
}
