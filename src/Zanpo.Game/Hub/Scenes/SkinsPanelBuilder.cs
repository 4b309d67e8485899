/*
 * Builds the screen for picking the hero's look, the chasers' look and the camera distance. Build
 * lays out the tabs, intro, two lists, camera row and enter button on one board, then hands the
 * resulting objects to a SkinSelect component, whose methods the tab and enter buttons run.
 * PlayerList and EnemyList work alike: each puts its own component on a layer, makes its entries
 * through SkinEntry and stores the returned picture and frame in that component's fields. The menu
 * and modes objects must exist before Build runs, and the finished panel is left inactive in
 * Title.skinButton.
 */
using Zanpo.Game.Content;
using Zanpo.Game.Hub.Content;
using static Zanpo.Game.Hub.Scenes.HubUi;

namespace Zanpo.Game.Hub.Scenes;

internal static class SkinsPanelBuilder
{
    /// <summary>
    /// The skin panel, "skinButton": tabs for the hero's and the chasers' lists, each entry with
    /// its highlight and a large picture on the right, the locked chaser entry, the near and
    /// distant camera choice, and the enter button. The lists open on fixed defaults (Zanpo, the
    /// locked entry) and show the skins the flags hold whenever they open.
    /// </summary>
    internal static void Build(HubParts hub, GameObject menu, GameObject modes)
    {
        var t = hub.Title;
        // The panel is what gets switched on and off and carries SkinSelect; the board is the
        // surface the controls are placed on.
        var (panel, board) = Screen(menu, "skinButton", "スキン・カメラ", Color.FromHex("#f3f0ff"));
        var skins = panel.AddComponent<SkinSelect>();

        // Each tab frame shares its button's centre but is 22 wider and 20 taller, which leaves a
        // rim of 11 at the sides and 10 above and below. It is made before the button so that the
        // button draws over it.
        var playerTabFrame = MenuUi.Highlight(board, "playerButton", new Vector2(-440, 188), new Vector2(272, 100), ChosenFrame);
        Entry(board, nameof(SkinSelect.OnPlayerSkinSelect), "じぶん", hub.BlueButton, new Vector2(-440, 188), new Vector2(250, 80), nameof(SkinSelect.OnPlayerSkinSelect), skins.OnPlayerSkinSelect, fontSize: 36);
        var enemyTabFrame = MenuUi.Highlight(board, "enemyButton", new Vector2(-170, 188), new Vector2(272, 100), ChosenFrame);
        Entry(board, nameof(SkinSelect.OnEnemySkinSelect), "おに", hub.RedButton, new Vector2(-170, 188), new Vector2(250, 80), nameof(SkinSelect.OnEnemySkinSelect), skins.OnEnemySkinSelect, fontSize: 36);
        // Both announcements occupy the same spot, so no more than one should be active at a time.
        var playerAnnounce = MenuUi.Text(board, "playerAnnounce", "じぶんの みためを えらんでね", new Vector2(260, 188), new Vector2(560, 50), 32);
        var enemyAnnounce = MenuUi.Text(board, "enemyAnnounce", "おにの みためを えらんでね", new Vector2(260, 188), new Vector2(560, 50), 32);

        // A layer of its own lets the two portraits and the text be switched together through
        // skinAnnounce.
        var intro = MenuUi.Layer(board, "skinAnnounce");
        MenuUi.Picture(intro, "introHero", SkinPortraits.Paint(Skin.Cat), new Vector2(-300, 30), new Vector2(170, 170));
        MenuUi.Picture(intro, "introChaser", SkinPortraits.Paint(Skin.Zombie, chaser: true), new Vector2(300, 30), new Vector2(170, 170));
        MenuUi.Text(intro, "introText", "うえの ボタンで\nじぶんか おにを えらんでね", new Vector2(0, 30), new Vector2(420, 120), 32);

        var players = PlayerList(board);
        var enemies = EnemyList(board);
        var camera = CameraChoice(hub, board);
        _ = camera;

        Entry(board, nameof(SkinSelect.OnEnterButton), "けってい", hub.OrangeButton, new Vector2(470, -272), new Vector2(220, 76),
            nameof(SkinSelect.OnEnterButton), skins.OnEnterButton);

        skins.skinAnnounce = intro;
        // playerButton and enemyButton receive the highlight frames, not the clickable tabs, so
        // switching one off removes the highlight and leaves its tab in place.
        skins.playerButton = playerTabFrame.GameObject;
        skins.enemyButton = enemyTabFrame.GameObject;
        skins.playerAnnounce = playerAnnounce.GameObject;
        skins.enemyAnnounce = enemyAnnounce.GameObject;
        skins.modeSelect = modes;
        skins.skinSelect = panel;
        skins.playerSkinList = players.GameObject;
        skins.enemySkinList = enemies.GameObject;
        skins.titleCanvas = hub.Canvas;
        // The music buttons are built after this panel, so they cannot be assigned yet. This
        // callback is queued for when they exist and fills both fields at once; it has to be added
        // before MusicButtonsBuilder runs.
        hub.MusicButtonUsers.Add((bgm, mute) => (skins.bgmButton, skins.muteButton) = (bgm, mute));
        // With these four off, the builder leaves neither tab marked as chosen and shows neither
        // announcement.
        foreach (var hidden in new[] { playerTabFrame.GameObject, enemyTabFrame.GameObject, playerAnnounce.GameObject, enemyAnnounce.GameObject })
            hidden.SetActive(false);

        t.skinButton = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the hero's list and returns its component, from which Build takes the GameObject for
    /// SkinSelect.playerSkinList.
    /// </summary>
    private static PlayerSkinList PlayerList(GameObject board)
    {
        var layer = MenuUi.Layer(board, "playerSkinList");
        var list = layer.AddComponent<PlayerSkinList>();
        (Skin Skin, string Field, string Handler, Action Run)[] entries =
        {
            (Skin.Zanpo, "playerZanpo", nameof(PlayerSkinList.PlayerZanpoSkin), list.PlayerZanpoSkin),
            (Skin.Akaoni, "playerAkaoni", nameof(PlayerSkinList.PlayerAkaoniSkin), list.PlayerAkaoniSkin),
            (Skin.Zombie, "playerZombie", nameof(PlayerSkinList.PlayerZombieSkin), list.PlayerZombieSkin),
            (Skin.Cat, "playerCat", nameof(PlayerSkinList.PlayerCatSkin), list.PlayerCatSkin),
            (Skin.Baby, "playerBaby", nameof(PlayerSkinList.PlayerBabySkin), list.PlayerBabySkin),
        };
        // Results are collected in the order of entries, and the assignments after the loop pick
        // them out by index. Adding, removing or moving an entry means changing those indexes too,
        // or a skin's button would light up another skin's frame and picture.
        var made = new List<(GameObject Image, GameObject Frame)>();
        for (int i = 0; i < entries.Length; i++)
        {
            var (skin, field, handler, run) = entries[i];
            var portrait = SkinPortraits.Paint(skin);
            // Portraits of 136 stand 150 apart, from x = -500 for the first to x = 100 for the
            // fifth. That row ends at 176 with its frame, clear of the large caption, which starts
            // at 200. Only index 0, Zanpo, starts chosen.
            made.Add(SkinEntry(layer, field, handler, run, portrait, LargeCaption(skin, chaser: false), SkinLook.DisplayName(skin),
                new Vector2(-500 + i * 150, 40), 136, i == 0));
        }
        (list.playerZanpoImage, list.playerZanpoButton) = made[0];
        (list.playerAkaoniImage, list.playerAkaoniButton) = made[1];
        (list.playerZombieImage, list.playerZombieButton) = made[2];
        (list.playerCatImage, list.playerCatButton) = made[3];
        (list.playerBabyImage, list.playerBabyButton) = made[4];
        return list;
    }

    /// <summary>
    /// Same scheme as PlayerList with the chaser portraits, plus a sixth entry that is made
    /// separately after the loop because it has no Skin of its own.
    /// </summary>
    private static EnemySkinList EnemyList(GameObject board)
    {
        var layer = MenuUi.Layer(board, "enemySkinList");
        var list = layer.AddComponent<EnemySkinList>();
        (Skin Skin, string Field, string Handler, Action Run)[] entries =
        {
            (Skin.Zanpo, "enemyZanpo", nameof(EnemySkinList.EnemyZanpoSkin), list.EnemyZanpoSkin),
            (Skin.Akaoni, "enemyAkaoni", nameof(EnemySkinList.EnemyAkaoniSkin), list.EnemyAkaoniSkin),
            (Skin.Zombie, "enemyZombie", nameof(EnemySkinList.EnemyZombieSkin), list.EnemyZombieSkin),
            (Skin.Cat, "enemyCat", nameof(EnemySkinList.EnemyCatSkin), list.EnemyCatSkin),
            (Skin.Baby, "enemyBaby", nameof(EnemySkinList.EnemyBabySkin), list.EnemyBabySkin),
        };
        // The index order matters here as well: made[0] to made[4] follow the rows of entries.
        var made = new List<(GameObject Image, GameObject Frame)>();
        for (int i = 0; i < entries.Length; i++)
        {
            var (skin, field, handler, run) = entries[i];
            // Six entries must fit where the hero's list has five, so the portraits shrink to 114
            // and the step to 125. The fifth is at x = -10 and the locked one at -510 + 625 = 115.
            // None of these starts chosen, because the locked entry does.
            made.Add(SkinEntry(layer, field, handler, run, SkinPortraits.Paint(skin, chaser: true), LargeCaption(skin, chaser: true), SkinLook.DisplayName(skin),
                new Vector2(-510 + i * 125, 40), 114, false));
        }
        (list.enemyZanpoImage, list.enemyZanpoButton) = made[0];
        (list.enemyAkaoniImage, list.enemyAkaoniButton) = made[1];
        (list.enemyZombieImage, list.enemyZombieButton) = made[2];
        (list.enemyCatImage, list.enemyCatButton) = made[3];
        (list.enemyBabyImage, list.enemyBabyButton) = made[4];

        // The teary Zanpo chaser is not offered yet: its entry is the locked one, which plays the default chaser.
        var (lockImage, lockFrame) = SkinEntry(layer, "enemyZanpoPienLock", nameof(EnemySkinList.EnemyZanpoPienLock), list.EnemyZanpoPienLock,
            SkinPortraits.PaintLocked(), "？？？", "？？？", new Vector2(-510 + 5 * 125, 40), 114, true, frameName: "enemyZanpoPienLockButton", imageName: "enemyZanpoPienLockImage");
        // The notice sits just under the large caption but belongs to the list layer, not to the
        // locked entry's picture layer. Hiding that picture therefore does not hide the notice,
        // which is why it gets a field of its own. It is left on to match the locked entry being
        // the one chosen at first.
        var notice = MenuUi.Text(layer, "enemyZanpoPienLock", "まだ えらべないよ\nいつもの おにが でてくるよ", new Vector2(390, -142), new Vector2(380, 56), 22);
        list.enemyZanpoPienLockImage = lockImage;
        list.enemyZanpoPienLockButton = lockFrame;
        list.enemyZanpoPienLock = notice.GameObject;
        return list;
    }

    /// <summary>
    /// The chaser suffix appears only under the large picture; the small name below each button is
    /// the plain display name in both lists.
    /// </summary>
    private static string LargeCaption(Skin skin, bool chaser) => SkinLook.DisplayName(skin) + (chaser ? " の おに" : "");

    /// <summary>One skin: its highlight frame, its button with a portrait and name, and its large picture on the right.</summary>
    private static (GameObject Image, GameObject Frame) SkinEntry(GameObject list, string field, string handler, Action run, Sprite portrait,
        string largeCaption, string name, Vector2 position, float size, bool chosen, string? frameName = null, string? imageName = null)
    {
        // The frame has to enclose both the portrait and the name under it, so it is taller than
        // wide and centred 14 lower. For size 136 it is 152 by 186 and reaches from 79 to -107
        // around the entry's centre, while the portrait's top is at 68 and the name's bottom at
        // -99.
        var frame = MenuUi.Highlight(list, frameName ?? field + "Button", position + new Vector2(0, -14), new Vector2(size + 16, size + 50), ChosenFrame);
        var button = MenuUi.PictureButton(list, handler, portrait, position, new Vector2(size, size));
        button.OnClick(handler, run);
        MenuUi.Text(list, handler + "Name", name, position + new Vector2(0, -size / 2 - 16), new Vector2(size + 10, 30), 22);

        // Every entry puts its large picture and caption at the same place on the right, so two
        // active at once would overlap. The layer groups them under one switch.
        var image = MenuUi.Layer(list, imageName ?? field + "Image");
        MenuUi.Picture(image, "picture", portrait, new Vector2(390, 40), new Vector2(220, 220));
        MenuUi.Text(image, "caption", largeCaption, new Vector2(390, -88), new Vector2(380, 40), 30);
        // Frame and large picture are one state and must be switched together. Callers should pass
        // chosen as true for a single entry per list.
        frame.GameObject.SetActive(chosen);
        image.SetActive(chosen);
        // Both parts are GameObjects, so swapping them would still compile; callers unpack the
        // picture first and the frame second.
        return (image, frame.GameObject);
    }

    /// <summary>The near and distant camera buttons with their highlights and captions.</summary>
    private static TitleCamera CameraChoice(HubParts hub, GameObject board)
    {
        var layer = MenuUi.Layer(board, "TitleCamera");
        var camera = layer.AddComponent<TitleCamera>();
        MenuUi.Text(layer, "cameraCaption", "カメラ", new Vector2(-530, -190), new Vector2(140, 50), 34);
        // As with the tabs, each frame is made before its button and is 20 larger in both
        // directions, leaving a rim of 10.
        var nearFrame = MenuUi.Highlight(layer, "cameraNear", new Vector2(-350, -190), new Vector2(236, 96), ChosenFrame);
        Entry(layer, nameof(TitleCamera.OnCameraNear), "ちかい", hub.BlueButton, new Vector2(-350, -190), new Vector2(216, 76), nameof(TitleCamera.OnCameraNear), camera.OnCameraNear);
        var farFrame = MenuUi.Highlight(layer, "TitleCamera.cameraDistant", new Vector2(-110, -190), new Vector2(236, 96), ChosenFrame);
        Entry(layer, nameof(TitleCamera.OnCameraDistant), "とおい", hub.BlueButton, new Vector2(-110, -190), new Vector2(216, 76), nameof(TitleCamera.OnCameraDistant), camera.OnCameraDistant);
        // The two descriptions share one position, so only one is readable at a time. Nothing is
        // switched here; TitleCamera receives both texts and both frames below.
        var nearText = MenuUi.Text(layer, "nearText", "ざんぽの ちかくから みる", new Vector2(180, -190), new Vector2(320, 50), 26);
        var farText = MenuUi.Text(layer, "distantText", "とおくから みわたす", new Vector2(180, -190), new Vector2(320, 50), 26);
        camera.cameraNear = nearFrame.GameObject;
        camera.cameraDistant = farFrame.GameObject;
        camera.nearText = nearText.GameObject;
        camera.distantText = farText.GameObject;
        return camera;
    }
}
