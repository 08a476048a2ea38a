namespace KidsJigsaw.Platform;

/// <summary>Yielded by a routine to wait that many seconds of frame time; <c>null</c> waits one frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
