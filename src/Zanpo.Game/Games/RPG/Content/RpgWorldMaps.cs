using static Zanpo.Game.Games.RPG.Content.RpgTiles;

namespace Zanpo.Game.Games.RPG.Content;

/// <summary>
/// The three stages' maps. The field runs north from the grassland with the town's gate, past the
/// island across a ford, through the forest, over the river's bridge, across the snowfield and the
/// desert to the demon land at the top. The town and the castle are maps of their own, drawn a
/// quarter smaller, as the hero is there.
/// </summary>
public static class RpgWorldMaps
{
    public const int FieldWidth = 56, FieldHeight = 128;
    public const int TownWidth = 40, TownHeight = 30;
    public const int CastleWidth = 24, CastleHeight = 18;

    /// <summary>Cell sizes: one unit a tile in the field, three quarters in the town and the castle.</summary>
    public const float FieldCell = 1f, TownCell = 0.75f, CastleCell = 0.75f;

    public static readonly Vector2 FieldOrigin = new(200, 0);
    public static readonly Vector2 TownOrigin = new(100, 0);

    /// <summary>The castle's door carpet is centred on x = 1, two rows above its floor's bottom edge at y = 0.</summary>
    public static readonly Vector2 CastleOrigin = new(1f - CastleWidth / 2 * CastleCell, -2 * CastleCell);

    // The field's bands (rows, inclusive).
    public const int GrassTop = 29, ForestTop = 47, BridgeTop = 57, SnowTop = 79, DesertTop = 101;
    public const int RiverBottom = 50, RiverTop = 55;

    /// <summary>The town's gate on the field (its lower left cell; it covers 2 by 2).</summary>
    public const int BadgeX = 27, BadgeY = 8;

    public const int IslandLeft = 40, ChannelLeft = 36, FordY = 15;

    /// <summary>The main path's middle column at a row.</summary>
    public static int PathX(int y)
    {
        if (y >= RiverBottom - 4 && y <= RiverTop + 4) return 28;
        return 28 + (int)MathF.Round(5f * MathF.Sin(y * 0.13f) * MathF.Min(1f, MathF.Abs(y - 53) / 10f));
    }

    public static RpgMap Field()
    {
        var m = new RpgMap(FieldWidth, FieldHeight, FieldOrigin, FieldCell);
        for (int y = 0; y < FieldHeight; y++)
            for (int x = 0; x < FieldWidth; x++)
            {
                float n = PixelPattern.Noise(x, y, 31);
                int ground;
                int standing = RpgMap.None;
                if (y <= GrassTop)
                {
                    bool island = x >= IslandLeft && x <= 53 && y >= 4 && y <= 27;
                    bool channel = x >= ChannelLeft && !island;
                    if (channel)
                    {
                        ground = y == FordY && x < IslandLeft ? Sand : Water;
                    }
                    else if (island)
                    {
                        bool beach = x <= IslandLeft + 1 || x >= 52 || y <= 5 || y >= 26;
                        ground = beach ? Sand : n < 0.15f ? GrassFlowers : Grass;
                        if (beach && n > 0.82f) standing = Palm;
                        else if (!beach && n > 0.9f) standing = Bush;
                        else if (!beach && n < 0.04f) standing = Tree;
                    }
                    else
                    {
                        ground = n < 0.1f ? GrassFlowers : n > 0.85f ? GrassTuft : Grass;
                        if (n > 0.935f) standing = Tree;
                        else if (n < 0.02f) standing = Rock;
                        else if (n > 0.9f && n < 0.91f) standing = Bush;
                    }
                }
                else if (y <= ForestTop)
                {
                    ground = n < 0.2f ? GrassTuft : Grass;
                    bool clearing = (x - 12) * (x - 12) + (y - 38) * (y - 38) < 16 || (x - 44) * (x - 44) + (y - 35) * (y - 35) < 14;
                    if (!clearing && n > 0.38f) standing = Tree;
                    else if (clearing && n > 0.92f) standing = Bush;
                }
                else if (y <= BridgeTop)
                {
                    ground = y >= RiverBottom && y <= RiverTop ? (y == RiverBottom || y == RiverTop ? Water : WaterDeep) : Grass;
                    if (ground == Grass && n > 0.8f) standing = Bush;
                }
                else if (y <= SnowTop)
                {
                    ground = Snow;
                    if (n > 0.8f) standing = Pine;
                    else if (n < 0.04f) standing = IceRock;
                }
                else if (y <= DesertTop)
                {
                    ground = Sand;
                    bool oasis = (x - 13) * (x - 13) + (y - 90) * (y - 90) < 7;
                    bool oasisRim = !oasis && (x - 13) * (x - 13) + (y - 90) * (y - 90) < 14;
                    if (oasis) ground = Water;
                    else if (oasisRim) { ground = Grass; if (n > 0.6f) standing = Palm; }
                    else if (n > 0.93f) standing = Cactus;
                    else if (n < 0.03f) standing = Rock;
                    else if (n > 0.9f && n < 0.905f) standing = Skull;
                }
                else
                {
                    ground = DarkGround;
                    bool pool = PixelPattern.Noise(x / 4, y / 4, 77) > 0.84f;
                    if (pool && n > 0.3f) ground = Lava;
                    else if (n > 0.9f) standing = DeadTree;
                    else if (n < 0.035f) standing = Skull;
                    else if (n > 0.86f && n < 0.88f) standing = Rock;
                }
                m.SetGround(x, y, ground);
                m.SetStanding(x, y, standing);
            }

        Borders(m);
        CarvePath(m);
        Badge(m);
        DemonCastle(m);
        return m;
    }

