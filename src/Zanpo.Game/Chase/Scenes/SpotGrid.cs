namespace Zanpo.Game.Chase.Scenes;

/// <summary>Spot lists laid out by rule: along street lines, or in a grid over a room.</summary>
internal static class SpotGrid
{
    /// <summary>Points every <paramref name="step"/> along the centre line of each street (both ways), once each.</summary>
    public static List<Vector3> AlongStreets(IReadOnlyList<float> roads, float reach, float step, Func<Vector3, bool> keep)
    {
        var spots = new List<Vector3>();
        void Add(Vector3 p)
        {
            if (keep(p) && spots.All(s => Vector3.DistanceSquared(s, p) > step * step * 0.5f)) spots.Add(p);
        }
        foreach (float r in roads)
            for (float t = -reach; t <= reach + 1e-3f; t += step)
            {
                Add(new Vector3(r, 0, t));
                Add(new Vector3(t, 0, r));
            }
        return spots;
    }

    /// <summary>A grid of points over a rectangle (x and z), <paramref name="columns"/> by <paramref name="rows"/>, inset by half a step.</summary>
    public static IEnumerable<Vector3> Grid(Vector3 min, Vector3 max, int columns, int rows)
    {
        float sx = (max.X - min.X) / columns, sz = (max.Z - min.Z) / rows;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                yield return new Vector3(min.X + (c + 0.5f) * sx, 0, min.Z + (r + 0.5f) * sz);
    }
}
