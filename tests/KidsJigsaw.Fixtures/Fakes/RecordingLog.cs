/*
 * Collects log lines in call order under the level "info" or "error", so a test can compare the
 * whole sequence or filter one level.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Fakes;

public sealed class RecordingLog : ILog
{
    public List<(string Level, string Message)> Lines { get; } = new();

    public void Info(string message) => Lines.Add(("info", message));
    public void Error(string message) => Lines.Add(("error", message));

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == "error").Select(l => l.Message);
    public IEnumerable<string> Infos => Lines.Where(l => l.Level == "info").Select(l => l.Message);
}
