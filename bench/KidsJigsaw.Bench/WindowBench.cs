using System.Diagnostics;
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
        for (var i = 0; i < 30; i++) GameFrame();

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
            calls = Calls();
            bareTimes.Add(Measure.MedianMs(1, BareFrame));
        }
        var gameMs = Median(gameTimes);
        var bareMs = Median(bareTimes);
        // Textures go before the window that owns them.
        textures.Dispose();
        Raylib.CloseWindow();
        return (gameMs, bareMs);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Starts the game and waits for its first drawn frame; then visits every scene and reads its peak memory.</summary>
    public static (double FirstFrameMs, double PeakMegabytes) StartAndVisitAll(string desktopDll, int sceneCount)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(desktopDll);
        start.ArgumentList.Add("--control");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        double firstFrame = -1;
        using var drawn = new ManualResetEventSlim();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data?.Contains("first frame drawn") == true && firstFrame < 0)
            {
                firstFrame = clock.Elapsed.TotalMilliseconds;
                drawn.Set();
            }
        };
        process.BeginErrorReadLine();
        if (!drawn.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the game drew no frame within 30 s");

        string? Line() => process.StandardOutput.ReadLine();
        void Until(string prefix)
        {
            string? line;
            while ((line = Line()) is not null && !line.StartsWith(prefix, StringComparison.Ordinal)) { }
        }
        for (var i = 1; i < sceneCount; i++)
        {
            process.StandardInput.WriteLine($"load {i}");
            process.StandardInput.Flush();
            Until($"ok scene {i} ");
            // The answer comes after the scene's first frame was drawn, so its pictures are made and uploaded.
            var state = Path.Combine(Path.GetTempPath(), "kidsjigsaw-bench-state.json");
            process.StandardInput.WriteLine($"state {state}");
            process.StandardInput.Flush();
            Until("ok state");
        }
        var peakKb = File.ReadAllLines($"/proc/{process.Id}/status")
            .First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
        process.StandardInput.WriteLine("quit");
        process.StandardInput.Flush();
        process.WaitForExit(10_000);
        return (firstFrame, double.Parse(peakKb) / 1024);
    }
}
