using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

/// <summary>
/// Boards drawn as the window would draw them, before and after they are solved. Set KIDSJIGSAW_SHOTS
/// to a folder to have the pictures written there for a person to look at.
/// </summary>
public sealed class BoardShotTests
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable("KIDSJIGSAW_SHOTS");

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
        var topLeft = camera.WorldToWindow(board.Position + new System.Numerics.Vector3(-board.Size.X / 2 + frame, board.Size.Y / 2 - frame, 0));
        var bottomRight = camera.WorldToWindow(board.Position + new System.Numerics.Vector3(board.Size.X / 2 - frame, -board.Size.Y / 2 + frame, 0));
        var gaps = 0;
        for (var y = (int)topLeft.Y + 1; y < (int)bottomRight.Y - 1; y++)
            for (var x = (int)topLeft.X + 1; x < (int)bottomRight.X - 1; x++)
            {
                var c = pieces[x, y];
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

    [Fact]
    public void Contact_sheets_of_every_board_when_asked_for()
    {
        if (string.IsNullOrEmpty(Folder)) return;
        var all = PuzzleSceneTable.All;
        const int perSheet = 16, thumbW = 320, thumbH = 180;
        for (var sheet = 0; sheet * perSheet < all.Count; sheet++)
        {
            var canvas = new Canvas(4 * thumbW, 4 * thumbH);
            var chunk = all.Skip(sheet * perSheet).Take(perSheet).ToArray();
            Parallel.For(0, chunk.Length, k =>
            {
                var shot = SceneSnapshot.Render(new BoardSession(chunk[k]).Runtime);
                lock (canvas) canvas.DrawImage(shot, new System.Numerics.Vector2((k % 4 + 0.5f) * thumbW, (k / 4 + 0.5f) * thumbH), new System.Numerics.Vector2(thumbW, thumbH));
            });
            PngFile.Write(canvas.Image, Path.Combine(Folder, $"sheet{sheet + 1}.png"));
        }
        var assets = GameContent.LoadAssets();
        var thumbs = new Canvas(12 * PuzzleThumbnails.Size, 8 * PuzzleThumbnails.Size);
        for (var k = 0; k < all.Count; k++)
        {
            assets.TryGetPicture(PuzzleThumbnails.KeyFor(all[k], assets), out var thumb);
            thumbs.DrawImage(thumb.Image, new System.Numerics.Vector2(k % 12 + 0.5f, k / 12 + 0.5f) * PuzzleThumbnails.Size, new System.Numerics.Vector2(PuzzleThumbnails.Size));
        }
        PngFile.Write(thumbs.Image, Path.Combine(Folder, "thumbnails.png"));
    }

    /// <summary>The board played to its end and the balloons let rise a while, with a picture before and after.</summary>
    private static BoardSession Solved(string key)
    {
        var session = new BoardSession(PuzzleScenes.Row(key));
        Save(session, $"{key}-before");
        session.Solve();
        session.Host.Step(40);
        Save(session, $"{key}-after");
        return session;
    }

    private static void Save(BoardSession session, string name)
    {
        if (!string.IsNullOrEmpty(Folder)) PngFile.Write(SceneSnapshot.Render(session.Runtime), Path.Combine(Folder, name + ".png"));
    }
}
