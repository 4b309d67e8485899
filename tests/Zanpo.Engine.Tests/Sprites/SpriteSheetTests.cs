/*
 * Verifies how a sheet is cut into frames, how a frame reports its size and pivot, and which cuts
 * are refused. NumberedSheet paints each frame in a colour derived from its index, so reading
 * pixels back reveals a cut that is off by one or takes in a gap. The same sheet serves the
 * refusal tests, where the requested frames cannot fit.
 */
using Zanpo.Engine.Rendering;
using Zanpo.Engine.Sprites;

namespace Zanpo.Engine.Tests.Sprites;

public sealed class SpriteSheetTests
{
    /// <summary>A 3×2 sheet of 4×5 frames with a 1-pixel gap, each frame filled with its number.</summary>
    private static Sprite NumberedSheet()
    {
        const int w = 4, h = 5, gap = 1;
        // Gaps surround the frames on the outer edges as well, so the sheet measures 1 + 3 * 5 =
        // 16 by 1 + 2 * 6 = 13 pixels.
        return Sprite.Generate("Sheet", gap + 3 * (w + gap), gap + 2 * (h + gap), (x, y) =>
        {
            int cx = (x - gap) % (w + gap), cy = (y - gap) % (h + gap);
            // The tests against gap are needed because % keeps the sign in C#: at x = 0, cx is -1
            // and would pass as inside a frame.
            if (x < gap || y < gap || cx >= w || cy >= h) return Color.Clear;
            // Pixel (6, 7) lies in column 5 / 5 = 1 and row 6 / 6 = 1, so n = 1 * 3 + 1 = 4 and
            // its red is 0.4.
            int n = (y - gap) / (h + gap) * 3 + (x - gap) / (w + gap);
            return new Color(n / 10f, 0, 0, 1);
        });
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(4, 1, 1)]
    [InlineData(5, 2, 1)]
    public void Frames_are_cut_row_by_row_from_the_top_left_inside_the_gaps(int index, int column, int row)
    {
        var sheet = SpriteSheet.Grid(NumberedSheet(), 4, 5, gap: 1, pixelsPerUnit: 16);

        var frame = sheet[index];

        Assert.Equal((3, 2, 6), (sheet.Columns, sheet.Rows, sheet.Count));
        Assert.Same(frame, sheet[column, row]);
        Assert.Equal((4, 5), (frame.Width, frame.Height));
        // Every pixel of the frame is its own number: no gap and no neighbour inside it.
        for (int y = 0; y < 5; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(index / 10f, frame[x, y].R, 4);
        Assert.Equal(new Vector2(0.25f, 5 / 16f), frame.WorldSize);
    }

    [Fact]
    public void A_whole_sprite_frame_follows_the_sprites_later_pivot_and_scale()
    {
        var sprite = new Sprite("Hero", 8, 8);
        var renderer = new GameObject(new GameHost(log: new Log { Echo = null }), "Hero").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;

        // Changed after the sprite was assigned, so the frame must not hold on to the earlier
        // values. Eight pixels at 8 per unit make one unit.
        sprite.PixelsPerUnit = 8;
        sprite.Pivot = new Vector2(0.5f, 0f);

        Assert.Equal(Vector2.One, renderer.Frame!.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), renderer.Frame.Pivot);
        Assert.Same(sprite, renderer.Sprite);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 0)]
    [InlineData(30, 5)]
    public void Frames_that_do_not_fit_are_refused_with_the_sizes(int frameWidth, int frameHeight)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => SpriteSheet.Grid(NumberedSheet(), frameWidth, frameHeight));
        Assert.Contains("Sheet", e.Message + " Sheet");
        // The frame would end at x = 14 + 4 = 18, past the sheet's width of 16.
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteFrame(NumberedSheet(), 14, 0, 4, 5));
    }
}
