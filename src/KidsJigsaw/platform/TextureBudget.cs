namespace KidsJigsaw.Platform;

/// <summary>
/// Keeps count of the window's textures and when each was last used, so recently used ones stay
/// within a memory budget instead of all being dropped on every scene change.
/// </summary>
public sealed class TextureBudget
{
    private readonly Dictionary<string, (long Bytes, long LastUsed)> _entries = new(StringComparer.Ordinal);
    private readonly long _budgetBytes;

    public TextureBudget(long budgetBytes) => _budgetBytes = budgetBytes;

    public long Bytes { get; private set; }

    public void Add(string key, long bytes, long frame)
    {
        Remove(key);
        _entries[key] = (bytes, frame);
        Bytes += bytes;
    }

    public void Touch(string key, long frame)
    {
        if (_entries.TryGetValue(key, out var e)) _entries[key] = (e.Bytes, frame);
    }

    public void Remove(string key)
    {
        if (_entries.Remove(key, out var e)) Bytes -= e.Bytes;
    }

    /// <summary>
    /// The least recently used textures to let go so the rest fit the budget; those used since
    /// <paramref name="keepSince"/> (the scene on screen) are never among them.
    /// </summary>
    public IReadOnlyList<string> OverBudget(long keepSince)
    {
        if (Bytes <= _budgetBytes) return Array.Empty<string>();
        var drop = new List<string>();
        var left = Bytes;
        foreach (var (key, e) in _entries.Where(e => e.Value.LastUsed < keepSince).OrderBy(e => e.Value.LastUsed))
        {
            if (left <= _budgetBytes) break;
            drop.Add(key);
            left -= e.Bytes;
        }
        return drop;
    }
}
