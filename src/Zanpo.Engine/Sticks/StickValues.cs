namespace Zanpo.Engine.Sticks;

/// <summary>
/// The latest values of the live on-screen sticks, kept in statics so the player controller and
/// scripts (<c>StickValues.LeftPositionX</c>...) read them without holding a stick, across scene
/// loads. Every enabled <see cref="LeftStick"/> writes the Left fields and every enabled
/// <see cref="RightStick"/> the Right fields once a frame, before any Update; a stick that is
/// disabled or destroyed writes a let-go stick (no deflection, no shot, no jump) and leaves the view
/// angles as they were. <see cref="RightJump"/> may also be written from outside (a jump pad): the
/// right stick adopts the change on its next tick, so raising it here or on the stick is the same,
/// and so is clearing it with either <c>ConsumeJump</c>. One running game per process shares them.
/// </summary>
public static class StickValues
{
    public static float LeftPositionX;
    public static float LeftPositionY;
    public static float LeftAngle;
    public static float RightRotX;
    public static float RightRotY;
    public static bool RightShot;
    public static bool RightJump;

    public static void Reset()
    {
        LeftPositionX = LeftPositionY = LeftAngle = 0f;
        RightRotX = RightRotY = 0f;
        RightShot = RightJump = false;
    }

    /// <summary>Reads the jump signal and clears it.</summary>
    public static bool ConsumeJump()
    {
        bool raised = RightJump;
        RightJump = false;
        return raised;
    }
}
