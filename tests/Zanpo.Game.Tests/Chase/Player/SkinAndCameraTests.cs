/*
 * Checks how the static skin, mode and camera-distance flags shape the player when the fixture
 * starts a scene. The flags are set in the callback given to ChaseFixture, one frame is stepped,
 * and PlayerOpen is then read for the body, parts and materials it chose. The camera is checked
 * both where it stands and where the movement code remembers it. Wear, at the end, is the shared
 * way to choose a skin and is also used by other test classes.
 */
using System.Numerics;
using Zanpo.Engine.Rendering;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Games.OniHunt;
using Zanpo.Game.Hub;

namespace Zanpo.Game.Tests.Chase.Player;

[Collection(FlagCollection.Name)]
public class SkinAndCameraTests
{
    public enum Mode { Chase, OniHunt, Other }

    [Theory]
    [InlineData(Skin.Zanpo, Mode.Chase, false, false, 0f, 15f, -15f)]
    [InlineData(Skin.Akaoni, Mode.Chase, true, false, 0f, 20f, -20f)]
    [InlineData(Skin.Cat, Mode.Chase, false, true, 0f, 12f, -15f)]
    [InlineData(Skin.Baby, Mode.Chase, true, true, 0f, 15f, -20f)]
    [InlineData(Skin.Cat, Mode.OniHunt, true, true, 0f, 20f, -20f)]
    [InlineData(Skin.Baby, Mode.OniHunt, false, true, 0f, 15f, -15f)]
    public void The_skin_chooses_the_body_and_the_camera_choice_places_its_camera(Skin skin, Mode mode, bool distant, bool small, float x, float y, float z)
    {
        var play = new ChaseFixture(() =>
        {
            Wear(skin);
            Title.isOniGokko = mode == Mode.Chase;
            Title.isOniTaiji = mode == Mode.OniHunt;
            // Only the running mode's distance flag is set. Cat in the oni hunt with distant true
            // leaves TitleCamera.isDistant false, yet expects z -20, so that mode must read its
            // own setting.
            TitleCamera.isDistant = distant && mode == Mode.Chase;
            OniTaijiSetting.isOniTaijiCameraDistant = distant && mode == Mode.OniHunt;
        });
        play.Host.StepFrames(1);

        var open = play.Open;
        Assert.Equal(small, open.isSmallSize);
        Assert.Equal(!small, open.human!.ActiveSelf);
        Assert.Equal(small, open.catBaby!.ActiveSelf);
        Assert.True(open.isCameraOpen);
        var camera = Camera.Main(play.Host)!;
        // The camera hangs two levels below the body in play, so its grandparent tells which
        // body's camera became the main one.
        Assert.Same(small ? open.catBaby : open.human, camera.GameObject.Parent!.Parent);
        Assert.Equal(new Vector3(x, y, z), camera.Transform.LocalPosition);
        // The movement code's remembered start must match the placed camera, not the position the
        // camera had before the skin was applied.
        Assert.Equal(new Vector3(x, y, z), play.Movement.cameraStartLocalPos);
    }

    [Fact]
    public void The_cat_wears_the_small_body_in_cat_materials_with_ears_and_tail()
    {
        var play = new ChaseFixture(() => Wear(Skin.Cat));
        play.Host.StepFrames(1);
        var open = play.Open;

        Assert.Same(open.catHead, open.smallHead!.Material);
        Assert.Same(open.catBody, open.smallBody!.Material);
        Assert.Same(open.catArm1, open.smallArm1!.Material);
        Assert.True(open.catParts!.ActiveSelf);
        Assert.False(open.babyParts!.ActiveSelf);
        Assert.NotNull(open.catParts.FindDescendant("tail"));
        Assert.False(open.isZanpo);
        // The hero object itself must end up under the small body and still carry the Player tag,
        // by which other code finds it.
        Assert.Same(open.catBaby, play.Hero.Parent);
        Assert.Equal("Player", play.Hero.Tag);
    }

    [Fact]
    public void The_main_character_flag_wins_over_a_costume_left_set()
    {
        var play = new ChaseFixture(() =>
        {
            // Wear cannot produce this state, since it leaves at most one of its flags true, so
            // both are set by hand.
            PlayerSkinList.isPlayerZanpo = true;
            PlayerSkinList.isPlayerCat = true;
        });
        play.Host.StepFrames(1);

        Assert.True(play.Open.isZanpo);
        Assert.False(play.Open.isSmallSize);
        Assert.True(play.Open.zanpoParts!.ActiveSelf);
        Assert.False(play.Open.akaoniParts!.ActiveSelf);
    }

    [Fact]
    public void Outside_the_chase_and_the_oni_hunt_the_camera_stays_where_the_scene_put_it()
    {
        // A place of the scene's own, with both distance choices set: neither may move it.
        var scenePlace = new System.Numerics.Vector3(1f, 7f, -9f);
        var play = new ChaseFixture(() => { Title.isOniGokko = false; Wear(Skin.Cat); TitleCamera.isDistant = true; OniTaijiSetting.isOniTaijiCameraDistant = true; });
        // Each camera of that name under the player box is moved before the first frame, so the
        // result is the same whichever body is put in play.
        foreach (var camera in play.PlayerBox.SelfAndDescendants().Where(o => o.Name == PlayerOpen.CameraName)) camera.Transform.LocalPosition = scenePlace;
        play.Host.StepFrames(1);
        Assert.Equal(scenePlace, Camera.Main(play.Host)!.Transform.LocalPosition);
    }

    /// <summary>
    /// Assigns all five flags on each call, so a skin left by an earlier test is cleared; a skin
    /// outside these five leaves them all false.
    /// </summary>
    internal static void Wear(Skin skin)
    {
        PlayerSkinList.isPlayerZanpo = skin == Skin.Zanpo;
        PlayerSkinList.isPlayerAkaoni = skin == Skin.Akaoni;
        PlayerSkinList.isPlayerZombie = skin == Skin.Zombie;
        PlayerSkinList.isPlayerCat = skin == Skin.Cat;
        PlayerSkinList.isPlayerBaby = skin == Skin.Baby;
    }
}
