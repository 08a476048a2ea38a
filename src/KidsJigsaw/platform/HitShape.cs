using System.Numerics;

namespace KidsJigsaw.Platform;

/// <summary>The area of an object that takes pointer presses, centred on the object and scaled with it.</summary>
public abstract record HitShape
{
    public abstract bool Contains(SceneObject obj, Vector2 world);

    protected static Vector2 Local(SceneObject obj, Vector2 world) =>
        world - new Vector2(obj.Position.X, obj.Position.Y);
}

/// <summary>A rectangle of the given size (world units, before scaling).</summary>
public sealed record RectangleHit(Vector2 Size) : HitShape
{
    public override bool Contains(SceneObject obj, Vector2 world)
    {
        var local = Local(obj, world);
        var half = Size * new Vector2(MathF.Abs(obj.Scale.X), MathF.Abs(obj.Scale.Y)) / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }
}

/// <summary>A circle of the given radius (world units, scaled by the larger of x and y).</summary>
public sealed record CircleHit(float Radius) : HitShape
{
    public override bool Contains(SceneObject obj, Vector2 world)
    {
        var r = Radius * MathF.Max(MathF.Abs(obj.Scale.X), MathF.Abs(obj.Scale.Y));
        return Local(obj, world).LengthSquared() <= r * r;
    }
}

/// <summary>The opaque pixels of the object's own picture, as it is drawn.</summary>
public sealed record PictureHit(byte AlphaThreshold = 128) : HitShape
{
    public override bool Contains(SceneObject obj, Vector2 world)
    {
        if (obj.Picture is null) return false;
        var drawn = obj.Size * new Vector2(obj.Scale.X, obj.Scale.Y);
        if (drawn.X == 0 || drawn.Y == 0) return false;
        var local = Local(obj, world);
        // Picture rows run top-down, world y runs up.
        var u = local.X / drawn.X + 0.5f;
        var v = 0.5f - local.Y / drawn.Y;
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return false;
        // A picture that cannot be made takes no presses.
        if (!obj.Picture.TryGetImage(out var image)) return false;
        var px = Math.Clamp((int)(u * image.Width), 0, image.Width - 1);
        var py = Math.Clamp((int)(v * image.Height), 0, image.Height - 1);
        return image.AlphaAt(px, py) >= AlphaThreshold;
    }
}
