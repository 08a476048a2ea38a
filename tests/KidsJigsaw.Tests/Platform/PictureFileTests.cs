/*
 * Checks that an unusable picture file yields a PictureFault with the file's name and a readable
 * reason, and that the outcome sticks to the picture. The tests damage files in a temporary
 * folder, or pass a bare PNG header to PictureFile.SizeOf.
 */
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fixtures;

namespace KidsJigsaw.Tests.Platform;

public sealed class PictureFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own folder
    /// and Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("kidsjigsaw-pictures-").FullName;

    [Theory]
    [InlineData("missing", "the file is missing")]
    [InlineData("zero-byte", "the file is empty")]
    [InlineData("garbage", "the file is not a PNG picture")]
    [InlineData("truncated", "the picture's data is damaged or cut short")]
    [InlineData("huge", "the picture claims to be 100000x100000 pixels, more than the 4096x4096 the game can use")]
    [InlineData("unreadable", "the file may not be read")]
    public void A_damaged_file_gives_a_fault_naming_the_file_and_the_reason_in_plain_text_and_is_tried_once(string damage, string reason)
    {
        var path = Path.Combine(_folder, "ui", "house.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A copy is damaged, so the game's own assets stay whole for other tests.
        File.Copy(Path.Combine(KidsJigsaw.Content.GameContent.AssetsDirectory, "ui", "house.png"), path);
        DamagedAssets.Damage(path, damage);
        var picture = GameAssets.FromFolder(_folder, "ui/house");

        Assert.False(picture.TryGetImage(out _));
        var fault = Assert.IsType<PictureFault>(picture.Fault);
        Assert.Equal("ui/house.png", fault.File);
        Assert.StartsWith(reason, fault.Reason);
        Assert.DoesNotContain(fault.Reason, c => char.IsControl(c));
        // Mended on disk, the picture is still not tried again: a frame never pays for it twice.
        File.Copy(Path.Combine(KidsJigsaw.Content.GameContent.AssetsDirectory, "ui", "house.png"), path + ".good");
        // The damage may have left a directory, a file or nothing at this path. File.Delete
        // accepts a file that is not there, so the move below finds the path free.
        if (Directory.Exists(path)) Directory.Delete(path); else File.Delete(path);
        File.Move(path + ".good", path);
        Assert.False(picture.TryGetImage(out _));
        var thrown = Assert.Throws<PictureUnavailableException>(() => picture.Image);
        Assert.Same(fault, thrown.Fault);
    }

    [Fact]
    public void A_picture_painted_from_a_damaged_one_fails_with_the_fault_of_its_file()
    {
        var path = Path.Combine(_folder, "art.png");
        File.WriteAllBytes(path, Array.Empty<byte>());
        var source = GameAssets.FromFolder(_folder, "art");
        // The source is read only when the painted picture is asked for its image, so its
        // exception arises inside TryGetImage, which must turn it into the source file's fault.
        var painted = new Picture("painted/art", () => source.Image);

        Assert.False(painted.TryGetImage(out _));
        Assert.Equal(new PictureFault("art.png", "the file is empty"), painted.Fault);
    }

    [Fact]
    public void A_size_past_what_the_game_can_use_is_refused_from_the_header_alone()
    {
        // The array ends right after the width and height, so the answer cannot depend on pixel
        // data. The width bytes are big-endian: 0x1001 is 4097, one more than the limit.
        var header = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0x10, 0x01, 0, 0, 0, 1 };
        var e = Assert.Throws<PictureUnavailableException>(() => PictureFile.SizeOf(header, "wide.png"));
        Assert.Equal("the picture claims to be 4097x1 pixels, more than the 4096x4096 the game can use", e.Fault.Reason);
        // Makes the width 0x1000, which is 4096: the limit itself is still accepted.
        header[18] = 0x10;
        header[19] = 0x00;
        Assert.Equal((4096, 1), PictureFile.SizeOf(header, "wide.png"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
