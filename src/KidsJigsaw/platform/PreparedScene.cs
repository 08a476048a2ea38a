namespace KidsJigsaw.Platform;

/// <summary>A scene description that passed every check, with its pictures, clips and templates looked up.</summary>
internal sealed class PreparedScene
{
    public PreparedScene(SceneDescription description, List<PreparedObject> objects, IReadOnlyList<ObjectTemplate> templates)
    {
        Description = description;
        Objects = objects;
        Templates = templates;
        Pictures = objects.Concat(templates.Select(t => t.Prepared))
            .Select(o => o.Picture).OfType<Picture>().Distinct().ToArray();
    }

    public SceneDescription Description { get; }
    public List<PreparedObject> Objects { get; }
    public IReadOnlyList<ObjectTemplate> Templates { get; }

    /// <summary>Every picture the scene's objects and templates start with.</summary>
    public IReadOnlyList<Picture> Pictures { get; }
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
internal sealed record PreparedSetting(SettingRule Rule, object? Value, int[]? ObjectIndices = null);
