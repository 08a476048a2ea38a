using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>
/// One object of the running scene: where it is, what it looks like, what takes presses on it,
/// and the behaviours attached to it. Objects belong to their scene and go with it.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Behaviour> _behaviours = new();
    private int _drawOrder;
    private bool _shown = true;

    internal SceneObject(GameRuntime runtime, string name, long sequence)
    {
        Runtime = runtime;
        Name = name;
        Sequence = sequence;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }

    /// <summary>Creation order within the run; later objects draw above earlier ones of the same order.</summary>
    public long Sequence { get; }

    public Vector3 Position { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Size of the picture in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Picture? Picture { get; set; }
    public Rgba Tint { get; set; } = Rgba.White;

    public int DrawOrder
    {
        get => _drawOrder;
        set
        {
            if (_drawOrder == value) return;
            _drawOrder = value;
            Runtime.MarkDrawOrderDirty();
        }
    }

    public HitShape? HitShape { get; set; }
    public AudioSource? AudioSource { get; internal set; }
    public ObjectAnimation? Animation { get; set; }

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public bool IsShown => _shown && !IsDestroyed;
    public bool IsDestroyed { get; internal set; }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        if (IsDestroyed || _shown == shown) return;
        _shown = shown;
        Runtime.OnShownChanged(this);
    }

    public T? GetBehaviour<T>() where T : Behaviour
    {
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    public Behaviour? GetBehaviour(string className)
    {
        foreach (var b in _behaviours)
            if (b.ClassName == className) return b;
        return null;
    }

    internal void Attach(Behaviour behaviour) => _behaviours.Add(behaviour);

    internal void AddAudioSource(IAudioOutput output) => AudioSource ??= new AudioSource(this, output);

    public override string ToString() => $"'{Name}'";
}
