using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>
/// "GameScene" and "HardScene": the town's streets with the older retry screens. Without a
/// course flag the scene's own counts hold: three keys, 100 coins, 10 or 30 chasers and the
/// town's cart limit.
/// </summary>
public static class OlderTownScenes
{
    public const int Keys = 3;
    public const int Coins = 100;
    public const int NormalChasers = 10;
    public const int HardChasers = 30;

    public static void BuildGameScene(GameHost host) => Build(host, OlderRetryScreen.Normal, NormalChasers);

    public static void BuildHardScene(GameHost host) => Build(host, OlderRetryScreen.Hard, HardChasers);

    private static void Build(GameHost host, Func<GameObject, RetryScreenParts> screen, int chasers)
    {
        var kit = new CourseKit(host);
        TownSceneBuilder.BuildTown(kit);
        var layout = TownSceneBuilder.Layout();
        var play = CoursePlay.Build(kit, layout, screen);
        play.Manager.maxKeyCount = Keys;
        play.Manager.enemyMaxCartCount = GameSceneManager.CartLimit;
        play.Coins.coinCount = Coins;
        var cast = CourseCast.Build(kit, layout, play);
        cast.EnemyFactory.GetComponent<EnemySpown>()!.enemyCount = chasers;
    }
}
