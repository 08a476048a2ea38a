namespace KidsJigsaw.Platform;

public enum SettingKind
{
    Number,
    Integer,
    Flag,
    Text,
    Point,
    /// <summary>A scene object, by name.</summary>
    Object,
    /// <summary>A template of the scene, by name.</summary>
    Template,
    Clip,
    /// <summary>Behaviours of one class, each on the object of the given name.</summary>
    BehaviourList,
}
