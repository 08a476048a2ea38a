using Raylib_cs;

namespace KidsJigsaw.Desktop;

public static class Screenshot
{
    /// <summary>Saves what has been drawn this frame so far; call between drawing and the end of the frame.</summary>
    public static void Save(string path)
    {
        // raylib batches draw calls; flush them so the screen holds this frame's pictures.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"could not write screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
