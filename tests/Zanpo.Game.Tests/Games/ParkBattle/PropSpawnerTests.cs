/*
 * Runs each spawner alone on a bare host, with no scene loaded, and counts the copies it leaves
 * after a set time. The copies come from a marker template, and the expected numbers follow from
 * the 0.02-second physics step, with a small margin for where the steps fall.
 */
using System.Numerics;
using Zanpo.Game.Games.ParkBattle;

namespace Zanpo.Game.Tests.Games.ParkBattle;

/// <summary>The two spawners of the animated scenes: their pace, their copies' size and place, and that the copies go again.</summary>
public class PropSpawnerTests
{
    /// <summary>
    /// Tags each copy with its own name so FindAllWithTag can count them, and adds no components to
    /// it.
    /// </summary>
    private static Template Marker(string name) => new(name, host => new GameObject(host, name) { Tag = name });

    [Fact]
    public void The_ball_spawner_makes_a_small_ball_every_physics_step_and_each_goes_after_its_lifetime()
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        var spawner = new GameObject(host, "balls");
        spawner.Transform.Position = new Vector3(1, 2, 3);
        var balls = spawner.AddComponent<AnimeBallSpawn>();
        balls.ballPrefab = Marker("ball");
        balls.lifetime = 1f;
        host.Advance(0.5);
        var made = host.FindAllWithTag("ball");
        // Half a second holds 0.5 / 0.02 = 25 steps, one ball each.
        Assert.InRange(made.Length, 24, 26);
        Assert.All(made, b => Assert.Equal(new Vector3(0.05f), b.Transform.LocalScale));
        Assert.All(made, b => Assert.Equal(new Vector3(1, 2, 3), b.Transform.Position));
        host.Advance(2);
        // By now 2.5 seconds would have made about 125 balls; with a life of one second only the
        // last 1 / 0.02 = 50 remain.
        Assert.InRange(host.FindAllWithTag("ball").Length, 48, 52);
    }

    [Fact]
    public void The_chest_shoots_only_once_started_and_then_one_copy_each_time_over_a_tenth_of_a_second()
    {
        var host = new GameHost(seed: 1, log: new Log { Echo = null });
        var chest = new GameObject(host, "chest").AddComponent<AnimeChestState>();
        var point = new GameObject(host, "spawnPoint");
        point.Transform.Position = new Vector3(0, 3, 0);
        chest.spawnPoint = point;
        chest.zanpoPrefab = Marker("zanpo");
        host.Advance(1);
        Assert.Empty(host.FindAllWithTag("zanpo"));
        chest.ChestZanpoShot();
        // 1.2 seconds are 60 steps, and at six steps a copy that gives 10.
        host.Advance(1.2);
        // More than 0.1 s means six steps of 0.02 s per copy.
        Assert.InRange(host.FindAllWithTag("zanpo").Length, 9, 11);
        Assert.All(host.FindAllWithTag("zanpo"), z => Assert.Equal(new Vector3(0, 3, 0), z.Transform.Position));
    }
}
