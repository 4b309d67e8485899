/*
 * Each method finds the TweenSystem of the host that owns the transform or object and passes its
 * arguments on, so the tween that comes back is already registered and first advances on a later
 * frame.
 */
namespace Zanpo.Engine.Tweening;

/// <summary>
/// Short forms that read as sentences: <c>transform.TweenMove(to, 0.5f).SetEase(Ease.OutQuad)</c>,
/// <c>host.Tweens().Fade(panel, 0f, 0.3f).OnComplete(Close)</c>.
/// </summary>
public static class TweenExtensions
{
    public static TweenSystem Tweens(this GameHost host) => host.Service<TweenSystem>();

    /// <summary>
    /// World-space, yet it shares the property "position" with TweenLocalMove, so starting either
    /// one kills the other on the same transform.
    /// </summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float duration) => Of(t).Move(t, to, duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float duration) => Of(t).LocalMove(t, to, duration);

    /// <summary>
    /// Runs as "position.x": it replaces a whole-position tween but can run beside the Y and Z
    /// forms.
    /// </summary>
    public static Tween TweenLocalMoveX(this Transform t, float to, float duration) => Of(t).LocalMoveX(t, to, duration);

    public static Tween TweenLocalMoveY(this Transform t, float to, float duration) => Of(t).LocalMoveY(t, to, duration);

    public static Tween TweenLocalMoveZ(this Transform t, float to, float duration) => Of(t).LocalMoveZ(t, to, duration);

    public static Tween TweenRotate(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Of(t).Rotate(t, eulerDegrees, duration, mode);

    public static Tween TweenLocalRotate(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Of(t).LocalRotate(t, eulerDegrees, duration, mode);

    public static Tween TweenScale(this Transform t, Vector3 to, float duration) => Of(t).Scale(t, to, duration);

    /// <summary>
    /// Sets all three axes to the same end value; it does not multiply the current scale.
    /// </summary>
    public static Tween TweenScale(this Transform t, float to, float duration) => Of(t).Scale(t, to, duration);

    /// <summary>
    /// Vibrato counts turning points per second: 10 over 0.5 s gives 5, and the driver uses at
    /// least 2.
    /// </summary>
    public static Tween TweenShake(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f) =>
        Of(t).Shake(t, duration, strength, vibrato, randomness);

    /// <summary>
    /// With 5 oscillations the first peak comes at progress 0.1, with 0.9 of the punch.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int oscillations = 5) =>
        Of(t).PunchScale(t, punch, duration, oscillations);

    public static Tween TweenColor(this GameObject obj, Color to, float duration) => obj.Host.Tweens().Color(obj, to, duration);

    public static Tween TweenFade(this GameObject obj, float alpha, float duration) => obj.Host.Tweens().Fade(obj, alpha, duration);

    /// <summary>Kills every tween of the object (its transform, colour and anything tied to it).</summary>
    public static int KillTweens(this GameObject obj, bool complete = false) => obj.Host.Tweens().KillAll(obj, complete);

    /// <summary>
    /// Reads the transform's object to reach the host, so a null transform throws here, before
    /// TweenSystem's own null handling.
    /// </summary>
    private static TweenSystem Of(Transform t) => t.GameObject.Host.Tweens();
}
