using Zanpo.Engine.Sticks;
using Zanpo.Game.Chase.Retry;
using Zanpo.Game.Games.Cards;
using Zanpo.Game.Games.CoinBonus;
using Zanpo.Game.Games.Crane;
using Zanpo.Game.Games.FoodAction;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Games.PushPop;
using Zanpo.Game.Games.Sumo;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game;

/// <summary>
/// The statics that outlive a scene, gathered for one reset to their program-start values. The
/// program never calls it (flags live for the whole run); tests do, before each case.
/// </summary>
public static class CrossSceneFlags
{
    public static void ResetAll()
    {
        Title.ResetStatics();
        TitleCoinCounter.ResetStatics();
        TitleCamera.ResetStatics();
        PlayerSkinList.ResetStatics();
        EnemySkinList.ResetStatics();
        RetryButton.ResetStatics();
        NormalRetray.ResetStatics();
        HardRetry.ResetStatics();
        OniTaijiSetting.ResetStatics();
        SumouBattleGameSceneManager.ResetStatics();
        CardBossGameSceneManager.ResetStatics();
        PushPopGamesceneManager.ResetStatics();
        CraneController.ResetStatics();
        DollSpawnGenarator.ResetStatics();
        ZanpoDollState.ResetStatics();
        CoinBonusChestState.ResetStatics();
        DummyCloneState.ResetStatics();
        ToilletRideAble.ResetStatics();
        TDSpawnGenarator.ResetStatics();
        TDBombState.ResetStatics();
        TDGunState.ResetStatics();
        TDBossState.ResetStatics();
        TDZanpoState.ResetStatics();
        TwoDCharaController.ResetStatics();
        StickValues.Reset();
    }
}
