using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>
/// The player's own settings (volumes and full screen): a column of controls for any board, and
/// the hub's panel of them, opened by a "せってい" button at the top left of a board and shown in
/// place of that board's screen, on a canvas of its own above everything else of the hub. Controls carry the names of the
/// <see cref="PlayerOptions"/> fields; buttons carry their handlers' names.
/// </summary>
public static class PlayerSettingsPanelBuilder
{
    public const string CanvasName = "PlayerSettingsCanvas";
    public const string PanelName = "playerSettingsPanel";
    private const int SortingOrder = 20;

    /// <summary>The column's height from its caption to its last control, in canvas units.</summary>
    public const float ColumnHeight = 350f;

    /// <summary>Adds the column with its caption centred at <paramref name="top"/>, its sliders <paramref name="sliderWidth"/> long.</summary>
    public static PlayerOptions AddControls(GameObject board, Vector2 top, float sliderWidth = 400f)
    {
        var options = board.AddComponent<PlayerOptions>();
        MenuUi.Text(board, "playerSettingsCaption", "おと・がめん", top, new Vector2(420, 50), 30);
        options.MasterVolume = MenuUi.Slider(board, nameof(PlayerOptions.MasterVolume), "ぜんたいの おとの おおきさ", top + new Vector2(0, -110), 0f, 1f, 1f, wholeNumbers: false)
            .OnValueChanged(nameof(PlayerOptions.MasterVolumeSettings), _ => options.MasterVolumeSettings());
        options.MusicVolume = MenuUi.Slider(board, nameof(PlayerOptions.MusicVolume), "おんがくの おおきさ", top + new Vector2(0, -230), 0f, 1f, 1f, wholeNumbers: false)
            .OnValueChanged(nameof(PlayerOptions.MusicVolumeSettings), _ => options.MusicVolumeSettings());
        options.FullScreen = MenuUi.Toggle(board, nameof(PlayerOptions.FullScreen), "ぜんがめんで あそぶ", top + new Vector2(0, -330), false)
            .OnValueChanged(nameof(PlayerOptions.FullScreenSettings), _ => options.FullScreenSettings());
        foreach (var slider in new[] { options.MasterVolume, options.MusicVolume })
            slider.GetComponent<RectTransform>()!.SizeDelta = new Vector2(sliderWidth, 36);
        return options;
    }

    /// <summary>Puts the opener on <paramref name="board"/> (a hub screen's board) and builds the hidden panel.</summary>
    public static PlayerOptions Build(GameObject board)
    {
        var host = board.Host;
        var canvas = UiFactory.Canvas(host, CanvasName, SortingOrder);
        var panel = MenuUi.Layer(canvas, PanelName);
        var sheet = MenuUi.Board(panel, "playerSettingsBoard", Vector2.Zero, new Vector2(640, 620), Palette.Panel).GameObject;
        MenuUi.Heading(sheet, "playerSettingsTitle", "せってい", new Vector2(0, 250), new Vector2(500, 70));
        var options = AddControls(sheet, new Vector2(0, 170));
        var close = MenuUi.Button(sheet, nameof(PlayerOptions.ClosePlayerSettings), "とじる", new Vector2(0, -248), new Vector2(300, 84), Palette.ButtonBlue,
            nameof(PlayerOptions.ClosePlayerSettings), options.ClosePlayerSettings);
        close.GameObject.AddComponent<BackButton>();
        options.playerSettingsPanel = panel;
        options.openedFrom = board.Parent;
        panel.SetActive(false);

        UiFactory.Button(board, nameof(PlayerOptions.OpenPlayerSettings), "せってい", new Vector2(-480, 272), new Vector2(180, 64), Palette.PanelDark,
            options.OpenPlayerSettings, fontSize: 30);
        return options;
    }
}
