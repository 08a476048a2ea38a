using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>
/// The pictures of a first-series puzzle: its own subject first, then others of the same category,
/// each puzzle of a category taking the next ones in turn so no two puzzles show the same set.
/// </summary>
public static class SubjectSets
{
    public static IReadOnlyList<Subject> For(PuzzleScene puzzle)
    {
        if (!puzzle.IsFirstSeries) return new[] { SubjectCatalog.MainOf(puzzle) };
        var count = puzzle.PictureFields.Count;
        var main = SubjectCatalog.MainOf(puzzle);
        var pool = SubjectCatalog.All.Where(s => s.Category == main.Category && s != main).ToList();
        if (pool.Count < count - 1) throw new InvalidOperationException($"{puzzle.Key}: too few {main.Category} pictures for {count} pieces");
        var earlier = PuzzleSceneTable.All
            .Where(p => p.IsFirstSeries && p.Number < puzzle.Number && SubjectCatalog.MainOf(p).Category == main.Category)
            .Sum(p => p.PictureFields.Count - 1);
        var set = new List<Subject> { main };
        for (var k = 0; k < count - 1; k++) set.Add(pool[(earlier + k) % pool.Count]);
        return set;
    }
}
