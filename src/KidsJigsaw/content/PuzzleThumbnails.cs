using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>Small square pictures of each puzzle for the selection pages' buttons, made from the puzzle's own picture.</summary>
public static class PuzzleThumbnails
{
    /// <summary>Pixels a side: the menus' density for the size a selection page draws it.</summary>
    public const int Size = 208;

    /// <summary>The white rim around the picture, as a share of the side.</summary>
    public const float RimShare = 6f / 160;

    private const float RadiusShare = 26f / 160;

    /// <summary>Registers the puzzle's thumbnail among the assets (once) and returns its picture key.</summary>
    public static string KeyFor(PuzzleScene puzzle, GameAssets assets)
    {
        var subject = SubjectCatalog.MainOf(puzzle);
        var picture = MenuPictures.Art(assets, subject.PictureKey);
        // The subject's pixels are needed only while its thumbnail is painted.
        // Kept once painted: paging back and forth then costs nothing, and all 86 take about 15 MB.
        return MenuPictures.Register(assets, "thumbs/" + puzzle.Key, () => MenuPictures.PaintWith(picture, image => Paint(subject, image)), keepOnceMade: true);
    }

    /// <summary>The subject on its backdrop, in a rounded white-rimmed tile.</summary>
    public static RgbaImage Paint(Subject subject, RgbaImage picture)
    {
        var scene = ScenePainter.Paint(subject, picture, Size, Size);
        var canvas = new Canvas(Size, Size);
        // See-through white round the tile, not see-through black: the window's smooth scaling blends
        // the tile's edge with its neighbours' colour, and black would ring the tile with grey.
        canvas.Clear(Rgba.White.WithAlpha(0));
        const float rim = Size * RimShare, radius = Size * RadiusShare;
        canvas.RoundedBox(0, 0, Size, Size, radius, Rgba.White);
        canvas.PictureInRoundedBox(scene, 0, 0, rim, radius - rim);
        return canvas.Image;
    }
}
