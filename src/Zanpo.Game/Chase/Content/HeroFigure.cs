/*
 * Builds the hero from primitive shapes under a "model" object and returns handles for changing
 * its skin. Build makes the shared parts once, then one group of pieces for each skin of the
 * chosen size. It sets no group's visibility, so whoever holds the Parts shows the group of the
 * worn skin and puts the result of Materials on the four renderers. Colours and scale come from
 * SkinLook.
 */
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Content;

/// <summary>
/// The hero's figure, made to be dressed in any skin of its size: four shared parts (head, body
/// and both arms, whose materials a skin swaps) and, for each skin, a group of its own pieces
/// (hair, legs, horns, ears, bonnet...) that is shown only with that skin. The large figure
/// carries the main character, akaoni and zombie groups; the small one, two thirds tall, the cat
/// and baby groups. Feet at the parent's origin, facing +Z.
/// </summary>
public static class HeroFigure
{
    /// <summary>
    /// SkinGroups has entries only for the skins of the size that was built, so looking up Cat on a
    /// large figure finds nothing.
    /// </summary>
    public sealed record Parts(GameObject Model, MeshRenderer Head, MeshRenderer Body, MeshRenderer Arm1, MeshRenderer Arm2, IReadOnlyDictionary<Skin, GameObject> SkinGroups);

    /// <summary>
    /// The first skin in each array sets the figure's scale and starting colours, so all skins in
    /// one array need to suit the same scale.
    /// </summary>
    public static readonly Skin[] LargeSkins = { Skin.Zanpo, Skin.Akaoni, Skin.Zombie };
    public static readonly Skin[] SmallSkins = { Skin.Cat, Skin.Baby };

    private static readonly Color Ivory = Color.FromHex("#fff3c4");
    private static readonly Color Mouth = Color.FromHex("#c0392b");

    /// <summary>The name of a skin's group of pieces under "model" ("zanpoParts", "catParts"...).</summary>
    public static string GroupName(Skin skin) => skin switch
    {
        Skin.Akaoni => "akaoniParts",
        Skin.Zombie => "zombieParts",
        Skin.Cat => "catParts",
        Skin.Baby => "babyParts",
        Skin.ZanpoPien => "zanpoPienParts",
        _ => "zanpoParts",
    };

    public static Parts Build(GameObject parent, bool small)
    {
        var host = parent.Host;
        var skins = small ? SmallSkins : LargeSkins;
        var first = SkinLook.Of(skins[0]);
        var model = new GameObject(host, "model", parent);
        // One scale on the model resizes everything below it, so the positions that follow are
        // written at full size for both figures.
        model.Transform.LocalScale = new Vector3(first.Scale);

        // Only the starting colours come from the first skin; a skin change later replaces these
        // materials through the returned renderers.
        var body = Part(model, "body", PrimitiveShape.Capsule, new(0, 0.85f, 0), new(0.7f, 0.45f, 0.6f), first.Shirt);
        var arm1 = Part(model, "arm1", PrimitiveShape.Capsule, new(-0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), first.SkinColor, 25);
        var arm2 = Part(model, "arm2", PrimitiveShape.Capsule, new(0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), first.SkinColor, -25);
        var head = Part(model, "head", PrimitiveShape.Sphere, new(0, 1.65f, 0), new(0.95f, 0.9f, 0.9f), first.SkinColor);
        Face(head);

        var groups = new Dictionary<Skin, GameObject>();
        foreach (var skin in skins) groups[skin] = SkinGroup(model, skin);
        return new Parts(model, Renderer(head), Renderer(body), Renderer(arm1), Renderer(arm2), groups);
    }

    /// <summary>The four materials a skin dresses the shared parts in: head, body, arm 1, arm 2.</summary>
    public static (Material Head, Material Body, Material Arm1, Material Arm2) Materials(Skin skin)
    {
        var look = SkinLook.Of(skin);
        string n = skin.ToString().ToLowerInvariant();
        return (new Material(n + "Head", look.SkinColor), new Material(n + "Body", look.Shirt),
                new Material(n + "Arm1", look.SkinColor), new Material(n + "Arm2", look.SkinColor));
    }

