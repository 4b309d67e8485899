using Zanpo.Engine.Physics;

namespace Zanpo.Game.Chase.Player;

/// <summary>
/// Puts the hero at a random one of <see cref="horrorPlayerSpawn"/> (bound in the horror house,
/// whose play starts the hero on a random spot of the start room). The hero's body is carried by
/// its movement object, so that object and its rigid body move.
/// </summary>
public sealed class PlayerRandomSpawn : Component
{
    public const string PlayerTag = "Player";

    public List<GameObject> horrorPlayerSpawn = new();

    /// <summary>Set by a scene whose play begins with the hero on a random spot.</summary>
    public bool spawnAtStart;

    protected override void Start()
    {
        if (spawnAtStart) HorrorPlayerRandomSpawn();
    }

    public void HorrorPlayerRandomSpawn()
    {
        var hero = FindWithTag(PlayerTag);
        if (hero is null || horrorPlayerSpawn.Count == 0) return;
        var spot = horrorPlayerSpawn[Random.Range(0, horrorPlayerSpawn.Count)];
        if (spot is null || spot.IsDestroyed) return;
        var carrier = hero.GetComponentInParent<PlayerMovement>()?.GameObject ?? hero;
        var target = spot.Transform.Position;
        if (carrier != hero) target -= hero.Transform.Position - carrier.Transform.Position;
        if (carrier.GetComponent<Rigidbody>() is { } body) body.Position = target;
        else carrier.Transform.Position = target;
    }
}
