using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>
/// Where things go on a puzzle scene's 1280x720 virtual screen. The camera shows 4.8 world units
/// from bottom to top, so one unit is 150 pixels and the shortest snap distance in the game (0.1)
/// is 15 pixels. The board sits in the middle, loose pieces lie in a tray on each side of it, the
/// home button takes the top-left corner, and balloons start along the bottom.
/// </summary>
public static class BoardLayout
{
    public const float CameraHalfHeight = 2.4f;
    public const float PixelsPerUnit = 720f / (2 * CameraHalfHeight);
    public const float CameraHalfWidth = CameraHalfHeight * 1280f / 720f;

    /// <summary>Room kept free along the window's edges.</summary>
    public const float EdgeGap = 0.06f;

    /// <summary>Room between the board's frame and a tray.</summary>
    public const float TrayGap = 0.16f;

    /// <summary>The frame around the board's picture.</summary>
    public const float FrameWidth = 0.12f;

    public const float HomeRadius = 0.42f;

    public static WorldRect Screen => new(-CameraHalfWidth, -CameraHalfHeight, CameraHalfWidth, CameraHalfHeight);

    public static Vector2 HomeCentre => new(-CameraHalfWidth + 0.52f, CameraHalfHeight - 0.52f);

    public static Vector2 BoardCentre => Vector2.Zero;

    /// <summary>The tallest a board's picture may be, so its frame stays clear of the window's edges.</summary>
    public const float MaxBoardHeight = 3.6f;

    /// <summary>The trays left and right of a board whose picture is <paramref name="boardWidth"/> wide.</summary>
    public static IReadOnlyList<WorldRect> Trays(float boardWidth)
    {
        var inner = boardWidth / 2 + FrameWidth + TrayGap;
        var homeBottom = HomeCentre.Y - HomeRadius - 0.08f;
        return new[]
        {
            new WorldRect(-CameraHalfWidth + EdgeGap, -CameraHalfHeight + EdgeGap, BoardCentre.X - inner, homeBottom),
            new WorldRect(BoardCentre.X + inner, -CameraHalfHeight + EdgeGap, CameraHalfWidth - EdgeGap, CameraHalfHeight - EdgeGap),
        };
    }

    /// <summary>Balloons of flock 1 start in the left half of a strip along the bottom, partly below the window.</summary>
    public static (Vector2 Min, Vector2 Max) FirstFlockArea => (new(-CameraHalfWidth + 0.4f, -CameraHalfHeight - 1.4f), new(0.3f, -CameraHalfHeight + 0.3f));

    /// <summary>Flock 2 fills the right half of the same strip.</summary>
    public static (Vector2 Min, Vector2 Max) SecondFlockArea => (new(-0.3f, -CameraHalfHeight - 1.4f), new(CameraHalfWidth - 0.4f, -CameraHalfHeight + 0.3f));
}
