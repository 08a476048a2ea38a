namespace KidsJigsaw.Platform;

/// <summary>The game's scenes in build order: a scene is loaded by its build index or its name.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Func<SceneDescription> Build)> _scenes = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    /// <summary>Adds the next scene; its build index is its position in the list.</summary>
    public int Add(string name, Func<SceneDescription> build)
    {
        if (!_byName.TryAdd(name, _scenes.Count)) throw new ArgumentException($"scene name '{name}' is in the list twice");
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    public int Count => _scenes.Count;

    public string NameOf(int buildIndex) => _scenes[Check(buildIndex)].Name;

    public int IndexOf(string name) =>
        _byName.TryGetValue(name, out var i) ? i : throw new ArgumentException($"no scene named '{name}' in the scene list");

    public bool Contains(int buildIndex) => buildIndex >= 0 && buildIndex < _scenes.Count;

    public SceneDescription Describe(int buildIndex) => _scenes[Check(buildIndex)].Build();

    private int Check(int buildIndex) =>
        Contains(buildIndex) ? buildIndex : throw new ArgumentException($"no scene with build index {buildIndex} in the scene list (it holds 0 to {_scenes.Count - 1})");
}
