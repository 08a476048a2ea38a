namespace KidsJigsaw.Tests.Platform;

/// <summary>A fact about the Unix machine device: reported as skipped on Windows, not passed unchecked.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "needs a Unix shell script as the link opener";
    }
}
