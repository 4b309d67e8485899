/*
 * Checks the level panel, which changes the saved boss level and restarts the play, and the sounds
 * around fevers and the clear. Panel tests click through the menu in the order a player must,
 * because each panel opens from the one before it. Sound tests skip the units and call HitBoss
 * directly on a boss with one hit point, then look at the one-shots on the manager's audio source
 * or at which music object is active.
 */
using System.Numerics;
using Zanpo.Engine.Audio;
using Zanpo.Game.Games.TowerDefense;
using Zanpo.Game.Games.TowerDefense.Scenes;

namespace Zanpo.Game.Tests.Games.TowerDefense;

[Collection(FlagCollection.Name)]
public class TDLevelAndSoundTests
{
    /// <summary>
    /// The top level has a different source in each mode: the tower defense jumps to the saved
    /// attack level, 8, and the boss rush to the saved best level, 6. A reset gives 1 in both.
    /// </summary>
    public static TheoryData<bool, string, float, float, string, float> LevelPicks() => new()
    {
        // mode, handler, saved level (and best), attack level, level key, expected level; hit points follow
        { true, nameof(TDGameSceneManager.LevelBackTrueSelect), 5f, 8f, TDGameSceneManager.MokujinLevelKey, 1f },
        { false, nameof(TDGameSceneManager.LevelBackTrueSelect), 5f, 8f, TDGameSceneManager.MutantLevelKey, 1f },
        { true, nameof(TDGameSceneManager.MokujinLevelMaxSelect), 3f, 8f, TDGameSceneManager.MokujinLevelKey, 8f },
        { false, nameof(TDGameSceneManager.MokujinLevelMaxSelect), 3f, 8f, TDGameSceneManager.MutantLevelKey, 6f },
    };

    [Theory]
    [MemberData(nameof(LevelPicks))]
    public void The_level_panel_resets_the_boss_to_level_1_or_jumps_to_the_top_and_starts_the_play_again_without_an_ad(
        bool towerDefense, string handler, float level, float attackLevel, string levelKey, float expected)
    {
        // Best level and attack level get different values, so a jump that reads the wrong one
        // ends at a visibly wrong level.
        var saved = new Dictionary<string, float>
        {
            [levelKey] = level,
            [TDGameSceneManager.MutantMaxLevelKey] = 6f,
            [TDGameSceneManager.AttackLevelKey] = attackLevel,
        };
        // No ad is ready, so a handler that waited for one would leave the scene and the saved
        // level unchanged.
        var play = new TDPlay(towerDefense, saved: saved, adReady: false).PastOpening().Calm();
        Assert.True(play.Click(nameof(TDGameSceneManager.MenuOpen)));
        Assert.True(play.Click(nameof(TDGameSceneManager.MokujinLevelBordOpen)));
        Assert.False(play.Active("menuBord"));
        // Only the reset has a confirmation step; the jump to the top acts directly from the level
        // panel.
        if (handler == nameof(TDGameSceneManager.LevelBackTrueSelect))
        {
            Assert.True(play.Click(nameof(TDGameSceneManager.LevelBackAnnounce)));
            Assert.False(play.Active("mokujinLevelMenuImage"));
        }
        Assert.True(play.Click(handler));
        play.Host.StepFrames(2);
        Assert.Equal(towerDefense ? "TowerDefense" : "BossRush", play.Host.Scenes.ActiveSceneName);
        Assert.Equal(expected, play.Host.Store.GetFloat(levelKey));
        string hpKey = towerDefense ? TDGameSceneManager.MokujinHpKey : TDGameSceneManager.MutantHpKey;
        // A reset gives 600 or 2000. The jump gives 600 * 8 + 600 = 5400 in the tower defense and
        // 6000 * 6 = 36000 in the boss rush.
        float hp = handler == nameof(TDGameSceneManager.LevelBackTrueSelect)
            ? (towerDefense ? 600f : 2000f)
            : (towerDefense ? 600f * expected + 600f : 6000f * expected);
        Assert.Equal(hp, play.Host.Store.GetFloat(hpKey));
        var next = play.Host.FindComponent<TDGameSceneManager>()!;
        // The restarted play must begin with the stored hit points, not merely have them saved.
        Assert.Equal(hp, next.BossHp);
        Assert.Equal(0, play.Ads.ShownCount);
    }

    [Fact]
    public void Saying_no_to_the_level_reset_closes_the_panel_and_the_play_goes_on()
    {
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.MokujinLevelKey] = 4f }).PastOpening().Calm();
        play.Click(nameof(TDGameSceneManager.MenuOpen));
        play.Click(nameof(TDGameSceneManager.MokujinLevelBordOpen));
        play.Click(nameof(TDGameSceneManager.LevelBackAnnounce));
        Assert.True(play.Click(nameof(TDGameSceneManager.LevelBackFalseSelect)));
        // Refusing closes the whole menu rather than going back one panel, and brings the bag
        // button back.
        Assert.False(play.Manager.isMenu);
        Assert.False(play.Active("levelBackImage"));
        Assert.False(play.Active("menuBackImage"));
        Assert.True(play.Active("BagMenuOpen"));
        Assert.Equal(4f, play.Host.Store.GetFloat(TDGameSceneManager.MokujinLevelKey));
        // A tap that drops a unit shows that the field takes input again.
        play.Taps(1);
        Assert.Single(play.Units);
    }

    /// <summary>
    /// Counts by clip name among the one-shots the source still holds, so call it before the clip
    /// could have ended.
    /// </summary>
    private static int Plays(AudioSource source, string clip) => source.OneShots.Count(s => s.Clip.Name == clip);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_clear_plays_its_voice_once_unless_the_bomb_is_being_dragged(bool dragging, int voices)
    {
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.MokujinHpKey] = 1f }).PastOpening().Calm();
        var voice = play.Manager.clearVoice!;
        // The static flag is set directly, without a real drag, and before the hit, because the
        // clear that follows depends on it.
        TDBombState.isBombMove = dragging;
        play.Manager.HitBoss(1f);
        // Half a second of frames gives a voice started repeatedly the time to show up as a count
        // above one.
        play.Host.StepFrames(30);
        Assert.True(play.Manager.isClear);
        // The fanfare lasts longer than the half second waited: every start is still sounding.
        Assert.Equal(voices, Plays(play.Manager.audioSource!, voice.Name));
    }

    [Fact]
    public void The_fever_music_plays_in_fevers_the_stage_music_between_them_and_both_stop_at_the_clear()
    {
        // The play is inspected one frame after loading, while the opening fever runs; PastOpening
        // then moves it into the stretch between fevers.
        var play = new TDPlay(saved: new Dictionary<string, float> { [TDGameSceneManager.MokujinHpKey] = 1f });
        Assert.True(play.Active("feverBGM"));
        Assert.False(play.Active("stageBGM"));
        play.PastOpening().Calm();
        Assert.False(play.Active("feverBGM"));
        Assert.True(play.Active("stageBGM"));
        // Takes the last hit point, so the clear begins and neither music may go on, although no
        // fever is running to switch between them.
        play.Manager.HitBoss(1f);
        play.Host.StepFrames(3);
        Assert.False(play.Active("feverBGM"));
        Assert.False(play.Active("stageBGM"));
    }
}
