namespace KidsJigsaw.Platform;

public interface IRandomSource
{
    /// <summary>A uniform random float between the two bounds, in either order.</summary>
    float Range(float first, float second);
}
