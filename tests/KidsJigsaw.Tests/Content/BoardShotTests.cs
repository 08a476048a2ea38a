/*
 * Plays boards to their end through a BoardSession and then looks at what would be drawn. Jigsaws
 * are judged by pixels, with the pieces rendered alone over a loud colour so that a hole shows up.
 * Picture boards are judged by the names in the draw list. Both tests start from Solved, which
 * hands back the finished session.
 */
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Content;

/// <summary>Boards drawn as the window would draw them, once they are solved.</summary>
public sealed class BoardShotTests
{
    [Theory]
    [InlineData("sahne35")]
    [InlineData("sahne66")]
    [InlineData("sahne24")]
    [InlineData("sahne2")]
    [InlineData("sahne53")]
    [InlineData("sahne40")]
    [InlineData("sahne33")]
    public void A_solved_jigsaw_covers_its_whole_picture_with_pieces(string key)
    {
        var session = Solved(key);

        // Pieces alone over a colour the pictures never use: none of it may show through the finished picture.
        var runtime = session.Runtime;
        var camera = runtime.Camera;
        var pieces = SceneSnapshot.Render(runtime, o => o.Name.StartsWith("piece", StringComparison.Ordinal), new Rgba(255, 0, 255));
        var board = session.Obj("board");
        var frame = BoardLayout.FrameWidth + 10 / BoardLayout.PixelsPerUnit;
        // World Y grows upwards and window Y downwards, so the top-left corner adds half the
        // height and the bottom-right one subtracts it.
        var topLeft = camera.WorldToWindow(board.Position + new System.Numerics.Vector3(-board.Size.X / 2 + frame, board.Size.Y / 2 - frame, 0));
        var bottomRight = camera.WorldToWindow(board.Position + new System.Numerics.Vector3(board.Size.X / 2 - frame, -board.Size.Y / 2 + frame, 0));
        var gaps = 0;
        // The corners are cut to whole pixels, so the scan stays a pixel inside them.
        for (var y = (int)topLeft.Y + 1; y < (int)bottomRight.Y - 1; y++)
            for (var x = (int)topLeft.X + 1; x < (int)bottomRight.X - 1; x++)
            {
                var c = pieces[x, y];
                // Blends count as gaps too: magenta under 40% white has G = 102 and is counted,
                // under 50% it has about 128 and is not.
                if (c.R > 200 && c.B > 200 && c.G < 110) gaps++;
            }
        Assert.Equal(0, gaps);
    }

    [Theory]
    [InlineData("ara1")]
    [InlineData("ara15")]
    [InlineData("ara7")]
    public void A_solved_picture_board_shows_its_pictures_on_their_places_and_no_shape(string key)
    {
        var session = Solved(key);
        var drawn = session.Runtime.DrawList.Select(o => o.Name).ToList();
        foreach (var name in session.Puzzle.CleanupNames) Assert.DoesNotContain(name, drawn);
        foreach (var field in session.Puzzle.PictureFields) Assert.Contains(field, drawn);
    }

    /// <summary>The board played to its end and the balloons let rise a while.</summary>
    private static BoardSession Solved(string key)
    {
        var session = new BoardSession(PuzzleScenes.Row(key));
        session.Finish();
        return session;
    }
}
