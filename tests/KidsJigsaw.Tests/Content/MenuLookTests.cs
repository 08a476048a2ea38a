using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Content;

/// <summary>Renders every menu scene as the window would and keeps the pictures under menu-shots/ for a look.</summary>
public sealed class MenuLookTests
{
    public static string ShotDirectory => Path.Combine(AppContext.BaseDirectory, "menu-shots");

    public static TheoryData<int> MenuScenes => new(MenuGame.MenuScenes);

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_button_shows_above_the_sky(int scene)
    {
        var menu = new MenuGame().At(scene);
        var shot = SceneSnapshot.Render(menu.Runtime);
        PngFile.Write(shot, Path.Combine(ShotDirectory, $"{menu.Runtime.CurrentSceneName}.png"));

        var background = menu.Object("background");
        var sky = background.Picture!.Image;
        foreach (var button in menu.Runtime.Objects.Where(o => o.HitShape is not null))
        {
            var at = menu.Host.ScreenOf(button.Position);
            var u = (button.Position.X - background.Position.X) / background.Size.X + 0.5f;
            var v = 0.5f - (button.Position.Y - background.Position.Y) / background.Size.Y;
            var skyThere = sky[(int)(u * (sky.Width - 1)), (int)(v * (sky.Height - 1))];
            Assert.True(Distance(shot[(int)at.X, (int)at.Y], skyThere) > 40, $"{button.Name} does not show on scene {scene}");
        }
    }

    private static float Distance(Rgba a, Rgba b) =>
        Vector3.Distance(new Vector3(a.R, a.G, a.B), new Vector3(b.R, b.G, b.B));
}
