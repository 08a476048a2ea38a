/*
 * Models the values a scene description can give a setting, one record per shape of value. Scenes
 * create them through the static factories; SceneChecker then matches the record type against the
 * setting's rule and puts Describe's text into its refusal message.
 */
using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>A value stored with a behaviour in a scene description, bound by the setting's name.</summary>
public abstract record SettingValue
{
    /// <summary>
    /// The argument's compile-time type picks the record: Of(3f) makes a number, Of(3) an integer.
    /// An integer also satisfies a number setting, but not the reverse.
    /// </summary>
    public static SettingValue Of(float value) => new NumberSetting(value);
    public static SettingValue Of(int value) => new IntegerSetting(value);
    public static SettingValue Of(bool value) => new BoolSetting(value);
    public static SettingValue Of(string value) => new TextSetting(value);
    public static SettingValue Of(Vector2 value) => new PointSetting(value);

    /// <summary>A scene object, a template or a behaviour, by name.</summary>
    public static SettingValue Ref(string name) => new RefSetting(name);

    public static SettingValue Refs(params string[] names) => new RefListSetting(names);

    /// <summary>A sound clip from the game's sound bank, by name.</summary>
    public static SettingValue Clip(string name) => new ClipSetting(name);

    public abstract string Describe();
}

public sealed record NumberSetting(float Value) : SettingValue
{
    public override string Describe() => $"number {Value}";
}

public sealed record IntegerSetting(int Value) : SettingValue
{
    public override string Describe() => $"integer {Value}";
}

public sealed record BoolSetting(bool Value) : SettingValue
{
    public override string Describe() => $"flag {Value}";
}

public sealed record TextSetting(string Value) : SettingValue
{
    public override string Describe() => $"text \"{Value}\"";
}

public sealed record PointSetting(Vector2 Value) : SettingValue
{
    public override string Describe() => $"point {Value}";
}

/// <summary>
/// Does not say whether an object or a template is meant; the setting's rule decides which names
/// are searched.
/// </summary>
public sealed record RefSetting(string Name) : SettingValue
{
    public override string Describe() => $"reference to '{Name}'";
}

/// <summary>
/// Record equality compares Names by the list's own equality, so two separate arrays holding the
/// same names are not equal.
/// </summary>
public sealed record RefListSetting(IReadOnlyList<string> Names) : SettingValue
{
    public override string Describe() => $"list of {Names.Count} references";
}

public sealed record ClipSetting(string Name) : SettingValue
{
    public override string Describe() => $"clip '{Name}'";
}
