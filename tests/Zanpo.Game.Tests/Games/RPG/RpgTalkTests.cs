/*
 * Checks what the hero does in the town: talking and searching, the two small quests and their
 * coins, the menu, and walking by button, key and finger. Plays start from InTown or RpgPlay.Seen,
 * and people or things are reached by moving the hero beside them and letting the contacts run.
 * TalkTo then does a whole talk from button to closed window, which the quest test repeats to
 * build up its state in order. The pointer tests go through window points and the input system
 * instead of calling the buttons.
 */
using System.Numerics;
using Zanpo.Engine.Animation;
using Zanpo.Engine.Input;
using Zanpo.Engine.Tilemaps;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgTalkTests
{
    private static Vector2 TownPlace => new(RpgWorldMaps.TownOrigin.X + 15, RpgWorldMaps.TownOrigin.Y + 12);

    /// <summary>
    /// Sets the opening as seen and the hero in the town, with a balance the tests can compare
    /// against. No area is stored.
    /// </summary>
    private static RpgPlay InTown(int coins = 0) => new(1, h =>
    {
        h.Store.SetInt(RpgSaveKeys.OpeningFlag, 1);
        h.Store.SetInt(RpgSaveKeys.BackStage, RpgStage.Town);
        h.Store.SetFloat(RpgSaveKeys.PosX, TownPlace.X);
        h.Store.SetFloat(RpgSaveKeys.PosY, TownPlace.Y);
        h.Store.SetInt("Coin", coins);
    });

    /// <summary>Stands beside a person or on a thing, then talks to it or searches it and waits for the lines to end.</summary>
    private static void TalkTo(RpgPlay play, string name, string button)
    {
        // People stand at their middle; a crop or a weed is a tile from its lower left corner.
        float half = RpgWorldMaps.TownCell / 2;
        // Searching puts him on the middle of the tile, half a cell right and up from its corner.
        // Talking puts him 0.55 to the left of the person, which is near enough to raise the talk
        // button.
        var beside = button == "findButton" ? new Vector3(half, half, 0) : new Vector3(-0.55f, 0, 0);
        play.Place(play.At(name) + beside);
        Assert.True(play.Active(button), $"{button} should show beside {name}");
        Assert.True(play.Click(button));
        // Long enough for all three lines to come. Tapping sooner would leave the window open,
        // since a tap closes it only once isTalkEnd is set.
        play.Wait(2);
        Assert.True(play.Mover.isTalkEnd, $"the talk with {name} should have ended");
        Assert.True(play.Click("TalkSkip"));
        // Lets the closed window take effect, so the next talk can start from a clean state.
        play.Host.StepFrames(1);
    }

    [Fact]
    public void Someone_in_reach_shows_the_talk_button_and_their_bubble_until_the_hero_walks_away()
    {
        var play = InTown();
        var farmer = play.At("farmer");
        play.Place(farmer + new Vector3(-0.55f, 0, 0));
        Assert.True(play.Active("talkButton"));
        Assert.True(play.Obj("farmer").Transform.Find("TalkCheck")!.GameObject.ActiveSelf);
        Assert.Same(play.Obj("farmer"), play.Mover.human);
        // At 2.5 to the left he is out of reach, so both the button and the bubble over the farmer
        // have to go.
        play.Place(farmer + new Vector3(-2.5f, 0, 0));
        Assert.False(play.Active("talkButton"));
        Assert.False(play.Obj("farmer").Transform.Find("TalkCheck")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_talk_types_three_lines_and_only_a_tap_after_the_last_closes_the_window()
    {
        var play = InTown();
        play.Place(play.At("OldMan") + new Vector3(-0.55f, 0, 0));
        Assert.True(play.Click("talkButton"));
        Assert.True(play.Active("messageWindow"));
        Assert.True(play.Active("talkSkipSprite"));
        Assert.False(play.Active("moveBox"));
        Assert.False(play.Active("talkButton"));
        Assert.True(play.Mover.isFind);
        // Part of the way through: the name and the first line are up, the last line is not.
        play.Wait(0.7);
        Assert.Equal("おじいさん", play.Text("nameText"));
        Assert.Equal("「まおうは、きたのはてにおるらしい。」", play.Text("messageText"));
        // Before the last line has come, a tap is not enough.
        Assert.True(play.Click("TalkSkip"));
        // The tap did reach a button, as Click returned true, but it must not close the window
        // this early.
        Assert.True(play.Active("messageWindow"));
        // In all 2.1 seconds have now passed, enough for the second and third lines.
        play.Wait(1.4);
        Assert.Equal("「もりをぬけて、はしをわたるんじゃ。」", play.Text("messageSecondText"));
        Assert.Equal("「きをつけてな。」", play.Text("messageThirdText"));
        Assert.True(play.Mover.isTalkEnd);
        Assert.True(play.Click("TalkSkip"));
        Assert.False(play.Active("messageWindow"));
        Assert.True(play.Active("moveBox"));
        Assert.False(play.Mover.isFind);
    }

    /// <summary>
    /// Each row begins with the start of the pieces' names, "Crop" giving Crop0 to Crop2, and the
    /// lines expected as they are used up one after another. The last two entries are the people
    /// who pay and one from the other quest who must not.
    /// </summary>
    public static TheoryData<string, string[], string, string[], string> Quests => new()
    {
        { "Crop", new[] { "さくもつ、のこり2コ", "さくもつ、のこり1コ", "さくもつ、のこり0コ" }, "farmer", new[] { "farmer", "scareCrow" }, "cleanUpWoman" },
        { "Weed", new[] { "クサ、のこり2コ", "クサ、のこり1コ", "クサ、のこり0コ" }, "cleanUpWoman", new[] { "cleanUpWoman" }, "farmer" },
    };

    [Theory]
    [MemberData(nameof(Quests))]
    public void Each_quest_counts_down_then_its_people_pay_200_coins_once_each(string piece, string[] counts, string _, string[] payers, string other)
    {
        var play = InTown(coins: 1000);
        for (int i = 0; i < counts.Length; i++)
        {
            TalkTo(play, piece + i, "findButton");
            Assert.Equal(counts[i], play.Text("messageSecondText"));
            var map = play.Obj(piece + i).GetComponent<Tilemap>()!;
            // A used-up piece turns fully transparent and loses its collider, but its object stays
            // in the scene, so it can still be looked up here.
            Assert.Equal(new Color(0, 0, 0, 0), map.Color);
            Assert.False(play.Obj(piece + i).GetComponent<TilemapCollider2D>()!.Enabled);
            play.Host.StepFrames(3);
            Assert.False(play.Active("findButton"), "a used-up piece is no longer in reach");
        }
        // Finishing the count pays nothing by itself; the coins come from talking to the people.
        Assert.Equal(1000, play.Host.Store.GetInt("Coin"));
        int expected = 1000;
        foreach (var payer in payers)
        {
            TalkTo(play, payer, "talkButton");
            // For the crops the balance goes 1000, 1200 after the farmer, 1400 after the
            // scarecrow. For the weeds one person pays and it ends at 1200.
            expected += 200;
            Assert.Equal(expected, play.Host.Store.GetInt("Coin"));
            // The same person again: the balance must not move, and the second line is empty this
            // time.
            TalkTo(play, payer, "talkButton");
            Assert.Equal(expected, play.Host.Store.GetInt("Coin"));
            Assert.Equal("", play.Text("messageSecondText"));
        }
        // The other quest's person has nothing to pay yet.
        TalkTo(play, other, "talkButton");
        Assert.Equal(expected, play.Host.Store.GetInt("Coin"));
    }

    [Fact]
    public void The_menu_shows_the_saved_balance_and_keeps_people_from_being_talked_to()
    {
        var play = InTown(coins: 4321);
        var farmer = play.At("farmer");
        // Starts out of reach, so the talk button is not already up when the menu opens.
        play.Place(farmer + new Vector3(-2.5f, 0, 0));
        Assert.True(play.Click("MenuOpen"));
        Assert.Equal("4321", play.Text("coinText"));
        Assert.True(play.Manager.isMenu);
        Assert.False(play.Active("moveBox"));
        // He now stands within reach while the menu is open, and the contact alone must not bring
        // the button up.
        play.Place(farmer + new Vector3(-0.55f, 0, 0));
        Assert.False(play.Active("talkButton"));
        Assert.False(play.Click("talkButton"));
        Assert.True(play.Click("MenuClose"));
        // He has not moved since, so the button must come back from the contact he is still in,
        // not from a new one.
        play.Host.StepFrames(2);
        Assert.True(play.Active("talkButton"));
        Assert.True(play.Active("moveBox"));
    }

    [Fact]
    public void The_menu_pages_show_one_at_a_time()
    {
        var play = InTown();
        play.Click("MenuOpen");
        (string Handler, string Page)[] pages = { ("ItemOpen", "itemBox"), ("SettingOpen", "settingBox"), ("StateOpen", "stateBox") };
        foreach (var (handler, page) in pages)
        {
            Assert.True(play.Click(handler));
            foreach (var (_, p) in pages) Assert.Equal(p == page, play.Active(p));
        }
        // The loop above ended on the state page. The sub-page buttons can be clicked only while
        // the item page is active, so it is opened again first.
        play.Click("ItemOpen");
        (string Handler, string Page)[] subs = { ("ShieldTrue", "shieldBox"), ("ToolTrue", "toolBox"), ("WeaponTrue", "weaponBox") };
        foreach (var (handler, page) in subs)
        {
            Assert.True(play.Click(handler));
            foreach (var (_, p) in subs) Assert.Equal(p == page, play.Active(p));
        }
    }

    [Fact]
    public void Right_then_up_leaves_only_up_and_letting_go_stands_him_in_that_pose()
    {
        var play = InTown();
        var animator = play.HeroObject.GetComponent<Animator>()!;
        play.Button("RightMove").Press();
        play.Wait(0.2);
        float x = play.HeroObject.Transform.Position.X;
        Assert.True(x > TownPlace.X);
        // The right button has not been let go, so this checks that the newest press replaces the
        // older one instead of adding to it.
        play.Button("UpMove").Press();
        play.Wait(0.2);
        // An unchanged X shows that the walk to the right has really ended, not only that its flag
        // is down.
        Assert.Equal(x, play.HeroObject.Transform.Position.X, 4);
        Assert.True(play.HeroObject.Transform.Position.Y > TownPlace.Y);
        Assert.True(play.Mover.isUpMove);
        Assert.False(play.Mover.isRightMove);
        foreach (var name in new[] { "LeftMove", "RightMove", "DownMove" }) Assert.False(animator.GetBool(name));
        Assert.True(animator.GetBool("UpMove"));
        Assert.True(play.Manager.isMove);
        play.Button("UpMove").Release();
        Assert.False(play.Manager.isMove);
        var stood = play.HeroObject.Transform.Position;
        play.Wait(0.2);
        Assert.Equal(stood, play.HeroObject.Transform.Position);
        // The direction stays set in the animator after the release, as it also keeps the standing
        // pose; isMove is what tells walking from standing.
        Assert.True(animator.GetBool("UpMove"));
    }

    [Fact]
    public void The_arrow_keys_and_wasd_hold_the_walk_buttons()
    {
        // Two keys lead to each direction, and each is paired with the mover's flag it should
        // raise.
        var play = InTown();
        (Key Key, Func<RPGmoveController, bool> Held)[] keys =
        {
            (Key.Left, m => m.isLeftMove), (Key.A, m => m.isLeftMove), (Key.Right, m => m.isRightMove), (Key.D, m => m.isRightMove),
            (Key.Up, m => m.isUpMove), (Key.W, m => m.isUpMove), (Key.Down, m => m.isDownMove), (Key.S, m => m.isDownMove),
        };
        foreach (var (key, held) in keys)
        {
            play.Host.Input.SetKey(key, true);
            play.Host.StepFrames(2);
            Assert.True(held(play.Mover), $"{key} should hold its button");
            // Let go before the next key goes down, so no two keys are held at once and each flag
            // is tested by itself.
            play.Host.Input.SetKey(key, false);
            play.Host.StepFrames(2);
            Assert.False(play.Mover.IsWalking, $"letting go of {key} should stop the walk");
        }
    }

    [Fact]
    public void Hiding_the_walk_buttons_lets_go_of_the_held_one()
    {
        var play = InTown();
        // This key is never let go in the test. The walk has to end because the menu hides the
        // buttons, not because of a key release.
        play.Host.Input.SetKey(Key.Right, true);
        play.Host.StepFrames(2);
        Assert.True(play.Mover.isRightMove);
        Assert.True(play.Click("MenuOpen"));
        Assert.False(play.Mover.isRightMove);
        Assert.False(play.Manager.isMove);
        var p = play.HeroObject.Transform.Position;
        // Waits with the key still down, to show that it does not take hold of the hidden button
        // again.
        play.Wait(0.3);
        Assert.Equal(p, play.HeroObject.Transform.Position);
    }

    [Fact]
    public void Walls_stop_the_hero()
    {
        var play = InTown();
        // The hedge round the town: walking left from beside it goes nowhere.
        var start = RpgWorldMaps.TownOrigin + new Vector2(1.5f * RpgWorldMaps.TownCell, 5.5f * RpgWorldMaps.TownCell);
        // Half-cells put him in the middle of a tile, here the second from the left edge and the
        // sixth from the bottom, with the hedge on his left.
        play.Place(new Vector3(start, 0));
        play.Button("LeftMove").Press();
        play.Wait(1);
        // He starts 1.5 cells from the town's left edge, and after a full second of walking he
        // must still be more than one cell from it.
        Assert.True(play.HeroObject.Transform.Position.X > RpgWorldMaps.TownOrigin.X + RpgWorldMaps.TownCell, "the hedge should hold him");
        play.Button("LeftMove").Release();
    }

    [Fact]
    public void Home_goes_to_the_hub_and_leaves_the_saved_world_as_it_was()
    {
        var play = InTown(coins: 50);
        // Moves him into an area without saving, so that going home would show up in the store if
        // it saved the place on its way out.
        play.Place(play.At("SnowEncountCol"));
        // Copied into a dictionary of its own, so the values stay as they were whatever the store
        // does later.
        var before = play.Host.Store.Snapshot().ToDictionary(kv => kv.Key, kv => kv.Value);
        play.Click("MenuOpen");
        play.Click("SettingOpen");
        play.Click("TitleAnnounce");
        Assert.True(play.Click("HomeButtonClick"));
        // The scene change may take some frames; ten at most are allowed, and the assert below
        // fails if the hub has not come by then.
        for (int i = 0; i < 10 && play.Host.Scenes.ActiveSceneName != GameScenes.Title; i++) play.Host.StepFrames(1);
        Assert.Equal(GameScenes.Title, play.Host.Scenes.ActiveSceneName);
        var after = play.Host.Store.Snapshot();
        // Only the journey's own keys and the coins have to match, which leaves out whatever else
        // the hub may store on loading.
        foreach (var (key, value) in before.Where(kv => kv.Key.StartsWith("RPG") || kv.Key == RpgSaveKeys.OpeningFlag || kv.Key == "Coin"))
            Assert.Equal(value, after[key]);
    }
}

[Collection(FlagCollection.Name)]
public class RpgPointerTests
{
    [Fact]
    public void A_finger_on_a_walk_button_walks_while_held_and_the_open_menu_keeps_taps_off_the_field()
    {
        var play = RpgPlay.Seen(RpgStage.Town, new Vector2(RpgWorldMaps.TownOrigin.X + 15, RpgWorldMaps.TownOrigin.Y + 12));
        var ui = play.Host.Service<Zanpo.Engine.UI.UiSystem>();
        // Read while the button is showing. The same point is pressed again at the end, when the
        // menu lies over it.
        var right = ui.WindowPointOf(play.Obj("RightMove"))!.Value;
        var x0 = play.HeroObject.Transform.Position.X;
        play.Host.Input.SetPointer(right, true);
        play.Wait(0.3);
        Assert.True(play.Mover.isRightMove);
        play.Host.Input.SetPointer(right, false);
        play.Host.StepFrames(1);
        Assert.False(play.Mover.isRightMove);
        Assert.True(play.HeroObject.Transform.Position.X > x0 + 0.5f);

        var menu = ui.WindowPointOf(play.Obj("MenuOpen"))!.Value;
        play.Host.Input.SetPointer(menu, true);
        // The press and the release each get a frame, so the input system sees them as two
        // separate changes and makes a tap of them.
        play.Host.StepFrames(1);
        play.Host.Input.SetPointer(menu, false);
        play.Host.StepFrames(1);
        Assert.True(play.Manager.isMenu);
        // The menu's shade lies over where the walk button was: a press there reaches nothing below.
        play.Obj("moveBox").SetActive(true);
        // With the walk buttons forced on again, a hidden button cannot explain the missing walk;
        // only the menu lying above can keep the press away.
        play.Host.Input.SetPointer(right, true);
        play.Host.StepFrames(2);
        Assert.False(play.Mover.isRightMove);
        play.Host.Input.SetPointer(right, false);
        play.Host.StepFrames(1);
    }
}
