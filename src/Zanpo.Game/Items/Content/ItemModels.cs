/*
 * Builds the items' bodies and looks from primitives and wires each to the component that runs it.
 * The three pickups go through Pickup, which supplies the trigger, the floating model and the
 * glow, and takes what differs as callbacks. The decoy and the syringe are templates that fill
 * their state component with clips, particles or materials as they are built. The bazooka, bat and
 * megaphone are not templates: they are built straight onto a given hero and start switched off,
 * so the caller must activate them to show them.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Chase.Content;

namespace Zanpo.Game.Items.Content;

/// <summary>
/// The items as a player sees them in a course, from primitives: the invincibility can, the speed
/// bolt and the shrink mushroom (pickups that float over a glow), the decoy Zanpo and the
/// syringe, and the in-hand bazooka, bat and megaphone.
/// </summary>
internal static class ItemModels
{
    /// <summary>
    /// With the centre 1 above the ground, the trigger sphere reaches from y −0.1 to 2.1, so a hero
    /// on the ground walks into it although the model floats.
    /// </summary>
    public const float PickupRadius = 1.1f;

    /// <summary>
    /// Several of these are shared between items: Metal is also the syringe's grip, plunger and
    /// needle, MushroomPink its medicine, and MegaYellow the bazooka's band. Changing one recolours
    /// them all.
    /// </summary>
    public static readonly Color CanRed = Color.FromHex("#e8323c");
    public static readonly Color Metal = Color.FromHex("#c9ced6");
    public static readonly Color BoltBlue = Color.FromHex("#39c6ff");
    public static readonly Color MushroomPink = Color.FromHex("#ff6fb5");
    public static readonly Color TubeGreen = Color.FromHex("#4f6b3a");
    public static readonly Color Wood = Color.FromHex("#d9a35b");
    public static readonly Color MegaYellow = Color.FromHex("#ffd23f");

    /// <summary>
    /// ColaState does not destroy the can when it is taken; it moves the root far below the course
    /// and later back, so everything that belongs to the can must hang under that root.
    /// </summary>
    public static Template Can(CourseKit kit) => Pickup(kit, "MutekiCan", "Untagged", model =>
    {
        kit.Part(model, "can", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.55f, 0.42f, 0.55f), CanRed);
        kit.Part(model, "canTop", PrimitiveShape.Cylinder, new Vector3(0, 0.43f, 0), new Vector3(0.5f, 0.02f, 0.5f), Metal);
        kit.Part(model, "canBand", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.56f, 0.1f, 0.56f), Color.White);
        kit.Part(model, "canStar", PrimitiveShape.Sphere, new Vector3(0, 0, 0.27f), new Vector3(0.18f, 0.18f, 0.05f), Palette.Gold);
    }, pickup => pickup.AddComponent<ColaState>());

    public static Template FastPickup(CourseKit kit) => Pickup(kit, "FastItem", "Untagged", model =>
    {
        // One emissive material serves all three pieces, so the bolt glows evenly.
        var bolt = kit.Mat(BoltBlue, emission: new Color(0.1f, 0.35f, 0.5f));
        // The top and low pieces have mirrored offsets but the same −25° tilt, which gives the
        // zigzag.
        kit.Part(model, "boltTop", PrimitiveShape.Cube, new Vector3(0.1f, 0.25f, 0), new Vector3(0.18f, 0.6f, 0.12f), bolt, new Vector3(0, 0, -25));
        kit.Part(model, "boltMid", PrimitiveShape.Cube, new Vector3(0, 0, 0), new Vector3(0.5f, 0.14f, 0.12f), bolt);
        kit.Part(model, "boltLow", PrimitiveShape.Cube, new Vector3(-0.1f, -0.25f, 0), new Vector3(0.18f, 0.6f, 0.12f), bolt, new Vector3(0, 0, -25));
    }, pickup => pickup.AddComponent<FastTrigger>());

    /// <summary>
    /// The only pickup with a tag of its own and no behaviour added: it is recognised by the tag
    /// "SmallItem", so that text must not change on its own.
    /// </summary>
    public static Template SmallPickup(CourseKit kit) => Pickup(kit, "SmallItem", "SmallItem", model =>
    {
        kit.Part(model, "stem", PrimitiveShape.Cylinder, new Vector3(0, -0.15f, 0), new Vector3(0.28f, 0.22f, 0.28f), Color.FromHex("#fff0d6"));
        kit.Part(model, "cap", PrimitiveShape.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.75f, 0.45f, 0.75f), MushroomPink);
        kit.Part(model, "spot1", PrimitiveShape.Sphere, new Vector3(0.18f, 0.28f, 0.15f), new Vector3(0.16f, 0.1f, 0.16f), Color.White);
        // Pickup calls the behaviour callback in every case, so "nothing to add" is an empty
        // lambda and not null.
        kit.Part(model, "spot2", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.26f, -0.05f), new Vector3(0.14f, 0.1f, 0.14f), Color.White);
    }, _ => { });

    /// <summary>
    /// The model callback draws around the origin of a raised group, while the behaviour callback
    /// gets the root, which holds the trigger and is the object to move.
    /// </summary>
    private static Template Pickup(CourseKit kit, string name, string tag, Action<GameObject> model, Action<GameObject> behaviour)
    {
        // Made once per template and shared by the pickups built from it; the alpha of 0.35 keeps
        // the glow faint.
        var halo = kit.Mat(new Color(1f, 1f, 0.7f, 0.35f), unlit: true);
        return new Template(name, host =>
        {
            var pickup = new GameObject(host, name) { Tag = tag };
            var trigger = pickup.AddComponent<SphereCollider>();
            trigger.Radius = PickupRadius;
            trigger.Center = new Vector3(0, 1f, 0);
            trigger.IsTrigger = true;
            behaviour(pickup);
            pickup.AddComponent<ItemController>();
            var shape = kit.Group(pickup, "itemModel", new Vector3(0, 1.1f, 0));
            model(shape);
            // Hung on the root and not on the model group, so it stays on the ground while the
            // model floats above.
            kit.Part(pickup, "itemGlow", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.6f, 0.01f, 1.6f), halo);
            return pickup;
        });
    }

    /// <summary>The decoy: a Zanpo with a white halo ring, on a body chasers can bump, tagged "Dummy".</summary>
    public static Template Decoy(SoundBank sounds) => new("ZanpoDummy", host =>
    {
        var decoy = new GameObject(host, "ZanpoDummy") { Tag = ZanpoDummyState.DummyTag };
        var body = decoy.AddComponent<Rigidbody>();
        body.Mass = 1f;
        // Keeps the decoy upright when chasers bump it; they can still push it along.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = decoy.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Radius = 0.55f;
        // Half the height of 2, so the capsule stands on the root's origin and the feet are at y
        // 0.
        capsule.Center = new Vector3(0, 1f, 0);
        decoy.AddComponent<AudioSource>();
        // The name "model" is part of the animation path "model/arm2" below; renaming the figure
        // would leave the wave without its arm.
        var figure = ZanpoFigure.Build(host, "model", decoy);
        ZanpoFigure.Part(figure, "halo", PrimitiveShape.Cylinder, new Vector3(0, 2.35f, 0), new Vector3(0.8f, 0.03f, 0.8f), Palette.Gold);
        var anim = decoy.AddComponent<Animator>();
        // The same text is used in the transition below, and whatever starts the wave has to set
        // it with this exact spelling.
        anim.AddBool("DammySpawn");
        var wave = new AnimationClip("Wave", 0.6f, loop: true);
        // The first and last keys are both −150°, so the loop closes without a jump. In between
        // the arm swings linearly to −110° at 0.3 s, passing −130° at 0.15 s.
        wave.LocalEulerAngles("model/arm2", CurveMode.Linear, (0f, new Vector3(0, 0, -150)), (0.3f, new Vector3(0, 0, -110)), (0.6f, new Vector3(0, 0, -150)));
        // An empty clip: it has no curves, so the decoy holds its built pose until the wave
        // begins.
        anim.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        anim.AddState("Wave", wave);
        anim.DefaultState = "Idle";
        // The only transition. None leads back, so clearing the bool does not return the decoy to
        // Idle.
        anim.AddTransition("Idle", "Wave").WhenBool("DammySpawn", true);
        var state = decoy.AddComponent<ZanpoDummyState>();
        var sparkle = new GameObject(host, "spawnParticle", decoy);
        ChaseEffects.Fountain(sparkle, "sparkle", ChaseEffects.Sparkle, new Vector3(0, 0.3f, 0));
        // The state gets the holder object, not the emitter inside it, whereas hitParticle is the
        // burst itself.
        state.spawnParticle = sparkle;
        state.hitParticle = ChaseEffects.Burst(decoy, "hitParticle", ChaseEffects.Star, 20, 5f, 0.25f, new Vector3(0, 1.4f, 0));
        // Clips are looked up inside the build callback, so the bank must still be usable when a
        // decoy is built, not only when the template is made.
        state.yamete = ItemSounds.Clip(sounds, ItemSounds.Yamete);
        state.hitSE = ItemSounds.Clip(sounds, ItemSounds.Bump);
        state.groundSE = ItemSounds.Clip(sounds, ItemSounds.Thud);
        return decoy;
    });

    /// <summary>
    /// The syringe: a clear barrel with pink medicine, a plunger and a needle. Its needle points
    /// down its own −Y, so held at the hand's tilt it points ahead of the hero, and stuck on a
    /// chaser's head it lies across it.
    /// </summary>
    public static Template Syringe(SoundBank sounds) => new("Injection", host =>
    {
        var syringe = new GameObject(host, "Injection");
        var trigger = syringe.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.8f, 1.6f, 1.6f);
        // Shifted towards the needle: the box runs from y −1.3 to 0.3. The needle's centre, −0.62
        // in the model, lies at −0.93 once the 1.5 scale is applied, well inside. Change the scale
        // and the box needs to follow.
        trigger.Center = new Vector3(0, -0.5f, 0);
        trigger.IsTrigger = true;
        syringe.AddComponent<AudioSource>();
        var look = Group(syringe, "syringeModel", Vector3.Zero, 1.5f);
        // The alpha of 0.75 lets the medicine inside show through.
        Part(look, "barrel", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.24f, 0.4f, 0.24f), new Color(0.85f, 0.95f, 1f, 0.75f));
        Part(look, "medicine", PrimitiveShape.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(0.19f, 0.26f, 0.19f), MushroomPink);
        Part(look, "barrelGrip", PrimitiveShape.Cube, new Vector3(0, 0.4f, 0), new Vector3(0.5f, 0.04f, 0.14f), Metal);
        Part(look, "plungerRod", PrimitiveShape.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.06f, 0.15f, 0.06f), Metal);
        Part(look, "plunger", PrimitiveShape.Cylinder, new Vector3(0, 0.7f, 0), new Vector3(0.26f, 0.02f, 0.26f), Metal);
        Part(look, "needle", PrimitiveShape.Cylinder, new Vector3(0, -0.62f, 0), new Vector3(0.03f, 0.22f, 0.03f), Metal);
        var state = syringe.AddComponent<InjectionState>();
        state.injectionClip = ItemSounds.Clip(sounds, ItemSounds.Sting);
        state.injectionExplosionClip = ItemSounds.Clip(sounds, ItemSounds.Blast);
        state.zanpoCryMat = new Material("zanpoCry", Color.FromHex("#9fd3ff"));
        return syringe;
    });

    /// <summary>The "M72" bazooka on the hero's right shoulder, aimed ahead: an olive tube with a yellow band, a sight, a grip and a red-rimmed muzzle.</summary>
    public static GameObject Bazooka(GameObject hero, float size)
    {
        // Size scales the offset as well as the model, so the tube stays on the shoulder of a
        // smaller hero: at size 0.5 it sits at (0.21, 0.775, 0.125).
        var m72 = Group(hero, "M72", new Vector3(0.42f, 1.55f, 0.25f) * size, size);
        // Cylinders stand along y, so the 90° turn about x lays the tube along z, with the muzzle
        // at 0.92 ahead and the rear cone at −1 behind.
        Part(m72, "tube", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.36f, 0.9f, 0.36f), TubeGreen, new Vector3(90, 0, 0));
        Part(m72, "band", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.45f), new Vector3(0.38f, 0.06f, 0.38f), MegaYellow, new Vector3(90, 0, 0));
        Part(m72, "muzzle", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.92f), new Vector3(0.44f, 0.07f, 0.44f), Color.FromHex("#c0392b"), new Vector3(90, 0, 0));
        Part(m72, "rear", PrimitiveShape.Cone, new Vector3(0, 0, -1f), new Vector3(0.42f, 0.3f, 0.42f), Color.FromHex("#2e3b24"), new Vector3(-90, 0, 0));
        Part(m72, "sight", PrimitiveShape.Cube, new Vector3(-0.12f, 0.24f, 0.25f), new Vector3(0.08f, 0.18f, 0.14f), Color.FromHex("#2e3b24"));
        Part(m72, "grip", PrimitiveShape.Cube, new Vector3(0, -0.26f, 0.1f), new Vector3(0.1f, 0.28f, 0.12f), Color.FromHex("#3b2a20"));
        m72.SetActive(false);
        return m72;
    }

    /// <summary>Where the bat is held at rest, raised beside the hero; the swing sweeps it round from here.</summary>
    public static readonly Vector3 BatRest = new(-20, 0, -25);

    /// <summary>A wooden bat with a red taped handle, held up beside the hero.</summary>
    public static GameObject Bat(GameObject hero, string name, float size)
    {
        // The extra 1.3 enlarges the bat but not its offset from the hero. The group's origin lies
        // within the handle, so turning the group swings the bat about the grip; at size 1 the
        // barrel's centre is 0.65 × 1.3 = 0.845 from it.
        var bat = Group(hero, name, new Vector3(0.55f, 1.05f, 0.3f) * size, size * 1.3f);
        // Set here because Group gives only position and scale. A swing should end on the same
        // BatRest, or the bat will not return to its resting pose.
        bat.Transform.LocalRotation = MathUtil.Euler(BatRest);
        Part(bat, "batBarrel", PrimitiveShape.Capsule, new Vector3(0, 0.65f, 0), new Vector3(0.22f, 0.58f, 0.22f), Wood);
        Part(bat, "batHandle", PrimitiveShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.32f, 0.1f), Color.FromHex("#8a5a2b"));
        Part(bat, "batTape", PrimitiveShape.Cylinder, new Vector3(0, -0.2f, 0), new Vector3(0.12f, 0.07f, 0.12f), Color.FromHex("#c0392b"));
        Part(bat, "batKnob", PrimitiveShape.Cylinder, new Vector3(0, -0.29f, 0), new Vector3(0.16f, 0.03f, 0.16f), Color.FromHex("#8a5a2b"));
        bat.SetActive(false);
        return bat;
    }

    /// <summary>A yellow megaphone held in front of the hero, its bell facing forward.</summary>
    public static GameObject Megaphone(GameObject hero, string name, float size)
    {
        // As with the bat, only the model gets the extra 1.3. The name comes from the caller, so
        // megaphones on different bodies can be told apart.
        var mega = Group(hero, name, new Vector3(0.3f, 1.3f, 0.6f) * size, size * 1.3f);
        Part(mega, "bell", PrimitiveShape.Cone, new Vector3(0, 0, 0.25f), new Vector3(0.55f, 0.45f, 0.55f), MegaYellow, new Vector3(-90, 0, 0));
        Part(mega, "megaBody", PrimitiveShape.Cylinder, new Vector3(0, 0, -0.15f), new Vector3(0.2f, 0.2f, 0.2f), Color.White, new Vector3(90, 0, 0));
        Part(mega, "megaGrip", PrimitiveShape.Cube, new Vector3(0, -0.2f, -0.15f), new Vector3(0.08f, 0.25f, 0.1f), Color.FromHex("#3b2a20"));
        mega.SetActive(false);
        return mega;
    }

    /// <summary>
    /// An empty parent in the same host as its own parent. Its even scale passes down to the parts,
    /// so their measures are written for size 1.
    /// </summary>
    private static GameObject Group(GameObject parent, string name, Vector3 at, float size)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(size);
        return go;
    }

    /// <summary>
    /// Adds a turn in degrees to ZanpoFigure.Part; with euler left out, the rotation that Part gave
    /// is kept.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 scale, Color color, Vector3 euler = default)
    {
        var go = ZanpoFigure.Part(parent, name, shape, at, scale, color);
        if (euler != Vector3.Zero) go.Transform.LocalRotation = MathUtil.Euler(euler);
        return go;
    }
}
