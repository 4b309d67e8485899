/*
 * Maps each command word to a builder that turns the line's arguments into a delegate, run later
 * against a ScriptSession. Builders check their words first and throw ScriptSyntaxException;
 * looking up objects, scenes and saved values waits until the step runs, because earlier steps may
 * create or change them. Expectations compare once and throw ScriptFailure on a mismatch, without
 * waiting for the state to arrive. Steps share state through the session: mark stores the snapshot
 * that expect-save-change needs, and expect-ads counts from the session's starting number.
 */
using Zanpo.Engine.Input;

namespace Zanpo.Engine.Automation;

/// <summary>One command's work, made when its line is read, run in order later.</summary>
internal delegate void ScriptStep(ScriptSession session);

/// <summary>A command: the argument counts it takes, and how its words become a step.</summary>
internal sealed record CommandDefinition(string Name, string Usage, int[] ArgumentCounts, Func<ScriptArgs, ScriptStep> Build);

/// <summary>
/// Every script command. Arguments are checked when the line is read, so a script with a bad line
/// fails before it runs anything; what depends on the game (names, values) is checked as it runs.
/// </summary>
internal static class ScriptCommands
{
    /// <summary>
    /// Caps both wait and frames: 3600 s at 60 frames a second is 216,000 frames.
    /// </summary>
    private const float MaxWaitSeconds = 3600f;

    /// <summary>
    /// Apart from Tap, builders index their words without looking at how many there are, so the
    /// count must be tested against ArgumentCounts before Build is called. Lookup is
    /// case-sensitive, and two entries with one name would make ToDictionary throw when the class
    /// is first used.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, CommandDefinition> All = new CommandDefinition[]
    {
        new("seed", "seed N", [1], a => { int seed = a.Integer(0); return s => s.Host.Random.Seed(seed); }),
        new("ads", "ads ready|none", [1], a => { bool ready = a.OneOf(0, "ready", "none") == "ready"; return s => s.Ads.ForceReady(ready); }),
        new("ad-card", "ad-card stays|closes", [1], a => { bool stays = a.OneOf(0, "stays", "closes") == "stays"; return s => s.Ads.AutoClose = !stays; }),
        new("tap-ad-close", "tap-ad-close", [0], _ => s => s.TapAdClose()),
        new("set-save", "set-save KEY WHOLE-NUMBER", [2], SetSave),
        new("set-save-float", "set-save-float KEY NUMBER", [2], SetSaveFloat),
        new("scene", "scene NAME", [1], a => { string name = a.Text(0); return s => LoadScene(s, name); }),
        new("expect-scene", "expect-scene NAME", [1], a => { string name = a.Text(0); return s => ExpectScene(s, name); }),
        new("tap", "tap [X Y]", [0, 2], Tap),
        new("drag", "drag X1 Y1 X2 Y2 SECONDS", [5], Drag),
        new("click", "click NAME", [1], a => { string name = a.Text(0); return s => s.Click(ScriptObjects.Clickable(s.Host, name)); }),
        new("stick", "stick left|right X Y", [3], Stick),
        new("key", "key NAME down|up", [2], KeyCommand),
        new("pad", "pad BUTTON down|up (south, east, west, north, leftshoulder, rightshoulder, lefttrigger, righttrigger, dpadup, dpaddown, dpadleft, dpadright, start, back)", [2], PadCommand),
        new("wait", "wait SECONDS", [1], a => { int frames = FramesFor(a.Between(0, 0, MaxWaitSeconds, $"a number of seconds from 0 to {MaxWaitSeconds}")); return s => s.RunFrames(frames); }),
        new("frames", "frames N", [1], a => { int n = a.Integer(0, 0, (int)(MaxWaitSeconds * 60), $"a number of frames from 0 to {(int)(MaxWaitSeconds * 60)}"); return s => s.RunFrames(n); }),
        new("expect-text", "expect-text NAME \"TEXT\"", [2], ExpectText),
        new("expect-active", "expect-active NAME true|false", [2], ExpectActive),
        new("press", "press NAME", [1], a => { string name = a.Text(0); return s => s.Hold(ScriptObjects.Holdable(s.Host, name), down: true); }),
        new("release", "release NAME", [1], a => { string name = a.Text(0); return s => s.Hold(ScriptObjects.Holdable(s.Host, name), down: false); }),
        new("expect-value", "expect-value OBJECT Component.member VALUE", [3], ExpectValue),
        new("expect-save", "expect-save KEY NUMBER", [2], ExpectSave),
        new("expect-flag", "expect-flag Class.member VALUE", [2], ExpectFlag),
        new("set-flag", "set-flag Class.member true|false|NUMBER", [2], SetFlag),
        new("tap-at", "tap-at NAME", [1], a => { string name = a.Text(0); return s => s.Tap(ScriptObjects.WindowPoint(s.Host, ScriptObjects.ActiveNamed(s.Host, name))); }),
        new("expect-count", "expect-count TAG N", [2], ExpectCount),
        new("expect-log", "expect-log \"TEXT\"", [1], ExpectLog),
        new("expect-ads", "expect-ads N", [1], ExpectAds),
        new("mark", "mark", [0], _ => s => s.Marked = s.Host.Store.Snapshot()),
        new("expect-save-change", "expect-save-change KEY NUMBER", [2], ExpectSaveChange),
        new("place", "place OBJECT ONTO", [2], Place),
        new("screenshot", "screenshot PATH.png", [1], Screenshot),
    }.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>Frames at 60 a second; the time a script waits is always a whole number of them.</summary>
    public static int FramesFor(float seconds) => (int)Math.Round(seconds * 60.0);

