using System.Text.RegularExpressions;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>
/// Reads a puzzle's clean-up list as the names of its board's guides: slot N's outline "aN" and its
/// hint "aNa", both with the list's ending ("_0" in most of the second series). The number of
/// slots is the highest N the list names, so a list that skips a name still counts that slot.
/// </summary>
public static partial class SlotNames
{
    [GeneratedRegex(@"^a(?<n>\d+)(?<hint>a?)(?<end>.*)$")]
    private static partial Regex Guide();

    public static int SlotCount(PuzzleScene puzzle) =>
        puzzle.CleanupNames.Max(name => int.Parse(Parse(puzzle, name).Groups["n"].Value));

    /// <summary>The ending the list's names share after the number and the hint letter.</summary>
    public static string Ending(PuzzleScene puzzle) => Parse(puzzle, puzzle.CleanupNames[0]).Groups["end"].Value;

    public static string Outline(PuzzleScene puzzle, int slot) => $"a{slot}{Ending(puzzle)}";

    public static string Hint(PuzzleScene puzzle, int slot) => $"a{slot}a{Ending(puzzle)}";

    /// <summary>Whether the completion looks the name up, so an object of that name goes at the finish.</summary>
    public static bool IsCleanedUp(PuzzleScene puzzle, string name) => puzzle.CleanupNames.Contains(name);

    private static Match Parse(PuzzleScene puzzle, string name)
    {
        var m = Guide().Match(name);
        if (!m.Success) throw new FormatException($"{puzzle.Key}: clean-up name '{name}' is not a guide name such as a1_0 or a1a_0");
        return m;
    }
}
