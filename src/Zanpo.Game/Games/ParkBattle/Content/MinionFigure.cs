using Zanpo.Engine.Animation;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.ParkBattle.Content;

/// <summary>
/// Zanpo's minions: knee-high round fellows with Zanpo's face and hair, a yellow smock and
/// stubby legs (about 0.9 units tall). One material per colour, shared by every copy, so thirty
/// of them draw in a few batches. Hide and seek uses the same little fellows.
/// </summary>
public sealed class MinionFigure
{
    public const string ModelName = "model";
    public static readonly Color Smock = Color.FromHex("#ffd23f");
    public static readonly Color SmockShade = Color.FromHex("#f0a830");

    private readonly Material skin = new("minionSkin", Palette.ZanpoSkin);
    private readonly Material hair = new("minionHair", Palette.ZanpoHair);
    private readonly Material smock = new("minionSmock", Smock);
    private readonly Material legs = new("minionLegs", Palette.ZanpoPants);
    private readonly Material eye = new("minionEye", Palette.Eye);
    private readonly Material cheek = new("minionCheek", Palette.Cheek);

    /// <summary>The head's material (a found minion's face turns to the crying one).</summary>
    public Material Face => skin;

    /// <summary>Builds the figure under <paramref name="parent"/>, feet at its origin, facing +Z; returns "model".</summary>
    public GameObject Build(GameObject parent)
    {
        var model = new GameObject(parent.Host, ModelName, parent);
        Part(model, "body", PrimitiveShape.Capsule, new(0, 0.36f, 0), new(0.42f, 0.22f, 0.38f), smock);
        Part(model, "leg1", PrimitiveShape.Capsule, new(-0.1f, 0.12f, 0), new(0.15f, 0.12f, 0.15f), legs);
        Part(model, "leg2", PrimitiveShape.Capsule, new(0.1f, 0.12f, 0), new(0.15f, 0.12f, 0.15f), legs);
        Part(model, "arm1", PrimitiveShape.Capsule, new(-0.25f, 0.4f, 0), new(0.11f, 0.14f, 0.11f), skin, roll: 30);
        Part(model, "arm2", PrimitiveShape.Capsule, new(0.25f, 0.4f, 0), new(0.11f, 0.14f, 0.11f), skin, roll: -30);
        var head = Part(model, "head", PrimitiveShape.Sphere, new(0, 0.72f, 0), new(0.56f, 0.52f, 0.52f), skin);
        Part(head, "hair", PrimitiveShape.Sphere, new(0, 0.2f, -0.06f), new(1.02f, 0.7f, 1f), hair);
        Part(head, "eye1", PrimitiveShape.Sphere, new(-0.18f, 0.02f, 0.44f), new(0.14f, 0.2f, 0.08f), eye);
        Part(head, "eye2", PrimitiveShape.Sphere, new(0.18f, 0.02f, 0.44f), new(0.14f, 0.2f, 0.08f), eye);
        Part(head, "cheek1", PrimitiveShape.Sphere, new(-0.3f, -0.14f, 0.38f), new(0.16f, 0.1f, 0.06f), cheek);
        Part(head, "cheek2", PrimitiveShape.Sphere, new(0.3f, -0.14f, 0.38f), new(0.16f, 0.1f, 0.06f), cheek);
        return model;
    }

    /// <summary>The running legs and arms on the minion's own animator ("Run").</summary>
    public static Animator Animate(GameObject root) =>
        RunAnimation.AddTo(root, new[] { "model/leg1", "model/leg2" }, new[] { "model/arm1", "model/arm2" });

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Material material, float roll = 0)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        if (roll != 0) go.Transform.LocalRotation = MathUtil.Euler(0, 0, roll);
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Material = material;
        return go;
    }
}
