/*
 * Takes a snapshot of a running game as plain values that can be written as JSON. Of reads the
 * runtime once, and its ToList calls run the queries at that moment, so the result keeps no live
 * scene objects.
 */
using System.Text.Json;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Desktop;

/// <summary>What the window tests read of a running game: the scene, the camera and every object.</summary>
public sealed record WindowState(
    int BuildIndex, string Scene, float WindowWidth, float WindowHeight,
    float CameraX, float CameraY, float CameraZ, float CameraHalfHeight,
    string? HeldObject, bool AdvertShowing, bool AdvertCloseVisible, IReadOnlyList<WindowState.Item> Objects)
{
    /// <summary>
    /// Tint holds R, G, B, A in that order; System.Text.Json writes a byte array as one base64
    /// string, not as a list of numbers.
    /// </summary>
    public sealed record Item(
        string Name, bool Shown, float X, float Y, float Z, float Width, float Height, float ScaleX, float ScaleY,
        int DrawOrder, string? Picture, IReadOnlyList<string> Classes, byte[] Tint);

    public static readonly JsonSerializerOptions Json = new() { WriteIndented = false };

    public static WindowState Of(GameRuntime runtime, bool advertShowing = false, bool advertCloseVisible = false)
    {
        var c = runtime.Camera;
        // Arguments go by position and many neighbours are floats, so a swapped pair would still
        // compile.
        return new WindowState(
            runtime.CurrentBuildIndex, runtime.CurrentSceneName, c.WindowSize.X, c.WindowSize.Y,
            c.Position.X, c.Position.Y, c.Position.Z, c.HalfHeight, runtime.HeldObject?.Name, advertShowing, advertCloseVisible,
            runtime.Objects.Select(o => new Item(
                o.Name, o.IsShown, o.Position.X, o.Position.Y, o.Position.Z, o.Size.X, o.Size.Y, o.Scale.X, o.Scale.Y,
                o.DrawOrder, o.Picture?.Key, o.Behaviours.Select(b => b.ClassName).ToList(), new[] { o.Tint.R, o.Tint.G, o.Tint.B, o.Tint.A })).ToList());
    }
}
