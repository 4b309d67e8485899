using Zanpo.Engine.Physics;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>Trails the player and counts every item that slips past him as missed.</summary>
public sealed class DuctCountCol : Component
{
    /// <summary>How far behind the player it trails, along the course.</summary>
    public const float TrailDistance = 5f;

    public ZanpoFlyRunGameSceneManager? gMana;
    public GameObject? player;

    protected override void FixedUpdate()
    {
        if (player is null) return;
        var p = Transform.Position;
        p.Z = player.Transform.Position.Z - TrailDistance;
        if (GetComponent<Rigidbody>() is { } body) body.MovePosition(p);
        else Transform.Position = p;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (gMana is null || gMana.itemCountList.Count <= ZanpoFlyRunGameSceneManager.MissIndex) return;
        if (other.GameObject.Tag is "Egg" or "FastItem" or "Food") gMana.itemCountList[ZanpoFlyRunGameSceneManager.MissIndex]++;
    }
}
