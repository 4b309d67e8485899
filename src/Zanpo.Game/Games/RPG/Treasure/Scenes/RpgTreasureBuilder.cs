using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Content;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.Scenes;

namespace Zanpo.Game.Games.RPG.Treasure.Scenes;

/// <summary>
/// The treasure chests of the field, one tile each, tagged "PixelTreasure" with a solid body:
/// on the island's shore by the ford, twice in the forest, in the snow, by the oasis and in the
/// demon land. A lane is cleared to each from the main path, so every chest can be reached.
/// </summary>
public static class RpgTreasureBuilder
{
    /// <summary>The chests' cells in the field.</summary>
    public static readonly (int X, int Y)[] FieldCells = { (45, 15), (18, 40), (38, 34), (40, 68), (17, 91), (20, 112) };

    public static void Build(GameHost host, RpgSceneParts parts, RPGItemUse items, RpgMessageLabels labels)
    {
        var field = RpgWorldMaps.Field();
        var ground = host.FindIncludingInactive("FieldGround")?.GetComponent<Tilemap>();
        var standing = host.FindIncludingInactive("FieldStanding")?.GetComponent<Tilemap>();
        var shore = host.FindIncludingInactive("FieldShore")?.GetComponent<Tilemap>();
        var root = new GameObject(host, "Treasures");
        for (int i = 0; i < FieldCells.Length; i++)
        {
            var (x, y) = FieldCells[i];
            // The trees and rocks round a chest and along a lane from the path make way for it.
            for (int dy = -1; dy <= 1; dy++) for (int dx = -1; dx <= 1; dx++) Clear(field, ground, standing, shore, x + dx, y + dy);
            int path = RpgWorldMaps.PathX(y);
            for (int lx = Math.Min(path, x); lx <= Math.Max(path, x); lx++) Clear(field, ground, standing, shore, lx, y - 1);
            Chest(host, root, "Treasure" + i, field.World(x, y), field.Cell, parts.Manager, items, labels);
        }
    }

    /// <summary>Opens a cell: nothing standing on it, and dry ground of its band where there was water or lava.</summary>
    private static void Clear(RpgMap field, Tilemap? ground, Tilemap? standing, Tilemap? shore, int x, int y)
    {
        standing?.SetTile(x, y, Tilemap.Empty);
        if (field.GroundAt(x, y) is not (RpgTiles.Water or RpgTiles.WaterDeep or RpgTiles.Lava)) return;
        ground?.SetTile(x, y, y > RpgWorldMaps.DesertTop ? RpgTiles.DarkGround : y > RpgWorldMaps.SnowTop ? RpgTiles.Sand : y > RpgWorldMaps.BridgeTop ? RpgTiles.Snow : RpgTiles.Grass);
        shore?.SetTile(x, y, Tilemap.Empty);
    }

    /// <summary>One chest at a cell's lower left corner.</summary>
    public static GameObject Chest(GameHost host, GameObject parent, string name, Vector3 cellCorner, float cell, RPGGameSceneManager manager, RPGItemUse items, RpgMessageLabels labels)
    {
        var o = new GameObject(host, name, parent) { Tag = RPGmoveController.TreasureTag };
        o.Transform.Position = cellCorner;
        o.Transform.LocalScale = new Vector3(cell, cell, 1);
        var t = o.AddComponent<Tilemap>();
        t.Tiles = Tile().Frames;
        t.Resize(1, 1);
        t.SetTile(0, 0, 0);
        t.SortingLayer = RpgStageBuilder.StandingLayer;
        var reach = o.AddComponent<BoxCollider2D>();
        reach.IsTrigger = true;
        reach.Offset = new Vector2(0.5f, 0.5f);
        reach.Size = new Vector2(1.9f, 1.9f);
        var body = new GameObject(host, "Body", o) { Layer = RpgStageBuilder.WallLayer };
        body.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        body.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
        var talk = o.AddComponent<HumanTalkConversation>();
        talk.humanName = "ざんぽ";
        talk.isTreasure = true;
        talk.gMane = manager;
        labels.Wire(talk);
        var treasure = o.AddComponent<RPGPixelTreasureState>();
        treasure.gmana = manager;
        treasure.rpgItemUse = items;
        return o;
    }

    private static SpriteSheet Tile() => SheetPainter.Paint("RpgTreasureTile", 16, 16, 1, 1, (p, _) =>
    {
        var wood = Color.FromHex("#a0582a");
        var band = Color.FromHex("#ffd23f");
        var ink = Color.FromHex("#2b2330");
        p.RoundRect(1, 3, 14, 5, 2, wood).Block(1, 7, 14, 7, wood).Block(1, 7, 14, 1, band).Block(1, 12, 14, 1, band);
        p.Block(4, 3, 1, 11, band).Block(11, 3, 1, 11, band).Block(7, 6, 2, 3, band).Pixel(7, 7, ink);
        p.Pixel(3, 4, Color.FromHex("#d08a50"));
        p.Outline(ink, 1);
    }, RpgTiles.Size, Vector2.Zero, pixelArt: true);
}
