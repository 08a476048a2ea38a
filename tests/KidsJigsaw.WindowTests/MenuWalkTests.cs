/*
 * Walks through the menu in the real window, from the title (scene 0) over pages 1 to 11 to the
 * download page (scene 98) and back to the title. Before each forward press the button is checked
 * to be drawn, and each press waits for the scene it should load.
 */
namespace KidsJigsaw.WindowTests;

public sealed class MenuWalkTests
{
    [Fact]
    public void From_the_title_through_every_page_to_the_download_page_and_back()
    {
        using var game = new GameProcess("menu-walk", "--seed", "1");
        var player = new Player(game);

        var (title, shot) = game.Capture("title");
        player.AssertDrawn(title, shot, Player.WithClass(title, "play_buton"));
        player.Press("play_buton", 1);

        for (var page = 1; page <= 10; page++)
        {
            var (state, picture) = game.Capture($"page{page}");
            player.AssertDrawn(state, picture, Player.WithClass(state, $"n{page}_buton"));
            player.Press($"n{page}_buton", page + 1);
        }

        // Page 11 is outside the loop because its button's class has no underscore and leads to
        // scene 98, not to a next page.
        var (last, lastShot) = game.Capture("page11");
        player.AssertDrawn(last, lastShot, Player.WithClass(last, "n11buton"));
        player.Press("n11buton", 98);
        var (download, downloadShot) = game.Capture("download");
        player.AssertDrawn(download, downloadShot, Player.WithClass(download, "tovk_buton"));
        player.Press("tovk_buton", 11);
        player.Press("p11", 10);
        player.Press("h10_buton", 0);
        game.Shot("title-again");
    }
}
