/*
 * Records what the game asks of the advert SDK and answers nothing by itself. Requests collect in
 * Loads in call order, and a test completes one by index through Succeed or Fail, which run the
 * stored callback at once on the calling thread. Adverts count the calls made on them, so tests
 * can check polling, showing and release.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

/// <summary>An advertising SDK whose loads complete only when a test says so.</summary>
public sealed class ScriptedAdSdk : IAdvertisingSdk
{
    public sealed class Ad : IFullScreenAdvert
    {
        public Ad(int id) => Id = id;

        public int Id { get; }
        public bool Showable { get; set; }
        public int CanShowAsks { get; private set; }
        public int Shown { get; private set; }
        public int Destroyed { get; private set; }

        public bool IsReadyToShow()
        {
            // Counted even when the answer is no, so a test can tell how often a waiting routine
            // polls.
            CanShowAsks++;
            return Showable;
        }

        public void Show() => Shown++;
        public void Destroy() => Destroyed++;
    }

    public sealed record Load(string AdUnitId, AdvertRequest Request, Action<IFullScreenAdvert?, AdLoadError?> Callback);

    private int _nextId;

    public int InitializeCalls { get; private set; }
    public List<Action<AdInitStatus>> InitCallbacks { get; } = new();
    public List<Load> Loads { get; } = new();
    public List<Ad> Created { get; } = new();

    public void Initialize(Action<AdInitStatus> onComplete)
    {
        InitializeCalls++;
        // Only stored: initialisation stays unanswered unless a test invokes the callback.
        InitCallbacks.Add(onComplete);
    }

    public AdvertRequest NewAdvertRequest() => AdvertRequest.Default();

    /// <summary>Called as each load is asked for, so a test can look at the game at that moment.</summary>
    public Action<Load>? OnLoad { get; set; }

    public void LoadFullScreenAdvert(string adUnitId, AdvertRequest request, Action<IFullScreenAdvert?, AdLoadError?> onLoaded)
    {
        var load = new Load(adUnitId, request, onLoaded);
        // Added before the hook runs, so OnLoad already finds this load in the list.
        Loads.Add(load);
        OnLoad?.Invoke(load);
    }

    public Ad NewAd(bool showable = false)
    {
        var ad = new Ad(++_nextId) { Showable = showable };
        Created.Add(ad);
        return ad;
    }

    /// <summary>Completes load number <paramref name="index"/> with a new advert.</summary>
    public Ad Succeed(int index, bool showable = false)
    {
        var ad = NewAd(showable);
        // Answered loads stay in the list, so later indexes do not shift.
        Loads[index].Callback(ad, null);
        return ad;
    }

    /// <summary>
    /// Passes both values on unchanged, so a test can also send an advert together with an error,
    /// or neither.
    /// </summary>
    public void Fail(int index, IFullScreenAdvert? ad, AdLoadError? error) => Loads[index].Callback(ad, error);
}
