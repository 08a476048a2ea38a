/*
 * Checks dragging, snapping and missing of puzzle pieces on boards made by PuzzleBoard. A test
 * launches a board, steps once, then sends press, move and release through the host with a step
 * after each, because input takes effect in the next frame. Results are read from the piece, the
 * count of played clips, the ad loads and whether the home button is shown. A miss glides back
 * over 0.2 s, which is why many tests step 12 frames after the release frame.
 */
using System.Numerics;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Pieces;

public sealed class DraggablePieceTests
{
    // 120 window pixels per world unit: 24 px is exactly 0.2, the first series' snap distance.
    private const float PixelsPerUnit = 120f;

    /// <summary>
    /// Turns a move in pixels with y upwards into window pixels, where y grows downwards: Px(0,
    /// -24) is 24 px down the window, or -0.2 in world y.
    /// </summary>
    private static Vector2 Px(float x, float y) => new(x, -y);

    /// <summary>
    /// Exactly 0.2 is a miss on either axis and in z, while 23 px (about 0.192) and 0.19 snap. The
    /// z rows do not move the pointer at all, so depth alone decides them.
    /// </summary>
    [Theory]
    [InlineData(24f, 0f, 0f, false)]
    [InlineData(23f, 0f, 0f, true)]
    [InlineData(0f, -24f, 0f, false)]
    [InlineData(0f, 0f, 0.2f, false)]
    [InlineData(0f, 0f, 0.19f, true)]
    public void A_release_snaps_only_strictly_within_the_snap_distance_over_all_three_coordinates(
        float movedPxX, float movedPxY, float placeZ, bool snaps)
    {
        var game = new PuzzleBoard("ara15").Piece("p1", Vector3.Zero, new Vector3(0, 0, placeZ)).Launch();
        game.Host.Step();
        var piece = game.Piece("p1");
        var start = game.Host.ScreenOf(Vector3.Zero);

        game.Host.Press(start);
        game.Host.Step();
        game.Host.MoveTo(start + Px(movedPxX, movedPxY));
        game.Host.Step();
        // The drag stays in the piece's own plane: z is still 0 even when the place lies deeper.
        Assert.Equal(new Vector3(movedPxX / PixelsPerUnit, movedPxY / PixelsPerUnit, 0), piece.Object.Position);
        game.Host.Release();
        game.Host.Step();

        Assert.Equal(snaps, piece.isPlaced);
        Assert.Equal(snaps ? 1 : 0, game.Played(PuzzleBoard.CorrectClip));
        Assert.Equal(snaps ? 0 : 1, game.Played(PuzzleBoard.WrongClip));
        game.Host.Step(12);
        // A snap takes the place's position, z included; a miss glides back to the press.
        Assert.Equal(snaps ? new Vector3(0, 0, placeZ) : Vector3.Zero, piece.Object.Position);
    }

    [Fact]
    public void The_piece_keeps_its_grip_instead_of_jumping_to_the_pointer()
    {
        var game = new PuzzleBoard().Piece("p1", new Vector3(1, 1, 0), new Vector3(-3, -2, 0)).Launch();
        game.Host.Step();
        var piece = game.Piece("p1");
        // The press lies 0.125 right of and 0.075 below the piece's centre, and this offset has to
        // survive the whole drag.
        var grip = game.Host.ScreenOf(new Vector3(1, 1, 0)) + Px(15, -9);

        game.Host.Press(grip);
        game.Host.Step();
        Assert.Equal(new Vector3(1, 1, 0), piece.Object.Position);
        // The first drag step comes one frame after the press. With the pointer still, it may
        // change the position only by rounding.
        game.Host.Step();
        AssertNear(new Vector3(1, 1, 0), piece.Object.Position);
        game.Host.MoveTo(grip + Px(12, 24));
        game.Host.Step();
        // 12 and 24 px are 0.1 and 0.2 units, added to the piece's start and not to the pointer.
        AssertNear(new Vector3(1.1f, 1.2f, 0), piece.Object.Position);
    }

    /// <summary>
    /// Both drops end on the place: (1.05, 0.05) is about 0.07 away and snaps, while (2, 0) misses
    /// and glides back to where the piece was picked up, which is the place itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placed_piece_can_be_picked_up_again_and_stays_placed(bool dropInReach)
    {
        var place = new Vector3(1, 0, 0);
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, place).Launch();
        game.Host.Step();
        game.Snap("p1");
        Assert.Equal(1, game.Played(PuzzleBoard.ApplauseClip));

        game.DragTo("p1", dropInReach ? new Vector3(1.05f, 0.05f, 0) : new Vector3(2, 0, 0));
        game.Host.Step(12);

