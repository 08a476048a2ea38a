namespace KidsJigsaw.Platform;

/// <summary>The pictures a scene description names, before the scene is checked or loaded: what to prepare while the window opens.</summary>
public static class ScenePictureKeys
{
    public static IReadOnlyList<Picture> PicturesOf(SceneDescription scene, GameAssets assets) =>
        scene.Objects.Concat(scene.Templates)
            .Select(o => o.Picture is { } key && assets.TryGetPicture(key, out var picture) ? picture : null)
            .OfType<Picture>().Distinct().ToArray();
}
