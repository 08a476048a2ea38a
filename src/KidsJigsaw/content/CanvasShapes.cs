using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// Every shape the game's pictures are painted with, on a <see cref="Canvas"/>: each given by corners
/// or centre and radii in pixels (y down) and a signed distance (negative inside), painted source over
/// with an opacity and a crisp edge unless a soft one is asked for.
/// </summary>
public static class CanvasShapes
{
    /// <summary>
    /// Paints a shape given by its signed distance in pixels, within a bounding box. The distance is
    /// asked once per 8x8 tile first: a tile that lies wholly inside or outside is filled or skipped,
    /// which holds for any distance that changes no faster than one per pixel.
    /// </summary>
    public static void FillShape(this Canvas canvas, float x0, float y0, float x1, float y1, Func<float, float, float> distance, Rgba c, float opacity = 1, ShapeEdge edge = default)
    {
        const int tile = 8;
        // A tile whose centre is this far from the outline lies wholly inside or outside the edge.
        var reach = tile * 0.7072f + 0.5f + edge.Reach;
        // The box's one-pixel margin holds a crisp edge; a soft one reaches further out.
        var grow = edge.IsSoft ? edge.Reach : 0;
        var ix0 = Math.Max(0, (int)MathF.Floor(x0 - grow) - 1);
        var iy0 = Math.Max(0, (int)MathF.Floor(y0 - grow) - 1);
        var ix1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(x1 + grow) + 1);
        var iy1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(y1 + grow) + 1);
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
                        var cover = whole ? 1 : edge.Cover(distance(x + 0.5f, y + 0.5f));
                        if (cover > 0) canvas.Blend(x, y, c, cover * opacity);
                    }
            }
    }

    public static void Circle(this Canvas canvas, float cx, float cy, float r, Rgba c, float opacity = 1) =>
        canvas.FillShape(cx - r, cy - r, cx + r, cy + r, (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r, c, opacity);

    /// <summary>
    /// An ellipse. A crisp edge is even all round; a soft one widens with the radius, as a blurred circle
    /// stretched, so a long hill fades out gently at its ends.
    /// </summary>
    public static void Oval(this Canvas canvas, float cx, float cy, float rx, float ry, Rgba c, float opacity = 1, ShapeEdge edge = default)
    {
        if (!edge.IsSoft)
        {
            canvas.FillShape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => OvalDistance(x - cx, y - cy, rx, ry), c, opacity);
            return;
        }
        var centre = new Vector2(cx, cy);
        var radii = new Vector2(rx, ry);
        var shortest = MathF.Min(rx, ry);
        // The soft edge ends where the distance reaches its reach, that far out along every radius.
        var outer = radii * (1 + edge.Reach / shortest);
        canvas.FillShape(cx - outer.X, cy - outer.Y, cx + outer.X, cy + outer.Y,
            (x, y) => (((new Vector2(x, y) - centre) / radii).Length() - 1) * shortest, c, opacity, edge);
    }

    /// <summary>A ring between two radii.</summary>
    public static void Ring(this Canvas canvas, float cx, float cy, float inner, float outer, Rgba c, float opacity = 1) =>
        canvas.FillShape(cx - outer, cy - outer, cx + outer, cy + outer, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Max(d - outer, inner - d);
        }, c, opacity);

    /// <summary>A rectangle with round corners, given by its corners.</summary>
    public static void RoundedBox(this Canvas canvas, float x0, float y0, float x1, float y1, float radius, Rgba c, float opacity = 1, ShapeEdge edge = default) =>
        canvas.RoundedBox(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2(x1 - x0, y1 - y0), radius, c, opacity, edge);

    /// <summary>A rectangle with round corners, given by its centre and size.</summary>
    public static void RoundedBox(this Canvas canvas, Vector2 centre, Vector2 size, float radius, Rgba c, float opacity = 1, ShapeEdge edge = default)
    {
        var half = size / 2;
        canvas.FillShape(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y,
            (x, y) => RoundedRectDistance(x, y, centre, half, radius), c, opacity, edge);
    }

    /// <summary>
    /// Lays a picture pixel for pixel onto the canvas with its top-left corner at (left, top), seen
    /// through a rounded box set <paramref name="inset"/> pixels inside its edges, each pixel recoloured first.
    /// </summary>
    public static void PictureInRoundedBox(this Canvas canvas, RgbaImage picture, int left, int top, float inset, float radius, Func<Rgba, Rgba>? recolour = null)
    {
        for (var y = 0; y < picture.Height; y++)
            for (var x = 0; x < picture.Width; x++)
            {
                var d = RoundedRectDistance(x + 0.5f, y + 0.5f, inset, inset, picture.Width - inset, picture.Height - inset, radius);
                var cover = ShapeEdge.Crisp.Cover(d);
                if (cover > 0) canvas.Blend(left + x, top + y, recolour is null ? picture[x, y] : recolour(picture[x, y]), cover);
            }
    }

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

    public static float RoundedRectDistance(float x, float y, float x0, float y0, float x1, float y1, float radius) =>
        RoundedRectDistance(x, y, new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2(x1 - x0, y1 - y0) / 2, radius);

    public static float RoundedRectDistance(float x, float y, Vector2 centre, Vector2 half, float radius)
    {
        var qx = MathF.Abs(x - centre.X) - (half.X - radius);
        var qy = MathF.Abs(y - centre.Y) - (half.Y - radius);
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

    // Close to the true distance near the outline, which is all a crisp edge needs.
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