    /// <summary>
    /// The face hangs on the shared head, so it stays the same through every skin. Offsets are
    /// scaled by the head: the mouth's -0.2 lies 0.18 below the head's centre, as the head is 0.9
    /// high.
    /// </summary>
    private static void Face(GameObject head)
    {
        Part(head, "eye1", PrimitiveShape.Sphere, new(-0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), Palette.Eye);
        Part(head, "eye2", PrimitiveShape.Sphere, new(0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), Palette.Eye);
        Part(head, "cheek1", PrimitiveShape.Sphere, new(-0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek);
        Part(head, "cheek2", PrimitiveShape.Sphere, new(0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek);
        Part(head, "mouth", PrimitiveShape.Sphere, new(0, -0.2f, 0.44f), new(0.14f, 0.05f, 0.04f), Mouth);
    }

    /// <summary>Hair, legs and what makes the skin itself; the head's pieces sit where the head is.</summary>
    private static GameObject SkinGroup(GameObject model, Skin skin)
    {
        var look = SkinLook.Of(skin);
        var group = new GameObject(model.Host, GroupName(skin), model);
        // Head pieces can't be children of the shared head, or they would stay visible when their
        // group is hidden. This empty object repeats the head's position and scale from Build
        // instead, so the pieces use the same coordinates as the face. Change both places
        // together, or hair and horns drift off the head.
        var headSpot = new GameObject(model.Host, "headPieces", group);
        headSpot.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        headSpot.Transform.LocalScale = new Vector3(0.95f, 0.9f, 0.9f);

        Part(group, "leg1", PrimitiveShape.Capsule, new(-0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), look.Pants);
        Part(group, "leg2", PrimitiveShape.Capsule, new(0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), look.Pants);
        // The baby's bonnet takes the place of hair and uses the hair colour.
        if (skin != Skin.Baby) Part(headSpot, "hair", PrimitiveShape.Sphere, new(0, 0.18f, -0.05f), new(1.04f, 0.75f, 1.02f), look.Hair);

        // Zanpo has no case: legs and hair are all its group needs.
        switch (skin)
        {
            case Skin.Akaoni:
                Part(headSpot, "horn1", PrimitiveShape.Cone, new(-0.2f, 0.55f, 0.02f), new(0.16f, 0.3f, 0.16f), Ivory, 18);
                Part(headSpot, "horn2", PrimitiveShape.Cone, new(0.2f, 0.55f, 0.02f), new(0.16f, 0.3f, 0.16f), Ivory, -18);
                // A roll of 180 turns the cone over, so the fangs point the opposite way to the
                // horns.
                Part(headSpot, "fang1", PrimitiveShape.Cone, new(-0.08f, -0.27f, 0.44f), new(0.05f, 0.09f, 0.04f), Ivory, 180);
                Part(headSpot, "fang2", PrimitiveShape.Cone, new(0.08f, -0.27f, 0.44f), new(0.05f, 0.09f, 0.04f), Ivory, 180);
                // Pieces added to the group rather than headSpot are placed in the model's own
                // space, measured from the feet, without the head's scale.
                Part(group, "stripe1", PrimitiveShape.Cube, new(0, 0.42f, 0), new(0.62f, 0.06f, 0.34f), Palette.Eye);
                Part(group, "stripe2", PrimitiveShape.Cube, new(0, 0.25f, 0), new(0.6f, 0.05f, 0.32f), Palette.Eye);
                break;
            case Skin.Zombie:
                Part(headSpot, "stitch", PrimitiveShape.Cube, new(0.3f, 0.18f, 0.36f), new(0.2f, 0.03f, 0.03f), Color.FromHex("#3b2a20"), 30);
                ZombieRags.Add(group, look.Shirt);
                break;
            case Skin.Cat:
                Part(headSpot, "ear1", PrimitiveShape.Cone, new(-0.28f, 0.5f, 0), new(0.24f, 0.3f, 0.16f), look.Hair, 22);
                Part(headSpot, "ear2", PrimitiveShape.Cone, new(0.28f, 0.5f, 0), new(0.24f, 0.3f, 0.16f), look.Hair, -22);
                Part(headSpot, "nose", PrimitiveShape.Sphere, new(0, -0.08f, 0.47f), new(0.07f, 0.05f, 0.04f), Palette.Cheek);
                // Part takes only a roll angle, so a tilt about X is set afterwards and replaces
                // the rotation Part gave; the frill below does the same.
                Part(group, "tail", PrimitiveShape.Capsule, new(0, 0.7f, -0.4f), new(0.12f, 0.35f, 0.12f), look.Hair)
                    .Transform.LocalRotation = MathUtil.Euler(-50, 0, 0);
                break;
            case Skin.Baby:
                Part(headSpot, "bonnet", PrimitiveShape.Sphere, new(0, 0.12f, -0.08f), new(1.12f, 0.92f, 1.05f), look.Hair);
                Part(headSpot, "frill", PrimitiveShape.Cylinder, new(0, 0.02f, 0.12f), new(1.2f, 0.04f, 1.0f), Color.White)
                    .Transform.LocalRotation = MathUtil.Euler(80, 0, 0);
                Part(headSpot, "pacifier", PrimitiveShape.Sphere, new(0, -0.22f, 0.5f), new(0.16f, 0.12f, 0.06f), Color.FromHex("#7fd0ff"));
                break;
        }
        return group;
    }

    /// <summary>
    /// Relies on Part having put a MeshRenderer on the object; the result is not checked for null.
    /// </summary>
    private static MeshRenderer Renderer(GameObject part) => part.GetComponent<MeshRenderer>()!;

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, float roll = 0) =>
        ZanpoFigure.Part(parent, name, shape, position, scale, color, roll);
}
