namespace KidsJigsaw.Content;

/// <summary>
/// How a painted shape's edge passes from its colour to what lies under it, by the signed distance
/// (negative inside) of a pixel's centre from the outline.
/// </summary>
public readonly struct ShapeEdge
{
    private ShapeEdge(float width) => Width = width;

    /// <summary>Pixels across a soft edge; zero for a crisp one.</summary>
    public float Width { get; }

    /// <summary>Coverage falls evenly across the one pixel the outline runs through: the boards' clean edges.</summary>
    public static ShapeEdge Crisp => default;

    /// <summary>Coverage eases out over <paramref name="width"/> pixels (one at least): the menus' rounded look, or a blur for a shadow.</summary>
    public static ShapeEdge Soft(float width) => new(MathF.Max(width, 1));

    public bool IsSoft => Width > 0;

    /// <summary>How far outside the outline the edge still paints.</summary>
    public float Reach => IsSoft ? Width / 2 : 0.5f;

    /// <summary>The share of a pixel the shape covers, 0 to 1, at that distance from the outline.</summary>
    public float Cover(float distance)
    {
        if (!IsSoft) return Math.Clamp(0.5f - distance, 0, 1);
        var t = Math.Clamp(0.5f - distance / Width, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
