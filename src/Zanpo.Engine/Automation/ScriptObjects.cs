using Zanpo.Engine.Rendering;
using Zanpo.Engine.UI;

namespace Zanpo.Engine.Automation;

/// <summary>How script commands find objects, buttons and texts by name.</summary>
internal static class ScriptObjects
{
    /// <summary>The active object with the name, else an inactive one; a failure names near names.</summary>
    public static GameObject Named(GameHost host, string name) =>
        host.Find(name) ?? host.FindIncludingInactive(name)
        ?? throw new ScriptFailure($"there is no object named \"{name}\" ({NameSuggestions.Describe(name, host.AllObjects.Select(o => o.Name), "objects")})");

    public static GameObject ActiveNamed(GameHost host, string name)
    {
        var obj = Named(host, name);
        return obj.ActiveInHierarchy ? obj : throw new ScriptFailure($"\"{name}\" is not active");
    }

    /// <summary>The active object with the name, else the first active one with that tag.</summary>
    public static GameObject NamedOrTagged(GameHost host, string nameOrTag) =>
        host.Find(nameOrTag) ?? host.FindWithTag(nameOrTag)
        ?? throw new ScriptFailure($"there is no active object named or tagged \"{nameOrTag}\" ({NameSuggestions.Describe(nameOrTag, host.AllObjects.Where(o => o.ActiveInHierarchy).Select(o => o.Name), "active objects")})");

    /// <summary>The text of a label or world text on the object, else on its first descendant having one.</summary>
    public static string TextOf(GameObject obj)
    {
        foreach (var o in obj.SelfAndDescendants())
        {
            if (o.IsDestroyed) continue;
            if (o.GetComponent<Label>() is { } label) return label.Text;
            if (o.GetComponent<WorldText>() is { } text) return text.Text;
        }
        throw new ScriptFailure($"\"{obj.Name}\" has no label or world text, nor has any object under it");
    }

    /// <summary>The active, interactable button whose object or one of whose handlers has the name.</summary>
    public static Button Clickable(GameHost host, string name)
    {
        var active = host.FindComponents<Button>().ToList();
        var matches = active.Where(b => Matches(b, name)).ToList();
        var usable = matches.FirstOrDefault(b => b.Name == name && b.Enabled && b.Interactable)
                     ?? matches.FirstOrDefault(b => b.Enabled && b.Interactable);
        if (usable is not null) return usable;
        if (matches.Count > 0) throw new ScriptFailure($"the button \"{matches[0].Name}\" for \"{name}\" is not interactable");
        if (host.FindComponents<Button>(includeInactive: true).FirstOrDefault(b => Matches(b, name)) is { } hidden)
            throw new ScriptFailure($"the button \"{hidden.Name}\" for \"{name}\" is not active");
        var names = active.SelectMany(b => b.HandlerNames.Prepend(b.Name));
        throw new ScriptFailure($"no active button is named \"{name}\" or has a handler \"{name}\" ({NameSuggestions.Describe(name, names, "active buttons and handlers")})");
    }

    /// <summary>A button or pointer-handler element held by press and release, found like a button.</summary>
    public static Component Holdable(GameHost host, string name)
    {
        var buttons = host.FindComponents<Button>().Where(b => Matches(b, name) && b.Enabled).ToList();
        if ((buttons.FirstOrDefault(b => b.Name == name) ?? buttons.FirstOrDefault()) is { } button) return button;
        var handlers = host.FindComponents<PointerHandlers>().Where(h => h.Enabled && (h.Name == name || h.HandlerNames.Contains(name))).ToList();
        if ((handlers.FirstOrDefault(h => h.Name == name) ?? handlers.FirstOrDefault()) is { } held) return held;
        var names = host.FindComponents<Button>().SelectMany(b => b.HandlerNames.Prepend(b.Name))
            .Concat(host.FindComponents<PointerHandlers>().SelectMany(p => p.HandlerNames.Prepend(p.Name)));
        throw new ScriptFailure($"nothing active to hold is named \"{name}\" or has a handler \"{name}\" ({NameSuggestions.Describe(name, names, "active buttons and handlers")})");
    }

    /// <summary>The object's centre in window pixels, or a failure saying why it has none.</summary>
    public static Vector2 WindowPoint(GameHost host, GameObject obj) =>
        host.Service<UiSystem>().WindowPointOf(obj)
        ?? throw new ScriptFailure($"\"{obj.Name}\" has no point on the screen (not on a canvas, and behind or without a main camera)");

    private static bool Matches(Button b, string name) => b.Name == name || b.HandlerNames.Contains(name);
}
