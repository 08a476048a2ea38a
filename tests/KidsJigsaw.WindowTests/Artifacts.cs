/*
 * Finds the repository's root by walking up from the folder of the running tests until one holds
 * the solution file, so it works at whatever depth the build puts them; without such a folder it
 * throws.
 */
namespace KidsJigsaw.WindowTests;

/// <summary>Where the window tests leave their screenshots: artifacts/screenshots at the repository's root.</summary>
public static class Artifacts
{
    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "KidsJigsaw.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new DirectoryNotFoundException("cannot find the repository root above " + AppContext.BaseDirectory);
        }
    }

    public static string Directory => Path.Combine(RepositoryRoot, "artifacts", "screenshots");
}
