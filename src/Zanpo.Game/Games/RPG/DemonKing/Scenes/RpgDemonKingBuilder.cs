/*
 * Creates the demon king's field object with his dialogue, and the ending screen, entirely in
 * code. BuildMaou makes the sprite, trigger and sounds, hands a FieldMaouState its references from
 * the world and the battle, then builds a window whose taps and buttons call back into that state.
 * BuildEnding stores its panel, labels and tap areas in the scene manager, whose MaouEnd,
 * MaouEndThird and RPGReStart drive them. Prompts, buttons and panels start inactive, so nothing
 * shows until the state or the manager switches it on. The world and the battle must be filled in
 * first, because their members are read during the build.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle;
using Zanpo.Game.Games.RPG.Battle.Audio;
using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.Battle.Scenes;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.RPG.DemonKing.Scenes;

/// <summary>
/// The demon king standing in the demon land (a trigger the hero walks into), his meeting window
/// with its tap prompts and yes/no buttons, and the ending's dark panel with its two lines.
/// </summary>
public static class RpgDemonKingBuilder
{
    /// <summary>
    /// The ending's canvas adds 8 to this, giving 30, so it lies above the meeting window at 22.
    /// </summary>
    private const int CanvasOrder = 22;
    private static readonly Color Frame = Color.FromHex("#1c1830").WithAlpha(0.94f);

    /// <summary>The demon king at <paramref name="position"/> in the field (under <paramref name="parent"/>), <paramref name="scale"/> times his battle size.</summary>
    public static FieldMaouState BuildMaou(GameHost host, RpgBattleWorld world, RPGBattleGameManager battle, GameObject? parent, Vector3 position, float scale)
    {
        var bank = host.Service<AudioSystem>().Sounds;
        var maou = new GameObject(host, "FieldMaou", parent);
        // With a parent the position is local to it; without one it is a world position.
        if (parent is null) maou.Transform.Position = position;
        else maou.Transform.LocalPosition = position;
        maou.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = maou.AddComponent<SpriteRenderer>();
        r.Frame = BattleStageArt.Maou[0];
        r.SortingOrder = 5;
        var trigger = maou.AddComponent<BoxCollider2D>();
        // Pixels divided by pixels per unit give the sprite's size in units; the trigger takes 70%
        // of the width and 80% of the height, so brushing the picture's edge does not start the
        // meeting. A 64 pixel sprite at 16 per unit would get 2.8 by 3.2.
        trigger.Size = new Vector2(BattleStageArt.MaouSize / BattleStageArt.MaouPixelsPerUnit * 0.7f, BattleStageArt.MaouSize / BattleStageArt.MaouPixelsPerUnit * 0.8f);
        trigger.IsTrigger = true;
        var s = maou.AddComponent<FieldMaouState>();
        s.gMana = world.GMana;
        s.mCon = world.Mover;
        s.moveBox = world.MoveBox;
        s.pixelZanpo = world.PixelZanpo;
        s.fieldBGM = world.FieldBGM;
        s.gbMana = battle;
        // Read once, here: assigning another eState or maouBGM to the battle later does not reach
        // this state.
        s.eState = battle.eState;
        s.maouBGM = battle.maouBGM;
        s.audioSource = maou.AddComponent<AudioSource>();
        s.talkSE = bank.Get(Zanpo.Game.Games.RPG.Audio.RpgSounds.Talk);
        var inBgm = SceneKit2D.Sound(host, "inBGM", maou, RpgBattleSounds.MaouMeetMusic, active: false, loop: true);
        // Relies on the sound object already carrying an AudioSource; without one this line
        // throws.
        inBgm.GetComponent<AudioSource>()!.MusicSource = true;
        s.inBGM = inBgm;

        var canvas = UiFactory.Canvas(host, "MaouCanvas", CanvasOrder);
        var window = UiFactory.Panel(canvas, "maouMessageWindow", new Vector2(0, 30), new Vector2(1160, 230), Frame, 24, new Vector2(0.5f, 0));
        // With the pivot on the lower edge, the offset of 30 is the gap below the window. A
        // centred pivot would put that edge at 30 - 115 = -85, below the screen.
        window.Rect.Pivot = new Vector2(0.5f, 0);
        window.Outline = Color.FromHex("#c040ff");
        window.OutlineWidth = 5;
        UiFactory.Label(window.GameObject, "maouName", "魔王", new Vector2(-480, 82), new Vector2(160, 50), 34, Color.FromHex("#ff80ff"));
        s.messageText = new List<Label?>
        {
            UiFactory.Label(window.GameObject, "maouMessageText0", "", new Vector2(40, 40), new Vector2(1000, 60), 42, Color.White, TextAlign.MiddleLeft),
            UiFactory.Label(window.GameObject, "maouMessageText1", "", new Vector2(40, -30), new Vector2(1000, 60), 42, Color.White, TextAlign.MiddleLeft),
        };
        var hint = UiFactory.Label(window.GameObject, "talkSkip", "▼ タップ", new Vector2(470, -80), new Vector2(200, 40), 26, Palette.Gold);
        hint.GameObject.SetActive(false);
        s.talkSkip = hint.GameObject;
        // Both areas cover the whole window, so what a tap does depends on which one is active:
        // index 0 leads to the second message, index 1 to the exit. Only one should be on at a
        // time.
        s.talkSkipSprite = new List<GameObject?> { TapArea(window.GameObject, "MaouSecondMessage", s.MaouSecondMessage), TapArea(window.GameObject, "MaouExit", s.MaouExit) };
        // The buttons hang on the canvas, not the window, so hiding the window does not hide them;
        // they need switching off themselves. Their height of 330 clears the window's top edge at
        // 30 + 230 = 260.
        s.yesButton = UiFactory.Button(canvas, "YesMessage", "はい", new Vector2(-160, 330), new Vector2(260, 86), Palette.ButtonRed, s.YesMessage, fontSize: 40, anchor: new Vector2(0.5f, 0)).GameObject;
        s.noButton = UiFactory.Button(canvas, "NoMessage", "いいえ", new Vector2(160, 330), new Vector2(260, 86), Palette.ButtonBlue, s.NoMessage, fontSize: 40, anchor: new Vector2(0.5f, 0)).GameObject;
        s.yesButton.SetActive(false);
        s.noButton.SetActive(false);
        window.GameObject.SetActive(false);
        s.maouMessageWindow = window.GameObject;
        return s;
    }

    private static GameObject TapArea(GameObject window, string handler, Action action)
    {
        // Almost transparent, yet as large as the window, so a tap anywhere on it counts.
        var area = UiFactory.Panel(window, handler, Vector2.Zero, new Vector2(1160, 230), Color.White.WithAlpha(0.01f), 24);
        area.AddComponent<Button>().OnClick(handler, action);
        area.GameObject.SetActive(false);
        return area.GameObject;
    }

    /// <summary>The ending's panel over everything, run by the scene manager that the demon-king battle closes into.</summary>
    public static void BuildEnding(GameHost host, RpgBattleWorld world)
    {
        var m = world.GMana;
        var canvas = UiFactory.Canvas(host, "EndingCanvas", CanvasOrder + 8);
        var box = UiFactory.FullPanel(canvas, "endBox", Color.FromHex("#0c0a14"));
        // The fixed seed gives the same sky on every build.
        var stars = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            // Next excludes its upper bound, so x runs from -620 to 619 and y from -340 to 339,
            // inside the 1280 by 720 area. Opacity runs from 0.3 to just under 1; a draw of 0.5
            // gives 0.65.
            var star = UiFactory.Panel(box, "endStar" + i, new Vector2(stars.Next(-620, 620), stars.Next(-340, 340)), new Vector2(4, 4), Color.White.WithAlpha(0.3f + 0.7f * (float)stars.NextDouble()));
            star.RaycastTarget = false;
        }
        var moon = UiFactory.Panel(box, "endMoon", new Vector2(420, 200), new Vector2(120, 120), Color.FromHex("#fff4c0"), 60);
        moon.RaycastTarget = false;
        // A disc in the panel's own colour, shifted up and right, cuts the moon to a crescent.
        // Change the panel's colour and this one together.
        var shade = UiFactory.Panel(moon.GameObject, "endMoonShade", new Vector2(30, 18), new Vector2(110, 110), Color.FromHex("#0c0a14"), 55);
        shade.RaycastTarget = false;
        // Its top edge is at -330 + 80 = -250; the rest runs past the bottom and both sides of the
        // screen.
        var hill = UiFactory.Panel(box, "endHill", new Vector2(0, -330), new Vector2(1400, 160), Color.FromHex("#1c2a24"), 80);
        hill.RaycastTarget = false;
        var hero = MenuUi.Picture(box, "endZanpo", BattleStageArt.Hero(false), new Vector2(-380, -205), new Vector2(150, 150));
        hero.RaycastTarget = false;
        m.endText = UiFactory.Label(box, "endText", "", new Vector2(0, 40), new Vector2(1200, 80), 48, Color.White);
        m.endTextSecod = UiFactory.Label(box, "endTextSecod", "", new Vector2(0, -40), new Vector2(1200, 80), 48, Palette.Gold);
        var hint = UiFactory.Label(box, "endTextAnnounce", "▼ タップ", new Vector2(0, -260), new Vector2(300, 50), 30, Color.FromHex("#c0c0d0"));
        hint.GameObject.SetActive(false);
        m.endTextAnnounce = hint.GameObject;
        // The order is a contract with EndPrompt: index 0 is switched on after the first line and
        // index 1 after the second. Swapping them would restart the game before the second line is
        // shown.
        m.endSkipSpriteList = new List<GameObject?> { TapArea(box, "MaouEndThird", m.MaouEndThird, new Vector2(1280, 720)), TapArea(box, "RPGReStart", m.RPGReStart, new Vector2(1280, 720)) };
        box.SetActive(false);
        m.endBox = box;
    }

    private static GameObject TapArea(GameObject parent, string handler, Action action, Vector2 size)
    {
        // Takes its size from the caller, because the ending accepts a tap anywhere on the screen
        // rather than only on a window.
        var area = UiFactory.Panel(parent, handler, Vector2.Zero, size, Color.White.WithAlpha(0.01f));
        area.AddComponent<Button>().OnClick(handler, action);
        area.GameObject.SetActive(false);
        return area.GameObject;
    }
}
