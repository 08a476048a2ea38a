namespace KidsJigsaw.Platform.Ads;

/// <summary>
/// One advert of the local SDK: loaded, then shown, then closed by the player; or destroyed at any
/// point. It can be shown once, while it is loaded.
/// </summary>
public sealed class LocalFullScreenAdvert : IFullScreenAdvert
{
    private readonly IAdvertView _view;
    private readonly object _gate = new();
    private LocalAdState _state = LocalAdState.Loaded;

    internal LocalFullScreenAdvert(string adUnitId, IAdvertView view)
    {
        AdUnitId = adUnitId;
        _view = view;
    }

    public string AdUnitId { get; }

    public LocalAdState State
    {
        get { lock (_gate) return _state; }
    }

    public bool IsReadyToShow() => State == LocalAdState.Loaded;

    /// <summary>Puts the advert up full-screen; refused unless it is loaded and not yet shown.</summary>
    public void Show()
    {
        lock (_gate)
        {
            if (_state != LocalAdState.Loaded)
                throw new InvalidOperationException($"advert for '{AdUnitId}' cannot be shown: it is {_state.ToString().ToLowerInvariant()}");
            _state = LocalAdState.Shown;
        }
        _view.Present(this);
    }

    /// <summary>The player closed it; only an advert that is up can be closed.</summary>
    public void Close()
    {
        lock (_gate)
        {
            if (_state != LocalAdState.Shown) return;
            _state = LocalAdState.Closed;
        }
        _view.Dismiss(this);
    }

    /// <summary>Releases the advert, taking it off the screen if it is up; a second call does nothing.</summary>
    public void Destroy()
    {
        LocalAdState was;
        lock (_gate)
        {
            was = _state;
            _state = LocalAdState.Destroyed;
        }
        if (was == LocalAdState.Shown) _view.Dismiss(this);
    }

    public override string ToString() => $"advert '{AdUnitId}' ({State})";
}
