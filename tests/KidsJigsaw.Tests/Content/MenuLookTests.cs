/*
 * Renders menu scenes and compares the pixels with the pictures of the objects that should be seen
 * there. The draw list runs from back to front, so an object's index in it tells what may hide it.
 * The button test samples points with PicturePoints, drops those under later objects and looks the
 * rest up in the shot. The thumbnail test works on positions and sizes alone.
 */
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Content;

/// <summary>Renders every menu scene as the window would and keeps the pictures under menu-shots/ for a look.</summary>
public sealed class MenuLookTests
{
    public static string ShotDirectory => Path.Combine(AppContext.BaseDirectory, "menu-shots");

    public static TheoryData<int> MenuScenes => new(RealGame.MenuScenes);

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_button_shows_above_the_sky(int scene)
    {
        var menu = new RealGame().At(scene);
        var shot = SceneSnapshot.Render(menu.Runtime);
        // Written before the asserts, so a failing scene still leaves its picture to look at.
        PngFile.Write(shot, Path.Combine(ShotDirectory, $"{menu.Runtime.CurrentSceneName}.png"));
        var drawList = menu.Runtime.DrawList.ToList();
        foreach (var button in drawList.Where(o => o.HitShape is not null))
        {
            // Where the button's own picture is solid and front-most (a thumbnail lies on a card), the window shows the button.
            var above = drawList.Skip(drawList.IndexOf(button) + 1).ToList();
            // Covers goes by rectangles, so a point under a see-through part of a later object is
            // dropped as well.
            var own = PicturePoints.Grid(button).Where(p => p.Colour.A == 255 && !above.Any(o => Covers(o, p.World))).ToList();
            // With no points left, the share tested below would pass as 0 >= 0.
            Assert.True(own.Count > 0, $"{button.Name} is covered on scene {scene}");
            // Integer division rounds the bound down: of 81 points 72 must match, so 9 may differ.
            var showing = own.Count(p =>
            {
                var at = menu.Host.ScreenOf(p.World);
                return Distance(shot[(int)at.X, (int)at.Y], p.Colour) < 40;
            });
            // Resampling blurs the edges of an icon a little.
            Assert.True(showing >= own.Count * 9 / 10, $"{button.Name} does not show on scene {scene}: {showing} of {own.Count} points");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void Each_thumbnail_lies_on_its_cards_face_and_is_drawn_sharp(int page)
    {
        var menu = new RealGame().At(page);
        var drawList = menu.Runtime.DrawList.ToList();
        var thumbnails = drawList.Where(o => o.Name.EndsWith(" thumbnail", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(thumbnails);
        foreach (var thumbnail in thumbnails)
        {
            // A thumbnail is tied to its card only by name: the card's name plus this suffix.
            var card = menu.Object(thumbnail.Name[..^" thumbnail".Length]);
            Assert.True(drawList.IndexOf(thumbnail) > drawList.IndexOf(card), $"{thumbnail.Name} is drawn under its card");
            var (offset, face) = MenuCard.Face(card.Size);
            // The face offset counts Y downwards and the world upwards, so its sign is turned.
            var faceCentre = new Vector2(card.Position.X, card.Position.Y) + new Vector2(offset.X, -offset.Y);
            // Distance between centres plus half the thumbnail gives its farthest edge on each
            // axis, to hold against half the face.
            var reach = Vector2.Abs(new Vector2(thumbnail.Position.X, thumbnail.Position.Y) - faceCentre) + thumbnail.Size / 2;
            Assert.True(reach.X <= face.X / 2 && reach.Y <= face.Y / 2, $"{thumbnail.Name} reaches past its card's face");
            // Not blown up on a window a fifth bigger than the virtual screen.
            var shown = menu.Runtime.Camera.WorldToWindowLength(thumbnail.Size.X) * 1.2f;
            Assert.True(thumbnail.Picture!.Image.Width >= shown, $"{thumbnail.Name}: {thumbnail.Picture.Image.Width} pixels drawn {shown} wide");
        }
    }

    /// <summary>
    /// Absolute scales keep a mirrored object, whose scale is negative, from getting a negative
    /// half size that covers nothing.
    /// </summary>
    private static bool Covers(SceneObject o, Vector3 world)
    {
        var half = o.Size * new Vector2(MathF.Abs(o.Scale.X), MathF.Abs(o.Scale.Y)) / 2;
        return MathF.Abs(world.X - o.Position.X) <= half.X && MathF.Abs(world.Y - o.Position.Y) <= half.Y;
    }

    /// <summary>
    /// Straight-line distance in RGB, without alpha: 23 off in each channel gives 39.8 and passes
    /// the limit of 40, 24 gives 41.6 and does not.
    /// </summary>
    private static float Distance(Rgba a, Rgba b) =>
        Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));
}
