/*
 * Covers an oni hunt from the hub's weapon panel to the retry screen: the clock, the weapons, the
 * oni, the results, the ads and the sounds. Apart from the first test, which enters through the
 * hub, each one builds an OniHuntPlay, which sets the static mode and weapon flags, fills the
 * store and then loads the scene. Knock-outs come either from a real weapon hit or straight from
 * the ItemKnockOuts service, and ToResults shortens the clock to reach the end quickly. Advancing
 * the host drives everything, so the order of advances and checks matters.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Player;
using Zanpo.Engine.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt.Audio;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;
using Zanpo.Game.Tests.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Tests.Games.OniHunt;

[Collection(FlagCollection.Name)]
public class OniHuntTests
{
    // ---- from the hub's weapon panel into the hunt ----

    [Theory]
    [InlineData(nameof(OniTaijiSetting.BazookaTaijiSelect), "OnBazookaClick", nameof(OniTaijiSetting.OniTaijiCameraDistant), 20f)]
    [InlineData(nameof(OniTaijiSetting.ShoppingCartTaijiSelect), "OnShoppingCartClick", nameof(OniTaijiSetting.OniTaijiCameraNeer), 15f)]
    [InlineData(nameof(OniTaijiSetting.HomeRunBatTaijiSelect), "OnHomeRunBatClick", nameof(OniTaijiSetting.OniTaijiCameraDistant), 20f)]
    [InlineData(nameof(OniTaijiSetting.BobunMegaTaijiSelect), "BobunMegaPhoneClick", nameof(OniTaijiSetting.OniTaijiCameraNeer), 15f)]
    public void The_start_button_waits_for_a_weapon_and_starts_the_hunt_with_that_weapon_and_camera(string weapon, string weaponButton, string camera, float cameraHeight)
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenOniTaijiMap();
        hub.Click(nameof(Title.OnigashimaSelect));
        Assert.True(hub.IsShown("playWaitButton"));
        Assert.False(hub.IsShown("playButton"));
        // The camera is chosen first to show that it does not release the start button by itself;
        // only the weapon does.
        hub.Click(camera);
        Assert.False(hub.IsShown("playButton"));
        hub.Click(weapon);
        Assert.True(hub.IsShown("playButton"));
        Assert.False(hub.IsShown("playWaitButton"));
        bool[] chosen = { OniTaijiSetting.isBazookaTaiji, OniTaijiSetting.isShoppingCartTaiji, OniTaijiSetting.isHomeRunBatTaiji, OniTaijiSetting.isBobunMegaTaiji };
        // The flags are separate statics, so this makes sure that choosing one weapon leaves no
        // other one set.
        Assert.Equal(1, chosen.Count(c => c));
        Assert.Equal(cameraHeight == 20f, OniTaijiSetting.isOniTaijiCameraDistant);
        Assert.NotEqual(OniTaijiSetting.isOniTaijiCameraDistant, OniTaijiSetting.isOniTaijiCameraNeer);
        hub.Click(nameof(Title.OniTaijiPlay));
        Assert.True(Title.isOniTaiji);

        var host = hub.Host;
        Assert.Equal(OniHuntLaunch.OniTaijiScene, host.Scenes.ActiveSceneName);
        host.StepFrames(2);
        Assert.Null(host.FindIncludingInactive("ComingSoonBoard"));
        Assert.True(host.FindIncludingInactive(weaponButton)!.ActiveInHierarchy);
        Assert.False(host.FindIncludingInactive("lockButtonImage")!.ActiveInHierarchy);
        // The camera sits as far back as it is high, so a height of 20 gives (0, 20, -20) and 15
        // gives (0, 15, -15).
        Assert.Equal(new Vector3(0, cameraHeight, -cameraHeight), host.Find(PlayerOpen.CameraName)!.Transform.LocalPosition);
        Assert.Equal(cameraHeight == 20f, host.FindIncludingInactive("cameraDistant")!.ActiveInHierarchy);
        Assert.Equal("120.0", host.FindIncludingInactive("oniTaijiLimitCountText")!.GetComponent<Zanpo.Engine.UI.Label>()!.Text);
    }

    // ---- the clock and the time-up sequence ----

    [Fact]
    public void The_clock_counts_down_in_tenths_and_at_zero_the_town_empties_and_the_results_follow_three_seconds_later()
    {
        var hunt = new OniHuntPlay();
        hunt.Host.Advance(0.1);
        Assert.Equal("119.9", hunt.Text("oniTaijiLimitCountText"));
        hunt.Host.Advance(59.9);
        Assert.Equal("60.0", hunt.Text("oniTaijiLimitCountText"));
        // The advances so far add up to 119.85 seconds, which leaves a little more than a tenth on
        // a 120-second clock, so nothing of the time-up may show yet.
        hunt.Host.Advance(59.85);
        Assert.False(hunt.Shown("timeUpText"));
        Assert.True(hunt.Shown("fieldBGM"));
        Assert.NotEmpty(hunt.Oni);

        // This brings the sum to 120.05 seconds, just past zero.
        hunt.Host.Advance(0.2);
        Assert.True(hunt.Shown("timeUpText"));
        Assert.Equal("タイムアップ！", hunt.Text("timeUpText"));
        Assert.False(hunt.Shown("fieldBGM"));
        Assert.False(hunt.Shown("oniTaijiLimitCountText"));
        Assert.Equal(OniTaijiLimitTime.OutOfView, hunt.Host.FindIncludingInactive(KOCountController.ObjectName)!.Transform.Position);
        Assert.Equal(OniTaijiLimitTime.OutOfView, hunt.Host.FindIncludingInactive("oniTaijiLimitTimeText")!.Transform.Position);
        Assert.True(hunt.Shown("timeUpDestroy"));
        Assert.Empty(hunt.Oni);
        Assert.False(hunt.Shown("scoreText"));
        Assert.False(hunt.Shown("retrayButton"));

        // No more oni come once the clock has stopped.
        hunt.Host.Advance(2.7);
        Assert.Empty(hunt.Oni);
        Assert.False(hunt.Shown("scoreText"));
        // Zero was passed at least 0.05 seconds before the end of the 0.2 step, so 2.7 + 0.3 more
        // carries the sequence over the three-second delay.
        hunt.Host.Advance(0.3);
        Assert.True(hunt.Shown("scoreText"));
        Assert.True(hunt.Shown("highScoreText"));
        Assert.True(hunt.Shown("retrayButton"));
        Assert.True(hunt.Shown("goalCoinButton"));
        Assert.False(hunt.Shown("retryCoinButton"));
    }

    [Theory]
    [InlineData(10, 12, 12, true)]
    [InlineData(10, 7, 10, false)]
    [InlineData(10, 10, 10, false)]
    [InlineData(-1, 3, 3, true)]
    public void The_results_show_the_count_and_the_best_from_before_and_only_a_better_count_is_saved(int best, int knockOuts, int savedAfter, bool newRecord)
    {
        // A best of -1 stands for a player without a record: the key is left out of the store
        // instead of being saved as -1.
        var saved = best < 0 ? Array.Empty<(string, int)>() : new[] { (KOCountController.HighScoreKey, best) };
        var hunt = new OniHuntPlay(saved: saved);
        var oni = hunt.Oni[0];
        // The same oni is reported again and again, since the count goes by reports and not by
        // different oni. No weapon has to hit anything here.
        for (int i = 0; i < knockOuts; i++) hunt.Host.Service<ItemKnockOuts>().Report(oni);
        hunt.Host.StepFrames(1);
        Assert.Equal(knockOuts.ToString(), hunt.Text(KOCountController.ObjectName));
        hunt.ToResults();

        Assert.Equal(knockOuts.ToString(), hunt.Text("koEndCountText"));
        // The board keeps the old best even when it was just beaten: with 10 saved and 12
        // knock-outs it shows 10 while 12 goes into the store. Without a record it shows 0.
        Assert.Equal(Math.Max(best, 0).ToString(), hunt.Text("koHighScoreObj"));
        Assert.Equal(savedAfter, hunt.Saved(KOCountController.HighScoreKey));
        Assert.Equal(newRecord, hunt.Shown("koHighScoreText"));
    }

    // ---- the weapons ----

    public static TheoryData<PlayItem> Weapons() => new() { PlayItem.Bazooka, PlayItem.ShoppingCart, PlayItem.HomeRunBat, PlayItem.BobunMega };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Each_weapon_counts_a_knock_out_and_pays_twenty_coins_at_once_and_never_spends_the_saved_count(PlayItem weapon)
    {
        var hunt = new OniHuntPlay(Choose(weapon), new[] { (ItemUse.SaveKey(weapon), 3), (CoinWallet.CoinKey, 100) });
        // With a single oni standing still, the weapon cannot catch a second one and the expected
        // count stays exactly 1.
        var oni = hunt.OnlyOneOni();
        KnockOut(hunt, weapon, oni);

        Assert.Equal(1, hunt.Count.koCount);
        // The 100 saved coins plus 20 for the knock-out, already in the store without waiting for
        // the results.
        Assert.Equal(120, hunt.Saved(CoinWallet.CoinKey));
        Assert.Equal("120", hunt.Text("CoinText"));
        Assert.Equal(3, hunt.Saved(ItemUse.SaveKey(weapon)));
        // koCount is right at once, but its label is only compared after another frame.
        hunt.Host.StepFrames(1);
        Assert.Equal("1", hunt.Text(KOCountController.ObjectName));
        // Used again, the weapon is still free.
        Assert.Equal(3, hunt.Saved(ItemUse.SaveKey(weapon)));
    }

    /// <summary>
    /// Gives back an action instead of setting the flag here, because OniHuntPlay must run it after
    /// making the host and before loading the scene. Any item not named, such as BobunMega, falls
    /// to the last case.
    /// </summary>
    private static Action Choose(PlayItem weapon) => weapon switch
    {
        PlayItem.Bazooka => () => OniTaijiSetting.isBazookaTaiji = true,
        PlayItem.ShoppingCart => () => OniTaijiSetting.isShoppingCartTaiji = true,
        PlayItem.HomeRunBat => () => OniTaijiSetting.isHomeRunBatTaiji = true,
        _ => () => OniTaijiSetting.isBobunMegaTaiji = true,
    };

    /// <summary>
    /// Knocks the oni out through the weapon's own buttons, so the whole path from click to hit is
    /// used. The order differs by weapon: with the bazooka and the bat the oni is moved into reach
    /// after the buttons were pressed, while with the cart and the megaphone it must stand in place
    /// before the last press. A press that finds no shown button fails the test here and not later
    /// at the count.
    /// </summary>
    private static void KnockOut(OniHuntPlay hunt, PlayItem weapon, GameObject oni)
    {
        switch (weapon)
        {
            case PlayItem.Bazooka:
                Assert.True(hunt.Press("OnBazookaClick"));
                hunt.OniTo(oni, hunt.AheadOfHero(2.4f));
                break;
            case PlayItem.ShoppingCart:
                Assert.True(hunt.Press("OnShoppingCartClick"));
                // The first press comes before the spawn point is read, and the oni is then set on
                // the floor below it so that the second press sends the cart into it.
                var spawn = hunt.Host.Find(ItemUse.ShoppingCartSpawnName)!.Transform.Position;
                hunt.OniTo(oni, spawn with { Y = 0 });
                Assert.True(hunt.Press("OnShoppingCartClick"));
                break;
            case PlayItem.HomeRunBat:
                Assert.True(hunt.Press("OnHomeRunBatClick"));
                Assert.True(hunt.Press("homeRanBatShotButton"));
                hunt.OniTo(oni, hunt.AheadOfHero(1.6f));
                break;
            default:
                Assert.True(hunt.Press("BobunMegaPhoneClick"));
                // The oni is placed by the muzzle's position and direction and not by the hero's,
                // then dropped to floor height. One frame is enough for the physics to see it and
                // leaves little time for anything to shift.
                var muzzle = hunt.Host.FindIncludingInactive("bobunSpawnPoint")!.Transform;
                var at = muzzle.Position + muzzle.Forward * 2.5f;
                hunt.OniTo(oni, new Vector3(at.X, 0, at.Z), frames: 1);
                // The shot button turns the hero to meet the nearest oni head on: this one faces the hero.
                var towardHero = hunt.Hero.Transform.Position - oni.Transform.Position;
                oni.Transform.Rotation = Zanpo.Engine.MathUtil.LookRotation(Vector3.Normalize(towardHero with { Y = 0 }));
                Assert.True(hunt.Press("bobunShotButton"));
                // The shot needs some time to reach the oni, so the caller may check the count
                // only after this half second.
                hunt.Host.Advance(0.5);
                break;
        }
    }

    // ---- the oni ----

    [Fact]
    public void Each_oni_runs_for_one_escape_gate_chosen_at_the_start_and_is_gone_when_it_gets_there()
    {
        var hunt = new OniHuntPlay();
        var gates = hunt.Spawner.eccapePoint.Select(g => g.Position).ToArray();
        Assert.Equal(Zanpo.Game.Games.OniHunt.Scenes.OniTaijiSceneBuilder.StartEnemyCount, hunt.Oni.Length);
        // Remembers the gate of each oni now, so that a later change of mind would be noticed.
        var chosen = hunt.Oni.ToDictionary(o => o, hunt.Destination);
        Assert.All(chosen.Values, d => Assert.Contains(gates, g => Vector3.Distance(g, d) < 0.01f));
        Assert.True(chosen.Values.Distinct().Count() > 1, "every oni ran for the same gate");
        hunt.Host.Advance(2);
        // An oni that already reached its gate within the two seconds is gone and has no
        // destination to compare.
        foreach (var (oni, gate) in chosen)
            if (!oni.IsDestroyed) Assert.Equal(gate, hunt.Destination(oni));

        var runner = hunt.OnlyOneOni();
        // Put straight onto its own gate instead of being left to run there; the few frames
        // stepped by OniTo let the gate take it.
        hunt.OniTo(runner, hunt.Destination(runner));
        Assert.True(runner.IsDestroyed);
    }

    [Fact]
    public void An_oni_touching_the_hero_ends_nothing()
    {
        var hunt = new OniHuntPlay();
        var oni = hunt.OnlyOneOni();
        // The oni is put back in front of the hero before every one of the 30 frames, so being
        // pushed away cannot end the contact early.
        for (int i = 0; i < 30; i++) hunt.OniTo(oni, hunt.AheadOfHero(0.3f), frames: 1);
        Assert.False(hunt.Hero.GetComponent<ZanpoState>()!.isDeath);
        Assert.False(hunt.Shown("retrayButton"));
        Assert.True(hunt.Clock.IsActiveAndEnabled);
        Assert.Equal(0, hunt.Count.koCount);
    }

    [Fact]
    public void A_knocked_out_oni_does_not_come_back_and_goes_a_few_seconds_later()
    {
        var hunt = new OniHuntPlay();
        var oni = hunt.OnlyOneOni();
        Assert.True(hunt.Press("OnBazookaClick"));
        hunt.OniTo(oni, hunt.AheadOfHero(2.4f));
        Assert.Equal(1, hunt.Count.koCount);
        // Stops half a second short of the oni's remaining life, and the next advance goes past
        // its end. The two checks therefore hold the removal to a window of about a second.
        hunt.Host.Advance(OniTaijiChase.KnockedOutLife - 0.5);
        Assert.False(oni.IsDestroyed);
        hunt.Host.Advance(1);
        Assert.True(oni.IsDestroyed);
    }

    [Fact]
    public void New_oni_keep_coming_one_at_a_time_up_to_the_most_the_town_holds()
    {
        var hunt = new OniHuntPlay();
        var spawner = hunt.Spawner;
        int before = spawner.EnemyCount;
        hunt.Host.Advance(spawner.reSpawnTime + 0.05);
        Assert.Equal(before + 1, spawner.EnemyCount);
        // The gates are closed only after the first new oni was counted. From here on none can
        // leave, so the number can only climb to its limit.
        hunt.CloseGates();
        // Four intervals more than the limit itself needs, which would show any oni added beyond
        // maxEnemyCount.
        hunt.Host.Advance(spawner.reSpawnTime * (spawner.maxEnemyCount + 4));
        Assert.Equal(spawner.maxEnemyCount, spawner.EnemyCount);
    }

    // ---- the retry screen ----

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retry_and_home_go_on_with_or_without_an_ad(bool adReady)
    {
        foreach (var (button, scene) in new[] { ("OnRetrayClick", OniHuntLaunch.OniTaijiScene), ("OnTitleClick", GameScenes.Title) })
        {
            // Each button gets a hunt of its own, so the ad shown for one is not counted for the
            // other.
            var hunt = new OniHuntPlay();
            hunt.ToResults();
            hunt.Ads.ForceReady(adReady);
            // Taken before the press, because after a retry the new scene has an object of the
            // same name, and the check below is about the old one.
            var old = hunt.Host.Find(KOCountController.ObjectName);
            Assert.True(hunt.Press(button));
            Assert.Equal(scene, hunt.Host.Scenes.ActiveSceneName);
            Assert.True(old is null || old.IsDestroyed);
            Assert.Equal(adReady ? 1 : 0, hunt.Ads.ShownCount);
        }
    }

    [Fact]
    public void After_a_retry_the_count_starts_again_and_a_knock_out_pays_its_twenty_coins_once()
    {
        var hunt = new OniHuntPlay(saved: new[] { (CoinWallet.CoinKey, 0) });
        hunt.Host.Service<ItemKnockOuts>().Report(hunt.Oni[0]);
        hunt.ToResults();
        Assert.True(hunt.Press("OnRetrayClick"));
        hunt.Host.StepFrames(2);
        Assert.Equal(0, hunt.Count.koCount);
        Assert.Equal("120.0", hunt.Text("oniTaijiLimitCountText"));
        hunt.Host.Service<ItemKnockOuts>().Report(hunt.Oni[0]);
        Assert.Equal(1, hunt.Count.koCount);
        // One knock-out before the retry and one after make 2 × 20 = 40. If the second were paid
        // twice, 60 would be saved.
        Assert.Equal(40, hunt.Saved(CoinWallet.CoinKey));
    }

    [Theory]
    [InlineData(true, CourseLevel.None, 300)]
    [InlineData(true, CourseLevel.Hard, 900)]
    [InlineData(false, CourseLevel.None, 0)]
    public void The_reward_pays_what_its_label_says_a_second_after_its_ad_and_nothing_without_one(bool adReady, CourseLevel leftFromAChasePlay, int paid)
    {
        // This action takes the place of the default weapon choice, so it has to choose the weapon
        // as well as leave a course level behind.
        var hunt = new OniHuntPlay(() =>
        {
            OniTaijiSetting.isBazookaTaiji = true;
            ChaseCourse.Select(CourseKind.Town, leftFromAChasePlay);
        }, new[] { (CoinWallet.CoinKey, 100) });
        hunt.ToResults();
        // In the case without an ad, paid is 0 but the label still offers 300, so the expected
        // text cannot be taken from paid there.
        Assert.Equal(adReady ? paid.ToString() : "300", hunt.Text("goalCoinText"));
        hunt.Ads.ForceReady(adReady);
        // Presses up to three times but stops once the button is hidden. With an ad there must be
        // exactly one showing and one payment; without one the button stays and every press pays
        // nothing.
        for (int press = 0; press < 3 && hunt.Shown("goalCoinButton"); press++) hunt.Press("RetrayCoin");
        hunt.Host.Advance(0.5);
        Assert.Equal(100, hunt.Saved(CoinWallet.CoinKey));
        // Half a second alone was too early for the payment; 0.5 + 0.6 brings it past the full
        // second.
        hunt.Host.Advance(0.6);
        Assert.Equal(100 + paid, hunt.Saved(CoinWallet.CoinKey));
        Assert.Equal(!adReady, hunt.Shown("goalCoinButton"));
        Assert.Equal(adReady ? 1 : 0, hunt.Ads.ShownCount);
        Assert.Equal(OniHuntLaunch.OniTaijiScene, hunt.Host.Scenes.ActiveSceneName);
    }

    // ---- sounds ----

    [Fact]
    public void The_field_music_loops_until_time_up_and_whistles_start_and_end_the_hunt_with_a_fanfare_at_the_results()
    {
        var hunt = new OniHuntPlay();
        var music = hunt.Host.Find("fieldBGM")!.GetComponent<AudioSource>()!;
        Assert.Equal(OniHuntSounds.FieldMusic, music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        // The start whistle sits on the start text, which is gone three seconds later, so it is
        // read before the clock moves on.
        var start = hunt.Host.Find("oniTaijiStartText")!.GetComponent<AudioSource>()!;
        Assert.Equal(OniHuntSounds.Start, start.Clip!.Name);
        Assert.True(start.IsPlaying);
        hunt.Host.Advance(3);
        Assert.Null(hunt.Host.Find("oniTaijiStartText"));

        // Shortens the clock to 0.05 seconds so that the next advance passes zero without playing
        // the two minutes.
        hunt.Clock.remainLimitTime = 0.05f;
        hunt.Host.Advance(0.1);
        var timeUp = hunt.Host.Find("timeUpText")!.GetComponent<AudioSource>()!;
        // The whole list is compared, so the fanfare must not have sounded yet; it is looked for
        // only after ResultDelay.
        Assert.Equal(new[] { OniHuntSounds.TimeUp }, timeUp.OneShots.Select(o => o.Clip.Name));
        Assert.False(music.IsActiveAndEnabled);
        hunt.Host.Advance(OniTijiTimeUp.ResultDelay);
        Assert.Contains(OniHuntSounds.Result, timeUp.OneShots.Select(o => o.Clip.Name));
    }
}
