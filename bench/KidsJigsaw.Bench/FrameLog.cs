using System.Globalization;

namespace KidsJigsaw.Bench;

/// <summary>The game's drawn frames as it reported them: the scene each showed, its length, and when it began.</summary>
public sealed class FrameLog
{
    public sealed record Frame(int Scene, double Ms, double StartMs);

    private readonly List<Frame> _frames = new();
    private double _clock;

    public IReadOnlyList<Frame> Frames => _frames;

    /// <summary>Adds the "SCENE MS" lines the game wrote.</summary>
    public void Read(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            var parts = line.Split(' ');
            if (parts.Length != 2) throw new FormatException($"{path}: frame line '{line}' is not 'SCENE MS'");
            var ms = double.Parse(parts[1], CultureInfo.InvariantCulture);
            _frames.Add(new Frame(int.Parse(parts[0], CultureInfo.InvariantCulture), ms, _clock));
            _clock += ms;
        }
    }

    /// <summary>Indices of the frames that first showed a scene other than the one before.</summary>
    public IEnumerable<int> Changes() => Enumerable.Range(1, Math.Max(0, _frames.Count - 1)).Where(i => _frames[i].Scene != _frames[i - 1].Scene);

    /// <summary>The longest frame that began within the span after the frame at that index began.</summary>
    public double LongestFrom(int index, double spanMs) =>
        _frames.Skip(index).TakeWhile(f => f.StartMs < _frames[index].StartMs + spanMs).Max(f => f.Ms);

    /// <summary>Frames that began at least the span after the last scene change (and after the start).</summary>
    public IEnumerable<Frame> SettledFrames(double spanMs) => Enumerable.Range(0, _frames.Count).Where(i => IsSettled(i, spanMs)).Select(i => _frames[i]);

    /// <summary>The settled frames of the visit that the frame at that index began.</summary>
    public IEnumerable<Frame> SettledFramesOfVisit(int index, double spanMs) =>
        Enumerable.Range(index, _frames.Count - index).TakeWhile(i => _frames[i].Scene == _frames[index].Scene).Where(i => IsSettled(i, spanMs)).Select(i => _frames[i]);

    private bool IsSettled(int index, double spanMs)
    {
        var visitStart = index;
        while (visitStart > 0 && _frames[visitStart - 1].Scene == _frames[index].Scene) visitStart--;
        return _frames[index].StartMs >= _frames[visitStart].StartMs + spanMs;
    }
}
