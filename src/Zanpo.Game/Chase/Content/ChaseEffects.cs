using Zanpo.Engine.Particles;

namespace Zanpo.Game.Chase.Content;

/// <summary>The particle bursts of the chase: sparkles for pickups and items, a fountain at the goal, puffs for knocks and the game over.</summary>
public static class ChaseEffects
{
    public static readonly Color Sparkle = Color.FromHex("#fff36b");
    public static readonly Color Star = Color.FromHex("#ffd23f");
    public static readonly Color Speed = Color.FromHex("#6be4ff");
    public static readonly Color Shrink = Color.FromHex("#d58bff");
    public static readonly Color Smoke = Color.FromHex("#e6e6ee");
    public static readonly Color Blast = Color.FromHex("#ff7a2e");
    public static readonly Color Confetti = Color.FromHex("#ff5a9e");

    /// <summary>A child emitter that bursts when played: <paramref name="count"/> particles thrown round at the given speed.</summary>
    public static ParticleEmitter Burst(GameObject parent, string name, Color color, int count, float speed, float size, Vector3 offset, float gravity = 0f, float lifetime = 0.8f)
    {
        var obj = new GameObject(parent.Host, name, parent);
        obj.Transform.LocalPosition = offset;
        var e = obj.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Sphere;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.Count = count;
        e.SpeedMin = speed * 0.5f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.2f;
        e.Gravity = gravity;
        e.Lifetime = lifetime;
        e.Spread = ParticleSpread.Sphere;
        return e;
    }

    /// <summary>An upward fountain, as at the goal.</summary>
    public static ParticleEmitter Fountain(GameObject parent, string name, Color color, Vector3 offset)
    {
        var e = Burst(parent, name, color, 40, 9f, 0.3f, offset, gravity: 9f, lifetime: 1.4f);
        e.Spread = ParticleSpread.Cone;
        e.ConeAngle = 30f;
        return e;
    }

    /// <summary>The little spark where a shot lands: an object that bursts as soon as it appears.</summary>
    public static Template ShotHit() => new("ShotHit", host =>
    {
        var root = new GameObject(host, "ShotHit");
        var e = Burst(root, "spark", Sparkle, 12, 4f, 0.15f, Vector3.Zero, lifetime: 0.4f);
        e.Spread = ParticleSpread.Cone;
        e.ConeAngle = 50f;
        e.PlayOnEnable = true;
        // The spark's up axis must leave the surface: the object faces along the normal (its +Z).
        e.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        return root;
    });
}
