namespace KidsJigsaw.Platform;

public sealed class AdLoadError
{
    public AdLoadError(string? message) => Message = message;

    /// <summary>The SDK's text for the error; may be none.</summary>
    public string? Message { get; }

    public override string ToString() => Message ?? "";
}
