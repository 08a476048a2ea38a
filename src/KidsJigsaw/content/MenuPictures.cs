using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// The pictures of the menu scenes that are made in code. Each is registered once under its key and
/// painted the first time it is drawn; the art it uses must be among the assets when it is registered.
/// </summary>
public static class MenuPictures
{
    public const string SkyKey = "menu/sky";
    public const string NoNetworkKey = "menu/no-network";

    /// <summary>The sky behind every menu scene: a soft gradient, a few clouds and green hills at the foot.</summary>
    public static string Sky(GameAssets assets) => Register(assets, SkyKey, () =>
    {
        // Nothing sharp in it, so half the screen's pixels are plenty.
        var c = new Canvas(960, 540);
        c.VerticalGradient(MenuStyle.SkyTop, MenuStyle.SkyBottom, 0, c.Height);
        // Clouds are painted solid on a layer of their own and laid on at once, so their puffs do not show seams.
        var clouds = new Canvas(c.Width, c.Height);
        foreach (var (x, y, s) in new[] { (120f, 95f, 1f), (430f, 60f, 0.7f), (720f, 120f, 0.9f), (880f, 40f, 0.6f), (280f, 250f, 0.55f), (820f, 300f, 0.5f) })
            Cloud(clouds, new Vector2(x, y), s);
        c.DrawImage(clouds.Image, new Vector2(c.Width, c.Height) / 2, new Vector2(c.Width, c.Height), tint: MenuStyle.Cloud);
        var hill = ShapeEdge.Soft(3);
        c.Oval(230, 610, 420, 110, MenuStyle.HillBack, edge: hill);
        c.Oval(820, 625, 460, 120, MenuStyle.HillBack, edge: hill);
        c.Oval(520, 640, 620, 120, MenuStyle.HillFront, edge: hill);
        return c.Image;
    });

    /// <summary>A button: the art's icon on a white card <paramref name="units"/> world units square.</summary>
    public static string Button(GameAssets assets, string icon, float units)
    {
        var art = Art(assets, icon);
        return OnCard(assets, $"menu/button/{Leaf(icon)}", units, (c, centre, face) => c.DrawImage(art.Image, centre, face * 0.76f));
    }

    /// <summary>A card with nothing on it, for a picture that lies on its face as an object of its own.</summary>
    public static string BlankCard(GameAssets assets, float units) => OnCard(assets, "menu/card", units, (_, _, _) => { });

    /// <summary>The page number in the art's keycap digits; 11 is two ones side by side.</summary>
    public static string PageNumber(GameAssets assets, int page)
    {
        var digits = page <= 10 ? new[] { Art(assets, $"ui/keycap-{page}") } : page.ToString().Select(d => Art(assets, $"ui/keycap-{d}")).ToArray();
        var cap = MenuStyle.Density * 3 / 4;
        return Register(assets, $"menu/page/{page}", () =>
        {
            // Two keycaps stand a little closer than their art's margins would set them.
            var step = cap * 0.88f;
            var c = new Canvas((int)MathF.Ceiling(cap + step * (digits.Length - 1)), cap + cap / 8);
            Vector2 Centre(int i) => new(cap / 2f + step * i, cap / 2f);
            for (var i = 0; i < digits.Length; i++)
                c.RoundedBox(Centre(i) + new Vector2(0, cap * 0.06f), new Vector2(cap * 0.84f), cap * 0.2f, MenuStyle.Shadow, edge: ShapeEdge.Soft(cap * 0.06f));
            for (var i = 0; i < digits.Length; i++)
                c.DrawImage(digits[i].Image, Centre(i), new Vector2(cap));
            return c.Image;
        });
    }

    /// <summary>Size of <see cref="PageNumber"/>'s picture in world units for a keycap <paramref name="units"/> high.</summary>
    public static Vector2 PageNumberSize(int page, float units) =>
        new(units * (1 + 0.88f * (page <= 10 ? 0 : page.ToString().Length - 1)), units * 9 / 8);

    /// <summary>
    /// What a parent reads as "no network": the wireless sign crossed out on a white card, over a veil
    /// that dims the whole screen.
    /// </summary>
    public static string NoNetwork(GameAssets assets)
    {
        var wireless = Art(assets, "ui/wireless");
        var prohibited = Art(assets, "ui/prohibited");
        return Register(assets, NoNetworkKey, () =>
        {
            var c = new Canvas(1280, 720);
            c.Clear(MenuStyle.Veil);
            var (centre, _) = MenuCard.Paint(c, new Vector2(640, 360), new Vector2(540, 440));
            c.DrawImage(wireless.Image, centre, new Vector2(230));
            c.DrawImage(ArtEdits.KeepColouredParts(prohibited.Image), centre, new Vector2(330));
            return c.Image;
        });
    }

    /// <summary>A picture of the assets, by key; refused here rather than when it is first drawn.</summary>
    public static Picture Art(GameAssets assets, string key) =>
        assets.TryGetPicture(key, out var picture)
            ? picture
            : throw new InvalidOperationException($"the menus need the picture '{key}', which is not among the game's assets");

    /// <summary>
    /// Paints with a picture's pixels and gives them back afterwards if they were not in memory before:
    /// a puzzle's subject is needed only while its thumbnail is painted.
    /// </summary>
    public static RgbaImage PaintWith(Picture picture, Func<RgbaImage, RgbaImage> paint)
    {
        var wasLoaded = picture.IsLoaded;
        try
        {
            return paint(picture.Image);
        }
        finally
        {
            if (!wasLoaded) picture.Release();
        }
    }

    /// <summary>Registers a picture painted on first use, once per key.</summary>
    public static string Register(GameAssets assets, string key, Func<RgbaImage> paint, bool keepOnceMade = false)
    {
        if (!assets.Has(key)) assets.Add(new Picture(key, paint) { KeepOnceMade = keepOnceMade });
        return key;
    }

    // A white card <paramref name="units"/> square with something painted on its face (centre and size in pixels).
    private static string OnCard(GameAssets assets, string key, float units, Action<Canvas, Vector2, Vector2> paintFace)
    {
        var (w, h) = MenuStyle.PixelsFor(new Vector2(units));
        return Register(assets, $"{key}-{w}", () =>
        {
            var c = new Canvas(w, h);
            var (centre, face) = MenuCard.Paint(c);
            paintFace(c, centre, face);
            return c.Image;
        });
    }

    private static void Cloud(Canvas c, Vector2 at, float scale)
    {
        var edge = ShapeEdge.Soft(2);
        foreach (var (dx, dy, r) in new[] { (-48f, 8f, 30f), (-14f, -10f, 40f), (26f, -4f, 34f), (56f, 10f, 24f) })
        {
            var (centre, radii) = (at + new Vector2(dx, dy) * scale, new Vector2(r * 1.25f, r) * scale);
            c.Oval(centre.X, centre.Y, radii.X, radii.Y, Rgba.White, edge: edge);
        }
        c.RoundedBox(at + new Vector2(4, 18) * scale, new Vector2(150, 30) * scale, 15 * scale, Rgba.White, edge: edge);
    }

    private static string Leaf(string key) => key[(key.LastIndexOf('/') + 1)..];
}
