using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Games.Sumo;

namespace Zanpo.Game.Hub;

/// <summary>
/// The entries of the play-select and mini-game panels. Each sets the flags its scene reads,
/// clears those the scene must not inherit from an earlier play, and loads the scene by name;
/// the oni-hunt and sumo entries open their own panels first.
/// </summary>
public sealed partial class Title
{
    /// <summary>
    /// Run before several entries: no chase, oni-hunt, park-battle or dummy tower-defense mode, and
    /// no bazooka, cart or bat weapon (the megaphone weapon is cleared by each entry itself).
    /// </summary>
    public static void SharedModeReset()
    {
        isOniGokko = isOniTaiji = isParkBattle = false;
        isTDMokujin = false;
        OniTaijiSetting.isBazookaTaiji = OniTaijiSetting.isShoppingCartTaiji = OniTaijiSetting.isHomeRunBatTaiji = false;
    }

    private static void ClearModeFlags() => isOniGokko = isOniTaiji = isParkBattle = false;

    private static void ClearWeaponFlags() =>
        OniTaijiSetting.isBazookaTaiji = OniTaijiSetting.isShoppingCartTaiji = OniTaijiSetting.isHomeRunBatTaiji = OniTaijiSetting.isBobunMegaTaiji = false;

    // ---- the oni hunt and the park battle ----

    public void OnOniTaijiSelect()
    {
        Hide(playSelect);
        Hide(miniGameSelect);
        Show(onitaijiMapSelect);
        oniTaijiSelect?.GetComponent<OniTaijiSetting>()?.AllCansel();
        TitleCoinCounter.ClearChosenItem();
        ClearModeFlags();
        isCrassRoomT = isCrassRoomN = isCrassRoomH = false;
        PlayerSkinList.isPlayerZanpo = true;
    }

    public void OniTaijiCansel()
    {
        Hide(onitaijiMapSelect);
        Show(playSelect);
    }

    public void OnigashimaSelect()
    {
        Hide(onitaijiMapSelect);
        Show(oniTaijiSelect);
        HideMusicToggle();
    }

    public void OniTaijiPlay()
    {
        isOniTaiji = true;
        Scenes.LoadScene("OniTaiji");
    }

    public void ParkBattleSelect()
    {
        isParkBattle = true;
        ClearWeaponFlags();
        Scenes.LoadScene("ParkBattle");
    }

    // ---- the mini-game panel ----

    public void MiniGameSelect()
    {
        Show(miniGameSelect);
        Hide(playSelect);
    }

    public void MiniGameUnSelect()
    {
        Hide(miniGameSelect);
        Show(playSelect);
    }

    public void HideAndSeeKPlay()
    {
        ClearModeFlags();
        ClearWeaponFlags();
        Scenes.LoadScene("DanchiBattle");
    }

    public void ZanpoRushSelect()
    {
        ClearModeFlags();
        isTDMokujin = true;
        ClearWeaponFlags();
        Scenes.LoadScene("TowerDefense");
    }

    public void CraneGameSelect()
    {
        ClearModeFlags();
        ClearWeaponFlags();
        Scenes.LoadScene("CraneGame");
    }

    public void BossRushClick()
    {
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
        Scenes.LoadScene("BossRush");
    }

    public void FoodAtctionClick()
    {
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
        Scenes.LoadScene("FoodPusher");
    }

    public void CardBattleButtonClick()
    {
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
        isCardBattle = true;
        Scenes.LoadScene("CardBattle");
    }

    public void CardBossBattleButtonClick()
    {
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
        isCardBattle = false;
        Scenes.LoadScene("CardBossBattle");
    }

    public void RPGSelect() => Scenes.LoadScene("RPGScene");

    public void CoinBonusSelect() => Scenes.LoadScene("CoinBonusScene");

    public void TitanSelect() => Scenes.LoadScene("ZanpoOfTitan");

    public void FlyRunSelect() => Scenes.LoadScene("ZanpuFlyRun");

    public void PushZanpoSelect() => Scenes.LoadScene("PushZanpo");

    // ---- sumo ----

    public void SumouBattleSelect()
    {
        Hide(playSelect);
        Show(sumouSelectImage);
        SharedModeReset();
        OniTaijiSetting.isBobunMegaTaiji = false;
        isCardBattle = false;
    }

    /// <summary>Back from the sumo tier panel to play-select, so the panel is never a dead end.</summary>
    public void SumouBattleCansel()
    {
        Hide(sumouSelectImage);
        Show(playSelect);
    }

    public void SumouBattleAnnounce()
    {
        Hide(sumouSelectImage);
        Show(sumouAnnounceImage);
    }

    public void SumouBattleAnnounceCansel()
    {
        Show(sumouSelectImage);
        Hide(sumouAnnounceImage);
    }

    public void SumouBattleButtonClick() => Scenes.LoadScene("SumouBattle");

    public void SumouNomalSelect() => StartSumou(() => SumouBattleGameSceneManager.isNomalSumou = true);

    public void SumouHardSelect() => StartSumou(() => SumouBattleGameSceneManager.isHardSumou = true);

    public void SumouVeryHardSelect() => StartSumou(() => SumouBattleGameSceneManager.isVeryHardSumou = true);

    public void SumouBossSelect() => StartSumou(() => SumouBattleGameSceneManager.isBossSumou = true);

    public void SumouLastBossSelect() => StartSumou(() => SumouBattleGameSceneManager.isLastBossSumou = true);

    public void SumouUraBossSelect() => StartSumou(() => SumouBattleGameSceneManager.isUraBoss = true);

    public void SumouLegendBossSelect() => StartSumou(() => SumouBattleGameSceneManager.isLegendSumou = true);

    public void SumouGodBossSelect() => StartSumou(() => SumouBattleGameSceneManager.isGodSumou = true);

    private void StartSumou(Action setTier)
    {
        SumouBattleGameSceneManager.isNomalSumou = SumouBattleGameSceneManager.isHardSumou = false;
        SumouBattleGameSceneManager.isVeryHardSumou = SumouBattleGameSceneManager.isBossSumou = false;
        SumouBattleGameSceneManager.isLastBossSumou = SumouBattleGameSceneManager.isUraBoss = false;
        SumouBattleGameSceneManager.isLegendSumou = SumouBattleGameSceneManager.isGodSumou = false;
        setTier();
        Scenes.LoadScene("SumouBattle");
    }
}
