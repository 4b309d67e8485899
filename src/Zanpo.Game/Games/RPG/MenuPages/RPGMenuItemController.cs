/*
 * Drives the item page from the counts in itemUse and the strengths in gState, keeping no
 * ownership data of its own. Refresh redraws locks, names and strengths. The numbered Select
 * methods pass a zero-based index to ToolChoose, ShieldChoose or WeaponChoose, which ignore a slot
 * whose count is zero or less, clear the old selection and then show or equip the new one. Paging
 * only toggles objects and text, with weaponPageCount as its one stored state. Scene objects and
 * labels may be null and are then skipped.
 */
using System.Globalization;
using Zanpo.Engine.UI;
using Zanpo.Game.Games.RPG.Hero;

namespace Zanpo.Game.Games.RPG.MenuPages;

/// <summary>
/// The menu's item page: the weapons (three pages by rarity) and shields (two pages) to equip by
/// a tap on one owned, and the items, of which the return wing takes the hero from the field back
/// to the town's gate.
/// </summary>
public sealed class RPGMenuItemController : Component, IRpgMenuPage
{
    public GameObject? weapon1Page, weapon2Page, weapon3Page;
    /// <summary>
    /// The weapon page now showing, 1 to 3, not a number of pages. It has to match the page active
    /// in the scene, because the paging methods branch on it.
    /// </summary>
    public int weaponPageCount = 1;
    public GameObject? weaponNextButton, weaponBackButton;
    public GameObject? weaponNomalPage, weaponRarePage, weaponLegendPage;
    public Label? weaponPageText;
    public GameObject? shield1Page, shield2Page, shieldBackButton, shieldNextButton;
    public Label? shieldPageText;
    public GameObject? shieldPageNomal, shieldPageRare, shieldPageLegend;
    public GameObject? tool1Button, tool2Button, tool3Button, tool4Button;
    public GameObject? weapon1, weapon12, shield1, shield8;
    public RPGBattleZanpoState? gState;
    public RPGItemUse? itemUse;
    public Label? weaponStrengthText, hpStrengthText;
    public GameObject? pixelZanpo;
    public GameObject? reSpawnPoint;
    public RPGGameSceneManager? gMana;
    /// <summary>
    /// Selection marks, matched by position to shieldList. A null or missing entry costs only the
    /// mark; the shield is still equipped.
    /// </summary>
    public List<GameObject?> shieldButtonList = new();
    public List<GameObject?> weaponButtonList = new();

    /// <summary>Shows what is owned: the locks over what is not, the names with their extra copies, the counts, the strengths.</summary>
    public void Refresh()
    {
        // Runs before the null check, so the strengths are updated even when there is no itemUse
        // to list.
        WeaponOpen();
        if (itemUse is null) return;
        Owned(itemUse.weaponList, itemUse.weaponLockImageList, itemUse.weaponPulsText, itemUse.weaponNameList, extra: true);
        Owned(itemUse.shieldList, itemUse.shieldLockImageList, itemUse.shieldPulsText, itemUse.shieldNameList, extra: true);
        for (int i = 0; i < itemUse.toolList.Count; i++)
        {
            int n = itemUse.toolList[i];
            if (i < itemUse.toolLockImageList.Count) itemUse.toolLockImageList[i]?.SetActive(n <= 0);
            // Tools show the whole number held, unlike weapons and shields: one gives the name
            // with "+1", none gives the bare name.
            if (i < itemUse.toolPulsText.Count && itemUse.toolPulsText[i] is { } label && i < itemUse.toolNameList.Count)
                label.Text = n >= 1 ? itemUse.toolNameList[i] + "+" + n.ToString(CultureInfo.InvariantCulture) : itemUse.toolNameList[i];
        }
    }

    /// <summary>
    /// The lists are matched by index and may be shorter than counts; a missing lock, label or name
    /// is skipped. With extra set, the label tells the copies beyond the first: 3 owned gives the
    /// name with "+2", 1 owned gives the name alone.
    /// </summary>
    private static void Owned(List<int> counts, List<GameObject?> locks, List<Label?> labels, List<string> names, bool extra)
    {
        for (int i = 0; i < counts.Count; i++)
        {
            if (i < locks.Count) locks[i]?.SetActive(counts[i] <= 0);
            if (i < labels.Count && labels[i] is { } label && i < names.Count)
                label.Text = extra && counts[i] > 1 ? names[i] + "+" + (counts[i] - 1).ToString(CultureInfo.InvariantCulture) : names[i];
        }
    }

