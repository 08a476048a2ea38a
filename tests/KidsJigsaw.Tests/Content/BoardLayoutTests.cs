/*
 * Checks the described layout of the jigsaw scenes without running them: where pieces, balloons
 * and the home button start, and whether snap distances are workable. A theory takes a scene key
 * and looks up both the puzzle's table row and its scene description, since the row names the
 * classes and fields to look for. Drawn and PlaceOf then turn described objects into world
 * rectangles and target positions that the asserts compare.
 */
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

public sealed class BoardLayoutTests
{
    /// <summary>
    /// Scale is multiplied in, so a 2 by 1 object at scale 0.5 gives a 1 by 0.5 rectangle; Z plays
    /// no part.
    /// </summary>
    private static WorldRect Drawn(ObjectDescription o) =>
        WorldRect.Around(new Vector2(o.Position.X, o.Position.Y), o.Size * new Vector2(o.Scale.X, o.Scale.Y));

    /// <summary>
    /// Follows the piece's targetPosition reference by name to the object that marks its place.
    /// Single throws unless the piece has exactly one behaviour of the row's piece class.
    /// </summary>
    private static Vector3 PlaceOf(SceneDescription scene, ObjectDescription piece, PuzzleScene row) =>
        scene.Obj(((RefSetting)piece.Behaviours.Single(b => b.ClassName == row.PieceClass).Settings["targetPosition"]).Name).Position;

    [Theory]
    [MemberData(nameof(PuzzleScenes.Keys), MemberType = typeof(PuzzleScenes))]
    public void Loose_pieces_lie_wholly_on_screen_off_the_board_and_out_of_reach_of_their_places(string key)
    {
        var row = PuzzleScenes.Row(key);
        var scene = PuzzleScenes.Describe(key);
        // A 16:9 view centred on the origin: a half height of 4.5 gives a half width of 8.
        var screen = new WorldRect(-scene.CameraHalfHeight * 16 / 9f, -scene.CameraHalfHeight, scene.CameraHalfHeight * 16 / 9f, scene.CameraHalfHeight);
        var board = Drawn(scene.Obj("board"));
        // The larger distance counts, so a piece must start outside both.
        var reach = MathF.Max(PuzzleBoards.SnapDistance(row), row.AcceptanceDefault);
        foreach (var piece in PuzzleScenes.PiecesOf(scene, row))
        {
            var drawn = Drawn(piece);
            Assert.True(screen.Contains(drawn), $"{key}: {piece} reaches off the screen: {drawn}");
            // Only the piece's centre is tested, against a board shrunk by 0.2, so a piece may
            // overlap the board's rim.
            Assert.False(board.Inflate(-0.2f).Contains(new Vector2(piece.Position.X, piece.Position.Y)), $"{key}: {piece} starts on the board");
            var distance = Vector3.Distance(piece.Position, PlaceOf(scene, piece, row));
            Assert.True(distance > reach, $"{key}: {piece} starts {distance} from its place, within {reach}");
        }
    }

    [Theory]
    [MemberData(nameof(PuzzleScenes.Keys), MemberType = typeof(PuzzleScenes))]
    public void A_tenth_of_a_world_unit_is_at_least_twelve_pixels_and_every_snap_distance_is_fair(string key)
    {
        var scene = PuzzleScenes.Describe(key);
        var camera = new OrthoCamera { HalfHeight = scene.CameraHalfHeight };
        // This means at least 120 pixels to a unit; at that scale the 15 pixels below need a snap
        // distance of 0.125 units.
        Assert.True(camera.WorldToWindowLength(0.1f) >= 12, $"{key}: 0.1 world units are {camera.WorldToWindowLength(0.1f)} pixels");
        Assert.True(camera.WorldToWindowLength(PuzzleBoards.SnapDistance(PuzzleScenes.Row(key))) >= 15);
    }

    [Theory]
    [InlineData("sahne52")]
    [InlineData("sahne53")]
    public void The_scenes_whose_snap_default_is_a_pixel_and_a_half_store_a_workable_one(string key)
    {
        var row = PuzzleScenes.Row(key);
        Assert.Equal(0.01f, row.SnapDefault);
        foreach (var piece in PuzzleScenes.PiecesOf(PuzzleScenes.Describe(key), row))
            Assert.Equal(SettingValue.Of(0.2f), piece.Behaviours.Single(b => b.ClassName == row.PieceClass).Settings["snapDistance"]);
    }

    [Fact]
    public void Only_scenes_with_an_unfair_default_store_a_snap_distance()
    {
        var storing = PuzzleSceneTable.All
            .Where(row => PuzzleScenes.PiecesOf(PuzzleScenes.Describe(row.Key), row)
                .Any(p => p.Behaviours.Any(b => b.Settings.ContainsKey("snapDistance"))))
            .Select(row => row.Key);
        // The keys are compared in table order, so moving these rows in the table matters too.
        Assert.Equal(new[] { "sahne52", "sahne53" }, storing);
    }

    [Theory]
    [MemberData(nameof(PuzzleScenes.Keys), MemberType = typeof(PuzzleScenes))]
    public void Balloons_start_along_the_bottom_below_the_board_and_the_home_button_sits_in_a_corner(string key)
    {
        var row = PuzzleScenes.Row(key);
        var scene = PuzzleScenes.Describe(key);
        var board = Drawn(scene.Obj("board"));
        var manager = scene.Objects.Single(o => o.Behaviours.Any(b => b.ClassName == row.ManagerClass)).Behaviours.Single();
        foreach (var (min, max) in new[] { ("spawnAreaMin", "spawnAreaMax"), ("spawnAreaMin2", "spawnAreaMax2") })
        {
            var lo = ((PointSetting)manager.Settings[min]).Value;
            var hi = ((PointSetting)manager.Settings[max]).Value;
            // World Y grows upwards and Y0 is the board's lower edge, so an area may touch the
            // board but not enter it.
            Assert.True(hi.Y <= board.Y0 && lo.Y < hi.Y, $"{key}: {min}..{max} is not below the board");
            Assert.True(hi.X - lo.X > 3, $"{key}: {min}..{max} is too narrow");
        }
        var home = scene.Obj(row.HomeField);
        Assert.True(home.Position.X < board.X0 && home.Position.Y > board.Y1 - 0.5f, $"{key}: the home button is not in the top-left corner");
        Assert.True(home.Size.X >= 0.8f, $"{key}: the home button is small for a child's finger");
    }
}
