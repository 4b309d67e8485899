namespace Zanpo.Game.Games.PushPop;

/// <summary>The push-pop game's side of a launch from the hub: the scene it plays.</summary>
public static class PushPopLaunch
{
    public const string PushZanpoScene = "PushZanpo";
}
