using System.Collections;

namespace KidsJigsaw.Platform;

/// <summary>
/// Game code attached to a scene object. The runtime calls the handlers a class overrides, on the
/// main thread: <see cref="OnCreated"/> when the object is made, <see cref="OnFirstFrame"/> before its
/// first frame, <see cref="OnFrame"/> every frame, <see cref="OnPress"/>, <see cref="OnDragStep"/> and
/// <see cref="OnRelease"/> for the pointer, and <see cref="OnDestroyed"/> when the object goes.
/// A hidden object's behaviours get no calls.
/// </summary>
public abstract class Behaviour
{
    private SceneObject? _object;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    /// <summary>The class name the scene used for it (one behaviour serves many named classes).</summary>
    public string ClassName { get; private set; } = "";

    protected GameRuntime Runtime => Object.Runtime;

    internal BehaviourHandlers Handlers { get; private set; }
    internal bool Started { get; set; }

    internal void Attach(SceneObject obj, string className)
    {
        _object = obj;
        ClassName = className;
        Handlers = BehaviourHandlerScan.Of(GetType());
        obj.Attach(this);
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPress() { }
    protected internal virtual void OnDragStep() { }
    protected internal virtual void OnRelease() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a routine on this behaviour; its first step runs before this returns.</summary>
    protected void StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public override string ToString() => $"{ClassName} on '{_object?.Name}'";
}
