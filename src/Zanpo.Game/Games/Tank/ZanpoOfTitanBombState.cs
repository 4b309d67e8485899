using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.Tank;

/// <summary>A bomb ("TitanBomb"): falls in an arc and bursts on the giant (which counts it and calls <see cref="Explode"/>) with fire and smoke.</summary>
public sealed class ZanpoOfTitanBombState : Component
{
    public const float BurstLife = 5f;
    public const float StrayLife = 12f;

    public AudioClip? bombSE;
    public GameObject? model, explosion, smoke;
    public bool isExplosion;

    protected override void Start() => Destroy(GameObject, StrayLife);

    /// <summary>Bursts once: the model goes, fire and smoke show, the bomb stops where it is.</summary>
    public void Explode()
    {
        if (isExplosion) return;
        isExplosion = true;
        var source = GetComponent<AudioSource>();
        source?.Stop();
        source?.PlayOneShot(bombSE, 0.3f);
        model?.SetActive(false);
        explosion?.SetActive(true);
        smoke?.SetActive(true);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.IsKinematic = true;
        }
        Destroy(GameObject, BurstLife);
    }
}
