namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>The scene hide and seek plays; the hub's entry clears the mode and weapon flags before loading it.</summary>
public static class DanchiLaunch
{
    public const string DanchiBattleScene = "DanchiBattle";
}
