/*
 * Checks the button table as a map of scenes, where each row is a step from its scene to its
 * target. Scene 0 is the title, 1 to 11 are the selection pages, 12 to 97 the puzzles and 98 the
 * download page. The tests pin single rows, then the page chain, then that the whole map hangs
 * together, and compare the rows with the behaviour registry and the puzzle scene table. Selects
 * and Reachable are the shared helpers.
 */
using System.Text.RegularExpressions;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Navigation;

public sealed class ButtonTableTests
{
    private static IEnumerable<ButtonRow> Selects => ButtonTable.All.Where(r => r.Role == ButtonRole.PuzzleSelect);

    [Fact]
    public void Holds_207_distinct_classes_and_registers_each_with_its_click_name()
    {
        // The total adds up from the other tests: 86 select and 86 puzzle home buttons, three
        // buttons on each of 11 pages, the play button and the way back from the download page.
        Assert.Equal(207, ButtonTable.All.Count);
        Assert.Equal(207, ButtonTable.All.Select(r => r.ClassName).Distinct().Count());
        var registry = GameBehaviours.Create();
        foreach (var row in ButtonTable.All)
        {
            var type = registry[row.ClassName];
            // Compares the whole key list, so a class with a second setting would fail as well.
            Assert.Equal(new[] { row.Names.Click }, type.Settings.Keys);
            Assert.True(type.NeedsAudioSource, row.ClassName);
        }
    }

    [Fact]
    public void Only_the_play_button_and_the_way_to_the_download_page_and_back_use_the_first_names()
    {
        Assert.Equal(
            new[] { "n11buton", "play_buton", "tovk_buton" },
            ButtonTable.All.Where(r => r.Names == ButtonNames.First).Select(r => r.ClassName).Order(StringComparer.Ordinal));
        // Every button outside those three must use this click name.
        Assert.All(ButtonTable.All.Where(r => r.Names != ButtonNames.First), r => Assert.Equal("tik2Sound", r.Names.Click));
    }

    [Theory]
    [InlineData("play_buton", 0, 1)]
    [InlineData("p1_buton", 1, 0)]
    [InlineData("h1_buton", 1, 0)]
    [InlineData("h11_buton", 11, 0)]
    [InlineData("n1_buton", 1, 2)]
    [InlineData("p6buton", 6, 5)]
    [InlineData("n10_buton", 10, 11)]
    [InlineData("p11", 11, 10)]
    [InlineData("n11buton", 11, 98)]
    [InlineData("tovk_buton", 98, 11)]
    [InlineData("s38", 4, 66)]
    [InlineData("s42_buton", 3, 69)]
    [InlineData("s70_buton", 10, 97)]
    [InlineData("ara7", 6, 18)]
    [InlineData("home_sahne7", 35, 3)]
    [InlineData("home_29", 57, 8)]
    public void Known_buttons_sit_and_lead_where_they_should(string className, int scene, int target)
    {
        // Comparing scene and target as one pair shows both numbers when a row is wrong.
        var row = ButtonTable.Get(className);
        Assert.Equal((scene, target), (row.Scene, row.Target));
    }

    [Fact]
    public void Pages_chain_forwards_and_backwards_and_every_page_home_button_goes_to_the_title()
    {
        for (var page = 1; page <= ButtonTable.PageCount; page++)
        {
            var rows = ButtonTable.OnScene(page).ToList();
            Assert.Equal(0, rows.Single(r => r.Role == ButtonRole.PageHome).Target);
            Assert.Equal(page - 1, rows.Single(r => r.Role == ButtonRole.Previous).Target);
            // The last page has no page 12 to go to, so its next button leads to the download
            // page, 98.
            Assert.Equal(page < 11 ? page + 1 : 98, rows.Single(r => r.Role == ButtonRole.Next).Target);
        }
        // Together with the loop this shows that 98 has a single way in, from page 11, and a
        // single way out.
        Assert.Equal(new[] { "n11buton" }, ButtonTable.All.Where(r => r.Target == 98).Select(r => r.ClassName));
        Assert.Equal(new[] { "play_buton" }, ButtonTable.OnScene(0).Select(r => r.ClassName));
        Assert.Equal(new[] { "tovk_buton" }, ButtonTable.OnScene(98).Select(r => r.ClassName));
    }

    [Fact]
    public void Every_scene_is_reached_from_the_title_and_leads_back_to_it()
    {
        // Follows the buttons from the title; the sorted result must be 0 to 98 without gaps.
        Assert.Equal(Enumerable.Range(0, 99), Reachable(0, r => r.Scene, r => r.Target).Order());
        // Walking the buttons backwards from the title reaches everything that can get there.
        Assert.Equal(Enumerable.Range(0, 99), Reachable(0, r => r.Target, r => r.Scene).Order());
    }

