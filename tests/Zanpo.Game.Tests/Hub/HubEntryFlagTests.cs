/*
 * Checks which public static bool flags each hub handler writes and which scene it loads. Table
 * holds the expected result per handler, Entries hands xUnit just the names, and the theory looks
 * the row up again and calls the handler on a fresh hub, once from each starting value. Flags
 * finds the fields by reflection, so a flag that a row doesn't mention is checked too. The later
 * tests click through whole sequences, where static flags outlive a reload of the hub and one
 * choice can affect the next.
 */
using System.Reflection;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Games.Sumo;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>
/// Every hub entry against the table of what it writes: run from all flags true and from all
/// false, the named flags must end as listed and every other flag must keep its value; the
/// entry's scene (or none) must load.
/// </summary>
[Collection(FlagCollection.Name)]
public class HubEntryFlagTests
{
    /// <summary>
    /// Flags searches these types alone. A bool flag in another class would go unchecked, and a row
    /// naming one would fail the theory's Assert.Contains, so a new flag owner has to be added
    /// here.
    /// </summary>
    private static readonly Type[] Owners =
    {
        typeof(Title), typeof(TitleCoinCounter), typeof(TitleCamera), typeof(PlayerSkinList), typeof(EnemySkinList),
        typeof(OniTaijiSetting), typeof(SumouBattleGameSceneManager),
    };

    /// <summary>
    /// The order matters: SharedReset takes the first three, several rows add Weapons[3] by index,
    /// and the weapon rows pair each entry with the handler at the same position.
    /// </summary>
    private static readonly string[] Weapons = { "OniTaijiSetting.isBazookaTaiji", "OniTaijiSetting.isShoppingCartTaiji", "OniTaijiSetting.isHomeRunBatTaiji", "OniTaijiSetting.isBobunMegaTaiji" };
    private static readonly string[] Modes = { "Title.isOniGokko", "Title.isOniTaiji", "Title.isParkBattle" };
    /// <summary>
    /// Seven flags: the three modes, isTDMokujin and the first three weapons. The fourth weapon is
    /// left out, so a row that expects it cleared appends it.
    /// </summary>
    private static readonly string[] SharedReset = Modes.Append("Title.isTDMokujin").Concat(Weapons.Take(3)).ToArray();
    /// <summary>
    /// Three town courses, three horror courses, then three class rooms. ClassRooms skips the first
    /// six, so a course inserted earlier would shift what it holds.
    /// </summary>
    private static readonly string[] Courses = { "Title.isTraning", "Title.isNormal", "Title.isHard", "Title.isHorrorT", "Title.isHorrorN", "Title.isHorrorH", "Title.isCrassRoomT", "Title.isCrassRoomN", "Title.isCrassRoomH" };
    private static readonly string[] ClassRooms = Courses.Skip(6).ToArray();
    /// <summary>
    /// Items, Tiers and the skin lists hold bare field names, which Q prefixes with the owner.
    /// Their order must match the handler arrays in Table, because the two are paired by index.
    /// </summary>
    private static readonly string[] Items = { "isMutekiItem", "isSmallItem", "isFastItem", "isBazookaItem", "isShoppingCart", "isHomeRunBat", "isInjection", "isDummyItem", "isToillet", "isBobunMega" };
    private static readonly string[] Tiers = { "isNomalSumou", "isHardSumou", "isVeryHardSumou", "isBossSumou", "isLastBossSumou", "isUraBoss", "isLegendSumou", "isGodSumou" };
    private static readonly string[] PlayerSkins = { "isPlayerZanpo", "isPlayerAkaoni", "isPlayerZombie", "isPlayerCat", "isPlayerBaby" };
    private static readonly string[] EnemySkins = { "isEnemyZanpo", "isEnemyAkaoni", "isEnemyZombie", "isEnemyCat", "isEnemyBaby", "isEnemyZanpoPien" };

    /// <summary>Writes: every listed flag false, then the ones after "=true" true.</summary>
    private static Dictionary<string, bool> Writes(IEnumerable<string> cleared, params string[] set)
    {
        // ToDictionary throws on a repeated key, so the lists joined for one row must not overlap.
        // A flag in set need not be in cleared: it is then simply added as true. An empty result
        // means that the handler may change no flag at all.
        var writes = cleared.ToDictionary(f => f, _ => false);
        foreach (var f in set) writes[f] = true;
        return writes;
    }

