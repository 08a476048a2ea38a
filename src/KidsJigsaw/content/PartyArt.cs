using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>Pictures every puzzle shares: the home badge and a second balloon colour.</summary>
public static class PartyArt
{
    public const string HomeBadge = "boards/home-badge";
    public const string RedBalloon = "ui/balloon";
    public const string BlueBalloon = "boards/balloon-blue";
    public const string Star = "ui/glowing-star";
    public const string Pop = "ui/collision";

    /// <summary>Registers the shared pictures made in memory, once per set of assets.</summary>
    public static void Register(GameAssets assets)
    {
        if (!assets.Has(HomeBadge) && assets.TryGetPicture("ui/house", out var house))
            assets.Add(new Picture(HomeBadge, () => PaintHomeBadge(house.Image, 168)));
        if (!assets.Has(BlueBalloon) && assets.TryGetPicture(RedBalloon, out var balloon))
            assets.Add(new Picture(BlueBalloon, () => Recolour(balloon.Image, 212)));
    }

    /// <summary>The house on a round sky-blue badge with a white rim: big and friendly for small fingers.</summary>
    public static RgbaImage PaintHomeBadge(RgbaImage house, int size)
    {
        var canvas = new Canvas(size, size);
        var c = size / 2f;
        canvas.Circle(c, c + size * 0.03f, size * 0.47f, new Rgba(20, 40, 80), 0.25f);
        canvas.Circle(c, c, size * 0.46f, Rgba.White);
        for (var k = 0; k < 12; k++)
        {
            var t = k / 11f;
            canvas.Circle(c, c - size * 0.02f * t, size * (0.41f - 0.05f * t), Canvas.Mix(new Rgba(60, 150, 240), new Rgba(120, 200, 255), t));
        }
        var h = size * 0.58f;
        canvas.DrawImage(house, new Vector2(c, c - size * 0.01f), new Vector2(h));
        return canvas.Image;
    }

    /// <summary>Gives a balloon another colour: every pixel but the blue string takes the new hue.</summary>
    public static RgbaImage Recolour(RgbaImage balloon, float hue)
    {
        var image = new RgbaImage(balloon.Width, balloon.Height, (byte[])balloon.Pixels.Clone());
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var p = image[x, y];
                if (p.A == 0) continue;
                var (h, s, v) = Colours.ToHsv(p);
                if (h is > 180 and < 250 && s > 0.4f) continue;
                image[x, y] = Colours.FromHsv(hue, s, v, p.A);
            }
        return image;
    }
}
