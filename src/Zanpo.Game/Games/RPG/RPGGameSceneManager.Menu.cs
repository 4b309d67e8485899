namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The in-game menu's shell: opening and closing it over the field, its three pages (status,
/// items, settings) and the item page's three sub-pages. While it is open the movement panel is
/// hidden and people in reach show no talk button.
/// </summary>
public sealed partial class RPGGameSceneManager
{
    public void MenuOpen()
    {
        moveBox?.SetActive(false);
        menuBox?.SetActive(true);
        RPGManaCoinLoad();
        talkButton?.SetActive(false);
        findButton?.SetActive(false);
        isMenu = true;
    }

    public void MenuClose()
    {
        isMenu = false;
        moveBox?.SetActive(true);
        menuBox?.SetActive(false);
    }

    public void StateOpen() => ShowPage(stateBox, itemBox, settingBox);

    public void ItemOpen() => ShowPage(itemBox, stateBox, settingBox);

    public void SettingOpen() => ShowPage(settingBox, stateBox, itemBox);

    public void WeaponTrue() => ShowPage(weaponBox, shieldBox, toolBox);

    public void ShieldTrue() => ShowPage(shieldBox, weaponBox, toolBox);

    public void ToolTrue() => ShowPage(toolBox, weaponBox, shieldBox);

    private void ShowPage(GameObject? shown, GameObject? hiddenA, GameObject? hiddenB)
    {
        shown?.SetActive(true);
        hiddenA?.SetActive(false);
        hiddenB?.SetActive(false);
        if (shown is null) return;
        foreach (var page in menuPages)
            if (page is Component c && Within(c.GameObject, shown)) page.Refresh();
    }

    private static bool Within(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
