using KidsJigsaw.Content;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>The real game headless: its assets, its scene list and every behaviour class, with recording fakes.</summary>
public sealed class RealGame
{
    /// <summary>The title, the eleven selection pages and the download page.</summary>
    public static readonly int[] MenuScenes = Enumerable.Range(0, ButtonTable.PageCount + 1).Append(ButtonTable.DownloadPage).ToArray();

    // Only read once made, so every game can share it.
    private static readonly Lazy<BehaviourRegistry> Behaviours = new(GameBehaviours.Create);

    public RealGame(IRandomSource? random = null)
    {
        var assets = GameContent.LoadAssets();
        Scenes = GameContent.BuildSceneList(assets);
        Game = new TestGame(Scenes, Behaviours.Value, assets, random);
    }

    public SceneList Scenes { get; }
    public TestGame Game { get; }
    public GameRuntime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public GameAssets Assets => Game.Assets;

    /// <summary>Launches, goes to the scene and lets its behaviours start.</summary>
    public RealGame At(int buildIndex)
    {
        Host.Launch();
        if (buildIndex != 0)
        {
            Runtime.LoadScene(buildIndex);
            Host.Step();
        }
        Host.Step();
        if (Runtime.CurrentBuildIndex != buildIndex)
            throw new InvalidOperationException($"the game is on scene {Runtime.CurrentBuildIndex}, not {buildIndex}");
        return this;
    }

    public SceneObject Object(string name) =>
        Runtime.Objects.SingleOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no object '{name}' on scene {Runtime.CurrentBuildIndex}");

    /// <summary>Steps until the scene changes (at most two seconds) and gives the seconds that took.</summary>
    public double StepUntilSceneChanges()
    {
        var loads = Runtime.LoadCount;
        var from = Runtime.Time.SinceStartup;
        for (var i = 0; i < 120 && Runtime.LoadCount == loads; i++) Host.Step();
        if (Runtime.LoadCount == loads) throw new InvalidOperationException($"scene {Runtime.CurrentBuildIndex} did not change within two seconds");
        return Runtime.Time.SinceStartup - from;
    }
}
