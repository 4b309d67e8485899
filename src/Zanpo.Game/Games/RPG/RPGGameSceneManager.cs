using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.RPG;

/// <summary>
/// The role-playing scene's world state: the stage the hero is in (field, town, castle), the field
/// area last entered, the walking flag the battles count on, the two quest counters, the opening
/// on a fresh store and the difficulty step. The battle engine, the belongings and the ending
/// read these fields; the ending's operations live in another part of this class.
/// </summary>
public sealed partial class RPGGameSceneManager : Component
{
    // The current stage. Stage exits set one and clear the one left.
    public bool isTown, isField, isCastle;

    // The field area last entered; the area operations set exactly one.
    public bool isGlass, isIsland, isForest, isBridge, isSnow, isDesert, isDevil;

    /// <summary>A direction button is held (the battle engine counts its encounter timer only in the field while this is set).</summary>
    public bool isMove;

    public GameObject? moveBox;
    public GameObject? menuBox;

    /// <summary>Crops still to pick and weeds still to pull; the scene sets the starting values.</summary>
    public int farmTakeCount, cleanUpCount;

    public GameObject? farmer, scareCrow, cleanUpWoman;

    public int coin;
    public Label? coinText;

    public GameObject? stateBox, itemBox, settingBox;
    public GameObject? weaponBox, shieldBox, toolBox;

    public GameObject? talkButton, findButton;

    public bool isMenu;

    public RPGmoveController? mCon;
    public FieldPixelZanpoState? gSate;

    public int openingFlag;
    public GameObject? openingBox;
    public GameObject? mainCamera;
    public GameObject? openingMessageWindow;
    public List<Label> messageList = new();
    public Label? openingNameText;
    public List<GameObject> opningTalkSkipList = new();
    public GameObject? talkSkipAnnounce;
    public List<AudioClip?> openingTalkVoice = new();
    public GameObject? openingZanpo;
    public GameObject? openingSpawn;
    public GameObject? pixelZanpo;

    public AudioSource? audioSource;
    public AudioClip? talkSE;

    /// <summary>How many difficulty steps above the first are unlocked (0 to 4); mirrors "RPGEnemyLevelFlag".</summary>
    public int enemyLevelFlag;

    /// <summary>The chosen difficulty step (0 to 4); mirrors "RPGEnemyLevelNum".</summary>
    public int enemyLevelNum;

    /// <summary>Pages of the menu that refresh what they show when the menu is made and when they are opened.</summary>
    public readonly List<IRpgMenuPage> menuPages = new();

    /// <summary>The stage code of the flags in the order field, town, castle; <see cref="RpgStage.None"/> when none is set.</summary>
    public int StageCode => isField ? RpgStage.Field : isTown ? RpgStage.Town : isCastle ? RpgStage.Castle : RpgStage.None;

    /// <summary>The code of the first area flag set (1 to 7), or <see cref="RpgArea.None"/>.</summary>
    public int AreaCode
    {
        get
        {
            bool[] flags = { isGlass, isIsland, isForest, isBridge, isSnow, isDesert, isDevil };
            int i = Array.IndexOf(flags, true);
            return i < 0 ? RpgArea.None : i + 1;
        }
    }

    protected override void Start()
    {
        RPGManaCoinLoad();
        enemyLevelFlag = Store.GetInt(RpgSaveKeys.EnemyLevelFlag, enemyLevelFlag);

        int stage = mCon?.backStageFlag ?? 0;
        switch (stage)
        {
            case RpgStage.Castle: isCastle = true; Music(gSate?.castleBGM, true); break;
            case RpgStage.Town: isTown = true; Music(gSate?.townBgm, true); break;
            case RpgStage.Field: isField = true; Music(gSate?.fieldBGM, true); break;
        }
        SetArea(mCon?.fieldFlag ?? 0);

        openingFlag = Store.GetInt(RpgSaveKeys.OpeningFlag, openingFlag);
        if (openingFlag != 0)
        {
            moveBox?.SetActive(true);
            openingBox?.SetActive(false);
            openingMessageWindow?.SetActive(false);
        }
        else
        {
            moveBox?.SetActive(false);
            openingBox?.SetActive(true);
            Music(gSate?.fieldBGM, false);
            Music(gSate?.townBgm, false);
            Music(gSate?.castleBGM, true);
            mainCamera?.SetActive(false);
            StartSequence(OpeningFirst());
        }
        enemyLevelNum = Store.GetInt(RpgSaveKeys.EnemyLevelNum, enemyLevelNum);

        // The belongings' locks show what is owned from the start, not only once a page is opened.
        foreach (var page in menuPages) page.Refresh();
    }

    protected override void FixedUpdate()
    {
        if (farmTakeCount <= 0)
        {
            MarkFarmComplete(farmer);
            MarkFarmComplete(scareCrow);
        }
        if (cleanUpCount <= 0 && cleanUpWoman?.GetComponent<HumanTalkConversation>() is { } woman) woman.isCleanUpComp = true;
    }

    private static void MarkFarmComplete(GameObject? person)
    {
        if (person?.GetComponent<HumanTalkConversation>() is { } talk) talk.isFarmComp = true;
    }

    internal static void Music(GameObject? music, bool on) => music?.SetActive(on);

    /// <summary>Reads "Coin" into <see cref="coin"/> and shows it.</summary>
    public void RPGManaCoinLoad()
    {
        coin = this.Wallet().Balance;
        if (coinText is not null) coinText.Text = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A quest's reward: 200 coins added and saved at once.</summary>
    public void EventRewardCoin()
    {
        coin = this.Wallet().Earn(200);
        if (coinText is not null) coinText.Text = coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- field areas ----

    public void GlassEncount() => SetArea(RpgArea.Glass);
    public void IslandEncount() => SetArea(RpgArea.Island);
    public void ForestEncount() => SetArea(RpgArea.Forest);
    public void BridgeEncount() => SetArea(RpgArea.Bridge);
    public void SnowEncount() => SetArea(RpgArea.Snow);
    public void DesertEncount() => SetArea(RpgArea.Desert);
    public void DevilEncount() => SetArea(RpgArea.Devil);

    public void FieldEncountAllCansel() => SetArea(RpgArea.None);

    /// <summary>Clears the seven area flags and sets the one of <paramref name="code"/> (none outside 1 to 7).</summary>
    public void SetArea(int code)
    {
        isGlass = code == RpgArea.Glass;
        isIsland = code == RpgArea.Island;
        isForest = code == RpgArea.Forest;
        isBridge = code == RpgArea.Bridge;
        isSnow = code == RpgArea.Snow;
        isDesert = code == RpgArea.Desert;
        isDevil = code == RpgArea.Devil;
    }

    /// <summary>Runs the area operation of an encounter trigger's name; false for any other name.</summary>
    public bool EnterArea(string triggerName)
    {
        int code = RpgArea.CodeOf(triggerName);
        if (code == RpgArea.None) return false;
        SetArea(code);
        return true;
    }
}

/// <summary>A menu page that shows saved belongings: refreshed when the menu is made and each time it is opened.</summary>
public interface IRpgMenuPage
{
    void Refresh();
}
