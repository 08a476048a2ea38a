using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>Small square pictures of each puzzle for the selection pages' buttons, made from the puzzle's own picture.</summary>
public static class PuzzleThumbnails
{
    public const int Size = 160;

    /// <summary>Registers the puzzle's thumbnail among the assets (once) and returns its picture key.</summary>
    public static string KeyFor(PuzzleScene puzzle, GameAssets assets)
    {
        var key = "thumbs/" + puzzle.Key;
        if (assets.TryGetPicture(key, out _)) return key;
        var subject = SubjectCatalog.MainOf(puzzle);
        if (!assets.TryGetPicture(subject.PictureKey, out var picture))
            throw new InvalidOperationException($"no picture '{subject.PictureKey}' among the game's assets for the thumbnail of {puzzle.Key}");
        assets.Add(new Picture(key, () => Paint(subject, picture.Image)));
        return key;
    }

    /// <summary>The subject on its backdrop, in a rounded white-rimmed tile.</summary>
    public static RgbaImage Paint(Subject subject, RgbaImage picture)
    {
        var scene = ScenePainter.Paint(subject, picture, Size, Size);
        var canvas = new Canvas(Size, Size);
        const float rim = 6, radius = 26;
        canvas.RoundedBox(0, 0, Size, Size, radius, Rgba.White);
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var d = CanvasShapes.RoundedRectDistance(x + 0.5f, y + 0.5f, rim, rim, Size - rim, Size - rim, radius - rim);
                var cover = Math.Clamp(0.5f - d, 0, 1);
                if (cover > 0) canvas.Blend(x, y, scene[x, y], cover);
            }
        return canvas.Image;
    }
}