    /// <summary>
    /// Takes an int only, so 1.5 and 3000000000 are both syntax errors. The step saves right after
    /// setting, so the value does not wait for the game's own next save.
    /// </summary>
    private static ScriptStep SetSave(ScriptArgs a)
    {
        string key = a.Text(0);
        int value = a.Integer(1, what: "a whole number (use set-save-float for fractions)");
        return s => { s.Host.Store.SetInt(key, value); s.Host.Store.Save(); };
    }

    /// <summary>
    /// Calls SetFloat even for a whole number such as 3. SavedNumber treats a saved float as a
    /// fraction, so expect-save then compares the key within a tolerance, not exactly.
    /// </summary>
    private static ScriptStep SetSaveFloat(ScriptArgs a)
    {
        string key = a.Text(0);
        float value = a.Number(1);
        return s => { s.Host.Store.SetFloat(key, value); s.Host.Store.Save(); };
    }

    private static void LoadScene(ScriptSession s, string name)
    {
        if (!s.Host.Scenes.IsRegistered(name))
            throw new ScriptFailure($"there is no scene named \"{name}\" ({NameSuggestions.Describe(name, s.Host.Scenes.Names, "scenes")})");
        s.Host.LoadSceneNow(name);
    }

    private static void ExpectScene(ScriptSession s, string name)
    {
        string active = s.Host.Scenes.ActiveSceneName;
        if (active != name) throw new ScriptFailure($"expected the scene \"{name}\" but the active scene is \"{active}\"");
    }

    /// <summary>
    /// Without arguments the tap lands in the middle of the window. Fractions become a window point
    /// only inside the step, against the window as it is then.
    /// </summary>
    private static ScriptStep Tap(ScriptArgs a)
    {
        float x = a.Count == 2 ? Fraction(a, 0) : 0.5f;
        float y = a.Count == 2 ? Fraction(a, 1) : 0.5f;
        return s => s.Tap(s.WindowPoint(x, y));
    }

    private static ScriptStep Drag(ScriptArgs a)
    {
        float x1 = Fraction(a, 0), y1 = Fraction(a, 1), x2 = Fraction(a, 2), y2 = Fraction(a, 3);
        float seconds = a.Between(4, 0, 600, "a number of seconds from 0 to 600");
        return s => s.Drag(s.WindowPoint(x1, y1), s.WindowPoint(x2, y2), seconds);
    }

    private static ScriptStep Stick(ScriptArgs a)
    {
        var side = a.OneOf(0, "left", "right") == "left" ? StickSide.Left : StickSide.Right;
        var v = new Vector2(a.Between(1, -1, 1, "a deflection from -1 to 1"), a.Between(2, -1, 1, "a deflection from -1 to 1"));
        // The line "stick left 0 0" hands over null instead of a zero vector, so the override gets
        // no deflection at all rather than one of zero.
        Vector2? value = v == Vector2.Zero ? null : v;
        return s => s.Host.Service<StickOverrides>().Set(side, value);
    }

