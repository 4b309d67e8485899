/*
 * Builds the boss's figure from primitive shapes and gives it a looping hop. Build hangs one
 * object named by ModelName under the given parent and puts the parts beneath it, with the face
 * and headband under the head so that they follow it. Animate needs that same parent as its root,
 * because the clip reaches the figure through the path in ModelName. The clip moves only the
 * figure, which leaves the root's own position to whatever drives the boss.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.ParkBattle.Content;

/// <summary>
/// "もくじんせんせい", the wooden training dummy: a log body on a post with a round head, peg arms
/// held out, dark grain bands, a stern painted face and a teacher's headband. About 3.4 units
/// tall, facing +Z. It hops after Zanpo on its post (the "Hop" state of its animator).
/// </summary>
public static class MokujinFigure
{
    public const string ModelName = "model";
    public static readonly Color Wood = Color.FromHex("#c8924f");
    public static readonly Color Grain = Color.FromHex("#8a5a2e");
    public static readonly Color Band = Color.FromHex("#e8403a");

    public static GameObject Build(GameObject parent)
    {
        var host = parent.Host;
        // These four materials are made anew on each call and shared by the parts of that one
        // figure, so a colour changed on one shows on each part that uses it.
        var wood = new Material("mokujinWood", Wood);
        var grain = new Material("mokujinGrain", Grain);
        var ink = new Material("mokujinInk", Color.FromHex("#2a1a10"));
        var band = new Material("mokujinBand", Band);
        var model = new GameObject(host, ModelName, parent);
        Part(model, "post", PrimitiveShape.Cylinder, new(0, 0.45f, 0), new(0.45f, 0.45f, 0.45f), grain);
        Part(model, "foot", PrimitiveShape.Cylinder, new(0, 0.06f, 0), new(1.3f, 0.06f, 1.3f), grain);
        Part(model, "body", PrimitiveShape.Cylinder, new(0, 1.65f, 0), new(1.25f, 0.8f, 1.1f), wood);
        // The bands sit at heights 1.15, 1.65 and 2.15. They are slightly wider than the body
        // (1.28 by 1.13 against 1.25 by 1.1), or they would vanish inside it.
        for (int i = 0; i < 3; i++)
            Part(model, "grain" + i, PrimitiveShape.Cylinder, new(0, 1.15f + i * 0.5f, 0), new(1.28f, 0.03f, 1.13f), grain);
        // The quarter turn about Z lays the upright cylinder along X, so the Y scale sets the
        // arm's reach.
        Part(model, "arm1", PrimitiveShape.Cylinder, new(-0.95f, 2.0f, 0), new(0.26f, 0.5f, 0.26f), wood, new(0, 0, 90));
        Part(model, "arm2", PrimitiveShape.Cylinder, new(0.95f, 2.0f, 0), new(0.26f, 0.5f, 0.26f), wood, new(0, 0, 90));
        Part(model, "fist1", PrimitiveShape.Sphere, new(-1.5f, 2.0f, 0), new(0.38f, 0.38f, 0.38f), grain);
        Part(model, "fist2", PrimitiveShape.Sphere, new(1.5f, 2.0f, 0), new(0.38f, 0.38f, 0.38f), grain);
        var head = Part(model, "head", PrimitiveShape.Sphere, new(0, 2.85f, 0), new(1.05f, 1f, 1f), wood);
        // From here on positions and sizes are in the head's space and take on its scale: a height
        // of 0.2 here is 3.05 in the model.
        Part(head, "headband", PrimitiveShape.Cylinder, new(0, 0.2f, 0), new(1.04f, 0.09f, 1.04f), band);
        Part(head, "knot", PrimitiveShape.Sphere, new(0, 0.2f, -0.52f), new(0.22f, 0.16f, 0.16f), band);
        // The opposite rolls of 18 degrees lower the inner end of each brow, which makes the
        // frown.
        Part(head, "brow1", PrimitiveShape.Cube, new(-0.2f, 0.06f, 0.47f), new(0.26f, 0.05f, 0.05f), ink, new(0, 0, -18));
        Part(head, "brow2", PrimitiveShape.Cube, new(0.2f, 0.06f, 0.47f), new(0.26f, 0.05f, 0.05f), ink, new(0, 0, 18));
        Part(head, "eye1", PrimitiveShape.Sphere, new(-0.18f, -0.04f, 0.47f), new(0.1f, 0.12f, 0.05f), ink);
        Part(head, "eye2", PrimitiveShape.Sphere, new(0.18f, -0.04f, 0.47f), new(0.1f, 0.12f, 0.05f), ink);
        Part(head, "mouth", PrimitiveShape.Cube, new(0, -0.24f, 0.46f), new(0.3f, 0.05f, 0.05f), ink);
        return model;
    }

    /// <summary>A looping hop on the post: up, a squash on landing.</summary>
    public static Animator Animate(GameObject root)
    {
        // The first and last keys match in both curves, so the loop closes without a jerk; the
        // squash at 0.6 s runs straight into the next take-off.
        var hop = new AnimationClip("Hop", 0.6f, loop: true)
            .LocalPosition(ModelName, CurveMode.Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0.35f, 0)), (0.6f, Vector3.Zero))
            .LocalScale(ModelName, CurveMode.Smooth, (0f, new Vector3(1.06f, 0.94f, 1.06f)), (0.15f, Vector3.One), (0.45f, Vector3.One), (0.6f, new Vector3(1.06f, 0.94f, 1.06f)));
        var animator = root.AddComponent<Animator>();
        animator.AddState("Hop", hop);
        animator.DefaultState = "Hop";
        return animator;
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Material material, Vector3 euler = default)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        return go;
    }
}
