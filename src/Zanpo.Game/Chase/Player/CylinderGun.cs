using Zanpo.Engine.Sticks;

namespace Zanpo.Game.Chase.Player;

/// <summary>A gun barrel that tilts with the view: local rotation (0, 90, view pitch + 90) every frame.</summary>
public sealed class CylinderGun : Component
{
    protected override void Update() =>
        Transform.LocalRotation = MathUtil.Euler(0f, 90f, StickValues.RightRotY + 90f);
}
