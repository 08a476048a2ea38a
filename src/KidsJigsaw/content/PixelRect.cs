/*
 * Does bounds arithmetic on fractional rectangles; results come back as new values, and nothing
 * reorders edges given the wrong way round.
 */
namespace KidsJigsaw.Content;

/// <summary>An axis-aligned rectangle in picture pixels (y down), edges at fractional positions.</summary>
public readonly record struct PixelRect(float X0, float Y0, float X1, float Y1)
{
    public float Width => X1 - X0;
    public float Height => Y1 - Y0;
    public float CentreX => (X0 + X1) / 2;
    public float CentreY => (Y0 + Y1) / 2;

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the border of two touching rectangles
    /// belongs to one.
    /// </summary>
    public bool Contains(float x, float y) => x >= X0 && x < X1 && y >= Y0 && y < Y1;

    public bool Intersects(PixelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

    public PixelRect Union(PixelRect o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    public PixelRect Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);
}
