/*
 * Follows the toilet item through placing, flushing, riding and calling. WithToilet loads a course
 * with the item chosen, Place presses the button and returns the placed object, and Into drops a
 * chaser on it to be flushed. Keep thins out the chasers beforehand so that counts by tag stay
 * exact. A toilet has to be placed before its ride and call buttons are of use, and several tests
 * depend on the flush lasting 3.7 seconds and the replacement arriving after twenty.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Input;
using Zanpo.Game.Items;
using Zanpo.Game.Items.Scenes;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class ToiletTests
{
    private static ItemCourseFixture WithToilet(int owned = 1)
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isToillet = true, new[] { (ItemUse.SaveKey(PlayItem.Toillet), owned) });
        // A long invincibility timer keeps chasers from ending the play during waits of twenty
        // seconds or more.
        course.State.remainMutekiTime = 1000f;
        return course;
    }

    /// <summary>Keeps <paramref name="count"/> chasers in play and takes the others out, so only the ones a case moves can reach the toilet.</summary>
    private static GameObject[] Keep(ItemCourseFixture course, int count)
    {
        var all = course.Host.FindAllWithTag("Enemy");
        // Inactive objects are not returned by FindAllWithTag, so later counts see just the kept
        // chasers and any replacements.
        foreach (var c in all.Skip(count)) c.SetActive(false);
        return all.Take(count).ToArray();
    }

    private static GameObject Place(ItemCourseFixture course)
    {
        // The result of the press is not checked here. If nothing was placed, the null shows up in
        // the calling test.
        course.Press("ToilletClick");
        return course.Host.FindWithTag(ToiletsState.ToilletTag)!;
    }

    private static void Into(ItemCourseFixture course, GameObject chaser, GameObject toilet)
    {
        // Half a unit in front of the toilet is close enough to set off the flush. Body and
        // transform move together so that physics and scene agree.
        var at = toilet.Transform.Position + toilet.Transform.Forward * 0.5f;
        chaser.GetComponent<Rigidbody>()!.Position = at;
        chaser.Transform.Position = at;
        course.Host.StepFrames(2);
    }

    [Fact]
    public void A_press_places_one_toilet_and_spends_one_and_a_press_at_none_does_nothing()
    {
        var course = WithToilet();
        Place(course);
        Assert.Single(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        Assert.Equal(0, course.Saved(ItemUse.SaveKey(PlayItem.Toillet)));
        Assert.True(course.Shown("CallButton"));
        // None is left by now, so the second press must neither place another toilet nor take the
        // count below 0.
        course.Press("ToilletClick");
        Assert.Single(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        Assert.Equal("×0", course.Text("ToilletCountText"));
    }

    [Fact]
    public void A_flushed_chaser_is_gone_and_its_replacement_comes_twenty_seconds_later()
    {
        var course = WithToilet();
        var toilet = Place(course);
        var chaser = Keep(course, 1)[0];
        int before = 1;
        Into(course, chaser, toilet);
        // The chaser stops counting as an enemy as soon as it is caught, well before it is
        // destroyed at the end of the flush.
        Assert.Equal(before - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(3.7);
        Assert.True(chaser.IsDestroyed);
        // About 18.7 seconds after the catch, still short of twenty. The next wait passes it, at
        // about 20.2.
        course.Seconds(15);
        Assert.Equal(before - 1, course.Host.FindAllWithTag("Enemy").Length);
        course.Seconds(1.5);
        var replacement = Assert.Single(course.Host.FindAllWithTag("Enemy"));
        Assert.NotSame(chaser, replacement);
        var spots = course.Host.Find(EnemySpown.ObjectName)!.Transform.Children.Select(c => c.Position.X).ToList();
        // Only X is compared, with half a unit of slack, to tie the replacement to one of the
        // spawn points.
        Assert.Contains(spots, x => MathF.Abs(x - replacement.Transform.Position.X) < 0.5f);
    }

    [Fact]
    public void A_press_of_the_screen_flushes_the_toilet_once_until_its_tank_has_filled_again()
    {
        var course = WithToilet();
        var toilet = Place(course);
        var flushing = toilet.GetComponent<FlushingToilet>()!;
        var whirl = flushing.ToiletWaterAnim!;
        var audio = flushing.FlushAudio!;
        Assert.False(whirl.ActiveSelf);

        TapScreen(course);
        Assert.True(flushing.FlushDone);
        Assert.True(audio.IsPlaying);
        Assert.True(flushing.Toilet!.GetComponent<Animator>()!.IsInState(FlushingToilet.FlushState));
        // The whirl starts a little after the flush: still hidden just after the tap, showing by
        // 0.3 seconds.
        Assert.False(whirl.ActiveSelf);
        course.Seconds(0.3);
        Assert.True(whirl.ActiveSelf);
        Assert.True(flushing.ToiletWaterSurface!.GetComponent<Animator>()!.IsInState(FlushingToilet.FlushState));

        // Pressed again while the tank fills: nothing starts over.
        audio.Stop();
        TapScreen(course);
        Assert.False(audio.IsPlaying);
        // After five more seconds the tank has filled and FlushDone is false again, so the next
        // tap must flush.
        course.Seconds(5);
        Assert.False(flushing.FlushDone);
        TapScreen(course);
        Assert.True(audio.IsPlaying);
    }

    private static void TapScreen(ItemCourseFixture course)
    {
        // Left Control acts as the screen press. It is held for one frame and released for one, so
        // that a following tap counts as a new press.
        course.Host.Input.SetKey(Key.LeftControl, true);
        course.Host.StepFrames(1);
        course.Host.Input.SetKey(Key.LeftControl, false);
        course.Host.StepFrames(1);
    }

    /// <summary>
    /// The skin decides which animator flag is raised, RideSmall for the cat and ToilletRide
    /// otherwise, though both lead to the same ride state.
    /// </summary>
    [Theory]
    [InlineData(false, "ToilletRide")]
    [InlineData(true, "RideSmall")]
    public void Riding_sits_the_hero_on_the_toilet_and_getting_off_stands_it_up(bool catHero, string rideBool)
    {
        var course = new ItemCourseFixture(() =>
        {
            TitleCoinCounter.isToillet = true;
            if (catHero) { PlayerSkinList.isPlayerZanpo = false; PlayerSkinList.isPlayerCat = true; }
        }, new[] { (ItemUse.SaveKey(PlayItem.Toillet), 1) });
        course.State.remainMutekiTime = 1000f;
        Place(course);
        course.Press("RideButton");
        course.Host.StepFrames(3);
        var anim = course.Hero.GetComponent<Animator>()!;
        Assert.True(anim.GetBool(rideBool));
        Assert.True(anim.IsInState(ItemHeroGear.RideState));
        var leg = course.Hero.FindDescendant("leg1")!;
        // The legs lie out over the bowl...
        Assert.InRange(Vector3.Transform(Vector3.UnitY, leg.Transform.LocalRotation).Y, -0.1f, 0.35f);

        course.Press("getOffButton");
        // Twelve frames give the pose time to return to standing before the leg is measured.
        course.Host.StepFrames(12);
        Assert.False(anim.GetBool(rideBool));
        Assert.False(anim.IsInState(ItemHeroGear.RideState));
        // ...and hang straight again once the hero is off.
        Assert.InRange(Vector3.Transform(Vector3.UnitY, leg.Transform.LocalRotation).Y, 0.99f, 1.01f);
    }

    [Fact]
    public void With_two_flushes_one_after_the_other_the_call_button_returns_only_after_the_second()
    {
        var course = WithToilet();
        var toilet = Place(course);
        var chasers = Keep(course, 2);
        Into(course, chasers[0], toilet);
        Assert.False(course.Shown("CallButton"));
        course.Seconds(1);
        // The second flush starts about a second after the first, so the two overlap and end about
        // a second apart.
        Into(course, chasers[1], toilet);
        course.Seconds(2.9);
        // The first flush has ended (3.7 s), the second has not.
        Assert.False(course.Shown("CallButton"));
        // The second flush has now run for about 3.9 seconds and is over, so the button may
        // return.
        course.Seconds(1);
        Assert.True(course.Shown("CallButton"));
    }

    [Fact]
    public void Riding_is_faster_and_untouchable_and_getting_off_brings_the_items_back()
    {
        var course = WithToilet();
        Place(course);
        Assert.True(course.Shown("RideButton"));
        course.Press("RideButton");
        Assert.True(ToilletRideAble.isToillet);
        Assert.Equal(HeroPace.Toillet, course.Movement.moveSpeed);
        Assert.False(course.Small.Enabled);
        Assert.True(course.Shown("getOffButton"));
        // Checked again after a second, because the riding pace must last and not be overwritten
        // by a later frame.
        course.Seconds(1);
        Assert.Equal(HeroPace.Toillet, course.Movement.moveSpeed);

        // Invincibility is taken away here, so that only riding can protect the hero from the
        // chaser placed 0.9 units ahead.
        course.State.remainMutekiTime = 0f;
        var chaser = course.Host.FindAllWithTag("Enemy")[0];
        var hero = course.Hero.Transform.Position;
        chaser.GetComponent<Rigidbody>()!.Position = new Vector3(hero.X, 0, hero.Z) + course.Hero.Transform.Forward * 0.9f;
        course.Host.StepFrames(4);
        Assert.False(course.State.isDeath);

        course.Press("getOffButton");
        Assert.False(ToilletRideAble.isToillet);
        Assert.Equal(HeroPace.Normal, course.Movement.moveSpeed);
        // SmallState was disabled for the ride, so getting off has to enable it again or shrinking
        // would stop working.
        Assert.True(course.Small.Enabled && course.Fast.Enabled);
        Assert.Equal(Vector3.One, course.Hero.Transform.LocalScale);
    }

    [Fact]
    public void Calling_a_toilet_when_none_is_placed_does_nothing()
    {
        var course = WithToilet();
        var ride = course.Host.Find(ToiletsState.BoxName)!.GetComponent<ToilletRideAble>()!;
        // Called directly on the component, with nothing placed beforehand, to reach the case
        // where there is no toilet to move.
        ride.TolletCall();
        course.Host.StepFrames(1);
        Assert.Empty(course.Host.FindAllWithTag(ToiletsState.ToilletTag));
        // The log is searched as well, so that an exception recorded there fails the test even if
        // it never reached this method.
        Assert.DoesNotContain(course.Host.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void Calling_brings_the_toilet_to_the_hero()
    {
        var course = WithToilet();
        var toilet = Place(course);
        // HeroTo expects the height of the feet and adds the body height itself, so Y is reset to
        // 0 before the move of 10 along Z.
        course.HeroTo(course.Hero.Transform.Position with { Y = 0 } + new Vector3(0, 0, 10));
        course.Press("CallButton");
        var hero = course.Hero.Transform.Position;
        // The toilet takes the hero's X and Z but stays on the floor at height 0.
        Assert.Equal(new Vector3(hero.X, 0, hero.Z), toilet.Transform.Position);
    }
}
