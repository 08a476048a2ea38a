using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>
/// The 86 subjects in puzzle order (from the art's subjects.tsv): 1 to 17 lead the first series,
/// 18 to 86 are the pictures of the second series in order.
/// </summary>
public static class SubjectCatalog
{
    public const int FirstSeriesCount = 17;

    private static readonly Lazy<IReadOnlyList<Subject>> Subjects = new(Load);

    public static IReadOnlyList<Subject> All => Subjects.Value;

    /// <summary>The subject numbered 1 to 86.</summary>
    public static Subject Get(int number) => All[number - 1];

    /// <summary>The subject a puzzle is about: its picture in the second series, its leading picture in the first.</summary>
    public static Subject MainOf(PuzzleScene puzzle) =>
        Get(puzzle.IsFirstSeries ? puzzle.Number : FirstSeriesCount + puzzle.Number);

    private static IReadOnlyList<Subject> Load()
    {
        using var stream = typeof(SubjectCatalog).Assembly.GetManifestResourceStream("KidsJigsaw.subjects.tsv")
            ?? throw new InvalidOperationException("the subject list is not embedded in the game library");
        using var reader = new StreamReader(stream);
        var list = new List<Subject>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var cols = line.Split('\t');
            if (cols.Length < 4) throw new FormatException($"subjects.tsv line {list.Count + 1} has {cols.Length} columns, not 4");
            list.Add(new Subject(list.Count + 1, cols[0], cols[1], cols[2], Rgba.FromHex(cols[3])));
        }
        return list;
    }
}
