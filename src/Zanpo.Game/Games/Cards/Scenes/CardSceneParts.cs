/*
 * Supplies the building blocks that a card scene builder combines: world objects first, then
 * interface panels. The small helpers (Sprite, Picture, Effect, Sound, Text) create one object
 * each, and the larger ones (Table, Dealer, Board, CutInStage) are composed from them. Lane
 * positions come from LaneX and CardY throughout, which keeps slots, rest zones, spawn points and
 * sparks on top of each other. Effects, and panels such as the rules and level select, are
 * returned switched off, so callers decide when they appear. The class keeps no mutable state;
 * results live in the scene's objects and in the fields of the components it adds.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.Cards.Audio;
using Zanpo.Game.Games.Cards.Content;

namespace Zanpo.Game.Games.Cards.Scenes;

/// <summary>
/// What both card scenes are made of: the cameras, the table with its three lanes and rest
/// zones, the dealer with its card templates, the board's effects, the cut-in stage and the
/// pieces of the panels.
/// </summary>
public static class CardSceneParts
{
    /// <summary>
    /// Shared by both cameras, so the cut-in stage appears at the same scale as the table.
    /// </summary>
    public const float OrthographicSize = 10f;
    /// <summary>
    /// Distance between lane centres, which therefore lie at x -6, 0 and 6.
    /// </summary>
    public const float LaneWidth = 6f;
    /// <summary>
    /// Resting height of the cards. Slots, rest zones, spawn points, sparks and fusion flashes use
    /// it too, so changing it moves them together.
    /// </summary>
    public const float CardY = -6.6f;
    /// <summary>Where the cut-in stage stands, out of the main camera's sight.</summary>
    public const float CutInY = -500f;
    /// <summary>The picture of a card at rest is this large in the world.</summary>
    public static readonly Vector2 CardSize = new(3.1f, 4.72f);
    /// <summary>
    /// Narrower than a lane on purpose of separation: the left zone ends at x -3.3 and the centre
    /// one starts at -2.7, so neighbouring zones never touch. A width of 6 or more would let them
    /// meet.
    /// </summary>
    public static readonly Vector2 RestZoneSize = new(5.4f, 5.6f);
    /// <summary>
    /// Centre height of the band that ends a card's flight; being 2 high, it begins at y 11.5,
    /// above the boss and the rest of the field.
    /// </summary>
    public const float FieldEdgeY = 12.5f;

    /// <summary>
    /// Center has no case of its own: it, and any value outside the enum, falls through to x 0.
    /// </summary>
    public static float LaneX(CardLane lane) => lane switch { CardLane.Left => -LaneWidth, CardLane.Right => LaneWidth, _ => 0f };

    /// <summary>
    /// Looks the clip up by name; the result may be null, and callers pass it on without checking.
    /// </summary>
    public static AudioClip? Clip(GameHost host, string sound) => host.Service<AudioSystem>().Sounds.Get(sound);

    /// <summary>
    /// The flag decides two things: only the main camera gets the "MainCamera" tag, and the other
    /// one gets the higher Depth.
    /// </summary>
    public static GameObject Camera(GameHost host, string name, Vector3 position, bool main, Color background)
    {
        var obj = new GameObject(host, name);
        if (main) obj.Tag = "MainCamera";
        obj.Transform.Position = position;
        var cam = obj.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = OrthographicSize;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = background;
        cam.Depth = main ? 0 : 1;
        return obj;
    }

    /// <summary>
    /// The position is a world position without a parent and a local one with a parent, so the same
    /// numbers can mean different places. Higher order values are drawn in front; without a scale
    /// the sprite keeps its natural size.
    /// </summary>
    public static GameObject Sprite(GameHost host, string name, GameObject? parent, Sprite sprite, Vector3 position, int order, Vector3? scale = null)
    {
        var go = new GameObject(host, name, parent);
        if (parent is null) go.Transform.Position = position;
        else go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale ?? Vector3.One;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }

    /// <summary>A child picture that undoes its parent's stretched scale, so it shows <paramref name="worldSize"/> undistorted.</summary>
    public static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, Vector3 parentScale, Vector2 worldSize, Vector3 worldOffset, int order)
    {
        // Example: a sprite 200 pixels wide at 100 pixels per unit is 2 units wide. Under a parent
        // scale of 3 and with a wanted width of 18, the child's scale is 18 / (2 * 3) = 3, and 2 *
        // 3 * 3 gives 18 again. parentScale is passed in, not read from the parent, so it must be
        // the scale the parent will really have, with X and Y not zero.
        float w = sprite.Width / sprite.PixelsPerUnit, h = sprite.Height / sprite.PixelsPerUnit;
        var scale = new Vector3(worldSize.X / (w * parentScale.X), worldSize.Y / (h * parentScale.Y), 1f);
        var offset = new Vector3(worldOffset.X / parentScale.X, worldOffset.Y / parentScale.Y, worldOffset.Z);
        return Sprite(parent.Host, name, parent, sprite, offset, order, scale).GetComponent<SpriteRenderer>()!;
    }

    /// <summary>
    /// Prepares a particle effect and leaves it off; with PlayOnEnable set, activating the object
    /// is what starts it. One-shot effects are given a count, while looping ones pass 0 and are
    /// driven by rate. Despite its name, localPosition is a world position when there is no parent.
    /// </summary>
    public static GameObject Effect(GameHost host, GameObject? parent, string name, Vector3 localPosition, Color color, bool loop, int count, float speed, float size, float rate = 24f, float lifetime = 0.6f)
    {
        var go = new GameObject(host, name, parent);
        if (parent is null) go.Transform.Position = localPosition;
        else go.Transform.LocalPosition = localPosition;
        var e = go.AddComponent<ParticleEmitter>();
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
        e.Count = count;
        e.Loop = loop;
        e.Rate = rate;
        e.Lifetime = lifetime;
        // Speeds spread between 40% and 100% of the given value, so 10 gives 4 to 10; particles
        // also shrink to a fifth of their size while fading out.
        e.SpeedMin = speed * 0.4f;
        e.SpeedMax = speed;
        e.StartSize = size;
        e.EndSize = size * 0.2f;
        e.PlayOnEnable = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Wraps one clip in an object of its own, so a sound is started by activating the object and
    /// ended by switching it off. It starts inactive unless active is passed.
    /// </summary>
    public static GameObject Sound(GameHost host, string name, GameObject? parent, string sound, bool active = false, bool loop = false)
    {
        var go = new GameObject(host, name, parent);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(host, sound);
        source.PlayOnEnable = true;
        source.Loop = loop;
        // The name prefix alone decides whether a source counts as music, with an exact,
        // case-sensitive comparison. A track named differently would be handled as an ordinary
        // sound.
        if (sound.StartsWith("music-", StringComparison.Ordinal)) source.MusicSource = true;
        go.SetActive(active);
        return go;
    }

    /// <summary>The table under the lanes, the card slots and the lane's rest zones (trigger areas around the spawn points).</summary>
    public static void Table(GameHost host, GameObject canvas, Sprite table)
    {
        Sprite(host, "table", null, table, new Vector3(0, 0, 5), -100);
        foreach (var lane in CardLanes.All)
        {
            // Fits a slot picture of 2.1 by 3.2 units to CardSize: 3.1 / 2.1 and 4.72 / 3.2 both
            // come to about 1.48, so it is hardly distorted.
            Sprite(host, "cardSlot" + lane, null, CardSprites.Slot, new Vector3(LaneX(lane), CardY, 1), -50, new Vector3(CardSize.X / 2.1f, CardSize.Y / 3.2f, 1f));
            // The lane's stay tag serves as name and as tag, so a trigger contact can tell which
            // lane it belongs to. The box is larger than a card, which leaves a margin around the
            // resting place.
            var zone = new GameObject(host, CardLanes.StayTag(lane), canvas) { Tag = CardLanes.StayTag(lane) };
            zone.Transform.Position = new Vector3(LaneX(lane), CardY, 0);
            var box = zone.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = RestZoneSize;
        }
    }

    /// <summary>The dealer on "Canvas" with its spawn points and its thirteen card templates (index 0 unused).</summary>
    public static CardSpawnGenerator Dealer(GameHost host, GameObject canvas, int highestCard)
    {
        // Adds the dealer to the canvas itself, along with its audio source and the edge collider,
        // so this should be called once per canvas.
        var dealer = canvas.AddComponent<CardSpawnGenerator>();
        dealer.spawnPointCenter = SpawnPoint(host, canvas, "spawnPointCenter", CardLane.Center);
        dealer.spawnPointLeft = SpawnPoint(host, canvas, "spawnPointLeft", CardLane.Left);
        dealer.spawnPointRight = SpawnPoint(host, canvas, "spawnPointRight", CardLane.Right);
        dealer.audioSource = canvas.AddComponent<AudioSource>();
        dealer.fusionSE = Clip(host, CardSounds.Fusion);
        // The placeholder keeps index and card number equal: cardList[n] is card n.
        dealer.cardList.Add(null);
        // Numbers above highestCard still take a place, as null, so the list has 13 entries in
        // every case. With highestCard 9, entries 10 to 12 are null and must not be dealt.
        for (int n = 1; n <= 12; n++) dealer.cardList.Add(n <= highestCard ? CardTemplate(n) : null);
        // Cards that fly past the top of the field end there.
        var edge = canvas.AddComponent<BoxCollider2D>();
        edge.IsTrigger = true;
        edge.Size = new Vector2(60f, 2f);
        // The collider sits on the canvas, whose origin is the middle of the field, so the offset
        // lifts it to the top; its width of 60 reaches far beyond the lanes.
        edge.Offset = new Vector2(0f, FieldEdgeY);
        return dealer;
    }

    private static GameObject SpawnPoint(GameHost host, GameObject canvas, string name, CardLane lane)
    {
        var point = new GameObject(host, name, canvas);
        point.Transform.Position = new Vector3(LaneX(lane), CardY, 0);
        return point;
    }

    /// <summary>
    /// Returns a recipe, not a card: the lambda builds a new object whenever the template is used,
    /// in the host it is given then. n is captured and sets the picture, cardNum and the corner
    /// number together.
    /// </summary>
    public static Template CardTemplate(int n) => new("Card" + n, host =>
    {
        var scale = CardBattleState.RestScale;
        var root = new GameObject(host, "Card" + n);
        root.Transform.LocalScale = scale;
        var body = root.AddComponent<Rigidbody2D>();
        // A kinematic body without gravity stays where it is put and moves only when code moves
        // it, unlike the balls, which fall.
        body.BodyType = RigidbodyType2D.Kinematic;
        body.GravityScale = 0f;
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Divided by RestScale so the trigger matches CardSize exactly while the card is at rest;
        // if a card is scaled up, its trigger grows along with it.
        box.Size = new Vector2(CardSize.X / scale.X, CardSize.Y / scale.Y);
        var picture = Picture(root, "cardPicture", CardSprites.Card(n), scale, CardSize, Vector3.Zero, 10);
        var card = root.AddComponent<CardBattleState>();
        card.cardNum = n;
        card.audioSource = root.AddComponent<AudioSource>();
        card.chargeSE = Clip(host, CardSounds.Charge);
        card.finalFeverSE = Clip(host, CardSounds.FinalFever);
        // The texts hang under the picture, not the root, so their positions and heights are in
        // the sprite's own units and follow its scale. The z of -0.1 puts them on the camera's
        // side of the picture.
        card.finalText1 = Text(picture.GameObject, "finalText1", "", new Vector3(0, -1.36f, -0.1f), 0.2f, Color.White);
        card.finalText2 = Text(picture.GameObject, "finalText2", n.ToString(), new Vector3(-0.74f, 1.3f, -0.1f), 0.3f, Color.White);
        card.finalFeverParticle = Effect(host, picture.GameObject, "finalFeverParticle", new Vector3(0, 0, -0.2f), Color.FromHex("#ff5cf0"), false, 40, 9f, 0.5f);
        return root;
    });

    public static WorldText Text(GameObject parent, string name, string text, Vector3 localPosition, float lineHeight, Color color)
    {
        var go = new GameObject(parent.Host, name, parent);
        go.Transform.LocalPosition = localPosition;
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.Color = color;
        t.LineHeight = lineHeight;
        t.Outline = Color.FromHex("#2a1d33");
        return t;
    }

    /// <summary>The board's effects on "Canvas": sparks over each resting card, fusion flashes and the fever's lightning.</summary>
    public static CardBoardState Board(GameHost host, GameObject canvas)
    {
        // The three local functions build one effect per lane. Sparks and lightning take
        // lower-case names such as "leftSpark", flashes keep the enum's capital, as in
        // "LeftFusionComp".
        var board = canvas.AddComponent<CardBoardState>();
        GameObject Spark(CardLane lane) => Effect(host, canvas, lane.ToString().ToLowerInvariant() + "Spark", new Vector3(LaneX(lane), CardY, -1f), Color.FromHex("#fff36b"), true, 0, 4f, 0.35f, 40f, 0.4f);
        GameObject Flash(CardLane lane)
        {
            var f = Sprite(host, lane + "FusionComp", canvas, CardSprites.Glow, new Vector3(LaneX(lane), CardY, -0.5f), 40, new Vector3(7f, 7f, 1f));
            // Sprite, unlike Effect, leaves its object active, so the flash has to be hidden here.
            f.SetActive(false);
            return f;
        }
        GameObject Elec(CardLane lane)
        {
            // Stands at y 0, the middle of the field, and not at CardY like the sparks and
            // flashes.
            var e = Effect(host, canvas, lane.ToString().ToLowerInvariant() + "ElecParticle", new Vector3(LaneX(lane), 0f, -1f), Color.FromHex("#7df9ff"), true, 0, 14f, 0.45f, 28f, 0.5f);
            return e;
        }
        (board.centerSpark, board.leftSpark, board.rightSpark) = (Spark(CardLane.Center), Spark(CardLane.Left), Spark(CardLane.Right));
        (board.CenterFusionComp, board.LeftFusionComp, board.RightFusionComp) = (Flash(CardLane.Center), Flash(CardLane.Left), Flash(CardLane.Right));
        (board.centerElecParticle, board.leftElecParticle, board.rightElecParticle) = (Elec(CardLane.Center), Elec(CardLane.Left), Elec(CardLane.Right));
        return board;
    }

    /// <summary>The cut-in stage the sub camera looks at: a burst of speed lines, the growing glow and the cat-eared Zanpo fading in.</summary>
    public static (GameObject Glow, SpriteRenderer Picture) CutInStage(GameHost host, string caption, float captionY = 7.6f)
    {
        var stage = new GameObject(host, "cutInStage");
        // The children below use positions relative to the stage, so moving CutInY moves the whole
        // set; the sub camera has to use the same constant.
        stage.Transform.Position = new Vector3(0, CutInY, 0);
        Sprite(host, "cutInBackdrop", stage, CardSprites.CutInBackdrop, new Vector3(0, 0, 5), -10);
        // Starts hidden and at scale zero, so it has to be both activated and scaled up before it
        // can be seen.
        var glow = Sprite(host, "glowSpot", stage, CardSprites.Glow, new Vector3(0, 0, 1), 0, Vector3.Zero);
        glow.SetActive(false);
        var cat = Sprite(host, "zanpoCatImage", stage, CardSprites.ZanpoCat, new Vector3(0, -1f, 0), 5, new Vector3(3.6f, 3.6f, 1f));
        var picture = cat.GetComponent<SpriteRenderer>()!;
        // Active but fully transparent: raising the alpha of the returned renderer is enough to
        // fade the picture in, with no activation needed.
        picture.Color = new Color(1f, 1f, 1f, 0f);
        Text(stage, "cutInCaption", caption, new Vector3(0, captionY, -1f), 2.2f, Palette.Gold);
        return (glow, picture);
    }

    // ---- panels ----

    public static Label Outlined(Label label, float width = 3f)
    {
        // Changes the given label and returns the same one, so the call can wrap a label's
        // creation.
        label.Outline = Palette.Text;
        label.OutlineWidth = width;
        return label;
    }

    /// <summary>
    /// An interface panel, unrelated to the other Board, which adds the field's effects; the
    /// parameters pick between them.
    /// </summary>
    public static Image Board(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var board = MenuUi.Board(parent, name, position, size, Palette.Panel.WithAlpha(0.97f));
        return board;
    }

    /// <summary>
    /// The handler text also names the object unless name is given. Text and action are passed
    /// separately and nothing here compares them, so change both together.
    /// </summary>
    public static Button Button(GameObject parent, string handler, string caption, Vector2 position, Vector2 size, Color color, Action action, float fontSize = 30, string? name = null) =>
        UiFactory.Button(parent, name ?? handler, caption, position, size, color, action, handler, fontSize);

    /// <summary>The experience gauge and its label.</summary>
    public static (Image Gauge, Label Text) ExpGauge(GameObject parent, Vector2 position)
    {
        // The label is attached to the parent, 36 above the bar, and not to the frame, so hiding
        // the frame alone would leave it visible. Gauge and text start at zero and are returned
        // for the caller to update.
        var frame = UiFactory.Panel(parent, "expCountFrame", position, new Vector2(420, 34), Palette.PanelDark, 16);
        var gauge = UiFactory.Panel(frame.GameObject, "expCountImage", Vector2.Zero, new Vector2(408, 24), Color.FromHex("#34c46a"), 12);
        gauge.FillAmount = 0f;
        var text = UiFactory.Label(parent, "expCountText", "0/100", position + new Vector2(0, 36), new Vector2(300, 36), 28, Palette.Text);
        return (gauge, text);
    }

    /// <summary>The rules panel with its close button.</summary>
    public static GameObject Rules(GameObject canvas, string[] lines, Action close)
    {
        var board = Board(canvas, "announceImage", Vector2.Zero, new Vector2(820, 540));
        var a = board.GameObject;
        Outlined(UiFactory.Label(a, "announceTitle", "あそびかた", new Vector2(0, 215), new Vector2(760, 64), 44, Palette.ButtonRed), 3);
        // Lines start at y 140 and step down by 58. Five end at -92; a sixth, at -150, still
        // clears the close button, whose top edge is at -188, but a seventh at -208 would overlap
        // it.
        for (int i = 0; i < lines.Length; i++)
            UiFactory.Label(a, "announceLine" + i, lines[i], new Vector2(0, 140 - i * 58), new Vector2(780, 50), 27, Palette.Text);
        Button(a, "RuleCansel", "とじる", new Vector2(0, -220), new Vector2(260, 64), Palette.ButtonBlue, close);
        a.SetActive(false);
        return a;
    }

    /// <summary>The level-select panel of the result screen.</summary>
    public static GameObject LevelSelect(GameObject canvas, CardGameSceneManager1 buttons, string minCaption, string maxCaption)
    {
        // The captions come from the caller because scenes word the two choices differently, while
        // the actions are fixed to the minimum and maximum handlers of buttons.
        var board = Board(canvas, "levelSelectImage", Vector2.Zero, new Vector2(620, 400));
        var s = board.GameObject;
        Outlined(UiFactory.Label(s, "levelSelectTitle", "レベルを えらぶ", new Vector2(0, 150), new Vector2(560, 60), 40, Palette.ButtonRed), 3);
        Button(s, "LevelMinimumSelect", minCaption, new Vector2(0, 60), new Vector2(440, 70), Palette.ButtonGreen, buttons.LevelMinimumSelect);
        Button(s, "LevelMaximumSelect", maxCaption, new Vector2(0, -30), new Vector2(440, 70), Palette.ButtonOrange, buttons.LevelMaximumSelect);
        Button(s, "LevelSelectReturnSelect", "もどる", new Vector2(0, -130), new Vector2(240, 60), Palette.ButtonBlue, buttons.LevelSelectReturnSelect);
        s.SetActive(false);
        return s;
    }

    /// <summary>A big caption in the middle of the screen, hidden until the game shows it.</summary>
    public static Label Banner(GameObject canvas, string name, string text, Vector2 position, float size, Color color, bool active = false)
    {
        // The box height follows the font size, so size 110 gets 154, while the width stays at
        // 1200; a long caption needs a smaller size to fit on one line.
        var label = Outlined(UiFactory.Label(canvas, name, text, position, new Vector2(1200, size * 1.4f), size, color), 6);
        label.GameObject.SetActive(active);
        return label;
    }
}
