using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// The pictures of a first-series board, where whole pictures go onto their grey shapes: the board
/// (a pale version of the main subject's backdrop in a cream frame), each shape, and the soft glow
/// that marks where a shape waits.
/// </summary>
public static class MatchBoardArt
{
    private static readonly Rgba ShapeGrey = new(128, 136, 156);

    public static RgbaImage PaintBoard(Subject main, int width, int height, int frame)
    {
        var shadow = BoardFrame.ShadowPixels;
        var canvas = new Canvas(width + 2 * (frame + shadow), height + 2 * (frame + shadow));
        BoardFrame.Paint(canvas, frame * 1.6f);
        var backdrop = new Canvas(width, height);
        ScenePainter.PaintBackdrop(main, backdrop);
        var inner = frame + shadow;
        // Rounded inner corners, so the backdrop sits in the frame like a window.
        canvas.PictureInRoundedBox(backdrop.Image, inner, inner, 0, frame, c => Canvas.Mix(c, new Rgba(250, 250, 252), 0.5f));
        return canvas.Image;
    }

    /// <summary>The picture's shape in soft grey, with a darker rim.</summary>
    public static RgbaImage PaintShape(RgbaImage picture, int size)
    {
        var scaled = new Canvas(size, size);
        scaled.DrawImage(picture, new Vector2(size / 2f), new Vector2(size));
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var a = scaled.Image.AlphaAt(x, y);
                if (a == 0) continue;
                var rim = IsRim(scaled.Image, x, y, 3);
                image[x, y] = (rim ? Colours.Darker(ShapeGrey, 0.25f) : ShapeGrey).WithAlpha((byte)(a * 0.9f));
            }
        return image;
    }

    /// <summary>A soft glowing disc that shows where a shape is waiting for its picture.</summary>
    public static RgbaImage PaintGlow(int size)
    {
        var canvas = new Canvas(size, size);
        canvas.Glow(size / 2f, size / 2f, size * 0.3f, size * 0.2f, new Rgba(255, 250, 210), 0.75f);
        canvas.Ring(size / 2f, size / 2f, size * 0.455f, size * 0.475f, new Rgba(255, 255, 255), 0.8f);
        return canvas.Image;
    }

    private static bool IsRim(RgbaImage image, int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy += reach)
            for (var dx = -reach; dx <= reach; dx += reach)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= image.Width || ny >= image.Height || image.AlphaAt(nx, ny) < 64) return true;
            }
        return false;
    }
}
