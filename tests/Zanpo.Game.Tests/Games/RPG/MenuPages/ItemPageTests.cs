/*
 * Exercises the item page, the difficulty setting and the treasure chests from a hero placed in
 * the field or the town. At seeds the store with the opening seen, a stage and a position, and
 * each test adds the items it needs. The menu tests go through the manager to open a page, call
 * the page's own handlers, then compare labels, store keys and the hero's stats. The chest tests
 * cover a find, the walkable ground around the chests and the draw table, the last without any
 * scene.
 */
using System.Numerics;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Content;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.MenuPages;
using Zanpo.Game.Games.RPG.Treasure;

namespace Zanpo.Game.Tests.Games.RPG.MenuPages;

[Collection(FlagCollection.Name)]
public class ItemPageTests
{
    /// <summary>
    /// The extra setup runs last, so a test can add keys or replace the ones written here.
    /// </summary>
    private static RpgPlay At(int stage, Vector2 place, Action<GameHost>? more = null) => new(1, h =>
    {
        h.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        h.Store.SetInt(RpgSaveKeys.BackStage, stage);
        h.Store.SetFloat(RpgSaveKeys.PosX, place.X);
        h.Store.SetFloat(RpgSaveKeys.PosY, place.Y);
        more?.Invoke(h);
    });

    /// <summary>
    /// Both places are offsets from their map's origin, so they move with the maps if an origin
    /// changes.
    /// </summary>
    private static readonly Vector2 FieldPlace = new(RpgWorldMaps.FieldOrigin.X + 28, RpgWorldMaps.FieldOrigin.Y + 40);
    private static readonly Vector2 TownPlace = new(RpgWorldMaps.TownOrigin.X + 15, RpgWorldMaps.TownOrigin.Y + 12);

    [Fact]
    public void Tapping_an_owned_weapon_or_shield_equips_it_and_the_labels_follow_while_a_locked_one_does_nothing()
    {
        var play = At(RpgStage.Town, TownPlace, h => { h.Store.SetInt("RPGWeapon1", 2); h.Store.SetInt("RPGShield0", 1); });
        var stats = play.Host.FindComponent<RPGBattleZanpoState>()!;
        var page = play.Host.FindComponent<RPGMenuItemController>(true)!;
        play.Manager.MenuOpen();
        play.Manager.ItemOpen();
        Assert.False(play.Active("weaponLockImageList1"));
        Assert.True(play.Active("weaponLockImageList0"));
        // Two copies are saved, and the label names only the one beyond the first.
        Assert.Equal("どうのつるぎ+1", play.Text("weaponPulsText1"));

        // Weapon1Select stands for index 0, which is not owned, so nothing may be equipped.
        // Weapon2Select then takes index 1, the weapon saved above.
        page.Weapon1Select();
        Assert.Equal(-1, stats.EquippedWeapon);
        page.Weapon2Select();
        // The bonus is added once because two copies are owned. With another count in the store,
        // it would have to be multiplied by the copies beyond the first.
        float attack = MathF.Ceiling((stats.attack + stats.weaponCostomList[1]) * stats.weaponStrengthList[1]);
        Assert.Equal(attack, stats.attackStrength);
        Assert.Equal("こうげきりょく:" + attack, play.Text("weaponStrengthText"));
        Assert.True(play.Active("weaponButtonList1") || play.Obj("weaponButtonList1").ActiveSelf);
        Assert.Equal(1, play.Host.Store.GetInt("RPGWeaponEquip1", 0));

        page.Shield1Select();
        float hp = MathF.Ceiling(stats.hp * stats.shieldStrengthList[0]);
        Assert.Equal("HP:" + hp, play.Text("hpStrengthText"));
        play.Manager.StateOpen();
        Assert.Equal(attack.ToString(), play.Text("RPGMenuState.attackText"));
        Assert.Equal(hp.ToString(), play.Text("RPGMenuState.hpText"));
    }

    [Theory]
    [InlineData(RpgStage.Field, 1)]
    [InlineData(RpgStage.Field, 3)]
    [InlineData(RpgStage.Town, 1)]
    public void The_return_wing_takes_the_hero_back_only_from_the_field(int stage, int wings)
    {
        var place = stage == RpgStage.Field ? FieldPlace : TownPlace;
        // Tool4Select works on index 3, so the wings are saved under RPGItem3.
        var play = At(stage, place, h => h.Store.SetInt("RPGItem3", wings));
        var page = play.Host.FindComponent<RPGMenuItemController>(true)!;
        play.Manager.MenuOpen();
        play.Manager.ItemOpen();
        play.Manager.ToolTrue();
        page.Tool4Select();
        Assert.True(play.Active("WarpUseClick"));
        var before = play.HeroObject.Transform.Position;
        page.WarpUseClick();
        if (stage == RpgStage.Field)
        {
            var to = page.reSpawnPoint!.Transform.Position;
            // Only x and y are compared; the return point's depth is not expected to carry over to
            // the hero.
            Assert.Equal(new Vector2(to.X, to.Y), new Vector2(play.HeroObject.Transform.Position.X, play.HeroObject.Transform.Position.Y));
            Assert.Equal(wings - 1, play.Host.Store.GetInt("RPGItem3", -1));
            // The button stays while wings remain: from 3 the hero keeps 2 and can use another,
            // from 1 he has none and it disappears.
            Assert.Equal(wings > 1, play.Active("WarpUseClick"));
            Assert.True(play.Manager.isField);
        }
        else
        {
            // In town the whole position must be unchanged and no wing may be spent.
            Assert.Equal(before, play.HeroObject.Transform.Position);
            Assert.Equal(wings, play.Host.Store.GetInt("RPGItem3", -1));
        }
    }

