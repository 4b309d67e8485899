using System.Diagnostics;
using System.Numerics;
using Zanpo.Engine;
using Zanpo.Engine.Physics;
using Zanpo.Game;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Benchmarks;

/// <summary>
/// One headless frame of Town Hard with the items at their busiest: 30 chasers, a cart in hand
/// loaded with riders (10 brought to it, more walk in) and 200 Bobun balls in flight (`-- items`). Balls are launched high over
/// the town in batches between measured spans, so each measured frame has about 200 in the air.
/// </summary>
public static class ItemsFrameBench
{
    private const int Balls = 200;
    private const int Riders = 10;

    public static void Run(TextWriter output)
    {
        CrossSceneFlags.ResetAll();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Hard);
        TitleCoinCounter.isShoppingCart = true;
        var host = new GameHost(seed: 5, log: new Log { Echo = null });
        GameSetup.Configure(host);
        host.Store.SetInt("ShoppingCartItem", 1);
        host.LoadSceneNow(ChaseCourse.SceneName!);
        host.StepFrames(2);
        var bar = host.Find(ItemUse.ObjectName)!.GetComponent<ItemUse>()!;
        var hero = host.FindWithTag("Player")!;
        hero.GetComponent<Zanpo.Game.Chase.Player.ZanpoState>()!.remainMutekiTime = 1e6f;
        bar.OnShoppingCartClick();
        host.StepFrames(1);
        var spawn = host.Find(ItemUse.ShoppingCartSpawnName)!;
        foreach (var chaser in host.FindAllWithTag("Enemy").Take(Riders))
        {
            chaser.GetComponent<Rigidbody>()!.Position = spawn.Transform.Position with { Y = 0 };
            host.StepFrames(2);
        }
        var cart = host.FindWithTag("ShoppingCart")!.GetComponent<ShoppingCartState>()!;
        var megaphone = bar.playerBox!.GetComponent<BobunMegaPhoneState>()!;
        int chasers = host.FindAllWithTag("Enemy").Length;

        var samples = new List<double>();
        var inFlight = new List<int>();
        var sw = new Stopwatch();
        for (int batch = 0; batch < 8; batch++)
        {
            Launch(host, megaphone);
            for (int f = 0; f < 100; f++)
            {
                sw.Restart();
                host.Step(1.0 / 60);
                sw.Stop();
                if (batch > 0) samples.Add(sw.Elapsed.TotalMicroseconds);
                if (f == 99) inFlight.Add(host.FindAllWithTag(BobunBobunBallState.BallTag).Length);
            }
        }
        output.WriteLine($"items: Town Hard, {chasers} chasers (riders among them), cart with {cart.cartEnemyCount} riders, {Balls} Bobun balls launched per span ({inFlight.Min()}-{inFlight.Max()} still in flight at its end): " +
            $"median {FrameBench.Median(samples):F0} µs, p99 {FrameBench.Percentile(samples, 0.99):F0} µs per frame (n={samples.Count}, one core)");
    }

    /// <summary>Balls high over the town, spread out, falling for about two seconds.</summary>
    private static void Launch(GameHost host, BobunMegaPhoneState megaphone)
    {
        foreach (var old in host.FindAllWithTag(BobunBobunBallState.GroundTag).Concat(host.FindAllWithTag(BobunBobunBallState.BallTag))) host.Destroy(old);
        host.StepFrames(1);
        var random = new Random(3);
        for (int i = 0; i < Balls; i++)
        {
            var at = new Vector3(random.Next(-30, 30), 30 + random.Next(0, 20), random.Next(-30, 30));
            host.Instantiate(megaphone.bobunBallPrefab!, at);
        }
        host.StepFrames(1);
    }
}
