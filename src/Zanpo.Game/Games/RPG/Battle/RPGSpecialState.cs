using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG.Battle;

/// <summary>
/// The hero's own special: his glowing figure dashes in (footsteps, a rising charge) and lands a
/// blast on the monster, which the battle manager turns into damage. Its animation calls the three
/// operations below at their moments.
/// </summary>
public sealed class RPGSpecialState : Component
{
    public const float BlastShowTime = 2f;

    public GameObject? enemy;
    public RPGBattleGameManager? bMana;
    public GameObject? zanpoSpecialEffect;
    public AudioSource? audioSource;
    public AudioClip? zanpoSpecialFootStepSound, zanpoSpecialWaitSE, zanpoSpecialSE;
    public GameObject? zanpoSpecialEnd;
    public Image? battleZanpoImage;

    public void ZanpoFootStepSound()
    {
        if (zanpoSpecialFootStepSound is not null) audioSource?.PlayOneShot(zanpoSpecialFootStepSound, 1f);
    }

    public void ZanpoSpecialWaitSound()
    {
        if (zanpoSpecialWaitSE is not null) audioSource?.PlayOneShot(zanpoSpecialWaitSE, 0.65f);
    }

    public void ZanpoSpecialAttack() => StartSequence(Blast());

    private IEnumerator Blast()
    {
        zanpoSpecialEnd?.SetActive(false);
        audioSource?.Stop();
        bMana?.ZanpoSpecialAttackHit();
        if (zanpoSpecialSE is not null) audioSource?.PlayOneShot(zanpoSpecialSE, 0.55f);
        zanpoSpecialEffect?.SetActive(true);
        var sprite = enemy?.GetComponent<SpriteRenderer>();
        var animator = enemy?.GetComponentInParent<Animator>();
        if (sprite is not null) sprite.Color = new Color(1, 0, 0, 1);
        animator?.SetBool("ZanpoSpecial", true);
        yield return Wait.Seconds(BlastShowTime);
        animator?.SetBool("ZanpoSpecial", false);
        if (sprite is not null) sprite.Color = Color.White;
        zanpoSpecialEnd?.SetActive(true);
        if (battleZanpoImage is not null) battleZanpoImage.Color = Color.White;
        zanpoSpecialEffect?.SetActive(false);
        GameObject.SetActive(false);
    }
}
