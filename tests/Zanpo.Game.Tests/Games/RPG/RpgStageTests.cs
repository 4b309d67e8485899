/*
 * Checks the hero's stage and area: how they are read from the store, how exits and the field's
 * gate change them, and how they are saved again. Most tests start from RpgPlay.Seen with the
 * opening done, then put the hero on a collider by its object name and let a few frames pass so
 * the contact takes effect. The manager's flags, the active tune, the hero's place and the store
 * are then compared. The layout test at the end probes the spawn points the switches rely on.
 */
using System.Numerics;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Content;

namespace Zanpo.Game.Tests.Games.RPG;

[Collection(FlagCollection.Name)]
public class RpgStageTests
{
    private static readonly string[] Tunes = { "fieldBGM", "townBgm", "castleBGM" };

    private static Vector2 TownPlace => new(RpgWorldMaps.TownOrigin.X + 15, RpgWorldMaps.TownOrigin.Y + 12);

    /// <summary>
    /// Looks at all the tunes, so one left on from the stage before fails too. A null tune matches
    /// no name and so asks for silence.
    /// </summary>
    private static void OnlyMusic(RpgPlay play, string? tune)
    {
        foreach (var t in Tunes) Assert.True(play.Active(t) == (t == tune), $"{t} should be {(t == tune ? "on" : "off")}");
    }

