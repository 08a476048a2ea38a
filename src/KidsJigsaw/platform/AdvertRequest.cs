namespace KidsJigsaw.Platform;

/// <summary>What a load asks for; the game only ever asks for the default.</summary>
public sealed class AdvertRequest
{
    public static AdvertRequest Default() => new();
}
