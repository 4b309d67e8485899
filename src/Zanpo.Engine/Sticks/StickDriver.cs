namespace Zanpo.Engine.Sticks;

/// <summary>
/// Ticks the enabled on-screen sticks once a frame, after the pointer router has dispatched (so a
/// press on a button is known to be one) and before any component's Update, so every Update of the
/// frame reads this frame's values. Fixed steps run earlier in the frame and read the last frame's.
/// </summary>
internal sealed class StickDriver : HostService
{
    private readonly List<OnScreenStick> sticks = new();

    /// <summary>After the pointer router (order 0).</summary>
    public override int Order => 50;

    internal void Add(OnScreenStick stick)
    {
        if (!sticks.Contains(stick)) sticks.Add(stick);
    }

    internal void Remove(OnScreenStick stick) => sticks.Remove(stick);

    protected internal override void BeforeUpdate()
    {
        foreach (var stick in sticks.ToArray())
        {
            if (!stick.IsActiveAndEnabled) continue;
            try
            {
                stick.Tick();
            }
            catch (Exception e)
            {
                Host.Log.Error($"{stick.Name}: {stick.GetType().Name} tick threw {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
