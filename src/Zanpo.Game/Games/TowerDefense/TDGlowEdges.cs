using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>Gives the fever picture's colour, as it flashes, to the glow strips along the screen's edges.</summary>
public sealed class TDGlowEdges : Component
{
    public List<Image> edges = new();

    protected override void LateUpdate()
    {
        if (GetComponent<Image>() is not { } picture) return;
        foreach (var edge in edges) edge.Color = picture.Color with { A = MathF.Min(1f, picture.Color.A * 2f) };
    }
}
