using System.Diagnostics;
using System.Globalization;

namespace KidsJigsaw.Desktop;

/// <summary>
/// How long each drawn frame took, present to present, with the scene it showed: what a player feels
/// as smooth or stuck. The benchmark reads them through the control channel.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<(int Scene, double Ms)> _frames = new();
    private long _lastPresent = Stopwatch.GetTimestamp();

    /// <summary>Call right after a frame was presented.</summary>
    public void Presented(int scene)
    {
        var now = Stopwatch.GetTimestamp();
        _frames.Add((scene, Stopwatch.GetElapsedTime(_lastPresent, now).TotalMilliseconds));
        _lastPresent = now;
    }

    /// <summary>Writes "SCENE MS" lines of the frames since the last write, then forgets them.</summary>
    public void WriteTo(string path)
    {
        File.WriteAllLines(path, _frames.Select(f => string.Create(CultureInfo.InvariantCulture, $"{f.Scene} {f.Ms:0.###}")));
        _frames.Clear();
    }
}
