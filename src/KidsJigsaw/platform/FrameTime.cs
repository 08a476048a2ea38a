namespace KidsJigsaw.Platform;

/// <summary>The clock of one frame: how long the last frame took and the time since start-up, in seconds.</summary>
public readonly record struct FrameTime(float DeltaTime, double SinceStartup)
{
    public float SinceStartupSingle => (float)SinceStartup;
}
