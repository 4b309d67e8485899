namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The spots a spawner places things on: its children, drawn uniformly at random without
/// replacement, so two things never share a spot within one batch.
/// </summary>
public static class SpawnSpots
{
    public static List<Transform> ChildrenOf(GameObject spawner) => spawner.Transform.Children.ToList();

    /// <summary>
    /// Places <paramref name="count"/> copies of <paramref name="template"/> on spots taken out of
    /// <paramref name="spots"/>. When the spots run out the rest are not placed and the log says so.
    /// </summary>
    public static List<GameObject> PlaceWithoutRepeat(Component spawner, Template? template, List<Transform> spots, int count)
    {
        var placed = new List<GameObject>(Math.Max(0, count));
        if (template is null)
        {
            if (count > 0) spawner.Log.WarnOnce($"spots:{spawner.GetType().Name}:template", $"{spawner}: no template to place");
            return placed;
        }
        for (int i = 0; i < count; i++)
        {
            if (spots.Count == 0)
            {
                spawner.Log.Warn($"{spawner}: only {i} of {count} placed; the spots ran out");
                break;
            }
            int pick = spawner.Random.Range(0, spots.Count);
            var spot = spots[pick];
            spots.RemoveAt(pick);
            placed.Add(spawner.Instantiate(template, spot.Position, spot.Rotation));
        }
        return placed;
    }
}
