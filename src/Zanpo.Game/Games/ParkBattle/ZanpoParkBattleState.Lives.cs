using System.Collections;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Games.ParkBattle;

public sealed partial class ZanpoParkBattleState
{
    public const string GameOverText = ZanpoState.GameOverText;
    public const float HitVolume = 0.7f;
    public const float RetryDelay = 1.5f;

    /// <summary>The knock-back's push along Zanpo's back, given over one physics step.</summary>
    public const float KnockBackForce = 400f;
    public const float KnockBackSeconds = 0.2f;
    public const float KnockedStillSeconds = 0.9f;

    /// <summary>The push that throws the beaten hero up, given over one physics step.</summary>
    public const float GameOverLaunchForce = 1000f;

    /// <summary>True while a knock-back runs: the boss's touches in that time cost nothing more.</summary>
    public bool isKnockBack;

    private Sequence? knockBack;
    private Sequence? retryLater;

    private void BossTouched()
    {
        if (isGameOver || isKnockBack || RevivedMomentsAgo) return;
        if (zanpoHP > 1) LoseLife();
        else BeatenForGood();
    }

    /// <summary>One life less (the icon of that number goes) and a knock-back.</summary>
    private void LoseLife()
    {
        if (hitSE is not null && audioSource is { IsActiveAndEnabled: true }) audioSource.PlayOneShot(hitSE, HitVolume);
        voice?.ParkBattleHitVoice();
        zanpoFace?.ZanpoHit();
        (zanpoHP == 3 ? zanpoLife3 : zanpoLife2)?.SetActive(false);
        zanpoHP--;
        if (hitParticle is not null && hitParticle.IsActiveAndEnabled) hitParticle.Play();
        knockBack = StartSequence(KnockBack());
    }

    private IEnumerator KnockBack()
    {
        isKnockBack = true;
        SetLocomotion(false);
        var mover = Mover;
        if (MoverBody is { } body && mover is not null) body.AddForce(-mover.Transform.Forward * KnockBackForce);
        yield return Wait.Seconds(KnockBackSeconds);
        Freeze(RigidbodyConstraints.FreezeAll);
        yield return Wait.Seconds(KnockedStillSeconds);
        Freeze(RigidbodyConstraints.FreezeRotation);
        SetLocomotion(true);
        isKnockBack = false;
    }

    /// <summary>The last life: Zanpo flies up spinning, "Game Over", and the retry screen a moment later.</summary>
    private void BeatenForGood()
    {
        zanpoLife1?.SetActive(false);
        isGameOver = true;
        StopSequence(knockBack);
        isKnockBack = false;
        GetComponent<DestroyAudioPlay>()?.GameOverClipPlay();
        SetLocomotion(false);
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        if (MoverBody is { } body)
        {
            body.Constraints = RigidbodyConstraints.None;
            body.UseGravity = true;
            body.AddForce(new Vector3(0f, GameOverLaunchForce, 0f));
        }
        if (gameoverText is not null) gameoverText.Text = GameOverText;
        retryLater = StartSequence(ShowRetryLater());
    }

    private IEnumerator ShowRetryLater()
    {
        yield return Wait.Seconds(RetryDelay);
        if (isGameOver) retryButton?.SetActive(true);
    }

    /// <summary>
    /// The revive after an ad: three lives, the icons back, the normal face, and Zanpo able to
    /// move and be touched again, upright (only turning frozen), whether or not the hero's own
    /// revive ran before.
    /// </summary>
    public void ParkBattleResurrection()
    {
        isGameOver = false;
        StopSequence(retryLater);
        StopSequence(knockBack);
        isKnockBack = false;
        zanpoLife1?.SetActive(true);
        zanpoLife2?.SetActive(true);
        zanpoLife3?.SetActive(true);
        zanpoHP = 3;
        zanpoFace?.ZanpoNomalFace();
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = true;
        Transform.LocalRotation = Quaternion.Identity;
        if (MoverBody is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        if (Mover is { } mover) mover.Transform.Rotation = UprightYaw(mover.Transform.Rotation);
        SetLocomotion(true);
        if (gameoverText is not null) gameoverText.Text = "";
    }

    /// <summary>Within the hero's own grace after a revive, the boss's touch does not count.</summary>
    private bool RevivedMomentsAgo => GetComponent<ZanpoState>() is { reviveGraceTime: > 0f };

    /// <summary>The turn about the vertical axis only, so a body that tumbled stands up again facing the same way.</summary>
    private static Quaternion UprightYaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        return forward.LengthSquared() < 1e-6f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(forward));
    }
}
