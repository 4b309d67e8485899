using Zanpo.Engine;

namespace Zanpo.Game.Items;

/// <summary>The decoy item on the hero. The decoy flag and its seconds left outlive the scene.</summary>
public sealed partial class DummyCloneState : Component
{
    public static bool isDummy;
    public static float dummyTime;

    internal static void ResetStatics()
    {
        isDummy = false;
        dummyTime = 0f;
    }
}
