using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;

namespace KidsJigsaw.WindowTests;

/// <summary>The game's own scene descriptions and pictures, read by the tests to know where things belong and how they look.</summary>
public static class SceneBook
{
    private static readonly Lazy<(GameAssets Assets, SceneList Scenes)> Game = new(() =>
    {
        var assets = GameContent.LoadAssets();
        return (assets, GameContent.BuildSceneList(assets));
    });

    public static GameAssets Assets => Game.Value.Assets;

    private static readonly Dictionary<int, SceneDescription> Described = new();

    /// <summary>The scene's description; describing it also registers the pictures it makes.</summary>
    public static SceneDescription Describe(int buildIndex)
    {
        lock (Described)
        {
            if (!Described.TryGetValue(buildIndex, out var scene))
                Described[buildIndex] = scene = Game.Value.Scenes.Describe(buildIndex);
            return scene;
        }
    }

    /// <summary>Where the piece on the object of that name belongs: its place's position in the scene.</summary>
    public static Vector3 PlaceOf(SceneDescription scene, string pieceObject)
    {
        var piece = scene.Objects.Single(o => o.Name == pieceObject);
        var place = piece.Behaviours.SelectMany(b => b.Settings)
            .Where(s => s.Key == "targetPosition").Select(s => s.Value).OfType<RefSetting>().Single();
        return scene.Objects.Single(o => o.Name == place.Name).Position;
    }

    /// <summary>The colour a picture shows at a point (0..1 across, 0..1 down) as the window draws it with its tint; none where it is see-through.</summary>
    public static Rgba? ColourAt(string pictureKey, byte[] tint, float u = 0.5f, float v = 0.5f)
    {
        if (!Assets.TryGetPicture(pictureKey, out var picture)) return null;
        var image = picture.Image;
        var c = image[Math.Clamp((int)(u * image.Width), 0, image.Width - 1), Math.Clamp((int)(v * image.Height), 0, image.Height - 1)];
        if (c.A < 250 || tint[3] < 250) return null;
        return new Rgba((byte)(c.R * tint[0] / 255), (byte)(c.G * tint[1] / 255), (byte)(c.B * tint[2] / 255));
    }
}
