namespace Zanpo.Game.Games.RPG;

/// <summary>The role-playing game's one scene, loaded from the hub as it is (it reads no mode flag).</summary>
public static class RPGLaunch
{
    public const string RPGScene = "RPGScene";
}
