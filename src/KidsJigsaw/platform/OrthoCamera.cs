using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>
/// The main camera: orthographic, looking along +z from <see cref="Position"/>, showing
/// <see cref="HalfHeight"/> world units above and below its centre on a virtual screen of
/// <see cref="VirtualSize"/> pixels. The virtual screen is fitted into the window with bars
/// (the aspect is kept) and the pointer maps through the same transform.
/// </summary>
public sealed class OrthoCamera
{
    public static readonly Vector2 DefaultVirtualSize = new(1280, 720);

    public Vector3 Position { get; set; } = new(0, 0, -10);
    public float HalfHeight { get; set; } = 3f;
    public Vector2 VirtualSize { get; set; } = DefaultVirtualSize;
    public Vector2 WindowSize { get; set; } = DefaultVirtualSize;

    /// <summary>Virtual pixels per world unit.</summary>
    public float PixelsPerUnit => VirtualSize.Y / (2 * HalfHeight);

    /// <summary>Window pixels per virtual pixel.</summary>
    public float WindowScale => MathF.Min(WindowSize.X / VirtualSize.X, WindowSize.Y / VirtualSize.Y);

    /// <summary>The virtual screen's rectangle in the window: top-left corner and size, in window pixels.</summary>
    public (Vector2 TopLeft, Vector2 Size) Viewport
    {
        get
        {
            var size = VirtualSize * WindowScale;
            return ((WindowSize - size) / 2, size);
        }
    }

    public float HalfWidth => HalfHeight * VirtualSize.X / VirtualSize.Y;

    /// <summary>World point to window pixels (y down); z is the depth from the camera.</summary>
    public Vector3 WorldToWindow(Vector3 world)
    {
        var (topLeft, size) = Viewport;
        var k = PixelsPerUnit * WindowScale;
        return new Vector3(
            topLeft.X + size.X / 2 + (world.X - Position.X) * k,
            topLeft.Y + size.Y / 2 - (world.Y - Position.Y) * k,
            world.Z - Position.Z);
    }

    /// <summary>Window pixels at a depth from the camera back to a world point.</summary>
    public Vector3 WindowToWorld(Vector3 screen)
    {
        var (topLeft, size) = Viewport;
        var k = PixelsPerUnit * WindowScale;
        return new Vector3(
            Position.X + (screen.X - topLeft.X - size.X / 2) / k,
            Position.Y - (screen.Y - topLeft.Y - size.Y / 2) / k,
            Position.Z + screen.Z);
    }

    /// <summary>World units to window pixels.</summary>
    public float WorldToWindowLength(float world) => world * PixelsPerUnit * WindowScale;
}