    private static void Borders(RpgMap m)
    {
        for (int y = 0; y < FieldHeight; y++)
            for (int x = 0; x < FieldWidth; x++)
            {
                bool edge = x <= 1 || x >= FieldWidth - 2 || y <= 1 || y >= FieldHeight - 2;
                if (!edge) continue;
                if (y <= BridgeTop) { m.SetGround(x, y, y >= RiverBottom && y <= RiverTop ? WaterDeep : Water); m.SetStanding(x, y, RpgMap.None); }
                else
                {
                    m.SetGround(x, y, y > DesertTop ? DarkGround : y > SnowTop ? Sand : Snow);
                    m.SetStanding(x, y, Mountain);
                }
            }
        // Mountains between the demon land and the desert leave a pass open on the path.
        for (int x = 2; x < FieldWidth - 2; x++)
            if (Math.Abs(x - PathX(DesertTop)) > 2 && PixelPattern.Noise(x, 5, 3) > 0.25f) m.SetStanding(x, DesertTop, Mountain);
    }

    private static void CarvePath(RpgMap m)
    {
        for (int y = BadgeY + 2; y < FieldHeight - 2; y++)
        {
            int cx = PathX(y);
            bool river = y >= RiverBottom && y <= RiverTop;
            for (int x = cx - 1; x <= cx + 1; x++)
            {
                m.SetStanding(x, y, RpgMap.None);
                if (river) m.SetGround(x, y, BridgePlank);
                else if (y > DesertTop) m.SetGround(x, y, DarkPath);
                else if (y > SnowTop) m.SetGround(x, y, RpgTiles.Path);
                else if (y > BridgeTop) m.SetGround(x, y, SnowPath);
                else m.SetGround(x, y, RpgTiles.Path);
            }
            // Where the path bends, the row between two columns is opened too.
            int next = PathX(y + 1);
            for (int x = Math.Min(cx, next) - 1; x <= Math.Max(cx, next) + 1; x++)
            {
                m.SetStanding(x, y, RpgMap.None);
                if (!river) m.SetGround(x, y, y > DesertTop ? DarkPath : y > SnowTop ? RpgTiles.Path : y > BridgeTop ? SnowPath : RpgTiles.Path);
            }
        }
        // A track west to the ford and the island.
        for (int x = PathX(FordY); x < IslandLeft + 3; x++)
        {
            m.SetStanding(x, FordY, RpgMap.None);
            if (m.GroundAt(x, FordY) is Grass or GrassFlowers or GrassTuft) m.SetGround(x, FordY, RpgTiles.Path);
        }
        // A ring of path round the town's gate.
        for (int y = BadgeY - 3; y <= BadgeY + 4; y++)
            for (int x = BadgeX - 3; x <= BadgeX + 4; x++)
            {
                m.SetStanding(x, y, RpgMap.None);
                bool ring = y == BadgeY - 2 || y == BadgeY + 3 || x == BadgeX - 2 || x == BadgeX + 3;
                m.SetGround(x, y, ring ? RpgTiles.Path : Grass);
            }
    }

