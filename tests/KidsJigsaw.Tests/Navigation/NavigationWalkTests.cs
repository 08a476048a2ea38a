/*
 * Walks the menu by pressing real buttons and checks the scene each press leads to. Button names
 * and expected targets mostly come from ButtonTable, so these tests show that the running game
 * does what the table says. PressAndWait gives the build index reached, and GoToPage moves between
 * selection pages with the next and previous buttons.
 */
using KidsJigsaw.Navigation;

namespace KidsJigsaw.Tests.Navigation;

/// <summary>The whole menu walked through the pointer, scene by scene, as a child would.</summary>
public sealed class NavigationWalkTests
{
    [Fact]
    public void From_the_title_through_every_page_into_every_puzzle_and_back_to_the_download_page_and_back()
    {
        var world = new NavigationWorld();
        world.Launch();
        var visitedPuzzles = new List<int>();

        Assert.Equal(1, world.PressAndWait("play_buton"));
        for (var page = 1; page <= ButtonTable.PageCount; page++)
        {
            foreach (var select in ButtonTable.OnScene(page).Where(r => r.Role == ButtonRole.PuzzleSelect))
            {
                Assert.Equal(select.Target, world.PressAndWait(select.ClassName));
                visitedPuzzles.Add(select.Target);
                // Single also checks that a puzzle scene has exactly one button, its way home.
                var home = ButtonTable.OnScene(select.Target).Single();
                Assert.Equal(home.Target, world.PressAndWait(home.ClassName));
                // Usually does nothing, as home leads back to this page. After sahne7, opened from
                // page 2, it lands on page 3 and has to step back.
                GoToPage(world, page);
            }
            var next = ButtonTable.OnScene(page).Single(r => r.Role == ButtonRole.Next).ClassName;
            Assert.Equal(page < ButtonTable.PageCount ? page + 1 : ButtonTable.DownloadPage, world.PressAndWait(next));
        }
        // The way back from the download page leads to the last selection page, not to the title.
        Assert.Equal(ButtonTable.PageCount, world.PressAndWait("tovk_buton"));

        // The sorted list must be 12 to 97, so each puzzle was entered exactly once.
        Assert.Equal(Enumerable.Range(12, 86), visitedPuzzles.Order());
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void Back_from_the_last_page_to_the_title_through_the_previous_buttons()
    {
        var world = new NavigationWorld();
        world.Launch();
        world.PressAndWait("play_buton");
        // Goes up to page 11 first, so the next call has to use all ten previous buttons down to
        // page 1.
        GoToPage(world, ButtonTable.PageCount);
        GoToPage(world, 1);
        Assert.Equal(0, world.PressAndWait("p1_buton"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(10)]
    [InlineData(11)]
    public void A_page_s_home_button_leads_to_the_title(int page)
    {
        var world = new NavigationWorld();
        world.Launch();
        world.PressAndWait("play_buton");
        GoToPage(world, page);
        Assert.Equal(0, world.PressAndWait($"h{page}_buton"));
    }

    [Fact]
    public void Sahne7_returns_to_page_3_not_to_the_page_that_opened_it()
    {
        var world = new NavigationWorld();
        world.Launch();
        world.PressAndWait("play_buton");
        GoToPage(world, 2);
        Assert.Equal(35, world.PressAndWait("s7_buton"));
        Assert.Equal(3, world.PressAndWait("home_sahne7"));
    }

    /// <summary>Pages on with next and previous buttons from the selection page shown now.</summary>
    private static void GoToPage(NavigationWorld world, int page)
    {
        // Ends at once when the page is already shown. The start and the goal must be selection
        // pages, as Single throws on a scene without the needed button.
        while (world.Runtime.CurrentBuildIndex != page)
        {
            var here = world.Runtime.CurrentBuildIndex;
            var role = here < page ? ButtonRole.Next : ButtonRole.Previous;
            var button = ButtonTable.OnScene(here).Single(r => r.Role == role).ClassName;
            // Each press must move exactly one page nearer, so a wrong button fails here instead
            // of looping for ever.
            Assert.Equal(here < page ? here + 1 : here - 1, world.PressAndWait(button));
        }
    }
}
