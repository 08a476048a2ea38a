using System.Numerics;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Navigation;

/// <summary>
/// The game's 99 scenes at their build indices, each holding nothing but its scene buttons (named after
/// their classes, in a row along the top) and whatever a test adds.
/// </summary>
public sealed class NavigationWorld
{
    public const string Click = "click";
    public const string SlowClick = "slow click";
    public const int SceneCount = 99;

    private readonly Dictionary<int, List<ObjectDescription>> _extras = new();
    private readonly Dictionary<string, string> _clipOf = new(StringComparer.Ordinal);

    public NavigationWorld(float clickSeconds = 0.05f, float slowClickSeconds = 0.5f)
    {
        Assets.Add(Clip(Click, clickSeconds));
        Assets.Add(Clip(SlowClick, slowClickSeconds));
        NavigationBehaviours.Register(Registry);
        for (var i = 0; i < SceneCount; i++)
        {
            var index = i;
            Scenes.Add(SceneName(index), () => Describe(index));
        }
    }

    public SceneList Scenes { get; } = new();
    public BehaviourRegistry Registry { get; } = new();
    public GameAssets Assets { get; } = new();
    public TestGame Game { get; private set; } = null!;
    public HeadlessHost Host => Game.Host;
    public GameRuntime Runtime => Game.Runtime;

    public static string SceneName(int index) => index switch
    {
        ButtonTable.TitleScene => "00",
        <= ButtonTable.PageCount => $"page{index}",
        ButtonTable.DownloadPage => "download",
        _ => PuzzleSceneTable.AtBuildIndex(index)!.Key,
    };

    public static SoundClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 44100)], 44100);

    /// <summary>Adds an object to every copy of a scene.</summary>
    public NavigationWorld With(int scene, ObjectDescription obj)
    {
        if (!_extras.TryGetValue(scene, out var list)) _extras[scene] = list = new List<ObjectDescription>();
        list.Add(obj);
        return this;
    }

    /// <summary>Binds another clip to one button class.</summary>
    public NavigationWorld ClickOf(string buttonClass, string clip)
    {
        _clipOf[buttonClass] = clip;
        return this;
    }

    /// <summary>Makes the game, lets the test set up its fakes, and loads the title.</summary>
    public TestGame Launch(Action<TestGame>? before = null)
    {
        Game = new TestGame(Scenes, Registry, Assets);
        before?.Invoke(Game);
        Game.Host.Launch();
        return Game;
    }

    /// <summary>A box that takes presses, at a point of the lower half of the screen.</summary>
    public static ObjectDescription Box(string name, float x, float y = -1.5f) => new(name)
    {
        Position = new Vector3(x, y, 0),
        HitShape = new RectangleHit(new Vector2(0.6f, 0.6f)),
    };

    public SceneObject Obj(string name) => Runtime.Objects.Single(o => o.Name == name);

    public void Tap(string name) => Host.Tap(Obj(name).Position);

    /// <summary>Taps the button, then steps until a scene is loaded; returns the build index now shown.</summary>
    public int PressAndWait(string buttonClass, int maxFrames = 120)
    {
        var loads = Runtime.LoadCount;
        Tap(buttonClass);
        for (var i = 0; i < maxFrames && Runtime.LoadCount == loads; i++) Host.Step();
        Assert.True(Runtime.LoadCount > loads, $"{buttonClass} loaded nothing in scene '{Runtime.CurrentSceneName}'");
        return Runtime.CurrentBuildIndex;
    }

    private SceneDescription Describe(int index)
    {
        var scene = new SceneDescription(SceneName(index));
        var x = -4.5f;
        foreach (var row in ButtonTable.OnScene(index))
        {
            var button = scene.Add(Box(row.ClassName, x, 2f));
            button.HasAudioSource = true;
            button.With(row.ClassName).Set(row.Names.Click, SettingValue.Clip(_clipOf.GetValueOrDefault(row.ClassName, Click)));
            x += 0.9f;
        }
        foreach (var extra in _extras.GetValueOrDefault(index) ?? new List<ObjectDescription>())
            scene.Add(extra);
        return scene;
    }
}
