using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The rounded white card that every menu button sits on: a soft shadow, a pale lip below, a white face.</summary>
public static class MenuCard
{
    /// <summary>Paints a card filling the canvas (with room for its shadow) and returns its face: centre and size in pixels.</summary>
    public static (Vector2 Centre, Vector2 Size) Paint(Canvas canvas, Rgba? face = null)
    {
        var unit = MathF.Min(canvas.Width, canvas.Height);
        var margin = unit * 0.05f;
        var lip = unit * 0.035f;
        var size = new Vector2(canvas.Width - 2 * margin, canvas.Height - 2 * margin - lip);
        var centre = new Vector2(canvas.Width / 2f, margin + size.Y / 2);
        var radius = MathF.Min(size.X, size.Y) * 0.2f;
        canvas.RoundedRect(centre + new Vector2(0, lip + unit * 0.01f), size, radius, MenuStyle.Shadow, unit * 0.06f);
        canvas.RoundedRect(centre + new Vector2(0, lip), size, radius, MenuStyle.CardEdge);
        canvas.RoundedRect(centre, size, radius, face ?? MenuStyle.CardFace);
        return (centre, size);
    }
}
