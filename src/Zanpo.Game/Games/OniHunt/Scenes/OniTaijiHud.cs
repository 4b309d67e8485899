using Zanpo.Engine.Audio;
using Zanpo.Engine.Sticks;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Content;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Scenes;
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt.Audio;
using Zanpo.Game.Hub.Content;
using Zanpo.Game.Hub.Scenes;

namespace Zanpo.Game.Games.OniHunt.Scenes;

/// <summary>
/// The hunt's screen: the clock top centre, the knock-out count top left under the settings
/// button, the balance top right over the weapon button, the sticks, the start call, and,
/// hidden until time up, "タイムアップ！", the score and best panels, the new-record sign and the
/// retry screen (retry, home and the reward an ad pays for).
/// </summary>
internal sealed class OniTaijiHud
{
    public const string TimeUpCaption = "タイムアップ！";
    public const string StartCaption = "おにを やっつけろ！";
    public const string ScoreCaption = "やっつけた おに";
    public const string BestCaption = "ベスト";
    public const string NewRecordCaption = "しんきろく！";
    public const string RetryScreenName = "retrayButton";
    public const float StartCallTime = 2.5f;
    /// <summary>The hero's coin counter pays this much for the reward when no course difficulty is set.</summary>
    public const int PlainReward = 300;

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 ScoreAt = new(-190, 150);
    private static readonly Vector2 BestAt = new(190, 150);
    private static readonly Vector2 ResultPanelSize = new(340, 120);

    public required GameObject Canvas { get; init; }
    public required Label CoinText { get; init; }
    public required OniTaijiLimitTime Clock { get; init; }
    public required KOCountController KnockOuts { get; init; }
    public required OniTijiTimeUp TimeUp { get; init; }
    public required RetryScreenParts Retry { get; init; }
    public required GameObject[] Results { get; init; }
    public required GameObject Settings { get; init; }

    /// <summary>
    /// Puts the retry screen over everything made before it (the weapon button included), and
    /// the results and "タイムアップ！" over its shade, so they read in front of the dimmed town;
    /// the in-play settings stay on top of all.
    /// </summary>
    public void RaiseResults()
    {
        Retry.Screen.Transform.SetAsLastSibling();
        foreach (var shown in Results) shown.Transform.SetAsLastSibling();
        Settings.Transform.SetAsLastSibling();
    }

    public static OniTaijiHud Build(GameHost host, GameObject fieldBgm)
    {
        var sounds = host.Service<AudioSystem>().Sounds;
        var canvas = UiFactory.Canvas(host, "Canvas");

        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(-20, -20), new Vector2(270, 72), Palette.PanelDark.WithAlpha(0.8f), 30, TopRight);
        coinPanel.Rect.Pivot = new Vector2(1, 1);
        UiFactory.Element(coinPanel.GameObject, "coinIcon", new Vector2(-95, 0), new Vector2(54, 54)).AddComponent<Image>().Sprite = CoursePictures.Coin();
        var coinText = UiFactory.Label(coinPanel.GameObject, "CoinText", "0", new Vector2(30, 0), new Vector2(180, 60), 40, Color.White, TextAlign.MiddleRight);

        // The knock-out count: the panel itself carries the number, so moving it out moves it all.
        var ko = UiFactory.Panel(canvas, KOCountController.ObjectName, new Vector2(20, -100), new Vector2(300, 84), Palette.PanelDark.WithAlpha(0.8f), 30, TopLeft);
        ko.Rect.Pivot = new Vector2(0, 1);
        var koLabel = ko.AddComponent<Label>();
        koLabel.Text = "0";
        koLabel.FontSize = 52;
        koLabel.Color = Palette.Gold;
        koLabel.Alignment = TextAlign.MiddleRight;
        koLabel.Outline = Palette.ZanpoHair;
        koLabel.OutlineWidth = 4;
        MenuUi.Picture(ko.GameObject, "koOniIcon", SkinPortraits.Paint(Skin.Akaoni, chaser: true), new Vector2(-110, 0), new Vector2(70, 70));
        UiFactory.Label(ko.GameObject, "koCaption", "KO", new Vector2(-35, 0), new Vector2(80, 50), 34, Color.White);
        var knockOuts = ko.AddComponent<KOCountController>();
        knockOuts.koCountText = koLabel;

        var clockPanel = UiFactory.Panel(canvas, "oniTaijiLimitTimeText", new Vector2(0, -20), new Vector2(380, 96), Palette.PanelDark.WithAlpha(0.8f), 30, TopCentre);
        clockPanel.Rect.Pivot = new Vector2(0.5f, 1);
        UiFactory.Label(clockPanel.GameObject, "limitCaption", "のこり", new Vector2(-130, 0), new Vector2(110, 50), 32, Color.White);
        var clockLabel = UiFactory.Label(clockPanel.GameObject, "oniTaijiLimitCountText", "120.0", new Vector2(25, 0), new Vector2(190, 80), 60, Color.White, TextAlign.MiddleRight);
        clockLabel.Outline = Palette.ButtonRed;
        clockLabel.OutlineWidth = 4;
        UiFactory.Label(clockPanel.GameObject, "limitUnit", "びょう", new Vector2(150, -8), new Vector2(90, 40), 26, Color.White);
        var clock = clockLabel.AddComponent<OniTaijiLimitTime>();

