using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Chase.Content;

namespace Zanpo.Game.Items.Content;

/// <summary>The shopping cart: a red wire basket on four wheels with a push handle, riding on a kinematic trigger body.</summary>
internal static class CartModels
{
    public static readonly Color Basket = Color.FromHex("#d93a3a");
    public static readonly Color Wire = Color.FromHex("#e9edf2");

    public static Template Cart(SoundBank sounds) => new("ShoppingCart", host =>
    {
        var cart = new GameObject(host, "ShoppingCart") { Tag = Chase.Player.ZanpoState.ShoppingCartTag };
        var body = cart.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 5f;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var box = cart.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 1.2f, 1.9f);
        box.Center = new Vector3(0, 0.75f, 0);
        box.IsTrigger = true;
        cart.AddComponent<AudioSource>();
        var model = new GameObject(host, "cartModel", cart);
        P(model, "cartFloor", PrimitiveShape.Cube, new(0, 0.45f, 0), new(1.3f, 0.06f, 1.7f), Wire);
        P(model, "cartSideL", PrimitiveShape.Cube, new(-0.65f, 0.8f, 0), new(0.06f, 0.7f, 1.7f), Basket);
        P(model, "cartSideR", PrimitiveShape.Cube, new(0.65f, 0.8f, 0), new(0.06f, 0.7f, 1.7f), Basket);
        P(model, "cartFront", PrimitiveShape.Cube, new(0, 0.8f, 0.85f), new(1.3f, 0.7f, 0.06f), Basket);
        P(model, "cartBack", PrimitiveShape.Cube, new(0, 0.8f, -0.85f), new(1.3f, 0.7f, 0.06f), Basket);
        P(model, "cartRim", PrimitiveShape.Cube, new(0, 1.16f, 0), new(1.38f, 0.06f, 1.78f), Wire);
        P(model, "cartHandle", PrimitiveShape.Cylinder, new(0, 1.3f, -1.05f), new(0.08f, 0.75f, 0.08f), Palette.ZanpoShirt, new(0, 0, 90));
        P(model, "cartHandleL", PrimitiveShape.Cube, new(-0.6f, 1.2f, -0.95f), new(0.05f, 0.25f, 0.25f), Wire);
        P(model, "cartHandleR", PrimitiveShape.Cube, new(0.6f, 1.2f, -0.95f), new(0.05f, 0.25f, 0.25f), Wire);
        int i = 0;
        foreach (var (x, z) in new[] { (-0.55f, 0.7f), (0.55f, 0.7f), (-0.55f, -0.7f), (0.55f, -0.7f) })
            P(model, "cartWheel" + i++, PrimitiveShape.Cylinder, new(x, 0.18f, z), new(0.32f, 0.06f, 0.32f), Palette.ZanpoHair, new(0, 0, 90));
        var state = cart.AddComponent<ShoppingCartState>();
        state.shoppingCartTriggerParticle = ChaseEffects.Burst(cart, "shoppingCartTriggerParticle", ChaseEffects.Sparkle, 20, 4f, 0.25f, new(0, 1.3f, 0));
        state.shoppingCartImapctParticle = ChaseEffects.Burst(cart, "shoppingCartImapctParticle", ChaseEffects.Smoke, 30, 6f, 0.4f, new(0, 0.8f, 0.9f));
        state.getOnClip = ItemSounds.Clip(sounds, ItemSounds.Bump);
        state.shoppingCartImpactClip = ItemSounds.Clip(sounds, ItemSounds.Blast);
        state.shoppingCartFlyClip = ItemSounds.Clip(sounds, ItemSounds.Boing);
        return cart;
    });

    private static void P(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color, Vector3 euler = default)
    {
        var go = ZanpoFigure.Part(parent, name, shape, at, scale, color);
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
    }
}