        var piece = game.Piece("p1");
        Assert.True(piece.isPlaced);
        Assert.Equal(place, piece.Object.Position);
        Assert.Equal(dropInReach ? 0 : 1, game.Played(PuzzleBoard.WrongClip));
        // Only a snap runs the manager's check, and in a finished puzzle it completes again.
        Assert.Equal(dropInReach ? 2 : 1, game.Played(PuzzleBoard.ApplauseClip));
        // Ad loads go with completions: one from the first snap and a second only when the piece
        // snaps again.
        Assert.Equal(dropInReach ? 2 : 1, game.Ads.Loads.Count);
    }

    [Fact]
    public void A_press_while_still_dragging_is_ignored_and_the_old_grip_stays()
    {
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, new Vector3(3, 0, 0)).Launch();
        game.Host.Step();
        var piece = game.Piece("p1");
        var start = game.Host.ScreenOf(Vector3.Zero);

        game.Host.Press(start);
        game.Host.Step();
        // A second press without a release in between, 12 px to the right of the first.
        game.Host.Press(start + Px(12, 0));
        game.Host.Step();
        game.Host.MoveTo(start + Px(24, 0));
        game.Host.Step();

        // With the second press taken, the piece would be 12 px behind the pointer.
        AssertNear(new Vector3(0.2f, 0, 0), piece.Object.Position);
        game.Host.Release();
        // One frame takes the release and twelve more bring the piece home.
        game.Host.Step(13);
        Assert.Equal(Vector3.Zero, piece.Object.Position);
    }

    [Fact]
    public void A_drag_step_without_a_press_moves_nothing_and_hides_nothing()
    {
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, new Vector3(3, 0, 0)).Launch();
        game.Host.Step();
        // Moves the pointer away first, so a drag step that ignored the missing press would
        // visibly carry the piece along.
        game.Host.MoveTo(game.Host.ScreenOf(new Vector3(2, 2, 0)));
        game.Host.Step();

        // Called directly, since without a press the host has no drag to deliver.
        game.Piece("p1").OnDragStep();

        Assert.Equal(Vector3.Zero, game.Obj("p1").Position);
        Assert.True(game.Obj(PuzzleBoard.HomeObject).IsShown);
    }

    [Fact]
    public void Every_drag_step_hides_the_home_button_also_after_completion()
    {
        var game = new PuzzleBoard().Piece("p1", Vector3.Zero, new Vector3(1, 0, 0)).Launch();
        game.Host.Step();
        var home = game.Obj(PuzzleBoard.HomeObject);

        game.Host.Press(game.Host.ScreenOf(Vector3.Zero));
        game.Host.Step();
        // The frame of the press only grips the piece; hiding starts with the first drag step, a
        // frame later.
        Assert.True(home.IsShown);
        game.Host.Step();
        Assert.False(home.IsShown);
        // Shown by hand in mid-drag, the button must vanish again in the next frame although the
        // pointer rests.
        home.Show();
        game.Host.Step();
        Assert.False(home.IsShown);
        game.Host.Release();
        game.Host.Step(13);
        Assert.False(home.IsShown);

        // The only piece snaps, so the puzzle completes and brings the button back.
        game.Snap("p1");
        Assert.True(home.IsShown);

        // This drop misses, so no new completion follows to show the button again.
        game.DragTo("p1", new Vector3(3, 0, 0));
        game.Host.Step(12);
        Assert.False(home.IsShown);
    }

    [Theory]
    [InlineData("ara1")]
    [InlineData("ara15")]
    [InlineData("sahne10")]
    public void Pieces_hide_the_reveal_objects_before_their_first_frame(string key)
    {
        var game = new PuzzleBoard(key)
            .Piece("p1", Vector3.Zero, new Vector3(1, 0, 0))
            .Piece("p2", new Vector3(0, 1, 0), new Vector3(1, 1, 0))
            .Launch();
        // The scene starts them shown; by the time the first frame runs (and is drawn) they are hidden.
        var reveals = game.Runtime.Objects.Where(o => new PuzzleBoard(key).Row.PictureFields.Contains(o.Name)).ToList();
        // Guards the checks below, which would pass on an empty list.
        Assert.Equal(new PuzzleBoard(key).Row.PictureFields.Count, reveals.Count);
        Assert.All(reveals, r => Assert.False(r.IsShown));
        Assert.DoesNotContain(game.Runtime.DrawList, o => reveals.Contains(o));
    }

    /// <summary>
    /// Measures the distance over all three axes, with the tolerance itself still accepted. A NaN
    /// coordinate fails, because its comparison is false.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
