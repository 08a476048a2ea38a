/*
 * Checks the scenes built from the puzzle table against what the behaviours look up in them:
 * names, reference settings, piece lists, starting visibility and draw order. One test sends each
 * scene through the loader, one builds boards from an empty asset store, and the rest read the
 * descriptions that PuzzleScenes builds once and shares, so they must not alter them. Where a loop
 * or theory covers many puzzles, failure messages carry the key.
 */
using System.Text.RegularExpressions;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Content;

public sealed class PuzzleSceneContentTests
{
    [Fact]
    public void Every_puzzle_scene_of_the_real_scene_list_passes_the_loader_without_painting_a_pixel()
    {
        var game = new RealGame();
        var assets = game.Assets;
        foreach (var puzzle in PuzzleSceneTable.All)
        {
            // The exception is caught rather than left to escape, so the failure can say which
            // puzzle was refused.
            var refusal = Record.Exception(() => game.Runtime.Check(puzzle.BuildIndex));
            Assert.True(refusal is null, $"{puzzle.Key}: {refusal?.Message}");
        }
        // Pixels are painted on first draw or hit test, so loading a scene stays quick.
        Assert.DoesNotContain(assets.Pictures, p => p.Key.StartsWith("boards/", StringComparison.Ordinal) && p.IsLoaded);
    }

    [Theory]
    [InlineData("ara1")]
    [InlineData("sahne1")]
    public void A_board_whose_subject_picture_is_missing_is_refused_by_name(string key)
    {
        // The new asset store is empty, so the build must stop and name the scene, the object and
        // the picture key it lacked.
        var refusal = Assert.Throws<SceneBuildException>(() => PuzzleBoards.Build(PuzzleScenes.Row(key), new GameAssets()));
        Assert.Equal((key, "board"), (refusal.Scene, refusal.ObjectName));
        Assert.Contains(SubjectSets.For(PuzzleScenes.Row(key))[0].PictureKey, refusal.Message);
    }

    [Theory]
    [MemberData(nameof(PuzzleScenes.Keys), MemberType = typeof(PuzzleScenes))]
    public void Each_clean_up_name_finds_one_shown_object_and_no_other_guide_is_left_behind(string key)
    {
        var row = PuzzleScenes.Row(key);
        var scene = PuzzleScenes.Describe(key);
        foreach (var name in row.CleanupNames)
        {
            // Exactly one match is needed: with none there is nothing to remove, and with two the
            // name no longer says which is meant.
            var named = scene.Objects.Where(o => o.Name == name).ToList();
            Assert.True(named.Count == 1, $"{key}: '{name}' names {named.Count} objects");
            Assert.True(named[0].Shown, $"{key}: '{name}' starts hidden, so the completion cannot find it");
        }
        // Whatever the board shows as a guide goes at the finish, so the finished picture is clean.
        var guide = new Regex(@"^a\d+a?(_0)?$");
        // The pattern is an a, digits, an optional a and an optional _0: a7, a10a and a10_0 match,
        // while board and a7_1 do not.
        var leftOver = scene.Objects.Where(o => guide.IsMatch(o.Name) && !row.CleanupNames.Contains(o.Name)).Select(o => o.Name);
        Assert.Empty(leftOver);
    }

    [Theory]
    [InlineData("sahne23", 11)]
    [InlineData("sahne24", 10)]
    [InlineData("sahne2", 12)]
    [InlineData("sahne35", 18)]
    [InlineData("sahne66", 8)]
    [InlineData("ara1", 5)]
    [InlineData("ara15", 3)]
    [InlineData("ara2", 4)]
    public void A_board_has_as_many_pieces_as_its_clean_up_list_has_slots(string key, int pieces)
    {
        var row = PuzzleScenes.Row(key);
        var scene = PuzzleScenes.Describe(key);
        Assert.Equal(pieces, PuzzleScenes.PiecesOf(scene, row).Count());
        // Single also demands that exactly one object carries the manager class.
        var manager = scene.Objects.Single(o => o.Behaviours.Any(b => b.ClassName == row.ManagerClass));
        var listed = (RefListSetting)manager.Behaviours.Single(b => b.ClassName == row.ManagerClass).Settings["allPieces"];
        // The names are compared in sequence, so the manager's list must follow the order of the
        // pieces in the scene.
        Assert.Equal(PuzzleScenes.PiecesOf(scene, row).Select(o => o.Name), listed.Names);
    }

