using System.Numerics;
using KidsJigsaw.Tests.Fixtures;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Pieces;

public sealed class GlideBackTests
{
    private static readonly Vector3 Start = Vector3.Zero;
    private static readonly Vector3 LetGo = new(0.4f, 0, 0);

    /// <summary>A one-piece board whose piece was dragged from the origin to <see cref="LetGo"/> and let go there, a miss.</summary>
    private static TestGame MissedAtLetGo(float frameSeconds = 1f / 60f, Vector3? place = null)
    {
        var game = new PuzzleBoard().Piece("p1", Start, place ?? new Vector3(3, 0, 0)).Launch();
        game.Host.FrameSeconds = frameSeconds;
        game.Host.Step();
        game.Host.Press(game.Host.ScreenOf(Start));
        game.Host.Step();
        game.Host.MoveTo(game.Host.ScreenOf(LetGo));
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();
        return game;
    }

    /// <summary>Lets the glide take three steps, then presses the piece where it has got to (one frame).</summary>
    private static Vector3 PressAfterThreeGlideSteps(TestGame game)
    {
        game.Host.Step(3);
        var pressedAt = game.Obj("p1").Position;
        game.Host.Press(game.Host.ScreenOf(pressedAt));
        game.Host.Step();
        return pressedAt;
    }

    [Theory]
    [InlineData(60, 12)]
    [InlineData(30, 6)]
    [InlineData(4, 1)]
    public void The_glide_interpolates_from_the_release_and_lands_exactly_on_the_start(int framesPerSecond, int stepsToLand)
    {
        var game = MissedAtLetGo(1f / framesPerSecond);
        var piece = game.Obj("p1");

        // The release frame: the first step writes t = 0, then the miss sound plays.
        Assert.Equal(LetGo, piece.Position);
        Assert.Equal(1, game.Played(PuzzleBoard.WrongClip));
        for (var k = 1; k < stepsToLand; k++)
        {
            game.Host.Step();
            DraggablePieceTests.AssertNear(LetGo * (1 - k / (float)stepsToLand), piece.Position, 1e-6f);
            Assert.NotEqual(Start, piece.Position);
        }
        game.Host.Step();
        Assert.Equal(Start, piece.Position);
        game.Host.Step(3);
        Assert.Equal(Start, piece.Position);
    }

    [Fact]
    public void A_press_during_the_glide_becomes_its_end_point_and_the_glide_keeps_its_time()
    {
        var game = MissedAtLetGo();
        var piece = game.Obj("p1");
        var pressedAt = PressAfterThreeGlideSteps(game);

        game.Host.Step(7);
        // Frame 11 of the glide: from the release towards the new start, and not there yet.
        DraggablePieceTests.AssertNear(LetGo + (pressedAt - LetGo) * (11 / 12f), piece.Position, 1e-6f);
        Assert.NotEqual(pressedAt, piece.Position);
        game.Host.Step();

        Assert.Equal(pressedAt, piece.Position);
    }

    [Fact]
    public void Two_glides_of_one_piece_both_end_on_the_latest_start_position()
    {
        var game = MissedAtLetGo();
        var piece = game.Obj("p1");
        var pressedAt = PressAfterThreeGlideSteps(game);
        game.Host.MoveTo(game.Host.ScreenOf(pressedAt + new Vector3(0.6f, 0, 0)));
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();
        // That was frame 6 of the first glide; the second started with it.

        game.Host.Step(6);
        Assert.NotEqual(pressedAt, piece.Position);
        game.Host.Step(5);
        Assert.NotEqual(pressedAt, piece.Position);
        game.Host.Step();
        Assert.Equal(pressedAt, piece.Position);
        game.Host.Step(3);
        Assert.Equal(pressedAt, piece.Position);
    }

    [Fact]
    public void A_snap_during_the_glide_stays_placed_while_the_glide_takes_the_piece_to_its_start()
    {
        // The place lies beside the glide's path, nearer than the snap distance to its fourth step.
        var place = new Vector3(0.75f, 0, 0.05f);
        var game = new PuzzleBoard().Piece("p1", Start, place).Launch();
        game.Host.Step();
        game.DragTo("p1", new Vector3(1, 0, 0));
        Assert.Equal(1, game.Played(PuzzleBoard.WrongClip));
        var piece = game.Piece("p1");
        game.Host.Step(3);
        var pressedAt = piece.Object.Position;

        game.Host.Press(game.Host.ScreenOf(pressedAt));
        game.Host.Step();
        game.Host.Release();
        game.Host.Step();
        Assert.True(piece.isPlaced);
        Assert.Equal(1, game.Played(PuzzleBoard.CorrectClip));

        game.Host.Step(7);
        Assert.Equal(pressedAt, piece.Object.Position);
        Assert.True(piece.isPlaced);
    }

    [Fact]
    public void A_piece_hidden_during_the_glide_stays_where_the_last_step_put_it()
    {
        var game = MissedAtLetGo();
        var piece = game.Obj("p1");
        game.Host.Step(3);
        var reached = piece.Position;

        piece.Hide();
        game.Host.Step(20);
        piece.Show();
        game.Host.Step(20);

        Assert.Equal(reached, piece.Position);
    }
}
