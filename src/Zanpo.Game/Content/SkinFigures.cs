/*
 * Assembles a character from primitive shapes as a small tree: a root, a scaled model under it,
 * and a head that carries the face. The skin's look supplies the scale and main colours, while the
 * code here picks the extra shapes. Common parts come first, then the face, then the skin's own
 * additions, and last the chaser's brows; the later steps need the arms and head made earlier.
 */
namespace Zanpo.Game.Content;

/// <summary>
/// Zanpo in each skin, built from primitives like <see cref="ZanpoFigure"/>: the red demon with
/// horns and tiger pants, the green-grey zombie reaching forward, the small cat in an eared hood,
/// the small baby in a bonnet, the teary-eyed Zanpo. A chaser wears the same skin with angry brows.
/// </summary>
public static class SkinFigures
{
    private static readonly Color Ivory = Color.FromHex("#fff3c4");
    private static readonly Color Tear = Color.FromHex("#7fc8ff");
    private static readonly Color Mouth = Color.FromHex("#c0392b");

    /// <summary>Builds the figure with its feet at the parent's origin, facing +Z; small skins are scaled down.</summary>
    public static GameObject Build(GameHost host, string name, Skin skin, GameObject? parent = null, bool chaser = false)
    {
        var look = SkinLook.Of(skin);
        var root = new GameObject(host, name, parent);
        var model = new GameObject(host, "model", root);
        // The scale goes on the inner model, not on the returned root, so a caller can place the
        // root without touching the skin's size. Everything below is therefore given in full-size
        // units.
        model.Transform.LocalScale = new Vector3(look.Scale);

        // A short local name for the shared part builder. A delegate call has no optional
        // arguments here, so each call must pass a roll, even when it is 0.
        var part = (GameObject on, string n, PrimitiveShape shape, Vector3 pos, Vector3 scale, Color color, float roll) =>
            ZanpoFigure.Part(on, n, shape, pos, scale, color, roll);

        part(model, "body", PrimitiveShape.Capsule, new(0, 0.85f, 0), new(0.7f, 0.45f, 0.6f), look.Shirt, 0);
        part(model, "leg1", PrimitiveShape.Capsule, new(-0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), look.Pants, 0);
        part(model, "leg2", PrimitiveShape.Capsule, new(0.17f, 0.3f, 0), new(0.25f, 0.3f, 0.25f), look.Pants, 0);
        // The arms are kept in variables because the zombie case poses them again. Left and right
        // mirror each other: x and roll both change sign.
        var arm1 = part(model, "arm1", PrimitiveShape.Capsule, new(-0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), look.SkinColor, 25);
        var arm2 = part(model, "arm2", PrimitiveShape.Capsule, new(0.45f, 0.95f, 0), new(0.2f, 0.3f, 0.2f), look.SkinColor, -25);
        // Face and headwear are attached to this object, so their positions are measured from the
        // head, not from the ground.
        var head = part(model, "head", PrimitiveShape.Sphere, new(0, 1.65f, 0), new(0.95f, 0.9f, 0.9f), look.SkinColor, 0);
        part(head, "hair", PrimitiveShape.Sphere, new(0, 0.18f, -0.05f), new(1.04f, 0.75f, 1.02f), look.Hair, 0);
        part(head, "cheek1", PrimitiveShape.Sphere, new(-0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek, 0);
        part(head, "cheek2", PrimitiveShape.Sphere, new(0.28f, -0.12f, 0.38f), new(0.14f, 0.08f, 0.05f), Palette.Cheek, 0);

        if (skin == Skin.ZanpoPien)
        {
            // Runs for side -1 and then 1, which gives the names eye1 and eye2 at x = -0.18 and
            // 0.18. The shine sits at z = 0.47, ahead of the eye's 0.42, so that it is not buried
            // in it.
            for (int side = -1; side <= 1; side += 2)
            {
                string n = side < 0 ? "1" : "2";
                part(head, "eye" + n, PrimitiveShape.Sphere, new(side * 0.18f, 0.02f, 0.42f), new(0.2f, 0.24f, 0.08f), Palette.Eye, 0);
                part(head, "shine" + n, PrimitiveShape.Sphere, new(side * 0.15f, 0.07f, 0.47f), new(0.08f, 0.09f, 0.03f), Color.White, 0);
                part(head, "tear" + n, PrimitiveShape.Sphere, new(side * 0.22f, -0.14f, 0.43f), new(0.07f, 0.11f, 0.04f), Tear, 0);
            }
            part(head, "mouth", PrimitiveShape.Sphere, new(0, -0.22f, 0.44f), new(0.1f, 0.04f, 0.04f), Mouth, 0);
        }
        else
        {
            // The zombie's eyes are pale and need separate pupils; the other skins here use one
            // dark shape for the whole eye.
            var eyeColor = skin == Skin.Zombie ? Color.FromHex("#f2f2e6") : Palette.Eye;
            part(head, "eye1", PrimitiveShape.Sphere, new(-0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), eyeColor, 0);
            part(head, "eye2", PrimitiveShape.Sphere, new(0.17f, 0.02f, 0.44f), new(0.11f, 0.16f, 0.06f), eyeColor, 0);
            if (skin == Skin.Zombie)
            {
                // The pupils sit at different heights, 0.0 and 0.04, which makes the gaze uneven.
                part(head, "pupil1", PrimitiveShape.Sphere, new(-0.16f, 0.0f, 0.47f), new(0.04f, 0.05f, 0.03f), Palette.Eye, 0);
                part(head, "pupil2", PrimitiveShape.Sphere, new(0.18f, 0.04f, 0.47f), new(0.04f, 0.05f, 0.03f), Palette.Eye, 0);
            }
            part(head, "mouth", PrimitiveShape.Sphere, new(0, -0.2f, 0.44f), new(0.14f, 0.05f, 0.04f), Mouth, 0);
        }

        // There is no default case: a skin not listed here gets no extra parts and differs only by
        // its look and face.
        switch (skin)
        {
            case Skin.Akaoni:
                part(head, "horn1", PrimitiveShape.Cone, new(-0.2f, 0.55f, 0.02f), new(0.16f, 0.3f, 0.16f), Ivory, 18);
                part(head, "horn2", PrimitiveShape.Cone, new(0.2f, 0.55f, 0.02f), new(0.16f, 0.3f, 0.16f), Ivory, -18);
                // The stripes belong to the model, not the head. At 0.62 wide, one bar spans both
                // legs, which are set 0.34 apart and scaled to 0.25.
                part(model, "stripe1", PrimitiveShape.Cube, new(0, 0.42f, 0), new(0.62f, 0.06f, 0.34f), Palette.Eye, 0);
                part(model, "stripe2", PrimitiveShape.Cube, new(0, 0.25f, 0), new(0.6f, 0.05f, 0.32f), Palette.Eye, 0);
                break;
            case Skin.Zombie:
                // Arms held out in front, the way zombies walk.
                arm1.Transform.LocalRotation = MathUtil.Euler(-80, 0, 0);
                arm2.Transform.LocalRotation = MathUtil.Euler(-80, 0, 0);
                // Setting the rotation replaced the 25 degree roll given when the arms were made.
                // Turning alone would leave them level with the body, so they also move 0.3
                // forward, along +Z, and 0.1 up.
                arm1.Transform.LocalPosition = new Vector3(-0.4f, 1.05f, 0.3f);
                arm2.Transform.LocalPosition = new Vector3(0.4f, 1.05f, 0.3f);
                part(head, "stitch", PrimitiveShape.Cube, new(0.3f, 0.18f, 0.36f), new(0.2f, 0.03f, 0.03f), Color.FromHex("#3b2a20"), 30);
                break;
            case Skin.Cat:
                part(head, "ear1", PrimitiveShape.Cone, new(-0.28f, 0.5f, 0), new(0.24f, 0.3f, 0.16f), look.Hair, 22);
                part(head, "ear2", PrimitiveShape.Cone, new(0.28f, 0.5f, 0), new(0.24f, 0.3f, 0.16f), look.Hair, -22);
                part(head, "nose", PrimitiveShape.Sphere, new(0, -0.08f, 0.47f), new(0.07f, 0.05f, 0.04f), Palette.Cheek, 0);
                var tail = part(model, "tail", PrimitiveShape.Capsule, new(0, 0.7f, -0.4f), new(0.12f, 0.35f, 0.12f), look.Hair, 0);
                // The part builder takes only a roll, so the tail's tilt about the x axis is set
                // afterwards. Its z of -0.4 puts it behind the body, as the figure faces +Z.
                tail.Transform.LocalRotation = MathUtil.Euler(-50, 0, 0);
                break;
            case Skin.Baby:
                // Wider than the hair sphere, 1.12 against 1.04, and in the same colour, so the
                // two read as one bonnet.
                part(head, "bonnet", PrimitiveShape.Sphere, new(0, 0.12f, -0.08f), new(1.12f, 0.92f, 1.05f), look.Hair, 0);
                part(head, "frill", PrimitiveShape.Cylinder, new(0, 0.02f, 0.12f), new(1.2f, 0.04f, 1.0f), Color.White, 0)
                    .Transform.LocalRotation = MathUtil.Euler(80, 0, 0);
                // Sits at z = 0.5, in front of the mouth at 0.44, and is larger, so it covers the
                // mouth that was already added.
                part(head, "pacifier", PrimitiveShape.Sphere, new(0, -0.22f, 0.5f), new(0.16f, 0.12f, 0.06f), Color.FromHex("#7fd0ff"), 0);
                break;
        }

        // Independent of the skin, so any figure can be a chaser. The brows lie above the eyes, at
        // y = 0.2 against 0.02, and their opposite rolls make them slant as a mirrored pair.
        if (chaser)
        {
            part(head, "brow1", PrimitiveShape.Cube, new(-0.17f, 0.2f, 0.44f), new(0.2f, 0.045f, 0.04f), Palette.Eye, -20);
            part(head, "brow2", PrimitiveShape.Cube, new(0.17f, 0.2f, 0.44f), new(0.2f, 0.045f, 0.04f), Palette.Eye, 20);
        }
        return root;
    }
}
