using Zanpo.Engine;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// Asks the hero's effect player for a sound by its operation name ("KeyClipPlay",
/// "CoinClipPlay"...), as every game does, so pickups need not know how the hero is made.
/// </summary>
public static class HeroSound
{
    public static void Play(GameObject hero, string operation)
    {
        foreach (var c in hero.Components)
        {
            if (c.IsDestroyed || c.GetType().Name != EffectPlayerType) continue;
            OperationCaller.Call(c, operation, hero.Host.Log);
            return;
        }
    }

    public const string EffectPlayerType = "DestroyAudioPlay";
}
