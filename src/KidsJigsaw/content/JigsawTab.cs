namespace KidsJigsaw.Content;

/// <summary>
/// A round knob on a neck that one piece pushes across a shared edge into its neighbour; the
/// neighbour's matching blank is simply the knob's pixels going to the owner.
/// </summary>
public sealed class JigsawTab
{
    public JigsawTab(int owner, int into, bool vertical, float edge, float along, int direction, float radius)
    {
        Owner = owner;
        Into = into;
        Vertical = vertical;
        Edge = edge;
        Along = along;
        Direction = direction;
        Radius = radius;
    }

    /// <summary>The piece the knob belongs to.</summary>
    public int Owner { get; }

    /// <summary>The piece whose cell the knob reaches into.</summary>
    public int Into { get; }

    /// <summary>True for an edge that runs up and down (x = <see cref="Edge"/>), false for one that runs across.</summary>
    public bool Vertical { get; }

    public float Edge { get; }

    /// <summary>Where along the edge the knob's centre line sits.</summary>
    public float Along { get; }

    /// <summary>+1 when the knob points towards larger x (or y), -1 towards smaller.</summary>
    public int Direction { get; }

    public float Radius { get; }

    private float KnobCentre => Radius * 1.1f;

    /// <summary>How far the knob reaches beyond the edge.</summary>
    public float Depth => KnobCentre + Radius;

    public PixelRect Bounds
    {
        get
        {
            var s0 = Edge;
            var s1 = Edge + Direction * Depth;
            var (a, b) = (MathF.Min(s0, s1), MathF.Max(s0, s1));
            return Vertical
                ? new PixelRect(a, Along - Radius, b, Along + Radius)
                : new PixelRect(Along - Radius, a, Along + Radius, b);
        }
    }

    public bool Contains(float x, float y)
    {
        var s = ((Vertical ? x : y) - Edge) * Direction;
        if (s < 0) return false;
        var t = (Vertical ? y : x) - Along;
        var k = s - KnobCentre;
        if (k * k + t * t <= Radius * Radius) return true;
        if (s > KnobCentre) return false;
        // The neck flares where it meets the edge, so the shoulders are round, not square.
        var flare = MathF.Max(0, 1 - s / (0.6f * Radius));
        return MathF.Abs(t) <= Radius * (0.5f + 0.42f * flare * flare);
    }
}
