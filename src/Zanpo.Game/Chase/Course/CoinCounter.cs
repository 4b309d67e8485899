using System.Collections;
using System.Globalization;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Audio;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The hero's coin counter (chase play, oni hunt, park battle). It shows the wallet's balance
/// from its start and after every change. Coin pickups add 10 at once; the reward buttons add
/// 300 (<see cref="goalCoin"/>), 600 or 900 one second after they are pressed, and a reward still
/// waiting when the counter goes (the player leaves, the scene ends) is paid then, once. After
/// a chase clear it puts the reward of the difficulty on the reward label every frame.
/// </summary>
public sealed class CoinCounter : Component
{
    public const int PickupValue = 10;
    public const int NormalReward = 600;
    public const int HardReward = 900;
    public const float RewardDelay = 1f;
    public const string BossName = "BossMokujin";

    public Label? coinText;
    public GoalCondition? goalCondition;
    public int coin;
    public int goalCoin = 300;
    public Label? goalCoinText;
    public GameObject? bossMokujin;

    /// <summary>Rewards granted and not yet paid, in the order granted.</summary>
    private readonly List<int> pendingRewards = new();

    protected override void Start()
    {
        coinText ??= Find("CoinText")?.GetComponent<Label>();
        Refresh();
        goalCondition ??= Find(GoalCondition.ObjectName)?.GetComponent<GoalCondition>();
    }

    protected override void Update()
    {
        if (goalCondition is not null && goalCondition.isGameClear)
        {
            var reward = ChaseCourse.Level switch
            {
                CourseLevel.Normal => NormalReward.ToString(CultureInfo.InvariantCulture),
                CourseLevel.Hard => HardReward.ToString(CultureInfo.InvariantCulture),
                _ => null,
            };
            if (reward is not null && goalCoinText is not null) goalCoinText.Text = reward;
            Refresh();
        }
        if (Title.isOniTaiji) Refresh();
        if (Title.isParkBattle)
        {
            bossMokujin = Find(BossName);
            var state = bossMokujin is null ? null : MemberProbe.ComponentNamed(bossMokujin, "BossMokujinState");
            if (MemberProbe.TryRead(state, "isGameClear", out bool won) && won && goalCoinText is not null)
                goalCoinText.Text = NormalReward.ToString(CultureInfo.InvariantCulture);
            Refresh();
        }
    }

    /// <summary>A coin picked up in the chase: the coin sound, +10, shown and saved.</summary>
    public void CoinCountPlayer()
    {
        GetComponent<DestroyAudioPlay>()?.CoinClipPlay();
        Earn(PickupValue);
    }

    /// <summary>A coin picked up in the park battle: +10, shown and saved, without a sound.</summary>
    public void ParkBattleGetCoin() => Earn(PickupValue);

    public void RetrayCoinCounter() => EarnLater(goalCoin);

    public void NormalGoalCoin() => EarnLater(NormalReward);

    public void HardGoalCoin() => EarnLater(HardReward);

    /// <summary>The counter stops here (its object hidden or destroyed, its scene ending), and with
    /// it the timed payments: what they still owe is paid now, so a granted reward is never lost.</summary>
    protected override void OnDisable()
    {
        while (pendingRewards.Count > 0) PayOldestReward();
    }

    private void EarnLater(int amount)
    {
        pendingRewards.Add(amount);
        StartSequence(PayAfterDelay());
    }

    private IEnumerator PayAfterDelay()
    {
        yield return Wait.Seconds(RewardDelay);
        // Already paid when the counter was stopped in between.
        if (pendingRewards.Count > 0) PayOldestReward();
    }

    private void PayOldestReward()
    {
        int amount = pendingRewards[0];
        pendingRewards.RemoveAt(0);
        Earn(amount);
    }

    private void Earn(int amount)
    {
        coin = this.Wallet().Earn(amount);
        ShowBalance();
    }

    /// <summary>Takes the balance again: other writers of the scene go through the same wallet.</summary>
    private void Refresh()
    {
        coin = this.Wallet().Balance;
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }
}