    /// <summary>
    /// A missing itemUse or an index past the list reads as zero, so callers treat such a tool as
    /// not owned.
    /// </summary>
    private int Count(int tool) => itemUse is not null && tool < itemUse.toolList.Count ? itemUse.toolList[tool] : 0;

    // ---- items ----

    public void Tool1Select() => ToolChoose(0);
    public void Tool2Select() => ToolChoose(1);
    public void Tool3Select() => ToolChoose(2);
    public void Tool4Select() => ToolChoose(3);

    /// <summary>Shows the chosen item's use; an item not owned (under its lock) cannot be chosen.</summary>
    private void ToolChoose(int tool)
    {
        if (Count(tool) <= 0) return;
        ToolReset();
        var b = tool switch { 0 => tool1Button, 1 => tool2Button, 2 => tool3Button, _ => tool4Button };
        b?.SetActive(true);
    }

    public void ToolReset()
    {
        foreach (var b in new[] { tool1Button, tool2Button, tool3Button, tool4Button }) b?.SetActive(false);
    }

    /// <summary>
    /// The return wing: in the field, one is used and the hero is put at the town's gate; the last one
    /// also takes its use button away. In the town or the castle, or with none left, nothing happens.
    /// </summary>
    public void WarpUseClick()
    {
        // A null gMana fails this pattern just as a false isField does, so both end here before a
        // wing is spent.
        if (itemUse is null || gMana is not { isField: true }) return;
        int left = Count(RPGItemUse.WarpIndex);
        if (left <= 0) return;
        itemUse.toolList[RPGItemUse.WarpIndex] = left - 1;
        itemUse.ToolHave();
        if (pixelZanpo is not null && reSpawnPoint is not null)
        {
            var p = reSpawnPoint.Transform.Position;
            // Only x and y come from the gate; the hero keeps his own z, so his depth in the scene
            // is unchanged.
            pixelZanpo.Transform.Position = new Vector3(p.X, p.Y, pixelZanpo.Transform.Position.Z);
        }
        // left is the count before this use, so 1 means the last wing has just gone.
        if (left == 1) tool4Button?.SetActive(false);
        Refresh();
    }

    // ---- shields ----

    public void ShieldNextSelect()
    {
        // No page number is stored for shields. This method and ShieldBackSelect each set both
        // pages, both arrows, the three headings and the text outright, so a repeated call changes
        // nothing more.
        shield1Page?.SetActive(false);
        shieldNextButton?.SetActive(false);
        shield2Page?.SetActive(true);
        shieldBackButton?.SetActive(true);
        if (shieldPageText is not null) shieldPageText.Text = "2/2";
        shieldPageNomal?.SetActive(false);
        shieldPageRare?.SetActive(false);
        shieldPageLegend?.SetActive(true);
    }

    public void ShieldBackSelect()
    {
        shield2Page?.SetActive(false);
        shieldBackButton?.SetActive(false);
        shield1Page?.SetActive(true);
        shieldNextButton?.SetActive(true);
        if (shieldPageText is not null) shieldPageText.Text = "1/2";
        // The first shield page carries two rarities, so both headings come on together; the
        // second shows the legend heading alone.
        shieldPageNomal?.SetActive(true);
        shieldPageRare?.SetActive(true);
        shieldPageLegend?.SetActive(false);
    }

    public void ShieldButtonReset()
    {
        foreach (var mark in shieldButtonList) mark?.SetActive(false);
        shield1?.SetActive(false);
        shield8?.SetActive(false);
    }

    public void Shield1Select() => ShieldChoose(0);
    public void Shield2Select() => ShieldChoose(1);
    public void Shield3Select() => ShieldChoose(2);
    public void Shield4Select() => ShieldChoose(3);
    public void Shield5Select() => ShieldChoose(4);
    public void Shield6Select() => ShieldChoose(5);
    public void Shield7Select() => ShieldChoose(6);
    public void Shield8Select() => ShieldChoose(7);

    /// <summary>Equips an owned shield; a locked one (not owned) cannot be chosen.</summary>
    private void ShieldChoose(int index)
    {
        // Nothing is cleared until the slot is known to be owned, so a refused tap leaves the
        // current mark in place.
        if (gState is null || itemUse is null || index >= itemUse.shieldList.Count || itemUse.shieldList[index] <= 0) return;
        ShieldButtonReset();
        if (index < shieldButtonList.Count) shieldButtonList[index]?.SetActive(true);
        // The order must follow shieldList, with Shield1Equip at position 0. Only the indexed
        // entry is invoked; Shield8Select passes 7, the last of the eight.
        Equip(gState.Shield1Equip, gState.Shield2Equip, gState.Shield3Equip, gState.Shield4Equip, gState.Shield5Equip, gState.Shield6Equip, gState.Shield7Equip, gState.Shield8Equip)[index]();
        ShowStrength();
    }

