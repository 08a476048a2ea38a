/*
 * Times work, takes medians and prints figures beside their goals. Report stores the verdict of
 * each figure that has a goal in one static list, and Summarise counts that list, so Summarise
 * belongs after the last Report.
 */
using System.Diagnostics;

namespace KidsJigsaw.Bench;

/// <summary>Times a piece of work many times and prints figures with their goals.</summary>
public static class Measure
{
    private static readonly List<(string Figure, bool Met)> Judged = new();

    public static double MedianMs(int runs, Action work, int warmup = 0)
    {
        // Warm-up runs are left out of the times, so one-off costs such as JIT compilation weigh
        // less on the median.
        for (var i = 0; i < warmup; i++) work();
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            work();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        return Median(times);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) throw new InvalidOperationException("no values to take a median of");
        // An even count takes the mean of the middle two: 1, 2, 4, 10 gives (2 + 4) / 2 = 3.
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    public static void Report(string figure, double value, string unit, Goal? goal = null)
    {
        var note = "";
        // A figure without a goal is printed but never counted in the summary.
        if (goal is not null)
        {
            note = $"  goal {goal.Text}: {goal.Verdict(value)}";
            Judged.Add((figure.Trim(), goal.IsMetBy(value)));
        }
        Console.WriteLine($"{figure,-60} {value,10:0.000} {unit}{note}");
    }

    /// <summary>Prints how many goals were met and names the missed ones; true when all were met.</summary>
    public static bool Summarise()
    {
        var missed = Judged.Where(j => !j.Met).Select(j => j.Figure).ToList();
        Console.WriteLine($"Goals met: {Judged.Count - missed.Count} of {Judged.Count}" + (missed.Count > 0 ? $"; missed: {string.Join("; ", missed)}" : ""));
        // With nothing judged this is true, since no goal was missed.
        return missed.Count == 0;
    }
}
