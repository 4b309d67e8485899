/*
 * Compares the pixels of the hero's field walk with and without a job's outfit. Dressed starts a
 * town play with a saved job, WalkFrames walks it one way and collects the frames seen, and Pixels
 * copies a frame so it can be compared later. Frames are matched by their place on the sprite
 * sheet, which lets two separate plays be compared step by step. The last test changes job through
 * the king's shop and expects the frame already on screen to be repainted.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;
using Zanpo.Game.Games.RPG;
using Zanpo.Game.Games.RPG.Jobs;
using Zanpo.Game.Tests.Games.RPG.Shops;

namespace Zanpo.Game.Tests.Games.RPG.Jobs;

/// <summary>The hero walks the field in his job's outfit, in every direction and step, and changes into a new one at once.</summary>
[Collection(FlagCollection.Name)]
public class FieldOutfitTests
{
    public static IEnumerable<object[]> DressedJobs() => Enumerable.Range(1, 3).Select(j => new object[] { j });

    /// <summary>
    /// These names must match the cases in WalkFrames; a name it does not know falls through to
    /// walking down.
    /// </summary>
    private static readonly string[] Walks = { "DownMove", "LeftMove", "RightMove", "UpMove" };

    private static RpgPlay Dressed(int job) => ShopTests.InTown(0, h => h.Store.SetInt(RpgSaveKeys.JobNum, job));

    private static SpriteRenderer Body(RpgPlay play) => play.HeroObject.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Copies the frame into a new array, row by row. The copy matters because a job change can
    /// alter a frame's pixels while the frame object stays the same.
    /// </summary>
    private static Color[] Pixels(SpriteFrame f)
    {
        var pixels = new Color[f.Width * f.Height];
        for (int y = 0; y < f.Height; y++)
            for (int x = 0; x < f.Width; x++)
                pixels[y * f.Width + x] = f[x, y];
        return pixels;
    }

    /// <summary>The frames the walk shows (by where they are cut from the sheet) while he walks one way for half a second.</summary>
    private static Dictionary<(int X, int Y), Color[]> WalkFrames(RpgPlay play, string walk)
    {
        var mover = play.Mover;
        var (press, let) = walk switch
        {
            "LeftMove" => ((Action)mover.LeftMove, (Action)mover.LeftMoveCansel),
            "RightMove" => (mover.RightMove, mover.RightMoveCansel),
            "UpMove" => (mover.UpMove, mover.UpMoveCansel),
            _ => (mover.DownMove, mover.DownMoveCansel),
        };
        press();
        var seen = new Dictionary<(int, int), Color[]>();
        // Eight waits of a sixteenth of a second make the half second. A frame met again
        // overwrites its own entry, so the count is of different frames, not of samples.
        for (int i = 0; i < 8; i++)
        {
            play.Wait(1 / 16.0);
            var f = Body(play).Frame!;
            seen[(f.X, f.Y)] = Pixels(f);
        }
        let();
        play.Host.StepFrames(1);
        return seen;
    }

    [Theory]
    [MemberData(nameof(DressedJobs))]
    public void Each_job_walks_in_its_own_outfit_every_way_and_every_step(int job)
    {
        var own = Dressed(0);
        var dressed = Dressed(job);
        Assert.Equal(job, dressed.Hero.jobNum);
        // Shared by all four directions. Places within one direction are already distinct as
        // dictionary keys, so a failed Add means that two directions use the same cut.
        var seenRects = new HashSet<(int, int)>();
        foreach (var walk in Walks)
        {
            var plain = WalkFrames(own, walk);
            var outfit = WalkFrames(dressed, walk);
            Assert.True(outfit.Count >= 2, $"walking {walk} should step between frames");
            foreach (var (rect, pixels) in outfit)
            {
                Assert.True(plain.TryGetValue(rect, out var ownPixels), $"{walk} shows a frame his own walk never does");
                Assert.False(pixels.SequenceEqual(ownPixels), $"job {job} walking {walk} (frame at {rect}) looks just like the hero's own clothes");
                // Same size and pivot as his own walk: the outfit is painted on, not a bigger figure.
                Assert.True(seenRects.Add(rect), $"{walk} shares a frame with another direction");
            }
        }
        Assert.NotEqual(Pixels(Body(own).Frame!), Pixels(Body(dressed).Frame!));
        Assert.Equal(Body(own).Frame!.WorldSize, Body(dressed).Frame!.WorldSize);
        Assert.Equal(Body(own).Frame!.Pivot, Body(dressed).Frame!.Pivot);
    }

    [Theory]
    [MemberData(nameof(DressedJobs))]
    public void Taking_a_job_from_the_king_changes_the_field_walk_at_once_and_taking_his_own_back_undresses_him(int job)
    {
        var play = Dressed(0);
        var dressed = Dressed(job);
        // Both heroes take the same walk first, so they face left when their pixels are compared.
        WalkFrames(play, "LeftMove");
        WalkFrames(dressed, "LeftMove");
        var before = Pixels(Body(play).Frame!);

        var shop = play.Host.FindComponent<JobShop>(true)!;
        play.Obj("jobBox").SetActive(true);
        play.Host.StepFrames(1);
        Action[] choose = { shop.ZanpoJobTrue, shop.FoodoJobTrue, shop.KnightioJobTrue, shop.KingJobTrue };
        choose[job]();
        shop.JobSelectButton();
        play.Wait(1.1);
        // Taken before the click, so the later checks can tell a repaint of this same frame from a
        // switch to another one.
        var frame = Body(play).Frame!;
        Assert.True(play.Click("YesSelect"));
        // No frame has passed: the same cut of the sheet now shows the outfit.
        Assert.Same(frame, Body(play).Frame);
        var after = Pixels(frame);
        Assert.NotEqual(before, after);
        // The two plays need not stop on the same step, so the dressed hero's pixels are looked up
        // by this frame's place on the sheet. The lookup throws if his left walk never showed that
        // place.
        var sameStep = WalkFrames(dressed, "LeftMove")[(frame.X, frame.Y)];
        Assert.Equal(sameStep, after);

        // Undressing skips the shop: the job number is set directly and BattleJobChange repaints.
        // The pixels must equal the copy made before the outfit was put on.
        play.Hero.jobNum = 0;
        play.Hero.BattleJobChange();
        Assert.Equal(before, Pixels(Body(play).Frame!));
    }
}
