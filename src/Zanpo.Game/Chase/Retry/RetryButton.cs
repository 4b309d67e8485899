using Zanpo.Engine.Ads;
using Zanpo.Game.Ads;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Retry;

/// <summary>
/// The retry screen of the chase play, the oni hunt and the park battle. Retry in a chase play
/// reloads the course and shows an ad on every third press (<see cref="count"/> outlives the
/// scene); the oni-hunt and park-battle retries and home show an ad when one is ready and go on
/// either way; the reward and the revive, which an ad pays for, act only when one is ready,
/// right after showing it. The reward pays on the hero body in play by the course's difficulty.
/// </summary>
public sealed partial class RetryButton
{
    public const string OniTaijiScene = "OniTaiji";
    public const string ParkBattleScene = "ParkBattle";

    public GameObject? player;
    public GameObject? playerLarge;
    public GameObject? playerSmall;
    public GameObject? goalCoinButton;
    public GameObject? bossMokujin;
    public GameObject? parkActtionZanpo;

    protected override void Awake()
    {
        var ads = Host.Service<AdsService>();
        ads.Initialize(Host.Settings.GameId);
        if (ChaseCourse.Kind != CourseKind.ClassRoom) player ??= FindWithTag(HeroContact.PlayerTag);
        ads.CheckReadyAndLog();
    }

    public void OnRetrayClick()
    {
        if (Title.isOniGokko)
        {
            AdPatterns.EveryThirdPress(this, ref count, () =>
            {
                if (ChaseCourse.SceneName is { } course) Scenes.LoadScene(course);
            });
        }
        else if (Title.isOniTaiji)
        {
            AdPatterns.AdIfReady(this, () => Scenes.LoadScene(OniTaijiScene));
        }
        else if (Title.isParkBattle)
        {
            AdPatterns.AdIfReady(this, () => Scenes.LoadScene(ParkBattleScene));
        }
    }

    public void OnTitleClick() => AdPatterns.AdIfReady(this, () => Scenes.LoadScene(GameScenes.Title));

    /// <summary>The reward button: 300, 600 or 900 by difficulty, one second after the ad.</summary>
    public void RetrayCoin() => AdPatterns.AdGated(this, PayReward);

    /// <summary>The revive button: the hero body in play gets up again after the ad.</summary>
    public void ResurrectionClick() => AdPatterns.AdGated(this, () =>
    {
        ActiveHeroBody.Revive(ActiveBody());
        if (Title.isParkBattle && FindWithTag(HeroContact.PlayerTag) is { } hero)
            OperationCaller.CallOnObject(hero, "ParkBattleResurrection", Log);
    });

    private void PayReward()
    {
        switch (ChaseCourse.Level)
        {
            case CourseLevel.Training:
                CounterOf(ActiveBody())?.RetrayCoinCounter();
                goalCoinButton?.SetActive(false);
                break;
            case CourseLevel.Normal:
                CounterOf(ActiveBody())?.NormalGoalCoin();
                goalCoinButton?.SetActive(false);
                break;
            case CourseLevel.Hard:
                CounterOf(ActiveBody())?.HardGoalCoin();
                goalCoinButton?.SetActive(false);
                break;
            default:
                if (Title.isParkBattle)
                {
                    CounterOf(player)?.NormalGoalCoin();
                    bossMokujin = Find(CoinCounter.BossName);
                    var state = bossMokujin is null ? null : MemberProbe.ComponentNamed(bossMokujin, "BossMokujinState");
                    MemberProbe.TryWrite(state, "isGetCoin", true);
                }
                else
                {
                    CounterOf(player)?.RetrayCoinCounter();
                    goalCoinButton?.SetActive(false);
                }
                break;
        }
    }

    private GameObject? ActiveBody() => ActiveHeroBody.Of(Host, playerLarge, playerSmall, player);

    private static CoinCounter? CounterOf(GameObject? body) => body?.GetComponent<CoinCounter>();
}
