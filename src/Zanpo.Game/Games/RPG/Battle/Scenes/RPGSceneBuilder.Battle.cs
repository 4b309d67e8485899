using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.Battle.Scenes;
using Zanpo.Game.Games.RPG.Content;
using Zanpo.Game.Games.RPG.DemonKing.Scenes;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.Hero.Scenes;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// The battles' part of "RPGScene": the hero's stats and belongings, the menu's status page, the
/// battle overlay with its camera, the demon king on the path at the top of the demon land, and
/// the ending.
/// </summary>
public static partial class RPGSceneBuilder
{
    /// <summary>The hero's starting stats.</summary>
    public const int StartLv = 1;
    public const float StartHp = 100f, StartAttack = 20f, StartSpeed = 20f;

    /// <summary>The weapons' multipliers and per-copy bonuses, weakest first; the shields' likewise.</summary>
    public static readonly float[] WeaponStrength = { 1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.7f, 1.9f, 2.1f, 2.4f, 2.8f, 3.3f, 4f };
    public static readonly int[] WeaponBonus = { 2, 3, 4, 5, 6, 8, 10, 12, 15, 18, 22, 30 };
    public static readonly float[] ShieldStrength = { 1.1f, 1.2f, 1.4f, 1.6f, 1.9f, 2.2f, 2.6f, 3.2f };
    public static readonly int[] ShieldBonus = { 5, 8, 10, 14, 18, 24, 30, 40 };
    public static readonly string[] ToolNames = { "たまご", "ソフトクリーム", "バーガー", "かえりのつばさ" };

    /// <summary>The demon king's row in the field, a few rows under its top edge, on the path.</summary>
    public const int MaouRow = RpgWorldMaps.FieldHeight - 7;
    /// <summary>His size in the field against his size in battle.</summary>
    public const float MaouFieldScale = 0.75f;

    /// <summary>Gives the hero his stats and belongings (once) and returns them.</summary>
    public static (RPGBattleZanpoState Stats, RPGItemUse Items) HeroStats(GameObject hero)
    {
        if (hero.GetComponent<RPGBattleZanpoState>() is { } done) return (done, hero.GetComponent<RPGItemUse>()!);
        var stats = hero.AddComponent<RPGBattleZanpoState>();
        (stats.lv, stats.hp, stats.attack, stats.speed) = (StartLv, StartHp, StartAttack, StartSpeed);
        stats.weaponStrengthList = WeaponStrength.ToList();
        stats.weaponCostomList = WeaponBonus.ToList();
        stats.shieldStrengthList = ShieldStrength.ToList();
        stats.shieldCostomList = ShieldBonus.ToList();
        var items = hero.AddComponent<RPGItemUse>();
        items.zanpoBattleState = stats;
        items.toolNameList = ToolNames.ToList();
        stats.itemUse = items;
        return (stats, items);
    }

    static partial void FillMenuPages(RpgSceneParts parts)
    {
        var (stats, _) = HeroStats(parts.Hero);
        var page = RpgMenuPagesBuilder.BuildStatusPage(parts.Menu.StateBox, stats, parts.HeroState);
        parts.Manager.menuPages.Add(page);
    }

    static partial void AddBattle(RpgSceneParts parts)
    {
        HeroStats(parts.Hero);
        var world = new RpgBattleWorld(parts.Manager, parts.Mover, parts.HeroState, parts.Hero, parts.FieldCamera, parts.MoveBox,
            parts.FindButton, parts.FieldBGM, parts.TownBgm, parts.CastleBGM, FieldPoint(parts.Host, "reSpawnPoint", RpgWorldMaps.BadgeX + 1, RpgWorldMaps.BadgeY - 2));
        var battle = RpgBattleOverlayBuilder.Build(parts.Host, world);
        var spot = new Vector3(RpgWorldMaps.FieldOrigin.X + RpgWorldMaps.PathX(MaouRow) * RpgWorldMaps.FieldCell + 0.5f,
            RpgWorldMaps.FieldOrigin.Y + MaouRow * RpgWorldMaps.FieldCell, 0);
        var maou = RpgDemonKingBuilder.BuildMaou(parts.Host, world, battle, null, spot, MaouFieldScale);
        var r = maou.GetComponent<SpriteRenderer>();
        if (r is not null) r.SortingLayer = RpgStageBuilder.PeopleLayer;
        RpgDemonKingBuilder.BuildEnding(parts.Host, world);
    }

    private static GameObject FieldPoint(GameHost host, string name, float x, float y)
    {
        var o = new GameObject(host, name);
        o.Transform.Position = new Vector3(RpgWorldMaps.FieldOrigin.X + x * RpgWorldMaps.FieldCell, RpgWorldMaps.FieldOrigin.Y + y * RpgWorldMaps.FieldCell, 0);
        return o;
    }
}
