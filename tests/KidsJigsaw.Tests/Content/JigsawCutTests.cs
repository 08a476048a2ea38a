/*
 * Checks the geometry of the jigsaw cut for boards of 8 to 18 pieces. GridPlan spreads a count
 * over rows, JigsawCut turns those rows into cells, tabs and outlines, and PieceMap turns the cut
 * into a label and coverage shares per pixel. The tests compare these stages with each other:
 * labels against outlines, labels against a flood fill, coverage against a sum of one, and tabs
 * against the cells they join. CutFor builds the cut that the pixel and tab tests start from.
 */
using KidsJigsaw.Content;

namespace KidsJigsaw.Tests.Content;

public sealed class JigsawCutTests
{
    /// <summary>
    /// The second argument of Range is a length, so eleven values from 8 on end at 18.
    /// </summary>
    public static IEnumerable<object[]> Counts => Enumerable.Range(8, 11).Select(n => new object[] { n });

    /// <summary>
    /// The height stays at 300 pixels and the width follows the plan: an aspect of 1.5 gives 450.
    /// Tests pass seeds derived from the count to try other cuts, and these stay the same from run
    /// to run.
    /// </summary>
    private static JigsawCut CutFor(int count, int seed = 7)
    {
        var plan = GridPlan.For(count, JigsawBoard.MinAspect, JigsawBoard.MaxAspect);
        return new JigsawCut((int)(300 * plan.Aspect), 300, plan.RowCounts, seed);
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_plan_spreads_any_count_over_rows_that_differ_by_one_cell_at_most(int count)
    {
        var plan = GridPlan.For(count, JigsawBoard.MinAspect, JigsawBoard.MaxAspect);
        Assert.Equal(count, plan.Count);
        // Eleven pieces over three rows may be 4, 4 and 3, but not 5, 3 and 3.
        Assert.True(plan.RowCounts.Max() - plan.RowCounts.Min() <= 1);
        Assert.True(plan.RowCounts.Count > 1, "a board of one row is a strip, not a jigsaw");
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_pixel_belongs_to_one_piece_and_every_piece_is_one_connected_shape(int count)
    {
        var cut = CutFor(count);
        var map = new PieceMap(cut);
        Assert.Equal(count, cut.Count);
        var seen = new int[count];
        var outlines = Enumerable.Range(0, count).Select(cut.Outline).ToArray();
        var strays = 0;
        for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var piece = map.LabelAt(x, y);
                seen[piece]++;
                // The outline is asked at the pixel's centre, half a pixel in from its corner.
                if (!outlines[piece].Contains(x + 0.5f, y + 0.5f)) strays++;
            }
        Assert.Equal(0, strays);
        // A fill reaches only the island it starts on. If a piece had 900 pixels with 20 of them
        // cut off, the fill would return 880 or 20 and the counts would differ.
        for (var piece = 0; piece < count; piece++)
            Assert.Equal(seen[piece], FloodCount(map, piece));
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_pieces_share_every_pixel_exactly_even_on_the_cuts(int count)
    {
        var cut = CutFor(count, seed: count);
        var map = new PieceMap(cut);
        var wrong = 0;
        for (var y = 0; y < cut.Height; y++)
            for (var x = 0; x < cut.Width; x++)
            {
                var sum = 0f;
                for (var p = 0; p < count; p++) sum += map.Coverage(p, x, y);
                // Shares such as 0.25 and 0.75 must add up to one; the tolerance is for float
                // rounding over as many as 18 terms.
                if (MathF.Abs(sum - 1) > 1e-4f) wrong++;
            }
        Assert.Equal(0, wrong);
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Tabs_cross_between_neighbours_stay_apart_and_every_piece_interlocks(int count)
    {
        var cut = CutFor(count, seed: 3 * count);
        for (var a = 0; a < cut.Tabs.Count; a++)
        {
            var tab = cut.Tabs[a];
            Assert.NotEqual(tab.Owner, tab.Into);
            // Cells that merely share an edge count as meeting once one of them is grown by a
            // hundredth, whatever rounding did to the edge.
            Assert.True(cut.Cells[tab.Into].Inflate(0.01f).Intersects(cut.Cells[tab.Owner]), "a tab reaches a cell that is not its owner's neighbour");
            var bounds = tab.Bounds;
            var into = cut.Cells[tab.Into].Inflate(0.01f);
            Assert.True(into.X0 <= bounds.X0 && bounds.X1 <= into.X1 && into.Y0 <= bounds.Y0 && bounds.Y1 <= into.Y1,
                "a tab reaches beyond the cell it crosses into");
            // Starting at a + 1 tests each pair once and never a tab against itself.
            for (var b = a + 1; b < cut.Tabs.Count; b++)
                Assert.False(bounds.Intersects(cut.Tabs[b].Bounds), $"tabs {a} and {b} touch");
        }
        for (var piece = 0; piece < count; piece++)
            Assert.Contains(cut.Tabs, t => t.Owner == piece || t.Into == piece);
    }

    /// <summary>
    /// Counts the pixels connected to the piece's first pixel in reading order, through sides and
    /// not corners. First throws if the piece owns no pixel at all.
    /// </summary>
    private static int FloodCount(PieceMap map, int piece)
    {
        var start = Enumerable.Range(0, map.Width * map.Height).First(i => map.LabelAt(i % map.Width, i / map.Width) == piece);
        var seen = new bool[map.Width * map.Height];
        var stack = new Stack<int>();
        stack.Push(start);
        // Pixels are marked when pushed, not when popped; otherwise two neighbours could push the
        // same one and it would be counted twice.
        seen[start] = true;
        var count = 0;
        while (stack.Count > 0)
        {
            var i = stack.Pop();
            count++;
            int x = i % map.Width, y = i / map.Width;
            foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
            {
                // The label is asked by coordinates before an index is formed, because a neighbour
                // can lie outside the map: at width 450, (-1, 1) would become 449, the last pixel
                // of row 0.
                if (map.LabelAt(nx, ny) != piece) continue;
                var j = ny * map.Width + nx;
                if (seen[j]) continue;
                seen[j] = true;
                stack.Push(j);
            }
        }
        return count;
    }
}