    [Fact]
    public void A_locked_difficulty_step_is_refused_and_an_unlocked_one_saved()
    {
        var play = At(RpgStage.Town, TownPlace, h => h.Store.SetInt(RpgSaveKeys.EnemyLevelFlag, 2));
        var settings = play.Host.FindComponent<RPGMenuSettingCountroller>(true)!;
        settings.StrongHardSelect();
        Assert.Equal(0, play.Manager.enemyLevelNum);
        // The fallback of -1 shows that the refused choice wrote nothing at all; a saved step 0
        // would read as 0.
        Assert.Equal(-1, play.Host.Store.GetInt(RpgSaveKeys.EnemyLevelNum, -1));
        settings.VelyHardSelect();
        Assert.Equal(2, play.Host.Store.GetInt(RpgSaveKeys.EnemyLevelNum, -1));
    }

    [Fact]
    public void A_treasure_is_found_once_and_its_find_named_in_the_line()
    {
        var play = At(RpgStage.Field, FieldPlace, h => h.Store.SetInt("Coin", 0));
        var chest = play.Obj("Treasure1");
        // The chest is set as the one he faces, in place of walking up to it, so Talk opens it
        // directly.
        play.Mover.human = chest;
        play.Mover.Talk();
        play.Wait(2);
        string line = play.Text("messageText");
        Assert.StartsWith("「", line);
        Assert.EndsWith("ゲットや～！」", line);
        Assert.Equal("Untagged", chest.Tag);
        var items = play.Host.FindComponent<RPGItemUse>()!;
        // The draw may give a weapon, a shield or coins, so all three are added up. Coins start at
        // 0, so any find lifts the total, and an unchanged total after the second Talk means
        // nothing more was given.
        int Total() => items.weaponList.Sum() + items.shieldList.Sum() + play.Host.Store.GetInt("Coin", 0);
        int after = Total();
        Assert.True(after > 0, "the chest should have given something");
        play.Mover.TalkSkip();
        // The chest is put back by hand even though its tag was cleared, so the second Talk tests
        // the chest itself and not only whether he can still face it.
        play.Mover.human = chest;
        play.Mover.Talk();
        play.Wait(2);
        Assert.Equal(after, Total());
    }

    [Fact]
    public void Every_field_chest_can_be_walked_to_from_the_towns_gate()
    {
        var play = At(RpgStage.Field, FieldPlace);
        var standing = play.Obj("FieldStanding").GetComponent<Zanpo.Engine.Tilemaps.Tilemap>()!;
        var shore = play.Obj("FieldShore").GetComponent<Zanpo.Engine.Tilemaps.Tilemap>()!;
        // The bounds check comes first so that tiles are read only inside the map. A cell is open
        // when its standing tile is not solid and no shore tile lies on it.
        bool Open(int x, int y) => standing.InBounds(x, y) && !RpgTiles.IsSolid(standing.GetTile(x, y)) && shore.GetTile(x, y) == Zanpo.Engine.Tilemaps.Tilemap.Empty;
        var start = (RpgWorldMaps.BadgeX, RpgWorldMaps.BadgeY - 2);
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(start);
        // Floods outward from the gate in the four directions. Add returns false for a cell
        // already seen, so each cell is queued once and the loop must end.
        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                if (Open(nx, ny) && seen.Add((nx, ny))) queue.Enqueue((nx, ny));
        }
        // The cell one row lower in y than the chest is checked, not the chest's own: for a chest
        // at (10, 20) the hero must be able to reach (10, 19).
        foreach (var (cx, cy) in Zanpo.Game.Games.RPG.Treasure.Scenes.RpgTreasureBuilder.FieldCells)
            Assert.True(seen.Contains((cx, cy - 1)), $"the chest at ({cx}, {cy}) cannot be reached");
    }

    /// <summary>
    /// Find gets the drawn number as an argument, so these rows depend on no seed. The neighbours
    /// 742 and 743 pin the edge between the last weapon draw and the first of SomeCoins; moving a
    /// range in the table means moving these rows too.
    /// </summary>
    [Theory]
    [InlineData(0, TreasureKind.Weapon, 11)]
    [InlineData(1, TreasureKind.Shield, 7)]
    [InlineData(40, TreasureKind.Coins, 100000)]
    [InlineData(179, TreasureKind.Coins, 50000)]
    [InlineData(294, TreasureKind.Weapon, 3)]
    [InlineData(742, TreasureKind.Weapon, 0)]
    [InlineData(743, TreasureKind.SomeCoins, 0)]
    [InlineData(1599, TreasureKind.SmallCoins, 0)]
    public void The_treasure_draw_follows_its_table(int r, TreasureKind kind, int value) =>
        Assert.Equal((kind, value), RPGPixelTreasureState.Find(r));
}
