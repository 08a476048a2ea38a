namespace KidsJigsaw.Platform;

/// <summary>A behaviour class as scenes name it: how to make one and which settings it takes.</summary>
public sealed class BehaviourType
{
    internal BehaviourType(string className, Type clrType, Func<Behaviour> create, IReadOnlyDictionary<string, SettingRule> settings, bool needsAudioSource)
    {
        ClassName = className;
        ClrType = clrType;
        Create = create;
        Settings = settings;
        NeedsAudioSource = needsAudioSource;
    }

    public string ClassName { get; }
    public Type ClrType { get; }
    public Func<Behaviour> Create { get; }
    public IReadOnlyDictionary<string, SettingRule> Settings { get; }

    /// <summary>The behaviour plays through the audio source on its own object, so the object must have one.</summary>
    public bool NeedsAudioSource { get; }
}
