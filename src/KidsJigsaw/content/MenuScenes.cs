using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The title scene, the eleven selection pages and the download page.</summary>
public static class MenuScenes
{
    public static SceneDescription Title(GameAssets assets) => new(GameContent.TitleSceneName);

    public static SceneDescription SelectionPage(int page, GameAssets assets) => new($"page{page}");

    public static SceneDescription DownloadPage(GameAssets assets) => new("download");
}
