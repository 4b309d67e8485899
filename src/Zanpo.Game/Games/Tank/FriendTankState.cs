using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.Tank;

/// <summary>A friendly tank of the defence army: turns to the giant and fires a ball every one to three seconds until the knock-out.</summary>
public sealed class FriendTankState : Component
{
    public const float LaunchForce = 4000f;
    public const float Lift = 0.1f;
    public const int WaitMin = 1;
    /// <summary>Exclusive: waits of 1, 2 or 3 seconds.</summary>
    public const int WaitMax = 4;

    public GameObject? boss;
    public float shotWaitTime;
    public Template? ball;
    public GameObject? spawnPos;
    public bool isRandom;
    public float randomTime;
    public ZanpoOfTitanGameSceneManager? gMana;

    /// <summary>Balls fired so far: what the level tests count.</summary>
    public int shots;

    protected override void FixedUpdate()
    {
        if (boss is null || (gMana?.isLast ?? false)) return;
        var to = boss.Transform.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-4f) Transform.Rotation = Engine.MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        if (!isRandom)
        {
            isRandom = true;
            randomTime = Random.Range(WaitMin, WaitMax);
        }
        shotWaitTime += Time.FixedDeltaTime;
        if (shotWaitTime <= randomTime) return;
        shotWaitTime = 0;
        isRandom = false;
        Fire();
    }

    private void Fire()
    {
        if (ball is null || spawnPos is null) return;
        var back = -boss!.Transform.Forward;
        var obj = Instantiate(ball, spawnPos.Transform.Position, spawnPos.Transform.Rotation);
        obj.GetComponent<Rigidbody>()?.AddForce(new Vector3(back.X, back.Y + Lift, back.Z) * LaunchForce);
        shots++;
    }
}
