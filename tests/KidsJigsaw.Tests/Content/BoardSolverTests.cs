/*
 * Runs a check on a fresh BoardSession for each puzzle in the table, in parallel, and reports the
 * failures together. One check solves the board and compares its state before and after the
 * finish. The other leaves the pieces where they start and samples points to see whether each can
 * be seen and pressed. Checks run at the same time on different threads, so they must keep to
 * their own session and share no changing state.
 */
using System.Collections.Concurrent;
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Content;

/// <summary>
/// Plays every board to its finish through the pointer, as a child would: press a piece where it is
/// drawn, drag it onto its place, let go. Boards are played side by side; each has a game of its own.
/// </summary>
public sealed class BoardSolverTests
{
    /// <summary>
    /// An exception is caught per board, so one failure does not hide the others. Boards end in no
    /// fixed order, so the messages are sorted to keep the report stable.
    /// </summary>
    private static void OnEveryBoard(Action<BoardSession> check)
    {
        var faults = new ConcurrentBag<string>();
        Parallel.ForEach(PuzzleSceneTable.All, puzzle =>
        {
            try
            {
                check(new BoardSession(puzzle));
            }
            catch (Exception e)
            {
                faults.Add($"{puzzle.Key}: {e.Message}");
            }
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults.OrderBy(f => f, StringComparer.Ordinal)));
    }

    [Fact]
    public void Every_board_is_played_to_its_finish_and_the_finish_leaves_a_clean_picture()
    {
        OnEveryBoard(session =>
        {
            var row = session.Puzzle;
            var runtime = session.Runtime;
            foreach (var field in row.PictureFields)
                Assert.False(session.Obj(field).IsShown, $"reveal {field} is shown before the finish");

            session.Solve();

            foreach (var piece in session.Pieces)
                Assert.True(piece.Position == session.PlaceOf(piece).Position, $"{piece} is not on its place");
            foreach (var field in row.PictureFields)
                Assert.True(session.Obj(field).IsShown, $"reveal {field} is not shown");
            Assert.True(session.Obj(row.HomeField).IsShown, "the home button is not back");
            foreach (var name in row.CleanupNames)
                Assert.True(runtime.Find(name) is null, $"'{name}' is still there");
            // Balloons of both kinds are counted together, by the template names they carry.
            Assert.Equal(40, runtime.Objects.Count(o => o.Name is BoardSceneBuilder.BalloonTemplate or BoardSceneBuilder.Balloon2Template));
            Assert.Contains(SoundSynth.Applause, session.Game.Audio.ClipNames);
        });
    }

    [Fact]
    public void Every_loose_piece_shows_a_good_part_of_itself_and_none_lies_under_the_home_button()
    {
        OnEveryBoard(session =>
        {
            var home = session.Obj(session.Puzzle.HomeField);
            foreach (var piece in session.Pieces)
            {
                var (opaque, visible) = Visibility(session, piece);
                // Without this check a piece with no opaque point would pass the next one, as 0 >=
                // 0.
                Assert.True(opaque > 0, $"{piece} has no opaque pixel");
                Assert.True(visible >= 0.3f * opaque, $"{piece} shows {visible} of its {opaque} sampled points");
                // Tries 96 points of the button's disc: 24 directions 15 degrees apart, at 0.1,
                // 0.4, 0.7 and 1 times its radius.
                for (var a = 0; a < 24; a++)
                    for (var r = 0.1f; r <= 1; r += 0.3f)
                    {
                        var p = new Vector2(home.Position.X, home.Position.Y) + BoardLayout.HomeRadius * r * new Vector2(MathF.Cos(a * MathF.PI / 12), MathF.Sin(a * MathF.PI / 12));
                        Assert.False(piece.HitShape!.Contains(piece, p), $"{piece} lies under the home button");
                    }
            }
        });
    }

    /// <summary>Of a grid of points over the piece's picture, how many are opaque and how many of those a press would reach.</summary>
    private static (int Opaque, int Visible) Visibility(BoardSession session, SceneObject piece)
    {
        const int steps = 16;
        int opaque = 0, visible = 0;
        for (var j = 0; j < steps; j++)
            for (var i = 0; i < steps; i++)
            {
                // Points sit at the middles of a 16 by 16 grid, so offsets run from -0.469 to
                // 0.469 of the size and none falls on the border.
                var offset = new Vector2((i + 0.5f) / steps - 0.5f, (j + 0.5f) / steps - 0.5f) * piece.Size;
                var world = new Vector2(piece.Position.X, piece.Position.Y) + offset;
                if (!piece.HitShape!.Contains(piece, world)) continue;
                opaque++;
                // HitTest returns this piece only where nothing else takes the press first.
                if (session.Runtime.HitTest(session.Host.ScreenOf(new Vector3(world, 0))) == piece) visible++;
            }
        return (opaque, visible);
    }
}
