/*
 * Lays out a board on which each picture is matched to its own shape. Fill sizes a grid from the
 * number of picture fields, then works out one centre per slot, and the hint, outline, piece
 * target and reveal of a slot all use that centre. Arrays here count from 0 while slot names and
 * piece numbers count from 1, so index i always goes with slot i + 1.
 */
using System.Numerics;
using KidsJigsaw.Platform;

namespace KidsJigsaw.Content;

/// <summary>
/// A first-series board: one grey shape per picture on a pale backdrop, each on a soft glow, and the
/// pictures themselves in the trays. At the finish each picture pulses on its place.
/// </summary>
public static class MatchBoard
{
    /// <summary>
    /// Upper limit on a cell's side in world units; it decides the size only when the height and
    /// width limits both allow more.
    /// </summary>
    public const float LargestCell = 1.6f;
    public const float MaxBoardWidth = 4.0f;

    /// <summary>How much of its cell a picture fills.</summary>
    public const float PictureShare = 0.84f;

    public const string Glow = "boards/glow";

    public static void Fill(BoardSceneBuilder b)
    {
        var puzzle = b.Puzzle;
        var subjects = SubjectSets.For(puzzle);
        var pictures = subjects.Select(b.SubjectPicture).ToArray();
        var count = puzzle.PictureFields.Count;
        // Slots and picture fields are paired by index below, so unequal counts would leave a slot
        // or a reveal without its partner.
        if (SlotNames.SlotCount(puzzle) != count)
            throw new InvalidOperationException($"{puzzle.Key}: {count} pictures but the clean-up list names {SlotNames.SlotCount(puzzle)} slots");

        // Near-square grid: 5 pictures give round(2.24) = 2 rows, holding 3 and 2 cells.
        var rows = GridPlan.Rows(count, (int)MathF.Round(MathF.Sqrt(count)));
        var cols = rows.Max();
        var cell = MathF.Min(LargestCell, MathF.Min(BoardLayout.MaxBoardHeight / rows.Length, MaxBoardWidth / cols));
        var ppu = BoardLayout.PixelsPerUnit;
        // Halving before rounding and doubling after keeps the pixel size even, so the board's
        // centre falls between whole pixels.
        var widthPx = 2 * (int)MathF.Round(cols * cell * ppu / 2);
        var heightPx = 2 * (int)MathF.Round(rows.Length * cell * ppu / 2);
        var framePx = (int)MathF.Round(BoardLayout.FrameWidth * ppu);
        const int shadow = BoardFrame.ShadowPixels;
        var root = $"boards/{puzzle.Key}/";
        var main = subjects[0];
        var boardSize = new Vector2(widthPx + 2 * (framePx + shadow), heightPx + 2 * (framePx + shadow)) / ppu;
        b.AddPicture("board", b.Register(root + "board", () => MatchBoardArt.PaintBoard(main, widthPx, heightPx, framePx)),
            BoardLayout.BoardCentre, boardSize, BoardSceneBuilder.BoardOrder);
        // The key carries no puzzle name, so boards share one glow and only the first to need it
        // registers it.
        if (!b.Assets.Has(Glow)) b.Register(Glow, () => MatchBoardArt.PaintGlow(240));

        var pictureSize = new Vector2(cell * PictureShare);
        var places = new Vector2[count];
        var top = BoardLayout.BoardCentre.Y + rows.Length * cell / 2;
        var slot = 0;
        // Shorter rows are centred: 2 cells sit at -0.5 and +0.5 cells from the middle. Y falls as
        // r grows, so row 0 is on top.
        for (var r = 0; r < rows.Length; r++)
            for (var c = 0; c < rows[r]; c++, slot++)
                places[slot] = new Vector2(BoardLayout.BoardCentre.X + (c - (rows[r] - 1) / 2f) * cell, top - (r + 0.5f) * cell);

        for (var i = 0; i < count; i++)
        {
            var n = i + 1;
            var picture = pictures[i];
            b.AddPicture(SlotNames.Hint(puzzle, n), Glow, places[i], new Vector2(cell * 0.98f), BoardSceneBuilder.HintOrder);
            b.AddPicture(SlotNames.Outline(puzzle, n), b.Register(root + "shape" + n, () => MatchBoardArt.PaintShape(picture.Image, 200)),
                places[i], pictureSize, BoardSceneBuilder.OutlineOrder);
        }

        var items = Enumerable.Repeat(new TrayItem(pictureSize, WorldRect.Around(Vector2.Zero, pictureSize * 0.92f)), count).ToArray();
        var trays = TrayArranger.Arrange(items, BoardLayout.Trays(widthPx / ppu), puzzle.BuildIndex);
        for (var i = 0; i < count; i++)
            b.AddPiece(i + 1, subjects[i].PictureKey, trays[i], places[i], pictureSize);

        // The reveal objects share the pieces' pictures and places, drawn above them, and spring on the spot.
        for (var i = 0; i < count; i++)
            b.AddPicture(puzzle.PictureFields[i], subjects[i].PictureKey, places[i], pictureSize, BoardSceneBuilder.RevealOrder)
                .With("buton_boyut")
                .Set("minBoyut", SettingValue.Of(1f))
                .Set("maxBoyut", SettingValue.Of(1.12f))
                .Set("hiz", SettingValue.Of(0.3f));
    }
}
