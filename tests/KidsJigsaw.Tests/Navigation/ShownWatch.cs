using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Navigation;

/// <summary>Writes down every frame whether its target is shown (it runs after the objects before it).</summary>
public sealed class ShownWatch(List<bool> seen) : Behaviour
{
    public SceneObject target = null!;

    protected internal override void OnFrame() => seen.Add(target.IsShown);
}
