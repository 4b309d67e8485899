/*
 * Tells windowed from fullscreen display.
 */
namespace Zanpo.Engine.Settings;

/// <summary>
/// Windowed comes first, so it is the default value, 0.
/// </summary>
public enum WindowMode { Windowed, Fullscreen }
