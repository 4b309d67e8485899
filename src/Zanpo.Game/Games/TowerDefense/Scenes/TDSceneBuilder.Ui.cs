/*
 * Builds the tower defense scene's whole 2D interface in code and wires it to the scene's state
 * objects. BuildCanvas is the entry: it lays down the tap field first, then the fever effects,
 * overlays, gauges, the bomb and gun widgets, and last the result board and menus. The helpers
 * create elements, hide those that must not show at the start, and store the references on the
 * scene manager, the spawners or the widget's own state component. Those objects then show, hide
 * and update the elements during play. The towerDefense flag chooses between the Mokujin and the
 * Mutant Mokujin version, and only the latter gets the punch button.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.TowerDefense.Audio;
using Zanpo.Game.Games.TowerDefense.Content;

namespace Zanpo.Game.Games.TowerDefense.Scenes;

public static partial class TDSceneBuilder
{
    public const string FeverCaption = "フィーバー！！";
    public const string ClearCaption = "げきは！！";
    public const string NextCaption = "つぎのレベルへ";
    public const string HomeCaption = "タイトルへ";
    public const string PunchCaption = "パンチ！";
    /// <summary>Where the bomb and the gun rest, under the field line.</summary>
    public static readonly Vector2 BombHome = new(1190f, 66f);
    /// <summary>
    /// Sits 150 units left of the bomb, which leaves a gap of 30 between two widgets 120 wide. Like
    /// BombHome it is measured from the canvas's lower left corner, since both widgets are anchored
    /// at Vector2.Zero.
    /// </summary>
    public static readonly Vector2 GunHome = new(1040f, 66f);
    /// <summary>
    /// Side of the square bomb and gun widgets. Half of it is also the corner radius of their
    /// dials, which is what turns the square panels into discs.
    /// </summary>
    private const float WidgetSize = 120f;
    private static readonly Color Ink = Palette.ZanpoHair;
    /// <summary>An alpha that rounds to nothing on screen but still lets an element take presses.</summary>
    private const float Unseen = 0.0015f;
    /// <summary>
    /// Shared by the frame strips' starting colour and by the pulse's first and last keys, so the
    /// frame looks the same before the animation runs as at the start of each loop.
    /// </summary>
    private static readonly Color FramePink = Color.FromHex("#ff5ad1");

    /// <summary>
    /// The calls below depend on order. The three overlays must exist before BuildBomb receives
    /// them, and the result board and menus come last so that they follow the play widgets in the
    /// canvas. The manager's yellow is read while building, and without towerDefense its
    /// mutantZanpo must already be set for BuildPunch.
    /// </summary>
    private static void BuildCanvas(GameHost host, TDGameSceneManager m, TDSpawnGenarator spawner, TDEnemySpawnGenarator enemy, Camera cam,
        Template unit, GameObject blast, bool towerDefense, SoundBank sounds)
    {
        var canvas = UiFactory.Canvas(host, "Canvas");

        // The whole field is the tap area; everything else lies over it.
        // Clear enough not to be drawn at all, yet it still catches the pointer.
        var field = UiFactory.FullPanel(canvas, "RightSpawn", Color.White.WithAlpha(Unseen));
        var fieldButton = field.AddComponent<Button>();
        // Handlers are registered as a name plus a delegate. Using nameof keeps the two together
        // when the method is renamed; the plain string names further down have to be changed by
        // hand.
        fieldButton.OnClick(nameof(TDSpawnGenarator.RightSpawn), spawner.RightSpawn);
        spawner.fieldButton = fieldButton;

        // The fever picture is a glow along the screen's edges: the picture itself draws nothing
        // (no fill) and lends its flashing colour to the four edge strips.
        var flash = UiFactory.FullPanel(canvas, "feverSprite", m.yellow);
        m.feverSprite = flash.GetComponent<Image>();
        m.feverSprite!.FillAmount = 0f;
        m.feverSprite.RaycastTarget = false;
        var glows = new List<Image>();
        // Each row gives the anchor, the size and the side number that EdgeGlow uses to pick the
        // picture. Top and bottom strips span the 1280 width, left and right ones the 720 height.
        foreach (var (name, anchor, size, side) in new (string, Vector2, Vector2, int)[]
        {
            ("glowTop", new Vector2(0.5f, 1f), new Vector2(1280, 150), 0), ("glowBottom", new Vector2(0.5f, 0f), new Vector2(1280, 150), 1),
            ("glowLeft", new Vector2(0f, 0.5f), new Vector2(150, 720), 2), ("glowRight", new Vector2(1f, 0.5f), new Vector2(150, 720), 3),
        })
        {
            var strip = UiFactory.Element(flash, name, Vector2.Zero, size, anchor);
            // Pivot and anchor are the same point, so the strip lies flush with its edge and
            // reaches inward. The top strip, with both at (0.5, 1), covers the upper 150 units; a
            // centred pivot would push half of it off the screen.
            strip.GetComponent<RectTransform>()!.Pivot = anchor;
            var image = strip.AddComponent<Image>();
            image.Sprite = TDSprites.EdgeGlow(side);
            // The glow covers wide bands of the tap field, so it must not catch presses meant for
            // the field below.
            image.RaycastTarget = false;
            glows.Add(image);
        }
        // The edge component gets the finished list, after all four strips have been added. It
        // sits on the same object as the fever picture, whose colour the strips borrow.
        flash.AddComponent<TDGlowEdges>().edges = glows;
        // The strips are children of this object, so switching it off or on hides or shows the
        // whole glow at once.
        flash.SetActive(false);
        m.feverFrame = FeverFrame(canvas);

        var bombFlash = Overlay(canvas, "backGroud", Color.FromHex("#fff3d0").WithAlpha(0.45f));
        var stars = Overlay(canvas, "starBackGround", Color.FromHex("#2d2a4a").WithAlpha(0.35f));
        // The remainders scatter 14 stars without a random source, so the pattern is the same in
        // each scene. For i = 7, x is -560 + 1211 % 1120 = -469, y is -250 + 679 % 520 = -91, and
        // the font size is 44 + 1 * 18 = 62. Sizes cycle through 44, 62 and 80.
        for (int i = 0; i < 14; i++)
        {
            var star = UiFactory.Label(stars, "star" + i, "★", new Vector2(-560 + (i * 173) % 1120, -250 + (i * 97) % 520), new Vector2(80, 80), 44 + (i % 3) * 18, Palette.Gold);
            star.Outline = Color.White;
        }
        // Starts from the same manager colour as the fever picture, but goes to the bomb, which
        // keeps its Image rather than its object.
        var bombTint = Overlay(canvas, "feverBackGround", m.yellow);

        BuildTopBar(canvas, m, towerDefense);
        BuildFeverGauges(canvas, m);
        BuildWaveBoard(canvas, enemy);

        UiFactory.Panel(canvas, "bottomBar", new Vector2(0, 60), new Vector2(1280, 120), Palette.PanelDark.WithAlpha(0.55f), 0, new Vector2(0.5f, 0));
        var hint = UiFactory.Label(canvas, "tapHint", "タップで ざんぽを おとそう！  フィーバー中は おしっぱなし！", new Vector2(-130, 60), new Vector2(820, 50), 28, Color.White, anchor: new Vector2(0.5f, 0));
        hint.Outline = Ink;
        // Replaces the text set just above. The mutant version has a punch button during fever, so
        // the advice to keep holding is swapped for the punch.
        if (!towerDefense) hint.Text = "タップで ざんぽを おとそう！  フィーバー中は パンチ！";

        BuildBomb(canvas, m, spawner, cam, blast, bombFlash, stars, bombTint, sounds);
        BuildGun(canvas, m, spawner, cam, unit, sounds);

        // One label with two holders: the manager and the spawner both keep this same object, so a
        // change of text or scale made through one is seen by the other.
        m.rendaText = UiFactory.Label(canvas, "rendaText", "", new Vector2(-260, 140), new Vector2(700, 180), 120, Palette.Gold, anchor: new Vector2(1, 0.5f));
        m.rendaText.Outline = Ink;
        m.rendaText.OutlineWidth = 6;
        // The scale comes from the spawner's own constant. Change it there, not here, or the label
        // would start at a different size from the one the spawner works with.
        m.rendaText.Transform.LocalScale = new Vector3(TDSpawnGenarator.CounterScale, TDSpawnGenarator.CounterScale, 1);
        spawner.rendaText = m.rendaText;

        if (!towerDefense) BuildPunch(canvas, m);

        var large = UiFactory.Label(canvas, "feverLargeText", FeverCaption, new Vector2(0, 60), new Vector2(1100, 200), 140, Color.FromHex("#ff5ad1"));
        large.Outline = Color.White;
        large.OutlineWidth = 8;
        // The caption is hidden through its GameObject, and that object, not the label, is what
        // the manager keeps.
        large.GameObject.SetActive(false);
        m.feverLargeText = large.GameObject;

        BuildResult(canvas, m, towerDefense);
        BuildMenus(canvas, m, spawner);
    }

    /// <summary>
    /// Makes a full-screen colour layer that starts hidden. Raycasts are off because the layer lies
    /// over the tap field and would otherwise swallow presses while it is shown. The caller decides
    /// when to activate it.
    /// </summary>
    private static GameObject Overlay(GameObject canvas, string name, Color color)
    {
        var go = UiFactory.FullPanel(canvas, name, color);
        go.GetComponent<Image>()!.RaycastTarget = false;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The fever's frame: four bright strips along the screen's edges whose colour swings between
    /// pink and gold while it animates (a colour change redraws nothing else).
    /// </summary>
    private static Animator FeverFrame(GameObject canvas)
    {
        var frame = MenuUi.Layer(canvas, "feverFrame");
        var edges = new (string Name, Vector2 Anchor, Vector2 Size)[]
        {
            ("frameTop", new Vector2(0.5f, 1f), new Vector2(1280, 14)), ("frameBottom", new Vector2(0.5f, 0f), new Vector2(1280, 14)),
            ("frameLeft", new Vector2(0f, 0.5f), new Vector2(14, 720)), ("frameRight", new Vector2(1f, 0.5f), new Vector2(14, 720)),
        };
        // Half a second per loop: pink at 0, gold at 0.25, pink again at 0.5. Equal end keys keep
        // the repeat free of a jump.
        var clip = new AnimationClip("FeverFramePulse", 0.5f, loop: true);
        foreach (var (name, anchor, size) in edges)
        {
            var strip = UiFactory.Panel(frame, name, Vector2.Zero, size, FramePink, 0, anchor);
            strip.RaycastTarget = false;
            // The track's path is the strip's own name, which works because the strips are direct
            // children of the frame that carries the Animator. The return value is dropped, so the
            // loop counts on Color adding the track to this clip.
            clip.Color(name, CurveMode.Linear, (0f, FramePink), (0.25f, Palette.Gold), (0.5f, FramePink));
        }
        var animator = frame.AddComponent<Animator>();
        // Added only after the loop, when the clip holds a colour track for all four strips.
        animator.AddState("Pulse", clip);
        return animator;
    }

    private static void BuildTopBar(GameObject canvas, TDGameSceneManager m, bool towerDefense)
    {
        var coinPanel = UiFactory.Panel(canvas, "coinPanel", new Vector2(20, -20), new Vector2(280, 64), Palette.PanelDark.WithAlpha(0.85f), 28, new Vector2(0, 1));
        // Moving the pivot to the top left corner makes the offset (20, -20) a plain margin from
        // the screen's corner, whatever the panel's size.
        coinPanel.Rect.Pivot = new Vector2(0, 1);
        UiFactory.Label(coinPanel.GameObject, "coinCaption", "コイン", new Vector2(-70, 0), new Vector2(120, 56), 28, Palette.Gold);
        m.coinText = UiFactory.Label(coinPanel.GameObject, "coinText", "0", new Vector2(50, 0), new Vector2(160, 56), 34, Color.White, TextAlign.MiddleRight);

        // Both versions use the same place and style, but the label's name and the manager field
        // differ. Only one of the two level fields is set here, so code shared by both versions
        // has to check which one it has.
        var level = UiFactory.Label(canvas, towerDefense ? "mokujinLevelText" : "mutantLevelText", "", new Vector2(0, -30), new Vector2(640, 44), 34, Color.White, anchor: new Vector2(0.5f, 1));
        level.Outline = Ink;
        level.OutlineWidth = 4;
        if (towerDefense) m.mokujinLevelText = level;
        else m.mutantLevelText = level;
        var frame = UiFactory.Panel(canvas, "mokujinHpImage", new Vector2(0, -78), new Vector2(620, 40), Palette.PanelDark, 18, new Vector2(0.5f, 1));
        frame.Outline = Color.White;
        // The bar is 604 by 28 inside a frame of 620 by 40, leaving a border of 8 at the sides and
        // 6 above and below. The mutant version reuses the Mokujin names and changes only the
        // colour.
        var gauge = UiFactory.Panel(frame.GameObject, "MokujinHpGauge", Vector2.Zero, new Vector2(604, 28), towerDefense ? Color.FromHex("#ff5a5f") : Color.FromHex("#c77dff"), 12);
        gauge.FillAmount = 1f;
        UiFactory.Label(frame.GameObject, "hpCaption", "HP", new Vector2(-270, 0), new Vector2(60, 30), 22, Color.White).Outline = Ink;
        // What the manager receives is the whole frame, so hiding it takes the bar and the HP
        // caption along.
        m.mokujinHpImage = frame.GameObject;

        m.menuButton = UiFactory.Button(canvas, "MenuOpen", "メニュー", new Vector2(-95, -52), new Vector2(160, 64), Palette.ButtonBlue, m.MenuOpen, fontSize: 30, anchor: new Vector2(1, 1)).GameObject;
        // The button fills a box of its own size, and the manager keeps both. The box can
        // therefore be hidden separately from the button inside it.
        var itemBox = UiFactory.Element(canvas, "itemBox", new Vector2(-95, -132), new Vector2(160, 64), new Vector2(1, 1));
        m.itemButton = UiFactory.Button(itemBox, "BagMenuOpen", "ボム", new Vector2(0, 0), new Vector2(160, 64), Palette.ButtonOrange, m.BagMenuOpen, fontSize: 30).GameObject;
        m.itemBox = itemBox;
    }

    private static void BuildFeverGauges(GameObject canvas, TDGameSceneManager m)
    {
        // The two bars added below have the same place and size, so they read as one gauge in two
        // colours. The charge bar starts empty and the rush bar full.
        var frame = UiFactory.Panel(canvas, "feverGaugeFrame", new Vector2(180, -112), new Vector2(320, 36), Palette.PanelDark.WithAlpha(0.9f), 16, new Vector2(0, 1));
        frame.Outline = Color.White;
        m.feverGauge = UiFactory.Panel(frame.GameObject, "feverGauge", Vector2.Zero, new Vector2(308, 24), Palette.Gold, 10);
        m.feverGauge.FillAmount = 0f;
        m.feverRushGauge = UiFactory.Panel(frame.GameObject, "feverRushGauge", Vector2.Zero, new Vector2(308, 24), Color.FromHex("#ff5ad1"), 10);
        m.feverRushGauge.FillAmount = 1f;
        // Created after both bars so that the caption comes in front of them instead of being
        // covered by the fill.
        var caption = UiFactory.Label(frame.GameObject, "feverCaption", "フィーバー", new Vector2(0, 0), new Vector2(300, 30), 22, Color.White);
        caption.Outline = Ink;
    }

    /// <summary>
    /// The board belongs to the enemy spawner, not to the scene manager: the spawner gets the count
    /// label to write to and the board to show and hide. The "5" is only the text at the start.
    /// </summary>
    private static void BuildWaveBoard(GameObject canvas, TDEnemySpawnGenarator enemy)
    {
        var board = UiFactory.Panel(canvas, "countBoard", new Vector2(-250, -150), new Vector2(300, 70), Palette.ButtonRed.WithAlpha(0.9f), 24, new Vector2(0.5f, 1));
        board.Outline = Color.White;
        UiFactory.Label(board.GameObject, "countCaption", "てきのむれ！", new Vector2(-50, 0), new Vector2(190, 60), 30, Color.White).Outline = Ink;
        enemy.countText = UiFactory.Label(board.GameObject, "countText", "5", new Vector2(95, 0), new Vector2(80, 60), 44, Color.White);
        enemy.countText.Outline = Ink;
        board.GameObject.SetActive(false);
        enemy.countBoard = board.GameObject;
    }

    private static void BuildBomb(GameObject canvas, TDGameSceneManager m, TDSpawnGenarator spawner, Camera cam, GameObject blast,
        GameObject flash, GameObject stars, GameObject tint, SoundBank sounds)
    {
        // BombHome is used twice, here to place the widget and below as bombPos. Both must stay
        // the same value, or the bomb's idea of home would differ from where it was first put.
        var go = UiFactory.Element(canvas, "TDBomb", BombHome, new Vector2(WidgetSize, WidgetSize), Vector2.Zero);
        var ring = UiFactory.Panel(go, "bombGaugeBack", Vector2.Zero, new Vector2(WidgetSize, WidgetSize), Palette.PanelDark.WithAlpha(0.8f), WidgetSize / 2);
        // Nested in the ring and equally large, so the orange fill covers the dark disc exactly
        // when full.
        var gauge = UiFactory.Panel(ring.GameObject, "bombGauge", Vector2.Zero, new Vector2(WidgetSize, WidgetSize), Color.FromHex("#ff8a00"), WidgetSize / 2);
        // The charge rises from the bottom of the round dial behind the picture.
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillAmount = 0f;
        _ = ring;
        // Added after the dial so that the picture stays in front of the rising charge.
        MenuUi.Picture(go, "bombPicture", TDSprites.Bomb, Vector2.Zero, new Vector2(WidgetSize * 0.8f, WidgetSize * 0.8f));
        var standby = UiFactory.Label(go, "standbyImage", "OK!", new Vector2(0, -44), new Vector2(110, 40), 30, Palette.Gold);
        standby.Outline = Ink;
        standby.GameObject.SetActive(false);
        var bomb = go.AddComponent<TDBombState>();
        bomb.bombPos = BombHome;
        bomb.rect = go.GetComponent<RectTransform>();
        bomb.dial = ring.GameObject;
        bomb.gaugeImage = gauge;
        bomb.standbyImage = standby.GameObject;
        bomb.bombEmp = blast;
        // These two are looked up by name, so the blast object must already be built and its
        // children must carry exactly these names.
        bomb.bombParticle = blast.FindDescendant("bombParticle");
        bomb.bombParticle2 = blast.FindDescendant("bombParticle2");
        bomb.backGroud = flash;
        bomb.starBackGround = stars;
        // The tint is handed over as its Image, so the bomb can work on its colour directly; the
        // flash and the stars are handed over as objects to switch on and off.
        bomb.feverBackGround = tint.GetComponent<Image>();
        // Hung on the canvas and not on the widget, so dragging the bomb away leaves the
        // instruction where it is.
        var announce = UiFactory.Label(canvas, "bombAnnounceText", "ボムを フィールドへ ドラッグ！", new Vector2(-260, 150), new Vector2(520, 50), 30, Palette.Gold, anchor: new Vector2(1, 0));
        announce.Outline = Ink;
        announce.GameObject.SetActive(false);
        bomb.bombAnnounceText = announce.GameObject;
        bomb.gameSceneManager = m;
        bomb.spawnGena = spawner;
        bomb.mainCamera = cam;
        bomb.audioSource = go.AddComponent<AudioSource>();
        // Clips are fetched by key while building. Some keys are constants of TDSounds and others
        // plain strings, which the compiler cannot check against the bank.
        bomb.bombClip = sounds.Get(TDSounds.Blast);
        bomb.starClip = sounds.Get(TDSounds.Stars);
        bomb.bombVoice = sounds.Get("chirp-surprised");
        bomb.fuseSE = sounds.Get(TDSounds.Fuse);
        bomb.standbySE = sounds.Get("key");
        bomb.coolTimeVoice1 = sounds.Get("chirp-happy");
        // The press starts the swipe and the release ends it. The pointer's data is ignored in
        // both handlers, so the bomb has to read the position by its own means, and it is given
        // the camera and its rect.
        go.AddComponent<PointerHandlers>()
            .OnPointerDown(nameof(TDBombState.BombSwipe), _ => bomb.BombSwipe())
            .OnPointerUp(nameof(TDBombState.BombUp), _ => bomb.BombUp());
    }

    /// <summary>
    /// Follows the pattern of BuildBomb: dial, picture, hidden labels, then a state component that
    /// receives every part. It differs in its muzzle marker, its remaining-time labels and a third
    /// pointer handler.
    /// </summary>
    private static void BuildGun(GameObject canvas, TDGameSceneManager m, TDSpawnGenarator spawner, Camera cam, Template unit, SoundBank sounds)
    {
        var go = UiFactory.Element(canvas, "TDGun", GunHome, new Vector2(WidgetSize, WidgetSize), Vector2.Zero);
        var back = UiFactory.Panel(go, "gunGaugeBack", Vector2.Zero, new Vector2(WidgetSize, WidgetSize), Palette.PanelDark.WithAlpha(0.8f), WidgetSize / 2);
        var gauge = UiFactory.Panel(back.GameObject, "gunGauge", Vector2.Zero, new Vector2(WidgetSize, WidgetSize), Color.FromHex("#3dd6ff"), WidgetSize / 2);
        // The charge rises from the bottom of the round dial behind the picture.
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillAmount = 0f;
        MenuUi.Picture(go, "gunPicture", TDSprites.Gun, Vector2.Zero, new Vector2(WidgetSize * 0.85f, WidgetSize * 0.67f));
        // An element without a picture that only marks a point. At x = -52 it lies 8 units inside
        // the left edge of the 120-wide widget, by the gun's mouth, and moves along with the
        // widget.
        var muzzle = UiFactory.Element(go, "gunBall", new Vector2(-52, 6), new Vector2(10, 10));
        var standby = UiFactory.Label(go, "gunStandby", "OK!", new Vector2(0, -44), new Vector2(110, 40), 30, Palette.Gold);
        standby.Outline = Ink;
        standby.GameObject.SetActive(false);
        var limit = UiFactory.Label(go, "gunLimitText", "のこり", new Vector2(-22, 44), new Vector2(60, 24), 14, Color.White);
        limit.Outline = Ink;
        limit.GameObject.SetActive(false);
        // The number is a separate label because its text changes, so the gun keeps the Label
        // itself. The caption to its left stays fixed and is kept as an object to show and hide.
        var time = UiFactory.Label(go, "gunTextBox", "7", new Vector2(18, 44), new Vector2(40, 30), 24, Palette.Gold);
        time.Outline = Ink;
        time.GameObject.SetActive(false);
        var gun = go.AddComponent<TDGunState>();
        gun.gunPos = GunHome;
        gun.rect = go.GetComponent<RectTransform>();
        gun.dial = back.GameObject;
        // The gun receives the unit template, from which new units can be made, and not a unit
        // already in the scene.
        gun.zanpoPrefab = unit;
        gun.gunBall = muzzle.GetComponent<RectTransform>();
        gun.gunLimitText = limit.GameObject;
        gun.gunTextBox = time;
        gun.gaugeImage = gauge;
        gun.gunStandby = standby.GameObject;
        gun.gameSceneManager = m;
        gun.spawnGena = spawner;
        gun.mainCamera = cam;
        gun.audioSource = go.AddComponent<AudioSource>();
        gun.gunSE = sounds.Get("shot");
        gun.gunVoice = sounds.Get("chirp-happy");
        // Unlike the bomb, the gun separates the end of a drag (GunUp) from the release of the
        // pointer (GunAction). One press that turns into a drag can reach both, so neither method
        // may assume that it is the only one called.
        go.AddComponent<PointerHandlers>()
            .OnPointerDown(nameof(TDGunState.GunSwipe), _ => gun.GunSwipe())
            .OnEndDrag(nameof(TDGunState.GunUp), _ => gun.GunUp())
            .OnPointerUp(nameof(TDGunState.GunAction), _ => gun.GunAction());
    }

    private static void BuildPunch(GameObject canvas, TDGameSceneManager m)
    {
        var group = UiFactory.Element(canvas, "feverBomb", new Vector2(330, 250), new Vector2(420, 150), new Vector2(0.5f, 0));
        // The mutant Zanpo must already be on the manager and carry its state component. The null
        // warnings are silenced here, so a missing one makes the scene fail while it is being
        // built, not at the first punch.
        var zanpo = m.mutantZanpo!.GetComponent<TDMutantZanpoState>()!;
        var punch = UiFactory.Button(group, "MutantZanpoAnim", PunchCaption, Vector2.Zero, new Vector2(380, 120), Color.FromHex("#b04bd6"), zanpo.MutantZanpoAnim, fontSize: 56);
        punch.GetComponent<Image>()!.Outline = Color.White;
        // The group is hidden, not the button, and the manager keeps the group as feverBomb.
        // Despite that name it holds only the punch button.
        group.SetActive(false);
        m.feverBomb = group;
    }

    private static void BuildResult(GameObject canvas, TDGameSceneManager m, bool towerDefense)
    {
        var clear = UiFactory.Label(canvas, "clearShakeText", ClearCaption, new Vector2(0, 80), new Vector2(1000, 220), 160, Palette.Gold);
        clear.Outline = Palette.ButtonRed;
        clear.OutlineWidth = 10;
        clear.GameObject.SetActive(false);
        m.clearShakeText = clear.GameObject;

        // The manager's retryButton is this entire board with its title, coins and buttons, so
        // showing or hiding that field acts on all of the result display.
        var box = MenuUi.Board(canvas, "retryButton", new Vector2(0, -10), new Vector2(720, 440));
        MenuUi.Heading(box.GameObject, "resultTitle", towerDefense ? "もくじんせんせいを たおした！" : "ミュータントもくじんを たおした！", new Vector2(0, 160), new Vector2(680, 70), 42);
        // The amount is read from the manager's constants, so the text follows when a reward
        // changes. The parentheses are needed because + binds more tightly than the conditional
        // operator.
        MenuUi.Text(box.GameObject, "resultCaption", "+" + (towerDefense ? TDGameSceneManager.MokujinClearCoins : TDGameSceneManager.MutantClearCoins) + "コイン  いまのコイン", new Vector2(0, 92), new Vector2(660, 44), 30);
        var coins = UiFactory.Label(box.GameObject, "resultCoinText", "0", new Vector2(0, 30), new Vector2(500, 80), 68, Palette.Gold);
        coins.Outline = Ink;
        coins.OutlineWidth = 4;
        m.resultCoinText = coins;
        // The only button of the board that the manager keeps by itself, which lets it be hidden
        // while the other two remain.
        m.bonusCoinButton = UiFactory.Button(box.GameObject, "ResultBonusCoin", "どうがをみて +" + (towerDefense ? TDGameSceneManager.MokujinBonusCoins : TDGameSceneManager.MutantBonusCoins) + "コイン",
            new Vector2(0, -58), new Vector2(520, 76), Palette.ButtonGreen, m.ResultBonusCoin, fontSize: 32).GameObject;
        UiFactory.Button(box.GameObject, "NextLevelSean", NextCaption, new Vector2(-160, -156), new Vector2(300, 80), Palette.ButtonOrange, m.NextLevelSean, fontSize: 34);
        UiFactory.Button(box.GameObject, "TDHomeSelect", HomeCaption, new Vector2(160, -156), new Vector2(300, 80), Palette.ButtonBlue, m.TDHomeSelect, fontSize: 34);
        box.GameObject.SetActive(false);
        m.retryButton = box.GameObject;
    }

    private static void BuildMenus(GameObject canvas, TDGameSceneManager m, TDSpawnGenarator spawner)
    {
        // One shade serves the menu boards that follow. It is created before them so that it lies
        // behind whichever one is open.
        var shade = MenuUi.Shade(canvas, "menuBackImage");
        shade.SetActive(false);
        m.menuBackImage = shade;

        var menu = MenuUi.Board(canvas, "menuBord", new Vector2(0, -20), new Vector2(820, 560)).GameObject;
        MenuUi.Heading(menu, "menuTitle", "パワーアップ", new Vector2(0, 226), new Vector2(600, 70));
        // The out arguments write straight into the manager, which works only while these members
        // are fields; C# does not allow a property there. Each row supplies a level label, a buy
        // button and a lock.
        UpgradeRow(menu, "こうげきりょく", 120, out m.attackLevelText, "AttackLevelUp", m.AttackLevelUp, out m.attackLevelImage, "attackLevelLockImage", "ボスをたおすと かいほう", out m.attackLevelLockImage);
        UpgradeRow(menu, "フィーバーのながさ", 20, out m.feverLevelText, "FeverLevelUp", m.FeverLevelUp, out m.feverLevelImage, "feverLevelLockImage", "さいだいレベル", out m.feverLevelLockImage);
        MenuUi.Button(menu, "SkinBoardOpen", "スキン", new Vector2(-250, -110), new Vector2(220, 80), Palette.ButtonGreen, "SkinBoardOpen", m.SkinBoardOpen, 32);
        MenuUi.Button(menu, "MokujinLevelBordOpen", "ボスのレベル", new Vector2(0, -110), new Vector2(240, 80), Palette.ButtonRed, "MokujinLevelBordOpen", m.MokujinLevelBordOpen, 30);
        MenuUi.Button(menu, "MenuClose", "とじる", new Vector2(250, -110), new Vector2(220, 80), Palette.ButtonBlue, "MenuClose", m.MenuClose, 32);
        MenuUi.Text(menu, "menuNote", "ひとつ " + TDGameSceneManager.UpgradePrice + "コイン", new Vector2(0, -210), new Vector2(600, 44), 30);
        menu.SetActive(false);
        m.menuBord = menu;

        var bag = MenuUi.Board(canvas, "bagMenu", new Vector2(0, -20), new Vector2(720, 440)).GameObject;
        MenuUi.Heading(bag, "bagTitle", "ボムのパワーアップ", new Vector2(0, 170), new Vector2(600, 70));
        MenuUi.Text(bag, "bombCaption", "ボムのいりょく / チャージ", new Vector2(-120, 70), new Vector2(400, 50), 30, align: TextAlign.MiddleLeft);
        m.bombLevelText = MenuUi.Text(bag, "bombLevelText", "レベル1", new Vector2(-120, 20), new Vector2(400, 50), 36, Palette.ButtonRed, TextAlign.MiddleLeft);
        // The manager's bombPlusImage is the whole buy button. The lock on the next line has the
        // same centre and is 250 wide against 230, so it covers the button fully once the top
        // level is reached.
        m.bombPlusImage = MenuUi.Button(bag, "BombLevelUp", TDGameSceneManager.UpgradePrice + "コイン", new Vector2(200, 45), new Vector2(230, 80), Palette.ButtonOrange, "BombLevelUp", m.BombLevelUp, 30).GameObject;
        m.bombLevelLockImage = Lock(bag, "bombLevelLockImage", "さいだいレベル", new Vector2(200, 45));
        MenuUi.Text(bag, "bugCoinCaption", "コイン", new Vector2(-120, -60), new Vector2(200, 50), 30);
        m.bugCoinText = MenuUi.Text(bag, "bugCoinText", "0", new Vector2(60, -60), new Vector2(200, 50), 36, Palette.ButtonRed);
        MenuUi.Button(bag, "BagMenuClose", "とじる", new Vector2(0, -160), new Vector2(240, 76), Palette.ButtonBlue, "BagMenuClose", m.BagMenuClose, 32);
        bag.SetActive(false);
        m.bagMenu = bag;

        var skins = MenuUi.Board(canvas, "skinBoard", new Vector2(0, -20), new Vector2(760, 460)).GameObject;
        MenuUi.Heading(skins, "skinTitle", "ざんぽのスキン", new Vector2(0, 180), new Vector2(600, 70));
        var zanpo = MenuUi.PictureButton(skins, "ZanpoSkinSelect", TDSprites.ZanpoHead, new Vector2(-170, 30), new Vector2(170, 170), "ざんぽ");
        // Skin choices go to the spawner, while opening and closing the board goes to the manager.
        zanpo.OnClick("ZanpoSkinSelect", spawner.ZanpoSkinSelect);
        var builder = MenuUi.PictureButton(skins, "BuilderSkinSelect", TDSprites.Builder, new Vector2(170, 30), new Vector2(120, 180), "けんちく");
        builder.OnClick("BuilderSkinSelect", spawner.BuilderSkinSelect);
        // Each tick sits 70 right of and 70 above its picture's centre: (-170, 30) gives (-100,
        // 100) and (170, 30) gives (240, 100). Move them together with the pictures.
        spawner.zanpoCheck = Check(skins, "zanpoCheck", new Vector2(-100, 100));
        spawner.builderCheck = Check(skins, "builderCheck", new Vector2(240, 100));
        // Needs its own size because the builder picture is 180 tall and the default lock only 80.
        // At 200 by 190 it hides the picture completely.
        m.builderLockImage = Lock(skins, "builderLockImage", "こうげきLv30で\nかいほう", new Vector2(170, 30), new Vector2(200, 190));
        MenuUi.Text(skins, "skinNote", "けんちくざんぽは ときどき おおきくなって 2ばいの パワー！", new Vector2(0, -100), new Vector2(700, 44), 24);
        MenuUi.Button(skins, "SkinBoradClose", "とじる", new Vector2(0, -170), new Vector2(240, 76), Palette.ButtonBlue, "SkinBoradClose", m.SkinBoradClose, 32);
        skins.SetActive(false);
        m.skinBoard = skins;

        var level = MenuUi.Board(canvas, "mokujinLevelMenuImage", new Vector2(0, -20), new Vector2(760, 420)).GameObject;
        MenuUi.Heading(level, "levelTitle", "ボスのレベル", new Vector2(0, 160), new Vector2(600, 70));
        MenuUi.Button(level, "LevelBackAnnounce", "レベル1に もどす", new Vector2(-180, 30), new Vector2(320, 90), Palette.ButtonOrange, "LevelBackAnnounce", m.LevelBackAnnounce, 32);
        MenuUi.Button(level, "MokujinLevelMaxSelect", "さいこうレベルへ", new Vector2(180, 30), new Vector2(320, 90), Palette.ButtonRed, "MokujinLevelMaxSelect", m.MokujinLevelMaxSelect, 32);
        // Shares MenuClose with the main menu's button, so that method has to leave the right
        // state when called from either board.
        MenuUi.Button(level, "LevelMenuClose", "とじる", new Vector2(0, -130), new Vector2(240, 76), Palette.ButtonBlue, "MenuClose", m.MenuClose, 32);
        level.SetActive(false);
        m.mokujinLevelMenuImage = level;

        // A separate question board, created after the level board so that it can lie over it.
        // Going back to level 1 is tied to the yes button here, not to the button that asks.
        var confirm = MenuUi.Board(canvas, "levelBackImage", new Vector2(0, -20), new Vector2(720, 360)).GameObject;
        MenuUi.Text(confirm, "levelBackQuestion", "ボスを レベル1に もどしますか？", new Vector2(0, 80), new Vector2(660, 60), 36);
        MenuUi.Button(confirm, "LevelBackTrueSelect", "はい", new Vector2(-150, -60), new Vector2(240, 90), Palette.ButtonRed, "LevelBackTrueSelect", m.LevelBackTrueSelect, 36);
        MenuUi.Button(confirm, "LevelBackFalseSelect", "いいえ", new Vector2(150, -60), new Vector2(240, 90), Palette.ButtonBlue, "LevelBackFalseSelect", m.LevelBackFalseSelect, 36);
        confirm.SetActive(false);
        m.levelBackImage = confirm;
    }

    /// <summary>
    /// Lays out one upgrade line around the height y. For y = 120 the caption is at 138, the level
    /// text at 96, and the button with its lock at 120.
    /// </summary>
    private static void UpgradeRow(GameObject menu, string caption, float y, out Label? levelText, string handler, Action buy, out GameObject? buyButton,
        string lockName, string lockCaption, out GameObject? lockImage)
    {
        MenuUi.Text(menu, handler + "Caption", caption, new Vector2(-230, y + 18), new Vector2(300, 44), 30, align: TextAlign.MiddleLeft);
        // The name is chosen by comparing the handler's name, and anything other than
        // "AttackLevelUp" becomes "feverLevelText". A third kind of upgrade would need its own
        // case to avoid a duplicate name.
        levelText = MenuUi.Text(menu, handler == "AttackLevelUp" ? "attackLevelText" : "feverLevelText", "レベル1", new Vector2(-230, y - 24), new Vector2(300, 44), 34, Palette.ButtonRed, TextAlign.MiddleLeft);
        buyButton = MenuUi.Button(menu, handler, TDGameSceneManager.UpgradePrice + "コイン", new Vector2(220, y), new Vector2(250, 80), Palette.ButtonOrange, handler, buy, 30).GameObject;
        // Same centre and same 250 by 80 size as the buy button, so the lock covers it exactly
        // when shown.
        lockImage = Lock(menu, lockName, lockCaption, new Vector2(220, y));
    }

    /// <summary>
    /// Makes a grey cover with a caption, hidden until its owner shows it. Without a size it is 250
    /// by 80, the size of an upgrade button.
    /// </summary>
    private static GameObject Lock(GameObject parent, string name, string caption, Vector2 position, Vector2? size = null)
    {
        var panel = UiFactory.Panel(parent, name, position, size ?? new Vector2(250, 80), Color.FromHex("#8a8796").WithAlpha(0.85f), 20);
        panel.Outline = Palette.PanelDark;
        // The text area is 16 narrower and 10 lower than the panel, which keeps the caption off
        // the rounded border: 250 by 80 leaves 234 by 70.
        UiFactory.Label(panel.GameObject, "lockText", caption, Vector2.Zero, (size ?? new Vector2(250, 80)) - new Vector2(16, 10), 24, Color.White).Outline = Palette.PanelDark;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The tick is returned still active, unlike a lock, so the spawner that keeps both ticks has
    /// to hide the one for the skin not in use.
    /// </summary>
    private static GameObject Check(GameObject parent, string name, Vector2 position)
    {
        var check = UiFactory.Label(parent, name, "✓", position, new Vector2(70, 70), 60, Palette.ButtonGreen);
        check.Outline = Color.White;
        check.OutlineWidth = 4;
        return check.GameObject;
    }
}
