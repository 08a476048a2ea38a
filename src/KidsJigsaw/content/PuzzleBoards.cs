using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>The 86 puzzle boards: first-series picture matching, second-series jigsaws.</summary>
public static class PuzzleBoards
{
    /// <summary>The smallest snap distance a child's hand can manage: 15 pixels on the virtual screen.</summary>
    public const float SmallestFairSnap = 0.1f;

    /// <summary>What a scene stores in place of a snap default below that: the reach of the star effect in those scenes.</summary>
    public const float StoredSnap = 0.2f;

    public static SceneDescription Build(PuzzleScene puzzle, GameAssets assets)
    {
        PartyArt.Register(assets);
        var builder = new BoardSceneBuilder(puzzle, assets);
        if (puzzle.IsFirstSeries) MatchBoard.Fill(builder);
        else JigsawBoard.Fill(builder);
        return builder.Finish();
    }

    /// <summary>The snap distance a scene stores on its pieces, where the class default is too small to play.</summary>
    public static float? StoredSnapDistance(PuzzleScene puzzle) =>
        puzzle.SnapDefault < SmallestFairSnap ? StoredSnap : null;

    /// <summary>The snap distance the pieces of a scene end up with.</summary>
    public static float SnapDistance(PuzzleScene puzzle) => StoredSnapDistance(puzzle) ?? puzzle.SnapDefault;
}
