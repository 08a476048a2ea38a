using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>Pictures of the advert poster that are made in code.</summary>
public static class AdvertArt
{
    public const string RainbowArchKey = "advert/rainbow-arch";

    /// <summary>The whole rainbow arch at the art's own scale: the quarter arc and its mirror image in one picture.</summary>
    public static string RainbowArch(GameAssets assets)
    {
        var rainbow = MenuPictures.Art(assets, "ui/rainbow");
        return MenuPictures.Register(assets, RainbowArchKey, () =>
        {
            var quarter = ArtEdits.RainbowQuarter(rainbow.Image);
            // The halves overlap by a pixel, so no gap shows between them.
            var c = new Canvas(quarter.Width * 2 - 2, quarter.Height);
            var size = new Vector2(quarter.Width, quarter.Height);
            c.DrawImage(quarter, new Vector2(quarter.Width / 2f, quarter.Height / 2f), size);
            c.DrawImage(ArtEdits.Mirrored(quarter), new Vector2(c.Width - quarter.Width / 2f, quarter.Height / 2f), size);
            return c.Image;
        });
    }
}