    private static string[] Q(string owner, IEnumerable<string> fields) => fields.Select(f => owner + "." + f).ToArray();

    /// <summary>
    /// One row per handler, with full "Owner.field" names as keys. A null scene means that the
    /// handler must not load anything. The plain rows are listed first, and the groups in which one
    /// choice excludes the others are built by loops.
    /// </summary>
    private static (string Component, string Handler, Dictionary<string, bool> Writes, string? Scene)[] Table()
    {
        var rows = new List<(string, string, Dictionary<string, bool>, string?)>
        {
            ("Title", "OnOniGokkoSelect", Writes(Weapons.Concat(Modes), "Title.isOniGokko"), null),
            ("Title", "OniGokkoCansel", Writes([]), null),
            ("Title", "OnPlayClick", Writes([]), null),
            ("Title", "TownCourseButton", Writes([]), null),
            ("Title", "HorrorCouseButton", Writes([]), null),
            ("Title", "ClassRoomCouseButton", Writes([]), null),
            ("Title", "CanselCourseSelect", Writes([]), null),
            ("Title", "OnTrainingClick", Writes(Courses, "Title.isTraning"), "TownScene"),
            ("Title", "TraningAnnounce", Writes(Courses, "Title.isTraning"), "TownScene"),
            ("Title", "OnNormalClick", Writes(Courses, "Title.isNormal"), "TownScene"),
            ("Title", "OnHardClick", Writes(Courses, "Title.isHard"), "TownScene"),
            ("Title", "HorrorTrainingStart", Writes(Courses, "Title.isHorrorT"), "HorrorScene"),
            ("Title", "HorrorNormalStart", Writes(Courses, "Title.isHorrorN"), "HorrorScene"),
            ("Title", "HorroHardStart", Writes(Courses, "Title.isHorrorH"), "HorrorScene"),
            ("Title", "TrainingClassRoomStart", Writes(Courses, "Title.isCrassRoomT"), "SchoolCrassRoom"),
            ("Title", "NomalClassRoomStart", Writes(Courses, "Title.isCrassRoomN"), "SchoolCrassRoom"),
            ("Title", "HardClassRoomStart", Writes(Courses, "Title.isCrassRoomH"), "SchoolCrassRoom"),
            ("Title", "OnOniTaijiSelect", Writes(Q("TitleCoinCounter", Items).Concat(Modes).Concat(ClassRooms), "PlayerSkinList.isPlayerZanpo"), null),
            ("Title", "OniTaijiCansel", Writes([]), null),
            ("Title", "OnigashimaSelect", Writes([]), null),
            ("Title", "OniTaijiPlay", Writes([], "Title.isOniTaiji"), "OniTaiji"),
            ("Title", "ParkBattleSelect", Writes(Weapons.Concat(Modes).Concat(Courses), "Title.isParkBattle"), "ParkBattle"),
            ("Title", "MiniGameSelect", Writes([]), null),
            ("Title", "MiniGameUnSelect", Writes([]), null),
            ("Title", "HideAndSeeKPlay", Writes(Modes.Concat(Weapons)), "DanchiBattle"),
            ("Title", "ZanpoRushSelect", Writes(Modes.Concat(Weapons), "Title.isTDMokujin"), "TowerDefense"),
            ("Title", "CraneGameSelect", Writes(Modes.Concat(Weapons)), "CraneGame"),
            ("Title", "BossRushClick", Writes(SharedReset.Append(Weapons[3])), "BossRush"),
            ("Title", "FoodAtctionClick", Writes(SharedReset.Append(Weapons[3])), "FoodPusher"),
            ("Title", "CardBattleButtonClick", Writes(SharedReset.Append(Weapons[3]), "Title.isCardBattle"), "CardBattle"),
            ("Title", "CardBossBattleButtonClick", Writes(SharedReset.Append(Weapons[3]).Append("Title.isCardBattle")), "CardBossBattle"),
            ("Title", "SumouBattleSelect", Writes(SharedReset.Append(Weapons[3]).Append("Title.isCardBattle")), null),
            ("Title", "SumouBattleAnnounce", Writes([]), null),
            ("Title", "SumouBattleAnnounceCansel", Writes([]), null),
            ("Title", "SumouBattleButtonClick", Writes([]), "SumouBattle"),
            ("Title", "RPGSelect", Writes([]), "RPGScene"),
            ("Title", "CoinBonusSelect", Writes([]), "CoinBonusScene"),
            ("Title", "TitanSelect", Writes([]), "ZanpoOfTitan"),
            ("Title", "FlyRunSelect", Writes([]), "ZanpuFlyRun"),
            ("Title", "PushZanpoSelect", Writes([]), "PushZanpo"),
            ("Title", "OnShopClick", Writes([]), null),
            ("Title", "OnSkinSlectClick", Writes([]), null),
            ("Title", "AudioSoundNotPlay", Writes(["Title.isBGM"]), null),
            ("Title", "AudioSoundPlay", Writes([], "Title.isBGM"), null),
        };
        // Handler i sets tier i and clears the other seven. For example, i = 5 pairs
        // SumouUraBossSelect with isUraBoss. The loop runs over Tiers, so both arrays need the
        // same length.
        string[] tierHandlers = { "SumouNomalSelect", "SumouHardSelect", "SumouVeryHardSelect", "SumouBossSelect", "SumouLastBossSelect", "SumouUraBossSelect", "SumouLegendBossSelect", "SumouGodBossSelect" };
        for (int i = 0; i < Tiers.Length; i++)
            rows.Add(("Title", tierHandlers[i], Writes(Q("SumouBattleGameSceneManager", Tiers), "SumouBattleGameSceneManager." + Tiers[i]), "SumouBattle"));

        // Same pairing for the ten items: i = 3 joins BazookaItemSelect to isBazookaItem and
        // expects the other nine false.
        string[] selects = { "MutekiItemSelect", "SmallItemSelect", "FastItemSelect", "BazookaItemSelect", "ShoppingCartItemSelect", "HomeRunBatItemSelect", "InjectionItemSelect", "DummyItemSelect", "ToilletItemSelect", "BobunMegaItemSelect" };
        for (int i = 0; i < Items.Length; i++)
            rows.Add(("TitleCoinCounter", selects[i], Writes(Q("TitleCoinCounter", Items), "TitleCoinCounter." + Items[i]), null));

        string[] players = { "PlayerZanpoSkin", "PlayerAkaoniSkin", "PlayerZombieSkin", "PlayerCatSkin", "PlayerBabySkin" };
        for (int i = 0; i < players.Length; i++)
            rows.Add(("PlayerSkinList", players[i], Writes(Q("PlayerSkinList", PlayerSkins), "PlayerSkinList." + PlayerSkins[i]), null));

        string[] enemies = { "EnemyZanpoSkin", "EnemyAkaoniSkin", "EnemyZombieSkin", "EnemyCatSkin", "EnemyBabySkin", "EnemyZanpoPienSkin" };
        // isSmallEnemy is cleared along with the skins, so choosing a normal-sized enemy after a
        // small one must turn it off.
        var enemyFlags = Q("EnemySkinList", EnemySkins).Append("EnemySkinList.isSmallEnemy").ToArray();
        for (int i = 0; i < enemies.Length; i++)
        {
            var set = new List<string> { "EnemySkinList." + EnemySkins[i] };
            // Positions 3 and 4 are the cat and the baby, which also count as small. The cat row
            // therefore expects isEnemyCat and isSmallEnemy true and the five other skins false.
            if (i is 3 or 4) set.Add("EnemySkinList.isSmallEnemy");
            rows.Add(("EnemySkinList", enemies[i], Writes(enemyFlags, set.ToArray()), null));
        }
        // The locked entry clears the whole group and sets nothing, so no enemy skin flag is left
        // on.
        rows.Add(("EnemySkinList", "EnemyZanpoPienLock", Writes(enemyFlags), null));

        rows.Add(("TitleCamera", "OnCameraDistant", Writes([], "TitleCamera.isDistant"), null));
        rows.Add(("TitleCamera", "OnCameraNear", Writes(["TitleCamera.isDistant"]), null));

        string[] weapons = { "BazookaTaijiSelect", "ShoppingCartTaijiSelect", "HomeRunBatTaijiSelect", "BobunMegaTaijiSelect" };
        for (int i = 0; i < weapons.Length; i++)
            rows.Add(("OniTaijiSetting", weapons[i], Writes(Weapons, Weapons[i]), null));
        // The two camera flags exclude each other: each handler sets its own and clears the other.
        rows.Add(("OniTaijiSetting", "OniTaijiCameraDistant", Writes(["OniTaijiSetting.isOniTaijiCameraNeer"], "OniTaijiSetting.isOniTaijiCameraDistant"), null));
        rows.Add(("OniTaijiSetting", "OniTaijiCameraNeer", Writes(["OniTaijiSetting.isOniTaijiCameraDistant"], "OniTaijiSetting.isOniTaijiCameraNeer"), null));
        rows.Add(("OniTaijiSetting", "AllCansel", Writes([]), null));
        rows.Add(("OniTaijiSetting", "OniTaijiHomeButton", Writes([]), null));
        return rows.ToArray();
    }

