/*
 * Maps each scene class name to a BehaviourType holding its factory and setting rules. Register
 * runs the settings callback at once on a new schema, so the rules are complete before the type is
 * stored. Names compare ordinally, so case matters.
 */
namespace KidsJigsaw.Platform;

/// <summary>Turns the class names that scenes use into behaviours and their settings.</summary>
public sealed class BehaviourRegistry
{
    private readonly Dictionary<string, BehaviourType> _types = new(StringComparer.Ordinal);

    public BehaviourRegistry Register<T>(string className, Func<T> create, Action<BehaviourSchema<T>>? settings = null)
        where T : Behaviour
    {
        var schema = new BehaviourSchema<T>();
        settings?.Invoke(schema);
        var type = new BehaviourType(className, typeof(T), create, schema.Settings, schema.NeedsAudioSource);
        // TryAdd keeps the first registration, and the exception stops a second one from silently
        // replacing it.
        if (!_types.TryAdd(className, type)) throw new ArgumentException($"behaviour class '{className}' is registered twice");
        return this;
    }

    /// <summary>
    /// On false the out value is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string className, out BehaviourType type) => _types.TryGetValue(className, out type!);

    public BehaviourType this[string className] =>
        TryGet(className, out var t) ? t : throw new KeyNotFoundException($"no behaviour class '{className}'");

    public IEnumerable<BehaviourType> All => _types.Values;
}
