namespace KidsJigsaw.Platform;

/// <summary>
/// Decides which pictures to prepare ahead: the scene on screen first, then the scenes one tap away
/// (checked one a frame, so no frame takes them all at once), then pictures the window always may
/// need. The pixels of pictures prepared for a scene that is no longer one tap away are let go.
/// </summary>
public sealed class PictureLookahead
{
    private readonly GameRuntime _runtime;
    private readonly PicturePreparer _preparer;
    private readonly Func<int, IEnumerable<int>> _oneTapAway;
    private readonly Func<Picture, bool> _alreadyUploaded;
    private readonly IReadOnlyList<Picture> _always;
    private readonly Queue<int> _toCheck = new();
    private readonly List<Picture> _wanted = new();
    private HashSet<Picture> _held = new(ReferenceEqualityComparer.Instance);

    public PictureLookahead(GameRuntime runtime, PicturePreparer preparer, Func<int, IEnumerable<int>> oneTapAway,
        Func<Picture, bool> alreadyUploaded, IReadOnlyList<Picture>? always = null)
    {
        _runtime = runtime;
        _preparer = preparer;
        _oneTapAway = oneTapAway;
        _alreadyUploaded = alreadyUploaded;
        _always = always ?? Array.Empty<Picture>();
    }

    /// <summary>Every scene one tap away was looked at and the workers have done what they were asked.</summary>
    public bool IsSettled => _toCheck.Count == 0 && _preparer.IsIdle;

    /// <summary>The scene on screen changed: its pictures come first now.</summary>
    public void SceneChanged()
    {
        var current = _runtime.CurrentBuildIndex;
        _toCheck.Clear();
        foreach (var next in _oneTapAway(current).Distinct())
            if (next != current && _runtime.Scenes.Contains(next)) _toCheck.Enqueue(next);
        _wanted.Clear();
        _wanted.AddRange(_runtime.PicturesOf(current));
        Ask();
    }

    /// <summary>Looks at one more scene one tap away; call once a frame.</summary>
    public void Frame()
    {
        if (_toCheck.Count == 0) return;
        var next = _toCheck.Dequeue();
        try
        {
            _wanted.AddRange(_runtime.PicturesOf(next));
        }
        catch (SceneBuildException)
        {
            // Said when a tap loads it; nothing to prepare.
        }
        if (_toCheck.Count == 0)
        {
            _wanted.AddRange(_always);
            LetGoOfOthers();
        }
        Ask();
    }

    private void Ask() => _preparer.Want(_wanted.Distinct().Where(p => !_alreadyUploaded(p)).ToList());

    // Pictures held for scenes that are no longer near give their pixels back; they are made again if needed.
    private void LetGoOfOthers()
    {
        var now = new HashSet<Picture>(_wanted, ReferenceEqualityComparer.Instance);
        foreach (var picture in _held)
            if (!now.Contains(picture)) picture.Release();
        _held = now;
    }
}
