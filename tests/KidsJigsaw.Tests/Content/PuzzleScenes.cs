using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

/// <summary>The real assets and scene descriptions, shared by the tests that only read them.</summary>
public static class PuzzleScenes
{
    private static readonly Lazy<GameAssets> SharedAssets = new(() => GameContent.LoadAssets());

    public static GameAssets Assets => SharedAssets.Value;

    public static IEnumerable<object[]> Keys => PuzzleSceneTable.All.Select(p => new object[] { p.Key });

    public static PuzzleScene Row(string key) => PuzzleSceneTable.All.Single(p => p.Key == key);

    public static SceneDescription Describe(string key)
    {
        lock (SharedAssets) return PuzzleBoards.Build(Row(key), Assets);
    }

    public static ObjectDescription Obj(this SceneDescription scene, string name) => scene.Objects.Single(o => o.Name == name);

    public static IEnumerable<ObjectDescription> PiecesOf(SceneDescription scene, PuzzleScene row) =>
        scene.Objects.Where(o => o.Behaviours.Any(b => b.ClassName == row.PieceClass));
}
