using Zanpo.Game.Games.Sumo;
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
    public void ZanpoRushSelect() => MiniGamesPanel.PlayWithoutMode(this, MiniGamesPanel.TowerDefenseScene, dummyTowerDefense: true);
    public void CraneGameSelect() => MiniGamesPanel.PlayWithoutMode(this, MiniGamesPanel.CraneGameScene);
    public void BossRushClick() => MiniGamesPanel.PlayClean(this, MiniGamesPanel.BossRushScene);
    public void FoodAtctionClick() => MiniGamesPanel.PlayClean(this, MiniGamesPanel.FoodPusherScene);
    public void CardBattleButtonClick() => MiniGamesPanel.PlayCards(this, MiniGamesPanel.CardBattleScene, cardBattle: true);
    public void CardBossBattleButtonClick() => MiniGamesPanel.PlayCards(this, MiniGamesPanel.CardBossBattleScene, cardBattle: false);
    public void RPGSelect() => MiniGamesPanel.PlayAsIs(this, "RPGScene");
    public void CoinBonusSelect() => MiniGamesPanel.PlayAsIs(this, "CoinBonusScene");
    public void TitanSelect() => MiniGamesPanel.PlayAsIs(this, "ZanpoOfTitan");
    public void FlyRunSelect() => MiniGamesPanel.PlayAsIs(this, "ZanpuFlyRun");
    public void PushZanpoSelect() => MiniGamesPanel.PlayAsIs(this, "PushZanpo");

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
