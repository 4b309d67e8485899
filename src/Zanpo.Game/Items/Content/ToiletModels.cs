/*
 * Assembles the toilet as one object tree and wires up the scripts that run it. Toilet makes the
 * root with its trigger, hangs the primitive parts on a scaled and turned model child, calls
 * Flushing for the flush that answers a press, and hands ToiletsState its own whirls, curve and
 * clips. Flushing needs the model to exist already, since the lever, the water surface and the
 * bowl's whirl become its children. The two water effects are separate: FlushingToilet drives the
 * one in the model, while the three whirls on the root go to ToiletsState.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Game.Content;
using Zanpo.Game.Chase.Content;

namespace Zanpo.Game.Items.Content;

/// <summary>The toilet: a white bowl with a pink seat, its lid standing open against the tank, blue whirls for the flush, and a glow and trail for the ride.</summary>
internal static class ToiletModels
{
    public static readonly Color Porcelain = Color.FromHex("#f6f8fb");
    public static readonly Color Seat = Color.FromHex("#ff9ad5");
    public static readonly Color Water = Color.FromHex("#4fb3ff");
    /// <summary>
    /// Scales only what hangs on the model child; the trigger, the three whirls, the glow and the
    /// trail sit on the root in unscaled units. The seat's centre at 0.82 thus ends up 0.82 * 1.3 =
    /// about 1.07 above the root.
    /// </summary>
    public const float ModelScale = 1.3f;

    public static Template Toilet(SoundBank sounds) => new("Toillet", host =>
    {
        var toilet = new GameObject(host, "Toillet") { Tag = ToiletsState.ToilletTag };
        var trigger = toilet.AddComponent<SphereCollider>();
        trigger.Radius = 1.6f;
        trigger.Center = new Vector3(0, 1f, 0);
        trigger.IsTrigger = true;
        toilet.AddComponent<AudioSource>();
        var model = new GameObject(host, "toiletModel", toilet);
        model.Transform.LocalScale = new Vector3(ModelScale);
        // The toilet's facing points at its tank: one who sits on it looks the other way, out over the bowl.
        model.Transform.LocalRotation = MathUtil.Euler(0, 180, 0);
        P(model, "bowl", PrimitiveShape.Cylinder, new(0, 0.45f, 0.15f), new(0.95f, 0.35f, 1.1f), Porcelain);
        P(model, "bowlFoot", PrimitiveShape.Cylinder, new(0, 0.12f, 0.05f), new(0.6f, 0.12f, 0.7f), Porcelain);
        P(model, "bowlInside", PrimitiveShape.Cylinder, new(0, 0.79f, 0.15f), new(0.8f, 0.02f, 0.92f), Color.FromHex("#dfe6ee"));
        P(model, "seat", PrimitiveShape.Cylinder, new(0, 0.82f, 0.15f), new(1.02f, 0.04f, 1.17f), Seat);
        // The lid stands open against the tank.
        P(model, "lid", PrimitiveShape.Cylinder, new(0, 1.25f, -0.27f), new(0.95f, 0.03f, 0.85f), Seat, new(-80, 0, 0));
        P(model, "tank", PrimitiveShape.Cube, new(0, 1.1f, -0.5f), new(0.9f, 0.9f, 0.35f), Porcelain);
        P(model, "tankLid", PrimitiveShape.Cube, new(0, 1.58f, -0.5f), new(0.95f, 0.08f, 0.4f), Seat);
        Flushing(sounds, toilet, model);
        var state = toilet.AddComponent<ToiletsState>();
        // The flush's whirl: three columns of water spraying up out of the bowl, one over the other.
        state.tornad = Whirl(toilet, "tornad", Water, 1.1f, 3.5f);
        state.tornad2 = Whirl(toilet, "tornad2", Color.White, 1.6f, 4.5f);
        state.tornad3 = Whirl(toilet, "tornad3", ChaseEffects.Speed, 2.2f, 5.5f);
        // Starts slowly and ends fast: at 60% of the way the value is only 0.3, and the other 0.7
        // comes in the last 40%.
        state.custom = new AnimationCurve(CurveMode.Smooth, new CurveKey(0f, 0f), new CurveKey(0.6f, 0.3f), new CurveKey(1f, 1f));
        state.toilletSE = ItemSounds.Clip(sounds, ItemSounds.Flush);
        state.toilletOutSE = ItemSounds.Clip(sounds, ItemSounds.Blast);
        var glow = ChaseEffects.Fountain(toilet, "FX_GlowSpot_02", ChaseEffects.Sparkle, new(0, 0.2f, 0));
        glow.GameObject.SetActive(false);
        var trail = ChaseEffects.Fountain(toilet, "FX_Trail_Exhaust_01", ChaseEffects.Smoke, new(0, 0.3f, 0.9f));
        trail.GameObject.SetActive(false);
        return toilet;
    });

    /// <summary>
    /// The flush a press of the screen sets off: the lever dips ("Toilet"), a whirl of water spins
    /// in the bowl ("ToiletWaterAnim", restarted each time it is shown) and the water sinks and
    /// fills again ("ToiletWaterSurface"), with the flush sound from the tank.
    /// </summary>
    private static void Flushing(SoundBank sounds, GameObject toilet, GameObject model)
    {
        var host = toilet.Host;
        var lever = new GameObject(host, "Toilet", model);
        lever.Transform.LocalPosition = new(0.42f, 1.4f, -0.3f);
        // Set 0.08 to the side of its parent, which is the pivot, so turning the parent swings the
        // handle instead of spinning it about its middle.
        P(lever, "flushLever", PrimitiveShape.Cube, new(0.08f, 0, 0), new(0.22f, 0.06f, 0.06f), Color.FromHex("#c9ced6"));
        var leverAnim = lever.AddComponent<Animator>();
        leverAnim.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        var dip = new AnimationClip(FlushingToilet.FlushState, 0.6f);
        // Down 40 degrees by 0.15 s and back by 0.6 s. FlushingToilet starts the water after
        // LeverSeconds (0.25 s), when the lever is still about 31 degrees down on its way back.
        dip.LocalEulerAngles("", CurveMode.Linear, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, -40)), (0.6f, Vector3.Zero));
        leverAnim.AddState(FlushingToilet.FlushState, dip);
        leverAnim.DefaultState = "Rest";

        var surface = new GameObject(host, "ToiletWaterSurface", model);
        surface.Transform.LocalPosition = new(0, 0.84f, 0.15f);
        P(surface, "water", PrimitiveShape.Cylinder, Vector3.Zero, new(0.7f, 0.02f, 0.8f), Water);
        var surfaceAnim = surface.AddComponent<Animator>();
        surfaceAnim.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        // The water starts 0.25 s after the press and takes 4 s, so it is full again at 4.25 s.
        // FlushingToilet accepts the next press only at 5.25 s; a longer clip has to stay within
        // RefillSeconds or a new flush would cut it off.
        var sink = new AnimationClip(FlushingToilet.FlushState, 4f);
        sink.LocalScale("", CurveMode.Smooth, (0f, Vector3.One), (0.8f, new Vector3(0.25f, 1, 0.25f)), (1.5f, new Vector3(0.25f, 1, 0.25f)), (4f, Vector3.One));
        // The first and last keys repeat the surface's resting position set above, so change them
        // together or the water jumps. The key times match the scale track's, which keeps sinking
        // and narrowing in step.
        sink.LocalPosition("", CurveMode.Smooth, (0f, new Vector3(0, 0.84f, 0.15f)), (0.8f, new Vector3(0, 0.6f, 0.15f)), (1.5f, new Vector3(0, 0.6f, 0.15f)), (4f, new Vector3(0, 0.84f, 0.15f)));
        surfaceAnim.AddState(FlushingToilet.FlushState, sink);
        surfaceAnim.DefaultState = "Rest";

        var whirl = ChaseEffects.Burst(model, "ToiletWaterAnim", Water, 36, 2.5f, 0.18f, new(0, 0.95f, 0.15f), gravity: -1f, lifetime: 1.4f);
        whirl.Spread = ParticleSpread.Cone;
        whirl.ConeAngle = 60f;
        // FlushingToilet restarts the whirl by switching its object off and on and never calls
        // Play, so without this the flush would show no water spray.
        whirl.PlayOnEnable = true;

        var audio = new GameObject(host, "FlushAudio", toilet).AddComponent<AudioSource>();
        audio.Clip = ItemSounds.Clip(sounds, ItemSounds.Flush);
        audio.Volume = 0.35f;
        var flushing = toilet.AddComponent<FlushingToilet>();
        flushing.FlushAudio = audio;
        flushing.Toilet = lever;
        flushing.ToiletWaterAnim = whirl.GameObject;
        flushing.ToiletWaterSurface = surface;
    }

    private static ParticleEmitter Whirl(GameObject toilet, string name, Color color, float height, float speed)
    {
        var whirl = ChaseEffects.Burst(toilet, name, color, 48, speed, 0.45f, new(0, height, 0.15f), gravity: 2f, lifetime: 1.4f);
        whirl.Spread = ParticleSpread.Cone;
        whirl.ConeAngle = 35f;
        return whirl;
    }

    private static void P(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color, Vector3 euler = default)
    {
        var go = ZanpoFigure.Part(parent, name, shape, at, scale, color);
        // A zero angle leaves the rotation that Part gave; of the parts here only the lid passes
        // one.
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
    }
}
