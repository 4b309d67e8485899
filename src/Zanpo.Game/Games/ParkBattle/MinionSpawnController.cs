namespace Zanpo.Game.Games.ParkBattle;

/// <summary>Keeps its object on the hero every frame (the spot the minions' formation gathers round).</summary>
public sealed class MinionSpawnController : Component
{
    public GameObject? player;
    public Vector3 movePos;

    protected override void Update()
    {
        if (player is null || player.IsDestroyed) return;
        movePos = player.Transform.Position;
        Transform.Position = movePos;
    }
}
