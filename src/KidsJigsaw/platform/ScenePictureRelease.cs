namespace KidsJigsaw.Platform;

/// <summary>What a scene change gives back: the pixels of pictures that only the scene that was left used.</summary>
internal static class ScenePictureRelease
{
    public static void Between(PreparedScene? left, PreparedScene next)
    {
        if (left is null) return;
        // Made again if they are needed later.
        foreach (var picture in left.Pictures.Except(next.Pictures)) picture.Release();
    }
}
