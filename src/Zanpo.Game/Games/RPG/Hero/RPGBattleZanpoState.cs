using System.Globalization;

namespace Zanpo.Game.Games.RPG.Hero;

/// <summary>
/// The hero's level, base stats and equipment. The effective attack and HP are the base values
/// turned by the equipped weapon and shield: (base + bonus per extra copy × (copies − 1)) ×
/// multiplier, rounded up. One weapon and one shield at a time; the saved equip flags say which.
/// The starting values and the lists are the scene's.
/// </summary>
public sealed class RPGBattleZanpoState : Component
{
    public const int WeaponCount = 12;
    public const int ShieldCount = 8;
    public const string LvKey = "RPGLv", HpKey = "RPGHp", AttackKey = "RPGAttack", SpeedKey = "RPGSpeed";
    public const string WeaponEquipKey = "RPGWeaponEquip", ShieldEquipKey = "RPGShieldEquip";

    public int lv = 1;
    public float hp = 100f, attack = 20f, speed = 20f;
    public float attackStrength, hpStrength, speedStrength;
    public List<bool> weponEquipList = Enumerable.Repeat(false, WeaponCount).ToList();
    public List<float> weaponStrengthList = Enumerable.Repeat(1f, WeaponCount).ToList();
    public List<bool> shieldEquipList = Enumerable.Repeat(false, ShieldCount).ToList();
    public List<float> shieldStrengthList = Enumerable.Repeat(1f, ShieldCount).ToList();
    public RPGItemUse? itemUse;
    public List<int> weaponCostomList = Enumerable.Repeat(0, WeaponCount).ToList();
    public List<int> shieldCostomList = Enumerable.Repeat(0, ShieldCount).ToList();
    /// <summary>The menu's equip marks, one per weapon and shield (the item page's, when there is one).</summary>
    public List<GameObject?> weaponButtonList = new(), shieldButtonList = new();
    public List<int> shieldEquipCount = Enumerable.Repeat(0, ShieldCount).ToList();
    public List<int> weaponEquipCount = Enumerable.Repeat(0, WeaponCount).ToList();

    private bool loaded;

    protected override void Awake() => Load();

    /// <summary>Reads the saved level and stats once (the fields' values are the defaults), then the equipment.</summary>
    public void Load()
    {
        if (loaded) return;
        loaded = true;
        lv = Store.GetInt(LvKey, lv);
        hp = Store.GetFloat(HpKey, hp);
        attack = Store.GetFloat(AttackKey, attack);
        speed = Store.GetFloat(SpeedKey, speed);
        StrengthReRead();
    }

    /// <summary>Effective values from the base stats and the saved equip flags; the highest equipped index wins.</summary>
    public void StrengthReRead()
    {
        attackStrength = attack;
        hpStrength = hp;
        speedStrength = speed;
        for (int i = 0; i < ShieldCount; i++)
        {
            shieldEquipCount[i] = Store.GetInt(ShieldEquipKey + i.ToString(CultureInfo.InvariantCulture), shieldEquipCount[i]);
            if (shieldEquipCount[i] <= 0) continue;
            shieldEquipList[i] = true;
            Mark(shieldButtonList, i, true);
            hpStrength = ShieldStrength(i);
        }
        for (int i = 0; i < WeaponCount; i++)
        {
            weaponEquipCount[i] = Store.GetInt(WeaponEquipKey + i.ToString(CultureInfo.InvariantCulture), weaponEquipCount[i]);
            if (weaponEquipCount[i] <= 0) continue;
            weponEquipList[i] = true;
            Mark(weaponButtonList, i, true);
            attackStrength = WeaponStrength(i);
        }
    }

    /// <summary>The attack with weapon <paramref name="index"/> and the copies owned.</summary>
    public float WeaponStrength(int index)
    {
        int owned = itemUse is null ? 1 : Math.Max(1, itemUse.weaponList[index]);
        return MathF.Ceiling((attack + weaponCostomList[index] * (owned - 1)) * weaponStrengthList[index]);
    }