    [Fact]
    public void Each_puzzle_scene_is_opened_by_exactly_one_select_button_eight_per_page_and_six_on_the_last()
    {
        // Sorted targets equal to 12 to 97 prove both that no puzzle is missing and that none is
        // opened twice. The page counts below agree: ten times 8 plus 6 is 86.
        Assert.Equal(Enumerable.Range(12, 86), Selects.Select(r => r.Target).Order());
        Assert.Equal(
            new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 6 },
            Enumerable.Range(1, 11).Select(page => Selects.Count(r => r.Scene == page)));
    }

    [Fact]
    public void Select_buttons_agree_with_the_puzzle_scene_table()
    {
        // Single throws when a puzzle has no select button or more than one, so the match is
        // checked in both directions.
        foreach (var puzzle in PuzzleSceneTable.All)
            Assert.Equal(puzzle.SelectButtonClass, Selects.Single(r => r.Target == puzzle.BuildIndex).ClassName);
    }

    [Fact]
    public void Numbered_select_buttons_follow_their_numbers()
    {
        // The suffix is optional in the pattern because some classes lack it. The target is 11
        // plus the number, so ara7 opens scene 18.
        var first = Selects.Select(r => (r, m: Regex.Match(r.ClassName, @"^ara(\d+)(_buton)?$"))).Where(x => x.m.Success).ToList();
        Assert.Equal(17, first.Count);
        Assert.All(first, x => Assert.Equal(11 + int.Parse(x.m.Groups[1].Value), x.r.Target));

        var second = Selects.Select(r => (r, m: Regex.Match(r.ClassName, @"^s(\d+)(_buton)?$"))).Where(x => x.m.Success).ToList();
        Assert.Equal(60, second.Count);
        Assert.Equal(new[] { "s16", "s20", "s38", "s48", "s49" }, second.Where(x => !x.m.Groups[2].Success).Select(x => x.r.ClassName).Order(StringComparer.Ordinal));
        foreach (var (row, m) in second)
        {
            var n = int.Parse(m.Groups[1].Value);
            // These numbers have no button of this form. From 4 to 38 that leaves 32 and from 42
            // to 70 it leaves 28, which makes the 60 above.
            Assert.DoesNotContain(n, new[] { 1, 2, 3, 8, 12, 33, 39, 40, 41, 66 });
            Assert.True(n is >= 4 and <= 38 or >= 42 and <= 70, row.ClassName);
            // The offset drops by one after the gap at 39 to 41: s38 opens 66, s42 opens 69 and
            // s70 opens 97.
            Assert.Equal(n <= 38 ? 28 + n : 27 + n, row.Target);
        }

        // These eight and sari1_buton take the scenes the two number series leave free, so 17 + 60
        // + 8 + 1 covers all 86 puzzles.
        Assert.Equal(
            new[] { 29, 36, 61, 40, 67, 68, 93, 30 },
            Enumerable.Range(1, 8).Select(k => ButtonTable.Get($"a1_{k}_buton").Target));
        Assert.Equal(31, ButtonTable.Get("sari1_buton").Target);
    }

    [Fact]
    public void Home_buttons_return_each_puzzle_to_the_page_of_its_select_button_but_sahne7_to_page_3()
    {
        var homes = ButtonTable.All.Where(r => r.Role == ButtonRole.PuzzleHome).ToList();
        Assert.Equal(Enumerable.Range(12, 86), homes.Select(r => r.Scene).Order());
        // Page 2 has one less and page 3 one more than in the select counts, because home_sahne7
        // leads to 3 although its puzzle is opened from 2.
        Assert.Equal(
            new[] { 8, 7, 9, 8, 8, 8, 8, 8, 8, 8, 6 },
            Enumerable.Range(1, 11).Select(page => homes.Count(r => r.Target == page)));
        foreach (var home in homes)
        {
            var selectPage = Selects.Single(r => r.Target == home.Scene).Scene;
            Assert.Equal(home.ClassName == "home_sahne7" ? 3 : selectPage, home.Target);
        }
        Assert.Equal(2, ButtonTable.Get("s7_buton").Scene);
    }

    /// <summary>
    /// Breadth-first walk over the table. The two functions set the direction, so swapping them
    /// walks the buttons backwards. The start is part of the result.
    /// </summary>
    private static HashSet<int> Reachable(int from, Func<ButtonRow, int> source, Func<ButtonRow, int> destination)
    {
        var seen = new HashSet<int> { from };
        var queue = new Queue<int>(seen);
        while (queue.TryDequeue(out var scene))
            foreach (var row in ButtonTable.All.Where(r => source(r) == scene))
                if (seen.Add(destination(row))) queue.Enqueue(destination(row));
        return seen;
    }
}
