/*
 * Keeps the cast of the world as data and turns each entry into a game object the hero can talk
 * to. Person takes a record and a map and builds the figure, a trigger for reach, a solid child
 * body, a hidden bubble and the conversation; TakeItem does the like for a crop or weed from a
 * single tile. Both end in RpgMessageLabels.Wire, so the conversations given one set of labels
 * write to the same message window. Tags and the bubble's name come from RPGmoveController and
 * must stay shared with it.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Physics2D;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.Tilemaps;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>One person of the world: where they stand, how they look and what they say.</summary>
public sealed record RpgPerson(string ObjectName, PixelLook? Look, bool InCastle, float X, float Y, string Name,
    string Line1, string Line2, string Line3, string Comp1 = "", string Comp2 = "", string Comp3 = "");

/// <summary>
/// The townsfolk and the castle's people, the farm's three crops and the town's three weeds. People
/// are tagged "PixelHuman" with a reach a little larger than themselves, a solid body and a hidden
/// "TalkCheck" bubble; crops and weeds are single tiles tagged "PixelTakeItem".
/// </summary>
public static class RpgPeopleBuilder
{
    /// <summary>
    /// Person divides its collider sizes by this scale, so changing it resizes the picture but
    /// leaves reach and body the same size in cells.
    /// </summary>
    public const float PersonScale = 3f;

    /// <summary>How far round a person the hero can talk, in cells.</summary>
    public const float ReachCells = 1.7f;

    public const int StartCrops = 3, StartWeeds = 3;

    /// <summary>
    /// The last three lines are the thanks for a finished errand; people without an errand leave
    /// them empty. The 3 crops and 200 coins are plain text here, so a change to StartCrops or to
    /// the reward must be made in these lines as well.
    /// </summary>
    public static readonly RpgPerson Farmer = new("farmer",
        new PixelLook("Farmer", Color.FromHex("#6b4a2a"), Color.FromHex("#5a9a4a"), Color.FromHex("#6a5a9a"), PixelHat.Straw, Color.FromHex("#f2c94c")),
        false, 25.5f, 10.5f, "のうふ",
        "「はたけのさくもつ、とってきてくれへん？」", "「カラスにたべられてまうねん。」", "「ぜんぶで3コや。たのむで～！」",
        "「おお！ぜんぶとってくれたんか！」", "「おれいに200コインや！」", "「ほんま、おおきに～。」");

    /// <summary>
    /// The missing look is deliberate data: Person answers null by drawing the scarecrow's own
    /// figure.
    /// </summary>
    public static readonly RpgPerson ScareCrow = new("scareCrow", null, false, 32.5f, 7.5f, "かかし",
        "「……。」", "「……カラスが、さくもつをねろうとる。」", "「……はよ、とったって。」",
        "「……ありがとう。」", "「……おれいの200コインや。」", "「……かかしやけど。」");

    /// <summary>
    /// As with the farmer, the 3 weeds and the 200 coins are spoken text that does not follow
    /// StartWeeds or the reward.
    /// </summary>
    public static readonly RpgPerson CleanUpWoman = new("cleanUpWoman",
        new PixelLook("Cleaner", Color.FromHex("#8a4a2a"), Color.FromHex("#d95a7a"), Color.FromHex("#4a4a6a"), PixelHat.Kerchief, Color.FromHex("#ffe066"), Apron: true, Broom: true),
        false, 11.5f, 6.5f, "そうじのおばちゃん",
        "「あら、ざんぽちゃん。」", "「まちのクサ、ぬいてくれへん？」", "「3コはえとるんよ。」",
        "「まあ、きれいになったわ！」", "「おこづかい200コインあげるわ。」", "「またきてな～。」");

    /// <summary>Everyone else: a word each about the world.</summary>
    public static readonly RpgPerson[] Folk =
    {
        new("OldMan", new PixelLook("OldMan", Color.FromHex("#d9d9e0"), Color.FromHex("#7a5a9a"), Color.FromHex("#5a4a3a"), Beard: true), false, 14.5f, 16.5f, "おじいさん",
            "「まおうは、きたのはてにおるらしい。」", "「もりをぬけて、はしをわたるんじゃ。」", "「きをつけてな。」"),
        new("Girl", new PixelLook("Girl", Color.FromHex("#e0a040"), Color.FromHex("#ff7eb6"), Color.FromHex("#ffffff"), LongHair: true), false, 6.5f, 12.5f, "おんなのこ",
            "「ざんぽ、どこいくの？」", "「おしろのまえのみち、きれいやろ？」", "「いってらっしゃい！」"),
        new("Boy", new PixelLook("Boy", Color.FromHex("#2a2a2a"), Color.FromHex("#3d8bff"), Color.FromHex("#3a3a5a"), PixelHat.Cap, Color.FromHex("#ff5a5f")), false, 22.5f, 15.5f, "おとこのこ",
            "「そとはモンスターがでるで！」", "「あるいとると、いきなりくるんや。」", "「こわ～。」"),
        new("Merchant", new PixelLook("Merchant", Color.FromHex("#5a3a2a"), Color.FromHex("#c48a4e"), Color.FromHex("#5a4a3a"), PixelHat.Hood, Color.FromHex("#7a4f8f")), false, 31.5f, 16.5f, "たびのしょうにん",
            "「まちのそとには、しまがあるで。」", "「あさせをわたって、いけるんや。」", "「ええもん、おちとるかもな。」"),
        new("Granny", new PixelLook("Granny", Color.FromHex("#c9c9d0"), Color.FromHex("#9a6ab0"), Color.FromHex("#5a4a6a"), PixelHat.Bun), false, 4.5f, 16.5f, "おばあさん",
            "「ゆきのくには、さむいでぇ。」", "「あったかくしていきや。」", "「かぜひかんようにな。」"),
        new("Witch", new PixelLook("Witch", Color.FromHex("#4a2a6a"), Color.FromHex("#3a2a4a"), Color.FromHex("#2a2a3a"), PixelHat.Witch, Color.FromHex("#3a2a5a"), LongHair: true), false, 36.5f, 12.5f, "まほうつかい",
            "「さばくのむこうは、まおうのくに。」", "「そらが、むらさきいろなんよ。」", "「ふふふ…。」"),
        new("GateGuard", new PixelLook("Guard", Color.FromHex("#5a3a2a"), Color.FromHex("#5a8fe0"), Color.FromHex("#3a3a5a"), PixelHat.Helmet, Spear: true), false, 16.5f, 25.5f, "もんばん",
            "「ここは、おしろのもんや。」", "「おうさまが、おまちかねやで。」", "「いってよし！」"),
        new("King", new PixelLook("King", Color.FromHex("#d9d9e0"), Color.FromHex("#c8323c"), Color.FromHex("#8e1f28"), PixelHat.Crown, Beard: true), true, 12f, 15.5f, "おうさま",
            "「おお、ざんぽ！」", "「まおうをたおしてくれ！」", "「たのんだぞ！」"),
        new("Soldier", new PixelLook("Soldier", Color.FromHex("#5a3a2a"), Color.FromHex("#8a9aaa"), Color.FromHex("#3a3a5a"), PixelHat.Helmet, Spear: true), true, 5.5f, 9.5f, "へいし",
            "「まおうがふっかつしたらしい。」", "「おしろは、わしらがまもる！」", "「きをつけてな！」"),
        new("Maid", new PixelLook("Maid", Color.FromHex("#3a2a2a"), Color.FromHex("#2a2a3a"), Color.FromHex("#2a2a3a"), Apron: true, LongHair: true), true, 18.5f, 6.5f, "メイドさん",
            "「おしろのそうじは、たいへんです。」", "「まちのおばちゃんも、こまってはったわ。」", "「クサがはえるんですって。」"),
    };

    /// <summary>Builds a person on the town's or the castle's map and returns their conversation.</summary>
    public static HumanTalkConversation Person(GameHost host, GameObject parent, RpgPerson who, RpgMap map, RPGGameSceneManager manager, RpgMessageLabels labels)
    {
        // InCastle is not read here, so the caller must choose the map that fits the person; the
        // same X and Y on the other map would give another place. The tag marks the object as a
        // person for the hero's controller.
        var o = new GameObject(host, who.ObjectName, parent) { Tag = RPGmoveController.HumanTag };
        o.Transform.Position = map.World(who.X, who.Y);
        o.Transform.LocalScale = new Vector3(PersonScale, PersonScale, 1);
        var sheet = who.Look is null ? RpgFigures.Scarecrow() : RpgFigures.Person(who.Look);
        Figure(o, sheet);
        var reach = o.AddComponent<BoxCollider2D>();
        reach.IsTrigger = true;
        // Collider sizes are local and grow with the object's scale, so one cell is first turned
        // into local units. With a cell of 1.5 and a scale of 3 the unit is 0.5, the reach is 0.85
        // locally, and that comes out as 2.55 in the world, or 1.7 cells.
        float unit = map.Cell / PersonScale;
        // ReachCells is the full side of the square, so the hero is within reach up to 0.85 cells
        // from the centre along each axis.
        reach.Size = new Vector2(ReachCells * unit, ReachCells * unit);
        // The solid part is a separate child because it needs the wall layer and must not be a
        // trigger, while the parent keeps its tag and trigger. It is 0.7 cells wide, so the reach
        // stands out by (1.7 - 0.7) / 2 = 0.5 cells on each side and a hero stopped by the body is
        // still near enough to talk.
        var body = new GameObject(host, "Body", o) { Layer = RpgStageBuilder.WallLayer };
        body.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f * unit, 0.7f * unit);
        // The child is named by the controller's constant, so the name must not be replaced by a
        // literal that could drift from it.
        var bubble = new GameObject(host, RPGmoveController.TalkCheckName, o);
        // The offset is multiplied by the person's scale, so it amounts to 0.27 and 0.42 in the
        // parent's units.
        bubble.Transform.LocalPosition = new Vector3(0.09f, 0.14f, 0);
        var br = bubble.AddComponent<SpriteRenderer>();
        br.Sprite = TalkBubble();
        // The bubble uses the hero's sorting layer, which puts it in front of the people layer
        // where the figures are drawn.
        br.SortingLayer = RpgStageBuilder.HeroLayer;
        br.SortingOrder = 5;
        bubble.SetActive(false);

        var talk = o.AddComponent<HumanTalkConversation>();
        talk.humanName = who.Name;
        (talk.message, talk.messageSecond, talk.messageThird) = (who.Line1, who.Line2, who.Line3);
        (talk.compMassege, talk.compMassegeSecond, talk.compMassegeThird) = (who.Comp1, who.Comp2, who.Comp3);
        talk.gMane = manager;
        // The labels are set before the conversation is returned, so callers receive it ready to
        // write to the window.
        labels.Wire(talk);
        return talk;
    }

    /// <summary>
    /// The first frame is set at once so that there is a picture before the idle clip, slow at 1.6
    /// frames a second, takes over. The people layer lies behind the hero's.
    /// </summary>
    private static void Figure(GameObject o, SpriteSheet sheet)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Frame = sheet[0];
        r.SortingLayer = RpgStageBuilder.PeopleLayer;
        var animator = o.AddComponent<Animator>();
        animator.AddState("Idle", SpriteClip.Create("Idle", sheet.Frames, 1.6f));
        animator.DefaultState = "Idle";
    }

    /// <summary>A crop on the farm or a weed in the town: one tile that fades when taken, its collider switched off.</summary>
    public static HumanTalkConversation TakeItem(GameHost host, GameObject parent, string name, RpgMap map, int x, int y, int tile, SpriteSheet tiles,
        RPGGameSceneManager manager, RpgMessageLabels labels, bool crop)
    {
        // Crops and weeds share one tag; what tells them apart is the pair of flags set further
        // down.
        var o = new GameObject(host, name, parent) { Tag = RPGmoveController.TakeItemTag };
        o.Transform.Position = map.World(x, y);
        // A tile measures one unit locally, so scaling by the cell size makes it as large as the
        // tiles of the stage, which are scaled the same way.
        o.Transform.LocalScale = new Vector3(map.Cell, map.Cell, 1);
        var t = o.AddComponent<Tilemap>();
        t.Tiles = tiles.Frames;
        // The map must have its single cell before a tile can be put into it.
        t.Resize(1, 1);
        t.SetTile(0, 0, tile);
        t.SortingLayer = RpgStageBuilder.StandingLayer;
        // A trigger: the hero walks over crops and weeds and finds them within reach.
        o.AddComponent<TilemapCollider2D>().IsTrigger = true;
        var talk = o.AddComponent<HumanTalkConversation>();
        talk.humanName = "ざんぽ";
        // Only the first line is given here; the second, the third and the thanks are not set by
        // this method.
        talk.message = crop ? "「さくもつをとった！」" : "「クサをぬいた！」";
        // Exactly one of the two flags is true: crop = true marks a farm item, crop = false a weed
        // for the cleaning errand.
        talk.isFarmTakeItem = crop;
        talk.isCleanUpItem = !crop;
        talk.gMane = manager;
        labels.Wire(talk);
        return talk;
    }

    /// <summary>
    /// Drawn once under a fixed key and shared by the people, so a change to the returned sprite
    /// would show on every bubble.
    /// </summary>
    private static Sprite TalkBubble() => SpriteCache.Get("RpgTalkBubble", () =>
    {
        var p = new ShapePainter(8, 8) { Crisp = true };
        var key = new Dictionary<char, Color> { ['O'] = Color.FromHex("#2b2330"), ['W'] = Color.White, ['R'] = Color.FromHex("#ff5a5f") };
        // Eight rows of eight characters fill the 8 by 8 painter exactly. O, W and R are looked up
        // in the key, while the dot has no entry there.
        PixelPattern.Paint(p, new[] { ".OOOOOO.", "OWWRRWWO", "OWWRRWWO", "OWWRRWWO", "OWWWWWWO", "OWWRRWWO", ".OOOOOO.", "...OO..." }, key);
        var s = p.ToSprite("RpgTalkBubble", 0.5f, 0f, RpgFigures.PixelsPerUnit);
        s.PixelArt = true;
        return s;
    });
}

/// <summary>The message window's four labels, handed to every conversation.</summary>
public sealed record RpgMessageLabels(Label NameText, Label MessageText, Label MessageSecondText, Label MessageThirdText)
{
    /// <summary>
    /// Hands over references to the labels, not their text, so conversations wired from the same
    /// record overwrite each other's words in the one window.
    /// </summary>
    public void Wire(HumanTalkConversation talk)
    {
        talk.nameText = NameText;
        talk.messageText = MessageText;
        talk.messageSecondText = MessageSecondText;
        talk.messageThirdText = MessageThirdText;
    }
}
