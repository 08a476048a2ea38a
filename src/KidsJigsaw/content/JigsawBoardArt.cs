using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// The pictures of one jigsaw board: the finished picture, the board it is laid on (a frame around a
/// pale copy of the picture), every piece, and every slot's outline and hint. Only the cut's
/// geometry is made up front; pixels are painted when a picture is first asked for.
/// </summary>
public sealed class JigsawBoardArt
{
    private static readonly Rgba OutlineColour = new(58, 66, 110);
    private static readonly Rgba SlotShadow = new(40, 46, 90);

    private readonly Subject _subject;
    private readonly Picture _subjectPicture;
    private readonly SharedPaint<RgbaImage> _scene;
    private readonly SharedPaint<PieceMap> _map;

    public JigsawBoardArt(Subject subject, Picture subjectPicture, int width, int height, IReadOnlyList<int> rowCounts, int seed)
    {
        _subject = subject;
        _subjectPicture = subjectPicture;
        Cut = new JigsawCut(width, height, rowCounts, seed);
        Margin = (int)MathF.Ceiling(Cut.Margin) + 3;
        _scene = new SharedPaint<RgbaImage>(() => ScenePainter.Paint(_subject, _subjectPicture.Image, Cut.Width, Cut.Height));
        _map = new SharedPaint<PieceMap>(() => new PieceMap(Cut));
    }

    public JigsawCut Cut { get; }

    /// <summary>Room around each cell in a piece's picture, for the tabs.</summary>
    public int Margin { get; }

    public int FramePixels => (int)MathF.Round(BoardLayout.FrameWidth * BoardLayout.PixelsPerUnit);

    public int ShadowPixels => BoardFrame.ShadowPixels;

    public PixelWindow WindowOf(int piece)
    {
        var c = Cut.Cells[piece];
        var x0 = (int)MathF.Floor(c.X0) - Margin;
        var y0 = (int)MathF.Floor(c.Y0) - Margin;
        return new PixelWindow(x0, y0, (int)MathF.Ceiling(c.X1) + Margin - x0, (int)MathF.Ceiling(c.Y1) + Margin - y0);
    }

    /// <summary>The board's painter; each painter made counts as one more user of what they share.</summary>
    public Func<RgbaImage> Board()
    {
        _scene.Expect();
        return PaintBoard;
    }

    public Func<RgbaImage> Piece(int piece)
    {
        _scene.Expect();
        _map.Expect();
        return () => PaintPiece(piece);
    }

    public Func<RgbaImage> Outline(int piece)
    {
        _map.Expect();
        return () => PaintSlot(piece, outline: true, hint: false);
    }

    /// <summary>A slot's hint, with its outline drawn in when no object of its own carries it.</summary>
    public Func<RgbaImage> Hint(int piece, bool withOutline)
    {
        _map.Expect();
        return () => PaintSlot(piece, withOutline, hint: true);
    }

    /// <summary>The board: a soft shadow, a cream frame and a pale copy of the picture for the child to follow.</summary>
    private RgbaImage PaintBoard()
    {
        var f = FramePixels;
        var s = ShadowPixels;
        var canvas = new Canvas(Cut.Width + 2 * (f + s), Cut.Height + 2 * (f + s));
        BoardFrame.Paint(canvas, f * 1.2f);
        var scene = _scene.Use();
        var pale = new Rgba(246, 246, 250);
        for (var y = 0; y < Cut.Height; y++)
            for (var x = 0; x < Cut.Width; x++)
            {
                var c = scene[x, y];
                var grey = (byte)((c.R * 3 + c.G * 6 + c.B) / 10);
                var muted = Canvas.Mix(c, new Rgba(grey, grey, grey), 0.35f);
                canvas.Image[s + f + x, s + f + y] = Canvas.Mix(muted, pale, 0.6f);
            }
        return canvas.Image;
    }

    /// <summary>A piece: its part of the picture, with a dark edge and a light rim so its shape reads at a glance.</summary>
    private RgbaImage PaintPiece(int piece)
    {
        var win = WindowOf(piece);
        var map = _map.Use();
        var scene = _scene.Use();
        var inside = map.DistanceInside(piece, win.X, win.Y, win.Width, win.Height);
        var image = new RgbaImage(win.Width, win.Height);
        for (var y = 0; y < win.Height; y++)
            for (var x = 0; x < win.Width; x++)
            {
                int px = win.X + x, py = win.Y + y;
                var cover = map.Coverage(piece, px, py);
                if (cover <= 0) continue;
                var c = scene[Math.Clamp(px, 0, Cut.Width - 1), Math.Clamp(py, 0, Cut.Height - 1)];
                var d = inside[y * win.Width + x];
                if (d < 1.5f) c = Colours.Darker(c, 0.32f);
                else if (d < 3.5f) c = Colours.Lighter(c, 0.22f * (3.5f - d) / 2);
                image[x, y] = c.WithAlpha((byte)(cover * 255 + 0.5f));
            }
        return image;
    }

    /// <summary>A slot's outline (a line just inside its edge) and its hint (a soft shadow inside it, so it looks pressed into the board).</summary>
    private RgbaImage PaintSlot(int piece, bool outline, bool hint)
    {
        var win = WindowOf(piece);
        var map = _map.Use();
        var inside = map.DistanceInside(piece, win.X, win.Y, win.Width, win.Height);
        var canvas = new Canvas(win.Width, win.Height);
        for (var y = 0; y < win.Height; y++)
            for (var x = 0; x < win.Width; x++)
            {
                var cover = map.Coverage(piece, win.X + x, win.Y + y);
                if (cover <= 0) continue;
                var d = inside[y * win.Width + x];
                if (hint && d < 9)
                    canvas.Blend(x, y, SlotShadow, cover * 0.3f * (1 - d / 9) * (1 - d / 9));
                if (outline && d < 2.2f)
                    canvas.Blend(x, y, OutlineColour, cover * 0.85f * Math.Clamp(2.2f - d, 0, 1));
            }
        return canvas.Image;
    }
}
