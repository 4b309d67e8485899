/*
 * Fixes the back-to-front order that DrawOrder2D gives to sprites and tile layers: sorting layer,
 * then order within the layer, then position, then creation. The small tests sort a list of
 * components whose starting order is wrong on purpose. The large one sorts a shuffled crowd and
 * checks the result against Compare, so that the sort and the pairwise rule cannot drift apart.
 * Make creates the sprites for all of them.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;

namespace Zanpo.Engine.Tests.Sprites;

public sealed class SpriteSortingTests
{
    private static readonly Sprite Dot = new("Dot", 1, 1);

    /// <summary>
    /// In the first three rows a later rule would give the opposite answer, which proves the
    /// precedence. For example, order 99 still loses to a higher layer, and y = -9, which would be
    /// in front by height, loses to a lower order or a larger z.
    /// </summary>
    public static TheoryData<string, (int layer, int order, Vector3 at), (int layer, int order, Vector3 at)> BackThenFront => new()
    {
        { "a lower layer is behind whatever its order", (0, 99, Vector3.Zero), (1, -5, Vector3.Zero) },
        { "a lower order is behind in one layer", (2, 1, new Vector3(0, -9, 0)), (2, 3, new Vector3(0, 9, 0)) },
        { "farther (larger z) is behind at equal order", (0, 0, new Vector3(0, -9, 5)), (0, 0, new Vector3(0, 9, 1)) },
        { "higher on screen is behind at equal z", (0, 0, new Vector3(3, 2, 0)), (0, 0, new Vector3(-3, 1, 0)) },
    };

    [Theory]
    [MemberData(nameof(BackThenFront))]
    public void Sprites_draw_by_layer_then_order_then_position(string why, (int layer, int order, Vector3 at) back, (int layer, int order, Vector3 at) front)
    {
        var host = new GameHost(log: new Log { Echo = null });
        // The front one is made first, so creation order alone would put it behind.
        var f = Make(host, "Front", front);
        var b = Make(host, "Back", back);
        var list = new List<Component> { f, b };

        DrawOrder2D.Sort(list);

        Assert.True(list[0] == b, why);
    }

    [Fact]
    public void Equal_sprites_keep_their_creation_order_and_tile_layers_sort_among_sprites()
    {
        var host = new GameHost(log: new Log { Echo = null });
        var first = Make(host, "First", (1, 0, Vector3.Zero));
        var second = Make(host, "Second", (1, 0, Vector3.Zero));
        var ground = new GameObject(host, "Ground").AddComponent<Tilemap>();
        ground.SortingLayer = 0;
        var roof = new GameObject(host, "Roof").AddComponent<Tilemap>();
        roof.SortingLayer = 2;
        // Second stands before first, so keeping the list's own order for equals is not enough:
        // creation order must decide.
        var list = new List<Component> { roof, second, ground, first };

        DrawOrder2D.Sort(list);

        Assert.Equal(new Component[] { ground, first, second, roof }, list);
    }

    [Fact]
    public void A_large_shuffled_crowd_sorts_into_the_order_each_pair_compares_in()
    {
        var host = new GameHost(log: new Log { Echo = null });
        var random = new GameRandom(5);
        var list = new List<Component>();
        // The small ranges allow 3 * 5 * 3 * 5 * 2 = 450 combinations for 600 sprites, so some
        // must tie and the creation rule is put to use.
        for (int i = 0; i < 600; i++)
            list.Add(Make(host, "S" + i, (random.Range(0, 3), random.Range(-2, 3), new Vector3(random.Range(0, 3), random.Range(-2, 3), random.Range(0, 2)))));
        // Shuffles in place, swapping each entry with one at or before it, so the list no longer
        // follows creation order.
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        DrawOrder2D.Sort(list);

        // Checking neighbours is enough for the whole list as long as the comparison is
        // transitive.
        for (int i = 1; i < list.Count; i++)
        {
            var a = (SpriteRenderer)list[i - 1];
            var b = (SpriteRenderer)list[i];
            // Compare leaves ties at 0, so creation order is checked separately through the number
            // in the name.
            int c = DrawOrder2D.Compare(a, b);
            // Names count up in creation order, which breaks ties.
            Assert.True(c < 0 || (c == 0 && int.Parse(a.Name[1..]) < int.Parse(b.Name[1..])), $"{a.Name} drawn before {b.Name}");
        }
    }

    /// <summary>
    /// Every sprite shares the same Dot, so only layer, order, position and creation can tell them
    /// apart.
    /// </summary>
    private static SpriteRenderer Make(GameHost host, string name, (int layer, int order, Vector3 at) p)
    {
        var o = new GameObject(host, name);
        o.Transform.Position = p.at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Dot;
        r.SortingLayer = p.layer;
        r.SortingOrder = p.order;
        return r;
    }
}
