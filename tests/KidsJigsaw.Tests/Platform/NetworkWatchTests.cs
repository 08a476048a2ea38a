/*
 * Checks that NetworkWatch reads the machine once when it is made, then again on a timer, and
 * answers from the last reading that succeeded. ScriptedProbe stands in for the machine: the test
 * thread sets its answer or makes it fail while the watch calls Read from other threads. Tests
 * that depend on the timer use a short period and wait for a condition instead of a fixed time.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class NetworkWatchTests
{
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A reading of the machine that a test scripts, counting its calls and the threads they came on.</summary>
    private sealed class ScriptedProbe
    {
        private int _calls;

        /// <summary>
        /// Volatile, because the test thread writes it while the watch's timer reads it on another
        /// thread.
        /// </summary>
        public volatile NetworkAccess Answer = NetworkAccess.Offline;
        public volatile bool Fails;
        public int Calls => Volatile.Read(ref _calls);
        public readonly System.Collections.Concurrent.ConcurrentBag<int> Threads = new();

        public NetworkAccess Read()
        {
            // Calls and threads are recorded before the failure is thrown, so failed readings
            // count too.
            Interlocked.Increment(ref _calls);
            Threads.Add(Environment.CurrentManagedThreadId);
            if (Fails) throw new InvalidOperationException("the links cannot be read");
            return Answer;
        }
    }

    /// <summary>
    /// Returns quietly when time runs out, so each caller must assert the condition afterwards.
    /// </summary>
    private static void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition() && DateTime.UtcNow < deadline) Thread.Sleep(5);
    }

    [Theory]
    [InlineData(NetworkAccess.Offline)]
    [InlineData(NetworkAccess.MobileData)]
    [InlineData(NetworkAccess.LocalNetwork)]
    public void The_first_answer_is_the_machines_own(NetworkAccess machine)
    {
        var probe = new ScriptedProbe { Answer = machine };
        // With a period of an hour no timed reading can fall within the test, so the single call
        // is the constructor's.
        using var watch = new NetworkWatch(probe.Read, TimeSpan.FromHours(1));

        Assert.Equal(machine, watch.Current);
        Assert.Equal(1, probe.Calls);
    }

    [Fact]
    public void Asking_never_reads_the_machine_on_the_asking_thread()
    {
        var probe = new ScriptedProbe { Answer = NetworkAccess.LocalNetwork };
        using var watch = new NetworkWatch(probe.Read, Short);
        var asker = Environment.CurrentManagedThreadId;

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(NetworkAccess.LocalNetwork, watch.Current);
            Thread.Sleep(1);
        }

        // On a slow machine the loop may end before the timer has fired often enough, so wait for
        // at least two readings after the first.
        WaitUntil(() => probe.Calls >= 3);
        Assert.True(probe.Calls >= 3, $"read {probe.Calls} times");
        // The one reading on the asking thread is the first, in the constructor.
        Assert.Equal(1, probe.Threads.Count(t => t == asker));
    }

    [Fact]
    public void A_change_of_the_network_is_seen_without_asking_for_it()
    {
        var probe = new ScriptedProbe();
        using var watch = new NetworkWatch(probe.Read, Short);

        probe.Answer = NetworkAccess.MobileData;
        WaitUntil(() => watch.Current == NetworkAccess.MobileData);
        Assert.Equal(NetworkAccess.MobileData, watch.Current);

        probe.Answer = NetworkAccess.Offline;
        WaitUntil(() => watch.Current == NetworkAccess.Offline);
        Assert.Equal(NetworkAccess.Offline, watch.Current);
    }

    [Fact]
    public void A_failing_reading_keeps_the_last_answer_and_the_watch_goes_on()
    {
        var probe = new ScriptedProbe { Answer = NetworkAccess.LocalNetwork };
        using var watch = new NetworkWatch(probe.Read, Short);

        probe.Fails = true;
        // Taken after Fails is set, so the three further calls waited for all fail.
        var failedFrom = probe.Calls;
        WaitUntil(() => probe.Calls >= failedFrom + 3);
        Assert.Equal(NetworkAccess.LocalNetwork, watch.Current);

        probe.Answer = NetworkAccess.Offline;
        probe.Fails = false;
        WaitUntil(() => watch.Current == NetworkAccess.Offline);
        Assert.Equal(NetworkAccess.Offline, watch.Current);
    }

    [Fact]
    public void A_disposed_watch_reads_no_more()
    {
        var probe = new ScriptedProbe();
        var watch = new NetworkWatch(probe.Read, Short);
        WaitUntil(() => probe.Calls >= 2);

        watch.Dispose();
        // Gives a reading that was already running when the watch was disposed time to finish
        // before the count is taken. The second wait then spans ten periods.
        Thread.Sleep(50);
        var calls = probe.Calls;
        Thread.Sleep(100);

        Assert.Equal(calls, probe.Calls);
    }
}
