using Zanpo.Engine.Scenes;

namespace Zanpo.Game;

/// <summary>The scene table: every name the hub and the games load.</summary>
public static class GameScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
    }
}
