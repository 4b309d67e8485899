/*
 * Runs the in-play settings panel headlessly, on a scene that holds just a canvas, the sticks, the
 * panel and one player. Each test builds a fresh host through NewPlayScene, works a control found
 * by the name of its Settings handler, then reads the result from the stick, the player or the
 * scene list rather than from the control. The last test leaves a changed value behind and reloads
 * the scene to see that it is gone.
 */
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub.Scenes;
using Settings = Zanpo.Game.Hub.Settings;

namespace Zanpo.Game.Tests.Hub;

/// <summary>The in-play settings panel on a small play scene with the sticks and a player.</summary>
[Collection(FlagCollection.Name)]
public class StickSettingsTests
{
    private const string PlayScene = "Stick Test";

    /// <summary>
    /// The builder is registered before the load because loading by name runs it. The same builder
    /// runs again on a restart, which is how that test gets back fresh sticks and settings.
    /// </summary>
    private static GameHost NewPlayScene()
    {
        var host = GameHosts.New();
        host.Scenes.Register(PlayScene, h =>
        {
            var canvas = UiFactory.Canvas(h, "Canvas");
            Sticks.Build(canvas);
            SettingsPanelBuilder.Build(canvas);
            new GameObject(h, "Player").AddComponent<PlayerMovement>().rightAreaRotateCamera = true;
        });
        host.LoadSceneNow(PlayScene);
        host.StepFrames(1);
        return host;
    }

    /// <summary>
    /// Looks among inactive objects too, because the board holding these controls starts hidden and
    /// the tests change them without opening it.
    /// </summary>
    private static T Control<T>(GameHost host, string name) where T : class => host.FindIncludingInactive(name)!.GetComponent<T>()!;

    private static LeftStick Left(GameHost host) => host.FindComponent<LeftStick>()!;

    [Fact]
    public void The_settings_button_opens_the_board_and_close_hides_it()
    {
        var host = NewPlayScene();
        Assert.False(host.FindIncludingInactive(SettingsPanelBuilder.PanelName)!.ActiveInHierarchy);
        Assert.True(host.Find(nameof(Settings.OpenSettings))!.GetComponent<Button>()!.Click());
        Assert.True(host.FindIncludingInactive(SettingsPanelBuilder.PanelName)!.ActiveInHierarchy);
        Assert.True(host.Find(nameof(Settings.CloseSettings))!.GetComponent<Button>()!.Click());
        Assert.False(host.FindIncludingInactive(SettingsPanelBuilder.PanelName)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_toggles_set_the_left_stick_options()
    {
        var host = NewPlayScene();
        Control<Toggle>(host, nameof(Settings.LeftSticky)).IsOn = true;
        Control<Toggle>(host, nameof(Settings.LeftMoveBaseOnDrag)).IsOn = true;
        Assert.True(Left(host).Sticky);
        Assert.True(Left(host).MoveBaseOnDrag);

        Control<Toggle>(host, nameof(Settings.LeftSticky)).IsOn = false;
        Assert.False(Left(host).Sticky);
    }

    [Fact]
    public void The_threshold_is_the_slider_value_cut_to_a_whole_number()
    {
        var host = NewPlayScene();
        var slider = Control<Slider>(host, nameof(Settings.LeftStickMovementTrashold));
        // With whole numbers on, the slider could round 17.8 itself, and the test would no longer
        // show who drops the fraction. Cutting gives 17, while rounding would give 18.
        slider.WholeNumbers = false;
        slider.Value = 17.8f;
        Assert.Equal(17, Left(host).MovementThreshold);
    }

    [Fact]
    public void The_sensitivity_slider_sets_the_right_stick_and_the_rotation_toggle_the_player_controller()
    {
        var host = NewPlayScene();
        Control<Slider>(host, nameof(Settings.RightJoystickSensitivity)).Value = 0.75f;
        Assert.Equal(0.75f, host.FindComponent<RightStick>()!.Sensitivity, 3);

        var rotation = Control<Toggle>(host, nameof(Settings.RightJoystickCameraRotation));
        // Checks the wiring by handler name first, then the effect. The flag was built as true, so
        // the false read below must come from the toggle.
        Assert.Contains(Settings.CameraRotationHandler, rotation.HandlerNames);
        rotation.IsOn = false;
        Assert.False(host.Find("Player")!.GetComponent<PlayerMovement>()!.rightAreaRotateCamera);
    }

    [Fact]
    public void Restart_loads_the_playing_scene_again_with_its_own_values()
    {
        var host = NewPlayScene();
        Control<Toggle>(host, nameof(Settings.LeftSticky)).IsOn = true;
        // Taken after the first load, so the restart must add exactly one to it.
        int loads = host.Scenes.LoadCount;

        // The handler is called directly, since the board around this button is still closed. The
        // frames that follow give the requested load time to happen.
        host.FindIncludingInactive(nameof(Settings.RestartScene))!.GetComponent<Button>()!.ClickHandlers[0].Action();
        host.StepFrames(2);

        Assert.Equal(loads + 1, host.Scenes.LoadCount);
        Assert.Equal(PlayScene, host.Scenes.ActiveSceneName);
        Assert.False(Left(host).Sticky);
    }
}
