using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;

namespace Zanpo.Game.Hub;

/// <summary>
/// The in-play control settings. Each handler reads its control and applies it to the live
/// sticks under "Joystick" (re-initialising the stick) or to the player controller; nothing is
/// saved, so the next scene load brings the scene's values back. The two right-stick handlers
/// are bound to their controls under the names "RightJoystickSensitivity" and
/// "RightJoystickCameraRotation", the names of the controls themselves.
/// </summary>
public sealed class Settings : Component
{
    public const string SensitivityHandler = "RightJoystickSensitivity";
    public const string CameraRotationHandler = "RightJoystickCameraRotation";

    public Slider? LeftStickMovementTrashold;
    public Toggle? LeftSticky;
    public Toggle? LeftMoveBaseOnDrag;
    public Slider? RightJoystickSensitivity;
    public Toggle? RightJoystickCameraRotation;

    /// <summary>The player's volumes and full screen on the same board (written to the settings file).</summary>
    public PlayerOptions? PlayerOptions;

    /// <summary>The panel opened by the settings button; hidden at first.</summary>
    public GameObject? settingsPanel;

    protected override void Start()
    {
        // The controls start from the sticks' own values, so opening the panel changes nothing.
        if (FindLeft() is { } left)
        {
            LeftSticky?.SetWithoutNotify(left.Sticky);
            LeftMoveBaseOnDrag?.SetWithoutNotify(left.MoveBaseOnDrag);
            LeftStickMovementTrashold?.SetWithoutNotify(left.MovementThreshold);
        }
        if (FindRight() is { } right) RightJoystickSensitivity?.SetWithoutNotify(right.Sensitivity);
        if (Find("Player")?.GetComponent<PlayerMovement>() is { } movement) RightJoystickCameraRotation?.SetWithoutNotify(movement.rightAreaRotateCamera);
    }

    public void LeftStickySettings()
    {
        if (FindLeft() is not { } left || LeftSticky is null) return;
        left.Sticky = LeftSticky.IsOn;
        left.Reinitialize();
    }

    public void LeftMoveBaseOnDragSettings()
    {
        if (FindLeft() is not { } left || LeftMoveBaseOnDrag is null) return;
        left.MoveBaseOnDrag = LeftMoveBaseOnDrag.IsOn;
        left.Reinitialize();
    }

    public void LeftStickMovementTrasholdSettings()
    {
        if (FindLeft() is not { } left || LeftStickMovementTrashold is null) return;
        left.MovementThreshold = (int)LeftStickMovementTrashold.Value;
        left.Reinitialize();
    }

    public void RightJoystickSensitivitySettings()
    {
        if (FindRight() is not { } right || RightJoystickSensitivity is null) return;
        right.Sensitivity = RightJoystickSensitivity.Value;
        right.Reinitialize();
    }

    /// <summary>Sets <c>rightAreaRotateCamera</c> of the player controller on the object "Player".</summary>
    public void RightJoystickCameraRotationSettings()
    {
        if (RightJoystickCameraRotation is null) return;
        if (Find("Player")?.GetComponent<PlayerMovement>() is { } movement) movement.rightAreaRotateCamera = RightJoystickCameraRotation.IsOn;
    }

    public void RestartScene() => Scenes.LoadScene(Scenes.ActiveSceneName);

    public void OpenSettings() => settingsPanel?.SetActive(true);

    public void CloseSettings() => settingsPanel?.SetActive(false);

    private GameObject? Joystick() => Find(Sticks.RootName);

    private LeftStick? FindLeft() => Joystick()?.GetComponentInChildren<LeftStick>(includeInactive: true);

    private RightStick? FindRight() => Joystick()?.GetComponentInChildren<RightStick>(includeInactive: true);
}
