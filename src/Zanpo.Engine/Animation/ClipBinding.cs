/*
 * Looks up a clip's target objects once, so that playing it needs no path searches. Bind does the
 * lookups and groups the curves; Sample then evaluates them at a given time and writes the results
 * to the objects. Rebase has to run before the first sample, as Bind ensures, because rotations
 * animated on only some axes are completed from the angles it stores. Targets stay fixed after
 * binding: a destroyed object is skipped by Sample and reported by IsStale, and only a new Bind
 * resolves the paths again.
 */
namespace Zanpo.Engine.Animation;

/// <summary>
/// A clip's tracks resolved against one object tree: each animated object with its curves grouped
/// by position, rotation, scale and colour, so a sample writes each property once.
/// </summary>
internal sealed class ClipBinding
{
    private readonly List<BoundObject> bound;

    private ClipBinding(List<BoundObject> bound) => this.bound = bound;

    /// <summary>True when an animated object has been destroyed since binding.</summary>
    public bool IsStale => bound.Exists(b => b.Transform.GameObject.IsDestroyed);

    public static ClipBinding Bind(AnimationClip clip, GameObject root, Log log)
    {
        var byPath = new Dictionary<string, BoundObject>();
        var list = new List<BoundObject>();
        foreach (var track in clip.Tracks)
        {
            // Tracks that share a path share one entry. A path that fails to resolve is not
            // stored, so its next track searches again, but the warning key is the same.
            if (!byPath.TryGetValue(track.Path, out var b))
            {
                // An empty path means the root itself.
                var t = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
                if (t is null)
                {
                    log.WarnOnce($"anim-path:{root.Id}:{clip.Name}:{track.Path}",
                        $"{root.Name}: clip \"{clip.Name}\" animates \"{track.Path}\", which is not below it; that curve is skipped");
                    continue;
                }
                b = new BoundObject(t);
                byPath[track.Path] = b;
                list.Add(b);
            }
            if (track.Property == AnimatedProperty.SpriteFrame) b.AddFrames(track);
            else b.Add(track.Property, track.Curve);
        }
        // Runs after the track loop, when HasColor is final, so an object with four colour curves
        // still gets a single target lookup.
        foreach (var b in list)
        {
            if (!b.HasColor) continue;
            b.ColorTarget = ColorTargets.Find(b.Transform.GameObject);
            if (b.ColorTarget is null)
                log.WarnOnce($"anim-color:{b.Transform.GameObject.Id}:{clip.Name}",
                    $"{b.Transform.GameObject.Name}: clip \"{clip.Name}\" animates a colour but the object has nothing coloured; skipped");
        }
        var binding = new ClipBinding(list);
        binding.Rebase();
        return binding;
    }

    /// <summary>Takes the current angles as the values of the axes the clip leaves alone.</summary>
    public void Rebase()
    {
        // Calling this after a sample takes the sampled pose as the new base.
        foreach (var b in bound) b.BaseEuler = b.Transform.LocalEulerAngles;
    }

    public void Sample(float time)
    {
        foreach (var b in bound)
            if (!b.Transform.GameObject.IsDestroyed) b.Sample(time);
    }

    private sealed class BoundObject(Transform transform)
    {
        private readonly AnimationCurve?[] position = new AnimationCurve?[3];
        private readonly AnimationCurve?[] rotation = new AnimationCurve?[3];
        private readonly AnimationCurve?[] scale = new AnimationCurve?[3];
        private readonly AnimationCurve?[] color = new AnimationCurve?[4];
        private bool hasPosition, hasRotation, hasScale;
        private AnimationTrack? frames;
        private Rendering.SpriteRenderer? frameTarget;

        public Transform Transform { get; } = transform;
        public bool HasColor { get; private set; }
        public IColorTarget? ColorTarget { get; set; }
        public Vector3 BaseEuler { get; set; }

        public void Add(AnimatedProperty p, AnimationCurve curve)
        {
            // The enum's order matters: three position axes from 0, rotation from 3, scale from 6,
            // then four colour channels from 9. RotationZ, for example, is 5 and lands in slot 5 -
            // 3 = 2. A second curve for the same property replaces the first.
            int i = (int)p;
            switch (p)
            {
                case <= AnimatedProperty.PositionZ: position[i] = curve; hasPosition = true; break;
                case <= AnimatedProperty.RotationZ: rotation[i - 3] = curve; hasRotation = true; break;
                case <= AnimatedProperty.ScaleZ: scale[i - 6] = curve; hasScale = true; break;
                default: color[i - 9] = curve; HasColor = true; break;
            }
        }

        public void AddFrames(AnimationTrack track)
        {
            frames = track;
            frameTarget = Transform.GameObject.GetComponent<Rendering.SpriteRenderer>();
            if (frameTarget is null)
                Transform.GameObject.Host.Log.WarnOnce($"anim-frames:{Transform.GameObject.Id}",
                    $"{Transform.GameObject.Name}: a clip shows sprite frames but the object has no sprite renderer; skipped");
        }

        public void Sample(float t)
        {
            // The curve's value is a frame index, rounded and kept in range: with 4 frames, 3.6
            // rounds to 4 and shows frame 3. An empty list is ruled out first, since Clamp throws
            // when its maximum is -1.
            if (frames is { Frames: { Count: > 0 } list } && frameTarget is not null)
                frameTarget.Frame = list[Math.Clamp((int)MathF.Round(frames.Curve.Evaluate(t)), 0, list.Count - 1)];
            // Axes without a curve are read back live, so other code may move them between
            // samples; rotation uses the stored base instead.
            if (hasPosition) Transform.LocalPosition = Over(Transform.LocalPosition, position, t);
            // Angles are rebuilt from the clip and the base pose, never read back from the
            // quaternion, so a curve from 0 to 360 degrees spins a whole turn.
            if (hasRotation) Transform.LocalRotation = MathUtil.Euler(Over(BaseEuler, rotation, t));
            if (hasScale) Transform.LocalScale = Over(Transform.LocalScale, scale, t);
            if (HasColor && ColorTarget is not null)
            {
                var c = ColorTarget.Color;
                ColorTarget.Color = new Color(
                    color[0]?.Evaluate(t) ?? c.R, color[1]?.Evaluate(t) ?? c.G,
                    color[2]?.Evaluate(t) ?? c.B, color[3]?.Evaluate(t) ?? c.A);
            }
        }

        /// <summary>
        /// Falls back per axis only where no curve exists; a curve that evaluates to 0 still writes
        /// 0.
        /// </summary>
        private static Vector3 Over(Vector3 current, AnimationCurve?[] curves, float t) => new(
            curves[0]?.Evaluate(t) ?? current.X,
            curves[1]?.Evaluate(t) ?? current.Y,
            curves[2]?.Evaluate(t) ?? current.Z);
    }
}
