/*
 * Checks which subjects the puzzles show and how reveal frames and thumbnails are painted. The
 * subject tests compare whole runs of the puzzle table with the catalogue. The painting tests read
 * single pixels at places where the colour is known. The thumbnail and SharedPaint tests also
 * follow when pixels are made and released, so the order of their steps is part of what they test.
 */
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content;

public sealed class PuzzleArtTests
{
    [Fact]
    public void First_series_puzzles_lead_with_their_subject_and_never_repeat_a_set()
    {
        var sets = PuzzleSceneTable.All.Where(p => p.IsFirstSeries).ToDictionary(p => p.Key, SubjectSets.For);
        foreach (var (key, set) in sets)
        {
            var row = PuzzleScenes.Row(key);
            Assert.Equal(SubjectCatalog.Get(row.Number), set[0]);
            // Counting distinct subjects means a set that repeats one to fill its fields fails.
            Assert.Equal(row.PictureFields.Count, set.Distinct().Count());
            Assert.All(set, s => Assert.Equal(set[0].Category, s.Category));
        }
        // Slugs are sorted before joining, so the same subjects in another order count as a
        // repeat.
        var distinct = sets.Values.Select(set => string.Join(",", set.Select(s => s.Slug).Order(StringComparer.Ordinal))).Distinct().Count();
        Assert.Equal(sets.Count, distinct);
    }

    [Fact]
    public void The_second_series_shows_subjects_18_to_86_in_order()
    {
        var subjects = PuzzleSceneTable.All.Where(p => !p.IsFirstSeries).Select(SubjectCatalog.MainOf).Select(s => s.Number);
        // 69 numbers from 18 end at 86, and the table must list them in that order.
        Assert.Equal(Enumerable.Range(18, 69), subjects);
        var assets = GameContent.LoadAssets();
        Assert.All(SubjectCatalog.All, s => Assert.True(assets.Has(s.PictureKey), s.Slug));
    }

    [Theory]
    [InlineData("yesil_sahne1", 60, 196, 90)]
    [InlineData("red_sahne13", 236, 64, 64)]
    [InlineData("kirmizi_sahne2", 236, 64, 64)]
    [InlineData("laci_sahne6", 36, 56, 150)]
    [InlineData("kahve_sahne22", 140, 88, 44)]
    public void A_reveal_frame_takes_the_colour_its_name_says(string field, byte r, byte g, byte b)
    {
        Assert.Equal(new Rgba(r, g, b), RevealColours.For(field));
        // The middle of the frame's bottom band (a 40x30 picture, a frame of 10, a glow of 6), away from its stars.
        var frame = RevealFramePainter.Paint(field, 40, 30, 10, 6);
        // Down the frame: 6 of glow, 10 of top band and 30 of picture put the bottom band at 46 to
        // 55, so 51 is its middle.
        var band = frame[frame.Width / 2 + 7, 6 + 10 + 30 + 5];
        Assert.True(Near(band, new Rgba(r, g, b)), $"the frame of {field} is {band}");
        // The middle must be fully transparent, so that the picture shows through the frame.
        Assert.Equal(0, frame.AlphaAt(frame.Width / 2, frame.Height / 2));
    }

    [Fact]
    public void Every_second_series_reveal_field_names_a_known_colour()
    {
        foreach (var row in PuzzleSceneTable.All.Where(p => !p.IsFirstSeries))
        {
            var field = row.PictureFields.Single();
            // A field passes if it is many-coloured or has a colour of its own; Single above also
            // demands one reveal per row.
            Assert.True(RevealColours.IsManyColoured(field) || RevealColours.For(field) is not null, field);
        }
    }

    [Fact]
    public void A_thumbnail_is_registered_once_small_square_and_drawn_from_the_puzzles_subject()
    {
        var assets = GameContent.LoadAssets();
        var row = PuzzleScenes.Row("sahne1");
        var key = PuzzleThumbnails.KeyFor(row, assets);
        Assert.Equal(key, PuzzleThumbnails.KeyFor(row, assets));
        Assert.True(assets.TryGetPicture(key, out var picture));
        // This must come before Image is read below, because reading it paints the thumbnail.
        Assert.False(picture.IsLoaded);
        Assert.Equal(picture.Image.Width, picture.Image.Height);
        // The subject's pixels are given back once the thumbnail is painted: a page paints eight of them.
        Assert.True(assets.TryGetPicture(SubjectCatalog.MainOf(row).PictureKey, out var subject));
        Assert.False(subject.IsLoaded);
        Assert.True(picture.Image.Width <= 256);
        Assert.NotEqual(PuzzleThumbnails.KeyFor(PuzzleScenes.Row("ara1"), assets), key);
        // Round the tile it is see-through white, so the window's smooth scaling rings it with no grey.
        Assert.Equal(Rgba.White.WithAlpha(0), picture.Image[0, 0]);
        // The middle of the tile is the subject, opaque and bright.
        Assert.Equal(255, picture.Image.AlphaAt(picture.Image.Width / 2, picture.Image.Height / 2));
    }

    [Fact]
    public void What_pictures_share_is_made_once_for_all_of_them_and_let_go_after_the_last()
    {
        var made = 0;
        var shared = new SharedPaint<object>(() => { made++; return new object(); });
        // Three uses are announced, so the third one lets the object go and the fourth has to make
        // another.
        for (var i = 0; i < 3; i++) shared.Expect();
        var first = shared.Use();
        Assert.Same(first, shared.Use());
        Assert.Same(first, shared.Use());
        Assert.Equal(1, made);
        // Painted again later (the window let the pixels go): made anew.
        Assert.NotSame(first, shared.Use());
        Assert.Equal(2, made);
    }

    /// <summary>
    /// Adds up the channel differences and leaves alpha out: 29 off in each gives 87 and passes, 30
    /// gives 90 and fails.
    /// </summary>
    private static bool Near(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 90;
}