    private static ScriptStep KeyCommand(ScriptArgs a)
    {
        var key = a.Key(0);
        bool down = a.OneOf(1, "down", "up") == "down";
        return s => s.Host.Input.SetKey(key, down);
    }

    /// <summary>A game pad button; the first use plugs the pad in.</summary>
    private static ScriptStep PadCommand(ScriptArgs a)
    {
        // Built from the enum, so a new PadButton member is accepted here at once, while the usage
        // text in the table lists the names by hand.
        var names = Enum.GetValues<PadButton>().Select(b => b.ToString().ToLowerInvariant()).ToArray();
        var button = Enum.Parse<PadButton>(a.OneOf(0, names), ignoreCase: true);
        bool down = a.OneOf(1, "down", "up") == "down";
        return s =>
        {
            s.Host.Input.Pad.SetConnected(true);
            s.Host.Input.Pad.SetButton(button, down);
        };
    }

    private static ScriptStep ExpectText(ScriptArgs a)
    {
        string name = a.Text(0), expected = a.Text(1);
        return s =>
        {
            // Named also finds inactive objects, so the text of a hidden label can be checked. The
            // comparison is exact, case and spaces included.
            string actual = ScriptObjects.TextOf(ScriptObjects.Named(s.Host, name));
            if (actual != expected) throw new ScriptFailure($"expected the text of \"{name}\" to be \"{expected}\" but it is \"{actual}\"");
        };
    }

    /// <summary>
    /// Named falls back to inactive objects, which is what lets "expect-active NAME false" find its
    /// target; an object that does not exist fails instead of counting as inactive.
    /// </summary>
    private static ScriptStep ExpectActive(ScriptArgs a)
    {
        string name = a.Text(0);
        bool expected = a.Bool(1);
        return s =>
        {
            bool actual = ScriptObjects.Named(s.Host, name).ActiveInHierarchy;
            if (actual != expected) throw new ScriptFailure($"expected \"{name}\" to be {(expected ? "active" : "inactive")} but it is {(actual ? "active" : "inactive")}");
        };
    }

    /// <summary>
    /// The expected word stays text until the step runs, because how to compare it depends on the
    /// value found.
    /// </summary>
    private static ScriptStep ExpectValue(ScriptArgs a)
    {
        string name = a.Text(0), path = a.DottedPath(1, "Component.member"), expected = a.Text(2);
        return s =>
        {
            object? actual = MemberReader.Read(ScriptObjects.Named(s.Host, name), path);
            if (!ValueMatcher.Matches(actual, expected))
                throw new ScriptFailure($"expected {name} {path} to be {ValueMatcher.ShowExpected(actual, expected)} but it is {ValueMatcher.Show(actual)}");
        };
    }

    private static ScriptStep ExpectSave(ScriptArgs a)
    {
        string key = a.Text(0);
        var expected = a.SavedNumber(1);
        return s =>
        {
            // The flag only shapes the message; the comparison takes an absent key as 0, so
            // "expect-save coins 0" passes when coins was never saved.
            bool saved = s.Host.Store.Snapshot().TryGetValue(key, out var value);
            // An unsaved key reads as 0, as the games' reads with a default of 0 see it.
            if (!expected.Matches(SavedNumber.Of(value)))
                throw new ScriptFailure($"expected the saved {key} to be {expected} but {(saved ? "it is " + ValueMatcher.Show(value) : "it is not saved (reads as 0)")}");
        };
    }

    private static ScriptStep ExpectFlag(ScriptArgs a)
    {
        string path = a.DottedPath(0, "Class.member"), expected = a.Text(1);
        return s =>
        {
            object? actual = s.Flags.Read(path);
            if (!ValueMatcher.Matches(actual, expected))
                throw new ScriptFailure($"expected {path} to be {ValueMatcher.ShowExpected(actual, expected)} but it is {ValueMatcher.Show(actual)}");
        };
    }

    private static ScriptStep SetFlag(ScriptArgs a)
    {
        string path = a.DottedPath(0, "Class.member"), value = a.Text(1);
        // Checks the form only and passes the text on unconverted, since the member is not looked
        // up until the step runs. NaN, infinities and numbers too large for a float are refused.
        if (!value.Equals("true", StringComparison.OrdinalIgnoreCase) && !value.Equals("false", StringComparison.OrdinalIgnoreCase) && !ScriptArgs.TryNumber(value, out _))
            throw new ScriptSyntaxException($"set-flag: \"{value}\" is not true, false or a number");
        return s => s.Flags.Write(path, value);
    }

