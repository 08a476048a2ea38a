using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>
/// The picture a puzzle-select button shows for the puzzle it opens: the puzzle's subject on a rounded
/// card of the subject's own colour, made pale.
/// </summary>
public static class MenuThumbnails
{
    private const int Pixels = 224;

    // assets/subjects.tsv lists one subject a line in puzzle order (ara1..ara17, then sahne1..sahne69):
    // slug, name, kind, dominant colour.
    private static readonly Lazy<IReadOnlyList<(string Slug, Rgba Colour)>> Subjects = new(() =>
        File.ReadAllLines(Path.Combine(GameContent.AssetsDirectory, "subjects.tsv"))
            .Where(line => line.Length > 0)
            .Select(line => line.Split('\t'))
            .Select(cols => (cols[0], Rgba.FromHex(cols[3])))
            .ToList());

    /// <summary>Registers the thumbnail of <paramref name="puzzle"/> and gives its picture key.</summary>
    public static string KeyFor(PuzzleScene puzzle, GameAssets assets)
    {
        var order = puzzle.BuildIndex - PuzzleSceneTable.All[0].BuildIndex;
        var (slug, colour) = Subjects.Value[order];
        var subject = MenuPictures.Art(assets, "subjects/" + slug);
        return MenuPictures.Register(assets, "menu/thumbnail/" + puzzle.Key, () =>
        {
            var c = new Canvas(Pixels, Pixels);
            var centre = new Vector2(Pixels / 2f);
            c.RoundedRect(centre, new Vector2(Pixels), Pixels * 0.16f, Canvas.Mix(colour, Rgba.White, 0.62f));
            MenuPictures.PaintWith(subject, image => c.DrawImage(image, centre, new Vector2(Pixels * 0.82f)));
            return c.Image;
        });
    }
}
