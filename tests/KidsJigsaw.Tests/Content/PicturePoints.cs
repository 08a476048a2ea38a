using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

/// <summary>A grid of points over an object's picture as it is drawn: where each lies in the world and the picture's colour there.</summary>
public static class PicturePoints
{
    public static IEnumerable<(Vector3 World, Rgba Colour)> Grid(SceneObject o, int steps = 9)
    {
        var image = o.Picture!.Image;
        var drawn = o.Size * new Vector2(o.Scale.X, o.Scale.Y);
        for (var j = 0; j < steps; j++)
            for (var i = 0; i < steps; i++)
            {
                var (u, v) = ((i + 0.5f) / steps, (j + 0.5f) / steps);
                var world = o.Position + new Vector3((u - 0.5f) * drawn.X, (0.5f - v) * drawn.Y, 0);
                yield return (world, image[(int)(u * image.Width), (int)(v * image.Height)]);
            }
    }
}
