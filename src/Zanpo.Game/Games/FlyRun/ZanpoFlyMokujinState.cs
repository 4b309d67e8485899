/*
 * Plays out the crash into a goal dummy as one timed sequence. The first trigger entry by an
 * object tagged Player starts Crash, which shakes the dummy, throws it off as a free body and
 * finally sets isEnd on the manager.
 */
using System.Collections;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>The dummy at the goal: hit by the player it shakes, then flies off; a little later the stage ends.</summary>
public sealed class ZanpoFlyMokujinState : Component
{
    /// <summary>
    /// The waits follow one another, so the stage ends 0.3 + 0.3 + 4 = 4.6 seconds after contact.
    /// </summary>
    public const float HitDelay = 0.3f, FleeDelay = 0.3f, EndDelay = 4f;
    public const float FleeForce = 2000f;
    public static readonly Vector3 FleeTurn = new(-40, 180, 0);

    public GameObject? hitPar, fleePar;
    public AudioClip? hitSE, fleeSE, endVoice;
    public bool isEndVoice;
    public ZanpoFlyRunGameSceneManager? gMana;

    private bool isHit;

    private AudioSystem Audio => Host.Service<AudioSystem>();

    protected override void OnTriggerEnter(Collider other)
    {
        // isHit is never cleared, so a second contact can't start the sequence again.
        if (isHit || other.GameObject.Tag != "Player") return;
        isHit = true;
        StartSequence(Crash());
    }

    private IEnumerator Crash()
    {
        yield return Wait.Seconds(HitDelay);
        Audio.PlayOneShot(hitSE, 0.5f);
        hitPar?.SetActive(true);
        Transform.TweenShake(1f, 0.5f, 10, 90f);
        yield return Wait.Seconds(FleeDelay);
        if (!isEndVoice)
        {
            isEndVoice = true;
            Audio.PlayOneShot(endVoice, 0.7f);
        }
        Audio.PlayOneShot(fleeSE, 0.5f);
        fleePar?.SetActive(true);
        // Ends the shake first, so it can't fight the new rotation or the flight.
        GameObject.KillTweens();
        Transform.Rotation = Engine.MathUtil.Euler(FleeTurn);
        if (GetComponent<Rigidbody>() is { } body)
        {
            // A kinematic body ignores forces, so this must precede AddForce.
            body.IsKinematic = false;
            body.AddForce((-Transform.Forward + new Vector3(0, 1, 1)) * FleeForce);
        }
        yield return Wait.Seconds(EndDelay);
        if (gMana is not null) gMana.isEnd = true;
    }
}
