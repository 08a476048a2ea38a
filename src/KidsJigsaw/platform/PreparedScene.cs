namespace KidsJigsaw.Platform;

/// <summary>A scene description that passed every check, with its pictures, clips and templates looked up.</summary>
internal sealed class PreparedScene
{
    public PreparedScene(SceneDescription description, List<PreparedObject> objects, List<PreparedObject> templates)
    {
        Description = description;
        Objects = objects;
        Templates = templates;
    }

    public SceneDescription Description { get; }
    public List<PreparedObject> Objects { get; }
    public List<PreparedObject> Templates { get; }
}

internal sealed class PreparedObject
{
    public PreparedObject(ObjectDescription description, Picture? picture)
    {
        Description = description;
        Picture = picture;
    }

    public ObjectDescription Description { get; }
    public Picture? Picture { get; }
    public List<PreparedBehaviour> Behaviours { get; } = new();
}

internal sealed class PreparedBehaviour
{
    public PreparedBehaviour(BehaviourType type) => Type = type;

    public BehaviourType Type { get; }
    public List<PreparedSetting> Settings { get; } = new();
}

/// <summary>
/// A setting with its value resolved as far as it can be before objects exist: constants, clips and
/// templates in <see cref="Value"/>; objects as indices into the scene's objects.
/// </summary>
internal sealed record PreparedSetting(SettingSpec Spec, object? Value, int[]? ObjectIndices = null);
