using System.Numerics;
using KidsJigsaw.Desktop;
using KidsJigsaw.Platform;
using Raylib_cs;

namespace KidsJigsaw.Bench;

/// <summary>Frames drawn in a real window: the game (runtime and drawing) against raylib drawing the same pictures alone.</summary>
public static class WindowBench
{
    public static (double Game, double Bare) DrawnFrames(HeadlessGame game, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The game's own window: multisampling costs every drawn pixel.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "bench");
        Raylib.SetTargetFPS(0);
        var textures = new TextureCache();
        var renderer = new SceneRenderer(textures);
        var runtime = game.Runtime;
        runtime.Camera.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        void GameFrame()
        {
            game.Host.Step();
            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < 30; i++) { GameFrame(); game.HoldBalloonsOnScreen(); }

        // The same pictures at the same places as the game's last frame, straight through raylib.
        var camera = runtime.Camera;
        (Texture2D Texture, Rectangle Dest, Color Tint)[] Calls() => runtime.DrawList.Select(o =>
        {
            var texture = textures.Get(o.Picture!);
            var centre = camera.WorldToWindow(o.Position);
            var w = camera.WorldToWindowLength(o.Size.X * o.Scale.X);
            var h = camera.WorldToWindowLength(o.Size.Y * o.Scale.Y);
            return (texture, new Rectangle(centre.X, centre.Y, w, h), TextureCache.Tint(o.Tint));
        }).ToArray();
        var calls = Calls();
        var (topLeft, size) = camera.Viewport;
        var background = SceneRenderer.ToColor(runtime.Background);
        void BareFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.BeginScissorMode((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y);
            Raylib.DrawRectangle((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y, background);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            foreach (var (texture, dest, tint) in calls)
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, new Vector2(dest.Width / 2, dest.Height / 2), 0, tint);
            Raylib.EndBlendMode();
            Raylib.EndScissorMode();
            Raylib.EndDrawing();
        }

        // Frames of the two kinds take turns, so a busy moment of the machine weighs on both alike.
        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            gameTimes.Add(Measure.MedianMs(1, GameFrame));
            game.HoldBalloonsOnScreen();
            calls = Calls();
            bareTimes.Add(Measure.MedianMs(1, BareFrame));
        }
        var gameMs = Measure.Median(gameTimes);
        var bareMs = Measure.Median(bareTimes);
        // Textures go before the window that owns them.
        textures.Dispose();
        Raylib.CloseWindow();
        return (gameMs, bareMs);
    }
}