    /// <summary>The HP with shield <paramref name="index"/> and the copies owned.</summary>
    public float ShieldStrength(int index)
    {
        int owned = itemUse is null ? 1 : Math.Max(1, itemUse.shieldList[index]);
        return MathF.Ceiling((hp + shieldCostomList[index] * (owned - 1)) * shieldStrengthList[index]);
    }

    /// <summary>The first equipped weapon's index, or -1.</summary>
    public int EquippedWeapon => weponEquipList.IndexOf(true);

    /// <summary>The first equipped shield's index, or -1.</summary>
    public int EquippedShield => shieldEquipList.IndexOf(true);

    public void Weapon1Equip() => WeaponEquip(0);
    public void Weapon2Equip() => WeaponEquip(1);
    public void Weapon3Equip() => WeaponEquip(2);
    public void Weapon4Equip() => WeaponEquip(3);
    public void Weapon5Equip() => WeaponEquip(4);
    public void Weapon6Equip() => WeaponEquip(5);
    public void Weapon7Equip() => WeaponEquip(6);
    public void Weapon8Equip() => WeaponEquip(7);
    public void Weapon9Equip() => WeaponEquip(8);
    public void Weapon10Equip() => WeaponEquip(9);
    public void Weapon11Equip() => WeaponEquip(10);
    public void Weapon12Equip() => WeaponEquip(11);
    public void Shield1Equip() => ShieldEquip(0);
    public void Shield2Equip() => ShieldEquip(1);
    public void Shield3Equip() => ShieldEquip(2);
    public void Shield4Equip() => ShieldEquip(3);
    public void Shield5Equip() => ShieldEquip(4);
    public void Shield6Equip() => ShieldEquip(5);
    public void Shield7Equip() => ShieldEquip(6);
    public void Shield8Equip() => ShieldEquip(7);

    /// <summary>Unequips the weapon: the attack reads 0 until the next equip or re-read.</summary>
    public void AllCansel()
    {
        attackStrength = 0f;
        int first = weponEquipList.IndexOf(true);
        if (first >= 0) weponEquipList[first] = false;
        for (int i = 0; i < WeaponCount; i++)
        {
            weaponEquipCount[i] = 0;
            Store.SetInt(WeaponEquipKey + i.ToString(CultureInfo.InvariantCulture), 0);
        }
        Store.Save();
    }

    /// <summary>Unequips the shield: the HP reads 0 until the next equip or re-read.</summary>
    public void ShieldAllCansel()
    {
        hpStrength = 0f;
        int first = shieldEquipList.IndexOf(true);
        if (first >= 0) shieldEquipList[first] = false;
        for (int i = 0; i < ShieldCount; i++)
        {
            shieldEquipCount[i] = 0;
            Store.SetInt(ShieldEquipKey + i.ToString(CultureInfo.InvariantCulture), 0);
        }
        Store.Save();
    }

    private void WeaponEquip(int k)
    {
        AllCansel();
        // Only one weapon is held: a flag left by an earlier re-read must not outrank the new one.
        for (int i = 0; i < WeaponCount; i++) weponEquipList[i] = false;
        weponEquipList[k] = true;
        attackStrength = WeaponStrength(k);
        weaponEquipCount[k] += 1;
        Store.SetInt(WeaponEquipKey + k.ToString(CultureInfo.InvariantCulture), weaponEquipCount[k]);
        Store.Save();
        for (int i = 0; i < weaponButtonList.Count; i++) Mark(weaponButtonList, i, i == k);
    }

    private void ShieldEquip(int k)
    {
        ShieldAllCansel();
        for (int i = 0; i < ShieldCount; i++) shieldEquipList[i] = false;
        shieldEquipList[k] = true;
        hpStrength = ShieldStrength(k);
        shieldEquipCount[k] += 1;
        Store.SetInt(ShieldEquipKey + k.ToString(CultureInfo.InvariantCulture), shieldEquipCount[k]);
        Store.Save();
        for (int i = 0; i < shieldButtonList.Count; i++) Mark(shieldButtonList, i, i == k);
    }

    private static void Mark(List<GameObject?> marks, int index, bool on)
    {
        if (index < marks.Count) marks[index]?.SetActive(on);
    }
}
