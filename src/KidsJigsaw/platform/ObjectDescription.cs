using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>One object of a scene description, or a template.</summary>
public sealed class ObjectDescription
{
    public ObjectDescription(string name) => Name = name;

    public string Name { get; }
    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Key of the picture in the game's picture bank, or none.</summary>
    public string? Picture { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;
    public int DrawOrder { get; set; }
    public bool Shown { get; set; } = true;
    public HitShape? HitShape { get; set; }
    public bool HasAudioSource { get; set; }
    public ObjectAnimation? Animation { get; set; }
    public List<BehaviourDescription> Behaviours { get; } = new();

    public BehaviourDescription With(string className)
    {
        var b = new BehaviourDescription(className);
        Behaviours.Add(b);
        return b;
    }

    public override string ToString() => $"'{Name}'";
}
