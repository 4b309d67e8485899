/*
 * Checks what a clip writes to objects when it is sampled: the transform of a child found by its
 * path, the colour of whichever component has one, and nothing where the path leads nowhere. Two
 * tests let an animator play the clip for 30 frames; the colour test calls Sample itself and needs
 * neither animator nor frames. Values are read half-way through a 1 s clip, where a linear curve
 * stands at the mean of its two ends.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Tests.Animation;

public sealed class ClipSamplingTests
{
    [Fact]
    public void Clip_poses_a_child_by_path_mid_way_and_leaves_unanimated_axes_alone()
    {
        var host = AnimationRig.NewHost();
        var hero = new GameObject(host, "Hero");
        // The last argument is the parent, so this makes Hero/Body/Arm. The clip's path starts
        // below the animator's object and leaves out Hero.
        var arm = new GameObject(host, "Arm", new GameObject(host, "Body", hero));
        // No curve covers this Y or the tilt about X below, so both must come through the sampling
        // unchanged.
        arm.Transform.LocalPosition = new Vector3(0, 7, 0);
        arm.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        var clip = new AnimationClip("Wave", 1f)
            .Animate("Body/Arm", AnimatedProperty.PositionX, AnimationCurve.Linear((0, 0), (1, 10)))
            .Animate("Body/Arm", AnimatedProperty.RotationY, AnimationCurve.Linear((0, 0), (1, 360)))
            .LocalScale("Body/Arm", CurveMode.Smooth, (0, Vector3.One), (1, new Vector3(3, 3, 3)));
        var animator = hero.AddComponent<Animator>();
        animator.AddState("Wave", clip);

        host.StepFrames(30);

        var t = arm.Transform;
        Assert.Equal(5f, t.LocalPosition.X, 3);
        Assert.Equal(7f, t.LocalPosition.Y, 3);
        // The smooth curve also passes its middle at half time: 1 to 3 gives 2.
        Assert.Equal(2f, t.LocalScale.X, 3);
        // Half of a 0..360 turn about Y faces backwards; the 30 degree tilt about X is kept.
        var angles = t.LocalEulerAngles;
        Assert.Equal(30f, angles.X, 2);
        Assert.Equal(180f, angles.Y, 2);
    }

    [Fact]
    public void Colour_curves_drive_sprites_materials_and_any_colour_property()
    {
        var host = AnimationRig.NewHost();
        var shared = new Material("Shared", Color.White);
        var sprite = new GameObject(host, "Sprite").AddComponent<SpriteRenderer>();
        var mesh = new GameObject(host, "Mesh").AddComponent<MeshRenderer>();
        var other = new GameObject(host, "Other").AddComponent<MeshRenderer>();
        var tinted = new GameObject(host, "Tinted").AddComponent<TintedThing>();
        mesh.Material = shared;
        // Both renderers hold the same material, so a colour written straight into it would show
        // on the other mesh too.
        other.Material = shared;
        var fade = new AnimationClip("Fade", 1f).Color("", CurveMode.Linear, (0f, Color.White), (1f, Color.Red.WithAlpha(0f)));

        foreach (var obj in new[] { sprite.GameObject, mesh.GameObject, tinted.GameObject }) fade.Sample(obj, 0.5f);

        // White to red with alpha 0 keeps red at 1 and takes green, blue and alpha from 1 to 0,
        // hence 0.5 each.
        var half = new Color(1f, 0.5f, 0.5f, 0.5f);
        Assert.Equal(half, sprite.Color);
        Assert.Equal(half, mesh.Material.Color);
        Assert.Equal(half, tinted.Color);
        Assert.Equal(Color.White, other.Material.Color); // the shared material itself is untouched
    }

    [Fact]
    public void Curve_for_a_missing_child_is_skipped_with_one_warning()
    {
        var host = AnimationRig.NewHost();
        var hero = new GameObject(host, "Hero");
        // The curve without a target comes first, so the Y value checked below also shows that the
        // curves after it still run.
        var clip = new AnimationClip("Wave", 1f, loop: true)
            .Animate("Tail", AnimatedProperty.PositionX, AnimationCurve.Linear((0, 0), (1, 10)))
            .Animate(AnimatedProperty.PositionY, AnimationCurve.Linear((0, 0), (1, 10)));
        var animator = hero.AddComponent<Animator>();
        animator.AddState("Wave", clip);

        host.StepFrames(30);

        Assert.Equal(5f, hero.Transform.LocalPosition.Y, 3);
        Assert.Single(host.Log.Lines, l => l.Contains("\"Tail\""));
    }
}
