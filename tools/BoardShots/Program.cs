/*
 * Renders the boards in parallel, one BoardSession per puzzle, with the contact sheets and the
 * fault list as the shared state, each locked while it is changed. The sheets are written only
 * after the loop has ended, and the thumbnails are then drawn one after another. The exit code is
 * 0 when every board was drawn, 1 when some failed and 2 for wrong arguments.
 */
using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fixtures;

// Pictures of the puzzle boards as the window draws them, for a person to look at: every board before
// and after it is solved, contact sheets of all of them, and the selection pages' thumbnails.
if (args.Length != 1 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/BoardShots -- <folder for the pictures>");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);

var all = PuzzleSceneTable.All;
const int perSheet = 16, across = 4, thumbW = 320, thumbH = 180;
// Rounds up so a part-filled sheet still counts: 33 puzzles give (33 + 15) / 16 = 3 sheets.
var sheets = Enumerable.Range(0, (all.Count + perSheet - 1) / perSheet).Select(_ => new Canvas(across * thumbW, perSheet / across * thumbH)).ToArray();
var faults = new List<string>();
Parallel.For(0, all.Count, k =>
{
    var puzzle = all[k];
    try
    {
        var session = new BoardSession(puzzle);
        var before = SceneSnapshot.Render(session.Runtime);
        PngFile.Write(before, Path.Combine(folder, $"{puzzle.Key}-before.png"));
        var sheet = sheets[k / perSheet];
        var cell = k % perSheet;
        // DrawImage is given the cell's middle, hence the 0.5: puzzle 21 is cell 5 of the second
        // sheet, column 1, row 1, centred at (480, 270).
        lock (sheet) sheet.DrawImage(before, new Vector2((cell % across + 0.5f) * thumbW, (cell / across + 0.5f) * thumbH), new Vector2(thumbW, thumbH));
        session.Finish();
        PngFile.Write(SceneSnapshot.Render(session.Runtime), Path.Combine(folder, $"{puzzle.Key}-after.png"));
    }
    catch (Exception e)
    {
        // A failing board is noted and the others carry on.
        lock (faults) faults.Add($"{puzzle.Key}: {e.Message}");
    }
});
for (var i = 0; i < sheets.Length; i++) PngFile.Write(sheets[i].Image, Path.Combine(folder, $"sheet{i + 1}.png"));

const int perRow = 12;
var assets = GameContent.LoadAssets();
var size = PuzzleThumbnails.Size;
var thumbs = new Canvas(perRow * size, (all.Count + perRow - 1) / perRow * size);
for (var k = 0; k < all.Count; k++)
{
    var thumb = MenuPictures.Art(assets, PuzzleThumbnails.KeyFor(all[k], assets)).Image;
    thumbs.DrawImage(thumb, new Vector2(k % perRow + 0.5f, k / perRow + 0.5f) * size, new Vector2(size));
}
PngFile.Write(thumbs.Image, Path.Combine(folder, "thumbnails.png"));

// Sorted because parallel work records faults in no fixed order.
foreach (var fault in faults.Order(StringComparer.Ordinal)) Console.Error.WriteLine($"board not drawn: {fault}");
Console.WriteLine($"{all.Count - faults.Count} boards before and after, {sheets.Length} contact sheets and the thumbnails in {folder}");
return faults.Count == 0 ? 0 : 1;