        var distant = UiFactory.Panel(canvas, "cameraDistant", new Vector2(20, -196), new Vector2(220, 44), Palette.ButtonBlue.WithAlpha(0.85f), 20, TopLeft);
        distant.Rect.Pivot = new Vector2(0, 1);
        UiFactory.Label(distant.GameObject, "cameraDistantText", "カメラ：とおい", Vector2.Zero, new Vector2(210, 40), 26, Color.White);
        new GameObject(host, nameof(OniTaijiCameraOpen)).AddComponent<OniTaijiCameraOpen>().cameraDistant = distant.GameObject;

        CourseHud.CaptionStickButtons(Sticks.Build(canvas, withJumpButton: true));

        var start = Banner(canvas, "oniTaijiStartText", StartCaption, new Vector2(0, 150), 96, Palette.ButtonRed, Color.White);
        var whistle = start.AddComponent<AudioSource>();
        whistle.Clip = sounds.Get(OniHuntSounds.Start);
        whistle.PlayOnEnable = true;
        whistle.Volume = 0.8f;
        host.Destroy(start.GameObject, StartCallTime);

        var timeUpLabel = Banner(canvas, "timeUpText", TimeUpCaption, new Vector2(0, 265), 110, Palette.Gold, Palette.ButtonRed);
        timeUpLabel.AddComponent<AudioSource>();
        var timeUp = timeUpLabel.AddComponent<OniTijiTimeUp>();
        timeUp.timeUpClip = sounds.Get(OniHuntSounds.TimeUp);
        timeUp.resultClip = sounds.Get(OniHuntSounds.Result);
        timeUpLabel.GameObject.SetActive(false);

        var retry = RetryScreen.Build(canvas);
        retry.Screen.Name = RetryScreenName;
        // Nobody is caught in the hunt: the results offer the reward, never the revive.
        retry.ReviveButton.SetActive(false);
        retry.RewardButton.SetActive(true);
        // The reward pays by the course flags a chase play may have left set; its label says what it pays.
        if (retry.RewardText is { } rewardText) rewardText.Text = RewardShown().ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (score, scoreLabel) = ResultPanel(canvas, "scoreText", ScoreCaption, "koEndCountText", ScoreAt, Palette.ButtonRed);
        var (best, bestLabel) = ResultPanel(canvas, "highScoreText", BestCaption, "koHighScoreObj", BestAt, Palette.ButtonBlue);
        var record = UiFactory.Label(canvas, "koHighScoreText", NewRecordCaption, BestAt + new Vector2(165, 62), new Vector2(200, 54), 36, Palette.ButtonRed);
        record.Outline = Color.White;
        record.OutlineWidth = 5;
        record.Transform.LocalRotation = MathUtil.Euler(0, 0, 12);
        record.GameObject.SetActive(false);

        clock.koCountText = ko.GameObject;
        clock.oniTaijiLimitTimeText = clockPanel.GameObject;
        clock.timeUpText = timeUpLabel.GameObject;
        clock.fieldBGM = fieldBgm;
        timeUp.retrayButton = retry.Screen;
        timeUp.scoreText = score;
        timeUp.highScoreText = best;
        timeUp.koCountText = ko.GameObject;
        timeUp.koHighScoreText = record.GameObject;
        knockOuts.koEndCountText = scoreLabel;
        knockOuts.koHighScoreObj = bestLabel.GameObject;

        var settings = SettingsPanelBuilder.Build(canvas);
        return new OniTaijiHud { Settings = settings.GameObject, Canvas = canvas, CoinText = coinText, Clock = clock, KnockOuts = knockOuts, TimeUp = timeUp, Retry = retry, Results = new[] { score, best, record.GameObject, timeUpLabel.GameObject } };
    }

    /// <summary>What the reward button pays in the hunt: by a course difficulty still set, else the plain reward.</summary>
    internal static int RewardShown() => ChaseCourse.Level switch
    {
        CourseLevel.Normal => CoinCounter.NormalReward,
        CourseLevel.Hard => CoinCounter.HardReward,
        _ => PlainReward,
    };

    private static Label Banner(GameObject canvas, string name, string text, Vector2 at, float size, Color color, Color outline)
    {
        var label = UiFactory.Label(canvas, name, text, at, new Vector2(1100, size * 1.4f), size, color);
        label.Outline = outline;
        label.OutlineWidth = 6;
        return label;
    }

    /// <summary>A hidden result panel: its caption and the number a result label shows.</summary>
    private static (GameObject Panel, Label Number) ResultPanel(GameObject canvas, string name, string caption, string numberName, Vector2 at, Color rim)
    {
        var panel = UiFactory.Panel(canvas, name, at, ResultPanelSize, Palette.Panel, 28);
        panel.Outline = rim;
        panel.OutlineWidth = 6;
        UiFactory.Label(panel.GameObject, name + "Caption", caption, new Vector2(0, 32), new Vector2(320, 44), 30, Palette.Text);
        var number = UiFactory.Label(panel.GameObject, numberName, "0", new Vector2(0, -18), new Vector2(320, 70), 62, rim);
        number.Outline = Color.White;
        number.OutlineWidth = 4;
        panel.GameObject.SetActive(false);
        return (panel.GameObject, number);
    }
}
