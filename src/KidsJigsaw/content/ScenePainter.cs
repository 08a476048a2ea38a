/*
 * Builds a picture by choosing a backdrop from the subject's slug or category, painting it, and
 * laying the subject's picture over the middle. Paint is the full path; PaintBackdrop does the
 * first half alone and hands over to one method per Scenery value. Those methods share one canvas
 * and one seeded Random, and are built from small helpers such as Clouds, Hills and Bunting. Later
 * strokes cover earlier ones and each draw moves the random sequence on, so the order of calls
 * decides both what is hidden and where things land. Positions are shares of the canvas and most
 * sizes are multiples of U.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// Paints a subject on a bright backdrop that suits it (a meadow, the sea, a kitchen table...), so
/// that every part of the picture has something to see once it is cut into pieces.
/// </summary>
public static class ScenePainter
{
    /// <summary>
    /// Exceptions that win over the subject's category. Keys are matched by exact case, and a slug
    /// that is not listed is no error: SceneryOf then goes by category.
    /// </summary>
    private static readonly Dictionary<string, Scenery> SceneryBySlug = new(StringComparer.Ordinal)
    {
        ["tropical-fish"] = Scenery.Sea, ["spouting-whale"] = Scenery.Sea, ["octopus"] = Scenery.Sea,
        ["turtle"] = Scenery.Sea, ["sailboat"] = Scenery.Harbour, ["duck"] = Scenery.Harbour,
        ["airplane"] = Scenery.Sky, ["helicopter"] = Scenery.Sky, ["kite"] = Scenery.Sky,
        ["butterfly"] = Scenery.Sky, ["honeybee"] = Scenery.Sky, ["parrot"] = Scenery.Sky, ["sun"] = Scenery.Sky,
        ["rocket"] = Scenery.Night, ["crescent-moon"] = Scenery.Night, ["owl"] = Scenery.Night,
        ["snowman"] = Scenery.Snow, ["penguin"] = Scenery.Snow,
        ["cactus"] = Scenery.Desert, ["camel"] = Scenery.Desert,
    };

    /// <summary>
    /// The slug is tried first, then the category, and whatever is left stands in a meadow. So
    /// "sailboat" gets the harbour even if its category is "vehicle", while a vehicle with no entry
    /// of its own gets the road.
    /// </summary>
    public static Scenery SceneryOf(Subject subject) =>
        SceneryBySlug.TryGetValue(subject.Slug, out var s) ? s : subject.Category switch
        {
            "vehicle" => Scenery.Road,
            "fruit" or "food" => Scenery.Kitchen,
            "toy" => Scenery.Playroom,
            _ => Scenery.Meadow,
        };

    /// <summary>The subject on its backdrop, <paramref name="width"/> by <paramref name="height"/> pixels, opaque.</summary>
    public static RgbaImage Paint(Subject subject, RgbaImage picture, int width, int height)
    {
        var canvas = new Canvas(width, height);
        PaintBackdrop(subject, canvas);
        var scenery = SceneryOf(subject);
        // Measured on the shorter side, so the picture fits whichever way the canvas is longer: on
        // a 208 by 208 thumbnail it is about 154 pixels a side.
        var size = MathF.Min(width, height) * 0.74f;
        var cx = width / 2f;
        // On scenes with ground the subject sits a little below the middle, so that it seems to
        // stand rather than float.
        var cy = height * (HasGround(scenery) ? 0.53f : 0.5f);
        // The shadow must be painted before the picture. It lies within the lower part of the
        // picture's own square, so it shows only where the picture is see-through.
        if (HasGround(scenery))
            canvas.Oval(cx, cy + size * 0.4f, size * 0.32f, size * 0.06f, new Rgba(40, 60, 40), 0.22f);
        canvas.DrawImage(picture, new Vector2(cx, cy), new Vector2(size));
        return canvas.Image;
    }

    /// <summary>
    /// Names the exceptions, so a new Scenery value counts as having ground unless it is added
    /// here. Harbour counts too: its subjects get the lower place and the shadow.
    /// </summary>
    private static bool HasGround(Scenery s) => s is not (Scenery.Sky or Scenery.Night or Scenery.Sea);

    public static void PaintBackdrop(Subject subject, Canvas c)
    {
        // Seeding from the subject's number gives the same backdrop each time the subject is
        // painted. As positions are shares of the canvas, a thumbnail and a larger square picture
        // also show the same arrangement. Adding or removing a draw shifts all that is drawn by
        // chance after it.
        var random = new Random(subject.Number * 7919);
        // There is no default case: a Scenery value without a line here would leave the canvas
        // unpainted, so a new kind needs its own case.
        switch (SceneryOf(subject))
        {
            case Scenery.Meadow: Meadow(c, random); break;
            case Scenery.Sky: Sky(c, random); break;
            case Scenery.Night: Night(c, random); break;
            case Scenery.Sea: Sea(c, random); break;
            case Scenery.Harbour: Harbour(c, random); break;
            case Scenery.Snow: Snow(c, random); break;
            case Scenery.Desert: Desert(c, random); break;
            case Scenery.Road: Road(c, random); break;
            case Scenery.Kitchen: Kitchen(c, subject, random); break;
            case Scenery.Playroom: Playroom(c, subject, random); break;
        }
    }

    /// <summary>
    /// The unit for sizes: a hundredth of the shorter side, 2.08 pixels on a 208-pixel square and
    /// 7.2 on 1280 by 720. Using it both ways keeps round things round on a wide canvas.
    /// </summary>
    private static float U(Canvas c) => MathF.Min(c.Width, c.Height) / 100f;

    private static void Sun(Canvas c, float x, float y, float r)
    {
        c.Glow(x, y, r, r * 0.9f, new Rgba(255, 236, 140), 0.6f);
        c.Circle(x, y, r, new Rgba(255, 214, 64));
        c.Circle(x - r * 0.25f, y - r * 0.25f, r * 0.55f, new Rgba(255, 232, 120), 0.7f);
    }

    /// <summary>
    /// A flat oval with three puffs of unequal size on it, about 2.2 times s wide. The y given is
    /// near the middle of the cloud, not its base.
    /// </summary>
    private static void Cloud(Canvas c, float x, float y, float s, float opacity = 1)
    {
        var white = new Rgba(255, 255, 255);
        c.Oval(x, y + s * 0.1f, s * 1.1f, s * 0.42f, white, opacity);
        c.Circle(x - s * 0.45f, y, s * 0.42f, white, opacity);
        c.Circle(x + s * 0.05f, y - s * 0.22f, s * 0.55f, white, opacity);
        c.Circle(x + s * 0.55f, y + s * 0.02f, s * 0.38f, white, opacity);
    }

    private static void Clouds(Canvas c, Random random, int count, float top, float bottom)
    {
        var u = U(c);
        for (var i = 0; i < count; i++)
        {
            // Each cloud keeps to the middle part of its own column, so clouds spread out instead
            // of bunching. With four, the first has its centre between 0.05 and 0.2 of the width
            // and the last between 0.8 and 0.95.
            var x = (i + 0.2f + 0.6f * random.NextSingle()) / count * c.Width;
            var y = c.Height * (top + (bottom - top) * random.NextSingle());
            Cloud(c, x, y, u * (7 + 5 * random.NextSingle()), 0.95f);
        }
    }

    private static void Birds(Canvas c, Random random, int count, float top, float bottom)
    {
        var u = U(c);
        var ink = new Rgba(70, 80, 110);
        for (var i = 0; i < count; i++)
        {
            var x = c.Width * (0.1f + 0.8f * random.NextSingle());
            var y = c.Height * (top + (bottom - top) * random.NextSingle());
            var s = u * (1.6f + 1.2f * random.NextSingle());
            // The points run along the top of the wings from left tip to right tip, then back
            // along the underside. Keep them in that order, or the outline crosses itself.
            c.Polygon(new[]
            {
                (x - s, y), (x - s * 0.5f, y - s * 0.5f), (x, y - s * 0.05f), (x + s * 0.5f, y - s * 0.5f),
                (x + s, y), (x + s * 0.5f, y - s * 0.28f), (x, y + s * 0.2f), (x - s * 0.5f, y - s * 0.28f),
            }, ink, 0.8f);
        }
    }

    /// <summary>
    /// Two back hills, then one wide front hill over them. The back crests rise 0.03 to 0.04 of the
    /// height above the horizon and the front one lies 0.12 below it: for 0.55 that is about 0.51
    /// and 0.67.
    /// </summary>
    private static void Hills(Canvas c, Random random, Rgba back, Rgba front, float horizon)
    {
        var w = c.Width;
        var h = c.Height;
        c.Oval(w * (0.1f + 0.2f * random.NextSingle()), h * (horizon + 0.28f), w * 0.55f, h * 0.32f, back);
        c.Oval(w * (0.75f + 0.2f * random.NextSingle()), h * (horizon + 0.3f), w * 0.6f, h * 0.33f, back);
        c.Oval(w * 0.5f, h * (horizon + 0.62f), w * 0.9f, h * 0.5f, front);
    }

    private static void Flowers(Canvas c, Random random, float top, int count)
    {
        var u = U(c);
        var petals = new[] { new Rgba(255, 120, 160), new Rgba(255, 220, 80), new Rgba(255, 255, 255), new Rgba(180, 140, 255) };
        for (var i = 0; i < count; i++)
        {
            var x = c.Width * random.NextSingle();
            var y = c.Height * (top + (1 - top) * random.NextSingle());
            var r = u * (1.2f + random.NextSingle());
            var col = petals[random.Next(petals.Length)];
            for (var k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart, large enough to overlap their neighbours; the
                // yellow middle goes on last to cover where they meet.
                var a = k * MathF.PI * 2 / 5;
                c.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f, col);
            }
            c.Circle(x, y, r * 0.6f, new Rgba(255, 190, 40));
        }
    }

    private static void Meadow(Canvas c, Random random)
    {
        // The sky stops at 0.7 of the height, and the hills cover what lies below. Moving the
        // horizon down or shrinking the hills could leave a bare strip.
        c.VerticalGradient(new Rgba(110, 196, 255), new Rgba(214, 240, 255), 0, (int)(c.Height * 0.7f));
        Sun(c, c.Width * 0.86f, c.Height * 0.14f, U(c) * 8);
        Clouds(c, random, 4, 0.06f, 0.34f);
        Birds(c, random, 3, 0.12f, 0.4f);
        Hills(c, random, new Rgba(150, 222, 110), new Rgba(96, 196, 86), 0.55f);
        Flowers(c, random, 0.7f, 14);
    }

    private static void Sky(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(88, 182, 255), new Rgba(200, 236, 255), 0, c.Height);
        var u = U(c);
        // A rainbow low in one corner.
        var bands = new[] { new Rgba(255, 99, 99), new Rgba(255, 170, 70), new Rgba(255, 230, 90), new Rgba(110, 210, 110), new Rgba(90, 170, 255), new Rgba(170, 120, 230) };
        // Bands run from the outside in, each 4 units wide and starting where the last one ended:
        // red spans 36 to 40 units, violet 16 to 20. The centre is just below the canvas, so only
        // an arch shows.
        for (var i = 0; i < bands.Length; i++)
            c.Ring(c.Width * 0.08f, c.Height * 1.02f, u * (40 - 4 * i - 4), u * (40 - 4 * i), bands[i], 0.75f);
        Sun(c, c.Width * 0.84f, c.Height * 0.16f, u * 8);
        Clouds(c, random, 5, 0.08f, 0.9f);
        Birds(c, random, 3, 0.1f, 0.6f);
    }

    private static void Night(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(34, 44, 112), new Rgba(92, 72, 160), 0, c.Height);
        var u = U(c);
        for (var i = 0; i < 60; i++)
        {
            var x = c.Width * random.NextSingle();
            var y = c.Height * random.NextSingle();
            var r = u * (0.4f + 0.8f * random.NextSingle());
            c.Glow(x, y, r, r * 2, new Rgba(255, 250, 200), 0.9f);
        }
        c.Circle(c.Width * 0.15f, c.Height * 0.8f, u * 9, new Rgba(255, 170, 120), 0.9f);
        c.Circle(c.Width * 0.13f, c.Height * 0.78f, u * 3, new Rgba(230, 140, 100), 0.9f);
        c.Ring(c.Width * 0.15f, c.Height * 0.8f, u * 11, u * 12.5f, new Rgba(255, 220, 160), 0.8f);
    }

    private static void Bubbles(Canvas c, Random random, int count)
    {
        var u = U(c);
        for (var i = 0; i < count; i++)
        {
            var x = c.Width * random.NextSingle();
            // Centres stay in the upper 85 percent, above the sand, which is painted afterwards
            // and covers any rim that reaches it.
            var y = c.Height * random.NextSingle() * 0.85f;
            var r = u * (1 + 2.2f * random.NextSingle());
            c.Ring(x, y, r * 0.78f, r, new Rgba(255, 255, 255), 0.8f);
            c.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, new Rgba(255, 255, 255), 0.9f);
        }
    }

    private static void Sea(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(90, 205, 250), new Rgba(20, 120, 200), 0, c.Height);
        var u = U(c);
        Bubbles(c, random, 16);
        c.Oval(c.Width * 0.3f, c.Height * 1.05f, c.Width * 0.6f, c.Height * 0.16f, new Rgba(250, 218, 140));
        c.Oval(c.Width * 0.85f, c.Height * 1.06f, c.Width * 0.45f, c.Height * 0.14f, new Rgba(242, 204, 120));
        for (var i = 0; i < 5; i++)
        {
            var x = c.Width * (0.06f + 0.22f * i + 0.05f * random.NextSingle());
            var tall = c.Height * (0.12f + 0.1f * random.NextSingle());
            // Centre and half-height are both taken from tall, so the weed stands on the bottom
            // edge. The second frond does the same at two thirds of the height.
            c.Oval(x, c.Height - tall / 2, u * 2.2f, tall / 2, new Rgba(60, 180, 90));
            c.Oval(x + u * 3, c.Height - tall / 3, u * 1.8f, tall / 3, new Rgba(80, 200, 100));
        }
    }

    private static void Waves(Canvas c, float top)
    {
        var u = U(c);
        c.VerticalGradient(new Rgba(70, 170, 240), new Rgba(30, 110, 200), (int)(c.Height * top), c.Height);
        for (var row = 0; row < 4; row++)
        {
            var y = c.Height * (top + 0.06f + row * 0.1f);
            // Rows start off the left edge and each is shifted 3 units from the one above, so the
            // rings do not line up in columns.
            for (var x = -u * 4 + row * u * 3; x < c.Width + u * 6; x += u * 12)
                c.Ring(x, y, u * 2.6f, u * 3.6f, new Rgba(255, 255, 255), 0.55f);
        }
    }

    private static void Harbour(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(110, 196, 255), new Rgba(220, 242, 255), 0, (int)(c.Height * 0.6f));
        Sun(c, c.Width * 0.14f, c.Height * 0.15f, U(c) * 8);
        Clouds(c, random, 3, 0.1f, 0.35f);
        Birds(c, random, 2, 0.08f, 0.4f);
        // Painted last because the water starts at 0.58 of the height, slightly above the sky's
        // end at 0.6, and the overlap leaves no gap between them.
        Waves(c, 0.58f);
    }

    private static void Snow(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(150, 200, 255), new Rgba(225, 240, 255), 0, c.Height);
        Hills(c, random, new Rgba(235, 244, 255), new Rgba(250, 252, 255), 0.55f);
        var u = U(c);
        for (var i = 0; i < 45; i++)
            c.Circle(c.Width * random.NextSingle(), c.Height * random.NextSingle() * 0.8f, u * (0.5f + random.NextSingle()), new Rgba(255, 255, 255), 0.95f);
        c.Circle(c.Width * 0.85f, c.Height * 0.12f, u * 6, new Rgba(255, 236, 150));
    }

    private static void Desert(Canvas c, Random random)
    {
        c.VerticalGradient(new Rgba(255, 200, 120), new Rgba(255, 236, 190), 0, (int)(c.Height * 0.7f));
        var u = U(c);
        Sun(c, c.Width * 0.8f, c.Height * 0.18f, u * 10);
        Clouds(c, random, 2, 0.08f, 0.3f);
        Birds(c, random, 3, 0.1f, 0.4f);
        Hills(c, random, new Rgba(246, 200, 120), new Rgba(236, 180, 96), 0.56f);
        for (var i = 0; i < 18; i++)
        {
            var x = c.Width * random.NextSingle();
            var y = c.Height * (0.72f + 0.26f * random.NextSingle());
            c.Oval(x, y, u * (1 + random.NextSingle()), u * 0.7f, new Rgba(190, 140, 90), 0.8f);
        }
        for (var i = 0; i < 3; i++)
        {
            var x = c.Width * (0.1f + 0.4f * i + 0.1f * random.NextSingle());
            var y = c.Height * 0.62f;
            c.RoundedBox(x - u, y - u * 7, x + u, y, u, new Rgba(110, 180, 100));
            c.RoundedBox(x - u * 3.2f, y - u * 5, x - u * 1.6f, y - u * 2, u * 0.8f, new Rgba(110, 180, 100));
            // The crossbar overlaps both the trunk and the upright arm in the same solid colour,
            // so the three boxes read as one cactus.
            c.RoundedBox(x - u * 3.2f, y - u * 2.8f, x, y - u * 1.6f, u * 0.6f, new Rgba(110, 180, 100));
        }
    }

    private static void Road(Canvas c, Random random)
    {
        var w = c.Width;
        var h = c.Height;
        var u = U(c);
        c.VerticalGradient(new Rgba(110, 196, 255), new Rgba(214, 240, 255), 0, (int)(h * 0.62f));
        Sun(c, w * 0.87f, h * 0.13f, u * 7);
        Clouds(c, random, 3, 0.06f, 0.24f);
        Birds(c, random, 2, 0.05f, 0.25f);
        var houses = new[] { new Rgba(255, 170, 150), new Rgba(255, 220, 120), new Rgba(160, 210, 255), new Rgba(190, 160, 240), new Rgba(150, 220, 170) };
        // Houses are 12 to 16 units wide and start every 18, which leaves gaps of 2 to 6. Their
        // number follows the canvas's shape: six on a square, more on a wide one.
        for (var x = -u * 2; x < w; x += u * 18)
        {
            var bw = u * (12 + 4 * random.NextSingle());
            var bh = h * (0.14f + 0.14f * random.NextSingle());
            var col = houses[random.Next(houses.Length)];
            c.RoundedBox(x, h * 0.62f - bh, x + bw, h * 0.63f, u * 1.5f, col);
            for (var wy = h * 0.62f - bh + u * 3; wy < h * 0.6f - u * 3; wy += u * 6)
                for (var wx = x + u * 2.5f; wx < x + bw - u * 4; wx += u * 5)
                    c.RoundedBox(wx, wy, wx + u * 2.6f, wy + u * 3, u * 0.6f, new Rgba(255, 255, 230), 0.9f);
        }
        // The grass comes after the houses because they reach down to 0.63 of the height, and it
        // hides their feet from 0.62 on.
        c.VerticalGradient(new Rgba(120, 210, 100), new Rgba(96, 190, 84), (int)(h * 0.62f), (int)(h * 0.74f));
        c.VerticalGradient(new Rgba(120, 124, 140), new Rgba(96, 100, 116), (int)(h * 0.74f), h);
        for (var x = u * 2; x < w; x += u * 16)
            c.RoundedBox(x, h * 0.865f, x + u * 8, h * 0.885f, u, new Rgba(255, 255, 255));
    }

    /// <summary>A garland of bright flags hanging across the top of a room.</summary>
    private static void Bunting(Canvas c, Random random)
    {
        var u = U(c);
        var colours = new[] { new Rgba(255, 99, 99), new Rgba(255, 190, 60), new Rgba(110, 210, 110), new Rgba(80, 170, 255), new Rgba(190, 120, 240) };
        var sag = c.Height * 0.06f;
        // A parabola: 0.04 of the height at both ends and, as 4 × 0.5 × 0.5 is 1, the full sag in
        // the middle, 0.10 in all.
        float Rope(float x) => c.Height * 0.04f + sag * 4 * (x / c.Width) * (1 - x / c.Width);
        for (var x = 0f; x < c.Width; x += 1)
            c.Circle(x, Rope(x), u * 0.35f, new Rgba(120, 100, 90));
        var start = random.Next(colours.Length);
        var k = 0;
        for (var x = u * 4; x < c.Width - u * 3; x += u * 9, k++)
        {
            var y = Rope(x + u * 3);
            c.Polygon(new[] { (x, Rope(x)), (x + u * 6, Rope(x + u * 6)), (x + u * 3, y + u * 7) }, colours[(start + k) % colours.Length]);
        }
    }

    /// <summary>A window in the wall with sky, a cloud and the sun outside.</summary>
    private static void Window(Canvas c, float x, float y, float w, float h)
    {
        var u = U(c);
        c.RoundedBox(x - u, y - u, x + w + u, y + h + u, u * 2, Rgba.White);
        // The view has a canvas of its own so that the sun and cloud are cut off at the pane's
        // edges. Its size is rounded down to whole pixels, and drawing it stretches it back to the
        // exact size. The crossbars must follow, or the view would cover them.
        var sky = new Canvas((int)w, (int)h);
        sky.VerticalGradient(new Rgba(110, 196, 255), new Rgba(210, 238, 255), 0, sky.Height);
        sky.Circle(w * 0.75f, h * 0.3f, MathF.Min(w, h) * 0.16f, new Rgba(255, 214, 64));
        Cloud(sky, w * 0.35f, h * 0.55f, MathF.Min(w, h) * 0.2f);
        c.DrawImage(sky.Image, new Vector2(x + w / 2, y + h / 2), new Vector2(w, h));
        c.RoundedBox(x + w / 2 - u * 0.6f, y, x + w / 2 + u * 0.6f, y + h, 0, Rgba.White);
        c.RoundedBox(x, y + h / 2 - u * 0.6f, x + w, y + h / 2 + u * 0.6f, 0, Rgba.White);
    }

    /// <summary>
    /// Turns the subject's hue by the given degrees and keeps it pale, so the subject stands out
    /// from the wall. The sum may pass 360 and is handed on as it is.
    /// </summary>
    private static Rgba WallColour(Subject subject, float shift) =>
        Colours.FromHsv(Colours.Hue(subject.Colour) + shift, 0.28f, 1f);

    private static void Kitchen(Canvas c, Subject subject, Random random)
    {
        var w = c.Width;
        var h = c.Height;
        var u = U(c);
        var wall = WallColour(subject, 180);
        c.Clear(wall);
        for (var y = u * 5; y < h * 0.62f; y += u * 10)
            for (var x = ((int)(y / (u * 10)) % 2) * u * 5 + u * 3; x < w; x += u * 10)
                c.Circle(x, y, u * 1.6f, Rgba.White, 0.7f);
        Window(c, w * (random.Next(2) == 0 ? 0.06f : 0.72f), h * 0.18f, w * 0.22f, h * 0.26f);
        Bunting(c, random);
        // A gingham cloth on the table.
        var check = Colours.FromHsv(Colours.Hue(subject.Colour) + 150 + random.Next(60), 0.55f, 0.95f);
        var top = (int)(h * 0.62f);
        for (var y = top; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Column and row stripes each add a half, giving the three tones of gingham: full
                // colour where both fall, half where one does, white where neither does. On a
                // 208-pixel square a check is about 12.5 pixels wide.
                var a = ((int)(x / (u * 6)) % 2 == 0 ? 0.5f : 0) + ((int)((y - top) / (u * 6)) % 2 == 0 ? 0.5f : 0);
                c.Blend(x, y, Canvas.Mix(Rgba.White, check, a));
            }
        // A thin shadow that fades out below the table's far edge; it has to lie over the finished
        // cloth.
        c.VerticalGradient(new Rgba(0, 0, 0, 40), new Rgba(0, 0, 0, 0), top, top + (int)(u * 3));
        c.Oval(w / 2f, h * 0.86f, w * 0.34f, h * 0.09f, new Rgba(255, 255, 255));
        c.Oval(w / 2f, h * 0.86f, w * 0.26f, h * 0.06f, new Rgba(235, 240, 248));
    }

    private static void Playroom(Canvas c, Subject subject, Random random)
    {
        var w = c.Width;
        var h = c.Height;
        var u = U(c);
        var wall = WallColour(subject, 200);
        c.Clear(wall);
        for (var x = 0f; x < w; x += u * 12)
            c.RoundedBox(x, 0, x + u * 6, h * 0.64f, 0, Rgba.White, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            var x = w * (0.08f + 0.17f * i);
            var y = h * (0.2f + 0.35f * random.NextSingle());
            Star(c, x, y, u * 3.2f, Colours.FromHsv(random.Next(360), 0.45f, 1f));
        }
        // Left or right by chance, keeping clear of the middle where the subject goes. The window
        // is painted over the stars and hides any behind it, and the bunting then hangs in front
        // of it.
        Window(c, w * (random.Next(2) == 0 ? 0.05f : 0.73f), h * 0.2f, w * 0.22f, h * 0.26f);
        Bunting(c, random);
        var top = (int)(h * 0.64f);
        c.VerticalGradient(new Rgba(226, 176, 120), new Rgba(204, 150, 96), top, h);
        for (var y = top + u * 7; y < h; y += u * 7)
            c.RoundedBox(0, y, w, y + u * 0.5f, 0, new Rgba(170, 120, 70), 0.5f);
        var rug = Colours.FromHsv(Colours.Hue(subject.Colour) + 120, 0.45f, 0.98f);
        c.Oval(w / 2f, h * 0.86f, w * 0.4f, h * 0.1f, rug);
        c.Oval(w / 2f, h * 0.86f, w * 0.32f, h * 0.07f, Colours.Lighter(rug, 0.4f));
    }

    /// <summary>A five-pointed star, point up.</summary>
    public static void Star(Canvas c, float cx, float cy, float r, Rgba colour, float opacity = 1)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y grows downwards, and turns 36 degrees a step. Even points
            // are tips and odd ones the notches between them, at 0.48 of the radius.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? r : r * 0.48f;
            points[i] = (cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        c.Polygon(points, colour, opacity);
    }
}
