using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zanpo.Engine.Rendering;

namespace Zanpo.Engine.Animation;

/// <summary>Anything with a colour that animations and tweens may change: a renderer, an image, a label.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>A colour target backed by a component; animations and tweens key on the component.</summary>
public abstract class ComponentColorTarget : IColorTarget
{
    protected ComponentColorTarget(Component component) => Component = component;

    public Component Component { get; }

    public abstract Color Color { get; set; }
}

/// <summary>
/// Finds the colour of an object. In order: a component that is itself an <see cref="IColorTarget"/>;
/// a <see cref="SpriteRenderer"/>; a <see cref="MeshRenderer"/>'s material; a <see cref="WorldText"/>;
/// then any component with a public read-write <c>Color</c> property of type <see cref="Engine.Color"/>
/// (canvas images and labels are found this way without this code knowing them).
/// A mesh renderer gets its own copy of its material the first time it is coloured, so objects
/// that share the material keep their colour.
/// </summary>
public static class ColorTargets
{
    private static readonly ConcurrentDictionary<Type, PropertyAccess?> accessByType = new();
    private static readonly ConditionalWeakTable<MeshRenderer, Material> ownMaterials = new();

    public static IColorTarget? Find(GameObject obj)
    {
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && c is IColorTarget direct) return direct;
        foreach (var c in obj.Components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case SpriteRenderer s: return new SpriteColor(s);
                case MeshRenderer m: return new MaterialColor(m);
                case WorldText t: return new WorldTextColor(t);
            }
        }
        foreach (var c in obj.Components)
            if (!c.IsDestroyed && AccessFor(c.GetType()) is PropertyAccess access)
                return new ReflectedColor(c, access);
        return null;
    }

    /// <summary>A target over any getter and setter (a camera's background, a light).</summary>
    public static IColorTarget From(Func<Color> get, Action<Color> set) => new DelegateColor(get, set);

    /// <summary>The object a target belongs to, for tying tweens to its lifetime.</summary>
    public static object KeyOf(IColorTarget target) => target is ComponentColorTarget c ? c.Component : target;

    private static PropertyAccess? AccessFor(Type type) => accessByType.GetOrAdd(type, static t =>
    {
        var p = t.GetProperty("Color", BindingFlags.Instance | BindingFlags.Public, null, typeof(Color), Type.EmptyTypes, null);
        if (p is null || !p.CanRead || !p.CanWrite || p.GetSetMethod() is null) return null;
        // Compiled once per type so a colour animated every frame costs no reflection.
        var obj = Expression.Parameter(typeof(Component), "c");
        var value = Expression.Parameter(typeof(Color), "v");
        var typed = Expression.Convert(obj, t);
        var get = Expression.Lambda<Func<Component, Color>>(Expression.Property(typed, p), obj).Compile();
        var set = Expression.Lambda<Action<Component, Color>>(Expression.Assign(Expression.Property(typed, p), value), obj, value).Compile();
        return new PropertyAccess(get, set);
    });

    private sealed record PropertyAccess(Func<Component, Color> Get, Action<Component, Color> Set);

    private sealed class SpriteColor(SpriteRenderer s) : ComponentColorTarget(s)
    {
        public override Color Color { get => s.Color; set => s.Color = value; }
    }

    private sealed class WorldTextColor(WorldText t) : ComponentColorTarget(t)
    {
        public override Color Color { get => t.Color; set => t.Color = value; }
    }

    private sealed class MaterialColor(MeshRenderer m) : ComponentColorTarget(m)
    {
        public override Color Color
        {
            get => m.Material.Color;
            set
            {
                if (!ownMaterials.TryGetValue(m, out var own) || own != m.Material)
                {
                    own = m.Material.Clone();
                    m.Material = own;
                    ownMaterials.AddOrUpdate(m, own);
                }
                own.Color = value;
            }
        }
    }

    private sealed class ReflectedColor(Component c, PropertyAccess access) : ComponentColorTarget(c)
    {
        public override Color Color { get => access.Get(Component); set => access.Set(Component, value); }
    }

    private sealed class DelegateColor(Func<Color> get, Action<Color> set) : IColorTarget
    {
        public Color Color { get => get(); set => set(value); }
    }
}
