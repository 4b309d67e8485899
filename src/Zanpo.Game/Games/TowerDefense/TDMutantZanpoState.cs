using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;

namespace Zanpo.Game.Games.TowerDefense;

/// <summary>
/// The giant mutant Zanpo of a boss-rush fever: a second after it appears it may punch the boss,
/// once per press of its button, for ten times the attack.
/// </summary>
public sealed class TDMutantZanpoState : Component
{
    public const string AttackTrigger = "MutantZanpoAttack";
    public const float ReadyAfter = 1f;
    public const float PunchDamage = 10f;

    public GameObject? mokujin, mutantArmL, mutantArmR;
    public GameObject? ArmL, ArmR;
    /// <summary>Its own picture, shown with the arms once it may attack.</summary>
    public GameObject? picture;
    public TDGameSceneManager? gameSceneManager;
    public float mutantSpawnWait;
    public AudioClip? attackSE;
    public AudioSource? audioSource;
    public bool isAttack;

    /// <summary>Punches that landed on the boss.</summary>
    public int PunchCount { get; private set; }

    protected override void FixedUpdate()
    {
        mutantSpawnWait += Time.FixedDeltaTime;
        bool ready = mutantSpawnWait > ReadyAfter;
        picture?.SetActive(ready);
        ArmL?.SetActive(ready);
        ArmR?.SetActive(ready);
        isAttack = ready;
    }

    public void MutantZanpoAnim()
    {
        if (!isAttack || gameSceneManager is null or { isClear: true }) return;
        GetComponent<Animator>()?.SetTrigger(AttackTrigger);
    }

    /// <summary>The punch's frame: the boss flashes, shakes and loses ten times the attack.</summary>
    public void MutantZanpoAttack()
    {
        if (gameSceneManager is null || gameSceneManager.isClear) return;
        StartSequence(Flash());
        if (attackSE is not null) audioSource?.PlayOneShot(attackSE, 0.15f);
        gameSceneManager.mutant?.MutantDamage();
        gameSceneManager.HitBoss(PunchDamage * gameSceneManager.attack);
        PunchCount++;
    }

    private System.Collections.IEnumerator Flash()
    {
        Tint(TDZanpoState.HitTint);
        yield return Engine.Wait.Seconds(TDZanpoState.TintLength);
        Tint(Color.White);
    }

    private void Tint(Color color)
    {
        TDBossLook.Tint(mokujin, color);
        TDBossLook.Tint(mutantArmL, color);
        TDBossLook.Tint(mutantArmR, color);
    }
}
