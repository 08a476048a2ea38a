/*
 * Builds the frame pixel by pixel from the distance to a rounded rectangle, then stamps stars
 * along the frame's middle line. The canvas is larger than the picture by frame + glow on each
 * side, so picture pixel (0, 0) lies at (frame + glow, frame + glow).
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// The finish of a jigsaw board: a glowing frame in the reveal's colour laid over the board's own
/// frame, with twinkling stars on it. It leaves the picture itself uncovered.
/// </summary>
public static class RevealFramePainter
{
    public static RgbaImage Paint(string field, int pictureWidth, int pictureHeight, int frame, int glow)
    {
        var colour = RevealColours.For(field);
        var pad = frame + glow;
        var canvas = new Canvas(pictureWidth + 2 * pad, pictureHeight + 2 * pad);
        float x0 = glow, y0 = glow, x1 = canvas.Width - glow, y1 = canvas.Height - glow;
        float cx = canvas.Width / 2f, cy = canvas.Height / 2f;
        var radius = frame * 1.2f;
        for (var y = 0; y < canvas.Height; y++)
            for (var x = 0; x < canvas.Width; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                if (px > pad && px < pad + pictureWidth && py > pad && py < pad + pictureHeight) continue;
                // A many-coloured field has no single colour, so the hue follows the angle round
                // the centre, 0 to 360; straight right of centre gives 180.
                var c = colour ?? Colours.FromHsv(MathF.Atan2(py - cy, px - cx) * 180 / MathF.PI + 180, 0.75f, 1f);
                var d = CanvasShapes.RoundedRectDistance(px, py, x0, y0, x1, y1, radius);
                if (d <= 0)
                {
                    // Lighter towards the top, like light falling on it.
                    var shade = Colours.Lighter(c, 0.25f * (1 - py / canvas.Height));
                    // Cover is half on the outline itself and full from half a pixel inwards,
                    // which smooths the edge.
                    var cover = Math.Clamp(0.5f - d, 0, 1);
                    canvas.Blend(x, y, shade, cover);
                }
                else if (d < glow)
                {
                    // Squaring makes the glow fade fast: halfway out it is 0.6 * 0.25 = 0.15.
                    var t = 1 - d / glow;
                    canvas.Blend(x, y, Colours.Lighter(c, 0.35f), 0.6f * t * t);
                }
            }
        // Small white stars along the frame.
        var starR = frame * 0.55f;
        foreach (var (sx, sy) in StarSpots(x0 + frame / 2f, y0 + frame / 2f, x1 - frame / 2f, y1 - frame / 2f, frame * 7))
        {
            canvas.Glow(sx, sy, starR * 0.3f, starR, Rgba.White, 0.55f);
            ScenePainter.Star(canvas, sx, sy, starR, Rgba.White);
        }
        return canvas.Image;
    }

    private static IEnumerable<(float X, float Y)> StarSpots(float x0, float y0, float x1, float y1, float step)
    {
        // Rounding to whole gaps keeps the spacing even and a star on each corner: 1000 pixels at
        // step 140 gives 7 gaps of about 143. At least one gap avoids dividing by zero.
        var across = Math.Max(1, (int)MathF.Round((x1 - x0) / step));
        var down = Math.Max(1, (int)MathF.Round((y1 - y0) / step));
        for (var i = 0; i <= across; i++)
        {
            var x = x0 + (x1 - x0) * i / across;
            yield return (x, y0);
            yield return (x, y1);
        }
        // The rows above already placed the corners, so both ends are skipped here.
        for (var j = 1; j < down; j++)
        {
            var y = y0 + (y1 - y0) * j / down;
            yield return (x0, y);
            yield return (x1, y);
        }
    }
}
