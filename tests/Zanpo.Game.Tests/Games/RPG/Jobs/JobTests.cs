/*
 * Follows the hero's four jobs from the king's shop into battle. The shop test asks for a job,
 * answers no and then yes, and checks that the hero, the store, the sprites and the battle manager
 * all agree on the answer. The battle tests start from Fight with a saved job and fixed stats;
 * Special fills the gauge, fires the job's special and returns the damage. The last cases cover
 * the cook's healing, the knight's guard count and a gauge one pip short.
 */
using Zanpo.Engine.Ads;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Jobs;
using Zanpo.Game.Tests.Games.RPG.Battle;
using Zanpo.Game.Tests.Games.RPG.Shops;

namespace Zanpo.Game.Tests.Games.RPG.Jobs;

[Collection(FlagCollection.Name)]
public class JobTests
{
    public static IEnumerable<object[]> Jobs() => Enumerable.Range(0, 4).Select(j => new object[] { j });

    /// <summary>
    /// The array order is the job numbering, so it has to stay in step with jobList and
    /// JobShop.Questions.
    /// </summary>
    private static void Choose(JobShop shop, int job)
    {
        Action[] choose = { shop.ZanpoJobTrue, shop.FoodoJobTrue, shop.KnightioJobTrue, shop.KingJobTrue };
        choose[job]();
    }

    [Theory]
    [MemberData(nameof(Jobs))]
    public void The_king_asks_about_each_job_and_yes_takes_it_while_no_leaves_the_job_as_it_was(int job)
    {
        // The hero starts in a different job from the one asked about, so a no that changes the
        // job and a yes that does nothing are both caught. Job 0 starts from 1, the others from 0.
        var play = ShopTests.InTown(0, h => h.Store.SetInt(RpgSaveKeys.JobNum, job == 0 ? 1 : 0));
        int before = play.Hero.jobNum;
        var shop = play.Host.FindComponent<JobShop>(true)!;
        play.Obj("jobBox").SetActive(true);
        play.Host.StepFrames(1);
        Choose(shop, job);
        shop.JobSelectButton();
        // The answer buttons stay hidden while the question is being told and are there after the
        // wait of 1.1 seconds.
        Assert.False(play.Active("JobShop.yesButton"));
        play.Wait(1.1);
        var (question, yes, no) = JobShop.Questions[job];
        Assert.Equal(question, play.Text("JobShop.messageText"));
        Assert.Equal(yes, shop.yesText!.Text);
        Assert.Equal(no, shop.noText!.Text);
        Assert.True(play.Active("JobShop.yesButton") && play.Active("JobShop.noButton"));

        Assert.True(play.Click("NoSelect"));
        Assert.Equal(before, play.Hero.jobNum);
        Assert.True(play.Active("jobWindow"));

        shop.JobSelectButton();
        play.Wait(1.1);
        Assert.True(play.Click("YesSelect"));
        Assert.Equal(job, play.Hero.jobNum);
        // The fallback of -1 keeps job 0 from passing when nothing was saved, since a missing key
        // would otherwise also read as 0.
        Assert.Equal(job, play.Host.Store.GetInt(RpgSaveKeys.JobNum, -1));
        // Together with the count on the next line, this proves that the chosen job's flag is set
        // and no other.
        Assert.Equal(job, play.Hero.jobList.IndexOf(true));
        Assert.Equal(1, play.Hero.jobList.Count(x => x));
        Assert.Equal(JobShop.Farewell, play.Text("JobShop.messageText"));
        Assert.Same(play.Hero.battleZanpoJobList[job], play.Hero.battleZanpoImage!.Sprite);
        Assert.Equal(job > 0, play.Obj("JobHat").GetComponent<Zanpo.Engine.Rendering.SpriteRenderer>()!.Enabled);
        // A revive or a give-up stands him up again in the job's clothes.
        Assert.Same(play.Hero.battleZanpoJobList[job], play.Host.FindComponent<RPGBattleGameManager>()!.energyZanpo);
        shop.TalkEnd();
        Assert.False(play.Active("jobBox"));
        Assert.True(play.Active("moveBox"));
    }

