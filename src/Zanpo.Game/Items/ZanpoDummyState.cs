using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Items;

/// <summary>
/// The decoy Zanpo (tagged "Dummy"). It pops up with its sparkle, stands and cries out when a
/// chaser bumps it (a cry and a thud, in turn) and is knocked about a little. Once the decoy
/// time is over it sparkles again and goes five seconds later.
/// </summary>
public sealed class ZanpoDummyState : Component
{
    public const string DummyTag = "Dummy";
    public const float LingerSeconds = 5f;
    public const float PushForce = 300f;

    public GameObject? spawnParticle;
    public ParticleEmitter? hitParticle;
    public AudioClip? hitSE;
    public AudioClip? groundSE;
    public AudioClip? yamete;
    public int audioCount;
    public float deadTime;

    private AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        StartSequence(Appear());
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(2.7f);
        GetComponent<Animator>()?.SetBool("DammySpawn", true);
        yield return Wait.Seconds(2f);
        spawnParticle?.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!DummyCloneState.isDummy) return;
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (!other.CompareTag("Enemy") && !collision.GameObject.CompareTag("Enemy")) return;
        if (audioCount == 0)
        {
            audioSource?.PlayOneShot(yamete, 0.5f);
            audioSource?.PlayOneShot(hitSE, 0.15f);
            audioCount = 1;
        }
        else
        {
            audioSource?.PlayOneShot(groundSE, 0.1f);
            audioCount = 0;
        }
        spawnParticle?.SetActive(false);
        if (hitParticle is not null && hitParticle.IsActiveAndEnabled) hitParticle.Play();
        float r = Random.Range(-0.5f, 0.5f);
        GetComponent<Rigidbody>()?.AddForce(new Vector3(r, 2f, r) * PushForce);
    }

    protected override void FixedUpdate()
    {
        if (DummyCloneState.isDummy) return;
        spawnParticle?.SetActive(true);
        deadTime += Time.DeltaTime;
        if (deadTime >= LingerSeconds) Destroy(GameObject);
    }
}
