/*
 * Builds the screens between the chase menu and a chase: a map with three course cards, a
 * difficulty panel for each course, and two tinted backdrops. All six hang directly under the menu
 * object, are stored in Title's fields and start hidden; the buttons are bound to Title's
 * handlers, so this class settles only look and wiring. The backdrops are made first so that the
 * panels made after them lie on top. The difficulty panels share one helper and differ in name,
 * colour and handlers.
 */
using Zanpo.Engine.UI;
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class CourseMapPanelBuilder
{
    /// <summary>
    /// Smaller than the 1220 by 640 backdrops, and set 20 higher, so a backdrop stays visible round
    /// the panel: 140 at each side, 40 above and 80 below.
    /// </summary>
    private static readonly Vector2 DifficultyBoardSize = new(940, 520);

    /// <summary>The course map, the horror and classroom backdrops, and the three difficulty panels.</summary>
    internal static void Build(HubParts hub, GameObject menu)
    {
        var t = hub.Title;

        var horrorBack = UiFactory.Panel(menu, "horrorBackImage", BoardPosition, BoardSize, Color.FromHex("#2a1f45"), 28);
        horrorBack.Outline = Color.FromHex("#6b4a8e");
        horrorBack.OutlineWidth = 6;
        // At 1180 by 600 the picture leaves a margin of 20 inside the panel, which keeps the
        // outline clear, and its partial alpha lets the panel's colour tone it down.
        MenuUi.Picture(horrorBack.GameObject, "horrorArt", CourseArt.Horror(), new Vector2(0, 0), new Vector2(1180, 600)).Color = Color.White.WithAlpha(0.55f);
        var classBack = UiFactory.Panel(menu, "classRoomBackImage", BoardPosition, BoardSize, Color.FromHex("#f3dcae"), 28);
        classBack.Outline = Palette.Wood;
        classBack.OutlineWidth = 6;
        MenuUi.Picture(classBack.GameObject, "classRoomArt", CourseArt.ClassRoom(), new Vector2(0, 0), new Vector2(1180, 600)).Color = Color.White.WithAlpha(0.55f);

        // Despite its name, mapButton is a whole screen. Title receives the layer, so switching it
        // takes the board and cards along.
        var (map, mapBoard) = Screen(menu, "mapButton", "コースを えらんでね", Color.FromHex("#eaf7ff"));
        CourseCard(hub, mapBoard, nameof(Title.TownCourseButton), "まち", CourseArt.Town(), new Vector2(-390, 30), t.TownCourseButton);
        CourseCard(hub, mapBoard, nameof(Title.HorrorCouseButton), "おばけやしき", CourseArt.Horror(), new Vector2(0, 30), t.HorrorCouseButton);
        CourseCard(hub, mapBoard, nameof(Title.ClassRoomCouseButton), "きょうしつ", CourseArt.ClassRoom(), new Vector2(390, 30), t.ClassRoomCouseButton);
        BackToMenu(hub, mapBoard, "mapButton");

        // Each pair holds a handler's name and the method itself. The name also becomes the
        // button's object name, so the two must be changed together.
        var town = Difficulty(hub, menu, "courseButton", "まち", Color.FromHex("#eaf7ff"),
            (nameof(Title.OnTrainingClick), t.OnTrainingClick), (nameof(Title.OnNormalClick), t.OnNormalClick), (nameof(Title.OnHardClick), t.OnHardClick));
        // Only the town panel has this extra button. It fits between the reward lines, which end
        // at y -50, and the back button, which starts at -177.
        Entry(town, nameof(Title.TraningAnnounce), "はじめてなら れんしゅうから！", hub.OrangeButton, new Vector2(0, -115), new Vector2(520, 70),
            nameof(Title.TraningAnnounce), t.TraningAnnounce, fontSize: 28);
        var horror = Difficulty(hub, menu, "horrorCourseButton", "おばけやしき", Color.FromHex("#d8c8f0"),
            (nameof(Title.HorrorTrainingStart), t.HorrorTrainingStart), (nameof(Title.HorrorNormalStart), t.HorrorNormalStart), (nameof(Title.HorroHardStart), t.HorroHardStart));
        var classRoom = Difficulty(hub, menu, "classRoomCourseButton", "きょうしつ", Color.FromHex("#d8f0d0"),
            (nameof(Title.TrainingClassRoomStart), t.TrainingClassRoomStart), (nameof(Title.NomalClassRoomStart), t.NomalClassRoomStart), (nameof(Title.HardClassRoomStart), t.HardClassRoomStart));

        t.horrorBackImage = horrorBack.GameObject;
        t.classRoomBackImage = classBack.GameObject;
        t.mapButton = map;
        t.courseButton = town;
        t.horrorCourseButton = horror;
        t.classRoomCourseButton = classRoom;
        // A panel left out of this list would lie over the mode buttons as soon as the menu
        // opened.
        foreach (var panel in new[] { horrorBack.GameObject, classBack.GameObject, map, town, horror, classRoom }) panel.SetActive(false);
    }

    /// <summary>
    /// The handler string names both the button object and its click. The picture ends 112.5 below
    /// the card's centre and the caption tag starts at 115, so the tag hangs just outside the
    /// button's own rectangle.
    /// </summary>
    private static void CourseCard(HubParts hub, GameObject board, string handler, string caption, Sprite art, Vector2 position, Action run)
    {
        var button = MenuUi.PictureButton(board, handler, art, position, new Vector2(360, 225));
        button.OnClick(handler, run);
        // The caption looks like a button, so it catches the pointer for its card (a press on it reaches the card's button).
        var tag = UiFactory.Panel(button.GameObject, "captionBack", new Vector2(0, -150), new Vector2(300, 70), Palette.ButtonBlue, 24);
        var label = UiFactory.Label(tag.GameObject, "Text", caption, Vector2.Zero, new Vector2(290, 64), 38, Color.White);
        label.Outline = Palette.ZanpoHair;
        label.OutlineWidth = 3;
    }

    /// <summary>One course's difficulty panel: training, normal and hard with their rewards, and back to the menu.</summary>
    private static GameObject Difficulty(HubParts hub, GameObject menu, string name, string course, Color color,
        (string Handler, Action Run) training, (string Handler, Action Run) normal, (string Handler, Action Run) hard)
    {
        var board = MenuUi.Board(menu, name, BoardPosition + new Vector2(0, 20), DifficultyBoardSize, color);
        var go = board.GameObject;
        MenuUi.Heading(go, name + "Heading", course + " の むずかしさ", new Vector2(0, 205), new Vector2(700, 70), 46);
        (string Caption, string Reward, Sprite Face, (string Handler, Action Run) Start)[] levels =
        {
            ("れんしゅう", "クリアで 300コイン", hub.BlueButton, training),
            ("ふつう", "クリアで 600コイン", hub.GreenButton, normal),
            ("むずかしい", "クリアで 900コイン", hub.RedButton, hard),
        };
        for (int i = 0; i < levels.Length; i++)
        {
            var (caption, reward, face, start) = levels[i];
            // Gives -300, 0 and 300; with buttons 270 wide that leaves gaps of 30.
            var x = -300 + i * 300;
            Entry(go, start.Handler, caption, face, new Vector2(x, 60), new Vector2(270, 130), start.Handler, start.Run, fontSize: 40);
            // The reward is caption text only. The same 300, 600 and 900 are also written on the
            // third rule page, so a changed reward means editing both.
            MenuUi.Text(go, start.Handler + "Reward", reward, new Vector2(x, -30), new Vector2(280, 40), 26);
        }
        // The default place suits a full-size board; here x -470 is the very edge of the 940-wide
        // panel, so the button is moved inward.
        BackToMenu(hub, go, name, new Vector2(-340, -215));
        return go;
    }

    /// <summary>
    /// Several panels use this one handler, so the panel's name is put in front to keep the objects
    /// apart, as in "mapButton.CanselCourseSelect". A null position means the corner of a full-size
    /// board.
    /// </summary>
    private static void BackToMenu(HubParts hub, GameObject board, string panel, Vector2? position = null) =>
        Entry(board, panel + "." + nameof(Title.CanselCourseSelect), "もどる", hub.GreyButton, position ?? new Vector2(-470, -272), new Vector2(220, 76),
            nameof(Title.CanselCourseSelect), hub.Title.CanselCourseSelect);
}
