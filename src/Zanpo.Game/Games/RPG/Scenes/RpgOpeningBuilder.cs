/*
 * Assembles the opening: a stage box with its own camera and two figures, a message window, six
 * full-screen tap prompts and a hint, plus the voices. Build does no sequencing itself; it hands
 * the parts to the scene manager's fields and binds prompt i to the manager's step i, so each tap
 * passes control back to the manager. Prompts and hint start hidden and wait to be switched on.
 * The audio service must be available before the call, since the voices are looked up at the end.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Sprites;
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Games.RPG.Audio;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Games.RPG.Scenes;

/// <summary>
/// The opening's stage set "openingBox" in the castle's throne room (its own camera, the wooden
/// teacher, Zanpo running in and out) and its message window with the six tap prompts.
/// </summary>
public static class RpgOpeningBuilder
{
    /// <summary>Where the stage set stands: over the castle's carpet, below the throne.</summary>
    public static readonly Vector3 StagePosition = new(1f, 6f, 0);

    /// <summary>
    /// Both places are relative to the stage box, so with the box at (1, 6) the teacher stands at
    /// (1, 8.4) in the world. Zanpo's start height comes from the manager, so the two classes share
    /// one value.
    /// </summary>
    public static readonly Vector3 TeacherLocal = new(0, 2.4f, 0), ZanpoStartLocal = new(0, RPGGameSceneManager.OpeningAwayY, 0);

    /// <summary>
    /// Names for the steps array in Build, matched by index and spelled like the manager's methods.
    /// The loop runs over steps, so this array must not be shorter.
    /// </summary>
    public static readonly string[] StepHandlers = { "OpeningSecond", "OpeningThird", "OpeningFour", "OpeningFive", "OpeninSix", "OpeningEnd" };

    public static void Build(GameHost host, GameObject canvas, RPGGameSceneManager manager)
    {
        var box = new GameObject(host, "openingBox");
        box.Transform.Position = StagePosition;
        var camObj = new GameObject(host, "OpeningCamera", box);
        // The camera is a child of the box, so moving StagePosition moves the view with the
        // figures. The offset of -10 in z sets it back from the sprites, which stand at z 0.
        camObj.Transform.LocalPosition = new Vector3(0, 0.4f, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.Orthographic = true;
        // View size and pixel snapping come from the scene builder, which keeps the opening at the
        // same scale as the values defined there.
        cam.OrthographicSize = RPGSceneBuilder.ViewSize;
        cam.PixelSnap = RPGSceneBuilder.PixelSnap;
        cam.ClearMode = ClearMode.SolidColor;
        cam.BackgroundColor = Color.FromHex("#1a1420");
        cam.Depth = 1;

        var teacher = new GameObject(host, "OpeningTeacher", box);
        teacher.Transform.LocalPosition = TeacherLocal;
        teacher.Transform.LocalScale = new Vector3(3, 3, 1);
        var teacherSheet = RpgFigures.Teacher();
        var tr = teacher.AddComponent<SpriteRenderer>();
        tr.Frame = teacherSheet[0];
        tr.SortingLayer = RpgStageBuilder.HeroLayer;
        var ta = teacher.AddComponent<Animator>();
        ta.AddState("Idle", SpriteClip.Create("Idle", teacherSheet.Frames, 3f));

        var zanpo = new GameObject(host, "openingZanpo", box);
        zanpo.Transform.LocalPosition = ZanpoStartLocal;
        zanpo.Transform.LocalScale = new Vector3(3, 3, 1);
        var sheet = RpgFigures.Hero();
        var zr = zanpo.AddComponent<SpriteRenderer>();
        // The factor 2 steps over two frames per facing, so this is the first frame of the upward
        // row. It gives the renderer a picture before the animator supplies one.
        zr.Frame = sheet[RpgFigures.FaceUp * 2];
        zr.SortingLayer = RpgStageBuilder.HeroLayer;
        var za = zanpo.AddComponent<Animator>();
        za.AddState("FaceUp", SpriteClip.Create("FaceUp", sheet.Row(RpgFigures.FaceUp), 6f));
        za.AddState("RunDown", SpriteClip.Create("RunDown", sheet.Row(RpgFigures.FaceDown), 8f));
        // The default is also the state chosen while "Down" is false, so the figure starts facing
        // up with no change of state. Setting "Down" to true switches to the run, and false brings
        // it back, from whichever state is playing.
        za.DefaultState = "FaceUp";
        za.AddBool("Down");
        za.AddTransitionFromAny("RunDown").WhenBool("Down", true);
        za.AddTransitionFromAny("FaceUp").WhenBool("Down", false);

        manager.openingBox = box;
        manager.openingZanpo = zanpo;

        var (window, name, lines, _) = RpgCanvasBuilder.MessageWindow(canvas, "openingMessageWindow", "", null, "openingNameText",
            new[] { "messageList0", "messageList1", "messageList2" }, "OpeningWindowArrow");
        manager.openingMessageWindow = window;
        manager.openingNameText = name;
        // The lines keep the order of the names given above, so messageList[0] is "messageList0".
        manager.messageList.AddRange(lines);

        // The order here is the order of the prompts in opningTalkSkipList, so it must stay in
        // line with StepHandlers.
        Action[] steps = { manager.OpeningSecond, manager.OpeningThird, manager.OpeningFour, manager.OpeningFive, manager.OpeninSix, manager.OpeningEnd };
        for (int i = 0; i < steps.Length; i++)
        {
            // The element is made with no size and then stretched, so it covers the canvas at
            // whatever size that has.
            var prompt = UiFactory.Element(canvas, "opningTalkSkipList" + i, Vector2.Zero, Vector2.Zero);
            prompt.GetComponent<RectTransform>()!.Stretch();
            // An alpha of 0.01 is practically invisible but still gives the button an image over
            // the whole screen to be tapped.
            prompt.AddComponent<Image>().Color = Color.Black.WithAlpha(0.01f);
            prompt.AddComponent<Button>().OnClick(StepHandlers[i], steps[i]);
            prompt.AddComponent<KeyHoldButtonClick>().Keys = new[] { Engine.Input.Key.Space, Engine.Input.Key.Enter };
            var arrow = RpgCanvasBuilder.Arrow(prompt, "Arrow", new Vector2(-80, 50));
            // The arrow is switched on for good; being a child, it appears and vanishes with its
            // prompt.
            arrow.SetActive(true);
            prompt.SetActive(false);
            manager.opningTalkSkipList.Add(prompt);
        }
        var hint = UiFactory.Label(canvas, "talkSkipAnnounce", "タップでつぎへ", new Vector2(-220, 50), new Vector2(220, 40), 24, Color.White, anchor: new Vector2(1, 0));
        hint.Outline = Palette.PanelDark;
        hint.GameObject.AddComponent<TalkSkipFlash>();
        hint.GameObject.SetActive(false);
        manager.talkSkipAnnounce = hint.GameObject;

        var sounds = host.Service<AudioSystem>().Sounds;
        // Voices are added in the order of OpeningVoices, so an index into openingTalkVoice
        // follows that array.
        foreach (var voice in RpgSounds.OpeningVoices) manager.openingTalkVoice.Add(sounds.Get(voice));
    }
}
