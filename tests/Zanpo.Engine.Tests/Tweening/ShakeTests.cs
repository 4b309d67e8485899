/*
 * Checks that shakes and punches are temporary offsets: they stay within bounds while they run and
 * leave the object at its proper value when they end or are killed. Each test steps frames on a
 * fresh host, 60 to the second, so a half-second effect spans 30 frames.
 */
using Zanpo.Engine.Tweening;

namespace Zanpo.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    [Fact]
    public void Shake_moves_within_its_strength_and_ends_exactly_at_the_start()
    {
        var (host, _) = TweenRig.NewHost();
        var cam = new GameObject(host, "Camera");
        var start = new Vector3(1, 2, -10);
        cam.Transform.Position = start;
        cam.Transform.TweenShake(0.5f, strength: 0.4f, vibrato: 20);

        float furthest = 0f;
        for (int i = 0; i < 29; i++)
        {
            host.StepFrames(1);
            float d = Vector3.Distance(cam.Transform.Position, start);
            furthest = Math.Max(furthest, d);
            // Each axis may swing by up to 0.4 on its own, so the furthest corner is 0.4 × √3,
            // about 0.69, plus a little for rounding.
            Assert.True(d <= 0.4f * MathF.Sqrt(3f) + 1e-4f);
        }
        host.StepFrames(5);

        Assert.True(furthest > 0.1f, "the camera should visibly shake");
        Assert.Equal(start, cam.Transform.Position);
    }

    [Fact]
    public void Shake_adds_to_a_move_of_the_same_object_and_a_killed_shake_takes_its_offset_back()
    {
        var (host, _) = TweenRig.NewHost();
        var hero = new GameObject(host, "Hero");
        hero.Transform.TweenMove(new Vector3(5, 0, 0), 0.5f);
        var shake = hero.Transform.TweenShake(1f, strength: 0.5f);
        // After 40 frames the half-second move has ended, but the one-second shake still has 20
        // frames to go.
        host.StepFrames(40);
        Assert.True(shake.IsActive);

        var before = hero.Transform.Position;
        shake.Kill();

        // Shows that the shake held a real offset when it was killed; otherwise the next check
        // would prove nothing.
        Assert.NotEqual(before, hero.Transform.Position);
        Assert.Equal(new Vector3(5, 0, 0), hero.Transform.Position);
    }

    [Fact]
    public void Shake_with_zero_strength_on_an_axis_never_moves_that_axis()
    {
        var (host, _) = TweenRig.NewHost();
        var cam = new GameObject(host, "Camera");
        host.Tweens().Shake(cam.Transform, 0.5f, new Vector3(1, 1, 0));

        for (int i = 0; i < 30; i++)
        {
            host.StepFrames(1);
            Assert.Equal(0f, cam.Transform.Position.Z);
        }
    }

    [Fact]
    public void Punch_scale_swings_out_and_settles_back_to_the_scale_it_found()
    {
        var (host, _) = TweenRig.NewHost();
        var coin = new GameObject(host, "Coin");
        coin.Transform.LocalScale = new Vector3(2, 2, 2);
        coin.Transform.TweenPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.5f);

        float biggest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.StepFrames(1);
            biggest = Math.Max(biggest, coin.Transform.LocalScale.X);
        }

        // Without this a punch that did nothing would pass, since the scale ends where it began.
        Assert.True(biggest > 2.2f);
        Assert.Equal(new Vector3(2, 2, 2), coin.Transform.LocalScale);
    }
}
