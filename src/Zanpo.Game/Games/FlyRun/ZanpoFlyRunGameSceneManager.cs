using System.Globalization;
using Zanpo.Engine.Ads;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Tweening;
using Zanpo.Engine.UI;
using Zanpo.Game.Ads;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Games.FlyRun;

/// <summary>
/// The fly run's rules: the stage kind and level from the save, the start screen, the launch,
/// and after the crash at the goal the result, scored kind by kind and paid as coins.
/// </summary>
public sealed partial class ZanpoFlyRunGameSceneManager : Component
{
    public const int EggIndex = 0, FoodIndex = 1, SpeedIndex = 2, MissIndex = 3;
    public const string LevelPrefix = "Level ";
    public const string CoinGetSuffix = "コインゲット！";
    /// <summary>From the start tap to the launch.</summary>
    public const float LaunchDelay = 0.3f;
    /// <summary>The end announcement stays this long before the result board.</summary>
    public const float ResultDelay = 5f;
    /// <summary>A bonus stage starts this many speed items faster.</summary>
    public const float BonusSpeedItems = 10f;
    private const float StartPulsePeriod = 2f;
    private const float VoiceVolume = 0.7f;

    public List<int> itemCountList = new();
    public List<int> pointList = new();
    public List<Label> pointTextList = new();
    public bool isGoal, isBonus, isStart, isEnd;
    public GameObject? player, mokujin, mutantMokujin;
    public MeshRenderer? waterObj;
    public Material? water, redWater;
    public (Color Top, Color Horizon) redSky = (Color.FromHex("#b3203a"), Color.FromHex("#ffb38a"));
    public GameObject? startText;
    public bool isStartText;
    public float startTextTime;
    public GameObject? startUI, gameUI, ruleUI;

    public List<MeshRenderer> skinObjList = new();
    public List<Material> skin1List = new(), skin2List = new();
    public bool isSkin;
    public GameObject? ukiwa;

    public AudioClip? startVoice, completeVoice;
    public List<AudioClip> endVoiceList = new();
    public GameObject? endSE;
    public AudioSource? gameBGM, bonusBGM;
    public bool isStartVoice, isEndVoice;

    public float resultTime;
    public GameObject? resultUI, getAnnounceText, completeText;
    public bool isResult;
    public int score;
    public Label? scoreText, highScoreText, coinText, coinGetText;
    public int highScore, coin;
    public GameObject? nextText, bonusStageText;
    public int flyLevel = 1;
    public Label? levelStartText;
    public int bonusNum;
    /// <summary>The kind drawn at the start of a bonus stage; no line reads it.</summary>
    public int bonusItemKind;

    private float startTextTarget = -1f;

    private AudioSystem Audio => Host.Service<AudioSystem>();
    private AdsService Ads => Host.Service<AdsService>();

    protected override void Start()
    {
        highScore = Store.GetInt("FlyRunHighScore", highScore);
        coin = this.Wallet().Balance;
        bonusNum = Store.GetInt("FlyRunBonus", bonusNum);
        flyLevel = Store.GetInt("FlyRunLevel", flyLevel);
        if (bonusNum == 1) isBonus = true;
        else if (bonusNum == 0) isBonus = false;
        if (flyLevel == 0) flyLevel = 1;
        if (levelStartText is not null) levelStartText.Text = LevelPrefix + flyLevel.ToString(CultureInfo.InvariantCulture);

        if (isBonus)
        {
            if (waterObj is not null && redWater is not null) waterObj.Material = redWater;
            var sky = Host.Service<RenderSettings>();
            (sky.SkyTop, sky.SkyHorizon) = redSky;
            mokujin?.SetActive(false);
            mutantMokujin?.SetActive(true);
            bonusBGM?.Play();
            bonusItemKind = Random.Range(0, 3);
        }
        else
        {
            if (waterObj is not null && water is not null) waterObj.Material = water;
            mokujin?.SetActive(true);
            mutantMokujin?.SetActive(false);
            gameBGM?.Play();
        }
        Ads.Initialize(Host.Settings.GameId);
        Ads.CheckReadyAndLog();
    }

    protected override void Update()
    {
        if (!isStart) PulseStartText();
        if (isEnd) RunResult();
    }

    /// <summary>The start prompt breathes between half and full size, turning every two seconds.</summary>
    private void PulseStartText()
    {
        if (startText is null) return;
        startTextTime += Time.DeltaTime;
        if (startTextTime >= StartPulsePeriod)
        {
            startTextTime = 0f;
            isStartText = !isStartText;
        }
        // One tween per turn: a tween started afresh every frame replaces the last before it moves.
        float target = isStartText ? 0.5f : 1f;
        if (target == startTextTarget) return;
        startTextTarget = target;
        startText.Transform.TweenScale(target, 1f);
    }

    public void StartTap()
    {
        if (isStart) return;
        isStart = true;
        startText?.KillTweens();
        startUI?.SetActive(false);
        gameUI?.SetActive(true);
        if (!isStartVoice)
        {
            isStartVoice = true;
            Audio.PlayOneShot(startVoice, VoiceVolume);
        }
        StartSequence(Launch());
    }

    private System.Collections.IEnumerator Launch()
    {
        yield return Wait.Seconds(LaunchDelay);
        var controller = player?.GetComponent<ZanpoFlyRunController>();
        var state = player?.GetComponent<ZanpoFlyRunState>();
        if (controller is null) yield break;
        if (isBonus) controller.runSpeed += BonusSpeedItems * (state?.speedPlus ?? 1f);
        controller.Enabled = true;
    }

    public void RuleButton()
    {
        startUI?.SetActive(false);
        ruleUI?.SetActive(true);
    }

    public void RuleReturn()
    {
        ruleUI?.SetActive(false);
        startUI?.SetActive(true);
    }

    /// <summary>Swaps every mesh to the other skin; the swim ring comes with the second.</summary>
    public void SkinChange()
    {
        isSkin = !isSkin;
        var skins = isSkin ? skin2List : skin1List;
        for (int i = 0; i < skinObjList.Count && i < skins.Count; i++) skinObjList[i].Material = skins[i];
        ukiwa?.SetActive(isSkin);
    }
}
