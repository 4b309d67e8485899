using Zanpo.Engine.Input;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

/// <summary>
/// Aims the player's turret, and with it the view and the muzzle: a drag on the field (away from
/// the buttons) or the arrow keys turn it; Space fires a normal shot.
/// </summary>
public sealed class TankTurretAim : Component
{
    public const float DragDegreesPerUnit = 0.12f;
    public const float KeyDegreesPerSecond = 40f;
    public const float YawLimit = 55f;
    public const float PitchMin = -8f;
    public const float PitchMax = 25f;

    public GameObject? barrel;
    public ZanpoOfTitanTankState? tank;
    public float yaw, pitch = 6f;
    private bool dragging;

    protected override void Update()
    {
        var ui = Host.TryGetService<UiSystem>();
        if (Input.PointerPressed) dragging = ui?.PointerOverUi != true;
        if (!Input.PointerHeld) dragging = false;
        if (dragging)
        {
            yaw += Input.PointerDelta.X * DragDegreesPerUnit;
            pitch += Input.PointerDelta.Y * DragDegreesPerUnit;
        }
        yaw += Input.GetAxis("Horizontal") * KeyDegreesPerSecond * Time.DeltaTime;
        pitch += Input.GetAxis("Vertical") * KeyDegreesPerSecond * Time.DeltaTime;
        yaw = Math.Clamp(yaw, -YawLimit, YawLimit);
        pitch = Math.Clamp(pitch, PitchMin, PitchMax);
        Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        if (barrel is not null) barrel.Transform.LocalRotation = MathUtil.Euler(-pitch, 0, 0);
        if (Input.GetKeyDown(Key.Space)) tank?.NomalShot();
    }
}
