using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// The title scene's picture, made from the art without a word in it: a rainbow arching over three
/// jigsaw pieces, with bunches of balloons and a few stars.
/// </summary>
public static class TitleArt
{
    public const string Key = "menu/title";

    /// <summary>Drawn this many world units wide and high.</summary>
    public static readonly Vector2 Size = new(6.2f, 2.1f);

    public static string Picture(GameAssets assets)
    {
        var rainbow = MenuPictures.Art(assets, "ui/rainbow");
        var piece = MenuPictures.Art(assets, "ui/puzzle-piece");
        var balloon = MenuPictures.Art(assets, "ui/balloon");
        var star = MenuPictures.Art(assets, "ui/glowing-star");
        var sparkles = MenuPictures.Art(assets, "ui/sparkles");
        return MenuPictures.Register(assets, Key, () =>
        {
            var (w, h) = MenuStyle.PixelsFor(Size);
            var c = new Canvas(w, h);
            var mid = w / 2f;

            // The rainbow art is a quarter arc; it and its mirror image, set edge to edge, make the whole arch.
            var quarter = ArtEdits.RainbowQuarter(rainbow.Image);
            var arcH = h * 0.9f;
            var arc = new Vector2(arcH * quarter.Width / quarter.Height, arcH);
            var arcY = h - arcH / 2;
            var overlap = 1.5f;
            c.DrawImage(quarter, new Vector2(mid - arc.X / 2 + overlap, arcY), arc);
            c.DrawImage(ArtEdits.Mirrored(quarter), new Vector2(mid + arc.X / 2 - overlap, arcY), arc);

            var p = h * 0.5f;
            c.DrawImage(ArtEdits.HueShift(piece.Image, 200), new Vector2(mid - p * 0.9f, h - p * 0.5f), new Vector2(p), -16);
            c.DrawImage(ArtEdits.HueShift(piece.Image, 110), new Vector2(mid + p * 0.9f, h - p * 0.5f), new Vector2(p), 14);
            c.DrawImage(piece.Image, new Vector2(mid, h - p * 0.62f), new Vector2(p * 1.1f), 4);

            var b = h * 0.5f;
            foreach (var side in new[] { -1, 1 })
            {
                var x = mid + side * w * 0.37f;
                c.DrawImage(ArtEdits.HueShift(balloon.Image, side < 0 ? 215 : 280), new Vector2(x - side * b * 0.42f, h * 0.38f), new Vector2(b * 0.9f), side * -12);
                c.DrawImage(ArtEdits.HueShift(balloon.Image, side < 0 ? 120 : 165), new Vector2(x + side * b * 0.42f, h * 0.36f), new Vector2(b * 0.92f), side * 10);
                c.DrawImage(balloon.Image, new Vector2(x, h * 0.52f), new Vector2(b), side * 2);
            }

            c.DrawImage(star.Image, new Vector2(mid - arc.X * 1.08f, h * 0.8f), new Vector2(h * 0.24f), -10);
            c.DrawImage(sparkles.Image, new Vector2(mid + arc.X * 1.08f, h * 0.8f), new Vector2(h * 0.26f));
            return c.Image;
        });
    }
}