    // ---- weapons ----

    public void WeaponPageReset()
    {
        foreach (var page in new[] { weapon1Page, weapon2Page, weapon3Page, weaponNomalPage, weaponRarePage, weaponLegendPage }) page?.SetActive(false);
    }

    public void WeaponNextPage()
    {
        if (weaponPageCount >= 3) return;
        int from = weaponPageCount;
        weaponPageCount += 1;
        // Hides pages and headings but not the arrows, which each branch adjusts itself. From page
        // 1 the count becomes 2 and the back arrow appears; from page 2 it becomes 3 and the next
        // arrow goes.
        WeaponPageReset();
        if (from == 1)
        {
            weapon2Page?.SetActive(true);
            weaponBackButton?.SetActive(true);
            weaponRarePage?.SetActive(true);
        }
        else
        {
            weapon3Page?.SetActive(true);
            weaponLegendPage?.SetActive(true);
            weaponNextButton?.SetActive(false);
        }
        if (weaponPageText is not null) weaponPageText.Text = weaponPageCount + "/3";
    }

    public void WeaponBackPage()
    {
        if (weaponPageCount <= 1) return;
        int from = weaponPageCount;
        weaponPageCount -= 1;
        WeaponPageReset();
        // Leaving page 3 brings the next arrow back; leaving page 2 lands on page 1, where the
        // back arrow is hidden.
        if (from == 3)
        {
            weapon2Page?.SetActive(true);
            weaponNextButton?.SetActive(true);
            weaponRarePage?.SetActive(true);
        }
        else
        {
            weapon1Page?.SetActive(true);
            weaponNomalPage?.SetActive(true);
            weaponBackButton?.SetActive(false);
        }
        if (weaponPageText is not null) weaponPageText.Text = weaponPageCount + "/3";
    }

    public void WeaponButtonReset()
    {
        foreach (var mark in weaponButtonList) mark?.SetActive(false);
        weapon1?.SetActive(false);
        weapon12?.SetActive(false);
    }

    /// <summary>Shows the attack and the HP as they stand.</summary>
    public void WeaponOpen() => ShowStrength();

    private void ShowStrength()
    {
        if (gState is null) return;
        if (weaponStrengthText is not null) weaponStrengthText.Text = "こうげきりょく:" + Whole(gState.attackStrength);
        if (hpStrengthText is not null) hpStrengthText.Text = "HP:" + Whole(gState.hpStrength);
    }

    public void Weapon1Select() => WeaponChoose(0);
    public void Weapon2Select() => WeaponChoose(1);
    public void Weapon3Select() => WeaponChoose(2);
    public void Weapon4Select() => WeaponChoose(3);
    public void Weapon5Select() => WeaponChoose(4);
    public void Weapon6Select() => WeaponChoose(5);
    public void Weapon7Select() => WeaponChoose(6);
    public void Weapon8Select() => WeaponChoose(7);
    public void Weapon9Select() => WeaponChoose(8);
    public void Weapon10Select() => WeaponChoose(9);
    public void Weapon11Select() => WeaponChoose(10);
    public void Weapon12Select() => WeaponChoose(11);

    /// <summary>Equips an owned weapon; a locked one (not owned) cannot be chosen.</summary>
    private void WeaponChoose(int index)
    {
        if (gState is null || itemUse is null || index >= itemUse.weaponList.Count || itemUse.weaponList[index] <= 0) return;
        WeaponButtonReset();
        if (index < weaponButtonList.Count) weaponButtonList[index]?.SetActive(true);
        // Twelve entries in the order of weaponList, so the indexes 0 to 11 passed by the Select
        // methods stay in range.
        Equip(gState.Weapon1Equip, gState.Weapon2Equip, gState.Weapon3Equip, gState.Weapon4Equip, gState.Weapon5Equip, gState.Weapon6Equip,
            gState.Weapon7Equip, gState.Weapon8Equip, gState.Weapon9Equip, gState.Weapon10Equip, gState.Weapon11Equip, gState.Weapon12Equip)[index]();
        // Comes after the equip call, so the labels show the strengths as that call left them.
        ShowStrength();
    }

    /// <summary>
    /// Gives the method groups a common Action type, so the caller can pick one by index.
    /// </summary>
    private static Action[] Equip(params Action[] equip) => equip;

    /// <summary>
    /// Halves go to the even neighbour, the default of MathF.Round: 12.5 shows as 12 and 13.5 as
    /// 14.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
