using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// More ways to paint on a <see cref="Canvas"/>, for the boards: shapes given by corners and radii in
/// pixels (y down), each a signed distance (negative inside), painted source-over with an opacity.
/// </summary>
public static class CanvasShapes
{
    /// <summary>Paints one pixel with a colour at an opacity of 0 to 1 (times the colour's own alpha).</summary>
    public static void Blend(this Canvas canvas, int x, int y, Rgba c, float opacity = 1)
    {
        if ((uint)x >= (uint)canvas.Width || (uint)y >= (uint)canvas.Height) return;
        var a = opacity * c.A / 255f;
        if (a <= 0) return;
        var p = canvas.Image.Pixels;
        var i = (y * canvas.Width + x) * 4;
        if (a >= 1)
        {
            p[i] = c.R; p[i + 1] = c.G; p[i + 2] = c.B; p[i + 3] = 255;
            return;
        }
        var da = p[i + 3] / 255f;
        var outA = a + da * (1 - a);
        if (outA <= 0) return;
        p[i] = (byte)((c.R * a + p[i] * da * (1 - a)) / outA + 0.5f);
        p[i + 1] = (byte)((c.G * a + p[i + 1] * da * (1 - a)) / outA + 0.5f);
        p[i + 2] = (byte)((c.B * a + p[i + 2] * da * (1 - a)) / outA + 0.5f);
        p[i + 3] = (byte)(outA * 255 + 0.5f);
    }

