using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Items.Content;

namespace Zanpo.Game.Items.Scenes;

/// <summary>
/// Puts the items into a built course: the item bar on the course's screen, the decoy's
/// countdown beside it, the hero's gear, the cart and toilet spawn point in front of the hero,
/// and the free pickups on the course's spots (cans on "Mutekifactory", speed bolts, shrink
/// mushrooms, and a few spots of any of the three from "ItemAllSpawnGenerator").
/// </summary>
internal static class ItemCourse
{
    public const int CanSpots = 6;
    public const int CanCount = 3;
    public const int FastSpots = 4;
    public const int FastCount = 2;
    public const int SmallCount = 2;
    public const int MixedSpots = 3;

    public static ItemUse Build(CourseKit kit, CourseLayout layout, CoursePlayParts play, GameObject playerBox)
    {
        var host = kit.Host;
        var sounds = host.Service<AudioSystem>().Sounds;
        var use = ItemBarBuilder.Build(play.Hud.Canvas);
        var decoyText = UiFactory.Label(use.GameObject, "dummyTimeText", "", new Vector2(0, -92), new Vector2(140, 50), 36, Palette.Gold);
        decoyText.Outline = Palette.ZanpoHair;
        decoyText.OutlineWidth = 4;
        use.injectionPrefab = ItemModels.Syringe(sounds);
        use.shoppingCartPrefab = CartModels.Cart(sounds);
        use.toilletPrefab = ToiletModels.Toilet(sounds);
        ItemHeroGear.Equip(playerBox, use, sounds, decoyText);
        SpawnPoint(playerBox);
        Pickups(kit, layout);
        return use;
    }

    /// <summary>
    /// "ShoppingCartSpawn": a point just in front of each hero body, walking with it. Only the
    /// shown body's point is active, so a search by name finds the one in front of the hero in play.
    /// </summary>
    private static void SpawnPoint(GameObject playerBox)
    {
        foreach (var body in Zanpo.Game.Chase.Player.HeroBuilder.HeroBodies(playerBox).ToList())
        {
            var spawn = new GameObject(playerBox.Host, ItemUse.ShoppingCartSpawnName, body);
            spawn.Transform.LocalPosition = new Vector3(0, 0, 1.8f);
            if (body.GetComponent<Zanpo.Game.Chase.Player.ZanpoState>() is { } state) state.shoppingCartSpawn = spawn;
        }
    }

    /// <summary>The pickups on spots spread over the course's coin spots, away from the keys and the start.</summary>
    private static void Pickups(CourseKit kit, CourseLayout layout)
    {
        var spots = layout.CoinSpots.Where(p => kit.IsClear(p, CoursePlay.SpotMargin) && Vector3.Distance(p, layout.HeroSpawn) > 6f).ToList();
        if (spots.Count == 0) return;
        var picked = Spread(spots, CanSpots + FastSpots + SmallCount);

        var cans = kit.Group(null, MutekiSpown.ObjectName);
        kit.Spots(cans, "mutekiSpot", picked.Take(CanSpots));
        var can = cans.AddComponent<MutekiSpown>();
        can.mutekiPrefab = ItemModels.Can(kit);
        can.mutekiCount = CanCount;

        var bolts = kit.Group(null, "FastSpown");
        kit.Spots(bolts, "fastSpot", picked.Skip(CanSpots).Take(FastSpots));
        var fast = bolts.AddComponent<FastSpown>();
        fast.fastItemPrefab = ItemModels.FastPickup(kit);
        fast.fastCount = FastCount;

        var mushroom = ItemModels.SmallPickup(kit);
        var smalls = kit.Group(null, "SmallItems");
        foreach (var at in picked.Skip(CanSpots + FastSpots))
        {
            kit.Host.Instantiate(mushroom, at, parent: smalls.Transform);
        }

        // A few more spots, away from those above, each taking a can, a bolt or a mushroom at random.
        var rest = spots.Except(picked).ToList();
        if (rest.Count == 0) return;
        var mixed = kit.Group(null, "ItemAllSpawnGenerator");
        kit.Spots(mixed, "itemAllSpot", Spread(rest, Math.Min(MixedSpots, rest.Count)).Distinct());
        var generator = mixed.AddComponent<ItemAllSpawnGenerator>();
        generator.spawns = mixed.Transform.Children.ToList();
        generator.items = new List<Template> { mushroom, can.mutekiPrefab!, fast.fastItemPrefab! };
    }

    /// <summary><paramref name="count"/> spots evenly through the list, so the pickups spread over the course.</summary>
    private static List<Vector3> Spread(List<Vector3> spots, int count)
    {
        var picked = new List<Vector3>();
        for (int i = 0; i < count; i++) picked.Add(spots[(int)((i + 0.5f) * spots.Count / count) % spots.Count]);
        return picked;
    }
}
