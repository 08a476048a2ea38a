using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>
/// Runs one scene at a time. Each <see cref="Tick"/> is one frame, in this order:
/// 1. first-frame calls of behaviours created since the last frame;
/// 2. the pointer: a press goes to the front-most shown object under it, which then gets a drag step
///    every frame while the button is held and the release wherever the pointer is let go;
/// 3. per-frame handlers, then template animations;
/// 4. routines whose wait is over;
/// 5. work handed over from other threads;
/// 6. timed destroys that are due;
/// 7. a requested scene load: the old scene's objects are destroyed, then the new scene's are created
///    and get their first-frame calls, before the new scene is drawn.
/// </summary>
public sealed class GameRuntime
{
    private readonly SceneList _scenes;
    private readonly SceneChecker _checker;
    private readonly Dictionary<int, PreparedScene> _prepared = new();
    private readonly List<SceneObject> _objects = new();
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _awaitingFirstFrame = new();
    private readonly List<Behaviour> _frameHandlers = new();
    private readonly List<SceneObject> _animated = new();
    private readonly List<(SceneObject Target, double Due)> _timedDestroys = new();
    private readonly List<SceneObject> _drawList = new();
    private bool _drawListDirty = true;
    private int? _pendingLoad;
    private SceneObject? _held;
    private long _sequence;
    private int _destroyedSinceCompact;

    public GameRuntime(SceneList scenes, GameServices services)
    {
        _scenes = scenes;
        Services = services;
        _checker = new SceneChecker(services.Behaviours, services.Assets);
        Routines = new RoutineScheduler(this);
    }

    public GameServices Services { get; }
    public ILog Log => Services.Log;
    public IAudioOutput Audio => Services.Audio;
    public IDevice Device => Services.Device;
    public IAdvertisingSdk Ads => Services.Ads;
    public IRandomSource Random => Services.Random;
    public MainThreadQueue MainThread => Services.MainThread;
    public SceneList Scenes => _scenes;
    public OrthoCamera Camera { get; } = new();
    public RoutineScheduler Routines { get; }

    public FrameTime Time { get; private set; }
    public long FrameNumber { get; private set; }
    public PointerState Pointer { get; private set; }

    public int CurrentBuildIndex { get; private set; } = -1;
    public string CurrentSceneName => CurrentBuildIndex >= 0 ? _scenes.NameOf(CurrentBuildIndex) : "";
    public Rgba Background { get; private set; } = Rgba.Black;

    /// <summary>Counts every scene that was loaded, so a caller can tell a reload of the same scene.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Counts every load that code asked for, also those that an earlier request in the same frame overrode.</summary>
    public int LoadRequestCount { get; private set; }

    /// <summary>Class-wide slots of the game's code (one per class name); kept for the whole run.</summary>
    public Dictionary<string, Behaviour> ClassInstances { get; } = new(StringComparer.Ordinal);

    /// <summary>The object that holds the pointer since its press, if any.</summary>
    public SceneObject? HeldObject => _held is { IsShown: true } ? _held : null;

    public IEnumerable<SceneObject> Objects => _objects.Where(o => !o.IsDestroyed);

    /// <summary>Loads build index 0, as at launch.</summary>
    public void Start()
    {
        _pendingLoad = null;
        SwitchTo(0);
    }

