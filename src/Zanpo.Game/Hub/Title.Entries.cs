using Zanpo.Game.Games.Cards;
using Zanpo.Game.Games.CoinBonus;
using Zanpo.Game.Games.Crane;
using Zanpo.Game.Games.FoodAction;
using Zanpo.Game.Games.PushPop;
using Zanpo.Game.Games.Sumo;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Hub.Panels;

namespace Zanpo.Game.Hub;

/// <summary>
/// The entries of the play-select and mini-game panels, addressed by buttons and scripts by
/// name. Each hands over to the panel or launch that does the work: the launch sets the flags
/// its scene reads, clears those the scene must not inherit from an earlier play, and loads the
/// scene; the oni-hunt and sumo entries open their own panels first.
/// </summary>
public sealed partial class Title
{
    /// <summary>No chase, oni-hunt, park-battle or dummy tower-defense mode, and no bazooka, cart or bat weapon.</summary>
    public static void SharedModeReset() => ModeFlags.SharedModeReset();

    // ---- the oni hunt and the park battle ----

    public void OnOniTaijiSelect() => OniHuntPanel.OpenMap(this);
    public void OniTaijiCansel() => OniHuntPanel.CloseMap(this);
    public void OnigashimaSelect() => OniHuntPanel.OpenWeapons(this);
    public void OniTaijiPlay() => OniHuntPanel.PlayIsland(this);
    public void ParkBattleSelect() => OniHuntPanel.PlayPark(this);

    // ---- the mini-game panel ----

    public void MiniGameSelect() => MiniGamesPanel.Open(this);
    public void MiniGameUnSelect() => MiniGamesPanel.Close(this);
    public void HideAndSeeKPlay() => MiniGamesPanel.PlayWithoutMode(this, MiniGamesPanel.HideAndSeekScene);
    public void ZanpoRushSelect() => MiniGamesPanel.PlayWithoutMode(this, TowerDefenseLaunch.TowerDefenseScene, dummyTowerDefense: true);
    public void CraneGameSelect() => MiniGamesPanel.PlayWithoutMode(this, CraneLaunch.CraneGameScene);
    public void BossRushClick() => MiniGamesPanel.PlayClean(this, MiniGamesPanel.BossRushScene);
    public void FoodAtctionClick() => MiniGamesPanel.PlayClean(this, FoodActionLaunch.FoodPusherScene);
    public void CardBattleButtonClick() => MiniGamesPanel.PlayCards(this, CardsLaunch.CardBattleScene, cardBattle: true);
    public void CardBossBattleButtonClick() => MiniGamesPanel.PlayCards(this, CardsLaunch.CardBossBattleScene, cardBattle: false);
    public void RPGSelect() => MiniGamesPanel.PlayAsIs(this, MiniGamesPanel.RpgScene);
    public void CoinBonusSelect() => MiniGamesPanel.PlayAsIs(this, CoinBonusLaunch.CoinBonusScene);
    public void TitanSelect() => MiniGamesPanel.PlayAsIs(this, MiniGamesPanel.TitanScene);
    public void FlyRunSelect() => MiniGamesPanel.PlayAsIs(this, MiniGamesPanel.FlyRunScene);
    public void PushZanpoSelect() => MiniGamesPanel.PlayAsIs(this, PushPopLaunch.PushZanpoScene);

    // ---- sumo ----

    public void SumouBattleSelect() => SumoPanel.Open(this);
    public void SumouBattleCansel() => SumoPanel.Close(this);
    public void SumouBattleAnnounce() => SumoPanel.OpenAnnounce(this);
    public void SumouBattleAnnounceCansel() => SumoPanel.CloseAnnounce(this);
    public void SumouBattleButtonClick() => SumoPanel.PlayAsIs(this);
    public void SumouNomalSelect() => SumoPanel.Play(this, SumoTier.Nomal);
    public void SumouHardSelect() => SumoPanel.Play(this, SumoTier.Hard);
    public void SumouVeryHardSelect() => SumoPanel.Play(this, SumoTier.VeryHard);
    public void SumouBossSelect() => SumoPanel.Play(this, SumoTier.Boss);
    public void SumouLastBossSelect() => SumoPanel.Play(this, SumoTier.LastBoss);
    public void SumouUraBossSelect() => SumoPanel.Play(this, SumoTier.UraBoss);
    public void SumouLegendBossSelect() => SumoPanel.Play(this, SumoTier.Legend);
    public void SumouGodBossSelect() => SumoPanel.Play(this, SumoTier.God);
}
