using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

/// <summary>
/// Pictures of boards before and after they are solved, for a person to look at. Set
/// KIDSJIGSAW_SHOTS to a folder to have them written; without it the test only checks that the
/// finished boards draw.
/// </summary>
public sealed class BoardShotTests
{
    [Theory]
    [InlineData("ara1")]
    [InlineData("ara15")]
    [InlineData("sahne35")]
    [InlineData("sahne66")]
    [InlineData("sahne24")]
    public void A_board_draws_before_and_after_it_is_solved(string key)
    {
        var session = new BoardSession(PuzzleSceneTable.All.Single(p => p.Key == key));
        var before = SceneRenderer.Render(session.Runtime);
        session.Solve();
        session.Host.Step(40);
        var after = SceneRenderer.Render(session.Runtime);
        var folder = Environment.GetEnvironmentVariable("KIDSJIGSAW_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        PngFile.Write(before, Path.Combine(folder, $"{key}-before.png"));
        PngFile.Write(after, Path.Combine(folder, $"{key}-after.png"));
    }
}
