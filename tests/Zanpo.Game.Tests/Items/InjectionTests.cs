/*
 * Takes a syringe from the press to the arrival of replacement chasers. WithSyringe starts a
 * course owning two, and Sting brings a chaser to the held syringe so that contact turns it into a
 * runner. The runner loses its Enemy tag, shrinks and then heads for another chaser, and when it
 * rams that one both are carried off. Because the tag decides who counts as a chaser, the tests
 * follow these steps by counting objects tagged Enemy.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class InjectionTests
{
    private static ItemCourseFixture WithSyringe()
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isInjection = true, new[] { (ItemUse.SaveKey(PlayItem.Injection), 2) });
        course.State.remainMutekiTime = 1000f;
        return course;
    }

    /// <summary>
    /// Needs exactly one syringe in the scene, as Single throws otherwise, so the press must come
    /// first. The chaser is moved in body and transform alike, at ground height, and three frames
    /// let the contact register.
    /// </summary>
    private static void Sting(ItemCourseFixture course, GameObject chaser)
    {
        var syringe = course.Host.FindComponents<InjectionState>().Single().Transform.Position;
        chaser.GetComponent<Rigidbody>()!.Position = syringe with { Y = 0 };
        chaser.Transform.Position = syringe with { Y = 0 };
        course.Host.StepFrames(3);
    }

    [Fact]
    public void A_press_holds_one_syringe_and_spends_one()
    {
        var course = WithSyringe();
        course.Press("OnInjectionClick");
        Assert.Single(course.Host.FindComponents<InjectionState>());
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.Injection)));
        Assert.Equal("×1", course.Text("injectionCountText"));
        Assert.True(course.Shown(InjectionState.TrueButtonName));
    }

    [Fact]
    public void A_stung_chaser_stops_being_a_chaser_shrinks_and_runs_at_another()
    {
        var course = WithSyringe();
        course.Press("OnInjectionClick");
        var chasers = course.Host.FindAllWithTag("Enemy");
        var stung = chasers[0];
        Sting(course, stung);
        // Losing the tag at the sting takes the chaser out of later searches for Enemy, so it can
        // neither be counted as a chaser nor be found by tag as a target.
        Assert.Equal("Untagged", stung.Tag);
        Assert.True(course.Host.FindComponents<InjectionState>().Single().isSting);
        Assert.False(course.Shown(InjectionState.TrueButtonName));
        // The change is not finished at the sting itself. By 1.7 s later the chaser is at half
        // size, marked neutral and has a target.
        course.Seconds(1.7);
        var runner = stung.GetComponent<InjectionEnemyState>()!;
        Assert.True(runner.isNeutral);
        Assert.Equal(new Vector3(0.5f), stung.Transform.LocalScale);
        Assert.NotNull(runner.targetObj);
        Assert.Equal("Enemy", runner.targetObj!.Tag);
    }

    [Fact]
    public void A_runner_whose_target_is_gone_finds_another()
    {
        var course = WithSyringe();
        course.Press("OnInjectionClick");
        var stung = course.Host.FindAllWithTag("Enemy")[0];
        Sting(course, stung);
        course.Seconds(1.7);
        var runner = stung.GetComponent<InjectionEnemyState>()!;
        var first = runner.targetObj!;
        // Removing the target leaves the runner holding a destroyed object. Within two frames it
        // must have picked a different, living one, with no exception logged on the way.
        course.Host.Destroy(first);
        course.Host.StepFrames(2);
        Assert.NotNull(runner.targetObj);
        Assert.False(runner.targetObj!.IsDestroyed);
        Assert.NotSame(first, runner.targetObj);
        Assert.DoesNotContain(course.Host.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void A_ram_carries_off_both_chasers_and_brings_two_new_ones_twenty_and_twenty_eight_seconds_later()
    {
        var course = WithSyringe();
        course.Press("OnInjectionClick");
        var stung = course.Host.FindAllWithTag("Enemy")[0];
        Sting(course, stung);
        course.Seconds(1.7);
        var runner = stung.GetComponent<InjectionEnemyState>()!;
        var rammed = runner.targetObj!;
        // Counted after the sting, so the stung chaser is already left out and this is one less
        // than the course began with.
        int chasers = course.Host.FindAllWithTag("Enemy").Length;

        // Puts the target 0.4 units in front of the runner, where they touch, so the ram does not
        // depend on how long the run would take.
        var at = stung.Transform.Position + stung.Transform.Forward * 0.4f;
        rammed.GetComponent<Rigidbody>()!.Position = at;
        rammed.Transform.Position = at;
        course.Host.StepFrames(3);
        Assert.False(runner.isNeutral);
        Assert.False(rammed.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(rammed.GetComponent<Zanpo.Game.Chase.Enemies.Chase>()!.Enabled);
        Assert.False(stung.GetComponent<CapsuleCollider>()!.Enabled);

        // Times from here are counted from the ram. The rammed chaser is gone by 3.1 s while the
        // stung one remains, and by 8.1 s that one is gone too.
        course.Seconds(3.1);
        Assert.True(rammed.IsDestroyed);
        Assert.False(stung.IsDestroyed);
        Assert.Equal(chasers - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(5);
        Assert.True(stung.IsDestroyed);
        // The count is unchanged at 19.9 s and one higher at 20.2 s, which brackets the first
        // arrival at twenty seconds.
        course.Seconds(11.8);
        Assert.Equal(chasers - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(0.3);
        Assert.Equal(chasers, course.Host.FindAllWithTag("Enemy").Length);
        // The second arrival falls between 27.8 s and 28.1 s. The final count is one above the
        // number taken after the sting, which is the full number the course started with.
        course.Seconds(7.6);
        Assert.Equal(chasers, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(0.3);
        Assert.Equal(chasers + 1, course.Host.FindAllWithTag("Enemy").Length);
    }
}
