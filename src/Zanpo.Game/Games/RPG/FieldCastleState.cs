using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.RPG;

/// <summary>The town's gate in the field: plays its entry sound when the hero touches it.</summary>
public sealed class FieldCastleState : Component
{
    public AudioSource? audioSource;
    public AudioClip? enterSE;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Tag == "Player" && enterSE is not null) audioSource?.PlayOneShot(enterSE, 0.5f);
    }
}
