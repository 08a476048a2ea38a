using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The cream frame every board lies in, with its soft shadow.</summary>
public static class BoardFrame
{
    public const int ShadowPixels = 10;

    /// <summary>Paints the frame filling the canvas but for the shadow's room on every side.</summary>
    public static void Paint(Canvas canvas, float radius)
    {
        var s = ShadowPixels;
        var (x0, y0, x1, y1) = (s, s, canvas.Width - s, canvas.Height - s);
        canvas.SoftShadow(x0, y0, x1, y1, radius, s);
        canvas.RoundedBox(x0, y0, x1, y1, radius, new Rgba(226, 214, 190));
        canvas.RoundedBox(x0 + 2, y0 + 2, x1 - 2, y1 - 2, radius - 2, new Rgba(255, 251, 240));
    }
}
