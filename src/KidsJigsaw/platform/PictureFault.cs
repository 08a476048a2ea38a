namespace KidsJigsaw.Platform;

/// <summary>Why a picture could not be made: the file it comes from (relative to the assets folder, or the picture's key) and the reason in plain words.</summary>
public sealed record PictureFault(string File, string Reason)
{
    public override string ToString() => $"{File}: {Reason}";
}
