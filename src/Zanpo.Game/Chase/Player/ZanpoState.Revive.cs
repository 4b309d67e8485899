namespace Zanpo.Game.Chase.Player;

public sealed partial class ZanpoState
{
    /// <summary>After a revive the hero cannot be caught this long, so the chasers still at the start do not take the revive away at once.</summary>
    public const float ReviveGraceSeconds = 3f;

    /// <summary>How often the figure blinks while the grace lasts (shown, then hidden, per period).</summary>
    public const float BlinkPeriod = 0.2f;

    /// <summary>Anything of the hero under this height has left the course: it stops there instead of falling for ever.</summary>
    public const float FallOutDepth = -25f;

    /// <summary>Chasers this near the respawn point at a revive are knocked away, as an invincible hero knocks them.</summary>
    public const float ReviveClearRadius = 4f;

    /// <summary>Seconds of the revive's grace left.</summary>
    public float reviveGraceTime;

    private readonly HashSet<GameObject> touchedInGrace = new();
    private readonly List<MeshRenderer> blinking = new();

    private void StartGrace()
    {
        reviveGraceTime = ReviveGraceSeconds;
        touchedInGrace.Clear();
        EndBlink();
        var model = GameObject.FindDescendant("model");
        if (model is not null) blinking.AddRange(model.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled));
        if (playerRespownPoint is null) return;
        var point = playerRespownPoint.Transform.Position;
        foreach (var chaser in FindAllWithTag(EnemyTag).ToList())
            if (System.Numerics.Vector3.Distance(chaser.Transform.Position, point) < ReviveClearRadius)
                chaser.GetComponent<Zanpo.Game.Chase.Enemies.EnemyState>()?.OnCollisioPlayer();
        // The boss is not thrown; it is set down a little way off instead.
        foreach (var boss in FindAllWithTag(HorrorBossTag).ToList())
        {
            var away = boss.Transform.Position - point;
            away.Y = 0f;
            if (away.Length() >= ReviveClearRadius) continue;
            away = away.LengthSquared() > 1e-4f ? System.Numerics.Vector3.Normalize(away) : System.Numerics.Vector3.UnitZ;
            boss.GetComponent<Zanpo.Engine.Navigation.NavAgent>()?.Warp(point + away * ReviveClearRadius * 2f);
        }
    }

    private void CountDownGrace(float dt)
    {
        if (reviveGraceTime <= 0f) return;
        reviveGraceTime -= dt;
        if (reviveGraceTime <= 0f)
        {
            reviveGraceTime = 0f;
            EndBlink();
            return;
        }
        bool shown = (reviveGraceTime % BlinkPeriod) >= BlinkPeriod / 2f;
        foreach (var r in blinking)
            if (!r.IsDestroyed) r.Enabled = shown;
    }

    private void EndBlink()
    {
        foreach (var r in blinking)
            if (!r.IsDestroyed) r.Enabled = true;
        blinking.Clear();
    }

    /// <summary>
    /// A thrown body that has left the course stops where it is; a movement body that fell out
    /// while in play goes back to the respawn point, standing.
    /// </summary>
    private void StopFallingOut()
    {
        if (zanpoBody is { IsDestroyed: false } thrown && Transform.Position.Y < FallOutDepth && thrown.UseGravity)
        {
            thrown.Velocity = System.Numerics.Vector3.Zero;
            thrown.UseGravity = false;
            thrown.IsKinematic = true;
        }
        if (isDeath || playerMovement is null || playerRespownPoint is null) return;
        if (playerMovement.Transform.Position.Y >= FallOutDepth) return;
        var movementBody = playerMovement.GetComponent<Zanpo.Engine.Physics.Rigidbody>();
        playerMovement.GetComponent<PlayerMovement>()?.EndJump();
        if (movementBody is null) return;
        movementBody.UseGravity = false;
        movementBody.Velocity = System.Numerics.Vector3.Zero;
        movementBody.Position = playerRespownPoint.Transform.Position;
    }
}
