/*
 * Checks which object a trigger reports when it touches a tile layer's collider, and how a colour
 * tween treats the layer. The contact test builds its scene in a helper, teleports a kinematic
 * walker onto the single tile, then switches the layer's collider off and reads the enter and exit
 * lines a recording component gathered. Both contact tests rely on the owner lookup, which maps a
 * tile box to its layer and a plain collider to its own object.
 */
using Zanpo.Engine.Physics;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tests.Physics2D;
using Zanpo.Engine.Tilemaps;

namespace Zanpo.Engine.Tests.Tilemaps;

/// <summary>
/// A walker moved by its transform on a kinematic body with a trigger, as top-down heroes are,
/// meeting one-tile layers that stand for things on the ground (crops, weeds).
/// </summary>
public sealed class TileContactTests
{
    private static readonly SpriteSheet Tiles = SpriteSheet.Grid(new Sprite("Tiles", 16, 16) { PixelArt = true }, 16, 16, pixelsPerUnit: 16);

    private sealed class Owners : Component
    {
        /// <summary>
        /// Keeps callbacks in arrival order, so comparing the whole list also catches a repeated
        /// enter or a missing exit.
        /// </summary>
        public readonly List<string> Lines = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Lines.Add("enter " + TilemapCollider2D.OwnerOf(other).Name);
        protected internal override void OnTriggerExit2D(Collider2D other) => Lines.Add("exit " + TilemapCollider2D.OwnerOf(other).Name);
    }

    /// <summary>
    /// The walker starts at (-5, 0), away from the tile, and two frames run before the return, so
    /// an empty log afterwards proves that building the scene makes no contact.
    /// </summary>
    private static (GameHost Host, GameObject Walker, Owners Log, TilemapCollider2D Tile) Field(bool trigger, Vector2 tileAt, float scale)
    {
        var host = Scene2D.NewHost();
        host.BeginBuild();
        var crop = new GameObject(host, "Crop") { Tag = "Pickup" };
        crop.Transform.Position = new Vector3(tileAt, 0);
        crop.Transform.LocalScale = new Vector3(scale, scale, 1);
        var map = crop.AddComponent<Tilemap>();
        map.Tiles = Tiles.Frames;
        map.Resize(1, 1);
        map.SetTile(0, 0, 0);
        var tile = crop.AddComponent<TilemapCollider2D>();
        tile.IsTrigger = trigger;
        var walker = new GameObject(host, "Walker");
        walker.Transform.Position = new Vector3(-5, 0, 0);
        walker.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        walker.AddComponent<BoxCollider2D>().IsTrigger = true;
        var log = walker.AddComponent<Owners>();
        host.EndBuild();
        host.StepFrames(2);
        return (host, walker, log, tile);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0.75f)]
    public void A_walker_moved_onto_a_one_tile_layer_meets_the_layer_and_leaves_it_when_its_collider_goes(bool trigger, float scale)
    {
        var (host, walker, log, tile) = Field(trigger, new Vector2(10, 20), scale);
        Assert.Empty(log.Lines);
        // A tile is 16 pixels at 16 pixels per unit and grows from its lower left corner, so half
        // the scale reaches its centre: (10.375, 20.375) at scale 0.75.
        walker.Transform.Position = new Vector3(10 + scale / 2, 20 + scale / 2, 0);
        host.StepFrames(3);
        Assert.Equal(new[] { "enter Crop" }, log.Lines);
        Assert.Equal("Pickup", TilemapCollider2D.OwnerOf(tile.GetComponentInChildren<BoxCollider2D>(includeInactive: true)!).Tag);
        // The walker stays where it is, so only the vanished collider can cause the exit.
        tile.Enabled = false;
        host.StepFrames(3);
        Assert.Equal(new[] { "enter Crop", "exit Crop" }, log.Lines);
    }

    [Fact]
    public void A_collider_of_any_other_object_stands_for_its_own_object()
    {
        var host = Scene2D.NewHost();
        var o = new GameObject(host, "TileColliders");
        var box = o.AddComponent<BoxCollider2D>();
        Assert.Same(o, TilemapCollider2D.OwnerOf(box));
    }
}

/// <summary>A tile layer's colour as tweens see it.</summary>
public sealed class TileFadeTests
{
    [Fact]
    public void A_colour_tween_fades_a_whole_tile_layer_and_leaves_each_tile_its_own_colour()
    {
        var host = Scene2D.NewHost();
        var o = new GameObject(host, "Treasure");
        var map = o.AddComponent<Tilemap>();
        map.Resize(2, 1);
        map.SetColor(1, 0, new Color(1, 0, 0, 1));
        map.Color = new Color(1, 1, 1, 0);
        Zanpo.Engine.Tweening.TweenExtensions.TweenColor(o, Color.White, 0.5f);
        // Halfway through the 0.5 second tween; the wide range leaves room for the curve of the
        // default ease.
        host.Advance(0.25);
        Assert.InRange(map.Color.A, 0.2f, 0.95f);
        host.Advance(0.5);
        Assert.Equal(Color.White, map.Color);
        // The layer's colour and the tile's are stored apart, so the red survives the fade.
        Assert.Equal(new Color(1, 0, 0, 1), map.GetColor(1, 0));
    }
}
