namespace KidsJigsaw.Navigation;

/// <summary>
/// The member names a scene-button class goes by. Scenes bind the click clip under <see cref="Click"/>;
/// the flag and the routine names only say which family of names the class belongs to.
/// </summary>
public sealed record ButtonNames(string Click, string Flag, string Routine)
{
    /// <summary>The names of the title's play button, the way to the download page and the way back.</summary>
    public static readonly ButtonNames First = new("tik0Sound", "isClicked", "WaitAndLoad");

    /// <summary>The names of every other scene button.</summary>
    public static readonly ButtonNames Second = new("tik2Sound", "isClicked1", "WaitAndLoad1");
}
