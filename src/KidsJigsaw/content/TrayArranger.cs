using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>
/// Lays loose pieces out in the trays, one after another in a shuffled order: each takes the spot
/// that overlaps the pieces already down the least and, among those, keeps the widest gap to them,
/// so the pieces spread out evenly and overlap only when the trays are too small to avoid it.
/// Each piece's opaque part stays inside a tray and its whole picture inside the window.
/// </summary>
public static class TrayArranger
{
    private const float Step = 0.1f;
    private const float Padding = 0.06f;

    public static Vector2[] Arrange(IReadOnlyList<TrayItem> items, IReadOnlyList<WorldRect> trays, int seed)
    {
        var random = new Random(seed);
        var order = Enumerable.Range(0, items.Count).OrderBy(_ => random.Next()).ToArray();
        var centres = new Vector2[items.Count];
        var placed = new List<WorldRect>();
        foreach (var i in order)
        {
            var item = items[i];
            var best = Vector2.Zero;
            var bestOverlap = float.MaxValue;
            var bestGap = float.MinValue;
            foreach (var tray in trays)
                foreach (var centre in Spots(item, tray))
                {
                    var rect = item.Opaque.Offset(centre).Inflate(Padding / 2);
                    var overlap = 0f;
                    var gap = float.MaxValue;
                    foreach (var other in placed)
                    {
                        overlap += OverlapArea(rect, other);
                        gap = MathF.Min(gap, Gap(rect, other));
                    }
                    // A little jitter in the tie-break keeps the rows from looking machine-made.
                    gap += 0.02f * random.NextSingle();
                    if (overlap < bestOverlap - 1e-5f || (overlap < bestOverlap + 1e-5f && gap > bestGap))
                    {
                        (best, bestOverlap, bestGap) = (centre, overlap, gap);
                    }
                }
            centres[i] = best;
            placed.Add(item.Opaque.Offset(best).Inflate(Padding / 2));
        }
        return centres;
    }

    /// <summary>The centres a piece may take in a tray, on a grid.</summary>
    private static IEnumerable<Vector2> Spots(TrayItem item, WorldRect tray)
    {
        var (x0, x1) = Range(tray.X0 - item.Opaque.X0, tray.X1 - item.Opaque.X1, item.PictureSize.X, BoardLayout.Screen.X0, BoardLayout.Screen.X1);
        var (y0, y1) = Range(tray.Y0 - item.Opaque.Y0, tray.Y1 - item.Opaque.Y1, item.PictureSize.Y, BoardLayout.Screen.Y0, BoardLayout.Screen.Y1);
        var nx = Math.Max(1, (int)((x1 - x0) / Step) + 1);
        var ny = Math.Max(1, (int)((y1 - y0) / Step) + 1);
        for (var j = 0; j < ny; j++)
            for (var i = 0; i < nx; i++)
                yield return new Vector2(nx == 1 ? (x0 + x1) / 2 : x0 + (x1 - x0) * i / (nx - 1), ny == 1 ? (y0 + y1) / 2 : y0 + (y1 - y0) * j / (ny - 1));
    }

    // Centres that keep the opaque part in the tray and the picture on screen; the middle if none does.
    private static (float Lo, float Hi) Range(float lo, float hi, float size, float screenLo, float screenHi)
    {
        lo = MathF.Max(lo, screenLo + size / 2);
        hi = MathF.Min(hi, screenHi - size / 2);
        return lo <= hi ? (lo, hi) : ((lo + hi) / 2, (lo + hi) / 2);
    }

    private static float OverlapArea(WorldRect a, WorldRect b)
    {
        var w = MathF.Min(a.X1, b.X1) - MathF.Max(a.X0, b.X0);
        var h = MathF.Min(a.Y1, b.Y1) - MathF.Max(a.Y0, b.Y0);
        return w > 0 && h > 0 ? w * h : 0;
    }

    private static float Gap(WorldRect a, WorldRect b)
    {
        var dx = MathF.Max(0, MathF.Max(a.X0 - b.X1, b.X0 - a.X1));
        var dy = MathF.Max(0, MathF.Max(a.Y0 - b.Y1, b.Y0 - a.Y1));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
