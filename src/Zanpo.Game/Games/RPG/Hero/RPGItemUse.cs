/*
 * Holds the owned counts and keeps the store, the menu and the hero's effective stats in step with
 * them. Awake loads the saved counts; after that, a caller changes a number in a list and then
 * calls the matching Have method, which writes that whole list back. Strengths depend on the
 * number of copies, so weapon and shield changes also make RPGBattleZanpoState recompute, and it
 * reads these same lists through its itemUse. One index must mean the same thing in the count,
 * lock, label and name lists.
 */
using System.Globalization;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.RPG.Hero;

/// <summary>
/// The hero's belongings: how many of each of the 12 weapons, 8 shields and 4 items he owns
/// (0 egg, 1 soft cream, 2 burger, 3 the return item), with the menu's locks and name labels.
/// Every count change goes through <see cref="WeaponHave"/>, <see cref="ShieldHave"/> or
/// <see cref="ToolHave"/>, which refresh the labels and the effective strengths and save.
/// </summary>
public sealed class RPGItemUse : Component
{
    public const int ToolCount = 4;
    public const int EggIndex = 0, SoftCreamIndex = 1, BurgerIndex = 2, WarpIndex = 3;
    public const string WeaponKey = "RPGWeapon", ShieldKey = "RPGShield", ItemKey = "RPGItem";

    public List<int> weaponList = Enumerable.Repeat(0, RPGBattleZanpoState.WeaponCount).ToList();
    public List<GameObject?> weaponLockImageList = new();
    public List<Label?> weaponPulsText = new();
    public List<string> weaponNameList = new();
    public List<int> shieldList = Enumerable.Repeat(0, RPGBattleZanpoState.ShieldCount).ToList();
    public List<GameObject?> shieldLockImageList = new();
    public List<Label?> shieldPulsText = new();
    public List<string> shieldNameList = new();
    public List<int> toolList = Enumerable.Repeat(0, ToolCount).ToList();
    public List<GameObject?> toolLockImageList = new();
    public List<Label?> toolPulsText = new();
    public List<string> toolNameList = new();
    public RPGBattleZanpoState? zanpoBattleState;

    protected override void Awake()
    {
        for (int i = 0; i < weaponList.Count; i++)
        {
            // The list's present value is the default when nothing is saved.
            weaponList[i] = Store.GetInt(WeaponKey + Index(i), weaponList[i]);
            ShowOwned(weaponList[i], Get(weaponLockImageList, i), Get(weaponPulsText, i), Get(weaponNameList, i));
        }
        for (int i = 0; i < shieldList.Count; i++)
        {
            shieldList[i] = Store.GetInt(ShieldKey + Index(i), shieldList[i]);
            ShowOwned(shieldList[i], Get(shieldLockImageList, i), Get(shieldPulsText, i), Get(shieldNameList, i));
        }
        for (int i = 0; i < toolList.Count; i++) toolList[i] = Store.GetInt(ItemKey + Index(i), toolList[i]);
        // Must follow the loading. If the battle state woke first, it computed with counts not yet
        // loaded, and this corrects it; if it wakes later, its own Load does the work.
        RefreshStrengths();
    }

    public void WeaponHave()
    {
        for (int i = 0; i < weaponList.Count; i++)
        {
            ShowOwned(weaponList[i], Get(weaponLockImageList, i), Get(weaponPulsText, i), Get(weaponNameList, i));
            Store.SetInt(WeaponKey + Index(i), weaponList[i]);
        }
        Store.Save();
        RefreshStrengths();
    }

    public void ShieldHave()
    {
        for (int i = 0; i < shieldList.Count; i++)
        {
            ShowOwned(shieldList[i], Get(shieldLockImageList, i), Get(shieldPulsText, i), Get(shieldNameList, i));
            Store.SetInt(ShieldKey + Index(i), shieldList[i]);
        }
        Store.Save();
        RefreshStrengths();
    }

    public void ToolHave()
    {
        for (int i = 0; i < toolList.Count; i++)
        {
            int n = toolList[i];
            var lockImage = Get(toolLockImageList, i);
            if (n == 0) lockImage?.SetActive(true);
            else if (n >= 1)
            {
                lockImage?.SetActive(false);
                var label = Get(toolPulsText, i);
                // Items show the full count, so three burgers read "+3"; weapons and shields show
                // only the extra copies.
                if (label is not null) label.Text = Get(toolNameList, i) + "+" + n.ToString(CultureInfo.InvariantCulture);
            }
            Store.SetInt(ItemKey + Index(i), n);
        }
        Store.Save();
    }

    private void RefreshStrengths()
    {
        var s = zanpoBattleState;
        if (s is null) return;
        int w = s.EquippedWeapon;
        // With base attack 20, a bonus of 5 per copy and a multiplier of 1.5, a second copy gives
        // (20 + 5) × 1.5 = 37.5, rounded up to 38, against 30 with one. With nothing equipped the
        // index is -1 and the attack is left as it was.
        if (w >= 0) s.attackStrength = s.WeaponStrength(w);
        int sh = s.EquippedShield;
        if (sh >= 0) s.hpStrength = s.ShieldStrength(sh);
    }

    private static void ShowOwned(int owned, GameObject? lockImage, Label? label, string? name)
    {
        if (owned >= 1) lockImage?.SetActive(false);
        // The first copy is not counted: three owned reads "+2", while one leaves the label's text
        // untouched.
        if (owned > 1 && label is not null) label.Text = name + "+" + (owned - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Menu lists may be shorter than the counts or empty; a missing entry reads as null and is
    /// skipped.
    /// </summary>
    private static T? Get<T>(List<T> list, int i) => i < list.Count ? list[i] : default;

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
