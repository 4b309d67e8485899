/*
 * Holds the fixed battle data of the field areas as two parallel tables: how each monster looks,
 * and which base levels an area covers. One area number indexes both, so Areas[4] and
 * BaseLevels[4] both describe the snowfield, and a new or moved area must change in both at the
 * same position. BattleStageArt uses the same numbers 0 to 6 for its backdrops and ground colours,
 * so the order matters there too. The tables are filled when the type is initialised, and Names
 * reads its list out of the first one.
 */
using F = Zanpo.Game.Games.RPG.Battle.Content.EnemyFamily;

namespace Zanpo.Game.Games.RPG.Battle.Content;

/// <summary>The ten monsters of each field area, in area order (grassland first, the demon land last).</summary>
public static class BattleEnemyTables
{
    /// <summary>
    /// Typed by hand, not taken from the tables, so it must be kept equal to the length of both
    /// Areas and BaseLevels. Valid area numbers run from 0 to 6. The next number, 7, has no row
    /// here: BattleStageArt gives it to the demon king's hall, and Names(7) would throw an index
    /// error.
    /// </summary>
    public const int AreaCount = 7;
    /// <summary>
    /// Also kept by hand: each row of Areas has exactly ten entries, which makes 7 x 10 = 70 looks.
    /// Adding a monster to just one row would break that promise for code that counts with this
    /// constant.
    /// </summary>
    public const int PerArea = 10;

