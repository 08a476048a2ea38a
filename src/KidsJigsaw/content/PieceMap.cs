namespace KidsJigsaw.Content;

/// <summary>
/// A cut worked out pixel by pixel: which piece owns each pixel's centre, and how much of a pixel each
/// piece covers where a cut runs through it (sampled once, 4 by 4, when the map is made).
/// </summary>
public sealed class PieceMap
{
    private readonly int[] _labels;
    private readonly Dictionary<int, (int Piece, float Share)[]> _shared = new();

    public PieceMap(JigsawCut cut)
    {
        Width = cut.Width;
        Height = cut.Height;
        int w = Width, h = Height;
        _labels = new int[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                _labels[y * w + x] = cut.CellAt(x + 0.5f, y + 0.5f);
        foreach (var tab in cut.Tabs)
        {
            var b = tab.Bounds;
            for (var y = Math.Max(0, (int)b.Y0); y <= Math.Min(h - 1, (int)b.Y1); y++)
                for (var x = Math.Max(0, (int)b.X0); x <= Math.Min(w - 1, (int)b.X1); x++)
                    if (tab.Contains(x + 0.5f, y + 0.5f)) _labels[y * w + x] = tab.Owner;
        }
        var counts = new int[cut.Count];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var l = _labels[y * w + x];
                var onCut = (x > 0 && _labels[y * w + x - 1] != l) || (x + 1 < w && _labels[y * w + x + 1] != l)
                    || (y > 0 && _labels[(y - 1) * w + x] != l) || (y + 1 < h && _labels[(y + 1) * w + x] != l);
                if (onCut) Share(cut, x, y, counts);
            }
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The piece that owns the pixel, or -1 outside the picture.</summary>
    public int LabelAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? -1 : _labels[y * Width + x];

    /// <summary>How much of the pixel the piece covers, 0 to 1 (0 outside the picture).</summary>
    public float Coverage(int piece, int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        var i = y * Width + x;
        if (!_shared.TryGetValue(i, out var shares)) return _labels[i] == piece ? 1 : 0;
        foreach (var (p, share) in shares)
            if (p == piece) return share;
        return 0;
    }

    /// <summary>
    /// Distance in pixels from each pixel of a window of the picture to the nearest pixel outside the
    /// piece (outside the picture counts as outside), 0 outside; two chamfer passes.
    /// </summary>
    public float[] DistanceInside(int piece, int x0, int y0, int w, int h)
    {
        const float straight = 1f, diagonal = 1.4142f, far = 1e6f;
        var d = new float[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                d[y * w + x] = LabelAt(x0 + x, y0 + y) == piece ? far : 0;
        for (var y = 1; y < h - 1; y++)
            for (var x = 1; x < w - 1; x++)
            {
                var i = y * w + x;
                if (d[i] == 0) continue;
                var m = MathF.Min(d[i - 1] + straight, d[i - w] + straight);
                d[i] = MathF.Min(m, MathF.Min(d[i - w - 1] + diagonal, d[i - w + 1] + diagonal));
            }
        for (var y = h - 2; y >= 1; y--)
            for (var x = w - 2; x >= 1; x--)
            {
                var i = y * w + x;
                if (d[i] == 0) continue;
                var m = MathF.Min(d[i], MathF.Min(d[i + 1] + straight, d[i + w] + straight));
                d[i] = MathF.Min(m, MathF.Min(d[i + w + 1] + diagonal, d[i + w - 1] + diagonal));
            }
        return d;
    }

    private void Share(JigsawCut cut, int x, int y, int[] counts)
    {
        // A cut that runs along the pixel's edge leaves it whole.
        var corner = cut.PieceAt(x + 0.02f, y + 0.02f);
        if (cut.PieceAt(x + 0.98f, y + 0.02f) == corner && cut.PieceAt(x + 0.02f, y + 0.98f) == corner
            && cut.PieceAt(x + 0.98f, y + 0.98f) == corner && corner == _labels[y * Width + x])
            return;
        Array.Clear(counts);
        for (var j = 0; j < 4; j++)
            for (var i = 0; i < 4; i++)
                counts[cut.PieceAt(x + (i + 0.5f) / 4, y + (j + 0.5f) / 4)]++;
        var shares = new List<(int, float)>(2);
        for (var p = 0; p < counts.Length; p++)
            if (counts[p] > 0) shares.Add((p, counts[p] / 16f));
        _shared[y * Width + x] = shares.ToArray();
    }
}
