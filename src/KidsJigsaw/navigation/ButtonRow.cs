namespace KidsJigsaw.Navigation;

/// <summary>One scene-button class: its name, its member names, the scene it sits on and the scene it loads.</summary>
public sealed record ButtonRow(string ClassName, ButtonNames Names, ButtonRole Role, int Scene, int Target)
{
    public override string ToString() => $"{ClassName} ({Scene} -> {Target})";
}
