using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Items.Scenes;

namespace Zanpo.Game.Chase.Scenes;

/// <summary>The hero and the chasers as a course holds them.</summary>
internal sealed record CourseCastParts(GameObject PlayerBox, GameObject EnemyFactory, GameObject? HorrorBoss);

/// <summary>
/// Puts the hero and the chasers into a built course and ties them to the course's objects: each
/// hero body gets the coin counter and knows the game-over label, the retry screen, the respawn
/// point and the goal; the goal knows the chaser spawner it hides at the clear; the retry
/// screen knows both bodies. In the horror house the sleeping boss and its arrows come too.
/// </summary>
internal static class CourseCast
{
    public const string RespawnName = "playerRespownPoint";

    public static CourseCastParts Build(CourseKit kit, CourseLayout layout, CoursePlayParts play, HorrorExtras? horror = null)
    {
        var host = kit.Host;
        var factory = ChaserBuilder.BuildFactory(host, layout.ChaserSpots);
        play.Goal.enemySpown = factory;

        var respawn = new GameObject(host, RespawnName);
        // The movement object floats at body height over the floor; the respawn point stands where it floats.
        respawn.Transform.Position = layout.HeroSpawn + new Vector3(0f, HeroBuilder.BodyHeight, 0f);
        var box = HeroBuilder.Build(host, layout.HeroSpawn, body =>
        {
            var state = body.GetComponent<ZanpoState>()!;
            state.gameoverText = play.Hud.GameOverText;
            state.retryButton = play.Retry.Screen;
            state.playerRespownPoint = respawn;
            state.goalCondition = play.Goal;
            var counter = body.AddComponent<CoinCounter>();
            counter.coinText = play.Hud.CoinText;
            counter.goalCondition = play.Goal;
            counter.goalCoinText = play.Retry.RewardText;
        });
        var open = box.GetComponent<PlayerOpen>()!;
        if (play.Retry.Retry is { } retry)
        {
            retry.playerLarge = open.human?.FindDescendant(HeroBuilder.BodyName);
            retry.playerSmall = open.catBaby?.FindDescendant(HeroBuilder.BodyName);
        }

        ItemCourse.Build(kit, layout, play, box);

        GameObject? boss = null;
        if (horror is not null) boss = ChaserBuilder.BuildHorrorBoss(host, horror.BossSpot, horror.Arrows);
        return new CourseCastParts(box, factory, boss);
    }
}
