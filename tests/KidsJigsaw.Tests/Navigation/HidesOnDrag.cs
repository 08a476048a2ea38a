using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

/// <summary>Stands in for a puzzle piece: every drag step hides the home button's object.</summary>
public sealed class HidesOnDrag : Behaviour
{
    public SceneObject target = null!;

    protected internal override void OnDragStep() => target.Hide();
}
