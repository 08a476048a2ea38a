/*
 * Checks the local advert SDK's threading and its answers to good and bad load requests. Load
 * results are produced on a worker and posted to a MainThreadQueue, so a callback runs only when
 * that queue is drained, either by a host stepping a frame or by LoadThroughQueue. Initialisation
 * differs: its callback is called directly on another thread. Tests therefore wait for the worker
 * first and drain or read afterwards.
 */
using KidsJigsaw.Platform;
using KidsJigsaw.Platform.Ads;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Ads;

public sealed class LocalAdvertisingSdkTests
{
    /// <summary>
    /// An upper limit for waits on worker threads, not a delay: each wait ends as soon as its
    /// condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Asks for an advert before its first frame and notes where and when the answer came.</summary>
    private sealed class AdvertRequester : Behaviour
    {
        /// <summary>
        /// -1 means "not yet", because 0 is a real frame number, the one the launch runs.
        /// </summary>
        public long RequestFrame = -1;
        public long CallbackFrame = -1;
        public int CallbackThread;
        public IFullScreenAdvert? Ad;
        public AdLoadError? Error;

        protected internal override void OnFirstFrame()
        {
            RequestFrame = Runtime.FrameNumber;
            Runtime.Ads.LoadFullScreenAdvert(GameSettings.AdUnitId(1), Runtime.Ads.NewAdvertRequest(), (ad, error) =>
            {
                // Frame and thread are read inside the callback, so they describe where the answer
                // was delivered and not where it was requested.
                CallbackFrame = Runtime.FrameNumber;
                CallbackThread = Environment.CurrentManagedThreadId;
                Ad = ad;
                Error = error;
            });
        }
    }

