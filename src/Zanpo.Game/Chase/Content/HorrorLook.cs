namespace Zanpo.Game.Chase.Content;

/// <summary>Turns a Zanpo figure into the horror house's boss: pale green skin, a grey sheet, glowing red eyes.</summary>
public static class HorrorLook
{
    public static readonly Color GhostSkin = Color.FromHex("#cfe8cf");
    public static readonly Color Sheet = Color.FromHex("#8c8fa3");
    public static readonly Color EyeGlow = Color.FromHex("#ff2a2a");

    /// <summary>The head the horror house gives the boss: the ghost's skin, faintly glowing.</summary>
    public static Material HorrorHead() => new("horrorZanpoHead", GhostSkin) { Emission = Color.FromHex("#1f3a1f") };

    public static void Apply(GameObject figure)
    {
        foreach (var part in figure.SelfAndDescendants())
        {
            if (part.GetComponent<MeshRenderer>() is not { } r) continue;
            r.Material = part.Name switch
            {
                "eye1" or "eye2" => new Material(part.Name, EyeGlow) { Emission = EyeGlow },
                "body" or "leg1" or "leg2" => new Material(part.Name, Sheet),
                "head" or "arm1" or "arm2" => new Material(part.Name, GhostSkin),
                _ => r.Material,
            };
        }
    }
}
