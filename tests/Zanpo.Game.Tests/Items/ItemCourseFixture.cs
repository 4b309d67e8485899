using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

/// <summary>
/// A real course loaded headless with an item chosen as the shop would, the saved counts set
/// before it starts, and helpers to press the bar's buttons and reach the hero's item states.
/// </summary>
internal sealed class ItemCourseFixture
{
    public readonly GameHost Host;

    public ItemCourseFixture(Action? chooseFlags = null, (string Key, int Count)[]? counts = null, CourseKind kind = CourseKind.Town, CourseLevel level = CourseLevel.Normal, int seed = 1)
    {
        Host = GameHosts.New(seed);
        Title.isOniGokko = true;
        ChaseCourse.Select(kind, level);
        chooseFlags?.Invoke();
        foreach (var (key, count) in counts ?? Array.Empty<(string, int)>()) Host.Store.SetInt(key, count);
        Host.LoadSceneNow(ChaseCourse.SceneName!);
        Host.StepFrames(2);
    }

    public ItemUse Bar => Host.Find(ItemUse.ObjectName)!.GetComponent<ItemUse>()!;

    public GameObject Hero => Host.FindWithTag(HeroBuilder.PlayerTag)!;

    public ZanpoState State => Hero.GetComponent<ZanpoState>()!;

    public SmallState Small => Hero.GetComponent<SmallState>()!;

    public FastState Fast => Hero.GetComponent<FastState>()!;

    public PlayerMovement Movement => Hero.Parent!.GetComponent<PlayerMovement>()!;

    public Rigidbody MoverBody => Hero.Parent!.GetComponent<Rigidbody>()!;

    /// <summary>Presses the active button whose object is named <paramref name="name"/>; false when none is shown.</summary>
    public bool Press(string name)
    {
        var button = Host.FindIncludingInactive(name)?.GetComponent<Button>();
        bool pressed = button is not null && button.Click();
        Host.StepFrames(1);
        return pressed;
    }

    public bool Shown(string name) => Host.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    public string Text(string name) => Host.FindIncludingInactive(name)!.GetComponent<Label>()!.Text;

    public int Saved(string key) => Host.Store.GetInt(key, -1);

    public void Seconds(double s) => Host.Advance(s);

    /// <summary>Puts the hero's movement body on a point (feet on the floor there) and lets the physics see it.</summary>
    public void HeroTo(Vector3 feet)
    {
        MoverBody.Position = feet + new Vector3(0, HeroBuilder.BodyHeight, 0);
        MoverBody.Velocity = Vector3.Zero;
        Host.StepFrames(3);
    }
}
