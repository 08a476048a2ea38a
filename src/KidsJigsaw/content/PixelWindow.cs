namespace KidsJigsaw.Content;

/// <summary>A whole-pixel rectangle of a picture: where a piece's own picture is cut from.</summary>
public readonly record struct PixelWindow(int X, int Y, int Width, int Height)
{
    public float CentreX => X + Width / 2f;
    public float CentreY => Y + Height / 2f;
}
