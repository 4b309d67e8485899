using System.Globalization;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The saved keys of the role-playing game. Numbered keys are the prefix followed by the index in
/// decimal with no separator ("RPGWeapon0").
/// </summary>
public static class RpgSaveKeys
{
    public const string OpeningFlag = "OpeningFlag";
    public const string EnemyLevelFlag = "RPGEnemyLevelFlag";
    public const string EnemyLevelNum = "RPGEnemyLevelNum";
    public const string PosX = "RPGPosX";
    public const string PosY = "RPGPosY";
    public const string BackStage = "RPGBackStage";
    public const string FieldFlag = "RPGFieldFlag";
    public const string Lv = "RPGLv";
    public const string Hp = "RPGHp";
    public const string Attack = "RPGAttack";
    public const string Speed = "RPGSpeed";
    public const string Exp = "RPGExp";
    public const string JobNum = "RPGJobNum";
    public const string MaouFirstFlag = "RPGMaouFirstFlag";
    public const string WeaponPrefix = "RPGWeapon";
    public const string ShieldPrefix = "RPGShield";
    public const string ItemPrefix = "RPGItem";
    public const string WeaponEquipPrefix = "RPGWeaponEquip";
    public const string ShieldEquipPrefix = "RPGShieldEquip";

    public static string Numbered(string prefix, int index) => prefix + index.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The three stages and the codes "RPGBackStage" stores.</summary>
public static class RpgStage
{
    public const int None = 0, Field = 1, Town = 2, Castle = 3;
}

/// <summary>
/// The seven field areas, the codes "RPGFieldFlag" stores (1 to 7) and the names of their
/// encounter triggers. The code minus one indexes the battle backdrops and enemy tables.
/// </summary>
public static class RpgArea
{
    public const int None = 0, Glass = 1, Island = 2, Forest = 3, Bridge = 4, Snow = 5, Desert = 6, Devil = 7;

    /// <summary>Trigger object names, index = code − 1.</summary>
    public static readonly string[] EncountColNames =
    {
        "GlassEncountCol", "IslandEncountCol", "ForestEncountCol", "BridgeEncountCol",
        "SnowEncountCol", "DesertEncountCol", "DevilEncountCol",
    };

    /// <summary>The area code of an encounter trigger's name, or <see cref="None"/>.</summary>
    public static int CodeOf(string objectName)
    {
        int i = Array.IndexOf(EncountColNames, objectName);
        return i < 0 ? None : i + 1;
    }
}

/// <summary>The names of the stage exits, the town's entry from the field and the spawn points.</summary>
public static class RpgExitNames
{
    public const string TownExitLeft = "TownExitLeft", TownExitUp = "TownExitUp", TownExitDown = "TownExitDown", TownExitRight = "TownExitRight";
    public const string TownExitCastle = "TownExitCastle", CastleExit = "CastleExit", FieldCastleCol = "FieldCastleCol";
}
