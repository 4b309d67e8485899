/*
 * Tests small course components one at a time: the invincibility countdown inside a loaded town
 * scene, and the fall-out zone, the timed effect and the blinker on bare hosts holding just the
 * objects they need. Each one acts as frames pass, so every check follows a step or an advance.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Engine.Rendering;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Course;

[Collection(FlagCollection.Name)]
public class SmallPartsTests
{
    [Fact]
    public void The_invincibility_countdown_rides_over_the_hero_with_one_decimal_and_goes_blank_when_it_runs_out()
    {
        var host = GameHosts.New();
        Title.isOniGokko = true;
        ChaseCourse.Select(CourseKind.Town, CourseLevel.Training);
        host.LoadSceneNow(ChaseCourse.TownScene);
        host.StepFrames(2);
        var hero = host.FindWithTag("Player")!;
        var label = host.Find("LimitTime")!;
        var text = label.GetComponentInChildren<WorldText>()!;
        Assert.Equal("", text.Text);

        // One frame takes about 0.017 s off 9.53, leaving 9.51, which still reads "9.5" with one
        // decimal.
        hero.GetComponent<ZanpoState>()!.remainMutekiTime = 9.53f;
        host.StepFrames(1);
        Assert.Equal("9.5", text.Text);
        Assert.Equal(hero.Transform.Position, label.Transform.Position);
        Assert.Equal(Camera.Main(host)!.Transform.Rotation, label.Transform.Rotation);

        // Longer than the roughly 9.51 s remaining, so the countdown has run out by the time the
        // label is read.
        host.Advance(9.6);
        Assert.Equal("", text.Text);
        Assert.Equal("", host.Find("LimitFastTime")!.GetComponentInChildren<WorldText>()!.Text);
    }

    [Fact]
    public void The_fall_out_zone_removes_chasers_and_nothing_else()
    {
        var host = GameHosts.New();
        var zone = new GameObject(host, "zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(10, 2, 10);
        box.IsTrigger = true;
        zone.AddComponent<TimeUpDestroy>();
        var chaser = Body(host, "Enemy");
        var other = Body(host, "Player");
        // Zone and bodies are all created without a position and so overlap from the start; the
        // tag is what tells the two bodies apart.
        host.StepFrames(3);
        Assert.True(chaser.IsDestroyed);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void An_effect_lasts_two_seconds()
    {
        var host = GameHosts.New();
        var effect = new GameObject(host, "effect");
        effect.AddComponent<EffectDestroy>();
        // 1.9 s and then 2.1 s in total bracket the two-second life.
        host.Advance(1.9);
        Assert.False(effect.IsDestroyed);
        host.Advance(0.2);
        Assert.True(effect.IsDestroyed);
    }

    /// <summary>
    /// The expected alpha is the sine of the blinker's time, cut off at zero: sin(0.5) is about
    /// 0.479, while at 0.8 s the time is 4 and sin(4) is about -0.757, so the text is fully clear.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.479f)]
    [InlineData(0.8f, 0f)]
    public void The_blinker_follows_the_sine_of_its_time_and_stays_clear_below_zero(float seconds, float alpha)
    {
        var host = GameHosts.New();
        var text = new GameObject(host, "sign").AddComponent<WorldText>();
        text.Color = new Color(1, 0, 0, 1);
        var blinker = text.GameObject.AddComponent<Blinker>();
        host.Advance(seconds);
        // The host advances in whole frames of 1/60 s, so the expected time is built from the
        // rounded frame count: 6 frames for 0.1 s, 48 for 0.8 s.
        Assert.Equal(5f * blinker.speed * (float)Math.Round(seconds * 60) / 60f, blinker.time_, 3);
        Assert.Equal(alpha, text.Color.A, 2);
        Assert.Equal(1f, text.Color.R);
    }

    /// <summary>
    /// Gravity is off so that the body does not drop out of the zone before the trigger sees it.
    /// </summary>
    private static GameObject Body(GameHost host, string tag)
    {
        var go = new GameObject(host, tag) { Tag = tag };
        go.AddComponent<Rigidbody>().UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        return go;
    }
}
