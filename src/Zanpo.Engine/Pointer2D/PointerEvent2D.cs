using Zanpo.Engine.Physics;

namespace Zanpo.Engine.Pointer2D;

/// <summary>What the world pointer tells a handler: where it is in the world and what it is over.</summary>
/// <param name="WorldPoint">The pointer under the orthographic camera, in world units.</param>
/// <param name="WorldDelta">Its motion since the last frame, in world units.</param>
/// <param name="Pressed">The collider the press landed on.</param>
/// <param name="Over">The topmost collider under the pointer other than the pressed object's (the drop target on release).</param>
/// <param name="Dragging">True once the pointer has moved far enough from the press to be a drag.</param>
public sealed record PointerEvent2D(Vector2 WorldPoint, Vector2 WorldDelta, Collider2D Pressed, Collider2D? Over, bool Dragging);

/// <summary>A component on an object with a 2D collider (or on one of its parents) that the world pointer presses.</summary>
public interface IPointerHandler2D
{
    void OnPointerDown2D(PointerEvent2D e) { }

    /// <summary>Every frame the pointer moves while held, once it is a drag.</summary>
    void OnPointerDrag2D(PointerEvent2D e) { }

    /// <summary>The release, wherever it happens (also when the object was hidden meanwhile).</summary>
    void OnPointerUp2D(PointerEvent2D e) { }
}

/// <summary>A component that takes things dragged and dropped onto its collider (a card onto a card).</summary>
public interface IDropTarget2D
{
    void OnDrop2D(PointerEvent2D e);
}