    /// <summary>
    /// Passes on the two names alone, which identify a row and keep each case readable in the test
    /// list.
    /// </summary>
    public static TheoryData<string, string> Entries()
    {
        var data = new TheoryData<string, string>();
        foreach (var row in Table()) data.Add(row.Component, row.Handler);
        return data;
    }

    /// <summary>
    /// Constants and readonly fields are left out because the theory writes to every field it gets
    /// from here. Properties are not found by GetFields, so a flag turned into a property would
    /// drop out of the check.
    /// </summary>
    private static IEnumerable<FieldInfo> Flags() =>
        Owners.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)).Where(f => f.FieldType == typeof(bool) && !f.IsLiteral && !f.IsInitOnly);

    /// <summary>
    /// Gives the short type name and the field name, the same form as the keys in Table.
    /// </summary>
    private static string NameOf(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_writes_exactly_its_flags_and_loads_its_scene(string component, string handler)
    {
        // Single throws if a component and handler pair appears twice, so a duplicated row can't
        // hide behind the first.
        var row = Table().Single(r => r.Component == component && r.Handler == handler);
        var flags = Flags().ToList();
        // A misspelt flag name in the table would otherwise never be looked up, and the row would
        // pass without checking it.
        foreach (var named in row.Writes.Keys) Assert.Contains(named, flags.Select(NameOf));

        // Both starts are needed: a clearing shows only from true and a setting only from false.
        // AudioSoundNotPlay, for example, must turn isBGM off in the first round, while the second
        // alone could not tell it from a handler that does nothing.
        foreach (bool start in new[] { true, false })
        {
            var hub = HubScene.AtPlaySelect();
            int loads = hub.Host.Scenes.LoadCount;
            // The flags are forced after the hub is set up, so nothing that opening and tapping it
            // may write can disturb the starting values.
            foreach (var f in flags) f.SetValue(null, start);

            // Hidden components count as well, since the handler is called directly without
            // opening the panel it belongs to.
            var owner = hub.Host.FindComponents<Component>(includeInactive: true).First(c => c.GetType().Name == component);
            Assert.True(OperationCaller.Call(owner, handler, hub.Host.Log));

            // The flags are compared before the next frame is stepped, so what runs in that frame
            // can't change the result.
            foreach (var f in flags)
            {
                // A listed flag must have its listed value, and any other must still have the
                // value it started with.
                bool expected = row.Writes.TryGetValue(NameOf(f), out bool written) ? written : start;
                Assert.True(expected == (bool)f.GetValue(null)!, $"{handler} from all {start}: {NameOf(f)} should be {expected}");
            }
            hub.Host.StepFrames(1);
            if (row.Scene is null)
            {
                // The load count catches a reload of the hub itself, which the active scene's name
                // alone would not reveal.
                Assert.Equal(loads, hub.Host.Scenes.LoadCount);
                Assert.Equal(GameScenes.Title, hub.Host.Scenes.ActiveSceneName);
            }
            else
            {
                Assert.Equal(row.Scene, hub.Host.Scenes.ActiveSceneName);
            }
            // A log line containing "threw" fails the entry even if its flags and scene came out
            // right.
            Assert.DoesNotContain(hub.Host.Log.Lines, l => l.Contains("threw"));
        }
    }

    /// <summary>
    /// Compares handler names only, not which component a button targets. A handler added to the
    /// table without a button in the scene fails here, unless it is one of the two exempted by
    /// name.
    /// </summary>
    [Fact]
    public void Every_entry_of_the_table_is_bound_to_a_button_of_the_hub()
    {
        var hub = HubScene.Open();
        var bound = hub.AllButtons.SelectMany(b => b.HandlerNames).ToHashSet();
        // The teary chaser is offered as the locked entry only, so its own skin button is not in the scene.
        var missing = Table().Select(r => r.Handler).Where(h => h is not "EnemyZanpoPienSkin" and not "AllCansel" && !bound.Contains(h)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Horror_normal_after_a_town_hard_play_leaves_only_its_own_course_flag()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnPlayClick));
        hub.Click(nameof(Title.TownCourseButton));
        hub.Click(nameof(Title.OnHardClick));
        Assert.Equal("TownScene", hub.Host.Scenes.ActiveSceneName);
        Assert.True(Title.isHard);

        // The flags are static, so isHard is still true after the reload and the horror choice has
        // to clear it.
        hub.Reload();
        hub.Tap();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnPlayClick));
        hub.Click(nameof(Title.HorrorCouseButton));
        Assert.True(hub.IsShown("horrorBackImage"));
        hub.Click(nameof(Title.HorrorNormalStart));

        Assert.Equal("HorrorScene", hub.Host.Scenes.ActiveSceneName);
        bool[] courses = { Title.isTraning, Title.isNormal, Title.isHard, Title.isHorrorT, Title.isHorrorN, Title.isHorrorH, Title.isCrassRoomT, Title.isCrassRoomN, Title.isCrassRoomH };
        // The fifth value is isHorrorN, the one course flag that may be on.
        Assert.Equal(new[] { false, false, false, false, true, false, false, false, false }, courses);
    }

    [Fact]
    public void The_oni_hunt_menu_clears_the_chosen_item_and_puts_the_main_character_back()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnShopClick));
        hub.Click(nameof(TitleCoinCounter.ToilletItemSelect));
        hub.Click(nameof(Zanpo.Game.Hub.ShopSelect.OnShopSelectClick));
        hub.Click(nameof(Title.OnSkinSlectClick));
        hub.Click(nameof(SkinSelect.OnPlayerSkinSelect));
        hub.Click(nameof(PlayerSkinList.PlayerCatSkin));
        hub.Click(nameof(SkinSelect.OnEnterButton));
        hub.Click(nameof(Title.OniGokkoCansel));
        // Confirms the starting point: an item is chosen and the cat has replaced the main
        // character. Without this the checks below could pass with nothing to reset.
        Assert.True(TitleCoinCounter.isToillet);
        Assert.False(PlayerSkinList.isPlayerZanpo);

        hub.OpenOniTaijiMap();

        Assert.Null(ChosenItemCaption.Chosen());
        Assert.True(PlayerSkinList.isPlayerZanpo);
        // The entry sets isPlayerZanpo without clearing the other skins, so both flags are true
        // here, in line with the row for OnOniTaijiSelect.
        Assert.True(PlayerSkinList.isPlayerCat);
        Assert.False(Title.isOniGokko);
        Assert.True(hub.IsShown("onitaijiMapSelect"));
        Assert.True(hub.Object("playWaitButton").ActiveSelf);
        Assert.False(hub.Object("playButton").ActiveSelf);
    }

    /// <summary>
    /// Follows the wait button: it stands in for the play button until a weapon is picked, and then
    /// the hunt can be started with that weapon's flag set.
    /// </summary>
    [Fact]
    public void The_weapon_panel_waits_for_a_weapon_before_it_can_start_the_hunt()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenOniTaijiMap();
        hub.Click(nameof(Title.OnigashimaSelect));
        Assert.False(hub.IsShown("bgmButton"));
        Assert.False(hub.IsShown("playButton"));

        hub.Click(nameof(OniTaijiSetting.ShoppingCartTaijiSelect));
        Assert.True(hub.IsShown("shoppingCartButton"));
        Assert.False(hub.IsShown("playWaitButton"));
        hub.Click(nameof(Title.OniTaijiPlay));

        Assert.Equal("OniTaiji", hub.Host.Scenes.ActiveSceneName);
        Assert.True(Title.isOniTaiji);
        Assert.True(OniTaijiSetting.isShoppingCartTaiji);
    }

    [Fact]
    public void Entering_the_rpg_right_after_a_chase_play_keeps_the_chase_mode()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnPlayClick));
        hub.Click(nameof(Title.TownCourseButton));
        hub.Click(nameof(Title.OnTrainingClick));
        hub.Reload();
        hub.Tap();
        hub.Click(nameof(Title.MiniGameSelect));
        hub.Click(nameof(Title.RPGSelect));
        Assert.Equal("RPGScene", hub.Host.Scenes.ActiveSceneName);
        // RPGSelect writes no flags, so the mode set by the earlier chase is still on.
        Assert.True(Title.isOniGokko);
    }
}
