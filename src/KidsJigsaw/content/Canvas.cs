using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// Soft, anti-aliased drawing on an <see cref="RgbaImage"/>: shapes are signed distances
/// (negative inside, in pixels), painted source-over with straight alpha.
/// </summary>
public sealed class Canvas
{
    public Canvas(int width, int height) : this(new RgbaImage(width, height)) { }

    public Canvas(RgbaImage image) => Image = image;

    public RgbaImage Image { get; }
    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>Paints one pixel with a colour at an opacity of 0 to 1 (times the colour's own alpha).</summary>
    public void Blend(int x, int y, Rgba c, float opacity = 1)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = opacity * c.A / 255f;
        if (a <= 0) return;
        var p = Image.Pixels;
        var i = (y * Width + x) * 4;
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

    public void Fill(Rgba c)
    {
        for (var y = 0; y < Height; y++) FillRow(y, c);
    }

    /// <summary>Top to bottom between two colours, over the rows y0 to y1.</summary>
    public void VerticalGradient(Rgba top, Rgba bottom, int y0 = 0, int y1 = -1)
    {
        if (y1 < 0) y1 = Height;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            var c = Mix(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1));
            if (c.A == 255) FillRow(y, c);
            else
                for (var x = 0; x < Width; x++) Blend(x, y, c);
        }
    }

    private void FillRow(int y, Rgba c)
    {
        var row = Image.Pixels.AsSpan(y * Width * 4, Width * 4);
        for (var i = 0; i < row.Length; i += 4)
        {
            row[i] = c.R; row[i + 1] = c.G; row[i + 2] = c.B; row[i + 3] = c.A;
        }
    }

    /// <summary>
    /// Paints a shape given by its signed distance in pixels, within a bounding box. The distance is
    /// asked once per 8x8 tile first: a tile that lies wholly inside or outside is filled or skipped.
    /// </summary>
    public void Shape(float x0, float y0, float x1, float y1, Func<float, float, float> distance, Rgba c, float opacity = 1)
    {
        const int tile = 8;
        const float reach = tile * 0.7072f + 1;
        var ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        var ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        var iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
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
                        if (cover > 0) Blend(x, y, c, cover * opacity);
                    }
            }
    }

    public void Circle(float cx, float cy, float r, Rgba c, float opacity = 1) =>
        Shape(cx - r, cy - r, cx + r, cy + r, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, c, opacity);

    public void Ellipse(float cx, float cy, float rx, float ry, Rgba c, float opacity = 1) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => EllipseDistance(x - cx, y - cy, rx, ry), c, opacity);

    /// <summary>A ring between two radii.</summary>
    public void Ring(float cx, float cy, float inner, float outer, Rgba c, float opacity = 1) =>
        Shape(cx - outer, cy - outer, cx + outer, cy + outer, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Max(d - outer, inner - d);
        }, c, opacity);

    public void RoundedRect(float x0, float y0, float x1, float y1, float radius, Rgba c, float opacity = 1) =>
        Shape(x0, y0, x1, y1, (x, y) => RoundedRectDistance(x, y, x0, y0, x1, y1, radius), c, opacity);

    /// <summary>A closed polygon (any winding), filled by the even-odd rule.</summary>
    public void Polygon(IReadOnlyList<(float X, float Y)> points, Rgba c, float opacity = 1)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var (px, py) in points)
        {
            x0 = MathF.Min(x0, px); y0 = MathF.Min(y0, py);
            x1 = MathF.Max(x1, px); y1 = MathF.Max(y1, py);
        }
        Shape(x0, y0, x1, y1, (x, y) => PolygonDistance(points, x, y), c, opacity);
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

    /// <summary>A soft shadow around a rounded rectangle, a little below it, fading out over <paramref name="reach"/> pixels.</summary>
    public void SoftShadow(float x0, float y0, float x1, float y1, float radius, float reach)
    {
        var shade = new Rgba(30, 40, 70);
        var drop = reach * 0.35f;
        for (var y = Math.Max(0, (int)(y0 - reach)); y < Math.Min(Height, (int)(y1 + reach + drop) + 1); y++)
            for (var x = Math.Max(0, (int)(x0 - reach)); x < Math.Min(Width, (int)(x1 + reach) + 1); x++)
            {
                // The inside is covered by whatever the shadow is cast by.
                if (x > x0 + radius && x < x1 - radius && y > y0 + radius && y < y1 - radius) continue;
                var d = RoundedRectDistance(x + 0.5f, y + 0.5f - drop, x0, y0, x1, y1, radius);
                var t = Math.Clamp(1 - d / reach, 0, 1);
                if (t > 0) Blend(x, y, shade, 0.2f * t * t);
            }
    }

    /// <summary>A soft glow: full colour inside the radius, fading to nothing over <paramref name="fade"/> pixels.</summary>
    public void Glow(float cx, float cy, float r, float fade, Rgba c, float opacity = 1)
    {
        var outer = r + fade;
        for (var y = Math.Max(0, (int)(cy - outer)); y <= Math.Min(Height - 1, (int)(cy + outer)); y++)
            for (var x = Math.Max(0, (int)(cx - outer)); x <= Math.Min(Width - 1, (int)(cx + outer)); x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                var t = Math.Clamp(1 - (d - r) / fade, 0, 1);
                if (t > 0) Blend(x, y, c, opacity * t * t);
            }
    }

    /// <summary>Draws a picture scaled into a rectangle, bilinear, at an opacity.</summary>
    public void Draw(RgbaImage src, float x, float y, float w, float h, float opacity = 1)
    {
        var ix0 = Math.Max(0, (int)MathF.Floor(x));
        var iy0 = Math.Max(0, (int)MathF.Floor(y));
        var ix1 = Math.Min(Width, (int)MathF.Ceiling(x + w));
        var iy1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
        if (ix1 <= ix0 || iy1 <= iy0) return;
        // Where each column and row samples the source, worked out once.
        var cols = new (int X0, int X1, float F)[ix1 - ix0];
        for (var px = ix0; px < ix1; px++)
        {
            var u = (px + 0.5f - x) / w * src.Width - 0.5f;
            var fu = MathF.Floor(u);
            cols[px - ix0] = (Math.Clamp((int)fu, 0, src.Width - 1), Math.Clamp((int)fu + 1, 0, src.Width - 1), u - fu);
        }
        var p = src.Pixels;
        var stride = src.Width * 4;
        for (var py = iy0; py < iy1; py++)
        {
            var v = (py + 0.5f - y) / h * src.Height - 0.5f;
            var fv = MathF.Floor(v);
            var r0 = Math.Clamp((int)fv, 0, src.Height - 1) * stride;
            var r1 = Math.Clamp((int)fv + 1, 0, src.Height - 1) * stride;
            var fy = v - fv;
            for (var k = 0; k < cols.Length; k++)
            {
                var (c0, c1, fx) = cols[k];
                int a = r0 + c0 * 4, b = r0 + c1 * 4, c = r1 + c0 * 4, d = r1 + c1 * 4;
                if ((p[a + 3] | p[b + 3] | p[c + 3] | p[d + 3]) == 0) continue;
                float wa = (1 - fx) * (1 - fy) * p[a + 3], wb = fx * (1 - fy) * p[b + 3];
                float wc = (1 - fx) * fy * p[c + 3], wd = fx * fy * p[d + 3];
                var sum = wa + wb + wc + wd;
                if (sum <= 0) continue;
                var colour = new Rgba(
                    (byte)((p[a] * wa + p[b] * wb + p[c] * wc + p[d] * wd) / sum + 0.5f),
                    (byte)((p[a + 1] * wa + p[b + 1] * wb + p[c + 1] * wc + p[d + 1] * wd) / sum + 0.5f),
                    (byte)((p[a + 2] * wa + p[b + 2] * wb + p[c + 2] * wc + p[d + 2] * wd) / sum + 0.5f),
                    (byte)Math.Min(255, sum + 0.5f));
                Blend(ix0 + k, py, colour, opacity);
            }
        }
    }

    public static Rgba Mix(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new Rgba(
            (byte)(a.R + (b.R - a.R) * t + 0.5f),
            (byte)(a.G + (b.G - a.G) * t + 0.5f),
            (byte)(a.B + (b.B - a.B) * t + 0.5f),
            (byte)(a.A + (b.A - a.A) * t + 0.5f));
    }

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

    // Close to the true distance near the edge, which is all the soft edge needs.
    private static float EllipseDistance(float x, float y, float rx, float ry)
    {
        var k = MathF.Sqrt(x * x / (rx * rx) + y * y / (ry * ry));
        if (k == 0) return -MathF.Min(rx, ry);
        var gx = x / (rx * rx);
        var gy = y / (ry * ry);
        var grad = MathF.Sqrt(gx * gx + gy * gy) / k;
        return (k - 1) / grad;
    }
}
