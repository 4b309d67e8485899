/*
 * Builds a small playable scene in code for trying out the battles, and adds the component that
 * runs its extra buttons. Build makes the manager and the hero first, because later buttons bind
 * to their methods, then the battle overlay, the demon king who needs that overlay, the ending,
 * the gallery and finally the menu. RpgBattleFixtureControls sits on the manager's object and
 * checks the battle's flags after each frame's updates to decide which buttons show. Its TownIn,
 * FieldIn and EnemyGallery only change flags, cameras and the move box, and the rest of the scene
 * reacts to those.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Battle.Content;
using Zanpo.Game.Games.RPG.DemonKing.Scenes;
using Zanpo.Game.Games.RPG.Hero;
using Zanpo.Game.Games.RPG.Hero.Scenes;
using Zanpo.Game.Games.RPG.Scenes;
using Zanpo.Game.Scenes;

namespace Zanpo.Game.Games.RPG.Battle.Scenes;

/// <summary>
/// "RPGBattleFixture": the battles on a small patch of field, reached by name only. The hero walks
/// by the four direction buttons; buttons choose the area or step into the town; the demon king
/// stands to the right; the menu shows the status page and the difficulty choice.
/// </summary>
public static class RpgBattleFixtureScene
{
    public const string SceneName = "RPGBattleFixture";

    /// <summary>
    /// Used for the hero's transform, the mover's own position and the respawn point, which have to
    /// agree at the start.
    /// </summary>
    private static readonly Vector3 HeroStart = new(-3, 0, 0);
    /// <summary>The field hero stands at four times his size; his figure is drawn an eighth of its battle size under that.</summary>
    private const float HeroSpriteScale = 0.125f;
    private static readonly Vector3 MaouSpot = new(5.5f, 0.5f, 0);

    public static void Build(GameHost host)
    {
        var cam = SceneKit2D.MainCamera(host, 5f, Color.FromHex("#4aa83a"));
        // Lies behind everything else through both its depth and its low sorting order.
        SceneKit2D.Sprite(host, "field", null, FieldPicture, new Vector3(0, 0, 5), -100, scale: 1f);

        var managerObject = new GameObject(host, "GameSceneManager");
        var gMana = managerObject.AddComponent<RPGGameSceneManager>();
        // The opening was seen; the saved place is the grassland of the field.
        gMana.openingFlag = 1;
        gMana.audioSource = managerObject.AddComponent<Zanpo.Engine.Audio.AudioSource>();
        gMana.talkSE = host.Service<Zanpo.Engine.Audio.AudioSystem>().Sounds.Get(Zanpo.Game.Games.RPG.Audio.RpgSounds.Talk);

        var hero = new GameObject(host, "PixelZanpo") { Tag = "Player" };
        hero.Transform.Position = HeroStart;
        // A child of the hero at zero offset, so it follows him when the mover shifts the parent.
        SceneKit2D.Sprite(host, "PixelZanpoSprite", hero, BattleStageArt.Hero(false), Vector3.Zero, 10, scale: HeroSpriteScale);
        // Adds the stats and belongings on the first call and returns the same ones on later
        // calls. The stats are kept here for the status page at the end.
        var (stats, _) = RPGSceneBuilder.HeroStats(hero);
        var mover = hero.AddComponent<RPGmoveController>();
        mover.gMane = gMana;
        mover.moveSpeed = RPGSceneBuilder.MoveSpeed;
        (mover.posX, mover.posY) = (HeroStart.X, HeroStart.Y);
        (mover.backStageFlag, mover.fieldFlag) = (RpgStage.Field, RpgArea.Glass);
        var fieldHero = hero.AddComponent<FieldPixelZanpoState>();
        fieldHero.gMane = gMana;
        // The manager and the mover refer to each other, so both directions have to be set by
        // hand.
        gMana.mCon = mover;
        gMana.gSate = fieldHero;
        gMana.pixelZanpo = hero;

        var respawn = new GameObject(host, "reSpawnPoint");
        respawn.Transform.Position = HeroStart;
        // Made inactive, so building the scene does not start the music.
        var fieldBgm = SceneKit2D.Sound(host, "fieldBGM", null, Zanpo.Game.Games.RPG.Audio.RpgSounds.FieldMusic, active: false, loop: true);
        fieldBgm.GetComponent<Zanpo.Engine.Audio.AudioSource>()!.MusicSource = true;
        fieldHero.fieldBGM = fieldBgm;

        var canvas = UiFactory.Canvas(host, "Canvas");
        // The pads sit 105 from the centre and are 100 wide, so they reach 155, inside the box's
        // half width of 165. Hiding this one box hides all four.
        var moveBox = UiFactory.Element(canvas, "moveBox", new Vector2(190, 190), new Vector2(330, 330), new Vector2(0, 0));
        (string Name, Vector2 At, Action Press, string Release, Action Up)[] pads =
        {
            ("LeftMove", new(-105, 0), mover.LeftMove, "LeftMoveCansel", mover.LeftMoveCansel),
            ("RightMove", new(105, 0), mover.RightMove, "RightMoveCansel", mover.RightMoveCansel),
            ("UpMove", new(0, 105), mover.UpMove, "UpMoveCansel", mover.UpMoveCansel),
            ("DownMove", new(0, -105), mover.DownMove, "DownMoveCansel", mover.DownMoveCansel),
        };
        // Matched to the pads by index: a change in the order of one list needs the same change in
        // the other.
        string[] arrows = { "←", "→", "↑", "↓" };
        for (int i = 0; i < pads.Length; i++)
        {
            var b = UiFactory.Button(moveBox, pads[i].Name, arrows[i], pads[i].At, new Vector2(100, 100), Palette.PanelDark.WithAlpha(0.8f), fontSize: 50);
            // Press starts the walk and release ends it, so each direction needs both of its
            // actions.
            b.OnPress(pads[i].Name, pads[i].Press).OnRelease(pads[i].Release, pads[i].Up);
        }
        gMana.moveBox = moveBox;
        var findButton = UiFactory.Button(canvas, "findButton", "しらべる", new Vector2(-120, 120), new Vector2(180, 80), Palette.ButtonGreen, anchor: new Vector2(1, 0)).GameObject;
        // Hidden at first; the manager and the battle world both receive it, and a starting battle
        // switches it off again.
        findButton.SetActive(false);
        gMana.findButton = findButton;

        // The areas and the town, as the field's triggers would set them.
        (string Name, string Caption, Action Act)[] areas =
        {
            ("GlassEncount", "そうげん", gMana.GlassEncount), ("IslandEncount", "しま", gMana.IslandEncount),
            ("ForestEncount", "もり", gMana.ForestEncount), ("BridgeEncount", "はし", gMana.BridgeEncount),
            ("SnowEncount", "ゆき", gMana.SnowEncount), ("DesertEncount", "さばく", gMana.DesertEncount),
            ("DevilEncount", "まかい", gMana.DevilEncount),
        };
        // The area buttons run from -510 to 270 in steps of 130, which leaves gaps of 10 between
        // widths of 120. The last one ends at 330, before the town button begins at 345.
        var areaBar = UiFactory.Element(canvas, "areaBar", new Vector2(0, -40), new Vector2(1200, 60), new Vector2(0.5f, 1));
        for (int i = 0; i < areas.Length; i++)
            UiFactory.Button(areaBar, areas[i].Name, areas[i].Caption, new Vector2(-510 + i * 130, 0), new Vector2(120, 54), Palette.ButtonOrange, areas[i].Act, fontSize: 26);
        // Created before the buttons that follow, since they take its methods as their actions.
        var fixture = managerObject.AddComponent<RpgBattleFixtureControls>();
        fixture.gMana = gMana;
        UiFactory.Button(areaBar, "TownIn", "まち", new Vector2(400, 0), new Vector2(110, 54), Palette.ButtonBlue, fixture.TownIn, fontSize: 26);
        UiFactory.Button(areaBar, "FieldIn", "フィールド", new Vector2(520, 0), new Vector2(120, 54), Palette.ButtonGreen, fixture.FieldIn, fontSize: 22);

        // Replaces the whole list, so buttons may be added to it only after this line.
        fixture.fieldOnly = new List<GameObject> { areaBar };
        // The two nulls stand where the full scene passes its town and castle music; this scene
        // has neither, and the battle manager skips them when they are missing.
        var world = new RpgBattleWorld(gMana, mover, fieldHero, hero, cam.GameObject, moveBox, findButton, fieldBgm, null, null, respawn);
        var battle = RpgBattleOverlayBuilder.Build(host, world);
        var maou = RpgDemonKingBuilder.BuildMaou(host, world, battle, null, MaouSpot, 0.6f);
        // The fixture's hero has no body to walk into him: a button stands for the meeting.
        fixture.fieldOnly.Add(UiFactory.Button(canvas, "MaouTalkStart", "まおうにあう", new Vector2(-130, 220), new Vector2(220, 70), Palette.ButtonRed, maou.MaouTalkStart, fontSize: 28, anchor: new Vector2(1, 0)).GameObject);
        // Until this is set, the controls treat the scene as being in the field.
        fixture.battle = battle;
        RpgDemonKingBuilder.BuildEnding(host, world);
        BuildGallery(host, canvas, cam.GameObject, fixture);
        // The menu's parts are then handed to both the manager and the mover, each of which keeps
        // its own reference to the menu box.
        var menu = RpgMenuBuilder.Build(canvas, gMana, mover);
        gMana.menuBox = menu.MenuBox;
        mover.menuBox = menu.MenuBox;
        mover.saveAnnounce = menu.SaveAnnounce;
        mover.moveBox = moveBox;
        gMana.coinText = menu.CoinText;
        (gMana.stateBox, gMana.itemBox, gMana.settingBox) = (menu.StateBox, menu.ItemBox, menu.SettingBox);
        (gMana.weaponBox, gMana.shieldBox, gMana.toolBox) = (menu.WeaponBox, menu.ShieldBox, menu.ToolBox);
        // Needs the menu's state box and the hero's stats, so it comes after both exist.
        gMana.menuPages.Add(RpgMenuPagesBuilder.BuildStatusPage(menu.StateBox, stats, fieldHero));
        fixture.fieldOnly.Add(UiFactory.Button(canvas, "MenuOpen", "メニュー", new Vector2(-110, -120), new Vector2(180, 70), Palette.ButtonBlue, gMana.MenuOpen, fontSize: 30, anchor: new Vector2(1, 1)).GameObject);
    }

    /// <summary>Where the monsters' gallery stands: all seventy in rows by area, with the demon king.</summary>
    private static readonly Vector3 GalleryOrigin = new(0, 800, 0);
    private const int GalleryColumns = 10;
    private const float GalleryCell = 2.6f;

    /// <summary>
    /// Lays the monsters out as still pictures in one row per area, with a camera of their own that
    /// starts switched off, and gives the controls the objects they need to change views.
    /// </summary>
    private static void BuildGallery(GameHost host, GameObject canvas, GameObject fieldCamera, RpgBattleFixtureControls fixture)
    {
        var gallery = new GameObject(host, "enemyGallery");
        // 800 units above the field, far outside the view of the field's camera.
        gallery.Transform.Position = GalleryOrigin;
        SceneKit2D.Sprite(host, "galleryBack", gallery, BattleStageArt.Backdrop(0), new Vector3(0, 0, 5), -100, scale: 2.8f);
        for (int area = 0; area < BattleEnemyTables.AreaCount; area++)
            for (int i = 0; i < BattleEnemyTables.PerArea; i++)
            {
                // Centres the ten columns and then shifts them 1.2 to the left to make room for
                // the demon king: x runs from -12.9 to 10.5, and he stands at 14.4. Rows are 2.6 ×
                // 0.92, about 2.39, apart, with area 0 on top at about 6.18.
                var spot = new Vector3((i - (GalleryColumns - 1) / 2f) * GalleryCell - 1.2f, (3 - area) * GalleryCell * 0.92f - 1f, 0);
                var go = new GameObject(host, "galleryEnemy" + area + "_" + i, gallery);
                go.Transform.LocalPosition = spot;
                var r = go.AddComponent<SpriteRenderer>();
                // Going by area plus index gives neighbours different frames of their sheets, so
                // the gallery shows more than one pose.
                r.Frame = BattleEnemyArt.Sheet(BattleEnemyTables.Areas[area][i])[(area + i) % BattleEnemyArt.FrameCount];
            }
        var maou = new GameObject(host, "galleryMaou", gallery);
        maou.Transform.LocalPosition = new Vector3(14.4f, 2.4f, 0);
        maou.AddComponent<SpriteRenderer>().Frame = BattleStageArt.Maou[0];
        var cameraObject = new GameObject(host, "galleryCamera");
        cameraObject.Transform.Position = GalleryOrigin + new Vector3(0, 0, SceneKit2D.CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.5f;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = Color.FromHex("#5ab0ff");
        camera.Depth = 5;
        // Its active state is also the record of whether the gallery is open, so it has to start
        // off.
        cameraObject.SetActive(false);
        fixture.galleryCamera = cameraObject;
        fixture.fieldCamera = fieldCamera;
        // Kept out of fieldOnly on purpose: those buttons vanish while the gallery is open, and
        // this one is the way back.
        fixture.galleryButton = UiFactory.Button(canvas, "EnemyGallery", "ずかん", new Vector2(-130, 310), new Vector2(220, 70), Palette.ButtonGreen, fixture.EnemyGallery, fontSize: 28, anchor: new Vector2(1, 0)).GameObject;
    }

    private static Sprite FieldPicture => SpriteCache.Get("rpg-fixture-field", () =>
    {
        var p = new ShapePainter(180, 100) { Crisp = true };
        p.Block(0, 0, 180, 100, Color.FromHex("#5cb848"));
        // The fixed seed gives the same speckles every time the picture is drawn.
        var noise = new Random(4);
        for (int i = 0; i < 300; i++) p.Pixel(noise.Next(180), noise.Next(100), i % 2 == 0 ? Color.FromHex("#4aa83a") : Color.FromHex("#7ccf5a"));
        p.Block(0, 46, 180, 10, Color.FromHex("#d8b878"));
        // Dots the path at every seventh column, cycling through three heights: x = 0, 7 and 14
        // give y = 47, 50 and 53.
        for (int x = 0; x < 180; x += 7) p.Pixel(x, 47 + x % 3 * 3, Color.FromHex("#c0a060"));
        for (int k = 0; k < 12; k++)
        {
            // Twelve trees, 15 pixels apart, alternate between the two sides of the path: the
            // first is at (8, 18), the second at (23, 78).
            int x = 8 + k * 15, y = k % 2 == 0 ? 18 : 78;
            p.Block(x + 3, y + 6, 3, 5, Color.FromHex("#7a5030")).Circle(x + 4.5f, y + 3, 6, Color.FromHex("#2f7a30"));
        }
        // Painted last, so it covers the tree that the loop placed at (158, 18).
        p.Block(140, 10, 40, 30, Color.FromHex("#3a2030"));
        var s = p.ToSprite("rpg-fixture-field", 0.5f, 0.5f, 10f);
        s.PixelArt = true;
        return s;
    });
}

/// <summary>The fixture's own switches: stepping between the town and the field, the field's buttons put away in battle.</summary>
public sealed class RpgBattleFixtureControls : Component
{
    public RPGGameSceneManager? gMana;
    public RPGBattleGameManager? battle;
    /// <summary>The field's own buttons, put away while a battle or its result is up.</summary>
    public List<GameObject> fieldOnly = new();

    /// <summary>
    /// Decides visibility anew each frame, so switching one of these buttons on or off from
    /// elsewhere does not last. It runs late, after the frame's ordinary updates.
    /// </summary>
    protected override void LateUpdate()
    {
        // The three flags cover the flash, the battle and its result, so the buttons stay away
        // through the whole stretch and not just the fight.
        bool field = battle is null || !(battle.isBattle || battle.isEncountWait || battle.isBattleEnd);
        bool gallery = galleryCamera is { ActiveSelf: true };
        // Calls SetActive only where the state differs, so nothing is toggled needlessly on every
        // frame.
        foreach (var go in fieldOnly) if (go.ActiveSelf != (field && !gallery)) go.SetActive(field && !gallery);
        if (galleryButton is not null && galleryButton.ActiveSelf != field) galleryButton.SetActive(field);
    }

    public GameObject? galleryCamera, fieldCamera, galleryButton;

    /// <summary>Shows every monster at once in place of the field (and back).</summary>
    public void EnemyGallery()
    {
        if (galleryCamera is null) return;
        // Taken from the camera's state before the switch, so one button both opens and closes the
        // gallery, and the field's camera and move box get the opposite state.
        bool show = !galleryCamera.ActiveSelf;
        galleryCamera.SetActive(show);
        fieldCamera?.SetActive(!show);
        gMana?.moveBox?.SetActive(!show);
    }

    public void TownIn()
    {
        if (gMana is null) return;
        // Leaving the field also stops the encounter clock, which runs only while isField is up.
        // The hero himself is not moved.
        gMana.isField = false;
        gMana.isTown = true;
    }

    public void FieldIn()
    {
        if (gMana is null) return;
        gMana.isTown = false;
        // Lets the encounter clock go on from where it stopped; it is not drawn anew here.
        gMana.isField = true;
    }
}
