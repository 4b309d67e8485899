namespace Zanpo.Engine.Sprites;

/// <summary>Something drawn in the 2D order: sprites and tile map layers.</summary>
public interface ISortedRenderer2D
{
    /// <summary>Lower layers draw first (behind); the game names its layers as constants.</summary>
    int SortingLayer { get; }

    /// <summary>Within a layer, lower orders draw first.</summary>
    int SortingOrder { get; }

    /// <summary>The world point the order falls back on when layer and order are equal.</summary>
    Vector3 SortPosition { get; }
}