    /// <summary>
    /// The first index is the area and the second the monster's place in its row: Areas[4][9] is
    /// マンモス, and its area's base levels are BaseLevels[4], 60 to 70. Names keeps this order, so a
    /// position in its list is also a position in the row. Where the last number is left out, the
    /// default declared by EnemyLook applies. The readonly keyword fixes only the outer array
    /// reference, so writing to an element would change the table for every reader.
    /// </summary>
    public static readonly EnemyLook[][] Areas =
    {
        new EnemyLook[] // grassland
        {
            new("スライム", F.Slime, "#3d8bff", "#ffd23f"),
            new("ぷちウルフ", F.Beast, "#9aa0b0", "#1c1c24"),
            new("つのウサギ", F.Beast, "#f4f0e8", "#ff9aa8", 2),
            new("キノコン", F.Plant, "#e84a4a", "#fff6e0"),
            new("ことり", F.Bird, "#ffd23f", "#ff8a3d"),
            new("みどりスライム", F.Slime, "#34c46a", "#ffd23f"),
            new("いのしし", F.Beast, "#8a5a30", "#1c1c24", 1),
            new("ハチ", F.Bug, "#ffcc30", "#2a2420", 2),
            new("はなっぴ", F.Plant, "#ff7ab0", "#ffd23f", 3),
            new("キングスライム", F.Slime, "#2f6be0", "#ffd23f", 1),
        },
        new EnemyLook[] // island
        {
            new("カニガニ", F.Bug, "#e84a3a", "#ff6a4a"),
            new("うみスライム", F.Slime, "#30c8d8", "#ffffff", 3),
            new("ヤシおばけ", F.Plant, "#8a5a30", "#3fae4a", 2),
            new("カモメン", F.Bird, "#f4f4f4", "#ffb020", 1),
            new("サハギン", F.Humanoid, "#3fae8a", "#2a7ad0", 1),
            new("ウミヘビ", F.Worm, "#3a70d0", "#a0e0ff", 1),
            new("ヤドカリ", F.Bug, "#ff9a40", "#c87a50"),
            new("さんごスライム", F.Slime, "#ff7a90", "#ffffff", 2),
            new("クラゲ", F.Ghost, "#d8a8ff", "#ff80c0"),
            new("おおガニ", F.Bug, "#9050c0", "#c070ff"),
        },
        new EnemyLook[] // forest
        {
            new("もりオオカミ", F.Beast, "#5a6070", "#ffe040"),
            new("どくキノコ", F.Plant, "#9a4ad0", "#d0ff60"),
            new("クマゴロー", F.Beast, "#7a4a28", "#1c1c24", 3),
            new("コウモリ", F.Bird, "#5a3a7a", "#3a2a5a", 2),
            new("トレント", F.Plant, "#6a4a2a", "#2f8a3a", 2),
            new("ヘビー", F.Worm, "#4aa03a", "#e0d040", 1),
            new("クモ", F.Bug, "#3a3040", "#ff3040", 3),
            new("ウィスプ", F.Ghost, "#a0ff80", "#50d040", 1),
            new("ゴブリン", F.Humanoid, "#6aa040", "#8a5a30", 2),
            new("どくスライム", F.Slime, "#8a3ad0", "#d0ff60", 3),
        },
        new EnemyLook[] // bridge
        {
            new("へいし", F.Knight, "#8a94a8", "#c03030"),
            new("ナイト", F.Knight, "#b8c4d8", "#3060c0", 1),
            new("ガイコツへい", F.Knight, "#e8e2cc", "#8a6a40", 2),
            new("トロル", F.Humanoid, "#7a8a70", "#5a4030", 2),
            new("いわゴーレム", F.Snow, "#8a7a68", "#ffb020", 2),
            new("やみナイト", F.Knight, "#3a3450", "#a040c0", 3),
            new("カラス", F.Bird, "#2a2a3a", "#e0c040"),
            new("ゴブリンへい", F.Humanoid, "#8a9a40", "#7a5030", 2),
            new("てつスライム", F.Slime, "#a8b0c0", "#ffffff", 4),
            new("はしのばんにん", F.Knight, "#c08a30", "#602020", 1),
        },
        new EnemyLook[] // snowfield
        {
            new("ゆきだるま", F.Snow, "#f4f8ff", "#304060"),
            new("イエティ", F.Snow, "#e8f0f8", "#8ab0d0", 1),
            new("こおりスライム", F.Slime, "#a8e0ff", "#ffffff", 4),
            new("ペンギン", F.Bird, "#2a3450", "#ffb020", 3),
            new("しろオオカミ", F.Beast, "#e8eef8", "#40a0ff"),
            new("こおりのせい", F.Snow, "#80c8ff", "#d0f0ff", 3),
            new("ゆきウサギ", F.Beast, "#ffffff", "#a0d0ff", 2),
            new("こおりゴーレム", F.Snow, "#90b8e0", "#40f0ff", 2),
            new("ゆきおばけ", F.Ghost, "#f0f6ff", "#a0c0ff"),
            new("マンモス", F.Beast, "#8a6040", "#f4f0e8", 5),
        },
        new EnemyLook[] // desert
        {
            new("サソリ", F.Bug, "#c08a40", "#5a2a10", 1),
            new("ミイラ", F.Humanoid, "#e8dcb8", "#ffe040", 0),
            new("サボテン", F.Plant, "#4aa04a", "#ff6a9a", 1),
            new("すなスライム", F.Slime, "#e0c080", "#8a6a30", 3),
            new("すなヘビ", F.Worm, "#d8b060", "#8a5a20", 1),
            new("ハゲワシ", F.Bird, "#8a6040", "#f0d0a0", 1),
            new("サンドワーム", F.Worm, "#c8a070", "#e08050", 2),
            new("すなのまじん", F.Ghost, "#e8c890", "#c09040", 3),
            new("ファラオ", F.Humanoid, "#e8dcb8", "#ffc020", 4),
            new("スカラベ", F.Bug, "#3a8a7a", "#ffd040", 2),
        },
        new EnemyLook[] // demon land
        {
            new("インプ", F.Demon, "#c03040", "#402040"),
            new("デーモン", F.Demon, "#8a2030", "#3a1030", 1),
            new("ドラゴン", F.Demon, "#3a8a4a", "#c04020", 2),
            new("しにがみ", F.Ghost, "#d0d0e0", "#ff2040", 2),
            new("まどうし", F.Humanoid, "#c8a0e0", "#5a2a8a", 3),
            new("ヘルハウンド", F.Beast, "#3a2a30", "#ff5020", 6),
            new("ヘルスライム", F.Slime, "#a02030", "#2a1a20", 2),
            new("ガーゴイル", F.Demon, "#7a7a8a", "#4a4a5a"),
            new("リッチ", F.Demon, "#ff3040", "#3a2a5a", 3),
            new("まおうのしもべ", F.Knight, "#5a1a2a", "#ff4040", 3),
        },
    };

    /// <summary>Each area's base level range, both ends included.</summary>
    public static readonly (int Min, int Max)[] BaseLevels = { (1, 10), (20, 30), (20, 40), (30, 50), (60, 70), (30, 50), (80, 110) };

    /// <summary>Every monster's name, area by area, for the enemy lists of a scene.</summary>
    public static List<string> Names(int area) => Areas[area].Select(e => e.Name).ToList();
}