    /// <summary>Asks for a scene by build index; it takes effect at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_scenes.Contains(buildIndex)) throw new ArgumentException($"no scene with build index {buildIndex} in the scene list");
        LoadRequestCount++;
        _pendingLoad ??= buildIndex;
    }

    /// <summary>Asks for a scene by name; it takes effect at the end of this frame.</summary>
    public void LoadScene(string name) => LoadScene(_scenes.IndexOf(name));

    /// <summary>Checks a scene's description without loading it.</summary>
    public void Check(int buildIndex) => PrepareScene(buildIndex);

    /// <summary>Every picture the scene's objects and templates start with; checks the scene the first time.</summary>
    public IReadOnlyList<Picture> PicturesOf(int buildIndex) => PrepareScene(buildIndex).Pictures;

    public void Tick(FrameTime time, PointerState pointer)
    {
        Time = time;
        Pointer = pointer;
        FrameNumber++;

        RunFirstFrameCalls();
        DispatchPointer(pointer);
        RunFrameHandlers();
        Routines.StepAll(time.DeltaTime);
        MainThread.RunPending(work => Guard("main-thread work", work));
        RunTimedDestroys();
        Compact();
        if (_pendingLoad is { } next)
        {
            _pendingLoad = null;
            SwitchTo(next);
        }
    }

    /// <summary>The first shown object of that name in the current scene.</summary>
    public SceneObject? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
            if (o.IsShown) return o;
        return null;
    }

    /// <summary>Copies a template into the scene at a position (identity rotation); its creation handlers run at once.</summary>
    public SceneObject CreateFromTemplate(ObjectTemplate template, Vector3 position)
    {
        var obj = CreateObject(template.Prepared, position);
        BindAndCreate(new[] { (obj, template.Prepared) }, Array.Empty<SceneObject>());
        return obj;
    }

    /// <summary>Destroys an object now; destroying it again does nothing.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        _destroyedSinceCompact++;
        _drawListDirty = true;
        // Lookups and routines skip a destroyed object; lists drop it when compacted, so leaving a scene searches no list per object.
        if (_held == obj) _held = null;
        foreach (var b in obj.Behaviours)
            if ((b.Handlers & BehaviourHandlers.Destroyed) != 0) Call(b, "OnDestroyed", b.OnDestroyed);
    }

    /// <summary>Destroys an object after that many seconds of frame time.</summary>
    public void Destroy(SceneObject obj, float delaySeconds)
    {
        if (delaySeconds <= 0) Destroy(obj);
        else _timedDestroys.Add((obj, Time.SinceStartup + delaySeconds));
    }

    /// <summary>Shown objects with a picture, back to front; the held object is drawn above all.</summary>
    public IReadOnlyList<SceneObject> DrawList
    {
        get
        {
            if (_drawListDirty)
            {
                _drawList.Clear();
                foreach (var o in _objects)
                    if (o.IsShown && o.Picture is not null) _drawList.Add(o);
                _drawList.Sort(static (a, b) => a.DrawOrder != b.DrawOrder ? a.DrawOrder.CompareTo(b.DrawOrder) : a.Sequence.CompareTo(b.Sequence));
                var held = HeldObject;
                if (held is not null && _drawList.Remove(held)) _drawList.Add(held);
                _drawListDirty = false;
            }
            return _drawList;
        }
    }

    /// <summary>The front-most shown object whose hit shape holds the window point.</summary>
    public SceneObject? HitTest(Vector2 screen)
    {
        var world = Camera.WindowToWorld(new Vector3(screen, 0));
        var point = new Vector2(world.X, world.Y);
        SceneObject? best = null;
        foreach (var o in _objects)
        {
            if (o.HitShape is null || !o.IsShown) continue;
            if (best is not null && (o.DrawOrder < best.DrawOrder || (o.DrawOrder == best.DrawOrder && o.Sequence < best.Sequence))) continue;
            if (o.HitShape.Contains(o, point)) best = o;
        }
        return best;
    }

    public string Describe(Behaviour b) => $"scene '{CurrentSceneName}', object '{b.Object.Name}', class {b.ClassName}";

    internal void ReportFault(Behaviour b, string where, Exception e) =>
        Log.Error($"{Describe(b)}, {where}: {e.GetType().Name}: {e.Message}");

    internal void MarkDrawOrderDirty() => _drawListDirty = true;

    internal void OnShownChanged(SceneObject obj)
    {
        _drawListDirty = true;
        if (!obj.IsShown)
        {
            Routines.EndAllOf(obj);
            if (_held == obj) _held = null;
        }
    }

    private void RunFirstFrameCalls()
    {
        if (_awaitingFirstFrame.Count == 0) return;
        var batch = _awaitingFirstFrame.ToArray();
        _awaitingFirstFrame.Clear();
        foreach (var b in batch)
        {
            if (b.Object.IsDestroyed) continue;
            // A hidden object gets its first-frame call once it is shown.
            if (!b.Object.IsShown) { _awaitingFirstFrame.Add(b); continue; }
            b.Started = true;
            if ((b.Handlers & BehaviourHandlers.FirstFrame) != 0) Call(b, "OnFirstFrame", b.OnFirstFrame);
        }
    }

    private void DispatchPointer(PointerState pointer)
    {
        if (_held is { IsShown: false }) _held = null;
        if (pointer.Pressed)
        {
            _held = HitTest(pointer.Position);
            _drawListDirty = true;
            if (_held is not null) CallAll(_held, BehaviourHandlers.Press);
        }
        else if (pointer.Down && _held is not null)
        {
            CallAll(_held, BehaviourHandlers.DragStep);
        }
        if (pointer.Released && _held is not null)
        {
            var released = _held;
            _held = null;
            _drawListDirty = true;
            if (released.IsShown) CallAll(released, BehaviourHandlers.Release);
        }
    }

    private void CallAll(SceneObject obj, BehaviourHandlers handler)
    {
        foreach (var b in obj.Behaviours.ToArray())
        {
            if (!obj.IsShown) return;
            if ((b.Handlers & handler) == 0 || !b.Started) continue;
            switch (handler)
            {
                case BehaviourHandlers.Press: Call(b, "OnPress", b.OnPress); break;
                case BehaviourHandlers.DragStep: Call(b, "OnDragStep", b.OnDragStep); break;
                case BehaviourHandlers.Release: Call(b, "OnRelease", b.OnRelease); break;
            }
        }
    }

    private void RunFrameHandlers()
    {
        var count = _frameHandlers.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _frameHandlers[i];
            if (b.Started && b.Object.IsShown) Call(b, "OnFrame", b.OnFrame);
        }
        count = _animated.Count;
        for (var i = 0; i < count; i++)
        {
            var o = _animated[i];
            if (o.IsShown) o.Animation!.Step(o, Time);
        }
    }

    private void RunTimedDestroys()
    {
        if (_timedDestroys.Count == 0) return;
        var due = _timedDestroys.Where(t => Time.SinceStartup >= t.Due - 1e-9).ToList();
        _timedDestroys.RemoveAll(t => Time.SinceStartup >= t.Due - 1e-9);
        foreach (var (target, _) in due) Destroy(target);
    }

    private void Compact()
    {
        if (_destroyedSinceCompact == 0) return;
        _objects.RemoveAll(o => o.IsDestroyed);
        _frameHandlers.RemoveAll(b => b.Object.IsDestroyed);
        _animated.RemoveAll(o => o.IsDestroyed);
        _awaitingFirstFrame.RemoveAll(b => b.Object.IsDestroyed);
        foreach (var named in _byName.Values) named.RemoveAll(o => o.IsDestroyed);
        _destroyedSinceCompact = 0;
    }

    private PreparedScene PrepareScene(int buildIndex)
    {
        if (_prepared.TryGetValue(buildIndex, out var ready)) return ready;
        var prepared = _checker.Prepare(_scenes.Describe(buildIndex));
        _prepared[buildIndex] = prepared;
        return prepared;
    }

    private void SwitchTo(int buildIndex)
    {
        PreparedScene next;
        try
        {
            next = PrepareScene(buildIndex);
        }
        catch (SceneBuildException e)
        {
            // The scene that is running stays; a broken scene is never half built.
            Log.Error($"cannot load scene {buildIndex} ('{_scenes.NameOf(buildIndex)}'): {e.Message}");
            return;
        }
        UnloadCurrent();
        ScenePictureRelease.Between(_current, next);
        _current = next;
        CurrentBuildIndex = buildIndex;
        LoadCount++;
        Background = next.Description.Background;
        Camera.Position = next.Description.CameraPosition;
        Camera.HalfHeight = next.Description.CameraHalfHeight;

        var created = new (SceneObject, PreparedObject)[next.Objects.Count];
        var live = new SceneObject[next.Objects.Count];
        for (var i = 0; i < next.Objects.Count; i++)
        {
            live[i] = CreateObject(next.Objects[i], next.Objects[i].Description.Position);
            created[i] = (live[i], next.Objects[i]);
        }
        _sceneObjects = live;
        BindAndCreate(created, live);
        // A new scene gets its first-frame calls before it is first drawn, so nothing shows that its
        // behaviours hide at once (a warning, reveal pictures) for the one frame in between.
        RunFirstFrameCalls();
    }

    private SceneObject[] _sceneObjects = Array.Empty<SceneObject>();
    private PreparedScene? _current;

    private void UnloadCurrent()
    {
        foreach (var o in _objects.ToArray()) Destroy(o);
        Routines.Clear();
        _timedDestroys.Clear();
        _held = null;
        _byName.Clear();
        Compact();
        _sceneObjects = Array.Empty<SceneObject>();
    }

    private SceneObject CreateObject(PreparedObject prepared, Vector3 position)
    {
        var d = prepared.Description;
        var obj = new SceneObject(this, d.Name, ++_sequence)
        {
            Position = position,
            Scale = d.Scale,
            Size = d.Size,
            Picture = prepared.Picture,
            Tint = d.Tint,
            DrawOrder = d.DrawOrder,
            HitShape = d.HitShape,
            Animation = d.Animation?.Copy(),
        };
        if (!d.Shown) obj.SetShown(false);
        if (d.HasAudioSource) obj.AddAudioSource(Audio);
        _objects.Add(obj);
        if (!_byName.TryGetValue(obj.Name, out var list)) _byName[obj.Name] = list = new List<SceneObject>(1);
        list.Add(obj);
        if (obj.Animation is not null) _animated.Add(obj);
        _drawListDirty = true;
        return obj;
    }

    /// <summary>Attaches behaviours with their settings to new objects, then runs their creation handlers.</summary>
    private void BindAndCreate(IReadOnlyList<(SceneObject Obj, PreparedObject Prepared)> items, SceneObject[] live)
    {
        var fresh = new List<Behaviour>();
        foreach (var (obj, prepared) in items)
        {
            foreach (var pb in prepared.Behaviours)
            {
                var behaviour = pb.Type.Create();
                behaviour.Attach(obj, pb.Type.ClassName);
                fresh.Add(behaviour);
            }
        }
        var at = 0;
        foreach (var (obj, prepared) in items)
        {
            foreach (var pb in prepared.Behaviours)
            {
                var behaviour = fresh[at++];
                foreach (var s in pb.Settings) s.Rule.Assign(behaviour, ValueOf(s, live));
            }
        }
        foreach (var b in fresh)
        {
            if ((b.Handlers & BehaviourHandlers.Frame) != 0) _frameHandlers.Add(b);
            _awaitingFirstFrame.Add(b);
        }
        foreach (var b in fresh)
            if ((b.Handlers & BehaviourHandlers.Created) != 0 && !b.Object.IsDestroyed) Call(b, "OnCreated", b.OnCreated);
    }

    private object? ValueOf(PreparedSetting s, SceneObject[] live)
    {
        if (s.ObjectIndices is null) return s.Value;
        var objects = s.ObjectIndices.Select(i => i < live.Length ? live[i] : _sceneObjects[i]).ToArray();
        if (s.Rule.Kind == SettingKind.Object) return objects[0];
        return objects.Select(o => o.GetBehaviour(s.Rule.BehaviourClass!)!).ToArray();
    }

    private void Call(Behaviour b, string handler, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportFault(b, handler, e);
        }
    }

    private void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"scene '{CurrentSceneName}', {what}: {e.GetType().Name}: {e.Message}");
        }
    }
}
