using System.Numerics;
using KidsJigsaw.Desktop;

namespace KidsJigsaw.WindowTests;

/// <summary>Plays the game in its window as a person would: finds things where the game draws them and uses the mouse.</summary>
public sealed class Player
{
    public Player(GameProcess game) => Game = game;

    public GameProcess Game { get; }

    public static Vector3 At(WindowState.Item item) => new(item.X, item.Y, item.Z);

    public static WindowState.Item WithClass(WindowState state, string className) =>
        state.Objects.Single(o => o.Shown && o.Classes.Contains(className));

    /// <summary>Clicks the object that carries the class and waits for the scene it loads.</summary>
    public WindowState Press(string className, int expectScene)
    {
        var state = Game.State();
        var button = WithClass(state, className);
        var (x, y) = Game.ScreenPoint(state, At(button));
        XMouse.Click(x, y);
        Game.WaitForScene(expectScene);
        return Game.State();
    }

    /// <summary>Drags what is at one world point to another with the real mouse, in small steps.</summary>
    public void Drag(WindowState state, Vector3 from, Vector3 to)
    {
        var a = Game.ScreenPoint(state, from);
        var b = Game.ScreenPoint(state, to);
        XMouse.Drag(a.X, a.Y, b.X, b.Y);
    }

    public static WindowState.Item Named(WindowState state, string name) => state.Objects.Single(o => o.Name == name);

    /// <summary>Asserts the window shows the object's own picture at its middle (a blank or misdrawn window fails).</summary>
    public void AssertDrawn(WindowState state, KidsJigsaw.Platform.RgbaImage shot, WindowState.Item item, float u = 0.5f, float v = 0.5f, int tolerance = 60)
    {
        SceneBook.Describe(state.BuildIndex);
        var expected = SceneBook.ColourAt(item.Picture!, item.Tint, u, v);
        Assert.True(expected is not null, $"'{item.Name}' has no opaque pixel there to check");
        var world = At(item) + new Vector3((u - 0.5f) * item.Width * item.ScaleX, (0.5f - v) * item.Height * item.ScaleY, 0);
        var pixel = Game.PixelOf(state, world);
        Assert.True(Pixels.Near(shot, pixel, expected.Value, tolerance),
            $"'{item.Name}' should show {expected} at {pixel}, the window shows {Pixels.Describe(shot, pixel)}");
    }
}
