using Zanpo.Engine;

namespace Zanpo.Game.Items;

/// <summary>The toilet ride; <see cref="isToillet"/> is true while the hero rides it.</summary>
public sealed partial class ToilletRideAble : Component
{
    public static bool isToillet;

    internal static void ResetStatics() => isToillet = false;
}
