using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tilemaps;

/// <summary>
/// Solid boxes over the solid tiles of the <see cref="Tilemap"/> on the same object: each row's
/// runs of solid cells become one box, on a child object "TileColliders" that contacts report
/// from. Switched off, the layer's boxes leave the world (a bridge that opens, a wall that fades);
/// switched on again, or after tiles change, they are built anew before the next step.
/// </summary>
public sealed class TilemapCollider2D : Component
{
    public const string HolderName = "TileColliders";

    private GameObject? holder;
    private int builtVersion = -1;
    private Vector2 builtCell;

    /// <summary>Which tile indices are solid; every non-empty tile by default.</summary>
    public Func<int, bool>? IsSolidTile { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The boxes now in the world.</summary>
    public int BoxCount { get; private set; }

    protected internal override void OnEnable()
    {
        holder?.SetActive(true);
        Rebuild();
    }

    protected internal override void OnDisable() => holder?.SetActive(false);

    protected internal override void FixedUpdate() => Rebuild();

    /// <summary>Builds the boxes again if the tiles or the cell size changed since the last build.</summary>
    public void Rebuild()
    {
        var map = GetComponent<Tilemap>();
        if (map is null) return;
        if (map.Version == builtVersion && map.CellSize == builtCell && holder is not null) return;
        builtVersion = map.Version;
        builtCell = map.CellSize;
        if (holder is not null) Host.DestroyImmediate(holder);
        holder = new GameObject(Host, HolderName, GameObject) { Layer = GameObject.Layer };
        BoxCount = 0;
        var cell = map.CellSize;
        for (int y = 0; y < map.Height; y++)
        {
            int x = 0;
            while (x < map.Width)
            {
                if (!Solid(map, x, y)) { x++; continue; }
                int start = x;
                while (x < map.Width && Solid(map, x, y)) x++;
                var box = holder.AddComponent<BoxCollider2D>();
                box.IsTrigger = IsTrigger;
                box.Size = new Vector2((x - start) * cell.X, cell.Y);
                box.Offset = new Vector2((start + x) * 0.5f * cell.X, (y + 0.5f) * cell.Y);
                BoxCount++;
            }
        }
    }

    protected internal override void OnDestroy() => holder = null;

    /// <summary>
    /// The object a collider stands for: for a box of a tile layer, the layer's own object (its
    /// name and tag), else the collider's object.
    /// </summary>
    public static GameObject OwnerOf(Collider2D collider)
    {
        var obj = collider.GameObject;
        if (obj.Name == HolderName && obj.Parent is { } layer && layer.GetComponent<TilemapCollider2D>() is not null) return layer;
        return obj;
    }

    private bool Solid(Tilemap map, int x, int y)
    {
        int t = map.GetTile(x, y);
        return t != Tilemap.Empty && (IsSolidTile?.Invoke(t) ?? true);
    }
}
