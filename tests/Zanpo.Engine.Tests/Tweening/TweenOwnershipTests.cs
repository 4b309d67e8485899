/*
 * Covers who owns a tweened property and what ends, pauses or replaces a tween: a newer tween of
 * the same property, a kill, a destroyed or inactive target, or a setter that throws. Each test
 * starts tweens on a fresh host, moves time on by frames or seconds, then checks the tween's
 * state, the value reached and whether the completion callback ran. Sixty frames make one second,
 * which the exact frame numbers depend on.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Tweening;

public sealed class TweenOwnershipTests
{
    [Fact]
    public void New_tween_of_the_same_property_replaces_the_old_one_without_its_callback()
    {
        var (host, tweens) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        bool firstCompleted = false;
        var first = box.Transform.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete(() => firstCompleted = true);
        host.StepFrames(10);

        var second = box.Transform.TweenMove(new Vector3(0, 5, 0), 0.5f);
        // Long enough for both tweens to finish, so a first tween still alive would have pulled X
        // to 10 and called back.
        host.Advance(2);

        Assert.True(first.IsKilled);
        Assert.False(firstCompleted);
        Assert.True(second.IsComplete);
        Assert.Equal(new Vector3(0, 5, 0), box.Transform.Position);
    }

    [Fact]
    public void Tweens_of_separate_axes_run_together_but_a_whole_move_replaces_an_axis_move()
    {
        var (host, tweens) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        var x = box.Transform.TweenLocalMoveX(4f, 0.5f);
        var y = box.Transform.TweenLocalMoveY(3f, 0.5f);
        var other = new GameObject(host, "Other").Transform.TweenLocalMoveX(4f, 0.5f);
        host.Advance(1);
        Assert.Equal(new Vector3(4, 3, 0), box.Transform.LocalPosition);

        var x2 = box.Transform.TweenLocalMoveX(0f, 0.5f);
        // A whole move also writes X, so it takes over from the axis tween; likewise the colour
        // tween below includes alpha and replaces the fade.
        var whole = box.Transform.TweenLocalMove(Vector3.One, 0.5f);
        var sprite = new GameObject(host, "Sprite");
        sprite.AddComponent<SpriteRenderer>();
        var fade = sprite.TweenFade(0f, 0.5f);
        var colour = sprite.TweenColor(Color.Red, 0.5f);

        // The same property on another object is a separate target, so this tween ran to its end.
        Assert.True(other.IsComplete);
        Assert.True(x2.IsKilled);
        Assert.True(whole.IsActive);
        Assert.True(fade.IsKilled);
        Assert.True(colour.IsActive);
    }

    [Fact]
    public void Kill_stops_in_place_and_kill_with_complete_jumps_to_the_end_and_calls_back_once()
    {
        var (host, _) = TweenRig.NewHost();
        var a = new GameObject(host, "A");
        var b = new GameObject(host, "B");
        int aDone = 0, bDone = 0;
        var ta = a.Transform.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => aDone++);
        var tb = b.Transform.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo).OnComplete(() => bDone++);
        host.StepFrames(30);

        ta.Kill();
        tb.Kill(complete: true);
        // The repeat must do nothing, which is why the callback count stays at 1.
        tb.Kill(complete: true);
        host.Advance(2);

        Assert.Equal(5f, a.Transform.LocalPosition.X, 3);
        Assert.Equal(10f, b.Transform.LocalPosition.X, 3); // three yoyo loops end at the far end
        Assert.Equal(0, aDone);
        Assert.Equal(1, bDone);
    }

    [Fact]
    public void Kill_all_of_an_object_ends_its_transform_and_colour_tweens_and_spares_others()
    {
        var (host, tweens) = TweenRig.NewHost();
        var hero = new GameObject(host, "Hero");
        var sprite = hero.AddComponent<SpriteRenderer>();
        var move = hero.Transform.TweenMove(Vector3.One, 1f);
        var scale = hero.Transform.TweenScale(2f, 1f);
        var fade = hero.TweenFade(0f, 1f);
        float value = 0;
        // Targets the sprite component rather than the object, so the count of 4 shows that
        // killing by object reaches tweens tied to its components.
        var named = tweens.Float(() => value, v => value = v, 1f, 1f).SetTarget(sprite, "glow");
        var bystander = new GameObject(host, "Bystander").Transform.TweenMove(Vector3.One, 1f);

        int killed = hero.KillTweens();

        Assert.Equal(4, killed);
        Assert.All(new[] { move, scale, fade, named }, t => Assert.True(t.IsKilled));
        Assert.True(bystander.IsActive);
        // One tween killed here means the bystander's was still registered after the hero's were
        // gone.
        Assert.Equal(1, tweens.KillAll(bystander.Target!));
    }

    [Fact]
    public void Tween_of_a_destroyed_object_or_component_stops_quietly()
    {
        var (host, tweens) = TweenRig.NewHost();
        var box = new GameObject(host, "Box");
        var light = new GameObject(host, "Lamp").AddComponent<Light>();
        bool called = false;
        var move = box.Transform.TweenMove(Vector3.One, 1f).OnComplete(() => called = true);
        // The tween works through plain delegates, so only its target ties it to the light's
        // lifetime.
        var dim = tweens.Float(() => light.Intensity, v => light.Intensity = v, 0f, 1f).SetTarget(light, "intensity").OnComplete(() => called = true);
        host.StepFrames(10);

        host.Destroy(box);
        // Removes just the component; the lamp object stays, and the tween must still stop.
        host.Destroy(light);
        host.Advance(2);

        Assert.True(move.IsKilled);
        Assert.True(dim.IsKilled);
        Assert.False(called);
        Assert.Equal(0, tweens.ActiveCount);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void Tween_of_an_inactive_object_pauses_and_resumes_when_it_is_shown()
    {
        var (host, _) = TweenRig.NewHost();
        var panel = new GameObject(host, "Panel");
        int doneFrame = -1;
        panel.Transform.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => doneFrame = host.Time.FrameCount);
        host.StepFrames(30);

        panel.SetActive(false);
        host.StepFrames(20);
        Assert.Equal(5f, panel.Transform.LocalPosition.X, 3);

        panel.SetActive(true);
        host.StepFrames(40);
        // 30 frames before hiding, 20 paused and the remaining 30 after showing make 80; a tween
        // that ran on while hidden would finish at 60.
        Assert.Equal(80, doneFrame);
        Assert.Equal(10f, panel.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Setter_that_throws_is_reported_and_dropped_while_other_tweens_go_on()
    {
        var (host, tweens) = TweenRig.NewHost();
        float good = 0;
        var bad = tweens.Float(() => 0f, _ => throw new InvalidOperationException("broken slider"), 1f, 0.5f);
        tweens.Float(() => good, v => good = v, 1f, 0.5f);

        host.Advance(1);

        Assert.True(bad.IsKilled);
        Assert.Equal(1f, good);
        // A single line shows the failing tween was dropped at its first error instead of logging
        // on each frame.
        Assert.Single(host.Log.Lines, l => l.Contains("broken slider"));
    }

    [Fact]
    public void Colour_tween_of_an_object_with_nothing_coloured_warns_and_still_calls_back_on_time()
    {
        var (host, _) = TweenRig.NewHost();
        var empty = new GameObject(host, "Empty");
        int doneFrame = -1;
        empty.TweenFade(0f, 0.5f).OnComplete(() => doneFrame = host.Time.FrameCount);

        host.Advance(1);

        // With nothing to colour the tween still lasts its half second, 30 frames, so code waiting
        // on the callback keeps its timing.
        Assert.Equal(30, doneFrame);
        Assert.Single(host.Log.Lines, l => l.Contains("Empty"));
    }
}
