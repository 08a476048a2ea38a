/*
 * Checks that the behaviour registry agrees with the puzzle scene table: for each row it looks up
 * the piece, placement and manager classes by name and compares their settings, defaults and
 * created types. Further tests pin the balloon class and show that a board with a missing
 * reference is refused when the scene is checked. The expected field names are built from the row,
 * so a change to the table changes what the registry must offer.
 */
using System.Numerics;
using KidsJigsaw.Completion;
using KidsJigsaw.Pieces;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Scenes;

public sealed class PuzzleClassRegistrationTests
{
    private static readonly BehaviourRegistry Registry = GameBehaviours.Create();

    public static TheoryData<string> Keys => new(PuzzleSceneTable.All.Select(r => r.Key));

    /// <summary>
    /// Ordinal sorting makes the comparison independent of culture and of the order in which
    /// settings are declared; expected lists need the same order, so capitals come before small
    /// letters.
    /// </summary>
    private static string[] Required(BehaviourType type) =>
        type.Settings.Values.Where(s => s.Required).Select(s => s.Name).Order(StringComparer.Ordinal).ToArray();

    private static string[] Optional(BehaviourType type) =>
        type.Settings.Values.Where(s => !s.Required).Select(s => s.Name).Order(StringComparer.Ordinal).ToArray();

    private static string[] Sorted(IEnumerable<string> names) => names.Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_scene_names_its_piece_placement_and_manager_classes_with_their_fields_and_defaults(string key)
    {
        var row = PuzzleSceneTable.Get(key);
        // These references are shared by the piece and the manager. For ara15 they are a1b, a2b,
        // a3b and home_ara15, so its piece requires 4 + 3 = 7 settings and its manager 4 + 4 = 8.
        var boardObjects = row.PictureFields.Append(row.HomeField).ToArray();

        var piece = Registry[row.PieceClass];
        Assert.Equal(Sorted(boardObjects.Concat(new[] { "targetPosition", "correctSound", "wrongSound" })), Required(piece));
        Assert.Equal(Sorted(new[] { "snapDistance", "isPlaced" }), Optional(piece));
        Assert.True(piece.NeedsAudioSource);
        var p = Assert.IsType<DraggablePiece>(piece.Create());
        Assert.Equal((row.SnapDefault, false), (p.snapDistance, p.isPlaced));

        var placement = Registry[row.PlacementClass];
        Assert.Equal(Sorted(new[] { "dogruYer", "YildizEfektiPrefab" }), Required(placement));
        Assert.Equal(new[] { "kabulMesafesi" }, Optional(placement));
        Assert.Equal(row.AcceptanceDefault, Assert.IsType<PlacementEffect>(placement.Create()).kabulMesafesi);

        var manager = Registry[row.ManagerClass];
        Assert.Equal(Sorted(boardObjects.Concat(new[] { "allPieces", "balloonPrefab", "balloonPrefab2", "alkis_sesi" })), Required(manager));
        Assert.Equal(Sorted(new[] { "balloonCount", "balloonCount2", "spawnAreaMin", "spawnAreaMax", "spawnAreaMin2", "spawnAreaMax2" }), Optional(manager));
        // Ties the manager's list to the piece class of its own scene, not merely to some piece
        // class.
        Assert.Equal(row.PieceClass, manager.Settings["allPieces"].BehaviourClass);
        Assert.True(manager.NeedsAudioSource);
        var m = Assert.IsType<PuzzleManager>(manager.Create());
        Assert.Equal((20, 20, Vector2.Zero, Vector2.Zero), (m.balloonCount, m.balloonCount2, m.spawnAreaMin, m.spawnAreaMax2));
    }

    [Fact]
    public void The_balloon_is_one_class_that_needs_its_sound_and_effect()
    {
        Assert.Equal(new[] { "popEffect", "popSound" }, Required(Registry[CompletionBehaviours.BalloonClass]));
        Assert.Single(Registry.All, t => t.ClrType == typeof(Balloon));
        // Three classes for each of the 86 scenes gives 258 registrations, all served by three CLR
        // types.
        Assert.Equal(86 * 3, Registry.All.Count(t => t.ClrType == typeof(DraggablePiece) || t.ClrType == typeof(PlacementEffect) || t.ClrType == typeof(PuzzleManager)));
    }

    [Theory]
    [InlineData("p1", "wrongSound")]
    [InlineData("p1", "home_ara15")]
    [InlineData("p1", "a3b")]
    [InlineData(PuzzleBoard.ManagerObject, "alkis_sesi")]
    [InlineData(PuzzleBoard.ManagerObject, "a1b")]
    [InlineData(PuzzleBoard.ManagerObject, "balloonPrefab2")]
    public void A_board_that_leaves_a_used_reference_unset_is_refused_naming_the_field(string obj, string field)
    {
        // Single demands exactly one object of that name, and the setting is taken from its first
        // behaviour, so the tested behaviour has to stay at index 0.
        var board = new PuzzleBoard("ara15").Piece("p1", Vector3.Zero, Vector3.One)
            .Extend(s => s.Objects.Single(o => o.Name == obj).Behaviours[0].Settings.Remove(field));
        var game = board.Launch();

        // Launching with the broken board must still succeed; the refusal is expected only from
        // the check of scene 0.
        var e = Assert.Throws<SceneBuildException>(() => game.Runtime.Check(0));
        Assert.Contains(field, e.Message);
        Assert.Contains(obj, e.Message);
    }
}
