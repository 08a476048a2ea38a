namespace KidsJigsaw.Content;

/// <summary>
/// How many rows a board of n pieces has, how many cells each row holds, and the board's
/// width-to-height ratio, chosen so the cells come out as square as the ratio limits allow.
/// </summary>
public sealed record GridPlan(IReadOnlyList<int> RowCounts, float Aspect)
{
    public int Count => RowCounts.Sum();

    public static GridPlan For(int count, float minAspect, float maxAspect)
    {
        if (count <= 0) throw new ArgumentException("a board needs at least one piece");
        GridPlan? best = null;
        var bestCost = float.MaxValue;
        for (var rows = 1; rows <= count; rows++)
        {
            var counts = Rows(count, rows);
            var aspect = Math.Clamp(counts.Average(c => (float)c) / rows, minAspect, maxAspect);
            // Mean squared log-ratio of each cell's width to its height: 0 for square cells.
            var cost = counts.Sum(c => c * Sq(MathF.Log(aspect * rows / c))) / count;
            if (cost < bestCost - 1e-4f)
            {
                bestCost = cost;
                best = new GridPlan(counts, aspect);
            }
        }
        return best!;
    }

    /// <summary>
    /// Spreads a count over rows that differ by one cell at most; the fuller rows go to the top and
    /// bottom so the board looks balanced.
    /// </summary>
    public static int[] Rows(int count, int rows)
    {
        var counts = Enumerable.Repeat(count / rows, rows).ToArray();
        var extra = count % rows;
        for (var k = 0; k < extra; k++)
        {
            var row = k % 2 == 0 ? k / 2 : rows - 1 - k / 2;
            counts[row]++;
        }
        return counts;
    }

    private static float Sq(float x) => x * x;
}
