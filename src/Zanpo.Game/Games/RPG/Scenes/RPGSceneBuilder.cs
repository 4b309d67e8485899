/*
 * Assembles the whole walking scene by creating objects in code and wiring them through public
 * fields. Build sets the order, because later steps need earlier results: the manager, the three
 * stages from their maps, the hero, the places and tunes stored on his state object, the screen
 * whose buttons call the mover, and then the people, who need the message labels. The helpers hand
 * results back through the manager, the state object and return values. At the end the finished
 * pieces go into one RpgSceneParts record, which the three partial hooks receive in a fixed order.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.UI;
using Zanpo.Game.Audio;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Audio;
using Zanpo.Game.Games.RPG.Content;
using static Zanpo.Game.Games.RPG.Content.RpgWorldMaps;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// What the scene is made of, for the parts that add to it (the battle overlay, the menu's pages).
/// The walking state an encounter reads: <see cref="RPGGameSceneManager.isMove"/> (a direction is
/// held; also <see cref="RPGmoveController.IsWalking"/>), the stage flags
/// (<see cref="RPGGameSceneManager.isField"/>, <c>isTown</c>, <c>isCastle</c>) and the area
/// (<see cref="RPGGameSceneManager.AreaCode"/>, 1 to 7, or the seven area flags). Switching the
/// mover off (<c>Mover.Enabled</c>) stops the walk; <see cref="RPGmoveController.AllCansel"/>
/// clears the held direction.
/// </summary>
public sealed record RpgSceneParts(GameHost Host, RPGGameSceneManager Manager, RPGmoveController Mover, FieldPixelZanpoState HeroState,
    GameObject Hero, GameObject FieldCamera, GameObject Canvas, RpgMenuBuilder.Pages Menu,
    GameObject FieldBGM, GameObject TownBgm, GameObject CastleBGM, GameObject FindButton, GameObject MoveBox);

/// <summary>
/// "RPGScene": the field, the town and the castle as tile maps side by side in the world, the hero
/// "PixelZanpo" with the field camera as his child, the stage exits and area triggers, the people,
/// the crops and weeds, the three stage tunes, the screen's buttons and windows, the menu and the
/// opening's stage set.
///
/// Battles join the scene through <see cref="AddBattle"/>: a partial method that the battle part
/// of the game implements in its own file of this class, given the built parts; while none does,
/// the scene has no battles. The menu's status page and the item sub-pages are filled the same
/// way through <see cref="FillMenuPages"/>.
/// </summary>
public static partial class RPGSceneBuilder
{
    /// <summary>Half the view's height in world units: 720 window pixels show 11.25 units, 64 pixels a unit.</summary>
    public const float ViewSize = 5.625f;

    /// <summary>Snaps the view to whole window pixels (64 to a unit at 720 lines).</summary>
    public const float PixelSnap = 64f;

    /// <summary>Distance per physics step: 3 field tiles a second at the field's scale.</summary>
    public const float MoveSpeed = 0.06f;

    /// <summary>
    /// Sides of the hero's trigger box. Half a side is 0.1, slightly less than the 0.12 offset
    /// BuildHero gives the four direction children, so keep the two in step when changing either.
    /// </summary>
    public static readonly Vector2 HeroSensor = new(0.2f, 0.2f);

    /// <summary>
    /// Runs after FillMenuPages and before AddShops, so it may rely on filled menu pages but not on
    /// anything the shops add.
    /// </summary>
    static partial void AddBattle(RpgSceneParts parts);

    static partial void FillMenuPages(RpgSceneParts parts);

    /// <summary>
    /// Runs last of the three hooks. Like the others it is a partial void method, so with no body
    /// its call simply disappears and the scene still builds.
    /// </summary>
    static partial void AddShops(RpgSceneParts parts);

    /// <summary>
    /// Call once per scene; the host must already offer the AudioSystem service. Moving a step up
    /// usually breaks it: the places write into the hero's state, the buttons bind to the mover's
    /// methods, and the people take the window's labels.
    /// </summary>
    public static void Build(GameHost host)
    {
        var tiles = RpgTiles.Sheet();
        var sounds = host.Service<AudioSystem>().Sounds;
        var managerObject = new GameObject(host, "GameSceneManager");
        var manager = managerObject.AddComponent<RPGGameSceneManager>();
        manager.audioSource = managerObject.AddComponent<AudioSource>();
        manager.talkSE = sounds.Get(RpgSounds.Talk);
        // These counts come from constants in RpgPeopleBuilder, while BuildPeople places one
        // object per entry of CropCells and WeedCells. Check both when adding or removing a crop
        // or weed.
        manager.farmTakeCount = RpgPeopleBuilder.StartCrops;
        manager.cleanUpCount = RpgPeopleBuilder.StartWeeds;
        // A second source on the same object, shared by the exits, the field gate and the mover.
        // It is passed on by reference because looking up an AudioSource on this object could find
        // the manager's own instead.
        var effects = managerObject.AddComponent<AudioSource>();

        // One map object per stage serves the tiles, the places and the people alike, so a cell
        // such as (3, 4) means the same world position to all of them.
        var fieldMap = Field();
        var townMap = Town();
        var castleMap = Castle();
        var field = RpgStageBuilder.Stage(host, "Field", fieldMap, tiles);
        var town = RpgStageBuilder.Stage(host, "Town", townMap, tiles);
        var castle = RpgStageBuilder.Stage(host, "Castle", castleMap, tiles);

        // The hero comes before the places because the three calls below store their spawn points
        // in his state object.
        var (hero, mover, state, camera) = BuildHero(host, manager);
        BuildFieldPlaces(host, field, fieldMap, state, manager, effects);
        BuildTownPlaces(host, town, townMap, state, manager, effects);
        BuildCastlePlaces(host, castle, castleMap, state, manager, effects);

        state.fieldBGM = Music(host, "fieldBGM", RpgSounds.FieldMusic);
        state.townBgm = Music(host, "townBgm", RpgSounds.TownMusic);
        state.castleBGM = Music(host, "castleBGM", RpgSounds.CastleMusic);

        var canvas = UiFactory.Canvas(host, "Canvas");
        // The x is a margin of 20 plus half the width of 220, so the plate, placed by its centre,
        // spans 20 to 240 from the left edge.
        var plate = UiFactory.Panel(canvas, "PlacePlate", new Vector2(20 + 110, -40), new Vector2(220, 56), RpgCanvasBuilder.PadColor, 14, new Vector2(0, 1));
        plate.RaycastTarget = false;
        var place = UiFactory.Label(plate.GameObject, "PlaceName", "", Vector2.Zero, new Vector2(200, 48), 30, Color.White);
        // The component must sit on the label's own object, since its Update looks for the Label
        // there and does nothing until gMane is set. It also hides the plate while the text is
        // empty.
        var placeName = place.GameObject.AddComponent<RpgPlaceLabel>();
        placeName.gMane = manager;
        placeName.plate = plate;
        var moveBox = RpgCanvasBuilder.MoveBox(canvas, mover);
        // This and the search button both run mover.Talk, sit at the same spot and answer to the
        // same keys; name, caption and colour differ. Both start hidden, and showing them together
        // would stack them.
        var talkButton = RpgCanvasBuilder.ActionButton(canvas, "talkButton", "はなす", Palette.ButtonBlue, mover.Talk);
        var findButton = RpgCanvasBuilder.ActionButton(canvas, "findButton", "しらべる", Palette.ButtonGreen, mover.Talk);
        // A child of moveBox, so hiding the walk buttons hides this one as well. With a width of
        // 180, an x of -110 leaves 20 to the right edge.
        var menuButton = UiFactory.Button(moveBox, "MenuOpen", "メニュー", new Vector2(-110, -50), new Vector2(180, 70), RpgCanvasBuilder.PadColor, manager.MenuOpen, "MenuOpen", 32, anchor: new Vector2(1, 1));
        menuButton.GetComponent<Image>()!.Outline = RpgCanvasBuilder.WindowRim;
        menuButton.GameObject.AddComponent<BackButton>().WhenNothingOpen = true;
        // No outline here for the same cost reason as the arrows in MoveBox: this caption is on
        // screen for as long as the walk buttons are.
        if (menuButton.Transform.Find("Text")?.GameObject.GetComponent<Label>() is { } menuCaption) menuCaption.Outline = null;
        var (window, nameText, lines, prompt) = RpgCanvasBuilder.MessageWindow(canvas, "messageWindow", "TalkSkip", mover.TalkSkip, "nameText",
            new[] { "messageText", "messageSecondText", "messageThirdText" }, "talkSkipSprite");
        // Must go on the window itself: the component clicks the Button on its own object, and
        // MessageWindow puts the TalkSkip button there because a tap action was given.
        window.AddComponent<KeyHoldButtonClick>().Keys = new[] { Engine.Input.Key.Space, Engine.Input.Key.Enter };
        // The people get the same four labels as the mover, so all of them write into one shared
        // window.
        var labels = new RpgMessageLabels(nameText, lines[0], lines[1], lines[2]);
        var menu = RpgMenuBuilder.Build(canvas, manager, mover);

        // The mover existed before the screen did, as the buttons needed its methods, so its
        // references to the screen are filled in now.
        mover.talkButton = talkButton;
        mover.findButton = findButton;
        mover.messageWindow = window;
        (mover.nameText, mover.messageText, mover.messageSecondText, mover.messageThirdText) = (nameText, lines[0], lines[1], lines[2]);
        mover.talkSkipSprite = prompt;
        mover.moveBox = moveBox;
        mover.menuBox = menu.MenuBox;
        mover.saveAnnounce = menu.SaveAnnounce;
        mover.audioSource = effects;
        mover.talkSE = manager.talkSE;

        // The manager gets the same objects as the mover, not copies; a box switched off through
        // one is off for the other.
        manager.moveBox = moveBox;
        manager.menuBox = menu.MenuBox;
        manager.coinText = menu.CoinText;
        (manager.stateBox, manager.itemBox, manager.settingBox) = (menu.StateBox, menu.ItemBox, menu.SettingBox);
        (manager.weaponBox, manager.shieldBox, manager.toolBox) = (menu.WeaponBox, menu.ShieldBox, menu.ToolBox);
        manager.talkButton = talkButton;
        manager.findButton = findButton;

        BuildPeople(host, town, townMap, castle, castleMap, tiles, manager, labels);
        // By now the manager holds the hero, the camera, the opening spawn and the screen's boxes,
        // so the opening can be built from it.
        RpgOpeningBuilder.Build(host, canvas, manager);

        var parts = new RpgSceneParts(host, manager, mover, state, hero, camera, canvas, menu, state.fieldBGM, state.townBgm, state.castleBGM, findButton, moveBox);
        FillMenuPages(parts);
        AddBattle(parts);
        AddShops(parts);
    }

    /// <summary>
    /// Builds the hero with his animation, sensor, mover, state and camera, and also stores the
    /// main pieces on the manager, so that object must exist first.
    /// </summary>
    private static (GameObject Hero, RPGmoveController Mover, FieldPixelZanpoState State, GameObject Camera) BuildHero(GameHost host, RPGGameSceneManager manager)
    {
        var hero = new GameObject(host, "PixelZanpo") { Tag = "Player" };
        // Starts at the castle's scale, matching the castle camera offset below and the opening
        // spawn, which lies in the castle.
        hero.Transform.LocalScale = FieldPixelZanpoState.CastleScale;
        var sheet = RpgFigures.Hero();
        var r = hero.AddComponent<SpriteRenderer>();
        r.Frame = sheet[0];
        r.SortingLayer = RpgStageBuilder.HeroLayer;
        var animator = hero.AddComponent<Animator>();
        (string Bool, int Row)[] walks = { ("DownMove", RpgFigures.FaceDown), ("LeftMove", RpgFigures.FaceLeft), ("RightMove", RpgFigures.FaceRight), ("UpMove", RpgFigures.FaceUp) };
        foreach (var (name, row) in walks)
        {
            // The state is named "Walk" plus the bool, so "DownMove" gives "WalkDownMove", the
            // name the default state below must match.
            animator.AddState("Walk" + name, SpriteClip.Create("Walk" + name, sheet.Row(row), 6f));
            animator.AddBool(name);
        }
        // Runs as a second loop so that all four states and bools exist first. No transition leads
        // to an idle state, so when a bool turns false the last facing stays current.
        foreach (var (name, _) in walks) animator.AddTransitionFromAny("Walk" + name).WhenBool(name, true);
        animator.DefaultState = "WalkDownMove";
        var body = hero.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, so forces do not push him about; he moves by script.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var sensor = hero.AddComponent<BoxCollider2D>();
        // A trigger reports contacts without blocking, so this box does not hold him back at
        // walls. The mover gets the wall layer separately, as a mask.
        sensor.IsTrigger = true;
        sensor.Size = HeroSensor;

        var mover = hero.AddComponent<RPGmoveController>();
        mover.moveSpeed = MoveSpeed;
        // Turns a layer number into a bit mask: layer 3, for example, becomes 8. Passing the bare
        // number would select other layers.
        mover.wallLayers = 1 << RpgStageBuilder.WallLayer;
        // The mover has two fields for the manager, and both must point to the same one.
        mover.gMane = manager;
        mover.gMana = manager;
        // One inactive child per direction, 0.12 from the hero's centre in his local space. The
        // first word picks the mover's field; "right" falls to the default case, so a further
        // entry would need a case of its own or it would overwrite rightCol.
        foreach (var (field, name, offset) in new[] { ("up", "upCol", new Vector3(0, 0.12f, 0)), ("down", "downCol", new Vector3(0, -0.12f, 0)), ("left", "leftCol", new Vector3(-0.12f, 0, 0)), ("right", "rightCol", new Vector3(0.12f, 0, 0)) })
        {
            var col = new GameObject(host, name, hero);
            col.Transform.LocalPosition = offset;
            col.SetActive(false);
            switch (field)
            {
                case "up": mover.upCol = col; break;
                case "down": mover.downCol = col; break;
                case "left": mover.leftCol = col; break;
                default: mover.rightCol = col; break;
            }
        }
        var state = hero.AddComponent<FieldPixelZanpoState>();
        state.gMane = manager;

        var cameraObject = new GameObject(host, "mainCamera", hero) { Tag = "MainCamera" };
        // As a child the camera follows the hero, and his scale also stretches this offset. That
        // is why a castle offset goes with the castle scale.
        cameraObject.Transform.LocalPosition = FieldPixelZanpoState.CastleCamera;
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewSize;
        camera.PixelSnap = PixelSnap;
        camera.ClearMode = ClearMode.SolidColor;
        camera.BackgroundColor = Color.FromHex("#1b2a4a");
        camera.FarClip = 200f;
        state.mainCamera = cameraObject;

        manager.mCon = mover;
        manager.gSate = state;
        manager.pixelZanpo = hero;
        manager.mainCamera = cameraObject;
        return (hero, mover, state, cameraObject);
    }

    /// <summary>
    /// Lays out the encounter areas, the gate to the town and the four spawn points around it.
    /// Trigger names must match RpgArea.EncountColNames exactly: "ForestEncountCol" is at index 2
    /// and gives code 3, while an unknown name gives 0.
    /// </summary>
    private static void BuildFieldPlaces(GameHost host, GameObject field, RpgMap map, FieldPixelZanpoState state, RPGGameSceneManager manager, AudioSource sounds)
    {
        // The seven areas, bottom to top; the grassland and the island share the lowest band.
        RpgStageBuilder.Trigger(host, field, "GlassEncountCol", map, 2, 2, ChannelLeft - 1, GrassTop);
        // Starts at ChannelLeft, one column after the grassland's last, so the two share their
        // rows without overlapping.
        RpgStageBuilder.Trigger(host, field, "IslandEncountCol", map, ChannelLeft, 2, FieldWidth - 3, GrassTop);
        // Each band from here up starts one row above the top of the band below. Columns run from
        // 2 to FieldWidth - 3, leaving two free on either side: with a width of 40, columns 2 to
        // 37.
        RpgStageBuilder.Trigger(host, field, "ForestEncountCol", map, 2, GrassTop + 1, FieldWidth - 3, ForestTop);
        RpgStageBuilder.Trigger(host, field, "BridgeEncountCol", map, 2, ForestTop + 1, FieldWidth - 3, BridgeTop);
        RpgStageBuilder.Trigger(host, field, "SnowEncountCol", map, 2, BridgeTop + 1, FieldWidth - 3, SnowTop);
        RpgStageBuilder.Trigger(host, field, "DesertEncountCol", map, 2, SnowTop + 1, FieldWidth - 3, DesertTop);
        RpgStageBuilder.Trigger(host, field, "DevilEncountCol", map, 2, DesertTop + 1, FieldWidth - 3, FieldHeight - 3);

        var gate = new GameObject(host, "FieldCastleCol", field);
        gate.Transform.Position = map.World(BadgeX + 1, BadgeY + 1);
        var badge = gate.AddComponent<SpriteRenderer>();
        badge.Sprite = RpgFigures.TownBadge();
        badge.SortingLayer = RpgStageBuilder.StandingLayer;
        var box = gate.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(1.6f, 1.6f);
        var chime = gate.AddComponent<FieldCastleState>();
        chime.audioSource = sounds;
        chime.enterSE = host.Service<AudioSystem>().Sounds.Get(RpgSounds.Gate);

        // The gate's centre is at (BadgeX + 1, BadgeY + 1), and the four spawns lie 2.5 cells from
        // it: below, 1 - (-1.5) = 2.5, and above, 3.5 - 1 = 2.5. This keeps an arriving hero off
        // the gate's centre.
        state.fieldSpawn = RpgStageBuilder.Spawn(host, field, "fieldSpawn", map, BadgeX + 1, BadgeY - 1.5f);
        state.fieldSpawnUp = RpgStageBuilder.Spawn(host, field, "fieldSpawnUp", map, BadgeX + 1, BadgeY + 3.5f);
        state.fieldSpawnLeft = RpgStageBuilder.Spawn(host, field, "fieldSpawnLeft", map, BadgeX - 1.5f, BadgeY + 1);
        state.fieldSpawnRight = RpgStageBuilder.Spawn(host, field, "fieldSpawnRight", map, BadgeX + 3.5f, BadgeY + 1);
    }

    private static void BuildTownPlaces(GameHost host, GameObject town, RpgMap map, FieldPixelZanpoState state, RPGGameSceneManager manager, AudioSource sounds)
    {
        // Side exits cover three cells centred on the road: with TownRoadY at 10, rows 9 to 11.
        // The matching spawn uses 10.5, the middle of the centre cell.
        RpgStageBuilder.Exit(host, town, "TownExitLeft", map, 0, TownRoadY - 1, 0, TownRoadY + 1, manager, sounds);
        RpgStageBuilder.Exit(host, town, "TownExitRight", map, TownWidth - 1, TownRoadY - 1, TownWidth - 1, TownRoadY + 1, manager, sounds);
        RpgStageBuilder.Exit(host, town, "TownExitDown", map, TownRoadX - 1, 0, TownRoadX + 1, 0, manager, sounds);
        RpgStageBuilder.Exit(host, town, "TownExitUp", map, TownUpGateX - 1, TownHeight - 1, TownUpGateX + 1, TownHeight - 1, manager, sounds);
        // Shares the top row with TownExitUp, so TownRoadX and TownUpGateX must be at least three
        // columns apart or the two exits would overlap.
        RpgStageBuilder.Exit(host, town, "TownExitCastle", map, TownRoadX - 1, TownHeight - 1, TownRoadX + 1, TownHeight - 1, manager, sounds);

        // Spawns lie inward of their exits: 2.5 is the middle of column 2 while the exit is in
        // column 0. On top of an exit, the hero would touch it on arrival.
        state.townLeftSpawn = RpgStageBuilder.Spawn(host, town, "townLeftSpawn", map, 2.5f, TownRoadY + 0.5f);
        state.townRightSpawn = RpgStageBuilder.Spawn(host, town, "townRightSpawn", map, TownWidth - 2.5f, TownRoadY + 0.5f);
        state.townDownSpawn = RpgStageBuilder.Spawn(host, town, "townDownSpawn", map, TownRoadX + 0.5f, 2.5f);
        state.townUpSpawn = RpgStageBuilder.Spawn(host, town, "townUpSpawn", map, TownUpGateX + 0.5f, TownHeight - 3.5f);
        state.catleExitSpawn = RpgStageBuilder.Spawn(host, town, "catleExitSpawn", map, TownRoadX + 0.5f, TownHeight - 4.5f);
    }

    private static void BuildCastlePlaces(GameHost host, GameObject castle, RpgMap map, FieldPixelZanpoState state, RPGGameSceneManager manager, AudioSource sounds)
    {
        // The exit spans two columns, CarpetX and CarpetX + 1, so the spawns below use CarpetX +
        // 1, the seam between them, as the middle.
        RpgStageBuilder.Exit(host, castle, "CastleExit", map, CarpetX, 0, CarpetX + 1, 0, manager, sounds);
        state.catleSpawn = RpgStageBuilder.Spawn(host, castle, "catleSpawn", map, CarpetX + 1, 2.5f);
        // Kept on the manager, unlike the other spawn points, which go to the hero's state.
        manager.openingSpawn = RpgStageBuilder.Spawn(host, castle, "openingSpawn", map, CarpetX + 1, 2f);
        var throne = new GameObject(host, "Throne", castle);
        throne.Transform.Position = map.World(CarpetX + 1, CastleHeight - 2.5f);
        throne.Transform.LocalScale = new Vector3(map.Cell * 1.5f, map.Cell * 1.5f, 1);
        var tr = throne.AddComponent<SpriteRenderer>();
        tr.Frame = RpgTiles.Sheet()[RpgTiles.Throne];
        tr.SortingLayer = RpgStageBuilder.StandingLayer;
        // Shifts the throne left by 0.75 of a cell, half of the 1.5 used for its scale, so change
        // the two factors together.
        throne.Transform.Position -= new Vector3(map.Cell * 0.75f, 0, 0);
    }

    /// <summary>
    /// Places everyone under one "People" object rather than under the stages, so switching a stage
    /// object off would not hide them. The map passed along decides where each one stands.
    /// </summary>
    private static void BuildPeople(GameHost host, GameObject town, RpgMap townMap, GameObject castle, RpgMap castleMap, Engine.Sprites.SpriteSheet tiles,
        RPGGameSceneManager manager, RpgMessageLabels labels)
    {
        var people = new GameObject(host, "People");
        manager.farmer = RpgPeopleBuilder.Person(host, people, RpgPeopleBuilder.Farmer, townMap, manager, labels).GameObject;
        manager.scareCrow = RpgPeopleBuilder.Person(host, people, RpgPeopleBuilder.ScareCrow, townMap, manager, labels).GameObject;
        manager.cleanUpWoman = RpgPeopleBuilder.Person(host, people, RpgPeopleBuilder.CleanUpWoman, townMap, manager, labels).GameObject;
        // The three people above are built by name because the manager keeps them; listing one of
        // them in Folk as well would build that person twice.
        foreach (var who in RpgPeopleBuilder.Folk)
            RpgPeopleBuilder.Person(host, people, who, who.InCastle ? castleMap : townMap, manager, labels);
        // Names count from zero ("Crop0", "Crop1"), and the crop flag is what separates these from
        // the weeds below. An empty cell list places nothing.
        for (int i = 0; i < CropCells.Length; i++)
            RpgPeopleBuilder.TakeItem(host, people, "Crop" + i, townMap, CropCells[i].X, CropCells[i].Y, RpgTiles.Crop, tiles, manager, labels, crop: true);
        for (int i = 0; i < WeedCells.Length; i++)
            RpgPeopleBuilder.TakeItem(host, people, "Weed" + i, townMap, WeedCells[i].X, WeedCells[i].Y, RpgTiles.Weed, tiles, manager, labels, crop: false);
    }

    /// <summary>
    /// Makes a looping tune on its own object, returned switched off. With PlayOnEnable set,
    /// activating the object is what starts the music.
    /// </summary>
    private static GameObject Music(GameHost host, string name, string tune)
    {
        var o = new GameObject(host, name);
        var source = o.AddComponent<AudioSource>();
        source.Clip = host.Service<AudioSystem>().Sounds.Get(tune);
        source.Loop = true;
        source.PlayOnEnable = true;
        source.MusicSource = true;
        o.AddComponent<AudioPlayContrroler>();
        o.SetActive(false);
        return o;
    }
}