    /// <summary>The demon king's keep at the top of the demon land, its gate on the path.</summary>
    private static void DemonCastle(RpgMap m)
    {
        int cx = PathX(FieldHeight - 6), top = FieldHeight - 3, bottom = FieldHeight - 8;
        for (int y = bottom; y <= top; y++)
            for (int x = cx - 6; x <= cx + 6; x++)
            {
                m.SetGround(x, y, DarkPath);
                bool wall = y == top || y == top - 1 || x == cx - 6 || x == cx + 6;
                m.SetStanding(x, y, wall ? (y == top ? CastleTop : CastleWall) : RpgMap.None);
            }
        for (int x = cx - 1; x <= cx + 1; x++) m.SetStanding(x, bottom, RpgMap.None);
        m.SetStanding(cx - 6, bottom, Torch);
        m.SetStanding(cx + 6, bottom, Torch);
        m.SetStanding(cx - 3, top - 1, Banner);
        m.SetStanding(cx + 3, top - 1, Banner);
        for (int x = cx - 5; x <= cx + 5; x++) if (Math.Abs(x - cx) > 1) m.SetStanding(x, bottom, CastleWall);
    }

    private static void Badge(RpgMap m)
    {
        for (int y = BadgeY; y <= BadgeY + 1; y++) for (int x = BadgeX; x <= BadgeX + 1; x++) m.SetGround(x, y, Grass);
    }

    // ---- the town ----

    public const int TownRoadY = 14, TownRoadX = 19, TownUpGateX = 7;

    /// <summary>The cells of the three crops and the three weeds.</summary>
    public static readonly (int X, int Y)[] CropCells = { (27, 5), (29, 6), (31, 4) };
    public static readonly (int X, int Y)[] WeedCells = { (8, 4), (13, 9), (15, 3) };

