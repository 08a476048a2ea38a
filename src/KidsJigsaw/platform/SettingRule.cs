namespace KidsJigsaw.Platform;

/// <summary>One setting a behaviour class takes: its name, kind, whether the scene must set it, and how it is stored.</summary>
public sealed class SettingRule
{
    internal SettingRule(string name, SettingKind kind, bool required, Action<Behaviour, object?> assign, string? behaviourClass = null)
    {
        Name = name;
        Kind = kind;
        Required = required;
        Assign = assign;
        BehaviourClass = behaviourClass;
    }

    public string Name { get; }
    public SettingKind Kind { get; }
    public bool Required { get; }

    /// <summary>For <see cref="SettingKind.BehaviourList"/>: the class each listed object must carry.</summary>
    public string? BehaviourClass { get; }

    internal Action<Behaviour, object?> Assign { get; }
}
