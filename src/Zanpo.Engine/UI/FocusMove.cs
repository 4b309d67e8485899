namespace Zanpo.Engine.UI;

/// <summary>A step of the focus: through the reading order, or to the nearest element one way.</summary>
public enum FocusMove { Next, Previous, Up, Down, Left, Right }
