/*
 * Builds the battle's user interface in code and wires it to the manager and the player's tank.
 * BuildCanvas makes one canvas and passes it through four steps: score, controls, announcements
 * and result. Each step creates its elements, stores the ones that change later in fields or lists
 * of the manager or tank, and connects buttons to their methods. Elements for later moments are
 * built now and left inactive, so the game only has to switch them on. The small helpers at the
 * end return what they were given, which lets a label be styled, hidden and stored in one
 * statement.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;

namespace Zanpo.Game.Games.Tank.Scenes;

public static partial class ZanpoOfTitanSceneBuilder
{
    public const string ItemAnnounceCaption = "ふうせんを うって とくしゅへいきを ゲット！";
    public const string CameraAnnounceCaption = "ドラッグ（やじるしキー）で ねらう / スペースで はっしゃ";
    public const string EndCaption = "ノックアウト！！";
    /// <summary>
    /// Anchors as fractions of the canvas, with y growing upwards. Offsets count from the anchor,
    /// so elements at the top use a negative y and those at the bottom a positive one.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomRight = new(1, 0), BottomLeft = new(0, 0), Top = new(0.5f, 1);
    private static readonly Vector2 WeaponButtonSize = new(170, 120);

    /// <summary>
    /// Manager and tank must exist before this runs, because their methods are bound to the buttons
    /// and their fields are filled here.
    /// </summary>
    private static void BuildCanvas(GameHost host, ZanpoOfTitanGameSceneManager m, ZanpoOfTitanTankState tank)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        BuildScorePanel(canvas, m);
        BuildControls(canvas, m, tank);
        BuildAnnouncements(canvas, m, tank);
        BuildResult(canvas, m);
    }

    private static void BuildScorePanel(GameObject canvas, ZanpoOfTitanGameSceneManager m)
    {
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(150, -40), new Vector2(270, 56), Palette.PanelDark.WithAlpha(0.85f), 24, TopLeft);
        UiFactory.Label(coinPanel.GameObject, "coinCaption", "コイン", new Vector2(-70, 0), new Vector2(110, 50), 26, Palette.Gold);
        m.coinText = UiFactory.Label(coinPanel.GameObject, "coinText", "0", new Vector2(45, 0), new Vector2(150, 50), 30, Color.White, TextAlign.MiddleRight);
        var highPanel = UiFactory.Panel(canvas, "highPanel", new Vector2(-150, -40), new Vector2(270, 56), Palette.PanelDark.WithAlpha(0.85f), 24, TopRight);
        UiFactory.Label(highPanel.GameObject, "highCaption", "ハイスコア", new Vector2(-60, 0), new Vector2(140, 50), 24, Palette.Gold);
        m.highText = UiFactory.Label(highPanel.GameObject, "highText", "0", new Vector2(60, 0), new Vector2(130, 50), 30, Color.White, TextAlign.MiddleRight);

        var announce = UiFactory.Element(canvas, "damegeAnnounce", new Vector2(0, -70), new Vector2(520, 120), Top);
        m.damegeAnnounce = announce;
        Outlined(UiFactory.Label(announce, "damageCaption", "ダメージ", new Vector2(0, 42), new Vector2(300, 40), 28, Color.FromHex("#ffe0e0")));
        // Built as a bare element because the effect and the label must share one object: the
        // manager gets the object as dText and the label on it as damegeText.
        var dText = UiFactory.Element(announce, "dText", new Vector2(0, -12), new Vector2(500, 80));
        dText.AddComponent<TextRepeatEffect>();
        m.dText = dText;
        var label = dText.AddComponent<Label>();
        label.Text = "0";
        label.FontSize = 72;
        label.Color = Color.FromHex("#ff4d4d");
        label.Outline = Color.White;
        label.OutlineWidth = 4;
        m.damegeText = label;
        // The damage label is reached by its field's name too.
        dText.Name = "damegeText";
        m.dText = dText;
    }

    private static void BuildControls(GameObject canvas, ZanpoOfTitanGameSceneManager m, ZanpoOfTitanTankState tank)
    {
        var fire = UiFactory.Button(canvas, "NomalShot", "はっしゃ", new Vector2(-130, 120), new Vector2(200, 200), Palette.ButtonRed, tank.NomalShot, fontSize: 40, anchor: BottomRight);
        // Half of the button's 200 side, which makes it a circle.
        fire.GetComponent<Image>()!.CornerRadius = 100;
        // The manager's buttonList gathers the battle controls: this button, the level panel and
        // the three weapon buttons. A new control has to be added here too if it should be handled
        // with them.
        m.buttonList.Add(fire.GameObject);

        var levelPanel = UiFactory.Panel(canvas, "levelPanel", new Vector2(180, 110), new Vector2(320, 150), Palette.PanelDark.WithAlpha(0.8f), 24, BottomLeft);
        m.deffenceLevelText = UiFactory.Label(levelPanel.GameObject, "deffenceLevelText", ZanpoOfTitanGameSceneManager.LevelCaption + 0, new Vector2(0, 40), new Vector2(300, 50), 30, Color.White);
        // The 1000 in the caption is fixed text and not read from a price value, so keep it in
        // step with what TankLevelUp charges.
        var up = UiFactory.Button(levelPanel.GameObject, "TankLevelUp", "なかまをふやす 1000コイン", new Vector2(0, -25), new Vector2(290, 64), Palette.ButtonGreen, m.TankLevelUp, fontSize: 24);
        m.levelUpButton = up.GameObject;
        // Has the same place and size as the level-up button and no handler, so the two are meant
        // to be swapped: one shown, the other hidden. It starts hidden.
        var locked = UiFactory.Button(levelPanel.GameObject, "levelLockButton", "これいじょう ふやせない", new Vector2(0, -25), new Vector2(290, 64), Color.FromHex("#777788"), fontSize: 24);
        locked.GameObject.SetActive(false);
        m.levelLockButton = locked.GameObject;
        m.buttonList.Add(levelPanel.GameObject);

        // The three weapon buttons share this position, so showing two at once would stack them.
        // They are hidden at the end of this method.
        var rocket = WeaponButton(canvas, "RocketShot", "ロケット", new Vector2(-340, 90), Color.FromHex("#ff7043"));
        // The rocket works while held, so it needs both events: press calls RocketShot and release
        // calls RocketCansel. The bomb below reacts to a single click.
        rocket.OnPress(nameof(tank.RocketShot), tank.RocketShot).OnRelease(nameof(tank.RocketCansel), tank.RocketCansel);
        tank.rocketFillImage = Gauge(rocket.GameObject, "rocketFillImage", Color.FromHex("#ffd23f"));
        // The starting text is written by hand, like the bomb's, and not taken from the tank's
        // ammunition; change it if the starting amounts change.
        tank.rocketCountText = UiFactory.Label(rocket.GameObject, "rocketCountText", "100/100", new Vector2(0, -28), new Vector2(160, 36), 26, Color.White);
        var bomb = WeaponButton(canvas, "BombShot", "ばくだん", new Vector2(-340, 90), Color.FromHex("#3a3a44"));
        bomb.OnClick(nameof(tank.BombShot), tank.BombShot);
        tank.bombCountText = UiFactory.Label(bomb.GameObject, "bombCountText", "×5", new Vector2(0, -28), new Vector2(160, 36), 30, Palette.Gold);
        var laser = WeaponButton(canvas, "LaserCharge", "レーザー", new Vector2(-340, 90), Color.FromHex("#2a7fff"));
        // Pressing starts the charge and letting go calls LaserShot, so the release is the trigger
        // and must stay bound.
        laser.OnPress(nameof(tank.LaserCharge), tank.LaserCharge).OnRelease(nameof(tank.LaserShot), tank.LaserShot);
        tank.laserFillImage = Gauge(laser.GameObject, "laserFillImage", Color.FromHex("#7ff6ff"));
        // Fill the tank's list before copying it to the manager on the next line; the other way
        // round the manager would receive no weapon buttons.
        tank.itemButtonList.AddRange(new[] { rocket.GameObject, bomb.GameObject, laser.GameObject });
        m.buttonList.AddRange(tank.itemButtonList);
        foreach (var b in tank.itemButtonList) b.SetActive(false);
    }

    /// <summary>
    /// The button's own caption stays empty and a separate label sits at y 22, which leaves the
    /// lower half of the 120 high button for the count at -28 and the gauge at -52.
    /// </summary>
    private static Button WeaponButton(GameObject canvas, string name, string caption, Vector2 position, Color color)
    {
        var button = UiFactory.Button(canvas, name, "", position, WeaponButtonSize, color, anchor: BottomRight);
        UiFactory.Label(button.GameObject, "caption", caption, new Vector2(0, 22), new Vector2(160, 40), 30, Color.White).Outline = Color.Black;
        return button;
    }

    /// <summary>
    /// Puts a coloured bar over a dark one of the same size and returns only the upper one, whose
    /// FillAmount the tank changes; 1 is full and leaves none of the dark bar showing.
    /// </summary>
    private static Image Gauge(GameObject button, string name, Color color)
    {
        var back = UiFactory.Panel(button, name + "Back", new Vector2(0, -52), new Vector2(150, 14), Color.Black.WithAlpha(0.6f), 6);
        var fill = UiFactory.Panel(back.GameObject, name, Vector2.Zero, new Vector2(150, 14), color, 6);
        fill.FillAmount = 1f;
        return fill;
    }

    private static void BuildAnnouncements(GameObject canvas, ZanpoOfTitanGameSceneManager m, ZanpoOfTitanTankState tank)
    {
        var item = Outlined(UiFactory.Label(canvas, "itemAnnounce", ItemAnnounceCaption, new Vector2(0, -200), new Vector2(900, 60), 38, Palette.Gold, anchor: Top));
        item.GameObject.SetActive(false);
        m.itemAnnounce = item.GameObject;

        // The one announcement that is not hidden here, so it is on screen from the start; its ×
        // button calls CameraAnnounceFalse.
        var cam = UiFactory.Panel(canvas, "cameraAnnounce", new Vector2(0, -250), new Vector2(760, 70), Palette.PanelDark.WithAlpha(0.8f), 20);
        UiFactory.Label(cam.GameObject, "cameraAnnounceText", CameraAnnounceCaption, new Vector2(-40, 0), new Vector2(640, 60), 26, Color.White);
        UiFactory.Button(cam.GameObject, "CameraAnnounceFalse", "×", new Vector2(340, 0), new Vector2(56, 56), Palette.ButtonRed, m.CameraAnnounceFalse, fontSize: 30);
        m.cameraAnnounce = cam.GameObject;

        // This hint and the next one use the same spot, so they should follow one another and not
        // be shown together.
        tank.laserAnnounceText = Hidden(Outlined(UiFactory.Label(canvas, "laserAnnounceText", "レーザーボタンを ながおしで チャージ！", new Vector2(0, 200), new Vector2(900, 56), 34, Color.FromHex("#7ff6ff"))));
        tank.laserAnnounceText1 = Hidden(Outlined(UiFactory.Label(canvas, "laserAnnounceText1", "ゲージが まんたんで はなせ！", new Vector2(0, 200), new Vector2(900, 56), 34, Color.FromHex("#7ff6ff"))));
        tank.laserShotText = Hidden(Outlined(UiFactory.Label(canvas, "laserShotText", "ざんぽビーム！！", new Vector2(0, 170), new Vector2(900, 90), 72, Color.FromHex("#e6ffff"))));
        var emp = UiFactory.FullPanel(canvas, "laserEmpImage", Color.FromHex("#9ff8ff").WithAlpha(0.12f));
        // The tint covers the whole screen. If it took part in raycasts, it could catch the
        // presses meant for the buttons while it is shown.
        emp.GetComponent<Image>()!.RaycastTarget = false;
        tank.laserEmpImage = Hidden(emp);
        tank.com1 = Hidden(CutIn(canvas, "com1", "チャージちゅう…", Color.FromHex("#2a7fff")));
        tank.com2 = Hidden(CutIn(canvas, "com2", "いっけー！！", Color.FromHex("#ff4d6d")));
        // A grant shows the laser button with its first hint.
        tank.laserAnnounceText.SetActive(false);

        var end = Outlined(UiFactory.Label(canvas, "endText", EndCaption, new Vector2(0, 60), new Vector2(1000, 150), 110, Color.FromHex("#ffd23f")));
        end.GameObject.SetActive(false);
        m.endText = end.GameObject;
    }

    /// <summary>
    /// Makes a band across the screen with Zanpo's face at the left and large words beside it. Both
    /// cut-ins use the same position. The band ignores the pointer, so controls underneath can
    /// still be used.
    /// </summary>
    private static GameObject CutIn(GameObject canvas, string name, string words, Color color)
    {
        var band = UiFactory.Panel(canvas, name, new Vector2(0, -60), new Vector2(1280, 120), color.WithAlpha(0.85f));
        band.RaycastTarget = false;
        var face = ZanpoFace(band.GameObject);
        face.Rect.AnchoredPosition = new Vector2(-420, 0);
        Outlined(UiFactory.Label(band.GameObject, "cutInText", words, new Vector2(80, 0), new Vector2(800, 100), 64, Color.White));
        return band.GameObject;
    }

    /// <summary>
    /// Draws the face from five rounded panels; the radius of 50 on a side of 100 makes the head
    /// round. RaycastTarget belongs to each image, so it is turned off for every piece, not only
    /// for the head. The caller sets the position.
    /// </summary>
    private static Image ZanpoFace(GameObject parent)
    {
        var face = UiFactory.Panel(parent, "zanpoFace", Vector2.Zero, new Vector2(100, 100), Palette.ZanpoSkin, 50);
        face.RaycastTarget = false;
        UiFactory.Panel(face.GameObject, "hair", new Vector2(0, 38), new Vector2(90, 28), Palette.ZanpoHair, 14).RaycastTarget = false;
        UiFactory.Panel(face.GameObject, "eyeL", new Vector2(-20, 2), new Vector2(12, 18), Palette.Eye, 6).RaycastTarget = false;
        UiFactory.Panel(face.GameObject, "eyeR", new Vector2(20, 2), new Vector2(12, 18), Palette.Eye, 6).RaycastTarget = false;
        UiFactory.Panel(face.GameObject, "mouth", new Vector2(0, -26), new Vector2(34, 12), Palette.ButtonRed, 6).RaycastTarget = false;
        return face;
    }

    private static void BuildResult(GameObject canvas, ZanpoOfTitanGameSceneManager m)
    {
        // Placed left of the centre because the result camera stands to the left of its stage,
        // which puts the tanks in the right half of the picture.
        var box = UiFactory.Panel(canvas, "resultBox", new Vector2(-340, 0), new Vector2(560, 400), Palette.Panel.WithAlpha(0.94f), 30);
        box.Outline = Palette.ButtonOrange;
        UiFactory.Label(box.GameObject, "resultTitle", "けっか", new Vector2(0, 160), new Vector2(400, 60), 46, Palette.Text);
        UiFactory.Label(box.GameObject, "resultDamageCaption", "あたえたダメージ", new Vector2(-120, 95), new Vector2(300, 50), 30, Palette.Text);
        var damage = UiFactory.Label(box.GameObject, "resultDamageText", "", new Vector2(150, 95), new Vector2(240, 50), 40, Color.FromHex("#ff4d4d"), TextAlign.MiddleRight);
        // The text starts empty. ResultDamageLabel copies damegeCount when it is enabled, and does
        // nothing while its manager is null. So the count must be final before the box is switched
        // on, and a later change does not reach the label by itself.
        damage.GameObject.AddComponent<ResultDamageLabel>().manager = m;
        m.coinGetText = UiFactory.Label(box.GameObject, "coinGetText", "", new Vector2(0, 25), new Vector2(560, 64), 46, Color.FromHex("#e0a000"));
        m.coinGetText.Outline = Color.White;
        UiFactory.Button(box.GameObject, "HomeClick", "ホーム", new Vector2(-140, -120), new Vector2(220, 84), Palette.ButtonBlue, m.HomeClick, fontSize: 34);
        UiFactory.Button(box.GameObject, "RetryClick", "もういちど", new Vector2(140, -120), new Vector2(220, 84), Palette.ButtonOrange, m.RetryClick, fontSize: 34);
        // Switched off after it is complete, so that opening the result enables the damage label
        // with its manager set.
        box.GameObject.SetActive(false);
        // The list already holds the stage's confetti, since the result stage is built before the
        // canvas.
        m.resultList.Add(box.GameObject);
    }

    private static Label Outlined(Label label)
    {
        label.Outline = Color.FromHex("#2d2a4a");
        label.OutlineWidth = 3;
        return label;
    }

    /// <summary>
    /// Two overloads, so labels and plain objects can be hidden the same way; both return the
    /// object because the fields they fill hold a GameObject.
    /// </summary>
    private static GameObject Hidden(Label label) => Hidden(label.GameObject);

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
