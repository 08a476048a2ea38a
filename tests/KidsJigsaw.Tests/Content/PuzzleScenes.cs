using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

/// <summary>The real assets and scene descriptions, shared by the tests that only read them.</summary>
public static class PuzzleScenes
{
    private static readonly Lazy<GameAssets> SharedAssets = new(() => GameContent.LoadAssets());
    private static readonly Dictionary<string, SceneDescription> Built = new(StringComparer.Ordinal);

    public static GameAssets Assets => SharedAssets.Value;

    public static IEnumerable<object[]> Keys => PuzzleSceneTable.All.Select(p => new object[] { p.Key });

    public static PuzzleScene Row(string key) => PuzzleSceneTable.All.Single(p => p.Key == key);

    /// <summary>The scene as built once for all the tests that read it; they must not change it.</summary>
    public static SceneDescription Describe(string key)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(key, out var scene)) Built[key] = scene = PuzzleBoards.Build(Row(key), Assets);
            return scene;
        }
    }

    public static ObjectDescription Obj(this SceneDescription scene, string name) => scene.Objects.Single(o => o.Name == name);

    public static IEnumerable<ObjectDescription> PiecesOf(SceneDescription scene, PuzzleScene row) =>
        scene.Objects.Where(o => o.Behaviours.Any(b => b.ClassName == row.PieceClass));
}
