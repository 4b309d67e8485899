using System.Numerics;
using Zanpo.Engine.UI;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>The hub scene in a headless host, with short ways to tap, click and look at it.</summary>
internal sealed class HubScene
{
    private HubScene(GameHost host) => Host = host;

    public GameHost Host { get; }

    public Title Title => Component<Title>();

    /// <summary>A fresh host (flags at program start) with the saved values given, on the hub.</summary>
    public static HubScene Open(params (string Key, int Value)[] saved)
    {
        var host = GameHosts.New();
        foreach (var (key, value) in saved) host.Store.SetInt(key, value);
        var hub = new HubScene(host);
        hub.Reload();
        return hub;
    }

    /// <summary>Loads the hub again (as a game's home button does) and runs its first frame.</summary>
    public void Reload()
    {
        Host.LoadSceneNow(GameScenes.Title);
        Host.StepFrames(1);
    }

    /// <summary>The hub with the title tapped away and the bonus already taken: play-select shows.</summary>
    public static HubScene AtPlaySelect(params (string Key, int Value)[] saved)
    {
        var hub = Open(saved.Append((Title.BonusKey, 1)).ToArray());
        hub.Tap();
        return hub;
    }

    public T Component<T>() where T : class =>
        Host.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException($"the hub has no {typeof(T).Name}");

    public GameObject Object(string name) =>
        Host.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the hub has no object \"{name}\"");

    public bool IsShown(string name) => Object(name).ActiveInHierarchy;

    public string TextOf(string name) => Object(name).GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"\"{name}\" has no label");

    /// <summary>A press and a release in the middle of the window, a frame each.</summary>
    public void Tap()
    {
        var centre = new Vector2(Host.Screen.Width / 2f, Host.Screen.Height / 2f);
        Host.Input.SetPointer(centre, true);
        Host.StepFrames(1);
        Host.Input.SetPointer(centre, false);
        Host.StepFrames(1);
    }

    /// <summary>Clicks the shown button bound to the handler, as the mouse would, then runs a frame.</summary>
    public void Click(string handler)
    {
        var button = Host.FindComponents<Button>().FirstOrDefault(b => b.HandlerNames.Contains(handler))
                     ?? throw new InvalidOperationException($"no shown button calls {handler}");
        Assert.True(button.Click(), $"the button for {handler} did not click");
        Host.StepFrames(1);
    }

    /// <summary>From play-select: picks the chase game's entry and starts it, which opens the chase menu.</summary>
    public void OpenChaseMenu()
    {
        Click(nameof(TitlePlaySelectManager.OniGokkoPlayButton));
        Click(nameof(Zanpo.Game.Hub.Title.OnOniGokkoSelect));
    }

    /// <summary>From play-select: picks the oni hunt's entry and starts it, which opens the oni-hunt map.</summary>
    public void OpenOniTaijiMap()
    {
        Click(nameof(TitlePlaySelectManager.OniTaijiPlayButton));
        Click(nameof(Zanpo.Game.Hub.Title.OnOniTaijiSelect));
    }

    /// <summary>Every button of the hub, shown or hidden.</summary>
    public IEnumerable<Button> AllButtons => Host.FindComponents<Button>(includeInactive: true);
}
