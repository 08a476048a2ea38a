namespace KidsJigsaw.Bench;

/// <summary>Where the game a player starts with `dotnet run -c Release` lives: the desktop project's own Release output.</summary>
public static class GameBuild
{
    public static string DesktopDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "KidsJigsaw.slnx"))) dir = dir.Parent;
            if (dir is null) throw new DirectoryNotFoundException($"no KidsJigsaw.slnx above {AppContext.BaseDirectory}");
            var dll = Path.Combine(dir.FullName, "src", "KidsJigsaw.Desktop", "bin", "Release", "net10.0", "KidsJigsaw.Desktop.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"the game's Release build is missing (build it with `dotnet build -c Release src/KidsJigsaw.Desktop`): {dll}");
        }
    }
}
