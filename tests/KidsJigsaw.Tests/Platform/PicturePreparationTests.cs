/*
 * Checks how pictures become texture pixels and how long the results are held, from mip chains
 * through background preparation to the choice of textures to drop. TexturePixels turns an image
 * into one byte array with the levels laid end to end. PicturePreparer is told by Want which
 * pictures to prepare and hands them over through Take or TryTakeReady. The tests that wait for
 * its workers poll against a ten-second deadline, so a stuck worker ends in a failed assertion,
 * not a hang. TextureBudget is tested alone, with frame numbers given by hand.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw.Tests.Platform;

public sealed class PicturePreparationTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(512, 256, 10)]
    public void The_mip_chain_runs_down_to_one_pixel(int width, int height, int levels)
    {
        var pixels = TexturePixels.From(new RgbaImage(width, height));
        Assert.Equal(levels, pixels.Levels);
        var bytes = 0;
        // Each level halves both sides, rounding down but not below 1, at four bytes a pixel: 5x3,
        // 2x1 and 1x1 make (15 + 2 + 1) * 4 = 72 bytes.
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, pixels.Data.Length);
    }

    [Fact]
    public void Colours_are_premultiplied_and_each_level_is_the_mean_of_the_one_above()
    {
        var image = new RgbaImage(2, 2);
        image[0, 0] = new Rgba(255, 0, 0, 255);
        image[1, 0] = new Rgba(255, 255, 255, 0);
        image[0, 1] = new Rgba(0, 0, 200, 128);
        image[1, 1] = new Rgba(0, 0, 0, 255);

        // The 2x2 level fills 16 bytes and the 1x1 level the last 4. That pixel is the rounded
        // mean of the premultiplied values: red 255 / 4 = 63.75 gives 64, blue 100 / 4 = 25, alpha
        // 638 / 4 = 159.5 gives 160.
        var pixels = TexturePixels.From(image);

        // Blue 200 at alpha 128 is 200 * 128 / 255 = 100.4, stored as 100.
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 100, 128, 0, 0, 0, 255 }, pixels.Data[..16]);
        // No white bleeds in from the see-through pixel.
        Assert.Equal(new byte[] { 64, 0, 25, 160 }, pixels.Data[16..]);
    }

    [Fact]
    public void Workers_prepare_what_is_wanted_and_drop_what_is_no_longer_wanted()
    {
        var made = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Makers may run on several threads at once, hence the concurrent bag; it gains one key
        // for each time a picture is made.
        Picture Counted(string key) => new(key, () => { made.Add(key); return new RgbaImage(8, 8); });
        var first = Counted("first");
        var second = Counted("second");
        using var preparer = new PicturePreparer(2, 1 << 20);

        preparer.Want(new[] { first, second });
        // An 8x8 chain takes (64 + 16 + 4 + 1) * 4 = 340 bytes, so both pictures are ready at 680.
        // Without this wait the next Want could overtake the workers and the number of makings
        // would vary.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (preparer.ReadyBytes < 2 * TexturePixels.From(new RgbaImage(8, 8)).Data.Length && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal(8, preparer.Take(first)!.Width);
        // Each Want gives the whole list, so leaving second out of it gives up its prepared
        // pixels.
        preparer.Want(Array.Empty<Picture>());

        Assert.Equal(0, preparer.ReadyBytes);
        Assert.False(preparer.TryTakeReady(out _, out _));
        // Taken after it was dropped, the picture is made again on the spot: its own pixels went once it was prepared.
        Assert.NotNull(preparer.Take(second));
        // The bag promises no order, so the keys are sorted before they are compared.
        Assert.Equal(new[] { "first", "second", "second" }, made.Order());
        Assert.False(second.IsLoaded);
    }

    [Fact]
    public void Asking_again_with_more_pictures_keeps_the_work_asked_for_before()
    {
        // Holds every maker until both calls to Want are in, so the second call always meets
        // unfinished work.
        var gate = new ManualResetEventSlim();
        var pictures = Enumerable.Range(0, 6).Select(i => new Picture($"p{i}", () => { gate.Wait(); return new RgbaImage(4, 4); })).ToArray();
        using var preparer = new PicturePreparer(1, 1 << 20);

        preparer.Want(pictures[..3]);
        preparer.Want(pictures);
        gate.Set();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        var taken = new List<string>();
        while (taken.Count < 6 && DateTime.UtcNow < deadline)
        {
            if (preparer.TryTakeReady(out var picture, out _)) taken.Add(picture.Key);
            else Thread.Sleep(5);
        }
        // A picture lost leaves the list short at the deadline, and one handed over twice among
        // the six shows as a repeated key.
        Assert.Equal(pictures.Select(p => p.Key), taken.Order());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Once_prepared_a_picture_keeps_its_own_pixels_only_where_presses_are_taken_on_them(bool takesPresses, bool kept)
    {
        using var preparer = new PicturePreparer(0, 0);
        var picture = new Picture("piece", () => new RgbaImage(4, 4)) { TakesPressesOnItsPixels = takesPresses };
        // Nothing was asked for with Want, so Take has to make and prepare the picture itself.
        Assert.NotNull(preparer.Take(picture));
        Assert.Equal(kept, picture.IsLoaded);
    }

    [Fact]
    public void A_picture_that_cannot_be_made_is_taken_as_nothing()
    {
        using var preparer = new PicturePreparer(0, 0);
        var broken = new Picture("broken", () => throw new PictureUnavailableException(new PictureFault("x.png", "the file is empty")));
        // The maker's exception does not reach the caller: Take gives null and the reason stays on
        // the picture's Fault.
        Assert.Null(preparer.Take(broken));
        Assert.Equal("x.png", broken.Fault!.File);
    }

    [Fact]
    public void The_budget_lets_go_of_the_least_recently_used_textures_but_never_of_the_scene_on_screen()
    {
        var budget = new TextureBudget(300);
        budget.Add("old", 100, frame: 1);
        budget.Add("older", 100, frame: 0);
        budget.Add("ahead", 100, frame: 9);
        budget.Add("shown", 150, frame: 10);
        budget.Touch("older", 5);

        // The four textures total 450 against 300. Touch moved older to frame 5, so old (frame 1)
        // goes first, leaving 350, then older, leaving 250, and ahead may stay.
        Assert.Equal(new[] { "old", "older" }, budget.OverBudget(keepSince: 10));
        budget.Add("shown too", 400, frame: 11);
        // The total is now 850, so OverBudget had only listed its names before, not removed them.
        // Dropping three leaves 550, still over 300, but textures used in frame 10 or later are
        // kept regardless.
        Assert.Equal(new[] { "old", "older", "ahead" }, budget.OverBudget(keepSince: 10));
    }
}
