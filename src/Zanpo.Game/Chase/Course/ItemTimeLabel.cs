using System.Globalization;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// A countdown over the hero: every frame the label moves to the hero, turns as the main camera
/// does so it faces the screen, and shows the seconds left of one item effect with one decimal
/// ("9.5"), or nothing once they run out. The timer belongs to the hero's effect state.
/// </summary>
public abstract class ItemTimeLabel : Component
{
    public GameObject? target;
    public WorldText? limitText;
    private Camera? mainCamera;

    /// <summary>Seconds left of the effect on the hero body; 0 when it has no such effect.</summary>
    protected abstract float RemainingSeconds(GameObject hero);

    protected override void Start()
    {
        target ??= FindWithTag(HeroContact.PlayerTag);
        limitText ??= GetComponentInChildren<WorldText>(includeInactive: true);
    }

    protected override void Update()
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy) target = FindWithTag(HeroContact.PlayerTag);
        if (target is null) return;
        Transform.Position = target.Transform.Position;
        if (mainCamera is null || mainCamera.IsDestroyed || !mainCamera.IsActiveAndEnabled) mainCamera = Camera.Main(Host);
        if (mainCamera is not null) Transform.Rotation = mainCamera.Transform.Rotation;
        if (limitText is null) return;
        float left = RemainingSeconds(target);
        string shown = left > 0f ? left.ToString("F1", CultureInfo.InvariantCulture) : "";
        if (limitText.Text != shown) limitText.Text = shown;
    }

    /// <summary>Reads a timer of an item state by its type and field name (the item states are the items' own).</summary>
    protected static float ReadTimer(GameObject hero, string stateType, string field) =>
        MemberProbe.TryRead(MemberProbe.ComponentNamed(hero, stateType), field, out float seconds) ? seconds : 0f;
}

/// <summary>Seconds of invincibility left (the hero's <c>ZanpoState.remainMutekiTime</c>).</summary>
public sealed class LimitTime : ItemTimeLabel
{
    protected override float RemainingSeconds(GameObject hero) => hero.GetComponent<ZanpoState>()?.remainMutekiTime ?? 0f;
}

/// <summary>Seconds of the speed item left (<c>FastState.remainFastTime</c>).</summary>
public sealed class LimitFastTime : ItemTimeLabel
{
    protected override float RemainingSeconds(GameObject hero) => ReadTimer(hero, "FastState", "remainFastTime");
}

/// <summary>Seconds of the shrink left (<c>SmallState.remainSmallTime</c>).</summary>
public sealed class LimitSmall : ItemTimeLabel
{
    protected override float RemainingSeconds(GameObject hero) => ReadTimer(hero, "SmallState", "remainSmallTime");
}
