using System.Diagnostics;

namespace KidsJigsaw.Bench;

/// <summary>Times a piece of work many times and reports the median, which shrugs off the odd slow run.</summary>
public static class Measure
{
    public static double MedianMs(int runs, Action work, int warmup = 0)
    {
        for (var i = 0; i < warmup; i++) work();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            work();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    public static void Report(string figure, double value, string unit, string? target = null)
    {
        var note = target is null ? "" : $"  (target {target})";
        Console.WriteLine($"{figure,-58} {value,10:0.000} {unit}{note}");
    }
}
