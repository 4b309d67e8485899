/*
 * Assembles a character as a small tree of coloured primitives. Build makes an empty root and
 * hangs the body, legs, arms and head on it through Part, then hangs the hair and face on the
 * head. Moving or scaling the root therefore carries the whole figure, and turning the head
 * carries its face.
 */
namespace Zanpo.Game.Content;

/// <summary>Zanpo built from primitives: a big round head with dark hair, an orange shirt and blue legs.</summary>
public static class ZanpoFigure
{
    /// <summary>Builds the figure with its feet at the parent's origin, about 2 units tall, facing +Z.</summary>
    public static GameObject Build(GameHost host, string name, GameObject? parent = null)
    {
        var root = new GameObject(host, name, parent);
        Part(root, "body", PrimitiveShape.Capsule, new(0, 0.85f, 0), new(0.7f, 0.45f, 0.6f), Palette.ZanpoShirt);
        Part(root, "leg1", PrimitiveShape.Capsule, new(-0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), Palette.ZanpoPants);
        Part(root, "leg2", PrimitiveShape.Capsule, new(0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), Palette.ZanpoPants);
        Part(root, "arm1", PrimitiveShape.Capsule, new(-0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), Palette.ZanpoSkin, rollDegrees: 25);
        Part(root, "arm2", PrimitiveShape.Capsule, new(0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), Palette.ZanpoSkin, rollDegrees: -25);
        // Kept because the parts below use the head as parent. Their offsets are in its scaled
        // space: an eye at x 0.17 sits 0.17 * 0.95, about 0.16, from the middle.
        var head = Part(root, "head", PrimitiveShape.Sphere, new(0, 1.65f, 0), new(0.95f, 0.9f, 0.9f), Palette.ZanpoSkin);
        // Raised and pushed back, away from the +Z face, so the eyes and mouth stay uncovered.
        Part(head, "hair", PrimitiveShape.Sphere, new(0, 0.18f, -0.05f), new(1.04f, 0.75f, 1.02f), Palette.ZanpoHair);
        Part(head, "eye1", PrimitiveShape.Sphere, new(-0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), Palette.Eye);
        Part(head, "eye2", PrimitiveShape.Sphere, new(0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), Palette.Eye);
        Part(head, "cheek1", PrimitiveShape.Sphere, new(-0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek);
        Part(head, "cheek2", PrimitiveShape.Sphere, new(0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek);
        Part(head, "mouth", PrimitiveShape.Sphere, new(0, -0.2f, 0.44f), new(0.14f, 0.05f, 0.04f), Color.FromHex("#c0392b"));
        return root;
    }

    /// <summary>A coloured primitive child at a local position and scale.</summary>
    public static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float rollDegrees = 0)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (rollDegrees != 0) go.Transform.LocalRotation = MathUtil.Euler(0, 0, rollDegrees);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        // Each part gets a material of its own, so recolouring one leaves the others alone.
        r.Material = new Material(name, color);
        return go;
    }
}