    /// <summary>Top to bottom between two colours over the rows y0 to y1, blended over what is there.</summary>
    public static void VerticalBand(this Canvas canvas, Rgba top, Rgba bottom, int y0, int y1)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(canvas.Height, y1); y++)
        {
            var c = Canvas.Mix(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            for (var x = 0; x < canvas.Width; x++) canvas.Blend(x, y, c);
        }
    }

    /// <summary>
    /// Paints a shape given by its signed distance in pixels, within a bounding box. The distance is
    /// asked once per 8x8 tile first: a tile that lies wholly inside or outside is filled or skipped.
    /// </summary>
    public static void FillShape(this Canvas canvas, float x0, float y0, float x1, float y1, Func<float, float, float> distance, Rgba c, float opacity = 1)
    {
        const int tile = 8;
        const float reach = tile * 0.7072f + 1;
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var ty = iy0; ty <= iy1; ty += tile)
            for (var tx = ix0; tx <= ix1; tx += tile)
            {
                var ex = Math.Min(ix1, tx + tile - 1);
                var ey = Math.Min(iy1, ty + tile - 1);
                var centre = distance((tx + ex + 1) / 2f, (ty + ey + 1) / 2f);
                if (centre > reach) continue;
                var whole = centre < -reach;
                for (var y = ty; y <= ey; y++)
                    for (var x = tx; x <= ex; x++)
                    {
                        var cover = whole ? 1 : Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0, 1);
                        if (cover > 0) canvas.Blend(x, y, c, cover * opacity);
                    }
            }
    }

    public static void Circle(this Canvas canvas, float cx, float cy, float r, Rgba c, float opacity = 1) =>
        canvas.FillShape(cx - r, cy - r, cx + r, cy + r, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, c, opacity);

    public static void Oval(this Canvas canvas, float cx, float cy, float rx, float ry, Rgba c, float opacity = 1) =>
        canvas.FillShape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => OvalDistance(x - cx, y - cy, rx, ry), c, opacity);

    /// <summary>A ring between two radii.</summary>
    public static void Ring(this Canvas canvas, float cx, float cy, float inner, float outer, Rgba c, float opacity = 1) =>
        canvas.FillShape(cx - outer, cy - outer, cx + outer, cy + outer, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Max(d - outer, inner - d);
        }, c, opacity);

    /// <summary>A rectangle with round corners, given by its corners.</summary>
    public static void RoundedBox(this Canvas canvas, float x0, float y0, float x1, float y1, float radius, Rgba c, float opacity = 1) =>
        canvas.FillShape(x0, y0, x1, y1, (x, y) => RoundedRectDistance(x, y, x0, y0, x1, y1, radius), c, opacity);

    /// <summary>A closed polygon (any winding), filled by the even-odd rule.</summary>
    public static void Polygon(this Canvas canvas, IReadOnlyList<(float X, float Y)> points, Rgba c, float opacity = 1)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (px, py) in points)
        {
            x0 = MathF.Min(x0, px); y0 = MathF.Min(y0, py);
            x1 = MathF.Max(x1, px); y1 = MathF.Max(y1, py);
        }
        canvas.FillShape(x0, y0, x1, y1, (x, y) => PolygonDistance(points, x, y), c, opacity);
    }

    /// <summary>A soft glow: full colour inside the radius, fading to nothing over <paramref name="fade"/> pixels.</summary>
    public static void Glow(this Canvas canvas, float cx, float cy, float r, float fade, Rgba c, float opacity = 1)
    {
        var outer = r + fade;
        for (var y = Math.Max(0, (int)(cy - outer)); y <= Math.Min(canvas.Height - 1, (int)(cy + outer)); y++)
            for (var x = Math.Max(0, (int)(cx - outer)); x <= Math.Min(canvas.Width - 1, (int)(cx + outer)); x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                var t = Math.Clamp(1 - (d - r) / fade, 0, 1);
                if (t > 0) canvas.Blend(x, y, c, opacity * t * t);
            }
    }

    /// <summary>A soft shadow around a rounded rectangle, a little below it, fading out over <paramref name="reach"/> pixels.</summary>
    public static void SoftShadow(this Canvas canvas, float x0, float y0, float x1, float y1, float radius, float reach)
    {
        var shade = new Rgba(30, 40, 70);
        var drop = reach * 0.35f;
        for (var y = Math.Max(0, (int)(y0 - reach)); y < Math.Min(canvas.Height, (int)(y1 + reach + drop) + 1); y++)
            for (var x = Math.Max(0, (int)(x0 - reach)); x < Math.Min(canvas.Width, (int)(x1 + reach) + 1); x++)
            {
                // The inside is covered by whatever the shadow is cast by.
                if (x > x0 + radius && x < x1 - radius && y > y0 + radius && y < y1 - radius) continue;
                var d = RoundedRectDistance(x + 0.5f, y + 0.5f - drop, x0, y0, x1, y1, radius);
                var t = Math.Clamp(1 - d / reach, 0, 1);
                if (t > 0) canvas.Blend(x, y, shade, 0.2f * t * t);
            }
    }

    /// <summary>Draws a picture stretched into the rectangle at (x, y) of w by h pixels.</summary>
    public static void DrawInto(this Canvas canvas, RgbaImage source, float x, float y, float w, float h, float opacity = 1) =>
        canvas.DrawImage(source, new Vector2(x + w / 2, y + h / 2), new Vector2(w, h), 0, Rgba.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))));

    public static float RoundedRectDistance(float x, float y, float x0, float y0, float x1, float y1, float radius)
    {
        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        var hx = (x1 - x0) / 2 - radius;
        var hy = (y1 - y0) / 2 - radius;
        var qx = MathF.Abs(x - cx) - hx;
        var qy = MathF.Abs(y - cy) - hy;
        var outside = MathF.Sqrt(MathF.Max(qx, 0) * MathF.Max(qx, 0) + MathF.Max(qy, 0) * MathF.Max(qy, 0));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    public static float PolygonDistance(IReadOnlyList<(float X, float Y)> points, float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var (ax, ay) = points[j];
            var (bx, by) = points[i];
            var ex = bx - ax;
            var ey = by - ay;
            var t = Math.Clamp(((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey), 0, 1);
            var dx = x - ax - ex * t;
            var dy = y - ay - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);
            if ((ay > y) != (by > y) && x < ax + (y - ay) / (by - ay) * ex) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    // Close to the true distance near the edge, which is all a soft edge needs.
    private static float OvalDistance(float x, float y, float rx, float ry)
    {
        var k = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        if (k == 0) return -MathF.Min(rx, ry);
        var gx = x / (rx * rx);
        var gy = y / (ry * ry);
        var grad = MathF.Sqrt(gx * gx + gy * gy) / k;
        return (k - 1) / grad;
    }
}
