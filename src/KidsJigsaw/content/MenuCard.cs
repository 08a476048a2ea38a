using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The rounded white card that every menu button sits on: a soft shadow, a pale lip below, a white face.</summary>
public static class MenuCard
{
    /// <summary>
    /// Where the face lies on a card picture of <paramref name="size"/> (any unit): its centre, measured
    /// from the picture's centre with y down, and its size. The rest is room for the lip and the shadow.
    /// </summary>
    public static (Vector2 Offset, Vector2 Size) Face(Vector2 size)
    {
        var unit = MathF.Min(size.X, size.Y);
        var margin = unit * 0.05f;
        var lip = unit * 0.035f;
        var face = new Vector2(size.X - 2 * margin, size.Y - 2 * margin - lip);
        return (new Vector2(0, margin + face.Y / 2 - size.Y / 2), face);
    }

    /// <summary>Paints a card filling the canvas and returns its face: centre and size in pixels.</summary>
    public static (Vector2 Centre, Vector2 Size) Paint(Canvas canvas) =>
        Paint(canvas, new Vector2(canvas.Width, canvas.Height) / 2, new Vector2(canvas.Width, canvas.Height));

    /// <summary>Paints a card of <paramref name="whole"/> pixels centred on <paramref name="at"/> and returns its face.</summary>
    public static (Vector2 Centre, Vector2 Size) Paint(Canvas canvas, Vector2 at, Vector2 whole)
    {
        var (offset, size) = Face(whole);
        var centre = at + offset;
        var unit = MathF.Min(whole.X, whole.Y);
        var lip = unit * 0.035f;
        var radius = MathF.Min(size.X, size.Y) * 0.2f;
        canvas.RoundedBox(centre + new Vector2(0, lip + unit * 0.01f), size, radius, MenuStyle.Shadow, edge: ShapeEdge.Soft(unit * 0.06f));
        canvas.RoundedBox(centre + new Vector2(0, lip), size, radius, MenuStyle.CardEdge, edge: ShapeEdge.Soft(1));
        canvas.RoundedBox(centre, size, radius, MenuStyle.CardFace, edge: ShapeEdge.Soft(1));
        return (centre, size);
    }
}
