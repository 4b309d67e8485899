/*
 * Compares the callback flags found for a component type with the flags expected in 3D and in 2D.
 * The nested types do nothing except override callbacks, and each theory row pairs one type with
 * its two expected values. The test looks the type up in ContactTracker.Hooks and
 * ContactTracker2D.Hooks; no host, scene or component instance is needed.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics;

/// <summary>
/// Each world's probe reports exactly the callbacks a type overrides in that world: one alone,
/// none, or one inherited from a base class; the other world's callbacks never count.
/// </summary>
public sealed class ContactHookProbeTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows carry the flags as int and the test casts
    /// them back.
    /// </summary>
    private const int None = (int)ContactHooks.None;

    /// <summary>
    /// The row for Component is the baseline: the callbacks the base class declares itself must not
    /// count as overridden. A type from one world must give None in the other, so a probe that
    /// mixed up the two sets of names would fail.
    /// </summary>
    [Theory]
    [InlineData(typeof(Component), None, None)]
    [InlineData(typeof(TriggerEnterOnly), (int)ContactHooks.TriggerEnter, None)]
    [InlineData(typeof(TriggerStayOnly), (int)ContactHooks.TriggerStay, None)]
    [InlineData(typeof(TriggerExitOnly), (int)ContactHooks.TriggerExit, None)]
    [InlineData(typeof(CollisionEnterOnly), (int)ContactHooks.CollisionEnter, None)]
    [InlineData(typeof(CollisionStayOnly), (int)ContactHooks.CollisionStay, None)]
    [InlineData(typeof(CollisionExitOnly), (int)ContactHooks.CollisionExit, None)]
    [InlineData(typeof(TriggerEnter2DOnly), None, (int)ContactHooks.TriggerEnter)]
    [InlineData(typeof(TriggerStay2DOnly), None, (int)ContactHooks.TriggerStay)]
    [InlineData(typeof(TriggerExit2DOnly), None, (int)ContactHooks.TriggerExit)]
    [InlineData(typeof(CollisionEnter2DOnly), None, (int)ContactHooks.CollisionEnter)]
    [InlineData(typeof(CollisionStay2DOnly), None, (int)ContactHooks.CollisionStay)]
    [InlineData(typeof(CollisionExit2DOnly), None, (int)ContactHooks.CollisionExit)]
    [InlineData(typeof(InheritsTriggerEnter), (int)ContactHooks.TriggerEnter, None)]
    [InlineData(typeof(BothWorldsStay), (int)(ContactHooks.TriggerStay | ContactHooks.CollisionStay), (int)ContactHooks.TriggerStay)]
    public void Each_world_sees_only_its_own_overridden_callbacks(Type component, int threeD, int twoD)
    {
        Assert.Equal((ContactHooks)threeD, ContactTracker.Hooks.For(component));
        Assert.Equal((ContactHooks)twoD, ContactTracker2D.Hooks.For(component));
    }

    /// <summary>
    /// Left unsealed because InheritsTriggerEnter derives from it. The bodies here and below are
    /// empty, since the override alone is what the probe looks for.
    /// </summary>
    private class TriggerEnterOnly : Component { protected internal override void OnTriggerEnter(Collider other) { } }
    private sealed class TriggerStayOnly : Component { protected internal override void OnTriggerStay(Collider other) { } }
    private sealed class TriggerExitOnly : Component { protected internal override void OnTriggerExit(Collider other) { } }
    private sealed class CollisionEnterOnly : Component { protected internal override void OnCollisionEnter(Collision collision) { } }
    private sealed class CollisionStayOnly : Component { protected internal override void OnCollisionStay(Collision collision) { } }
    private sealed class CollisionExitOnly : Component { protected internal override void OnCollisionExit(Collision collision) { } }
    private sealed class TriggerEnter2DOnly : Component { protected internal override void OnTriggerEnter2D(Collider2D other) { } }
    private sealed class TriggerStay2DOnly : Component { protected internal override void OnTriggerStay2D(Collider2D other) { } }
    private sealed class TriggerExit2DOnly : Component { protected internal override void OnTriggerExit2D(Collider2D other) { } }
    private sealed class CollisionEnter2DOnly : Component { protected internal override void OnCollisionEnter2D(Collision2D collision) { } }
    private sealed class CollisionStay2DOnly : Component { protected internal override void OnCollisionStay2D(Collision2D collision) { } }
    private sealed class CollisionExit2DOnly : Component { protected internal override void OnCollisionExit2D(Collision2D collision) { } }
    /// <summary>
    /// Declares nothing itself, so its flag can only come from looking at inherited overrides too.
    /// </summary>
    private sealed class InheritsTriggerEnter : TriggerEnterOnly;

    /// <summary>
    /// Overrides both stay callbacks in 3D but only the trigger one in 2D. The 3D result must
    /// combine two flags, and CollisionStay must not show up in the 2D result.
    /// </summary>
    private sealed class BothWorldsStay : Component
    {
        protected internal override void OnTriggerStay(Collider other) { }
        protected internal override void OnCollisionStay(Collision collision) { }
        protected internal override void OnTriggerStay2D(Collider2D other) { }
    }
}
