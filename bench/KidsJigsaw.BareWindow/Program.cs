using System.Diagnostics;
using Raylib_cs;

// The least a window of the game's kind does before its first frame: open with the game's flags,
// upload one picture with its mipmaps and draw it. Start-up of the game is measured against this.
var started = Stopwatch.StartNew();
if (args.Length != 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: KidsJigsaw.BareWindow PICTURE.png");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "bare window");
Raylib.SetTargetFPS(60);
var texture = Raylib.LoadTexture(args[0]);
Raylib.GenTextureMipmaps(ref texture);
Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.White);
Raylib.DrawTexture(texture, 0, 0, Color.White);
Raylib.EndDrawing();
Console.Error.WriteLine($"info: first frame drawn {started.ElapsedMilliseconds} ms after start");
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;
