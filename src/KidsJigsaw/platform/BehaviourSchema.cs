/*
 * Builds the setting rules for one behaviour class through chained calls. Each typed method wraps
 * its setter in a cast from object and passes it to Add, which stores it under the scene's name
 * for the setting. BehaviourRegistry.Register then reads the finished rules and the audio flag.
 * When the runtime binds an object, it passes each value through its rule to the setter.
 */
using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>Lists the settings of a behaviour class under the names scenes use for them.</summary>
public sealed class BehaviourSchema<T> where T : Behaviour
{
    private readonly Dictionary<string, SettingRule> _settings = new(StringComparer.Ordinal);

    internal IReadOnlyDictionary<string, SettingRule> Settings => _settings;
    internal bool NeedsAudioSource { get; private set; }

    /// <summary>
    /// The cast unboxes, so the value must be a boxed float: a boxed int or double would throw
    /// InvalidCastException. Plain values are listed as not required, which leaves the
    /// constructor's default when a scene omits them.
    /// </summary>
    public BehaviourSchema<T> Number(string name, Action<T, float> set) =>
        Add(name, SettingKind.Number, false, (b, v) => set(b, (float)v!));

    public BehaviourSchema<T> Integer(string name, Action<T, int> set) =>
        Add(name, SettingKind.Integer, false, (b, v) => set(b, (int)v!));

    public BehaviourSchema<T> Flag(string name, Action<T, bool> set) =>
        Add(name, SettingKind.Flag, false, (b, v) => set(b, (bool)v!));

    public BehaviourSchema<T> Text(string name, Action<T, string> set) =>
        Add(name, SettingKind.Text, false, (b, v) => set(b, (string)v!));

    public BehaviourSchema<T> Point(string name, Action<T, Vector2> set) =>
        Add(name, SettingKind.Point, false, (b, v) => set(b, (Vector2)v!));

    /// <summary>
    /// References are required unless the caller says otherwise, as a behaviour has no default
    /// object to fall back on.
    /// </summary>
    public BehaviourSchema<T> Object(string name, Action<T, SceneObject> set, bool required = true) =>
        Add(name, SettingKind.Object, required, (b, v) => set(b, (SceneObject)v!));

    public BehaviourSchema<T> Template(string name, Action<T, ObjectTemplate> set, bool required = true) =>
        Add(name, SettingKind.Template, required, (b, v) => set(b, (ObjectTemplate)v!));

    public BehaviourSchema<T> Clip(string name, Action<T, SoundClip> set, bool required = true) =>
        Add(name, SettingKind.Clip, required, (b, v) => set(b, (SoundClip)v!));

    /// <summary>
    /// The runtime looks up a behaviour of itemClass on each listed object and passes them as a
    /// list. Cast then checks each element and throws if one is not a TItem, so itemClass must name
    /// a class whose behaviours are TItem.
    /// </summary>
    public BehaviourSchema<T> Behaviours<TItem>(string name, string itemClass, Action<T, TItem[]> set, bool required = true)
        where TItem : Behaviour =>
        Add(name, SettingKind.BehaviourList, required,
            (b, v) => set(b, ((IReadOnlyList<Behaviour>)v!).Cast<TItem>().ToArray()), itemClass);

    /// <summary>The class plays sounds through its own object's audio source.</summary>
    public BehaviourSchema<T> UsesAudioSource()
    {
        NeedsAudioSource = true;
        return this;
    }

    private BehaviourSchema<T> Add(string name, SettingKind kind, bool required, Action<T, object?> assign, string? itemClass = null)
    {
        // The outer lambda casts the behaviour back to T, which lets rules for different classes
        // share the one non-generic SettingRule type.
        if (!_settings.TryAdd(name, new SettingRule(name, kind, required, (b, v) => assign((T)b, v), itemClass)))
            throw new ArgumentException($"setting '{name}' is listed twice");
        return this;
    }
}
