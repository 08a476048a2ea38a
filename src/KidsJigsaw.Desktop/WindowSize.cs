namespace KidsJigsaw.Desktop;

/// <summary>The sizes the game's window may be asked for, at start and by the window tests.</summary>
public static class WindowSize
{
    /// <summary>Below this the buttons no longer fit a child's finger.</summary>
    public const int MinSide = 200;

    /// <summary>The widest screens made; the window system refuses far larger windows or runs out of memory for them.</summary>
    public const int MaxSide = 7680;

    public static string Accepted => $"a width and a height of {MinSide} to {MaxSide} pixels each";

    public static bool TryRead(string width, string height, out int w, out int h)
    {
        h = 0;
        return WholeNumber.TryRead(width, MinSide, MaxSide, out w) & WholeNumber.TryRead(height, MinSide, MaxSide, out h);
    }
}
