/*
 * Fills the menu's weapon, shield and tool boxes and wires them to one RPGMenuItemController.
 * Build makes the tiles in index order through Good and spreads each tile's pieces over two
 * owners: the equipped marks go to the controller, the lock covers and name labels to the item-use
 * object. Title and Small supply the rarity headings and paging buttons around them, and only
 * first-page pieces start visible. The lists carry no keys, so position n in each of them must
 * mean the same item. Once the lists are complete, the marks are handed to the battle state, which
 * then rereads its strengths.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.Scenes;
using Zanpo.Game.Games.RPG.Shops.Content;

namespace Zanpo.Game.Games.RPG.MenuPages.Scenes;

/// <summary>
/// The menu's item sub-pages: weapons on three pages by rarity and shields on two, four to a
/// page, each a tile with its icon and name under a lock until owned, marked when equipped; the
/// four items with their counts and, for the return wing, a use button.
/// </summary>
public static class RpgItemPagesBuilder
{
    private static readonly Color Tile = Color.FromHex("#3a4080");
    private static readonly Color Rim = RpgCanvasBuilder.WindowRim;

    /// <summary>
    /// Meant to run once per scene: the lock and label lists of the items object are appended to,
    /// never cleared, so a second call would put duplicates behind the first set and leave the new
    /// tiles at the wrong indexes.
    /// </summary>
    public static RPGMenuItemController Build(RpgSceneParts parts, RPGBattleZanpoState stats, RPGItemUse items)
    {
        var menu = parts.Menu;
        var c = menu.ItemBox.AddComponent<RPGMenuItemController>();
        (c.gState, c.itemUse, c.pixelZanpo, c.gMana) = (stats, items, parts.Hero, parts.Manager);
        c.reSpawnPoint = FieldGate(parts);
        // A list that already holds names is kept; an empty one gets its own copy of the scene
        // builder's names. The tool loop below reads indexes 0 to 3, so at least four names are
        // needed.
        items.toolNameList = items.toolNameList.Count > 0 ? items.toolNameList : RPGSceneBuilder.ToolNames.ToList();

        // Weapons.
        Action[] weaponSelect = { c.Weapon1Select, c.Weapon2Select, c.Weapon3Select, c.Weapon4Select, c.Weapon5Select, c.Weapon6Select,
            c.Weapon7Select, c.Weapon8Select, c.Weapon9Select, c.Weapon10Select, c.Weapon11Select, c.Weapon12Select };
        var weaponPages = new GameObject[3];
        for (int page = 0; page < 3; page++)
        {
            weaponPages[page] = UiFactory.Element(menu.WeaponBox, "weapon" + (page + 1) + "Page", new Vector2(0, 10), new Vector2(960, 220));
            for (int k = 0; k < 4; k++)
            {
                // Index over all pages: page 2, slot 1 gives 2 * 4 + 1 = 9, the tile named
                // Weapon10Select. Handler array, icons and names must follow this same order.
                int i = page * 4 + k;
                var (mark, lockImage, label) = Good(weaponPages[page], "Weapon" + (i + 1) + "Select", weaponSelect[i], RpgGoods.WeaponIcon(i), RpgGoods.WeaponNames[i], k, "weapon", i);
                // Mark, lock and label are appended in the same pass, which keeps the three lists
                // aligned on i.
                c.weaponButtonList.Add(mark);
                items.weaponLockImageList.Add(lockImage);
                items.weaponPulsText.Add(label);
            }
            // Leaves page 0 alone active, matching the "1/3" text and the hidden back button set
            // up below.
            weaponPages[page].SetActive(page == 0);
        }
        (c.weapon1Page, c.weapon2Page, c.weapon3Page) = (weaponPages[0], weaponPages[1], weaponPages[2]);
        // The three headings share one position, so no more than one may be active at a time; the
        // first belongs to the opening page.
        c.weaponNomalPage = Title(menu.WeaponBox, "weaponNomalPage", RpgGoods.Rarities[0], new Vector2(-360, 150), true);
        c.weaponRarePage = Title(menu.WeaponBox, "weaponRarePage", RpgGoods.Rarities[1], new Vector2(-360, 150), false);
        c.weaponLegendPage = Title(menu.WeaponBox, "weaponLegendPage", RpgGoods.Rarities[2], new Vector2(-360, 150), false);
        c.weaponPageText = UiFactory.Label(menu.WeaponBox, "weaponPageText", "1/3", new Vector2(0, -150), new Vector2(120, 44), 30, Color.White);
        c.weaponNextButton = Small(menu.WeaponBox, "WeaponNextPage", "つぎ ▶", new Vector2(150, -150), c.WeaponNextPage);
        c.weaponBackButton = Small(menu.WeaponBox, "WeaponBackPage", "◀ まえ", new Vector2(-150, -150), c.WeaponBackPage);
        c.weaponBackButton.SetActive(false);
        c.weaponStrengthText = UiFactory.Label(menu.WeaponBox, "weaponStrengthText", "こうげきりょく:", new Vector2(330, 150), new Vector2(300, 40), 28, Palette.Gold, TextAlign.MiddleRight);

        // Shields.
        Action[] shieldSelect = { c.Shield1Select, c.Shield2Select, c.Shield3Select, c.Shield4Select, c.Shield5Select, c.Shield6Select, c.Shield7Select, c.Shield8Select };
        var shieldPages = new GameObject[2];
        for (int page = 0; page < 2; page++)
        {
            shieldPages[page] = UiFactory.Element(menu.ShieldBox, "shield" + (page + 1) + "Page", new Vector2(0, 10), new Vector2(960, 220));
            for (int k = 0; k < 4; k++)
            {
                int i = page * 4 + k;
                // Same scheme as the weapons: page 1, slot 3 gives index 7, the last of the eight
                // shields.
                var (mark, lockImage, label) = Good(shieldPages[page], "Shield" + (i + 1) + "Select", shieldSelect[i], RpgGoods.ShieldIcon(i), RpgGoods.ShieldNames[i], k, "shield", i);
                c.shieldButtonList.Add(mark);
                items.shieldLockImageList.Add(lockImage);
                items.shieldPulsText.Add(label);
            }
            shieldPages[page].SetActive(page == 0);
        }
        (c.shield1Page, c.shield2Page) = (shieldPages[0], shieldPages[1]);
        // Three rarities fall on two pages here, so the first two headings are both shown, side by
        // side at different x positions, and the third waits hidden.
        c.shieldPageNomal = Title(menu.ShieldBox, "shieldPageNomal", RpgGoods.Rarities[0], new Vector2(-400, 150), true);
        c.shieldPageRare = Title(menu.ShieldBox, "shieldPageRare", RpgGoods.Rarities[1], new Vector2(-260, 150), true);
        c.shieldPageLegend = Title(menu.ShieldBox, "shieldPageLegend", RpgGoods.Rarities[2], new Vector2(-360, 150), false);
        c.shieldPageText = UiFactory.Label(menu.ShieldBox, "shieldPageText", "1/2", new Vector2(0, -150), new Vector2(120, 44), 30, Color.White);
        c.shieldNextButton = Small(menu.ShieldBox, "ShieldNextSelect", "つぎ ▶", new Vector2(150, -150), c.ShieldNextSelect);
        c.shieldBackButton = Small(menu.ShieldBox, "ShieldBackSelect", "◀ まえ", new Vector2(-150, -150), c.ShieldBackSelect);
        c.shieldBackButton.SetActive(false);
        c.hpStrengthText = UiFactory.Label(menu.ShieldBox, "hpStrengthText", "HP:", new Vector2(330, 150), new Vector2(300, 40), 28, Palette.Gold, TextAlign.MiddleRight);

        // Items.
        Action[] toolSelect = { c.Tool1Select, c.Tool2Select, c.Tool3Select, c.Tool4Select };
        var toolRow = UiFactory.Element(menu.ToolBox, "toolRow", new Vector2(0, 30), new Vector2(960, 220));
        var uses = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // The equipped mark is dropped because no list for tools keeps it; it stays hidden as
            // Good left it.
            var (_, lockImage, label) = Good(toolRow, "Tool" + (i + 1) + "Select", toolSelect[i], RpgGoods.ToolIcon(i), items.toolNameList[i], i, "tool", i);
            items.toolLockImageList.Add(lockImage);
            items.toolPulsText.Add(label);
            // The same x formula as the tiles in Good, so whatever is placed here sits centred
            // under tile i.
            var at = new Vector2(-345 + i * 230, -125);
            // Only the return wing can be used from the menu and gets a button; the other slots
            // get a plain text saying they work in battle.
            if (i == RPGItemUse.WarpIndex)
            {
                var use = UiFactory.Button(menu.ToolBox, "WarpUseClick", "つかう", at, new Vector2(200, 60), Palette.ButtonGreen, c.WarpUseClick, "WarpUseClick", 30);
                use.GetComponent<Image>()!.Outline = Rim;
                uses[i] = use.GameObject;
            }
            else uses[i] = UiFactory.Label(menu.ToolBox, "tool" + (i + 1) + "Button", "バトルでつかえるよ", at, new Vector2(220, 60), 24, Color.White).GameObject;
            // All four start hidden, button and texts alike, and are reached later through the
            // controller's tool button fields.
            uses[i].SetActive(false);
        }
        (c.tool1Button, c.tool2Button, c.tool3Button, c.tool4Button) = (uses[0], uses[1], uses[2], uses[3]);
        // Must come after both loops, and before the reread below, so the battle state has every
        // mark when it rereads.
        stats.weaponButtonList = c.weaponButtonList;
        stats.shieldButtonList = c.shieldButtonList;
        stats.StrengthReRead();
        return c;
    }

    /// <summary>Where the return wing puts the hero: just below the town's gate in the field.</summary>
    private static GameObject FieldGate(RpgSceneParts parts) =>
        parts.Host.FindIncludingInactive("reSpawnPoint") ?? parts.Host.FindIncludingInactive("fieldSpawn") ?? parts.Hero;

    /// <summary>
    /// Makes one tile and returns the pieces that change later. Slots 0 to 3 land at x = -345,
    /// -115, 115 and 345; with tiles 210 wide this leaves gaps of 20 and a row of 900 inside the
    /// 960 wide page.
    /// </summary>
    private static (GameObject Mark, GameObject Lock, Label Name) Good(GameObject page, string handler, Action select, Sprite icon, string name, int slot, string kind, int index)
    {
        var b = UiFactory.Button(page, handler, "", new Vector2(-345 + slot * 230, 0), new Vector2(210, 200), Tile, select, handler);
        b.GetComponent<Image>()!.Outline = Rim.WithAlpha(0.6f);
        MenuUi.Picture(b.GameObject, "icon", icon, new Vector2(0, 25), new Vector2(110, 110)).RaycastTarget = false;
        var label = UiFactory.Label(b.GameObject, kind + "PulsText" + index, name, new Vector2(0, -65), new Vector2(200, 40), 24, Color.White);
        // Six units larger than the tile each way, so a gold edge of 3 shows around it.
        var mark = MenuUi.Highlight(b.GameObject, kind + "ButtonList" + index, Vector2.Zero, new Vector2(216, 206), Palette.Gold);
        UiFactory.Label(mark.GameObject, "equipped", "そうびちゅう", new Vector2(0, 82), new Vector2(200, 30), 22, Palette.Gold);
        // The mark starts hidden while the lock below stays visible, so a fresh tile reads as
        // locked and not equipped until other code switches them.
        mark.GameObject.SetActive(false);
        var lockImage = UiFactory.Panel(b.GameObject, kind + "LockImageList" + index, Vector2.Zero, new Vector2(210, 200), Color.FromHex("#101428").WithAlpha(0.85f), 12);
        // Taps pass through the cover to the button, so a locked tile still runs its select
        // action. Nothing here checks ownership; that decision belongs to the action.
        lockImage.RaycastTarget = false;
        UiFactory.Label(lockImage.GameObject, "lockMark", "？？？", new Vector2(0, 10), new Vector2(200, 50), 36, Color.FromHex("#8a8ab0"));
        return (mark.GameObject, lockImage.GameObject, label);
    }

    private static GameObject Title(GameObject box, string name, string text, Vector2 at, bool shown)
    {
        // The colour is chosen by comparing the text with the rarity names: the third is pink, the
        // second blue, and any other text falls back to white.
        var l = UiFactory.Label(box, name, text, at, new Vector2(200, 40), 28, text == RpgGoods.Rarities[2] ? Color.FromHex("#ff9af0") : text == RpgGoods.Rarities[1] ? Color.FromHex("#80d0ff") : Color.White);
        l.GameObject.SetActive(shown);
        return l.GameObject;
    }

    private static GameObject Small(GameObject parent, string handler, string caption, Vector2 at, Action act)
    {
        var b = UiFactory.Button(parent, handler, caption, at, new Vector2(150, 50), Palette.ButtonOrange, act, handler, 26);
        b.GetComponent<Image>()!.Outline = Rim.WithAlpha(0.7f);
        return b.GameObject;
    }
}
