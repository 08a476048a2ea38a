namespace KidsJigsaw.Navigation;

/// <summary>What a scene button is for, so a scene builder knows where to put it.</summary>
public enum ButtonRole
{
    Play,
    PageHome,
    Previous,
    Next,
    PuzzleSelect,
    PuzzleHome,
    Back,
}
