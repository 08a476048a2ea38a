using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// A second-series board: the puzzle's picture cut into as many jigsaw pieces as its clean-up list
/// has slots, the pale picture and every slot's outline and hint on the board, the pieces in the
/// trays, and a frame in the reveal's colour for the finish.
/// </summary>
public static class JigsawBoard
{
    /// <summary>About how much of the screen the picture takes, in square world units.</summary>
    public const float PictureArea = 8.0f;

    public const float MinAspect = 0.8f;
    public const float MaxAspect = 1.3f;

    public static void Fill(BoardSceneBuilder b)
    {
        var puzzle = b.Puzzle;
        var subject = SubjectCatalog.MainOf(puzzle);
        var subjectPicture = b.SubjectPicture(subject);

        var count = SlotNames.SlotCount(puzzle);
        var plan = GridPlan.For(count, MinAspect, MaxAspect);
        var height = MathF.Min(BoardLayout.MaxBoardHeight, MathF.Sqrt(PictureArea / plan.Aspect));
        var art = new JigsawBoardArt(subject, subjectPicture, EvenPixels(height * plan.Aspect), EvenPixels(height), plan.RowCounts, puzzle.BuildIndex);
        var ppu = BoardLayout.PixelsPerUnit;
        var picture = new Vector2(art.Cut.Width, art.Cut.Height) / ppu;
        var topLeft = BoardLayout.BoardCentre + new Vector2(-picture.X / 2, picture.Y / 2);
        Vector2 World(float px, float py) => topLeft + new Vector2(px / ppu, -py / ppu);

        var root = $"boards/{puzzle.Key}/";
        var boardPx = new Vector2(art.Cut.Width, art.Cut.Height) + new Vector2(2 * (art.FramePixels + art.ShadowPixels));
        b.AddPicture("board", b.Register(root + "board", art.Board()), BoardLayout.BoardCentre, boardPx / ppu, BoardSceneBuilder.BoardOrder);

        for (var slot = 1; slot <= count; slot++)
        {
            var i = slot - 1;
            var win = art.WindowOf(i);
            var centre = World(win.CentreX, win.CentreY);
            var size = new Vector2(win.Width, win.Height) / ppu;
            var outline = SlotNames.Outline(puzzle, slot);
            var hint = SlotNames.Hint(puzzle, slot);
            // A slot whose outline name the completion never looks up draws its outline into its hint,
            // so the finished picture is clean all the same.
            var outlineApart = SlotNames.IsCleanedUp(puzzle, outline);
            if (!SlotNames.IsCleanedUp(puzzle, hint))
                throw new InvalidOperationException($"{puzzle.Key}: the clean-up list names no hint for slot {slot}");
            b.AddPicture(hint, b.Register(root + "hint" + slot, art.Hint(i, withOutline: !outlineApart)), centre, size, BoardSceneBuilder.HintOrder);
            if (outlineApart)
                b.AddPicture(outline, b.Register(root + "outline" + slot, art.Outline(i)), centre, size, BoardSceneBuilder.OutlineOrder);
        }

        var items = new TrayItem[count];
        for (var i = 0; i < count; i++)
        {
            var win = art.WindowOf(i);
            var o = art.Cut.Outline(i);
            items[i] = new TrayItem(new Vector2(win.Width, win.Height) / ppu, new WorldRect(
                (o.X0 - win.CentreX) / ppu, -(o.Y1 - win.CentreY) / ppu, (o.X1 - win.CentreX) / ppu, -(o.Y0 - win.CentreY) / ppu));
        }
        var trays = TrayArranger.Arrange(items, BoardLayout.Trays(picture.X), puzzle.BuildIndex);
        for (var slot = 1; slot <= count; slot++)
        {
            var i = slot - 1;
            var win = art.WindowOf(i);
            b.AddPiece(slot, b.Register(root + "piece" + slot, art.Piece(i)), trays[i], World(win.CentreX, win.CentreY), items[i].PictureSize);
        }

        var field = puzzle.PictureFields.Single();
        const int glow = 28;
        var framed = new Vector2(art.Cut.Width, art.Cut.Height) + new Vector2(2 * (art.FramePixels + glow));
        var reveal = b.AddPicture(field,
            b.Register(root + "reveal", () => RevealFramePainter.Paint(field, art.Cut.Width, art.Cut.Height, art.FramePixels, glow)),
            BoardLayout.BoardCentre, framed / ppu, BoardSceneBuilder.RevealOrder);
        // The frame breathes outwards only, so it never covers the finished picture.
        reveal.With("buton_boyut")
            .Set("minBoyut", SettingValue.Of(1f))
            .Set("maxBoyut", SettingValue.Of(1.03f))
            .Set("hiz", SettingValue.Of(0.05f));
    }

    private static int EvenPixels(float units) => 2 * (int)MathF.Round(units * BoardLayout.PixelsPerUnit / 2);
}
