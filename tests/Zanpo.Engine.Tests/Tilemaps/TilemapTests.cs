/*
 * Exercises a tile layer's cell lookups, per-tile colours and the collider boxes made from its
 * solid tiles. The tests share one small room, built afresh for each on a host of its own, so one
 * may change tiles or switch colliders off without touching another. Collider results are read
 * only after frames have been stepped.
 */
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tests.Physics2D;
using Zanpo.Engine.Tilemaps;

namespace Zanpo.Engine.Tests.Tilemaps;

public sealed class TilemapTests
{
    private static readonly SpriteSheet Tiles = SpriteSheet.Grid(new Sprite("Tiles", 32, 16) { PixelArt = true }, 16, 16, pixelsPerUnit: 16);

    /// <summary>A 6×3 layer at (-3, 0): a floor row of tile 0 and a wall of tile 1 at x = 4.</summary>
    private static (GameHost host, Tilemap map, TilemapCollider2D walls) Room()
    {
        var host = Scene2D.NewHost();
        var o = new GameObject(host, "Walls");
        o.Transform.Position = new Vector3(-3, 0, 0);
        var map = o.AddComponent<Tilemap>();
        map.Tiles = Tiles.Frames;
        map.Resize(6, 3);
        for (int x = 0; x < 6; x++) map.SetTile(x, 0, 0);
        map.SetTile(4, 1, 1);
        map.SetTile(4, 2, 1);
        var walls = o.AddComponent<TilemapCollider2D>();
        return (host, map, walls);
    }

    [Fact]
    public void Cells_map_to_the_world_from_the_lower_left_and_back()
    {
        var (_, map, _) = Room();

        // The layer's origin is at x = -3 and cells are one unit wide, so column 4 begins at x =
        // 1; going back, 1.9 + 3 = 4.9 falls in column 4.
        Assert.Equal(new Vector2(1, 1), map.CellToWorld(4, 1));
        Assert.Equal((4, 1), map.WorldToCell(new Vector2(1.9f, 1.1f)));
        // Both corners are inclusive cells clipped to the layer: -9 becomes 0, and 2.5 + 3 = 5.5
        // gives column 5.
        Assert.Equal((0, 0, 5, 1), map.CellsIn(new Vector2(-9, -9), new Vector2(2.5f, 1.5f)));
        Assert.Same(Tiles[1], map.FrameAt(4, 2));
        // An empty cell inside the layer and a cell outside it both give null, whereas setting a
        // colour outside throws.
        Assert.Null(map.FrameAt(0, 2));
        Assert.Null(map.FrameAt(-1, 0));
    }

    [Fact]
    public void Each_tile_keeps_its_own_colour_so_one_can_fade_alone()
    {
        var (_, map, _) = Room();

        map.SetColor(4, 1, new Color(1, 1, 1, 0.25f));

        Assert.Equal(0.25f, map.GetColor(4, 1).A);
        Assert.Equal(1f, map.GetColor(4, 2).A);
        Assert.Throws<ArgumentOutOfRangeException>(() => map.SetColor(6, 0, Color.White));
    }

    [Fact]
    public void Solid_tiles_stop_a_falling_box_and_switched_off_they_let_it_through()
    {
        var (host, _, walls) = Room();
        var onFloor = Scene2D.Box(host, "OnFloor", new Vector2(-1.5f, 3));
        var onWall = Scene2D.Box(host, "OnWall", new Vector2(1.5f, 5));
        host.StepFrames(120);

        Assert.Equal(3, walls.BoxCount); // the floor row as one box, the wall as one box a row
        // The floor's top is at y = 1 and the wall's at y = 3, so the boxes rest with their
        // centres half a unit higher.
        Assert.InRange(onFloor.Transform.Position.Y, 1.4f, 1.6f);
        Assert.InRange(onWall.Transform.Position.Y, 3.4f, 3.6f);

        walls.Enabled = false;
        host.StepFrames(60);

        Assert.True(onFloor.Transform.Position.Y < -1f, "the box still rests on a layer whose colliders are off");
        Assert.True(onWall.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Changed_tiles_rebuild_the_boxes_before_the_next_step()
    {
        var (host, map, walls) = Room();
        host.StepFrames(1);
        int before = walls.BoxCount;

        // Columns 0 to 1 and 3 to 5 remain, which makes two floor boxes.
        map.SetTile(2, 0, Tilemap.Empty); // splits the floor in two
        walls.IsSolidTile = t => t == 0; // and the wall no longer counts
        map.SetTile(4, 2, Tilemap.Empty);
        host.StepFrames(1);

        Assert.Equal(3, before);
        Assert.Equal(2, walls.BoxCount);
        // World x = -0.5 lies in column 2, the new gap, while -2.5 lies in column 0, still solid.
        Assert.Null(host.Service<PhysicsWorld2D>().OverlapPoint(new Vector2(-0.5f, 0.5f)));
        Assert.NotNull(host.Service<PhysicsWorld2D>().OverlapPoint(new Vector2(-2.5f, 0.5f)));
    }
}
