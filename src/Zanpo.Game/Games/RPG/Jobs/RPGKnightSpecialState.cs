using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Games.RPG.Jobs;

/// <summary>
/// The knight's special: a charge with the lance, then the great shield raised before the hero,
/// which takes a third of the next three blows. It stays out, across battles, until the third.
/// </summary>
public sealed class RPGKnightSpecialState : Component
{
    public const float GuardFlash = 0.5f, ResetWait = 1f;

    public GameObject? hitParticle;
    public AudioSource? audioSource;
    public AudioClip? attackSE, hitSE, shieldWaitSE, guardSE;
    public RPGBattleGameManager? bMana;
    public GameObject? guardSprite;
    public AudioClip? voice1, voice2;

    private Animator? Animator => GetComponent<Animator>();

    /// <summary>Shown again (the special used anew): the charge starts over, even with a shield still raised.</summary>
    protected override void OnEnable()
    {
        if (Animator is not { } a) return;
        a.SetBool("Shield", false);
        a.SetBool("Guard", false);
        a.Play("Charge");
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }

    public void HitParticle()
    {
        if (hitParticle is not null)
        {
            hitParticle.SetActive(false);
            hitParticle.SetActive(true);
        }
        Play(hitSE, 0.45f);
        Play(voice1, 1.5f);
        bMana?.KnightSpecialAttack();
    }

    public void ShieldEffect()
    {
        Play(attackSE, 0.2f);
        Animator?.SetBool("Shield", true);
        bMana?.KnightSpecialWait();
    }

    public void ShieldWaitSound() => Play(shieldWaitSE, 0.5f);

    /// <summary>A blow taken on the shield.</summary>
    public void GuardSound()
    {
        Play(guardSE, 0.5f);
        if (GameObject.ActiveInHierarchy) StartSequence(GuardBlink());
    }

    private IEnumerator GuardBlink()
    {
        Animator?.SetBool("Guard", true);
        guardSprite?.SetActive(true);
        yield return Wait.Seconds(GuardFlash);
        Animator?.SetBool("Guard", false);
        guardSprite?.SetActive(false);
    }

    /// <summary>The third blow was taken: the shield goes down and the knight leaves.</summary>
    public void KnightReset()
    {
        if (GameObject.ActiveInHierarchy) StartSequence(Leave());
        else Animator?.SetBool("Shield", false);
    }

    private IEnumerator Leave()
    {
        yield return Wait.Seconds(ResetWait);
        Animator?.SetBool("Shield", false);
        GameObject.SetActive(false);
    }
}
