using System.Collections;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.DanchiBattle;

/// <summary>
/// A hiding minion keeps its eyes on Zanpo. Found, it stands up straight, and a moment later a
/// camera of its own turns to it as it starts crying and shakes; then, in a puff, it is blown
/// up and away into the sky, and is gone 6.2 s after the find.
/// </summary>
public sealed class MinionHideAndSeekState : Component
{
    public const string ZanpoTag = "Zanpo";
    public const float CameraAfter = 2.2f;
    public const float BlowAfter = 1.5f;
    public const float GoneAfter = 2.5f;
    public const float BlowForce = 400f;

    public GameObject? forceParticle;
    public GameObject? minionCamera;
    public Material? zanpoCryMat;
    public MeshRenderer? face;
    public GameObject? player;
    public bool isMinionFind;
    public Vector3 minionAngle;

    protected override void Start() => player ??= FindWithTag(ZanpoTag);

    protected override void Update()
    {
        if (isMinionFind) return;
        if (player is null || player.IsDestroyed) player = FindWithTag(ZanpoTag);
        if (player is null) return;
        var to = player.Transform.Position - Transform.Position;
        if (to.LengthSquared() < 1e-6f) return;
        Transform.LookAt(player.Transform.Position);
        minionAngle = Transform.EulerAngles;
    }

    /// <summary>Starts the departure of a found minion.</summary>
    public void MinionFindActtion()
    {
        if (isMinionFind) return;
        isMinionFind = true;
        Transform.Rotation = MathUtil.Euler(0f, minionAngle.Y, 0f);
        StartSequence(Depart());
    }

    private IEnumerator Depart()
    {
        yield return Wait.Seconds(CameraAfter);
        if (minionCamera is not null)
        {
            minionCamera.SetActive(true);
            minionCamera.Transform.SetParent(null, keepWorldPose: true);
        }
        if (face is not null && zanpoCryMat is not null) face.Material = zanpoCryMat;
        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.SetBool("Run", true);
        }
        yield return Wait.Seconds(BlowAfter);
        forceParticle?.SetActive(true);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.AddForce(new Vector3(0f, BlowForce, 0f));
        }
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = true;
        yield return Wait.Seconds(GoneAfter);
        if (minionCamera is not null) Destroy(minionCamera);
        Destroy(GameObject);
    }
}
