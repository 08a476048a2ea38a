using KidsJigsaw.Content;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>A copy of the game's assets folder in which one picture file is damaged in a named way.</summary>
public sealed class DamagedAssets : IDisposable
{
    public DamagedAssets(string picture, string damage)
    {
        Folder = Path.Combine(Path.GetTempPath(), "kidsjigsaw-damaged-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.EnumerateFiles(GameContent.AssetsDirectory, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(GameContent.AssetsDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        Damage(Path.Combine(Folder, picture), damage);
    }

    public string Folder { get; }

    /// <summary>Writes the file as named: missing, zero-byte, garbage, truncated, huge (a header claiming 100000x100000) or unreadable.</summary>
    public static void Damage(string path, string damage)
    {
        var good = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
        File.Delete(path);
        switch (damage)
        {
            case "missing":
                break;
            case "zero-byte":
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case "garbage":
                File.WriteAllBytes(path, Enumerable.Range(0, 600).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "truncated":
                File.WriteAllBytes(path, good[..(good.Length / 3)]);
                break;
            case "huge":
                var header = good[..33];
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(16), 100000);
                System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(20), 100000);
                File.WriteAllBytes(path, header.Concat(good[33..]).ToArray());
                break;
            case "unreadable":
                // chmod 000 does not stop root, who runs the tests on CI; a folder in the file's place cannot be read by anyone.
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"no damage '{damage}'");
        }
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