    /// <summary>
    /// An attack of 100 lets damage be read as a percentage of attack, and 5000 hp keeps the hero
    /// standing through long fights. Unlike the result tests' helper, this one does not enter the
    /// battle.
    /// </summary>
    private static BattlePlay Fight(int job, int seed = 3) => new(seed, h =>
    {
        h.Store.SetInt(RpgSaveKeys.JobNum, job);
        h.Store.SetFloat("RPGAttack", 100f);
        h.Store.SetFloat("RPGHp", 5000f);
    });

    private static float Special(BattlePlay b)
    {
        b.WalkIntoBattle();
        // The monster must outlast the special so that the hit points it lost equal the full
        // damage, and its attack of 1 barely touches the hero. The gauge is filled by hand because
        // a special needs all its pips.
        b.Battle.eState!.enemyHp = 1_000_000f;
        b.Battle.eState.enemyAttack = 1f;
        b.Battle.specialCount = RPGBattleGameManager.SpecialPips;
        float hp = b.Battle.eState.enemyHp;
        b.Battle.SpecialAttack();
        Assert.True(b.Battle.isWait, "the special should start with a full gauge");
        b.Host.Advance(0.1);
        b.UntilCommand(30);
        Assert.False(b.Battle.isWait, "the special should end with the monster's turn");
        return hp - b.Battle.eState.enemyHp;
    }

    [Theory]
    [InlineData(0, 160, 240)]
    [InlineData(1, 150, 180)]
    [InlineData(2, 80, 120)]
    [InlineData(3, 176, 264)]
    public void Each_jobs_special_deals_its_range_with_attack_100(int job, float low, float high)
    {
        var b = Fight(job);
        Assert.Equal(100f, b.Hero.attackStrength);
        float dealt = Special(b);
        Assert.InRange(dealt, low, high);
        Assert.Equal(0, b.Battle.specialCount);
        if (job == 3) Assert.True(b.Host.FindComponent<RPGKingSpecialState>(true)!.soldierCount > 0, "the king's soldiers should have marched");
    }

    [Fact]
    public void The_cook_heals_by_the_damage_up_to_full_HP()
    {
        var b = Fight(1);
        b.WalkIntoBattle();
        b.Battle.zanpoHp = 100f;
        b.Battle.eState!.enemyHp = 1_000_000f;
        // With no attack the monster's turn takes nothing away, so the hero's final hp is just 100
        // plus the heal. Even a heal of 180 ends at 280, far below his 5000.
        b.Battle.eState.enemyAttack = 0f;
        b.Battle.specialCount = RPGBattleGameManager.SpecialPips;
        b.Battle.SpecialAttack();
        b.UntilCommand(30);
        Assert.InRange(b.Battle.hpHeal, 150f, 180f);
        Assert.Equal(100f + b.Battle.hpHeal, b.Battle.zanpoHp);
    }

    [Fact]
    public void The_knight_guards_three_enemy_hits_and_his_special_again_restarts_the_count()
    {
        var b = Fight(2);
        Special(b);
        Assert.True(b.Battle.isKnightGuard);
        // The guard lasts three enemy hits, and the monster's turn right after the special uses
        // the first, so 2 remain. The next attack leaves 1; a second special sets 3 again and its
        // own enemy turn makes it 2, which the two attacks in the loop use up.
        Assert.Equal(2, b.Battle.kightGuardCount);
        Assert.Equal("2ターン", b.Battle.kightGuardCountText!.Text);
        b.Battle.Attack();
        b.UntilCommand();
        Assert.Equal(1, b.Battle.kightGuardCount);
        b.Battle.specialCount = RPGBattleGameManager.SpecialPips;
        b.Battle.SpecialAttack();
        b.UntilCommand(30);
        Assert.Equal(2, b.Battle.kightGuardCount);
        for (int i = 0; i < 2; i++)
        {
            b.Battle.Attack();
            b.UntilCommand();
        }
        Assert.False(b.Battle.isKnightGuard);
        Assert.False(b.Active("kightGuardCountImage"));
        // The guard's picture outlasts its counter and is checked only after this further wait.
        b.Host.Advance(1.5);
        Assert.False(b.Active("knightSpecial"));
    }

    [Fact]
    public void Three_pips_are_not_enough_for_a_special()
    {
        var b = Fight(3);
        b.WalkIntoBattle();
        b.Battle.specialCount = RPGBattleGameManager.SpecialPips - 1;
        b.Battle.SpecialAttack();
        Assert.False(b.Battle.isWait);
        Assert.False(b.Active("kingSpecial"));
    }
}
