using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Content;

/// <summary>The 86 puzzle boards.</summary>
public static class PuzzleBoards
{
    public static SceneDescription Build(PuzzleScene puzzle, GameAssets assets) => new(puzzle.Key);
}
