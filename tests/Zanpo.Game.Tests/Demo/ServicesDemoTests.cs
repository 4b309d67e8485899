/*
 * Loads the services demo, holds W for a second to see the player move along positive Z, then
 * checks that the nearest enemy closes in.
 */
using System.Numerics;
using Zanpo.Engine.Input;
using Zanpo.Game.Demo;

namespace Zanpo.Game.Tests.Demo;

[Collection(FlagCollection.Name)]
public class ServicesDemoTests
{
    [Fact]
    public void The_keys_drive_the_capsule_and_the_agents_close_in_around_the_crates()
    {
        var host = GameHosts.New();
        host.LoadSceneNow(ServicesDemoScene.Name);
        var player = host.Find("Player")!;
        host.Advance(0.5);
        var start = player.Transform.Position;

        host.Input.SetKey(Key.W, true);
        host.Advance(1);
        host.Input.SetKey(Key.W, false);
        Assert.True(player.Transform.Position.Z - start.Z > 3, $"moved from {start} to {player.Transform.Position}");

        // Measured afresh at each call, so the nearest enemy may be a different one the second
        // time.
        float Nearest() => host.FindAllWithTag("Enemy").Min(e => Vector3.Distance(e.Transform.Position, player.Transform.Position));
        float before = Nearest();
        host.Advance(3);
        // W is released by now, so the gap must shrink by more than 5 through the chasers' own
        // movement.
        Assert.True(Nearest() < before - 5, $"nearest chaser went from {before} to {Nearest()}");
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("threw"));
    }
}
