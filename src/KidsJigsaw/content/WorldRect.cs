/*
 * Keeps a rectangle as its low and high corners and derives the rest on demand; callers must
 * supply X0 <= X1 and Y0 <= Y1.
 */
using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>An axis-aligned rectangle in world units (y up).</summary>
public readonly record struct WorldRect(float X0, float Y0, float X1, float Y1)
{
    public static WorldRect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public float Width => X1 - X0;
    public float Height => Y1 - Y0;
    public Vector2 Centre => new((X0 + X1) / 2, (Y0 + Y1) / 2);
    public Vector2 Size => new(Width, Height);
    public float Area => Width * Height;

    public WorldRect Offset(Vector2 by) => new(X0 + by.X, Y0 + by.Y, X1 + by.X, Y1 + by.Y);

    /// <summary>
    /// Every edge moves, so width grows by twice the amount: inflating by 0.03 adds 0.06.
    /// </summary>
    public WorldRect Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    /// <summary>
    /// Slack absorbs float rounding at the edges.
    /// </summary>
    public bool Contains(WorldRect o, float slack = 1e-4f) =>
        o.X0 >= X0 - slack && o.Y0 >= Y0 - slack && o.X1 <= X1 + slack && o.Y1 <= Y1 + slack;

    public bool Contains(Vector2 p) => p.X >= X0 && p.X <= X1 && p.Y >= Y0 && p.Y <= Y1;

    /// <summary>
    /// Strict comparisons, so rectangles sharing only an edge do not intersect.
    /// </summary>
    public bool Intersects(WorldRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
}
