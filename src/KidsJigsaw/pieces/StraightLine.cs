using System.Numerics;

namespace KidsJigsaw.Pieces;

internal static class StraightLine
{
    /// <summary>Distance over all three coordinates in single precision; x and y squares are summed first.</summary>
    public static float Distance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }
}