    [Theory]
    [InlineData("sahne23")]
    [InlineData("sahne24")]
    public void The_slot_whose_outline_is_never_looked_up_has_it_drawn_into_its_hint(string key)
    {
        var scene = PuzzleScenes.Describe(key);
        // Slot 10 has its hint a10a_0 but no object a10_0, while slot 9 does have a9_0. The gap is
        // intended, so filling it in would fail here.
        Assert.DoesNotContain(scene.Objects, o => o.Name == "a10_0");
        Assert.Contains(scene.Objects, o => o.Name == "a10a_0");
        Assert.Contains(scene.Objects, o => o.Name == "a9_0");
    }

    [Theory]
    [MemberData(nameof(PuzzleScenes.Keys), MemberType = typeof(PuzzleScenes))]
    public void Every_reference_field_of_the_row_is_set_and_reveal_objects_start_shown(string key)
    {
        var row = PuzzleScenes.Row(key);
        var scene = PuzzleScenes.Describe(key);
        foreach (var field in row.PictureFields)
            Assert.True(scene.Obj(field).Shown, $"{key}: reveal '{field}' starts hidden");
        var home = scene.Obj(row.HomeField);
        Assert.Contains(home.Behaviours, b => b.ClassName == row.HomeButtonClass);
        Assert.True(home.HasAudioSource);
        foreach (var piece in PuzzleScenes.PiecesOf(scene, row))
        {
            var b = piece.Behaviours.Single(x => x.ClassName == row.PieceClass);
            // Settings are looked up by the field names the row gives, so one test serves puzzles
            // that name their fields differently.
            Assert.Equal(new RefSetting(row.HomeField), b.Settings[row.HomeField]);
            foreach (var field in row.PictureFields) Assert.Equal(new RefSetting(field), b.Settings[field]);
            var effect = piece.Behaviours.Single(x => x.ClassName == row.PlacementClass);
            // The piece and its placement effect each hold the target, under different setting
            // names. They must agree, or the star would answer to another place than the one the
            // piece snaps to.
            Assert.Equal(b.Settings["targetPosition"], effect.Settings["dogruYer"]);
            Assert.IsType<PictureHit>(piece.HitShape);
            Assert.True(piece.HasAudioSource);
        }
    }

    [Fact]
    public void Pieces_draw_above_the_board_and_guides_and_below_the_reveal_and_the_balloons()
    {
        foreach (var row in PuzzleSceneTable.All)
        {
            var scene = PuzzleScenes.Describe(row.Key);
            var pieces = PuzzleScenes.PiecesOf(scene, row).Select(o => o.DrawOrder).ToList();
            var guides = row.CleanupNames.Select(n => scene.Obj(n).DrawOrder).ToList();
            var reveals = row.PictureFields.Select(n => scene.Obj(n).DrawOrder).ToList();
            // Balloons are looked for among the templates, not the objects, because they are
            // spawned only at the finish.
            var balloons = scene.Templates.Where(t => t.Behaviours.Any(b => b.ClassName == "balon")).Select(t => t.DrawOrder).ToList();
            Assert.Equal(2, balloons.Count);
            // Comparing the highest of one layer with the lowest of the next keeps whole layers
            // apart, and equal orders fail. Min and Max throw on an empty list, so each layer
            // needs at least one member.
            Assert.True(scene.Obj("board").DrawOrder < guides.Min(), row.Key);
            Assert.True(guides.Max() < pieces.Min(), row.Key);
            Assert.True(pieces.Max() < reveals.Min(), row.Key);
            Assert.True(reveals.Max() < balloons.Min(), row.Key);
        }
    }
}
