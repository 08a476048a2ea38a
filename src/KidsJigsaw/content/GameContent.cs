using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>Everything the game shows and plays: its assets and its 99 scenes in build order.</summary>
public static class GameContent
{
    public const string TitleSceneName = "00";

    /// <summary>The assets folder that the build copies beside the program.</summary>
    public static string AssetsDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Every picture under the assets folder (by its path without ".png", e.g. "ui/house") and every sound.</summary>
    public static GameAssets LoadAssets(string? directory = null)
    {
        directory ??= AssetsDirectory;
        if (!Directory.Exists(directory))
            throw new DirectoryNotFoundException($"the game's assets folder is missing: {directory}");
        var assets = new GameAssets(directory);
        foreach (var file in Directory.EnumerateFiles(directory, "*.png", SearchOption.AllDirectories))
        {
            var key = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            assets.Add(GameAssets.FromFolder(directory, key));
        }
        foreach (var clip in SoundSynth.All()) assets.Add(clip);
        return assets;
    }

    public static SceneList BuildSceneList(GameAssets assets)
    {
        var scenes = new SceneList();
        scenes.Add(TitleSceneName, () => MenuScenes.Title(assets));
        for (var page = 1; page <= ButtonTable.PageCount; page++)
        {
            var n = page;
            scenes.Add($"page{n}", () => MenuScenes.SelectionPage(n, assets));
        }
        foreach (var puzzle in Scenes.PuzzleSceneTable.All)
        {
            if (scenes.Count != puzzle.BuildIndex)
                throw new InvalidOperationException($"puzzle scene {puzzle.Key} would land at build index {scenes.Count}, not {puzzle.BuildIndex}");
            scenes.Add(puzzle.Key, () => PuzzleBoards.Build(puzzle, assets));
        }
        scenes.Add("download", () => MenuScenes.DownloadPage(assets));
        return scenes;
    }
}
