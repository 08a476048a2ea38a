/*
 * Notes each handler call in Journal under its Tag before invoking the test's action, so the entry
 * stands even when that action throws or destroys the object.
 */
using System.Collections;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

/// <summary>A behaviour whose handlers run whatever a test hands it, and note themselves in a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Tag = "";
    public Action<Probe>? Frame, Press, Release, Destroyed, FirstFrame;
    public SceneObject? Other;

    /// <summary>
    /// Hides the base property behind a public one, so that lambdas written in the tests can reach
    /// the runtime through the probe.
    /// </summary>
    public new GameRuntime Runtime => base.Runtime;

    protected internal override void OnFirstFrame() { Note("first"); FirstFrame?.Invoke(this); }
    protected internal override void OnFrame() { Note("frame"); Frame?.Invoke(this); }
    protected internal override void OnPress() { Note("press"); Press?.Invoke(this); }
    protected internal override void OnDragStep() => Note("drag");
    protected internal override void OnRelease() { Note("release"); Release?.Invoke(this); }
    protected internal override void OnDestroyed() { Note("destroyed"); Destroyed?.Invoke(this); }

    /// <summary>
    /// Gives tests a public way to start a routine, whose first step runs before this returns.
    /// </summary>
    public void Run(IEnumerator routine) => StartRoutine(routine);

    public void Note(string what) => Journal.Add($"{Tag}:{what}");
}
