namespace KidsJigsaw.Platform;

/// <summary>
/// Prepares pictures on worker threads: paints or decodes them, premultiplies them and builds their
/// mip chains, in the order they were last asked for, so the window only has to upload them.
/// A picture's own pixels are let go once prepared, unless presses are taken on them.
/// Pixels that are ready but not yet taken are held within a budget; past it the workers wait.
/// </summary>
public sealed class PicturePreparer : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<Picture, Job> _jobs = new(ReferenceEqualityComparer.Instance);
    private readonly LinkedList<Picture> _queue = new();
    private readonly Thread[] _workers;
    private long _readyBytes;
    private bool _stopping;

    public PicturePreparer(int workers, long readyBudgetBytes)
    {
        ReadyBudgetBytes = readyBudgetBytes;
        _workers = new Thread[workers];
        for (var i = 0; i < workers; i++)
        {
            // Below the main thread, so preparing ahead never takes a frame's time.
            _workers[i] = new Thread(Work) { IsBackground = true, Name = $"pictures {i + 1}", Priority = ThreadPriority.BelowNormal };
            _workers[i].Start();
        }
    }

    public long ReadyBudgetBytes { get; }

    /// <summary>Nothing is waiting to be prepared and no worker is preparing.</summary>
    public bool IsIdle
    {
        get { lock (_gate) return (_queue.Count == 0 || _readyBytes >= ReadyBudgetBytes) && _jobs.Values.All(j => j.State != JobState.Running); }
    }

    /// <summary>Bytes of prepared pixels not yet taken.</summary>
    public long ReadyBytes
    {
        get { lock (_gate) return _readyBytes; }
    }

    /// <summary>
    /// Asks for these pictures, first ones first, in place of what was asked before: work not yet
    /// started on pictures no longer wanted is dropped, and so are their prepared pixels.
    /// </summary>
    public void Want(IEnumerable<Picture> pictures)
    {
        lock (_gate)
        {
            var wanted = new HashSet<Picture>(pictures, ReferenceEqualityComparer.Instance);
            foreach (var (picture, job) in _jobs.ToList())
            {
                if (wanted.Contains(picture) || job.State == JobState.Running) continue;
                if (job.Pixels is not null) _readyBytes -= job.Pixels.Data.Length;
                _jobs.Remove(picture);
            }
            _queue.Clear();
            foreach (var picture in pictures.Distinct())
            {
                if (_jobs.TryGetValue(picture, out var job) && job.State != JobState.Queued) continue;
                if (job is null) _jobs[picture] = new Job();
                _queue.AddLast(picture);
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// The prepared pixels of a picture, waiting for a worker that is on it or preparing it on this
    /// thread if none is; null when the picture cannot be made (see its <see cref="Picture.Fault"/>).
    /// </summary>
    public TexturePixels? Take(Picture picture)
    {
        Job? mine = null;
        lock (_gate)
        {
            while (mine is null)
            {
                if (!_jobs.TryGetValue(picture, out var job))
                {
                    mine = _jobs[picture] = new Job { State = JobState.Running };
                    break;
                }
                switch (job.State)
                {
                    case JobState.Queued:
                        _queue.Remove(picture);
                        job.State = JobState.Running;
                        mine = job;
                        break;
                    case JobState.Running:
                        Monitor.Wait(_gate);
                        break;
                    default:
                        return Collect(picture, job);
                }
            }
        }
        var pixels = Prepare(picture);
        lock (_gate)
        {
            _jobs.Remove(picture);
            Monitor.PulseAll(_gate);
        }
        return pixels;
    }

    /// <summary>Any picture whose pixels are ready, taken from the preparer.</summary>
    public bool TryTakeReady(out Picture picture, out TexturePixels pixels)
    {
        lock (_gate)
        {
            foreach (var (p, job) in _jobs)
            {
                if (job.State != JobState.Done || job.Pixels is null) continue;
                picture = p;
                pixels = Collect(p, job)!;
                return true;
            }
        }
        picture = null!;
        pixels = null!;
        return false;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        foreach (var w in _workers) w.Join();
    }

    private TexturePixels? Collect(Picture picture, Job job)
    {
        _jobs.Remove(picture);
        if (job.Pixels is not null) _readyBytes -= job.Pixels.Data.Length;
        Monitor.PulseAll(_gate);
        return job.Pixels;
    }

    private void Work()
    {
        while (true)
        {
            Picture picture;
            Job job;
            lock (_gate)
            {
                while (!_stopping && (_queue.Count == 0 || _readyBytes >= ReadyBudgetBytes)) Monitor.Wait(_gate);
                if (_stopping) return;
                picture = _queue.First!.Value;
                _queue.RemoveFirst();
                job = _jobs[picture];
                job.State = JobState.Running;
            }
            var pixels = Prepare(picture);
            lock (_gate)
            {
                job.Pixels = pixels;
                job.State = JobState.Done;
                if (pixels is not null) _readyBytes += pixels.Data.Length;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private static TexturePixels? Prepare(Picture picture)
    {
        if (!picture.TryGetImage(out var image)) return null;
        var pixels = TexturePixels.From(image);
        // The texture is all that is drawn; pixels are made again if a painter needs them.
        if (!picture.TakesPressesOnItsPixels) picture.Release();
        return pixels;
    }

    private enum JobState
    {
        Queued,
        Running,
        Done,
    }

    private sealed class Job
    {
        public JobState State { get; set; }
        public TexturePixels? Pixels { get; set; }
    }
}
