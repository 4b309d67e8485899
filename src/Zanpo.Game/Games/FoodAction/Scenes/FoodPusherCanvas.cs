/*
 * Builds the food game's canvas in one pass and hands the parts that change during play to the
 * objects that drive them. Build makes the overlays itself and calls BuildMeter, MoveButton (once
 * per direction) and BuildResult for the rest. Most changing parts go into fields of the player
 * state, the push rings into the controller and the reward button into the scene manager. The
 * class keeps no state of its own, so those fields are the only link to the parts afterwards. The
 * player's controller must be set before Build runs, because the move buttons bind to its methods.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.FoodAction.Content;

namespace Zanpo.Game.Games.FoodAction.Scenes;

/// <summary>The food game's canvas: the meter with its faces, the fever gauge, the combo, the cut-in,
/// the two move buttons, the clear text with its gauge and the result box.</summary>
public static class FoodPusherCanvas
{
    public const string MeterCaption = "おなか";
    public const string FeverCaption = "フィーバー！";
    public const string ClearCaption = "ごちそうさま！";
    public const string ResultTitle = "けっか";
    public const string LevelUpCaption = "スピードアップ";
    public const string LevelUpNote = "500コインで はやくなる！";
    public const string LevelMaxNote = "スピードは マックス！";
    public const string ResetCaption = "リセット";
    public const string RewardCaption = "どうがをみて +600コイン";
    public const string TitleCaption = "タイトルへ";
    public const string RetryCaption = "もういちど";

    /// <summary>
    /// Used as both anchor and pivot of the meter panel, so its offset (20, -20) means 20 right of
    /// and 20 below the canvas corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    /// <summary>
    /// The caption, both bars and the faces are placed from this width; the panel adds 150 to it
    /// (510 in all) to leave room for the faces on the left.
    /// </summary>
    private const float MeterWidth = 360f;
    private const float MoveButtonSize = 190f;

    public static void Build(GameHost host, FoodActionZanpoState player, FoodAtctionGameSceneManager manager)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");
        // Must already be assigned: the two move buttons below take method references from it, and
        // a null here would fail there.
        var controller = player.controller!;

        // Under everything: the fever's flashing tint over the whole view.
        var flash = UiFactory.FullPanel(canvas, "feverSprite", player.yellow).GetComponent<Image>()!;
        // The tint spans the whole view, so it must not count as a target for presses.
        flash.RaycastTarget = false;
        player.feverSprite = flash;

        BuildMeter(canvas, player);

        var combo = UiFactory.Label(canvas, "comboCountText", "", new Vector2(-40, -150), new Vector2(360, 80), 56, Palette.ButtonOrange, TextAlign.MiddleRight, new Vector2(1, 1));
        // Matches the top right anchor, so the text's right edge sits 40 inside the canvas. With a
        // centred pivot, half of the 360 width would put that edge 140 outside.
        combo.Rect.Pivot = new Vector2(1, 1);
        combo.Outline = Color.White;
        combo.OutlineWidth = 4;
        player.comboCountText = combo;

        var cutIn = UiFactory.Panel(canvas, "reverseInjection", new Vector2(0, 20), new Vector2(1280, 440), Color.White.WithAlpha(0f));
        cutIn.Sprite = FoodZanpoSprites.CutIn;
        // The strip is 1280 by 440 across the middle of the view and must not catch presses meant
        // for other controls.
        cutIn.RaycastTarget = false;
        player.reverseInjection = cutIn.GameObject;

        var feverText = UiFactory.Label(canvas, "feverText", FeverCaption, new Vector2(0, 210), new Vector2(900, 130), 104, Palette.Gold);
        feverText.Outline = Palette.ButtonRed;
        feverText.OutlineWidth = 6;
        // Handed over still active, unlike the clear text and the end gauge, which are switched
        // off here.
        player.feverText = feverText.GameObject;

        player.leftBottn = MoveButton(canvas, "leftBottn", "◀", new Vector2(40, 40), new Vector2(0, 0), controller.PushLeftButton, controller, out var leftPush);
        player.rightButton = MoveButton(canvas, "rightButton", "▶", new Vector2(-40, 40), new Vector2(1, 0), controller.PushRightButton, controller, out var rightPush);
        // The controller's FixedUpdate switches these rings from its move direction, so they light
        // up for the keys as well as for the buttons.
        controller.leftPushImage = leftPush;
        controller.rightPushImage = rightPush;

        var clear = UiFactory.Label(canvas, "gameClearText", ClearCaption, new Vector2(0, 150), new Vector2(1000, 140), 110, Palette.ButtonRed);
        clear.Outline = Color.White;
        clear.OutlineWidth = 6;
        clear.GameObject.SetActive(false);
        player.gameClearText = clear.GameObject;

        var endGauge = UiFactory.Panel(canvas, "endCountGauge", new Vector2(0, 40), new Vector2(620, 60), Palette.PanelDark.WithAlpha(0.85f), 24);
        // A child of the dark bar and 20 smaller both ways, which leaves a rim of 10 all round.
        // Only this inner part carries the fill amount.
        var endFill = UiFactory.Panel(endGauge.GameObject, "endGaugeImage", Vector2.Zero, new Vector2(600, 40), Palette.Gold, 16);
        endFill.FillAmount = 0f;
        player.endGaugeImage = endFill;
        // Switching off the outer bar hides the fill inside it too, so the player needs this one
        // object to show or hide the gauge.
        endGauge.GameObject.SetActive(false);
        player.endCountGauge = endGauge.GameObject;

        BuildResult(canvas, player, manager);
    }

    private static void BuildMeter(GameObject canvas, FoodActionZanpoState player)
    {
        var panel = UiFactory.Panel(canvas, "meterPanel", new Vector2(20, -20), new Vector2(MeterWidth + 150, 170), Palette.Panel.WithAlpha(0.92f), 28, TopLeft);
        panel.Rect.Pivot = TopLeft;
        panel.Outline = Palette.Wood;
        panel.OutlineWidth = 5;
        // The order matters: the tuple assignment after the loop maps indexes 0 to 3 onto the
        // player's empty, half, give-up and reverse face fields.
        var faces = new[] { ("emptyFace", FoodZanpoSprites.EmptyIcon), ("harfFace", FoodZanpoSprites.HalfIcon), ("giveUpFace", FoodZanpoSprites.GiveUpIcon), ("reverseFace", FoodZanpoSprites.ReverseIcon) };
        // Sized by hand to match the list above; a longer list would run past its end in the loop.
        var shown = new GameObject[4];
        for (int i = 0; i < faces.Length; i++)
        {
            // All four faces share one spot, x = -360 / 2 - 10 = -190, and are left active here.
            // The player holds each object separately so that one can be shown in place of
            // another.
            var img = UiFactory.Panel(panel.GameObject, faces[i].Item1, new Vector2(-MeterWidth / 2f - 10, 18), new Vector2(96, 96), Color.White);
            img.Sprite = faces[i].Item2;
            shown[i] = img.GameObject;
        }
        (player.emptyFace, player.harfFace, player.giveUpFace, player.reverseFace) = (shown[0], shown[1], shown[2], shown[3]);

        UiFactory.Label(panel.GameObject, "meterCaption", MeterCaption, new Vector2(60, 52), new Vector2(MeterWidth, 44), 32, Palette.Text);
        var back = UiFactory.Panel(panel.GameObject, "meterBack", new Vector2(60, 8), new Vector2(MeterWidth, 40), Palette.PanelDark, 16);
        // 8 less than the bar behind it in both directions (352 by 32), so a dark rim of 4 stays
        // visible even when full.
        var fill = UiFactory.Panel(back.GameObject, "fullCountGauge", Vector2.Zero, new Vector2(MeterWidth - 8, 32), Palette.ButtonRed, 12);
        fill.FillAmount = 0f;
        player.fullCountGauge = fill;

        var fever = UiFactory.Panel(panel.GameObject, "feverGaugeImage", new Vector2(60, -48), new Vector2(MeterWidth, 36), Palette.Gold, 14);
        fever.Outline = Palette.ButtonOrange;
        UiFactory.Label(fever.GameObject, "feverGaugeCaption", "フィーバー", Vector2.Zero, new Vector2(MeterWidth, 36), 26, Palette.ButtonRed);
        // The bar with its caption goes over as one object, so switching it takes the caption
        // along.
        player.feverGaugeImage = fever.GameObject;
    }

    /// <summary>
    /// Makes one hold-to-move button and returns its object; the highlight ring comes back through
    /// the out parameter. The name also selects the side: "leftBottn" means left and any other name
    /// means right, so it has to agree with the push action passed in.
    /// </summary>
    private static GameObject MoveButton(GameObject canvas, string name, string arrow, Vector2 at, Vector2 anchor, Action push, TwoDCharaController controller, out GameObject pushed)
    {
        var button = UiFactory.Button(canvas, name, arrow, at, new Vector2(MoveButtonSize, MoveButtonSize), Palette.ButtonBlue.WithAlpha(0.85f), fontSize: 96, anchor: anchor);
        // Pivot and anchor are the same bottom corner, so the offsets (40, 40) and (-40, 40) leave
        // a margin of 40 to both edges.
        button.Rect().Pivot = anchor;
        button.OnPress(name == "leftBottn" ? nameof(TwoDCharaController.PushLeftButton) : nameof(TwoDCharaController.PushRightButton), push);
        // Both buttons share this release: it stops the walk and clears usingButtons, which lets
        // the controller read the horizontal axis again.
        button.OnRelease(nameof(TwoDCharaController.ReleaseMoveButton), controller.ReleaseMoveButton);
        // 16 larger than the button, so 8 shows on each side; the corner radius is 190 * 0.3 = 57.
        var ring = UiFactory.Panel(button.GameObject, name == "leftBottn" ? "leftPushImage" : "rightPushImage", Vector2.Zero, new Vector2(MoveButtonSize + 16, MoveButtonSize + 16), Palette.Gold.WithAlpha(0.55f), MoveButtonSize * 0.3f);
        // The ring lies on the button while it is held, so it must not be a press target itself.
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        pushed = ring.GameObject;
        return button.GameObject;
    }

    private static void BuildResult(GameObject canvas, FoodActionZanpoState player, FoodAtctionGameSceneManager manager)
    {
        var box = UiFactory.Panel(canvas, "resultBox", new Vector2(0, -20), new Vector2(760, 560), Palette.Panel.WithAlpha(0.96f), 36);
        box.Outline = Palette.Wood;
        box.OutlineWidth = 6;
        var b = box.GameObject;
        UiFactory.Label(b, "resultTitle", ResultTitle, new Vector2(0, 225), new Vector2(600, 70), 54, Palette.ButtonRed);
        UiFactory.Label(b, "coinCaption", "コイン", new Vector2(-150, 150), new Vector2(200, 60), 36, Palette.Text);
        player.coinCointText = UiFactory.Label(b, "coinCointText", "0", new Vector2(90, 150), new Vector2(300, 70), 52, Palette.ButtonOrange, TextAlign.MiddleLeft);
        player.levelCoinText = UiFactory.Label(b, "levelCoinText", "Lv1", new Vector2(-250, 60), new Vector2(180, 64), 46, Palette.ButtonBlue);
        var up = UiFactory.Label(b, "levelUpAnnounce", LevelUpNote, new Vector2(90, 60), new Vector2(460, 56), 32, Palette.Text);
        player.levelUpAnnounce = up.GameObject;
        // Occupies the same place as the level-up note, so the two must not be shown together;
        // this one starts hidden.
        var max = UiFactory.Label(b, "levelMaxAnnounce", LevelMaxNote, new Vector2(90, 60), new Vector2(460, 56), 34, Palette.ButtonRed);
        max.GameObject.SetActive(false);
        player.levelMaxAnnounce = max.GameObject;
        UiFactory.Button(b, "RunLevelUp", LevelUpCaption, new Vector2(-110, -25), new Vector2(360, 84), Palette.ButtonGreen, player.RunLevelUp, fontSize: 36);
        UiFactory.Button(b, "ResetRunLevel", ResetCaption, new Vector2(200, -25), new Vector2(200, 84), Palette.Road, player.ResetRunLevel, fontSize: 32);
        var reward = UiFactory.Button(b, "rewordCoinButton", RewardCaption, new Vector2(0, -125), new Vector2(560, 84), Palette.ButtonOrange, manager.RewordCoinClick, handlerName: nameof(FoodAtctionGameSceneManager.RewordCoinClick), fontSize: 34);
        // The manager keeps the button's object, not just its click, so it can switch the button
        // itself.
        manager.rewordCoinButton = reward.GameObject;
        UiFactory.Button(b, "TitleButtonClick", TitleCaption, new Vector2(-150, -222), new Vector2(260, 80), Palette.ButtonBlue, manager.TitleButtonClick, fontSize: 32);
        UiFactory.Button(b, "RetryButtonClick", RetryCaption, new Vector2(150, -222), new Vector2(260, 80), Palette.ButtonRed, manager.RetryButtonClick, fontSize: 32);
        // Hidden once its contents are complete; the labels inside can still be written through
        // the player's fields while the box is off.
        b.SetActive(false);
        player.resultBox = b;
    }

    /// <summary>
    /// Reaches the button's layout so MoveButton can set the pivot after creation; the object must
    /// carry a RectTransform.
    /// </summary>
    private static RectTransform Rect(this Button button) => button.GameObject.GetComponent<RectTransform>()!;
}
