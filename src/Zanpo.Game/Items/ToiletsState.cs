using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Tweening;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Items;

/// <summary>
/// A placed toilet (tagged "Toillet"). A chaser that walks in is flushed: the toilet shakes and
/// whirls, the chaser is lifted over the bowl, spun down to nothing and gone, and a replacement
/// comes 20 s later. The hero standing at it is offered the ride; the call button waits until no
/// flush is running.
/// </summary>
public sealed class ToiletsState : Component
{
    public const string ToilletTag = "Toillet";
    public const string BoxName = "ToilletBox";

    public AnimationCurve? custom;
    public ParticleEmitter? tornad, tornad2, tornad3;
    public AudioClip? toilletSE, toilletOutSE;
    public GameObject? rideButton, collButon;
    public int enemyCount;
    public GameObject? enemyFactory;

    private AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        enemyFactory ??= Find(EnemySpown.ObjectName);
        var box = Host.FindIncludingInactive(BoxName);
        rideButton ??= box?.FindDescendant("RideButton");
        collButon ??= box?.FindDescendant("CallButton");
        if (!ToilletRideAble.isToillet) collButon?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (obj.CompareTag(ZanpoState.EnemyTag)) Flush(obj);
        else if (other.GameObject.CompareTag(HeroBuilder.PlayerTag)) ShowRide(true, "Hit");
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(HeroBuilder.PlayerTag) && !ToilletRideAble.isToillet) ShowRide(true, null);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(HeroBuilder.PlayerTag)) ShowRide(false, "Out");
    }

    private void ShowRide(bool on, string? note)
    {
        if (note is not null) Log.Info(note);
        if (rideButton is not null && rideButton.ActiveSelf != on) rideButton.SetActive(on);
    }

    private void Flush(GameObject chaser)
    {
        enemyFactory?.GetComponent<EnemySpown>()?.EnemyReSpawn();
        enemyCount++;
        collButon?.SetActive(false);
        StartSequence(Shake());
        audioSource?.PlayOneShot(toilletSE, 1f);
        foreach (var whirl in new[] { tornad, tornad2, tornad3 })
            if (whirl is not null && whirl.IsActiveAndEnabled) whirl.Play();
        chaser.GetComponent<EnemyState>()?.SetEnabled(false);
        // Taken out of play at once: no longer a chaser to catch the hero or be flushed twice.
        chaser.Tag = "Untagged";
        if (chaser.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        var lift = chaser.Transform.TweenMove(Transform.Position + new Vector3(0f, 2f, 0f), 2.5f);
        if (custom is not null) lift.SetEase(custom);
        lift.OnComplete(() =>
        {
            if (chaser.IsDestroyed) return;
            chaser.Transform.TweenScale(0f, 1f).OnComplete(() => { if (!chaser.IsDestroyed) Destroy(chaser); });
        });
    }

    private IEnumerator Shake()
    {
        var home = Transform.LocalPosition;
        float[] moves = { 0.1f, -0.1f, -0.1f, 0.1f };
        for (int i = 0; i < 15; i++)
            foreach (float dx in moves)
            {
                Transform.LocalPosition += Transform.LocalRotation.RotateX(dx);
                // One fixed step is the 0.02 s of each move, whatever the frame rate.
                yield return Wait.FixedStep;
            }
        Transform.LocalPosition = home;
        yield return Wait.Seconds(1f);
        audioSource?.Stop();
        audioSource?.PlayOneShot(toilletOutSE, 0.6f);
        yield return Wait.Seconds(1.5f);
        enemyCount--;
        if (enemyCount == 0 && !ToilletRideAble.isToillet) collButon?.SetActive(true);
    }
}

internal static class LocalAxis
{
    /// <summary>A move of <paramref name="dx"/> along the local x axis of a rotation.</summary>
    public static Vector3 RotateX(this Quaternion rotation, float dx) => Vector3.Transform(new Vector3(dx, 0f, 0f), rotation);
}
