using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>
/// Lays loose pieces out in the trays: shuffled, started on a grid in each tray, then pushed apart
/// until they overlap as little as the room allows. Each piece's opaque part stays inside its tray
/// and its whole picture inside the window.
/// </summary>
public static class TrayArranger
{
    private const float Padding = 0.05f;
    private const int Rounds = 240;

    public static Vector2[] Arrange(IReadOnlyList<TrayItem> items, IReadOnlyList<WorldRect> trays, int seed)
    {
        var random = new Random(seed);
        var order = Enumerable.Range(0, items.Count).OrderBy(_ => random.Next()).ToArray();
        var centres = new Vector2[items.Count];
        var totalArea = trays.Sum(t => t.Area);
        var start = 0;
        for (var t = 0; t < trays.Count; t++)
        {
            var take = t == trays.Count - 1
                ? items.Count - start
                : (int)MathF.Round(items.Count * trays[t].Area / totalArea);
            var group = order.Skip(start).Take(take).ToArray();
            start += take;
            Place(items, group, trays[t], centres, random);
        }
        return centres;
    }

    private static void Place(IReadOnlyList<TrayItem> items, int[] group, WorldRect tray, Vector2[] centres, Random random)
    {
        if (group.Length == 0) return;
        var w = group.Average(i => items[i].Opaque.Width);
        var h = group.Average(i => items[i].Opaque.Height);
        var (cols, rows) = BestGrid(group.Length, tray, w, h);
        var cellW = tray.Width / cols;
        var cellH = tray.Height / rows;
        for (var k = 0; k < group.Length; k++)
        {
            var row = k / cols;
            var inRow = Math.Min(cols, group.Length - row * cols);
            var col = k % cols + (cols - inRow) / 2f;
            var jitter = new Vector2((random.NextSingle() - 0.5f) * 0.16f * cellW, (random.NextSingle() - 0.5f) * 0.16f * cellH);
            var cell = new Vector2(tray.X0 + (col + 0.5f) * cellW, tray.Y1 - (row + 0.5f) * cellH);
            centres[group[k]] = Clamp(items[group[k]], cell + jitter, tray);
        }
        for (var round = 0; round < Rounds; round++)
        {
            var moved = false;
            for (var a = 0; a < group.Length; a++)
                for (var b = a + 1; b < group.Length; b++)
                    moved |= PushApart(items, group[a], group[b], centres, tray);
            if (!moved) break;
        }
    }

    private static (int Cols, int Rows) BestGrid(int count, WorldRect tray, float w, float h)
    {
        var best = (1, count);
        var bestCost = float.MaxValue;
        for (var cols = 1; cols <= count; cols++)
        {
            var rows = (count + cols - 1) / cols;
            var cost = MathF.Max(0, w - tray.Width / cols) / w + MathF.Max(0, h - tray.Height / rows) / h;
            if (cost < bestCost - 1e-4f)
            {
                bestCost = cost;
                best = (cols, rows);
            }
        }
        return best;
    }

    private static bool PushApart(IReadOnlyList<TrayItem> items, int a, int b, Vector2[] centres, WorldRect tray)
    {
        var ra = items[a].Opaque.Offset(centres[a]).Inflate(Padding / 2);
        var rb = items[b].Opaque.Offset(centres[b]).Inflate(Padding / 2);
        var ox = MathF.Min(ra.X1, rb.X1) - MathF.Max(ra.X0, rb.X0);
        var oy = MathF.Min(ra.Y1, rb.Y1) - MathF.Max(ra.Y0, rb.Y0);
        if (ox <= 1e-4f || oy <= 1e-4f) return false;
        var away = ra.Centre - rb.Centre;
        var alongX = new Vector2(MathF.Sign(away.X == 0 ? a - b : away.X) * ox / 2, 0);
        var alongY = new Vector2(0, MathF.Sign(away.Y == 0 ? a - b : away.Y) * oy / 2);
        // Along the axis that frees them soonest, half each; when the tray's walls hold them, along the other.
        var (first, second) = ox < oy ? (alongX, alongY) : (alongY, alongX);
        var moved = false;
        foreach (var push in new[] { first, second })
        {
            var na = Clamp(items[a], centres[a] + push * 0.5f, tray);
            var nb = Clamp(items[b], centres[b] - push * 0.5f, tray);
            var gained = Vector2.Distance(na - nb, centres[a] - centres[b]);
            if (gained > push.Length() * 0.2f)
            {
                centres[a] = na;
                centres[b] = nb;
                return true;
            }
            moved |= gained > 1e-4f;
        }
        return moved;
    }

    /// <summary>Keeps the opaque part inside the tray and the whole picture inside the window.</summary>
    public static Vector2 Clamp(TrayItem item, Vector2 centre, WorldRect tray)
    {
        var screen = BoardLayout.Screen;
        float Axis(float c, float lo, float hi, float opaqueLo, float opaqueHi, float half, float screenLo, float screenHi)
        {
            c = Math.Clamp(c, lo - opaqueLo, MathF.Max(lo - opaqueLo, hi - opaqueHi));
            return Math.Clamp(c, screenLo + half, MathF.Max(screenLo + half, screenHi - half));
        }
        return new Vector2(
            Axis(centre.X, tray.X0, tray.X1, item.Opaque.X0, item.Opaque.X1, item.PictureSize.X / 2, screen.X0, screen.X1),
            Axis(centre.Y, tray.Y0, tray.Y1, item.Opaque.Y0, item.Opaque.Y1, item.PictureSize.Y / 2, screen.Y0, screen.Y1));
    }
}