    [Fact]
    public void A_load_finished_on_a_worker_reaches_its_callback_on_the_main_thread_in_a_later_frame()
    {
        // The SDK and the host must share this queue: one posts the answer, the other drains it at
        // a frame. With two queues the callback would not arrive.
        var queue = new MainThreadQueue();
        var host = HostWithRequester(new LocalAdvertisingSdk(queue, new AdvertOverlay(), TimeSpan.FromMilliseconds(5)), queue);
        host.Launch();
        var requester = host.Runtime.Find("manager")!.GetBehaviour<AdvertRequester>()!;
        Assert.Equal(0, requester.RequestFrame);

        // The worker has finished, but the answer waits for the next frame.
        Assert.True(SpinWait.SpinUntil(() => queue.Count == 1, Patience));
        // Checked after the item is in the queue, so it shows that posting alone does not run the
        // callback.
        Assert.Equal(-1, requester.CallbackFrame);

        // Frame 1 drains the queue on this thread, so the callback sees frame 1 and the test's own
        // thread id.
        host.Step();
        Assert.Equal(1, requester.CallbackFrame);
        Assert.Equal(Environment.CurrentManagedThreadId, requester.CallbackThread);
        Assert.Null(requester.Error);
        Assert.True(Assert.IsType<LocalFullScreenAdvert>(requester.Ad).IsReadyToShow());
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Initialisation_is_answered_on_another_thread()
    {
        // Nothing drains this queue, so an answer can only arrive if initialisation bypasses it.
        var sdk = new LocalAdvertisingSdk(new MainThreadQueue(), new AdvertOverlay(), TimeSpan.Zero);
        using var answered = new ManualResetEventSlim();
        int thread = 0;
        AdInitStatus? status = null;
        sdk.Initialize(s =>
        {
            status = s;
            thread = Environment.CurrentManagedThreadId;
            // Signalled last, so that status and thread are already written when the waiting test
            // reads them.
            answered.Set();
        });
        Assert.True(answered.Wait(Patience));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(new AdInitStatus(true), status);
    }

    /// <summary>
    /// Each case breaks one part of the form: a missing slot, upper-case or seven hex digits, three
    /// or five slot digits, or stray white space. The trailing newline matters because a .NET
    /// pattern ending in $ would accept it.
    /// </summary>
    [Theory]
    [InlineData("xyz")]
    [InlineData("")]
    [InlineData("kjad-4d2f9a71")]
    [InlineData("kjad-4D2F9A71/0001")]
    [InlineData("kjad-4d2f9a7/0001")]
    [InlineData("kjad-4d2f9a71/001")]
    [InlineData("kjad-4d2f9a71/00001")]
    [InlineData("kjad-4d2f9a71/0001\n")]
    [InlineData(" kjad-4d2f9a71/0001")]
    public void A_load_for_an_identifier_not_of_the_sdk_form_reports_a_readable_error_and_no_advert(string adUnitId)
    {
        var (ad, error, calls) = LoadThroughQueue(adUnitId, AdvertRequest.Default());
        Assert.Equal(1, calls);
        Assert.Null(ad);
        Assert.Equal($"ad unit '{adUnitId}' is not of the form kjad-<8 hex digits>/<4 digits>", error?.Message);
    }

    [Fact]
    public void A_load_without_a_request_reports_a_readable_error_and_no_advert()
    {
        // The identifier is a good one, so the missing request is the sole cause of the error.
        var (ad, error, calls) = LoadThroughQueue(GameSettings.AdUnitId(1), null);
        Assert.Equal(1, calls);
        Assert.Null(ad);
        Assert.Equal($"no advert request given for ad unit '{GameSettings.AdUnitId(1)}'", error?.Message);
    }

    [Fact]
    public void Every_advert_slot_of_the_game_is_in_the_sdk_form()
    {
        // The second argument to Assert.True is the failure message, so a bad slot is reported
        // with its identifier.
        Assert.All(Enumerable.Range(1, 41), slot => Assert.True(LocalAdvertisingSdk.IsAdUnitId(GameSettings.AdUnitId(slot)), GameSettings.AdUnitId(slot)));
    }

    [Fact]
    public void Without_fill_a_good_load_reports_that_there_is_no_advert()
    {
        // Identifier and request are both valid, so the error comes from NoFill alone.
        var (ad, error, calls) = LoadThroughQueue(GameSettings.AdUnitId(3), AdvertRequest.Default(), noFill: true);
        Assert.Equal(1, calls);
        Assert.Null(ad);
        Assert.Equal(LocalAdvertisingSdk.NoFillText, error!.Message);
    }

    /// <summary>
    /// Runs one load to its end and returns what the callback received. The count of calls lets
    /// tests show that it was answered exactly once.
    /// </summary>
    private static (IFullScreenAdvert? Ad, AdLoadError? Error, int Calls) LoadThroughQueue(string adUnitId, AdvertRequest? request, bool noFill = false)
    {
        var queue = new MainThreadQueue();
        var sdk = new LocalAdvertisingSdk(queue, new AdvertOverlay(), TimeSpan.Zero) { NoFill = noFill };
        IFullScreenAdvert? ad = null;
        AdLoadError? error = null;
        var calls = 0;
        sdk.LoadFullScreenAdvert(adUnitId, request!, (a, e) =>
        {
            calls++;
            (ad, error) = (a, e);
        });
        // The answer is posted from a worker, so the queue has to hold it before it is drained;
        // draining too early would run nothing and leave the count at 0.
        Assert.True(SpinWait.SpinUntil(() => queue.Count == 1, Patience));
        queue.RunPending(work => work());
        return (ad, error, calls);
    }

    /// <summary>
    /// Builds a host with one scene whose only object, "manager", carries the requester. The caller
    /// passes the same queue that its SDK posts to.
    /// </summary>
    private static HeadlessHost HostWithRequester(IAdvertisingSdk ads, MainThreadQueue queue)
    {
        var registry = new BehaviourRegistry().Register("advert_requester", () => new AdvertRequester());
        var scenes = new SceneList();
        scenes.Add("puzzle", () =>
        {
            var scene = new SceneDescription("puzzle");
            scene.Add(new ObjectDescription("manager")).With("advert_requester");
            return scene;
        });
        return new HeadlessHost(scenes, new GameServices
        {
            Log = new RecordingLog(),
            Audio = new RecordingAudio(),
            Device = new FakeDevice(),
            Ads = ads,
            Random = new SeededRandom(1),
            Assets = new GameAssets(),
            Behaviours = registry,
            MainThread = queue,
        });
    }
}
