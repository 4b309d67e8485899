/*
 * Builds the two pickup templates of a course and the component that turns the key. Key and Coin
 * fetch their materials from the kit once and hand Template a function that makes one object per
 * call, so the copies share those materials. In both, the tag, trigger and behaviour sit on the
 * root and the visible parts hang below it. The root is made in the host passed in and the parts
 * in the kit's own host, so both must be the same host.
 */
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// The course's pickups as templates: the golden key (tagged "Key", floating and turning) and
/// the coin (named and tagged <see cref="CoinTrigger.CoinTag"/>), each with a trigger the hero walks into. Every copy shares the
/// kit's materials.
/// </summary>
internal static class CourseProps
{
    public const float KeyTriggerRadius = 1.3f;
    public const float CoinTriggerRadius = 0.7f;

    public static Template Key(CourseKit kit, float glow)
    {
        // Glow scales the emission: 0.25 gives (0.35, 0.25, 0).
        var gold = kit.Mat(CoursePictures.KeyGold, emission: new Color(glow * 1.4f, glow, 0f));
        var halo = kit.Mat(new Color(1f, 0.9f, 0.4f, 0.35f), unlit: true);
        return new Template("Key", host =>
        {
            var key = new GameObject(host, "Key") { Tag = Keycontroller.KeyTag };
            var trigger = key.AddComponent<SphereCollider>();
            // Centred at height 1, the sphere spans -0.3 to 2.3, so it reaches the floor under the
            // floating key.
            trigger.Radius = KeyTriggerRadius;
            trigger.Center = new Vector3(0, 1f, 0);
            trigger.IsTrigger = true;
            key.AddComponent<Keycontroller>();

            var model = kit.Group(key, "keyModel", new Vector3(0, 1.4f, 0));
            // The spin sits on the model because PropSpin overwrites the local rotation of its
            // object; the root keeps its own.
            model.AddComponent<PropSpin>().degreesPerSecond = 120f;
            kit.Part(model, "bow", PrimitiveShape.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.75f, 0.09f, 0.75f), gold, new Vector3(90, 0, 0));
            kit.Part(model, "shaft", PrimitiveShape.Cube, new Vector3(0, -0.2f, 0), new Vector3(0.16f, 0.95f, 0.14f), gold);
            kit.Part(model, "tooth1", PrimitiveShape.Cube, new Vector3(0.16f, -0.45f, 0), new Vector3(0.22f, 0.12f, 0.14f), gold);
            kit.Part(model, "tooth2", PrimitiveShape.Cube, new Vector3(0.14f, -0.62f, 0), new Vector3(0.18f, 0.12f, 0.14f), gold);
            kit.Part(key, "keyGlow", PrimitiveShape.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.8f, 0.01f, 1.8f), halo);
            return key;
        });
    }

    public static Template Coin(CourseKit kit, float glow)
    {
        var gold = kit.Mat(Palette.Gold, emission: new Color(glow, glow * 0.72f, 0f));
        return new Template(CoinTrigger.CoinTag, host =>
        {
            var coin = new GameObject(host, CoinTrigger.CoinTag) { Tag = CoinTrigger.CoinTag };
            var trigger = coin.AddComponent<SphereCollider>();
            trigger.Radius = CoinTriggerRadius;
            trigger.Center = new Vector3(0, 0.8f, 0);
            trigger.IsTrigger = true;
            coin.AddComponent<CoinTrigger>();
            // Turned 90 degrees about x, the flat cylinder stands on its rim.
            kit.Part(coin, "coinModel", PrimitiveShape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.7f, 0.05f, 0.7f), gold, new Vector3(90, 0, 0));
            return coin;
        });
    }
}

/// <summary>Turns its object about the vertical axis at a steady rate (a floating key).</summary>
public sealed class PropSpin : Component
{
    public float degreesPerSecond = 90f;

    /// <summary>
    /// The angle comes from the clock and is not added up: at 120 degrees per second, second 4
    /// gives 480 % 360 = 120. Objects with the same rate therefore turn in step.
    /// </summary>
    protected override void Update() =>
        Transform.LocalRotation = MathUtil.Euler(0, Time.Time * degreesPerSecond % 360f, 0);
}
