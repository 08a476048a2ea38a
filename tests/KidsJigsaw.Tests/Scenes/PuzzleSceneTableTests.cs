/*
 * Pins the contents of the puzzle scene table: order, build indices, default distances, class and
 * field names, clean-up lists and advert slots. Most tests walk over the rows and compare them
 * with a rule, with the exceptions to that rule written out by key. The rows fall into a first
 * series, keyed ara, and a second, keyed sahne, and many rules depend on which series a row is in.
 */
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Scenes;

public sealed class PuzzleSceneTableTests
{
    private static readonly IReadOnlyList<PuzzleScene> Rows = PuzzleSceneTable.All;

    private static int N(PuzzleScene s) => s.Number;
    private static bool Second(PuzzleScene s) => !s.IsFirstSeries;

    [Fact]
    public void The_table_holds_the_86_puzzle_scenes_in_key_order_at_their_build_indices()
    {
        // The 17 ara rows come first, then the 69 sahne rows. Build indices run without a gap from
        // 12 to 97, so ara1 is 12, sahne1 is 29 and sahne69 is 97.
        var keys = Enumerable.Range(1, 17).Select(n => $"ara{n}").Concat(Enumerable.Range(1, 69).Select(n => $"sahne{n}"));
        Assert.Equal(keys, Rows.Select(r => r.Key));
        Assert.Equal(Enumerable.Range(12, 86), Rows.Select(r => r.BuildIndex));
    }

    [Fact]
    public void Snap_defaults_follow_the_ranges()
    {
        foreach (var r in Rows)
        {
            // The order of the cases matters: the second is reached only by sahne52 and sahne53,
            // as lower numbers were taken by the first. The first series and sahne54 onwards fall
            // through to 0.2.
            var expected = Second(r) && N(r) <= 51 ? 0.1f : Second(r) && N(r) <= 53 ? 0.01f : 0.2f;
            Assert.True(expected == r.SnapDefault, $"{r.Key}: snap default {r.SnapDefault}, expected {expected}");
        }
    }

    [Fact]
    public void Acceptance_defaults_are_two_tenths_only_in_sahne52_to_sahne62()
    {
        foreach (var r in Rows)
        {
            var expected = Second(r) && N(r) is >= 52 and <= 62 ? 0.2f : 0.01f;
            Assert.True(expected == r.AcceptanceDefault, $"{r.Key}: acceptance default {r.AcceptanceDefault}");
        }
    }

    [Fact]
    public void Class_and_field_names_follow_their_patterns_with_the_known_exceptions()
    {
        foreach (var r in Rows)
        {
            Assert.Equal(r.Key == "sahne10" ? "dragdop_sahne10" : "dragdrop_" + r.Key, r.PieceClass);
            Assert.Equal(r.Key switch
            {
                "sahne1" => "PuzzleManagerSahne1",
                "sahne68" => "puzzlemananger_sahne68",
                _ => "puzzlemanager_" + r.Key,
            }, r.ManagerClass);
            // The escape stands for an s with a cedilla, which is part of the class name and must
            // match exactly.
            Assert.Equal(r.Key == "sahne28" ? "puzzleparcas\u015F_sahne28" : "puzzleparcasi_" + r.Key, r.PlacementClass);
            Assert.Equal("home_" + r.Key, r.HomeField);
        }
        // Class names are the keys used to look behaviours up, so no two rows or roles may share
        // one.
        var classes = Rows.SelectMany(r => new[] { r.PieceClass, r.ManagerClass, r.PlacementClass }).ToList();
        Assert.Equal(classes.Count, classes.Distinct().Count());
    }

    [Fact]
    public void Picture_fields_are_a1b_onwards_in_the_first_series_and_one_colour_field_in_the_second()
    {
        foreach (var r in Rows.Where(r => r.IsFirstSeries))
        {
            var count = r.Key switch { "ara1" => 5, "ara15" => 3, _ => 4 };
            Assert.Equal(Enumerable.Range(1, count).Select(i => $"a{i}b"), r.PictureFields);
        }
        foreach (var r in Rows.Where(Second))
        {
            var field = Assert.Single(r.PictureFields);
            // Only the ending is checked for each second-series row; the word before it is pinned
            // for the two scenes named below.
            Assert.EndsWith("_" + r.Key, field);
        }
        Assert.Equal("kirmizi_sahne2", PuzzleSceneTable.Get("sahne2").PictureFields[0]);
        Assert.Equal("renkli_sahne33", PuzzleSceneTable.Get("sahne33").PictureFields[0]);
    }

