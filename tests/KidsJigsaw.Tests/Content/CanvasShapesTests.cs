/*
 * Draws boxes and ovals on small canvases and checks the resulting alpha pixel by pixel. The box
 * test recomputes each pixel from the distance function and the edge's cover, and so holds the
 * fill's tile shortcuts to the plain formula. The oval tests find the first and last touched pixel
 * along both axes and compare them with positions worked out by hand.
 */
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

public sealed class CanvasShapesTests
{
    /// <summary>
    /// Zero stands for the crisp edge; the other widths make soft ones.
    /// </summary>
    public static TheoryData<float> EdgeWidths => new() { 0, 1, 3, 9 };

    [Theory]
    [MemberData(nameof(EdgeWidths))]
    public void A_rounded_box_covers_each_pixel_as_its_edge_says_however_the_fill_skips_and_fills_tiles(float width)
    {
        // A box far bigger than a tile, off the tile grid, so whole, skipped and mixed tiles all occur.
        var edge = width == 0 ? ShapeEdge.Crisp : ShapeEdge.Soft(width);
        var canvas = new Canvas(96, 80);
        var (centre, size) = (new Vector2(47.3f, 38.6f), new Vector2(61.5f, 44.2f));
        canvas.RoundedBox(centre, size, 9, Rgba.White, edge: edge);
        for (var y = 0; y < canvas.Height; y++)
            for (var x = 0; x < canvas.Width; x++)
            {
                // Distance is taken at the pixel's centre, hence the added 0.5, and the function
                // wants half the size.
                var d = CanvasShapes.RoundedRectDistance(x + 0.5f, y + 0.5f, centre, size / 2, 9);
                var expected = (byte)MathF.Round(edge.Cover(d) * 255);
                Assert.True(expected == canvas.Image.AlphaAt(x, y), $"pixel ({x}, {y}) at distance {d}: alpha {canvas.Image.AlphaAt(x, y)}, not {expected}");
            }
    }

    [Fact]
    public void A_soft_oval_fades_out_along_its_long_radius_as_far_as_that_radius_is_longer()
    {
        // 40 by 10 with a 4-pixel edge: the fade reaches 2 pixels past the short radius, 8 past the long one.
        var canvas = new Canvas(120, 40);
        canvas.Oval(60, 20, 40, 10, Rgba.White, edge: ShapeEdge.Soft(4));
        var alongLong = Enumerable.Range(0, canvas.Width).Where(x => canvas.Image.AlphaAt(x, 20) > 0).ToArray();
        var alongShort = Enumerable.Range(0, canvas.Height).Where(y => canvas.Image.AlphaAt(60, y) > 0).ToArray();
        // The fade ends at 60 - 48 = 12 and 60 + 48 = 108, and pixel 107 is the last with its
        // centre inside.
        Assert.Equal((12, 107), (alongLong.First(), alongLong.Last()));
        Assert.Equal((8, 31), (alongShort.First(), alongShort.Last()));
    }

    [Fact]
    public void A_crisp_oval_has_an_even_one_pixel_edge_all_round()
    {
        var canvas = new Canvas(120, 40);
        canvas.Oval(60, 20, 40, 10, Rgba.White);
        var alongLong = Enumerable.Range(0, canvas.Width).Where(x => canvas.Image.AlphaAt(x, 20) > 0).ToArray();
        var alongShort = Enumerable.Range(0, canvas.Height).Where(y => canvas.Image.AlphaAt(60, y) > 0).ToArray();
        // Pixel 20 has its centre 39.5 from the middle and is touched; pixel 19, at 40.5, must
        // stay empty.
        Assert.Equal((20, 99), (alongLong.First(), alongLong.Last()));
        Assert.Equal((10, 29), (alongShort.First(), alongShort.Last()));
    }
}
