using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Desktop;

/// <summary>How the window prepares pictures ahead: how many workers, how much they may hold, which scenes come next.</summary>
public static class PictureWorkers
{
    /// <summary>Half the machine, at most four: painting must not starve the frame.</summary>
    public static int Count => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    public const long ReadyBudgetBytes = 24L << 20;

    /// <summary>The scenes a tap on the scene can open, as the navigation tables say.</summary>
    public static IEnumerable<int> OneTapAway(int buildIndex) => ButtonTable.OnScene(buildIndex).Select(r => r.Target);

    /// <summary>The pictures of the first scene, known before the game runs; none when it does not build (the game says why when it loads it).</summary>
    public static IReadOnlyList<Picture> TitlePictures(SceneList scenes, GameAssets assets)
    {
        try
        {
            return ScenePictureKeys.PicturesOf(scenes.Describe(0), assets);
        }
        catch (SceneBuildException)
        {
            return Array.Empty<Picture>();
        }
    }
}
