using System.Text.RegularExpressions;

namespace KidsJigsaw.Platform.Ads;

/// <summary>
/// The advertising SDK of the desktop build: adverts are the game's own picture, shown by an
/// <see cref="IAdvertView"/>. Loads finish on a worker thread after a short latency and their
/// callbacks run on the main thread, in the frame's main-thread work.
/// </summary>
public sealed partial class LocalAdvertisingSdk : IAdvertisingSdk
{
    public static readonly TimeSpan DefaultLoadLatency = TimeSpan.FromMilliseconds(300);

    public const string AdUnitForm = "kjad-<8 hex digits>/<4 digits>";

    private readonly MainThreadQueue _mainThread;
    private readonly IAdvertView _view;
    private readonly TimeSpan _loadLatency;

    public LocalAdvertisingSdk(MainThreadQueue mainThread, IAdvertView view, TimeSpan loadLatency)
    {
        if (loadLatency < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(loadLatency), loadLatency, "a load cannot finish before it starts");
        _mainThread = mainThread;
        _view = view;
        _loadLatency = loadLatency;
    }

    public LocalAdvertisingSdk(MainThreadQueue mainThread, IAdvertView view) : this(mainThread, view, DefaultLoadLatency) { }

    /// <summary>When set, every load fails for want of an advert, as a real network does at times.</summary>
    public bool NoFill { get; init; }

    public const string NoFillText = "no advert to show right now";

    /// <summary>Whether a string is an ad-unit identifier of this SDK: account, slash, four digits.</summary>
    public static bool IsAdUnitId(string? adUnitId) => adUnitId is not null && AdUnitPattern().IsMatch(adUnitId);

    /// <summary>Nothing to set up; every call is answered, on a worker thread.</summary>
    public void Initialize(Action<AdInitStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Task.Run(() => onComplete(new AdInitStatus(true)));
    }

    public AdvertRequest NewAdvertRequest() => AdvertRequest.Default();

    /// <summary>Loads need no initialisation first; a refused load is reported the same way as a good one, later.</summary>
    public void LoadFullScreenAdvert(string adUnitId, AdvertRequest request, Action<IFullScreenAdvert?, AdLoadError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var refusal = RefusalOf(adUnitId, request) ?? (NoFill ? NoFillText : null);
        Task.Run(async () =>
        {
            if (_loadLatency > TimeSpan.Zero) await Task.Delay(_loadLatency).ConfigureAwait(false);
            // The game's callback touches its scene, so it waits for the main thread's frame.
            if (refusal is not null) _mainThread.Post(() => onLoaded(null, new AdLoadError(refusal)));
            else _mainThread.Post(() => onLoaded(new LocalFullScreenAdvert(adUnitId, _view), null));
        });
    }

    private static string? RefusalOf(string? adUnitId, AdvertRequest? request)
    {
        if (adUnitId is null) return "no ad unit given";
        if (!IsAdUnitId(adUnitId)) return $"ad unit '{adUnitId}' is not of the form {AdUnitForm}";
        if (request is null) return $"no advert request given for ad unit '{adUnitId}'";
        return null;
    }

    [GeneratedRegex(@"\Akjad-[0-9a-f]{8}/[0-9]{4}\z", RegexOptions.CultureInvariant)]
    private static partial Regex AdUnitPattern();
}
