using System.Collections;
using System.Globalization;
using Zanpo.Engine;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The hero's coin counter (chase play, oni hunt, park battle). It reads the saved "Coin" when
/// it starts and, after every change, shows the balance and writes the whole counter back. Coin
/// pickups add 10 at once; the reward buttons add 300 (<see cref="goalCoin"/>), 600 or 900 one
/// second after they are pressed. After a chase clear it puts the reward of the difficulty on
/// the reward label every frame.
/// </summary>
public sealed class CoinCounter : Component
{
    public const string CoinKey = "Coin";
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

    protected override void Start()
    {
        coinText ??= Find("CoinText")?.GetComponent<Label>();
        coin = Store.GetInt(CoinKey, 0);
        ShowBalance();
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
            Save();
        }
        if (Title.isOniTaiji)
        {
            ShowBalance();
            Save();
        }
        if (Title.isParkBattle)
        {
            bossMokujin = Find(BossName);
            var state = bossMokujin is null ? null : MemberProbe.ComponentNamed(bossMokujin, "BossMokujinState");
            if (MemberProbe.TryRead(state, "isGameClear", out bool won) && won && goalCoinText is not null)
                goalCoinText.Text = NormalReward.ToString(CultureInfo.InvariantCulture);
            Save();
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

    public void RetrayCoinCounter() => StartSequence(EarnLater(goalCoin));

    public void NormalGoalCoin() => StartSequence(EarnLater(NormalReward));

    public void HardGoalCoin() => StartSequence(EarnLater(HardReward));

    private IEnumerator EarnLater(int amount)
    {
        yield return Wait.Seconds(RewardDelay);
        Earn(amount);
    }

    private void Earn(int amount)
    {
        coin += amount;
        ShowBalance();
        Save();
    }

    private void ShowBalance()
    {
        if (coinText is not null) coinText.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    private void Save()
    {
        Store.SetInt(CoinKey, coin);
        Store.Save();
    }
}
