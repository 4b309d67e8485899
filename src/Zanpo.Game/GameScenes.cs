/*
 * Registers the game's scenes with the engine's scene manager by name. RegisterAll first adds five
 * scenes directly, then walks Table and looks each name up in Built: a hit registers that builder,
 * a miss registers a coming-soon board carrying the row's title. Table therefore decides which
 * names the loop registers and Built only how they open, so a builder keyed by a name without a
 * row is not registered by it. DisplayName reads the same table for titles.
 */
using Zanpo.Engine.Scenes;
using Zanpo.Game.Games.CoinBonus.Scenes;
using Zanpo.Game.Hub.Scenes;
using Zanpo.Game.Scenes;

namespace Zanpo.Game;

/// <summary>The scene table: every name the hub and the games load, with the name players see.</summary>
public static class GameScenes
{
    /// <summary>
    /// GameSetup.FirstScene spells out the same text, so change both together or it will name a
    /// scene that Table no longer registers.
    /// </summary>
    public const string Title = "Title Scene";

    /// <summary>Every scene loaded by name, in the hub's order, with its Japanese title.</summary>
    public static readonly IReadOnlyList<(string Scene, string DisplayName)> Table = new[]
    {
        (Title, "タイトル"),
        ("TownScene", "おにごっこ（まち）"),
        ("HorrorScene", "おにごっこ（おばけやしき）"),
        ("SchoolCrassRoom", "おにごっこ（きょうしつ）"),
        ("GameScene", "おにごっこ（ノーマル）"),
        ("HardScene", "おにごっこ（ハード）"),
        ("OniTaiji", "おにたいじ"),
        ("ParkBattle", "こうえんバトル"),
        ("DanchiBattle", "かくれんぼ"),
        ("TowerDefense", "タワーディフェンス"),
        ("BossRush", "ボスラッシュ"),
        ("CraneGame", "クレーンゲーム"),
        ("FoodPusher", "フードアクション"),
        ("CardBattle", "カードバトル"),
        ("CardBossBattle", "カードボスバトル"),
        ("SumouBattle", "すもうバトル"),
        ("RPGScene", "ざんぽクエスト"),
        ("CoinBonusScene", "コインボーナス"),
        ("ZanpoOfTitan", "タンクディフェンス"),
        ("ZanpuFlyRun", "フライラン"),
        ("PushZanpo", "プッシュポップ"),
    };

    /// <summary>Builders of the scenes that exist; every other name shows the coming-soon board.</summary>
    private static readonly Dictionary<string, Action<GameHost>> Built = new()
    {
        [Title] = TitleSceneBuilder.Build,
        ["CoinBonusScene"] = CoinBonusSceneBuilder.Build,
        ["FoodPusher"] = Games.FoodAction.Scenes.FoodPusherSceneBuilder.Build,
        ["ZanpuFlyRun"] = Games.FlyRun.Scenes.FlyRunSceneBuilder.Build,
        ["TownScene"] = Chase.Scenes.TownSceneBuilder.Build,
        ["HorrorScene"] = Chase.Scenes.HorrorSceneBuilder.Build,
        ["SchoolCrassRoom"] = Chase.Scenes.ClassRoomSceneBuilder.Build,
        ["GameScene"] = Chase.Scenes.OlderTownScenes.BuildGameScene,
        ["HardScene"] = Chase.Scenes.OlderTownScenes.BuildHardScene,
        ["SumouBattle"] = Games.Sumo.Scenes.SumouBattleSceneBuilder.Build,
        ["PushZanpo"] = Games.PushPop.Scenes.PushPopSceneBuilder.Build,
        ["ZanpoOfTitan"] = Games.Tank.Scenes.ZanpoOfTitanSceneBuilder.Build,
        ["RPGScene"] = Games.RPG.Scenes.RPGSceneBuilder.Build,
        ["OniTaiji"] = Games.OniHunt.Scenes.OniTaijiSceneBuilder.Build,
    };

    public static void RegisterAll(SceneManager scenes)
    {
        // The direct registrations take each name from the scene's own class, so a rename there
        // needs no change here.
        scenes.Register(Demo.ServicesDemoScene.Name, Demo.ServicesDemoScene.Build);
        scenes.Register(Demo.Platform2DDemoScene.Name, Demo.Platform2DDemoScene.Build);
        scenes.Register(Audio.Library.Scenes.AudioLibraryDemoScene.Name, Audio.Library.Scenes.AudioLibraryDemoScene.Build);
        // The pusher toy has no hub button: it is reached by name only.
        scenes.Register(Games.PushPop.Scenes.PusherSceneBuilder.SceneName, Games.PushPop.Scenes.PusherSceneBuilder.Build);
        scenes.Register(Games.RPG.Battle.Scenes.RpgBattleFixtureScene.SceneName, Games.RPG.Battle.Scenes.RpgBattleFixtureScene.Build);
        // "TownScene" is in Built and gets its own builder; "BossRush" is not, so it gets a board
        // titled "ボスラッシュ". Each pass has its own display variable, so every board keeps its own
        // title.
        foreach (var (scene, display) in Table)
            scenes.Register(scene, Built.TryGetValue(scene, out var build) ? build : host => ComingSoonScene.Build(host, display));
    }

    /// <summary>
    /// With no matching row FirstOrDefault gives a tuple of nulls, not an exception, and the
    /// scene's own name is returned instead.
    /// </summary>
    public static string DisplayName(string scene) =>
        Table.FirstOrDefault(t => t.Scene == scene).DisplayName ?? scene;
}
