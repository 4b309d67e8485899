using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;

namespace Zanpo.Game.Games.Sumo;

/// <summary>
/// Zanpo's striking arm. While open (a moment per strike) it meets the dummy when the dummy's
/// front is within its reach, and shoves it once; in the final phase it hits the giant dummy.
/// </summary>
public sealed class SumouBattleAttackState : Component
{
    private const float PushTime = 0.25f;
    private const float FinalHitLow = -513.2f;
    private const float FinalHitRest = -512.9f;

    public float attackDistance = 0.5f;
    public Vector2 hitPos;
    public GameObject? hitParticle, feverHitParticle, finalHitParticle;
    public GameObject? finalMokujin;
    public GameObject? subCamera;
    public SumouBattleGameSceneManager? gameSceneManager;
    public AudioSource? audioSource;
    public AudioClip? hitSE;

    /// <summary>How far ahead of Zanpo's front the arm reaches, in world units.</summary>
    public float reach = 1.4f;
    public SumouBattleZanpoState? zanpo;
    public SumouBattleEnemyState? enemy;

    private StrikeWindow window;

    protected override void Start()
    {
        if (gameSceneManager is null) return;
        attackDistance += 0.05f * gameSceneManager.attackLevel;
        if (gameSceneManager.isGod) attackDistance *= 0.05f;
    }

    /// <summary>How far one strike shoves the dummy now: twice as far in a fever.</summary>
    public float StrikeDistance => gameSceneManager is { isFever: true } ? attackDistance * 2f : attackDistance;

    /// <summary>Opens the arm's reach for <paramref name="seconds"/>; a new opening may hit again.</summary>
    public void Open(float seconds)
    {
        window.Open(seconds);
    }

    protected override void FixedUpdate()
    {
        bool inReach = enemy is not null && zanpo is not null && zanpo.FrontX - enemy.FrontX <= reach;
        if (window.Step(Time.FixedDeltaTime, inReach)) StrikeDummy(enemy!);
    }

    /// <summary>The strike meeting the dummy ("RealMokujin"): a shove, a spark and a smack.</summary>
    public void StrikeDummy(SumouBattleEnemyState dummy)
    {
        var m = gameSceneManager;
        if (m is not null && (m.isGameOver || m.isClear)) return;
        var t = dummy.Transform;
        t.TweenMove(new Vector3(t.Position.X - StrikeDistance, t.Position.Y, t.Position.Z), PushTime).SetEase(Ease.OutQuad);
        hitPos = new Vector2(dummy.FrontX, Transform.Position.Y);
        Flash(m is { isFever: true } ? feverHitParticle : hitParticle, 0.15f);
        if (hitSE is not null) audioSource?.PlayOneShot(hitSE, 0.2f);
    }

    /// <summary>A final-phase blow on the giant dummy ("FinalRoundMokujin"): it flinches red and the view jolts.</summary>
    public void StrikeFinal(GameObject giant)
    {
        finalMokujin = giant;
        if (hitSE is not null) audioSource?.PlayOneShot(hitSE, 0.2f);
        hitPos = new Vector2(giant.Transform.Position.X, Transform.Position.Y);
        if (gameSceneManager is { isClear: true }) return;
        StartSequence(FinalHit(giant));
    }

    /// <summary>A short shake of the final-phase camera.</summary>
    public void SubCameraShake() => StartSequence(Shake());

    private System.Collections.IEnumerator FinalHit(GameObject giant)
    {
        if (finalHitParticle is not null)
        {
            finalHitParticle.Transform.Position = new Vector3(hitPos.X, hitPos.Y, -1f);
            finalHitParticle.SetActive(false);
            finalHitParticle.SetActive(true);
        }
        Tint(giant, new Color(1f, 0.5f, 0.5f, 1f));
        giant.Transform.TweenLocalMoveY(FinalHitLow, 0.15f);
        subCamera?.Transform.TweenMove(new Vector3(0.05f, -500f, -10f), 0.12f);
        yield return Wait.Seconds(0.15f);
        Tint(giant, Color.White);
        finalHitParticle?.SetActive(false);
        if (gameSceneManager is not { isClear: true }) giant.Transform.TweenLocalMoveY(FinalHitRest, 0.12f);
        subCamera?.Transform.TweenMove(new Vector3(0f, -500f, -10f), 0.12f);
    }

    private System.Collections.IEnumerator Shake()
    {
        foreach (var x in new[] { 0.05f, -0.05f, 0f })
        {
            subCamera?.Transform.TweenMove(new Vector3(x, -500f, -10f), 0.05f);
            yield return Wait.Seconds(0.05f);
        }
    }

    private void Flash(GameObject? effect, float seconds)
    {
        if (effect is null) return;
        effect.Transform.Position = new Vector3(hitPos.X, hitPos.Y, -1f);
        effect.SetActive(false);
        effect.SetActive(true);
        StartSequence(HideLater(effect, seconds));
    }

    private static System.Collections.IEnumerator HideLater(GameObject effect, float seconds)
    {
        yield return Wait.Seconds(seconds);
        effect.SetActive(false);
    }

    private static void Tint(GameObject giant, Color color)
    {
        foreach (var r in giant.GetComponentsInChildren<SpriteRenderer>()) r.Color = color;
    }
}
