using Zanpo.Engine.Physics;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// A stage exit's own part: plays its sound when the hero touches it; the castle's exit also
/// takes the stage back to the town.
/// </summary>
public sealed class TownExitColState : Component
{
    public RPGGameSceneManager? gMane;
    public AudioSource? audioSource;
    public AudioClip? exitSE;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag != "Player") return;
        if (exitSE is not null) audioSource?.PlayOneShot(exitSE, 0.7f);
        if (Name == RpgExitNames.CastleExit && gMane is not null)
        {
            gMane.isTown = true;
            gMane.isCastle = false;
        }
    }
}
