namespace KidsJigsaw.Content;

/// <summary>
/// Cuts a picture of <see cref="Width"/> by <see cref="Height"/> pixels into jigsaw pieces: rows of
/// equal cells (rows may hold different numbers of cells, so any count of pieces works), and one
/// round tab across every shared edge long enough to hold one. Every point of the picture belongs
/// to exactly one piece. Pieces are numbered row by row from the top left.
/// </summary>
public sealed class JigsawCut
{
    // Tabs stay this far inside the neighbour's cell, so two tabs never meet and no tab reaches a third piece.
    private const float DepthShare = 0.15f;
    private const float AlongShare = 0.16f;
    private const float ShortestEdge = 0.45f;

    private readonly List<JigsawTab>[] _tabsInto;
    private readonly float[] _rowTop;
    private readonly int[] _rowFirst;

    public JigsawCut(int width, int height, IReadOnlyList<int> rowCounts, int seed)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"picture size {width}x{height} is empty");
        if (rowCounts.Count == 0 || rowCounts.Any(c => c <= 0)) throw new ArgumentException("every row needs at least one cell");
        Width = width;
        Height = height;
        RowCounts = rowCounts.ToArray();

        var cells = new List<PixelRect>();
        var rowOf = new List<int>();
        _rowTop = new float[rowCounts.Count + 1];
        _rowFirst = new int[rowCounts.Count];
        for (var r = 1; r < rowCounts.Count; r++) _rowFirst[r] = _rowFirst[r - 1] + rowCounts[r - 1];
        for (var r = 0; r <= rowCounts.Count; r++) _rowTop[r] = height * r / (float)rowCounts.Count;
        for (var r = 0; r < rowCounts.Count; r++)
            for (var c = 0; c < rowCounts[r]; c++)
            {
                cells.Add(new PixelRect(width * c / (float)rowCounts[r], _rowTop[r], width * (c + 1) / (float)rowCounts[r], _rowTop[r + 1]));
                rowOf.Add(r);
            }
        Cells = cells;
        _tabsInto = cells.Select(_ => new List<JigsawTab>()).ToArray();

        var random = new Random(seed);
        var tabs = new List<JigsawTab>();
        for (var i = 0; i < cells.Count; i++)
        {
            // The edge to the right neighbour in the same row.
            if (i + 1 < cells.Count && rowOf[i + 1] == rowOf[i])
                AddTab(tabs, random, i, i + 1, vertical: true, cells[i].X1, cells[i].Y0, cells[i].Y1,
                    MathF.Min(cells[i].Width, cells[i + 1].Width));
            // The edges to the cells of the row below that share some of this cell's width.
            for (var j = i + 1; j < cells.Count; j++)
            {
                if (rowOf[j] != rowOf[i] + 1) continue;
                var from = MathF.Max(cells[i].X0, cells[j].X0);
                var to = MathF.Min(cells[i].X1, cells[j].X1);
                if (to > from)
                    AddTab(tabs, random, i, j, vertical: false, cells[i].Y1, from, to,
                        MathF.Min(cells[i].Height, cells[j].Height));
            }
        }
        Tabs = tabs;
        foreach (var t in tabs) _tabsInto[t.Into].Add(t);
    }

    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<int> RowCounts { get; }
    public IReadOnlyList<PixelRect> Cells { get; }
    public IReadOnlyList<JigsawTab> Tabs { get; }
    public int Count => Cells.Count;

    /// <summary>The most any tab reaches beyond its piece's cell.</summary>
    public float Margin => Tabs.Count == 0 ? 0 : Tabs.Max(t => t.Depth);

    /// <summary>The cell of a piece together with the tabs it pushes out.</summary>
    public PixelRect Outline(int piece)
    {
        var r = Cells[piece];
        foreach (var t in Tabs)
            if (t.Owner == piece) r = r.Union(t.Bounds);
        return r;
    }

    /// <summary>The piece that owns a point of the picture (pixel centres sit at half steps).</summary>
    public int PieceAt(float x, float y)
    {
        var cell = CellAt(x, y);
        foreach (var t in _tabsInto[cell])
            if (t.Contains(x, y)) return t.Owner;
        return cell;
    }

    /// <summary>The cell a point falls in, before any tab is counted.</summary>
    public int CellAt(float x, float y)
    {
        var row = Math.Clamp((int)(y / Height * RowCounts.Count), 0, RowCounts.Count - 1);
        var col = Math.Clamp((int)(x / Width * RowCounts[row]), 0, RowCounts[row] - 1);
        return _rowFirst[row] + col;
    }

    private static void AddTab(List<JigsawTab> tabs, Random random, int before, int after, bool vertical,
        float edge, float from, float to, float thickness)
    {
        var length = to - from;
        if (length < ShortestEdge * thickness) return;
        var radius = MathF.Min(DepthShare * thickness, AlongShare * length) * (0.9f + 0.1f * random.NextSingle());
        var outwards = random.Next(2) == 0;
        var (owner, into) = outwards ? (before, after) : (after, before);
        var along = (from + to) / 2 + (random.NextSingle() - 0.5f) * 0.04f * length;
        tabs.Add(new JigsawTab(owner, into, vertical, edge, along, outwards ? 1 : -1, radius));
    }
}
