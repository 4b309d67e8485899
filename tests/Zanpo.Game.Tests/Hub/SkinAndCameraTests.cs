/*
 * Checks the skins panel: its tabs, the hero and chaser lists and the camera choice. OpenSkins
 * reaches it through the chase menu, after which the tests click by handler name. The choices are
 * static flags on PlayerSkinList, EnemySkinList and TitleCamera, so they outlive a reload of the
 * hub, and the rebuilt panel has to show them again.
 */
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Hub;

/// <summary>
/// Skin and camera choices are static, so a test running in parallel could change them halfway;
/// classes in one xUnit collection run one after another.
/// </summary>
[Collection(FlagCollection.Name)]
public class SkinAndCameraTests
{
    private static HubScene OpenSkins()
    {
        var hub = HubScene.AtPlaySelect();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnSkinSlectClick));
        return hub;
    }

    [Fact]
    public void The_panel_opens_on_its_introduction_and_the_tabs_switch_the_lists()
    {
        var hub = OpenSkins();
        // Neither list is up until a tab is pressed; the introduction takes their place.
        Assert.True(hub.IsShown("skinAnnounce"));
        Assert.False(hub.IsShown("playerSkinList"));
        Assert.False(hub.IsShown("enemySkinList"));

        hub.Click(nameof(SkinSelect.OnEnemySkinSelect));
        Assert.True(hub.IsShown("enemySkinList"));
        Assert.True(hub.IsShown("enemyButton"));
        Assert.False(hub.IsShown("skinAnnounce"));

        // Going from the chaser tab to the hero tab checks that opening one list also closes the
        // other and its announcement.
        hub.Click(nameof(SkinSelect.OnPlayerSkinSelect));
        Assert.True(hub.IsShown("playerSkinList"));
        Assert.False(hub.IsShown("enemySkinList"));
        Assert.True(hub.IsShown("playerAnnounce"));
        Assert.False(hub.IsShown("enemyAnnounce"));
    }

    [Fact]
    public void Choosing_a_hero_skin_shows_its_picture_and_highlight_only()
    {
        var hub = OpenSkins();
        hub.Click(nameof(SkinSelect.OnPlayerSkinSelect));
        // The Zanpo picture is up before anything is chosen, so its absence later shows that the
        // new choice took it down.
        Assert.True(hub.IsShown("playerZanpoImage"));

        hub.Click(nameof(PlayerSkinList.PlayerBabySkin));
        Assert.True(PlayerSkinList.isPlayerBaby);
        Assert.False(PlayerSkinList.isPlayerZanpo);
        Assert.True(hub.IsShown("playerBabyImage"));
        Assert.True(hub.IsShown("playerBabyButton"));
        Assert.False(hub.IsShown("playerZanpoImage"));
        Assert.False(hub.IsShown("playerZanpoButton"));
    }

    [Fact]
    public void The_cat_chaser_is_small_and_the_zombie_chosen_after_it_is_not()
    {
        var hub = OpenSkins();
        hub.Click(nameof(SkinSelect.OnEnemySkinSelect));
        // The cat comes first because it sets isSmallEnemy. The zombie must clear that flag as
        // well as isEnemyCat, or the next chaser would stay small.
        hub.Click(nameof(EnemySkinList.EnemyCatSkin));
        Assert.True(EnemySkinList.isSmallEnemy);
        Assert.False(hub.IsShown("enemyZanpoPienLock"));

        hub.Click(nameof(EnemySkinList.EnemyZombieSkin));
        Assert.False(EnemySkinList.isSmallEnemy);
        Assert.True(EnemySkinList.isEnemyZombie);
        Assert.False(EnemySkinList.isEnemyCat);
    }

    [Fact]
    public void The_locked_chaser_leaves_no_skin_chosen_so_the_default_chaser_plays()
    {
        var hub = OpenSkins();
        hub.Click(nameof(SkinSelect.OnEnemySkinSelect));
        // A real skin is chosen first, so the locked one has a flag and a picture to clear.
        hub.Click(nameof(EnemySkinList.EnemyAkaoniSkin));
        hub.Click(nameof(EnemySkinList.EnemyZanpoPienLock));
        // All six flags must be false, which is how "no skin chosen" is represented; the lock has
        // no flag among them.
        Assert.False(EnemySkinList.isEnemyZanpo || EnemySkinList.isEnemyAkaoni || EnemySkinList.isEnemyZombie
                     || EnemySkinList.isEnemyCat || EnemySkinList.isEnemyBaby || EnemySkinList.isEnemyZanpoPien);
        Assert.True(hub.IsShown("enemyZanpoPienLock"));
        Assert.True(hub.IsShown("enemyZanpoPienLockImage"));
        Assert.False(hub.IsShown("enemyAkaoniImage"));
    }

    [Fact]
    public void The_camera_highlight_follows_the_choice_and_shows_it_again_when_the_hub_reopens()
    {
        var hub = OpenSkins();
        // Near is the highlight to begin with, so the distant one seen after the reload can come
        // only from the click below.
        Assert.True(hub.IsShown("cameraNear"));
        Assert.False(hub.IsShown("TitleCamera.cameraDistant"));

        hub.Click(nameof(TitleCamera.OnCameraDistant));
        Assert.True(TitleCamera.isDistant);
        Assert.True(hub.IsShown("distantText"));
        Assert.False(hub.IsShown("nearText"));

        // The rebuilt hub has to be walked through again, by a tap, the chase menu and the skins
        // panel, before the highlight can be seen.
        hub.Reload();
        hub.Tap();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnSkinSlectClick));
        Assert.True(hub.IsShown("TitleCamera.cameraDistant"));
        Assert.False(hub.IsShown("cameraNear"));
    }

    [Fact]
    public void The_enter_button_returns_to_the_menu_buttons()
    {
        var hub = OpenSkins();
        // The menu buttons are hidden while the panel is open, so finding them shown at the end
        // proves that closing brought them back.
        Assert.False(hub.IsShown("selectButton"));
        hub.Click(nameof(SkinSelect.OnEnterButton));
        Assert.False(hub.IsShown("skinButton"));
        Assert.True(hub.IsShown("selectButton"));
    }

    [Fact]
    public void After_a_play_the_lists_reopen_on_the_skins_chosen_before_it()
    {
        // No chase is run here; Reload stands for the return to the hub. A hero and a chaser other
        // than the ones shown at first are chosen, so a panel that fell back to its opening state
        // would fail.
        var hub = OpenSkins();
        hub.Click(nameof(SkinSelect.OnPlayerSkinSelect));
        hub.Click(nameof(PlayerSkinList.PlayerCatSkin));
        hub.Click(nameof(SkinSelect.OnEnemySkinSelect));
        hub.Click(nameof(EnemySkinList.EnemyZombieSkin));

        hub.Reload();
        hub.Tap();
        hub.OpenChaseMenu();
        hub.Click(nameof(Title.OnSkinSlectClick));
        // Each list is opened by its own tab, so the hero checks come before the switch to the
        // chasers.
        hub.Click(nameof(SkinSelect.OnPlayerSkinSelect));
        Assert.True(hub.IsShown("playerCatImage"));
        Assert.True(hub.IsShown("playerCatButton"));
        Assert.False(hub.IsShown("playerZanpoImage"));
        Assert.False(hub.IsShown("playerZanpoButton"));
        hub.Click(nameof(SkinSelect.OnEnemySkinSelect));
        Assert.True(hub.IsShown("enemyZombieImage"));
        Assert.True(hub.IsShown("enemyZombieButton"));
        // The lock's picture and highlight must give way to the zombie's once the saved choice is
        // shown.
        Assert.False(hub.IsShown("enemyZanpoPienLockImage"));
        Assert.False(hub.IsShown("enemyZanpoPienLock"));
        // Showing the choice changes no flag.
        Assert.True(PlayerSkinList.isPlayerCat && EnemySkinList.isEnemyZombie);
    }
}