    public static RpgMap Town()
    {
        var m = new RpgMap(TownWidth, TownHeight, TownOrigin, TownCell);
        for (int y = 0; y < TownHeight; y++)
            for (int x = 0; x < TownWidth; x++)
            {
                float n = PixelPattern.Noise(x, y, 55);
                m.SetGround(x, y, n < 0.12f ? GrassFlowers : n > 0.88f ? GrassTuft : Grass);
            }
        // Roads: the east-west street, the north-south one to the castle and the lane to the north gate.
        m.FillGround(0, TownRoadY - 1, TownWidth - 1, TownRoadY + 1, Cobble);
        m.FillGround(TownRoadX - 1, 0, TownRoadX + 1, TownHeight - 1, Cobble);
        m.FillGround(TownUpGateX - 1, TownRoadY, TownUpGateX + 1, TownHeight - 1, Cobble);
        // The hedge round the town, open at its five gates.
        for (int x = 0; x < TownWidth; x++)
        {
            if (Math.Abs(x - TownRoadX) > 1) m.SetStanding(x, 0, Bush);
            if (Math.Abs(x - TownRoadX) > 1 && Math.Abs(x - TownUpGateX) > 1) m.SetStanding(x, TownHeight - 1, Bush);
        }
        for (int y = 0; y < TownHeight; y++)
        {
            if (Math.Abs(y - TownRoadY) > 1)
            {
                m.SetStanding(0, y, Bush);
                m.SetStanding(TownWidth - 1, y, Bush);
            }
        }
        // The castle's wall along the top, its gate over the road.
        for (int x = 12; x <= 26; x++)
        {
            if (Math.Abs(x - TownRoadX) <= 1) continue;
            m.SetStanding(x, TownHeight - 2, CastleTop);
            m.SetStanding(x, TownHeight - 3, CastleWall);
        }
        m.SetStanding(TownRoadX - 2, TownHeight - 3, Banner);
        m.SetStanding(TownRoadX + 2, TownHeight - 3, Banner);
        m.FillGround(TownRoadX - 1, TownHeight - 3, TownRoadX + 1, TownHeight - 1, Stairs);

        House(m, 1, 18, RoofRed);
        House(m, 10, 18, RoofBlue);
        House(m, 23, 18, RoofGreen);
        House(m, 30, 18, RoofRed);
        House(m, 30, 23, RoofBlue);
        House(m, 10, 23, RoofGreen);
        // The farm: tilled soil behind a fence.
        m.FillGround(25, 2, 33, 8, Soil);
        for (int x = 24; x <= 34; x++) { if (x != 24) m.SetStanding(x, 9, Fence); m.SetStanding(x, 1, Fence); }
        for (int y = 2; y <= 8; y++) m.SetStanding(34, y, Fence);
        // The plaza: a well with flowerbeds, a sign, barrels.
        m.SetStanding(24, 15 - 4, Well);
        m.SetStanding(22, 11, Flowerbed);
        m.SetStanding(26, 11, Flowerbed);
        m.SetStanding(TownRoadX - 3, 11, Sign);
        m.SetStanding(16, 17, Barrel);
        m.SetStanding(17, 17, Barrel);
        m.SetStanding(3, 10, Tree);
        m.SetStanding(4, 6, Tree);
        m.SetStanding(10, 2, Tree);
        m.SetStanding(36, 24, Tree);
        m.SetStanding(37, 5, Tree);
        m.SetStanding(15, 24, Flowerbed);
        m.SetStanding(3, 25, Flowerbed);
        return m;
    }

    /// <summary>A house five cells wide: two rows of roof over a row of wall with windows and a door.</summary>
    private static void House(RpgMap m, int x0, int y0, int roof)
    {
        for (int x = x0; x < x0 + 5; x++)
        {
            m.SetStanding(x, y0, x == x0 + 2 ? Door : x == x0 + 1 || x == x0 + 3 ? HouseWindow : HouseWall);
            m.SetStanding(x, y0 + 1, roof);
            m.SetStanding(x, y0 + 2, roof);
        }
        m.SetGround(x0 + 2, y0 - 1, Cobble);
    }

    // ---- the castle ----

    public const int CarpetX = 11;

    public static RpgMap Castle()
    {
        var m = new RpgMap(CastleWidth, CastleHeight, CastleOrigin, CastleCell);
        m.FillGround(0, 0, CastleWidth - 1, CastleHeight - 1, CastleFloor);
        m.FillGround(CarpetX, 0, CarpetX + 1, CastleHeight - 3, Carpet);
        m.FillGround(CarpetX - 2, CastleHeight - 4, CarpetX + 3, CastleHeight - 3, Carpet);
        for (int x = 0; x < CastleWidth; x++)
        {
            m.SetStanding(x, CastleHeight - 1, CastleTop);
            m.SetStanding(x, CastleHeight - 2, x % 4 == 2 ? Banner : CastleWall);
            if (x < CarpetX || x > CarpetX + 1) m.SetStanding(x, 0, CastleWall);
        }
        for (int y = 0; y < CastleHeight; y++)
        {
            m.SetStanding(0, y, CastleWall);
            m.SetStanding(CastleWidth - 1, y, CastleWall);
        }
        foreach (int y in new[] { 4, 8, 12 })
        {
            m.SetStanding(7, y, Pillar);
            m.SetStanding(16, y, Pillar);
        }
        m.SetStanding(3, 14, Torch);
        m.SetStanding(20, 14, Torch);
        m.SetStanding(2, 3, Shelf);
        m.SetStanding(3, 3, Shelf);
        m.SetStanding(20, 3, Barrel);
        m.SetStanding(21, 3, Barrel);
        return m;
    }
}
