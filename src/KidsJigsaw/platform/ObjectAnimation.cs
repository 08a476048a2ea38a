namespace KidsJigsaw.Platform;

/// <summary>
/// A small motion that a template can carry (a balloon rising, an effect fading). The runtime
/// steps it every frame after the per-frame handlers; each object gets its own copy.
/// </summary>
public abstract class ObjectAnimation
{
    public abstract ObjectAnimation Copy();

    public abstract void Step(SceneObject obj, FrameTime time);
}