    [Fact]
    public void A_seen_opening_saved_in_the_town_starts_in_the_town_with_only_its_music()
    {
        var play = RpgPlay.Seen(RpgStage.Town, TownPlace);
        var m = play.Manager;
        Assert.True(m.isTown);
        Assert.False(m.isField || m.isCastle);
        OnlyMusic(play, "townBgm");
        Assert.True(play.Active("moveBox"));
        Assert.False(play.Active("openingBox"));
        Assert.False(play.Active("openingMessageWindow"));
        Assert.True(play.Active("mainCamera"));
        Assert.Equal(TownPlace.X, play.HeroObject.Transform.Position.X, 3);
        Assert.Equal(FieldPixelZanpoState.TownScale, play.HeroObject.Transform.LocalScale);
        Assert.Equal(FieldPixelZanpoState.TownCamera, play.Obj("mainCamera").Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_stage_code_out_of_range_sets_no_stage_and_no_music(int code)
    {
        // The area code 9 is out of range as well, so one play shows that both codes fall back to
        // None and raise no flag.
        var play = RpgPlay.Seen(code, TownPlace, area: 9);
        Assert.Equal(RpgStage.None, play.Manager.StageCode);
        Assert.Equal(RpgArea.None, play.Manager.AreaCode);
        OnlyMusic(play, null);
    }

    [Fact]
    public void The_saved_area_sets_its_flag()
    {
        var play = RpgPlay.Seen(RpgStage.Town, TownPlace, RpgArea.Bridge);
        Assert.True(play.Manager.isBridge);
        Assert.Equal(RpgArea.Bridge, play.Manager.AreaCode);
    }

    /// <summary>
    /// Each row names objects in the scene, spelled as they are there, "catleSpawn" included. The
    /// four field exits share a stage and a tune and differ only in the spawn point.
    /// </summary>
    public static TheoryData<string, int, int, string, string> Exits => new()
    {
        // exit, stage before, stage after, tune playing after, where the hero is put
        { "TownExitLeft", RpgStage.Town, RpgStage.Field, "fieldBGM", "fieldSpawnLeft" },
        { "TownExitUp", RpgStage.Town, RpgStage.Field, "fieldBGM", "fieldSpawnUp" },
        { "TownExitDown", RpgStage.Town, RpgStage.Field, "fieldBGM", "fieldSpawn" },
        { "TownExitRight", RpgStage.Town, RpgStage.Field, "fieldBGM", "fieldSpawnRight" },
        { "TownExitCastle", RpgStage.Town, RpgStage.Castle, "castleBGM", "catleSpawn" },
        { "CastleExit", RpgStage.Castle, RpgStage.Town, "townBgm", "catleExitSpawn" },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_exit_switches_stage_music_and_place_then_holds_the_hero_half_a_second(string exit, int before, int after, string tune, string spawn)
    {
        // The place is in the town even for the castle's exit. That does no harm, as the next line
        // moves him onto the exit and the stage comes from the saved code.
        var play = RpgPlay.Seen(before, TownPlace);
        play.Place(play.At(exit));
        Assert.Equal(after, play.Manager.StageCode);
        // StageCode alone could hide a second flag left on, so the raised flags are counted as
        // well.
        Assert.Equal(1, new[] { play.Manager.isField, play.Manager.isTown, play.Manager.isCastle }.Count(f => f));
        OnlyMusic(play, tune);
        var at = play.At(spawn);
        Assert.Equal(at.X, play.HeroObject.Transform.Position.X, 3);
        Assert.Equal(at.Y, play.HeroObject.Transform.Position.Y, 3);

        Assert.False(play.Mover.Enabled);
        // The walk is asked for while the mover is off. It must not move him now, yet has to carry
        // on once the mover is back, without a second press.
        play.Mover.LeftMove();
        play.Wait(0.35);
        Assert.Equal(at.X, play.HeroObject.Transform.Position.X, 3);
        // Now 0.6 seconds have been waited since the switch, beyond the half-second hold; at 0.35
        // he still had to stand at the spawn.
        play.Wait(0.25);
        Assert.True(play.Mover.Enabled);
        play.Host.StepFrames(3);
        Assert.True(play.HeroObject.Transform.Position.X < at.X - 0.05f, "the hero should walk again after half a second");
    }

    [Fact]
    public void Reaching_the_field_grows_the_hero_and_pulls_the_camera_back()
    {
        var play = RpgPlay.Seen(RpgStage.Town, TownPlace);
        play.Place(play.At("TownExitDown"));
        Assert.Equal(FieldPixelZanpoState.FieldScale, play.HeroObject.Transform.LocalScale);
        Assert.Equal(FieldPixelZanpoState.FieldCamera, play.Obj("mainCamera").Transform.LocalPosition);
        // The spawn has moved him into an area collider, and these frames let that new contact
        // raise the grassland flag.
        play.Host.StepFrames(3);
        Assert.True(play.Manager.isGlass, "the field's spawn lies in the grassland");
    }

    /// <summary>
    /// The side is the opposite of the walk: holding right means he came from the left, so he
    /// appears at the left spawn. With nothing held he stays where he touched the gate.
    /// </summary>
    [Theory]
    [InlineData("RightMove", "townLeftSpawn")]
    [InlineData("UpMove", "townDownSpawn")]
    [InlineData("LeftMove", "townRightSpawn")]
    [InlineData("DownMove", "townUpSpawn")]
    [InlineData(null, null)]
    public void The_town_gate_in_the_field_puts_the_hero_at_the_side_he_walked_in_from(string? held, string? spawn)
    {
        var play = RpgPlay.Seen(RpgStage.Field, new Vector2(RpgWorldMaps.FieldOrigin.X + 20, RpgWorldMaps.FieldOrigin.Y + 20));
        var gate = play.At("FieldCastleCol");
        // Pressed before he is put on the gate, because the direction held at the moment of
        // contact picks the spawn.
        if (held is not null) play.Button(held).Press();
        // A single frame must be enough for the contact, the switch and the move, and the place is
        // read before anything else can shift him.
        play.Place(gate, steps: 1);
        var m = play.Manager;
        Assert.True(m.isTown);
        Assert.False(m.isField);
        OnlyMusic(play, "townBgm");
        Assert.False(play.Mover.Enabled);
        var expected = spawn is null ? gate : play.At(spawn);
        Assert.Equal(expected.X, play.HeroObject.Transform.Position.X, 3);
        Assert.Equal(expected.Y, play.HeroObject.Transform.Position.Y, 3);
    }

    [Fact]
    public void Entering_an_area_is_what_the_save_command_stores()
    {
        // Saved in the grassland and then moved to the snow, so the flags in play and the stored
        // area differ until the save command runs.
        var play = RpgPlay.Seen(RpgStage.Field, new Vector2(RpgWorldMaps.FieldOrigin.X + 20, RpgWorldMaps.FieldOrigin.Y + 20), RpgArea.Glass);
        play.Place(play.At("SnowEncountCol"));
        Assert.True(play.Manager.isSnow);
        Assert.False(play.Manager.isGlass);
        // Entering an area only changes the manager's flags; the store still has the old one here.
        Assert.Equal(RpgArea.Glass, play.Host.Store.GetInt(RpgSaveKeys.FieldFlag));
        Assert.True(play.Click("MenuOpen"));
        play.Click("SettingOpen");
        Assert.True(play.Click("PositionSave"));
        Assert.Equal(RpgArea.Snow, play.Host.Store.GetInt(RpgSaveKeys.FieldFlag));
        Assert.Equal(RpgStage.Field, play.Host.Store.GetInt(RpgSaveKeys.BackStage));
        var p = play.HeroObject.Transform.Position;
        Assert.Equal(p.X, play.Host.Store.GetFloat(RpgSaveKeys.PosX), 3);
        Assert.Equal(p.Y, play.Host.Store.GetFloat(RpgSaveKeys.PosY), 3);
        Assert.True(play.Active("saveAnnounce"));
        // The notice takes the menu's place, and closing it brings the menu back.
        Assert.False(play.Active("menuBox"));
        Assert.True(play.Click("SaveAnnounceClose"));
        Assert.True(play.Active("menuBox"));
    }

    [Fact]
    public void Saving_with_no_area_entered_keeps_the_last_area()
    {
        var play = RpgPlay.Seen(RpgStage.Town, TownPlace, RpgArea.Island);
        // Drops the area flag that was loaded from the store, so the save below finds no area and
        // has to leave the stored one alone.
        play.Manager.FieldEncountAllCansel();
        play.Mover.PositionSave();
        Assert.Equal(RpgArea.Island, play.Host.Store.GetInt(RpgSaveKeys.FieldFlag));
        Assert.Equal(RpgStage.Town, play.Host.Store.GetInt(RpgSaveKeys.BackStage));
    }
}

[Collection(FlagCollection.Name)]
public class RpgLayoutTests
{
    /// <summary>
    /// A spawn that touches an exit would send the hero straight on to another stage, and one in a
    /// wall would leave him stuck, so moving a spawn, wall or exit in the maps can break this.
    /// </summary>
    [Fact]
    public void Every_spawn_point_stands_clear_of_walls_and_of_every_exit()
    {
        var play = RpgPlay.Seen(RpgStage.Town, new Vector2(115, 12));
        var world = play.Host.Service<Zanpo.Engine.Physics2D.PhysicsWorld2D>();
        string[] spawns =
        {
            "fieldSpawn", "fieldSpawnLeft", "fieldSpawnRight", "fieldSpawnUp", "townUpSpawn", "townLeftSpawn", "townRightSpawn",
            "townDownSpawn", "catleSpawn", "catleExitSpawn", "openingSpawn",
        };
        string[] exits = { "TownExitLeft", "TownExitUp", "TownExitDown", "TownExitRight", "TownExitCastle", "CastleExit", "FieldCastleCol" };
        var found = new List<Zanpo.Engine.Physics.Collider2D>();
        foreach (var name in spawns)
        {
            var p = play.At(name);
            // Probes the point itself and four points 0.3 away on both axes, so a wall or exit
            // that only reaches the edge of the spot is found too.
            foreach (var d in new[] { Vector2.Zero, new(0.3f, 0.3f), new(-0.3f, 0.3f), new(0.3f, -0.3f), new(-0.3f, -0.3f) })
            {
                world.OverlapPointAll(new Vector2(p.X, p.Y) + d, found);
                foreach (var c in found)
                {
                    var owner = Zanpo.Engine.Tilemaps.TilemapCollider2D.OwnerOf(c);
                    // Only solid colliders on the wall layer fail here. Triggers may cover a
                    // spawn, as the field's area does, unless they belong to an exit, which the
                    // next line checks by the owner's name.
                    Assert.False(!c.IsTrigger && c.GameObject.Layer == Zanpo.Game.Games.RPG.Scenes.RpgStageBuilder.WallLayer, $"{name} stands in the wall {owner.Name}");
                    Assert.DoesNotContain(owner.Name, exits);
                }
            }
        }
    }
}
