using KidsJigsaw.Scenes;

namespace KidsJigsaw.Navigation;

/// <summary>
/// Every scene button of the game, one row per class: the title's play button, the page buttons of the
/// eleven selection pages, the puzzle-select buttons, the in-puzzle home buttons and the download page's
/// back button. Selection page N has build index N.
/// </summary>
public static class ButtonTable
{
    public const int TitleScene = 0;
    public const int PageCount = 11;
    public const int DownloadPage = 98;

    /// <summary>Page N's puzzle-select buttons with the build index each opens, in the order of that index.</summary>
    private static readonly (string Class, int Target)[][] SelectButtons =
    {
        new[] { ("a1_1_buton", 29), ("a1_8_buton", 30), ("a1_2_buton", 36), ("a1_4_buton", 40), ("a1_3_buton", 61), ("a1_5_buton", 67), ("a1_6_buton", 68), ("a1_7_buton", 93) },
        new[] { ("ara1_buton", 12), ("sari1_buton", 31), ("s5_buton", 33), ("s7_buton", 35), ("s14_buton", 42), ("s50_buton", 77), ("s64_buton", 91), ("s65_buton", 92) },
        new[] { ("ara2_buton", 13), ("s4_buton", 32), ("s6_buton", 34), ("s9_buton", 37), ("s42_buton", 69), ("s43_buton", 70), ("s46_buton", 73), ("s61_buton", 88) },
        new[] { ("ara3_buton", 14), ("s10_buton", 38), ("s11_buton", 39), ("s13_buton", 41), ("s34_buton", 62), ("s35_buton", 63), ("s36_buton", 64), ("s38", 66) },
        new[] { ("ara4_buton", 15), ("ara5_buton", 16), ("s16", 44), ("s17_buton", 45), ("s18_buton", 46), ("s19_buton", 47), ("s44_buton", 71), ("s45_buton", 72) },
        new[] { ("ara6_buton", 17), ("ara7", 18), ("s20", 48), ("s21_buton", 49), ("s22_buton", 50), ("s47_buton", 74), ("s48", 75), ("s49", 76) },
        new[] { ("s23_buton", 51), ("s24_buton", 52), ("s25_buton", 53), ("s26_buton", 54), ("s27_buton", 55), ("s51_buton", 78), ("s52_buton", 79), ("s53_buton", 80) },
        new[] { ("s28_buton", 56), ("s29_buton", 57), ("s30_buton", 58), ("s31_buton", 59), ("s32_buton", 60), ("s54_buton", 81), ("s55_buton", 82), ("s57_buton", 84) },
        new[] { ("ara8_buton", 19), ("ara9_buton", 20), ("ara10_buton", 21), ("s60_buton", 87), ("s62_buton", 89), ("s63_buton", 90), ("s68_buton", 95), ("s69_buton", 96) },
        new[] { ("ara11_buton", 22), ("ara12_buton", 23), ("ara13_buton", 24), ("s37_buton", 65), ("s58_buton", 85), ("s59_buton", 86), ("s67_buton", 94), ("s70_buton", 97) },
        new[] { ("ara14_buton", 25), ("ara15_buton", 26), ("ara16_buton", 27), ("ara17_buton", 28), ("s15_buton", 43), ("s56_buton", 83) },
    };

    public static readonly IReadOnlyList<ButtonRow> All = Build();

    private static readonly Dictionary<string, ButtonRow> ByClass = All.ToDictionary(r => r.ClassName, StringComparer.Ordinal);

    public static ButtonRow Get(string className) =>
        ByClass.TryGetValue(className, out var row) ? row : throw new KeyNotFoundException($"no scene button '{className}'");

    /// <summary>The buttons that sit on the scene with that build index.</summary>
    public static IEnumerable<ButtonRow> OnScene(int buildIndex) => All.Where(r => r.Scene == buildIndex);

    private static List<ButtonRow> Build()
    {
        var rows = new List<ButtonRow>
        {
            new("play_buton", ButtonNames.First, ButtonRole.Play, TitleScene, 1),
        };
        for (var page = 1; page <= PageCount; page++)
        {
            rows.Add(new($"h{page}_buton", ButtonNames.Second, ButtonRole.PageHome, page, TitleScene));
            rows.Add(new(PreviousButton(page), ButtonNames.Second, ButtonRole.Previous, page, page - 1));
            // Page 11's way on is n11buton, which goes by the first names.
            rows.Add(page < PageCount
                ? new($"n{page}_buton", ButtonNames.Second, ButtonRole.Next, page, page + 1)
                : new("n11buton", ButtonNames.First, ButtonRole.Next, page, DownloadPage));
            foreach (var (name, target) in SelectButtons[page - 1])
                rows.Add(new(name, ButtonNames.Second, ButtonRole.PuzzleSelect, page, target));
        }
        foreach (var puzzle in PuzzleSceneTable.All)
            rows.Add(new(puzzle.HomeButtonClass, ButtonNames.Second, ButtonRole.PuzzleHome, puzzle.BuildIndex, puzzle.HomePage));
        rows.Add(new("tovk_buton", ButtonNames.First, ButtonRole.Back, DownloadPage, PageCount));
        return rows;
    }

    private static string PreviousButton(int page) => page switch
    {
        6 => "p6buton",
        PageCount => "p11",
        _ => $"p{page}_buton",
    };
}
