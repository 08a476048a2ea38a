using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>One picture subject: its file slug, what a child calls it, its category and main colour.</summary>
public sealed record Subject(int Number, string Slug, string Name, string Category, Rgba Colour)
{
    /// <summary>The key of its picture among the game's assets.</summary>
    public string PictureKey => "subjects/" + Slug;
}
