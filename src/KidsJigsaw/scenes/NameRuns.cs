using System.Text.RegularExpressions;

namespace KidsJigsaw.Scenes;

/// <summary>
/// Expands a compact list of names such as "a1_0..a3_0, a7" into "a1_0", "a2_0", "a3_0", "a7":
/// a run counts up the one number in its name, from the first to the last.
/// </summary>
public static partial class NameRuns
{
    [GeneratedRegex(@"^(?<head>\D*)(?<n>\d+)(?<tail>.*)$")]
    private static partial Regex Numbered();

    public static IReadOnlyList<string> Expand(string runs)
    {
        var names = new List<string>();
        foreach (var part in runs.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split("..");
            if (ends.Length == 1)
            {
                names.Add(part);
                continue;
            }
            var first = Numbered().Match(ends[0]);
            var last = Numbered().Match(ends[1]);
            if (ends.Length != 2 || !first.Success || !last.Success
                || first.Groups["head"].Value != last.Groups["head"].Value
                || first.Groups["tail"].Value != last.Groups["tail"].Value)
                throw new FormatException($"'{part}' is not a run of names such as a1..a4");
            var head = first.Groups["head"].Value;
            var tail = first.Groups["tail"].Value;
            for (var n = int.Parse(first.Groups["n"].Value); n <= int.Parse(last.Groups["n"].Value); n++)
                names.Add($"{head}{n}{tail}");
        }
        return names;
    }
}
