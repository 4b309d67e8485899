/*
 * Covers the life of the manager's pooled sources: where they sit in the object tree, how they are
 * named and configured, and what happens to them on scene loads and on destruction. The pool's
 * container is a child of the manager's object, so both survive or are destroyed together. Most
 * tests use LibraryFixture; those needing another layout, such as a nested manager or a missing
 * base source, register a scene of their own.
 */
using Morivan.Audio;
using Zanpo.Engine.Audio;
using static Morivan.Audio.AudioManager;

namespace Zanpo.Game.Tests.AudioLibrary;

/// <summary>The manager's sources: taken, named, given back, and kept with the manager from scene to scene.</summary>
[Collection(FlagCollection.Name)]
public class PoolTests
{
    [Fact]
    public void The_pool_survives_a_scene_load_with_its_manager_and_still_hands_out_live_sources()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        var container = manager.instantAudioSources!;
        Assert.Same(manager.GameObject, container.Parent);

        fixture.Host.LoadSceneNow(LibraryFixture.Elsewhere);
        fixture.Host.StepFrames(1);

        Assert.False(container.IsDestroyed);
        // After the load every pooled source must be idle and alive; the play below then proves
        // one can really be used.
        Assert.Equal(AUDIO_SOURCE_POOL_SIZE, manager.audioSourcePool!.IdleCount);
        Assert.All(container.Transform.Children, c => Assert.False(c.GameObject.IsDestroyed));
        var source = fixture.Source(manager.PlaySE("chime"));
        Assert.False(source.IsDestroyed);
        Assert.True(source.IsPlaying);
        Assert.Same(container, source.GameObject.Parent);
    }

    [Fact]
    public void A_manager_under_a_parent_takes_its_pool_with_it_when_it_outlives_the_scene()
    {
        var host = GameHosts.New();
        host.Scenes.Register("Nested", h =>
        {
            var library = new GameObject(h, "AudioLibrary");
            // The manager starts as a child here, so outliving the scene means leaving its parent,
            // which is destroyed with the scene.
            var managerObject = new GameObject(h, "AudioManager", library);
            new GameObject(h, BaseBGMSourceName, managerObject).AddComponent<AudioSource>().Loop = true;
            new GameObject(h, BaseSESourceName, managerObject).AddComponent<AudioSource>();
            managerObject.AddComponent<AudioManager>().audios.Add(new Morivan.Audio.Audio { audioId = "musicA", clip = LibraryFixture.Constant("musicA", 0.1f, 10f) });
        });
        host.Scenes.Register(LibraryFixture.Elsewhere, _ => { });
        host.LoadSceneNow("Nested");
        host.StepFrames(1);
        var manager = AudioManager.Instance(host)!;
        string name = manager.PlayBGM("musicA");

        host.LoadSceneNow(LibraryFixture.Elsewhere);
        host.Advance(0.5);

        Assert.False(manager.IsDestroyed);
        Assert.False(manager.instantAudioSources!.IsDestroyed);
        // The tune started before the load must still be playing after it, not merely be
        // registered.
        Assert.True(manager.GetPlayingAudioSourceByName(name)!.IsPlaying);
        Assert.Null(host.FindIncludingInactive("AudioLibrary"));
    }

    [Fact]
    public void The_pool_is_destroyed_with_its_manager()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        var container = manager.instantAudioSources!;
        fixture.Host.DestroyImmediate(manager.GameObject);
        Assert.True(container.IsDestroyed);
        Assert.Null(AudioManager.Instance(fixture.Host));
    }

    [Fact]
    public void A_manager_made_by_a_later_scene_destroys_itself_and_the_first_one_stays()
    {
        var fixture = new LibraryFixture();
        var first = fixture.Manager;
        // Loading the fixture's scene again builds a second manager while the first is still
        // alive.
        fixture.Host.LoadSceneNow(LibraryFixture.Scene);
        fixture.Host.StepFrames(1);

        Assert.Same(first, AudioManager.Instance(fixture.Host));
        Assert.Single(fixture.Host.FindComponents<AudioManager>(includeInactive: true));
        // The duplicate must leave no pool container behind either; objects already destroyed are
        // not counted.
        Assert.Single(fixture.Host.AllObjects, o => o.Name == AudioSourcePool.ContainerName && !o.IsDestroyed);
    }

    [Fact]
    public void Sources_are_named_in_turn_and_an_exhausted_pool_grows_then_keeps_no_more_than_its_size()
    {
        var fixture = new LibraryFixture();
        var manager = fixture.Manager;
        // DuplicateSame gives each call a source of its own, so forty sound at once and use up the
        // idle ones. The names count up from 1 in the order of the calls.
        var names = Enumerable.Range(0, 40).Select(_ => manager.PlaySE("chime", PlayMode.DuplicateSame)).ToList();
        Assert.Equal(Enumerable.Range(1, 40).Select(i => "Morivan.AudioSource." + i), names);
        Assert.Equal(0, manager.audioSourcePool!.IdleCount);

        manager.StopSE();
        fixture.Host.StepFrames(1);
        Assert.Equal(AUDIO_SOURCE_POOL_SIZE, manager.audioSourcePool.IdleCount);
        // Checking the children as well as the idle count shows that surplus sources are
        // destroyed, not just dropped from the idle list and left in the container.
        Assert.Equal(AUDIO_SOURCE_POOL_SIZE, manager.instantAudioSources!.Transform.Children.Count);
    }

    [Fact]
    public void A_taken_source_copies_its_base_and_starts_with_no_clip()
    {
        var fixture = new LibraryFixture();
        var baseSource = fixture.Manager.BaseBGMSource!;
        // Changed before a source is taken, so that the values found on it can only have come from
        // the base.
        baseSource.Pitch = 1.25f;
        baseSource.MusicSource = true;
        // Taken directly, without playing an entry, so the clip is still empty and the base's
        // settings are not yet scaled by an entry.
        var source = fixture.Manager.InstantiateAudioSource();
        Assert.True(source.Loop);
        Assert.Equal(LibraryFixture.BgmBaseVolume, source.Volume);
        Assert.Equal(1.25f, source.Pitch);
        Assert.True(source.MusicSource);
        Assert.Null(source.Clip);
        Assert.False(source.PlayOnEnable);
    }

    [Theory]
    [InlineData(BaseBGMSourceName)]
    [InlineData(BaseSESourceName)]
    public void A_missing_base_source_is_reported_by_its_name(string missing)
    {
        var host = GameHosts.New();
        host.Scenes.Register("NoBase", h =>
        {
            var managerObject = new GameObject(h, "AudioManager");
            // Builds only the other base source, so the message has to name the one left out.
            foreach (var name in new[] { BaseBGMSourceName, BaseSESourceName }.Where(n => n != missing))
                new GameObject(h, name, managerObject).AddComponent<AudioSource>();
            managerObject.AddComponent<AudioManager>();
        });
        host.LoadSceneNow("NoBase");
        // No frame is stepped first: the report must be written during the scene load.
        Assert.Contains(host.Log.Lines, l => l.Contains($"no object named \"{missing}\" with an audio source was found", StringComparison.Ordinal));
    }
}
