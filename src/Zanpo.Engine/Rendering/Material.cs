namespace Zanpo.Engine.Rendering;

/// <summary>How a surface looks: a colour lit by the scene's light, or unlit; optionally a texture.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }
    public Color Color { get; set; }

    /// <summary>Added after lighting, for glowing things (eyes, coins, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its colour whatever the light (signs, effects, skies).</summary>
    public bool Unlit { get; set; }

    /// <summary>A generated picture over the surface, tinted by the colour.</summary>
    public Sprite? Texture { get; set; }

    public Material Clone(string? name = null) =>
        new(name ?? Name, Color) { Emission = Emission, Unlit = Unlit, Texture = Texture };

    public override string ToString() => Name;
}
