/*
 * Builds the shopping cart template: a kinematic root with one trigger box, a model of primitive
 * parts beneath it, and a ShoppingCartState that receives its particles and clips. The parts are
 * placed through P, which adds an optional turn, and their positions are measured from the cart's
 * ground point with +z as the front.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Chase.Content;

namespace Zanpo.Game.Items.Content;

/// <summary>The shopping cart: a red basket with white wire bars on four black wheels, with a blue push handle, riding on a kinematic trigger body.</summary>
internal static class CartModels
{
    public static readonly Color Basket = Color.FromHex("#d93a3a");
    public static readonly Color Wire = Color.FromHex("#e9edf2");
    public static readonly Color Frame = Color.FromHex("#9aa3ad");
    public static readonly Color Handle = Color.FromHex("#2f6fd6");

    public static Template Cart(SoundBank sounds) => new("ShoppingCart", host =>
    {
        var cart = new GameObject(host, "ShoppingCart") { Tag = Chase.Player.ZanpoState.ShoppingCartTag };
        var body = cart.AddComponent<Rigidbody>();
        // A kinematic body is not pushed about by forces or collisions, so the cart moves only
        // when code moves it.
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 5f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var box = cart.AddComponent<BoxCollider>();
        // With the centre below, the box spans x ±0.75, y 0.15 to 1.35 and z ±0.95. That just
        // takes in the wire bars, whose outer faces lie at x ±0.74 and z 0.94; the push handle at
        // z −1.1 stays outside.
        box.Size = new Vector3(1.5f, 1.2f, 1.9f);
        box.Center = new Vector3(0, 0.75f, 0);
        box.IsTrigger = true;
        cart.AddComponent<AudioSource>();
        var model = new GameObject(host, "cartModel", cart);
        // The basket: red walls with white wire bars, a silver rim, on a frame of four black wheels.
        P(model, "cartFloor", PrimitiveShape.Cube, new(0, 0.45f, 0), new(1.3f, 0.06f, 1.7f), Frame);
        P(model, "cartSideL", PrimitiveShape.Cube, new(-0.66f, 0.85f, 0), new(0.08f, 0.8f, 1.7f), Basket);
        P(model, "cartSideR", PrimitiveShape.Cube, new(0.66f, 0.85f, 0), new(0.08f, 0.8f, 1.7f), Basket);
        P(model, "cartFront", PrimitiveShape.Cube, new(0, 0.85f, 0.86f), new(1.4f, 0.8f, 0.08f), Basket);
        P(model, "cartBack", PrimitiveShape.Cube, new(0, 0.85f, -0.86f), new(1.4f, 0.8f, 0.08f), Basket);
        // Two rows of bars, at y 0.7 and 1.0, on the sides and the front; the back, under the
        // handle, has none.
        for (int bar = 0; bar < 2; bar++)
        {
            float y = 0.7f + bar * 0.3f;
            // The wall's outer face is at 0.66 + 0.04 = 0.70, so a bar 0.04 thick centred on 0.72
            // rests on it from 0.70 to 0.74. Moving a wall means moving its bars too.
            P(model, "cartWireL" + bar, PrimitiveShape.Cube, new(-0.72f, y, 0), new(0.04f, 0.05f, 1.72f), Wire);
            P(model, "cartWireR" + bar, PrimitiveShape.Cube, new(0.72f, y, 0), new(0.04f, 0.05f, 1.72f), Wire);
            P(model, "cartWireF" + bar, PrimitiveShape.Cube, new(0, y, 0.92f), new(1.46f, 0.05f, 0.04f), Wire);
        }
        P(model, "cartRim", PrimitiveShape.Cube, new(0, 1.27f, 0), new(1.48f, 0.07f, 1.8f), Wire);
        P(model, "cartLegs", PrimitiveShape.Cube, new(0, 0.3f, 0), new(1.1f, 0.06f, 1.5f), Frame);
        // The cylinder's long axis is y; the 90° turn about z lays it across the cart.
        P(model, "cartHandle", PrimitiveShape.Cylinder, new(0, 1.45f, -1.1f), new(0.1f, 0.8f, 0.1f), Handle, new(0, 0, 90));
        P(model, "cartHandleL", PrimitiveShape.Cube, new(-0.62f, 1.35f, -0.98f), new(0.06f, 0.3f, 0.3f), Frame);
        P(model, "cartHandleR", PrimitiveShape.Cube, new(0.62f, 1.35f, -0.98f), new(0.06f, 0.3f, 0.3f), Frame);
        int i = 0;
        foreach (var (x, z) in new[] { (-0.55f, 0.7f), (0.55f, 0.7f), (-0.55f, -0.7f), (0.55f, -0.7f) })
        {
            // The wheel's centre height, 0.17, is half its 0.34 diameter, so it touches the ground
            // at y 0. Change both together.
            P(model, "cartWheel" + i, PrimitiveShape.Cylinder, new(x, 0.17f, z), new(0.34f, 0.07f, 0.34f), Color.FromHex("#22262e"), new(0, 0, 90));
            // The hub is a little longer than the wheel is thick, 0.08 against 0.07, so it shows
            // on both faces. The counter rises only here, after the wheel has used it, so wheel
            // and hub share a number.
            P(model, "cartHub" + i++, PrimitiveShape.Cylinder, new(x, 0.17f, z), new(0.14f, 0.08f, 0.14f), Wire, new(0, 0, 90));
        }
        var state = cart.AddComponent<ShoppingCartState>();
        state.shoppingCartTriggerParticle = ChaseEffects.Burst(cart, "shoppingCartTriggerParticle", ChaseEffects.Sparkle, 20, 4f, 0.25f, new(0, 1.3f, 0));
        // Set at the front wall, where the cart meets what it hits, while the sparkle above sits
        // just over the rim.
        state.shoppingCartImapctParticle = ChaseEffects.Burst(cart, "shoppingCartImapctParticle", ChaseEffects.Smoke, 30, 6f, 0.4f, new(0, 0.8f, 0.9f));
        state.getOnClip = ItemSounds.Clip(sounds, ItemSounds.Bump);
        state.shoppingCartImpactClip = ItemSounds.Clip(sounds, ItemSounds.Blast);
        state.shoppingCartFlyClip = ItemSounds.Clip(sounds, ItemSounds.Boing);
        return cart;
    });

    /// <summary>
    /// Leaving euler out means no turn. Angles are in degrees, in the model's own space.
    /// </summary>
    private static void P(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color, Vector3 euler = default)
    {
        var go = ZanpoFigure.Part(parent, name, shape, at, scale, color);
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
    }
}