    /// <summary>
    /// An expected count of 0 is allowed, so a script can check that no active object with the tag
    /// is left.
    /// </summary>
    private static ScriptStep ExpectCount(ScriptArgs a)
    {
        string tag = a.Text(0);
        int expected = a.Integer(1, 0, what: "a count (0 or more)");
        return s =>
        {
            int actual = s.Host.FindAllWithTag(tag).Length;
            if (actual != expected) throw new ScriptFailure($"expected {expected} active objects tagged \"{tag}\" but there are {actual}");
        };
    }

    /// <summary>
    /// Passes if the text is in the log at that moment; a line that a later frame would write is
    /// not waited for.
    /// </summary>
    private static ScriptStep ExpectLog(ScriptArgs a)
    {
        string text = a.Text(0);
        return s =>
        {
            if (!s.Host.Log.Contains(text)) throw new ScriptFailure($"expected a log line containing \"{text}\" but there is none");
        };
    }

    private static ScriptStep ExpectAds(ScriptArgs a)
    {
        int expected = a.Integer(0, 0, what: "a count (0 or more)");
        return s =>
        {
            // Counts from the start of the run: with 3 shown before it and 5 now, the result is 2.
            int actual = s.Ads.ShownCount - s.AdsAtStart;
            if (actual != expected) throw new ScriptFailure($"expected {expected} interstitials shown in this run but {actual} were");
        };
    }

    /// <summary>
    /// Compares the difference, not the balance: 100 at the mark and 85 now is a change of -15. A
    /// key missing from either snapshot counts as 0, so a first save of 20 is a change of 20. Two
    /// whole values subtract exactly; a fraction on either side makes the change a double, compared
    /// within the tolerance.
    /// </summary>
    private static ScriptStep ExpectSaveChange(ScriptArgs a)
    {
        string key = a.Text(0);
        var expected = a.SavedNumber(1);
        return s =>
        {
            // Found out only here, since a builder sees its own line and not whether a mark comes
            // before it.
            var marked = s.Marked ?? throw new ScriptFailure("expect-save-change needs a mark earlier in the script");
            var before = Saved(marked, key);
            var after = Saved(s.Host.Store.Snapshot(), key);
            var change = after.Minus(before);
            if (!expected.Matches(change))
                throw new ScriptFailure($"expected the saved {key} to change by {expected} since the mark but it changed by {change} (from {before} to {after})");
        };
    }

    /// <summary>
    /// Both objects must be active, and a name wins over a tag. The target's position is read once,
    /// so the placed object does not follow a target that moves later.
    /// </summary>
    private static ScriptStep Place(ScriptArgs a)
    {
        string who = a.Text(0), onto = a.Text(1);
        return s =>
        {
            var obj = ScriptObjects.NamedOrTagged(s.Host, who);
            ScriptPlacement.Place(obj, ScriptObjects.NamedOrTagged(s.Host, onto).Transform.Position);
        };
    }

    private static ScriptStep Screenshot(ScriptArgs a)
    {
        string path = a.Text(0);
        // Only a whole ".." segment counts, with either slash: shots\..\a.png is refused,
        // shots/a..b.png is not.
        bool climbsOut = path.Replace('\\', '/').Split('/').Contains("..");
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.IsPathRooted(path) || climbsOut || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new ScriptSyntaxException($"screenshot: \"{path}\" must be a relative path ending in .png, without \"..\"");
        return s =>
        {
            if (s.Driver.TakeScreenshot(path, out string error)) return;
            // A headless run has no picture to save, so there the miss is only a warning and the
            // script goes on; with another driver it is a failure.
            if (s.Driver is not HeadlessFrameDriver) throw new ScriptFailure($"the screenshot {path} could not be taken: {error}");
            s.Host.Log.Warn($"script: screenshot {path} skipped: {error}");
        };
    }

    private static float Fraction(ScriptArgs a, int i) => a.Between(i, 0, 1, "a fraction of the window from 0 to 1");

    private static SavedNumber Saved(IReadOnlyDictionary<string, object> values, string key) =>
        SavedNumber.Of(values.TryGetValue(key, out var v) ? v : null);
}
