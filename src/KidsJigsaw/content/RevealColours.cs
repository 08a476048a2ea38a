using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>The colour a second-series reveal object is named after (the word before "_sahne").</summary>
public static class RevealColours
{
    private static readonly Dictionary<string, Rgba> ByWord = new(StringComparer.Ordinal)
    {
        ["yesil"] = new(60, 196, 90),
        ["kirmizi"] = new(236, 64, 64),
        ["red"] = new(236, 64, 64),
        ["sari"] = new(255, 206, 40),
        ["mavi"] = new(56, 150, 255),
        ["laci"] = new(36, 56, 150),
        ["pembe"] = new(255, 110, 180),
        ["gri"] = new(150, 158, 170),
        ["siyah"] = new(36, 36, 40),
        ["kahve"] = new(140, 88, 44),
    };

    /// <summary>True for "renkli", the many-coloured one.</summary>
    public static bool IsManyColoured(string field) => Word(field) == "renkli";

    /// <summary>The colour of a reveal field such as "yesil_sahne1"; many-coloured fields have none.</summary>
    public static Rgba? For(string field)
    {
        var word = Word(field);
        if (word == "renkli") return null;
        return ByWord.TryGetValue(word, out var c) ? c : throw new ArgumentException($"no colour for the reveal field '{field}'");
    }

    private static string Word(string field)
    {
        var at = field.IndexOf('_');
        return at < 0 ? field : field[..at];
    }
}
