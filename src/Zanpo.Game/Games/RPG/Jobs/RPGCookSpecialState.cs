using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.RPG.Battle;

namespace Zanpo.Game.Games.RPG.Jobs;

/// <summary>
/// The cook's special: the chef brings a steaming dish to the monster, it bursts, and the hero
/// eats the rest. The animation of the cook's figure calls these operations at their moments.
/// </summary>
public sealed class RPGCookSpecialState : Component
{
    public AudioSource? audioSource;
    public AudioClip? spawnSE, walkSE;
    public GameObject? explosion, healEffect;
    public RPGBattleGameManager? bMana;
    public GameObject? enemy;
    public AudioClip? voice1, voice2;

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null) audioSource?.PlayOneShot(clip, volume);
    }

    public void EatsSpawnSound()
    {
        Play(spawnSE, 0.45f);
        enemy?.GetComponentInParent<Animator>()?.SetBool("ZanpoSpecial", true);
        if (enemy?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = new Color(1, 0, 0, 1);
        Play(voice1, 1f);
    }

    public void WalkSound() => Play(walkSE, 0.6f);

    public void EatsAttack() { }

    public void EatsEffect()
    {
        Play(voice2, 1f);
        explosion?.SetActive(true);
        bMana?.CookSpecialHitEffect();
    }

    public void HealEffect() => healEffect?.SetActive(true);

    public void EffectReset()
    {
        healEffect?.SetActive(false);
        explosion?.SetActive(false);
        GameObject.SetActive(false);
    }
}