    [Fact]
    public void Clean_up_counts_per_scene_are_the_listed_ones()
    {
        // One count per row in key order, so the first 17 belong to the ara scenes. The odd
        // counts, 21 and 19, are those of sahne23 and sahne24.
        const string counts = "10 8 8 8 8 8 8 8 8 8 8 8 8 8 6 8 8 26 24 22 24 24 24 28 24 20 22 22 24 24 20 22 20 22 22 24 22 20 20 21 19 20 22 22 20 18 22 20 22 28 24 36 24 28 22 20 30 28 28 24 32 22 18 26 26 22 26 22 20 22 24 22 24 30 24 20 30 22 20 18 20 18 16 20 22 24";
        Assert.Equal(counts.Split(' ').Select(int.Parse), Rows.Select(r => r.CleanupNames.Count));
    }

    [Fact]
    public void Clean_up_lists_are_two_runs_of_names_but_for_sahne2_sahne23_and_sahne24()
    {
        static IEnumerable<string> Run(int from, int to, string tail) => Enumerable.Range(from, to - from + 1).Select(i => $"a{i}{tail}");

        Assert.Equal(Run(1, 12, "").Concat(Run(1, 12, "a")), PuzzleSceneTable.Get("sahne2").CleanupNames);
        // The first run skips a10_0 while the second has all eleven names, which gives 9 + 1 + 11
        // = 21.
        Assert.Equal(Run(1, 9, "_0").Append("a11_0").Concat(Run(1, 11, "a_0")), PuzzleSceneTable.Get("sahne23").CleanupNames);
        Assert.Equal(Run(1, 9, "_0").Concat(Run(1, 10, "a_0")), PuzzleSceneTable.Get("sahne24").CleanupNames);

        foreach (var r in Rows.Where(r => r.Key is not ("sahne2" or "sahne23" or "sahne24")))
        {
            // Half the list is one run and half the other. For sahne1, 26 names give n = 13: a1_0
            // to a13_0, then a1a_0 to a13a_0. An odd count would fail, since the halves rebuilt
            // here would be one name short.
            var n = r.CleanupNames.Count / 2;
            var ending = r.IsFirstSeries ? "" : "_0";
            Assert.Equal(Run(1, n, ending).Concat(Run(1, n, "a" + ending)), r.CleanupNames);
            if (r.IsFirstSeries) Assert.Equal(r.PictureFields.Count, n);
            else Assert.InRange(n, 8, 18);
        }
    }

    [Fact]
    public void Advert_slots_are_41_with_one_to_five_for_the_first_series_only()
    {
        Assert.Equal(Enumerable.Range(1, 41), Rows.Select(r => r.AdvertSlot).Distinct().Order());
        Assert.All(Rows, r => Assert.Equal(r.IsFirstSeries, r.AdvertSlot <= 5));
        // Scenes 35 apart share a slot: sahne1 with sahne36, up to sahne27 with sahne62.
        for (var n = 1; n <= 27; n++)
            Assert.Equal(PuzzleSceneTable.Get($"sahne{n}").AdvertSlot, PuzzleSceneTable.Get($"sahne{n + 35}").AdvertSlot);
        // sahne69 joins the pair sahne27 and sahne62, making three scenes on this slot.
        Assert.Equal(new[] { "sahne27", "sahne62", "sahne69" }, Rows.Where(r => r.AdvertSlot == 25).Select(r => r.Key));
        var alone = Rows.GroupBy(r => r.AdvertSlot).Where(g => g.Count() == 1).SelectMany(g => g).Select(r => r.Key).Order();
        Assert.Equal(new[] { "sahne28", "sahne32", "sahne34", "sahne35", "sahne67" }, alone);
    }
}
