/*
 * Puts two round buttons on the same spot of the hub canvas and shows the one that matches
 * Title.isBGM. Both call handlers on Title and are stored there. The pair then goes to the
 * callbacks that other builders left in hub.MusicButtonUsers, so this Build has to run after those
 * builders.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;

namespace Zanpo.Game.Hub.Scenes;

internal static class MusicButtonsBuilder
{
    /// <summary>The music buttons at the top right, over every panel; the one matching the switch shows.</summary>
    internal static void Build(HubParts hub)
    {
        var title = hub.Title;
        var bgm = RoundIconButton(hub.Canvas, "bgmButton", HubSprites.MusicNote(muted: false), new Vector2(-60, -52), 84);
        bgm.OnClick(nameof(Title.AudioSoundNotPlay), title.AudioSoundNotPlay);
        var mute = RoundIconButton(hub.Canvas, "muteButton", HubSprites.MusicNote(muted: true), new Vector2(-60, -52), 84);
        mute.OnClick(nameof(Title.AudioSoundPlay), title.AudioSoundPlay);
        title.bgmButton = bgm.GameObject;
        title.muteButton = mute.GameObject;
        bgm.GameObject.SetActive(Title.isBGM);
        mute.GameObject.SetActive(!Title.isBGM);
        // A callback added after this loop is not run by it, and its panel would be left without
        // the two buttons.
        foreach (var user in hub.MusicButtonUsers) user(bgm.GameObject, mute.GameObject);
    }

    /// <summary>A round white button at the top right with a picture on it.</summary>
    private static Button RoundIconButton(GameObject parent, string name, Sprite icon, Vector2 position, float size)
    {
        var back = UiFactory.Panel(parent, name, position, new Vector2(size, size), Color.White.WithAlpha(0.9f), size / 2, anchor: new Vector2(1, 1));
        back.Outline = Palette.Wood;
        back.OutlineWidth = 4;
        MenuUi.Picture(back.GameObject, "icon", icon, Vector2.Zero, new Vector2(size * 0.75f, size * 0.75f));
        return back.GameObject.AddComponent<Button>();
    }
}
