namespace Zanpo.Game.Items;

/// <summary>Places pickups on a spawner's children, no two on one point.</summary>
internal static class PickupPlacer
{
    /// <summary>
    /// The spawner's children as spawn points. Then <paramref name="count"/> pickups on random
    /// points, each point used once; asked for more than there are points, every point gets one.
    /// </summary>
    public static List<Transform> PlaceApart(Component spawner, Template? template, int count)
    {
        var free = spawner.Transform.Children.ToList();
        if (template is not null)
            for (int i = 0; i < count && free.Count > 0; i++)
            {
                int pick = spawner.Random.Range(0, free.Count);
                spawner.Instantiate(template, free[pick].Position, free[pick].Rotation);
                free.RemoveAt(pick);
            }
        return spawner.Transform.Children.ToList();
    }
}
