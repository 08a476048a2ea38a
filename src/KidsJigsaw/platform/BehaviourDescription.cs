namespace KidsJigsaw.Platform;

/// <summary>A behaviour on an object of a scene description: its class name and its settings by name.</summary>
public sealed class BehaviourDescription
{
    public BehaviourDescription(string className) => ClassName = className;

    public string ClassName { get; }
    public Dictionary<string, SettingValue> Settings { get; } = new(StringComparer.Ordinal);

    public BehaviourDescription Set(string field, SettingValue value)
    {
        Settings[field] = value;
        return this;
    }
}
