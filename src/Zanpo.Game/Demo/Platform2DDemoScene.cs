/*
 * Builds a 2D demonstration scene from code. Build sets up the camera, then the background, two
 * tilemaps, the walking hero, the camera follow, the toys and the caption. The ground and wall
 * maps share one origin and size, so a cell number means the same place in both, and other
 * positions are offsets from that origin. After building, movement is left to the components
 * attached here, such as DemoWalker and DemoCameraFollow.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Pointer2D;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Demo;

/// <summary>
/// "Platform2DDemo": a pixel-art field of tiles where Zanpo walks four ways (WASD / arrows), a
/// stone pen holding a pile of painted toys that the mouse picks up, carries and drops, and a
/// sky, hills and clouds drifting behind at their own depths. It shows the 2D platform working
/// together; no game rules live here.
/// </summary>
public static class Platform2DDemoScene
{
    public const string Name = "Platform2DDemo";
    public const int ToyCount = 200;
    public const int MapWidth = 34, MapHeight = 12;

    /// <summary>Sorting layers, back to front.</summary>
    public const int BackgroundLayer = -10, GroundLayer = 0, WallLayer = 1, CharacterLayer = 2;

    /// <summary>The map's lower left corner in the world; one tile is one unit.</summary>
    public static readonly Vector2 MapOrigin = new(-20, -12);

    /// <summary>The pen's inside, in cells.</summary>
    public const int PenLeft = 20, PenRight = 32, PenBottom = 1, PenTop = 11;

    public static void Build(GameHost host)
    {
        var camera = SceneKit2D.MainCamera(host, 7.5f, Color.FromHex("#8fd3ff"), Platform2DDemoArt.PixelsPerUnit);

        BuildBackground(host, camera);
        var tiles = Platform2DDemoArt.Tiles();
        BuildGround(host, tiles);
        BuildWalls(host, tiles);
        // The hero must exist before the follow component below can take its transform as target.
        var hero = BuildWalker(host);
        var follow = camera.GameObject.AddComponent<DemoCameraFollow>();
        follow.target = hero.Transform;
        // Limits for the camera's centre: x from -6.6 to 0.6 and y from -4.5 to 0. Each minimum
        // must stay at or below its maximum, because the follow component uses Math.Clamp, which
        // throws otherwise; a map narrower than 26.8 units would break that.
        follow.min = new Vector2(MapOrigin.X + 13.4f, MapOrigin.Y + 7.5f);
        // No half view is taken off the top, so the camera can rise to the map's upper edge and
        // show the background above it.
        follow.max = new Vector2(MapOrigin.X + MapWidth - 13.4f, MapOrigin.Y + MapHeight);
        BuildToys(host);
        BuildCaption(host);
    }

    private static void BuildBackground(GameHost host, Camera camera)
    {
        // The last number before the factor stacks the layers from sky at 0 to near hills at 3.
        // The factors run from 1 for the sky to 0.5 for the near hills, so the layers shift by
        // different amounts as the camera moves.
        Layer(host, "Sky", Platform2DDemoArt.Sky(), new Vector3(0, 2, 0), new Vector3(30, 12, 1), 0, new Vector2(1f, 1f), camera);
        Layer(host, "FarHills", Platform2DDemoArt.Hills(Color.FromHex("#9fc8e8"), 3), new Vector3(0, -0.5f, 0), Vector3.One, 1, new Vector2(0.8f, 0.8f), camera);
        Layer(host, "Cloud", Platform2DDemoArt.Cloud(), new Vector3(-6, 3.5f, 0), Vector3.One, 2, new Vector2(0.9f, 0.9f), camera);
        Layer(host, "NearHills", Platform2DDemoArt.Hills(Color.FromHex("#6fbf73"), 8), new Vector3(4, -1f, 0), Vector3.One, 3, new Vector2(0.5f, 0.5f), camera);
    }

    private static void Layer(GameHost host, string name, Sprite sprite, Vector3 at, Vector3 scale, int order, Vector2 factor, Camera camera)
    {
        var o = new GameObject(host, name);
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayer = BackgroundLayer;
        r.SortingOrder = order;
        var p = o.AddComponent<Parallax2D>();
        p.Camera = camera;
        p.Factor = factor;
    }

    private static Tilemap Map(GameHost host, string name, SpriteSheet tiles, int layer)
    {
        var o = new GameObject(host, name);
        // Cell (x, y) has its lower left corner at this origin plus (x, y); cell (17, 8) starts at
        // (-3, -4).
        o.Transform.Position = new Vector3(MapOrigin, 0);
        var map = o.AddComponent<Tilemap>();
        map.Tiles = tiles.Frames;
        // The map gets its size before the callers write any cells.
        map.Resize(MapWidth, MapHeight);
        map.SortingLayer = layer;
        return map;
    }

    private static void BuildGround(GameHost host, SpriteSheet tiles)
    {
        var ground = Map(host, "Ground", tiles, GroundLayer);
        var random = new GameRandom(12);
        for (int y = 0; y < MapHeight; y++)
            for (int x = 0; x < MapWidth; x++)
            {
                // Drawn for each cell even when path or water replaces it, so moving the path or
                // pond does not reshuffle the flowers elsewhere.
                int tile = random.Range(0, 10) == 0 ? Platform2DDemoArt.Flowers : Platform2DDemoArt.Grass;
                // Later tests win: the path replaces grass, and the pond would replace the path if
                // the two ever overlapped.
                if (y == 8 || (x == 12 && y < 8)) tile = Platform2DDemoArt.Path;
                if (x >= 3 && x <= 8 && y >= 1 && y <= 4) tile = Platform2DDemoArt.Water;
                ground.SetTile(x, y, tile);
            }
        // The pond's far edge fades out, showing per-tile colours.
        for (int x = 3; x <= 8; x++) ground.SetColor(x, 4, new Color(1, 1, 1, 0.6f));
    }

    private static void BuildWalls(GameHost host, SpriteSheet tiles)
    {
        var walls = Map(host, "Walls", tiles, WallLayer);
        for (int x = 0; x < MapWidth; x++) walls.SetTile(x, 0, Platform2DDemoArt.Stone);
        for (int y = 0; y <= PenTop; y++)
        {
            walls.SetTile(PenLeft - 1, y, Platform2DDemoArt.Stone);
            // PenRight + 1 is 33, the last column of a 34-wide map, and PenTop is 11, the last
            // row; widening the pen means enlarging the map too.
            walls.SetTile(PenRight + 1, y, Platform2DDemoArt.Stone);
            walls.SetTile(0, y, Platform2DDemoArt.Stone);
        }
        // Only the wall map gets a collider, so the ground map's water and path do not block the
        // hero.
        walls.GameObject.AddComponent<TilemapCollider2D>();
    }

    private static GameObject BuildWalker(GameHost host)
    {
        var sheet = Platform2DDemoArt.Walker();
        var hero = new GameObject(host, "Zanpo") { Tag = "Player" };
        // The middle of column 17, with the feet on the lower edge of row 8, the path.
        hero.Transform.Position = new Vector3(MapOrigin.X + 17.5f, MapOrigin.Y + 8, 0);
        var renderer = hero.AddComponent<SpriteRenderer>();
        renderer.Frame = sheet[0];
        renderer.SortingLayer = CharacterLayer;
        var rb = hero.AddComponent<Rigidbody2D>();
        // The field is seen from above, so gravity must not pull the hero down the map, while the
        // toys keep theirs and fall.
        rb.GravityScale = 0f;
        rb.FreezeRotation = true;
        var body = hero.AddComponent<BoxCollider2D>();
        body.Size = new Vector2(0.6f, 0.4f);
        // With the pivot at the feet, the box covers heights 0 to 0.4, so the head can overlap a
        // wall behind it.
        body.Offset = new Vector2(0, 0.2f);
        var animator = hero.AddComponent<Animator>();
        animator.RestartOnShow = true;
        // The order must match the rows of the walker's sheet, and the names must match the "Walk"
        // states that DemoWalker plays.
        string[] facings = { "Down", "Left", "Right", "Up" };
        for (int row = 0; row < facings.Length; row++)
            animator.AddState("Walk" + facings[row], SpriteClip.Create("Walk" + facings[row], sheet.Row(row), 8f));
        animator.DefaultState = "WalkDown";
        // DemoWalker sets this flag every frame, so the name must stay the same in both places.
        animator.AddBool("Walking");
        hero.AddComponent<DemoWalker>();
        return hero;
    }

    private static void BuildToys(GameHost host)
    {
        var random = new GameRandom(7);
        // Five sprites are painted once and shared by all the toys; toy 7 uses sprite 2.
        var sprites = Enumerable.Range(0, 5).Select(Platform2DDemoArt.Toy).ToArray();
        var pile = new GameObject(host, "Toys");
        for (int i = 0; i < ToyCount; i++)
        {
            var toy = new GameObject(host, "Toy" + i, pile);
            // Keeps centres between 20.5 and 32.5 cells, half a unit clear of the pen's walls and
            // more than the 0.29 collider radius.
            float x = MapOrigin.X + random.Range(PenLeft + 0.5f, PenRight + 0.5f);
            // Each toy starts 0.06 higher than the one before, so the pile falls in spread out.
            // The last begins at least 13.94 units above the map's bottom, over the open top of
            // the pen.
            float y = MapOrigin.Y + PenBottom + 1f + i * 0.06f + random.Range(0f, 0.5f);
            toy.Transform.Position = new Vector3(x, y, 0);
            var r = toy.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingLayer = CharacterLayer;
            // A different order for each toy fixes which one is drawn in front where they overlap.
            r.SortingOrder = i;
            // Damped so a pile at rest stops rolling and falls asleep instead of trembling.
            var body = toy.AddComponent<Rigidbody2D>();
            body.AngularDamping = 3f;
            body.LinearDamping = 0.3f;
            toy.AddComponent<CircleCollider2D>().Radius = 0.29f;
            toy.AddComponent<Draggable2D>();
        }
    }

    private static void BuildCaption(GameHost host)
    {
        var canvas = UiFactory.Canvas(host);
        UiFactory.Label(canvas, "Caption", "2D デモ：WASDであるく・おもちゃをドラッグ", new Vector2(0, -40), new Vector2(1000, 60), 34, Palette.PanelDark, anchor: new Vector2(0.5f, 1f));
    }
}
