using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Hub.Scenes;

/// <summary>
/// The in-play control settings, ready for any scene with sticks: a "せってい" button at the top
/// left opens a board with the left stick's sticky, move-base and threshold controls, the right
/// stick's sensitivity and camera-rotation controls, the player's volumes and full screen, a
/// restart button and a close button. The
/// controls carry the names of the <see cref="Settings"/> fields; buttons carry their handlers' names.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string ObjectName = "Settings";
    public const string PanelName = "settingsPanel";

    /// <summary>Adds the settings under <paramref name="canvas"/> and returns its component.</summary>
    public static Settings Build(GameObject canvas)
    {
        var host = canvas.Host;
        host.BeginBuild();
        try
        {
            var root = MenuUi.Layer(canvas, ObjectName);
            var settings = root.AddComponent<Settings>();
            var open = UiFactory.Button(root, nameof(Settings.OpenSettings), "せってい", new Vector2(100, -50), new Vector2(170, 70), Palette.PanelDark,
                settings.OpenSettings, fontSize: 30, anchor: new Vector2(0, 1));
            // Esc opens the board when nothing else is open, and closes it.
            open.GameObject.AddComponent<BackButton>().WhenNothingOpen = true;

            var panel = MenuUi.Shade(root, PanelName, 0.5f);
            var board = MenuUi.Board(panel, "settingsBoard", Vector2.Zero, new Vector2(1250, 660), Palette.Panel);
            MenuUi.Heading(board.GameObject, "settingsTitle", "そうさ せってい", new Vector2(0, 280), new Vector2(600, 70));

            var b = board.GameObject;
            MenuUi.Text(b, "leftStickCaption", "ひだりスティック（いどう）", new Vector2(-400, 200), new Vector2(420, 50), 30);
            settings.LeftSticky = MenuUi.Toggle(b, nameof(Settings.LeftSticky), "はなしても うごきつづける", new Vector2(-400, 120), false)
                .OnValueChanged(nameof(Settings.LeftStickySettings), _ => settings.LeftStickySettings());
            settings.LeftMoveBaseOnDrag = MenuUi.Toggle(b, nameof(Settings.LeftMoveBaseOnDrag), "スティックが ついてくる", new Vector2(-400, 40), false)
                .OnValueChanged(nameof(Settings.LeftMoveBaseOnDragSettings), _ => settings.LeftMoveBaseOnDragSettings());
            settings.LeftStickMovementTrashold = MenuUi.Slider(b, nameof(Settings.LeftStickMovementTrashold), "あそび（うごきはじめ）", new Vector2(-400, -90), 0, 50, 0, wholeNumbers: true)
                .OnValueChanged(nameof(Settings.LeftStickMovementTrasholdSettings), _ => settings.LeftStickMovementTrasholdSettings());

            MenuUi.Text(b, "rightStickCaption", "みぎスティック（カメラ）", new Vector2(0, 200), new Vector2(420, 50), 30);
            settings.RightJoystickSensitivity = MenuUi.Slider(b, nameof(Settings.RightJoystickSensitivity), "カメラの はやさ", new Vector2(0, 90), 0.05f, 1f, 0.3f, wholeNumbers: false)
                .OnValueChanged(Settings.SensitivityHandler, _ => settings.RightJoystickSensitivitySettings());
            settings.RightJoystickCameraRotation = MenuUi.Toggle(b, nameof(Settings.RightJoystickCameraRotation), "みぎがわで カメラをまわす", new Vector2(0, -10), true)
                .OnValueChanged(Settings.CameraRotationHandler, _ => settings.RightJoystickCameraRotationSettings());
            settings.PlayerOptions = PlayerSettingsPanelBuilder.AddControls(b, new Vector2(430, 200), sliderWidth: 330);

            MenuUi.Button(b, nameof(Settings.RestartScene), "さいしょから", new Vector2(-170, -250), new Vector2(300, 84), Palette.ButtonOrange, nameof(Settings.RestartScene), settings.RestartScene);
            var close = MenuUi.Button(b, nameof(Settings.CloseSettings), "とじる", new Vector2(170, -250), new Vector2(300, 84), Palette.ButtonBlue, nameof(Settings.CloseSettings), settings.CloseSettings);
            close.GameObject.AddComponent<BackButton>();

            settings.settingsPanel = panel;
            // The play stands still while the panel is open: nothing catches the hero behind it.
            panel.AddComponent<PausesWorld>();
            panel.SetActive(false);
            return settings;
        }
        finally
        {
            host.EndBuild();
        }
    }
}
