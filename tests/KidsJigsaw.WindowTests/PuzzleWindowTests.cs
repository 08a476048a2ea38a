/*
 * Plays puzzles in a running game process with mouse input, then checks what the game reports and
 * draws. Each test starts its own GameProcess, wraps it in a Player, walks the menus with
 * OpenPuzzle and drags pieces by world coordinates. SceneBook supplies where a piece belongs and
 * which points of its picture are opaque, while the live state supplies where the piece is now. A
 * WindowState is a snapshot, so a fresh one is read before the result of a drag is judged.
 */
using System.Numerics;
using KidsJigsaw.Desktop;
using KidsJigsaw.Navigation;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.WindowTests;

public sealed class PuzzleWindowTests
{
    private static readonly Rgba AdvertTop = new(255, 214, 102);

    [Theory]
    [InlineData("ara1")]
    [InlineData("sahne1")]
    public void A_puzzle_is_played_to_its_end_with_the_real_mouse(string key)
    {
        var row = PuzzleSceneTable.Get(key);
        using var game = new GameProcess($"play-{key}", "--seed", "3");
        var player = new Player(game);
        OpenPuzzle(player, row);
        var scene = SceneBook.Describe(row.BuildIndex);

        // One piece let go far from its place glides back to where it was picked up.
        var state = game.State();
        var first = PiecesTopFirst(state, row)[0];
        var start = Player.At(first);
        var grab = GrabPoint(first);
        var place = SceneBook.PlaceOf(scene, first.Name);
        // Aims 0.8 units from the start towards the scene's origin, which keeps the drop in view.
        var away = start + Vector3.Normalize(new Vector3(-start.X, -start.Y, 0)) * 0.8f;
        // If that drop would be within 0.5 of the piece's own place it might snap, so the piece
        // goes 0.8 straight towards the middle row instead. The added 0.01 gives Sign a direction
        // when start.Y is 0: it then yields 1, upwards.
        if (Vector3.Distance(away, place) < 0.5f) away = start + new Vector3(0, 0.8f * MathF.Sign(-start.Y + 0.01f), 0);
        player.Drag(state, start + grab, away + grab);
        // The glide takes time, so the position is read only after half a second.
        Thread.Sleep(500);
        var back = Player.Named(game.State(), first.Name);
        Assert.True(Vector3.Distance(start, Player.At(back)) < 0.01f, $"'{first.Name}' should be back at {start}, is at {Player.At(back)}");
        game.Shot("glided-back");

        PlaceEveryPiece(game, player, row, scene);

        // The finish: reveal objects and the home button shown, balloons in the window.
        var (done, doneShot) = game.Capture("finished");
        Assert.All(row.PictureFields, field => Assert.Contains(done.Objects, o => o.Shown && IsRevealOf(scene, o, field)));
        Assert.True(Player.WithClass(done, row.HomeButtonClass).Shown);
        var balloons = done.Objects.Where(o => o.Classes.Contains("balon")).ToList();
        Assert.True(balloons.Count >= 40, $"{balloons.Count} balloons");
        player.AssertDrawn(done, doneShot, TopmostInView(done, balloons));
        // The piece placed first shows its own picture on its place (the star of the last one still covers that one).
        var firstPlaced = Player.Named(done, PiecesTopFirst(done, row)[0].Name);
        var firstGrab = GrabUv(firstPlaced);
        if (!row.IsFirstSeries) player.AssertDrawn(done, doneShot, firstPlaced, firstGrab.U, firstGrab.V);

        // The advert comes up after its load, covers the window, and its close button brings the board back.
        var advert = WaitUntil(game, s => s.AdvertShowing, "the advert to show");
        var advertShot = game.Shot("advert");
        var (topLeft, _) = Viewport(advert);
        // Samples 40 pixels right of and 20 below the viewport's corner rather than the window's,
        // since the two differ when the picture doesn't fill the window.
        Assert.True(Pixels.Near(advertShot, ((int)topLeft.X + 40, (int)topLeft.Y + 20), AdvertTop, 45), Pixels.Describe(advertShot, ((int)topLeft.X + 40, (int)topLeft.Y + 20)));
        var closable = WaitUntil(game, s => s.AdvertCloseVisible, "the advert's close button");
        var (vTopLeft, scale) = (Viewport(closable).TopLeft, Viewport(closable).Scale);
        var (buttonTopLeft, buttonSize) = new KidsJigsaw.Platform.Ads.AdvertOverlay().CloseButton;
        // The button's rectangle is in the overlay's own units: its middle is scaled to window
        // pixels and shifted by the viewport's corner, and the click then adds the window's
        // position on the screen.
        var button = vTopLeft + (buttonTopLeft + buttonSize / 2) * scale;
        XMouse.Click(game.Window.X + (int)button.X, game.Window.Y + (int)button.Y);
        WaitUntil(game, s => !s.AdvertShowing, "the advert to close");
        game.Shot("advert-closed");

        // One balloon popped.
        var before = game.State();
        var aim = TopmostInView(before, before.Objects.Where(o => o.Classes.Contains("balon")).ToList());
        Thread.Sleep(200);
        var later = game.State();
        // Balloons keep moving, so the one now nearest the old position is taken to be the same
        // balloon.
        var moved = later.Objects.Where(o => o.Classes.Contains("balon")).MinBy(o => Vector3.Distance(Player.At(o), Player.At(aim)))!;
        var velocity = (Player.At(moved) - Player.At(aim)) / 0.2f;
        // Leads the target by 0.15 s because XMouse.Click waits 120 ms between moving and
        // pressing. A balloon that rose 0.1 units in the 0.2 s sample has a speed of 0.5, so the
        // aim is 0.075 above its last position.
        var target = game.ScreenPoint(later, Player.At(moved) + velocity * 0.15f);
        XMouse.Click(target.X, target.Y);
        var popped = game.State();
        Assert.Equal(later.Objects.Count(o => o.Classes.Contains("balon")) - 1, popped.Objects.Count(o => o.Classes.Contains("balon")));
        // Popping must also bring in an object whose name was not there before, not just remove
        // the balloon.
        Assert.Contains(popped.Objects, o => later.Objects.All(l => l.Name != o.Name));
        game.Shot("popped");

        player.Press(row.HomeButtonClass, row.HomePage);
        game.Shot("home");
    }

    [Fact]
    public void In_a_window_of_another_size_and_shape_a_piece_is_grabbed_where_it_is_drawn_and_still_snaps()
    {
        var row = PuzzleSceneTable.Get("ara2");
        using var game = new GameProcess("resized", "--seed", "5");
        var player = new Player(game);
        OpenPuzzle(player, row);
        game.Resize(900, 900);
        var state = game.State();
        Assert.Equal((900f, 900f), (state.WindowWidth, state.WindowHeight));
        var (resizedState, shot) = game.Capture("resized");
        var piece = PiecesTopFirst(resizedState, row)[0];
        var (u, v) = GrabUv(piece);
        player.AssertDrawn(resizedState, shot, piece, u, v);

        var scene = SceneBook.Describe(row.BuildIndex);
        var place = SceneBook.PlaceOf(scene, piece.Name);
        var grab = GrabPoint(piece);
        // The same grab offset is added at both ends, so the piece's middle, not the grabbed
        // point, is what arrives at the place.
        player.Drag(resizedState, Player.At(piece) + grab, place + grab);
        var after = Player.Named(game.State(), piece.Name);
        // The tolerance is far finer than whole-pixel mouse steps would normally reach, so passing
        // it points to a snap rather than a close drop.
        Assert.True(Vector3.Distance(Player.At(after), place) < 1e-4f, $"'{piece.Name}' is at {Player.At(after)}, its place at {place}");
        game.Shot("snapped");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_puzzle_whose_advert_cannot_load_writes_the_exact_log_line(bool leftBeforeTheLoadEnds)
    {
        var row = PuzzleSceneTable.Get("ara15");
        // The 3000 ms latency leaves time to change scene while the load is still pending; 400 ms
        // lets it fail with the board still open.
        using var game = new GameProcess($"advert-fails{(leftBeforeTheLoadEnds ? "-after-leaving" : "")}", "--seed", "7", "--no-ad-fill", "--ad-latency-ms", leftBeforeTheLoadEnds ? "3000" : "400");
        var player = new Player(game);
        OpenPuzzle(player, row);
        PlaceEveryPiece(game, player, row, SceneBook.Describe(row.BuildIndex));
        if (leftBeforeTheLoadEnds)
        {
            game.Send("load 1");
            game.WaitForScene(1);
        }
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Polls because the line arrives some time after the last piece is placed. Running out of
        // time doesn't throw here; the assertion below then fails and shows the output.
        const string line = "error: Interstitial reklam yüklenemedi: no advert to show right now";
        while (DateTime.UtcNow < deadline && !game.ErrorOutput.Contains(line)) Thread.Sleep(100);
        Assert.Contains(line, game.ErrorOutput);
        Assert.False(game.State().AdvertShowing);
        game.Shot("no-advert");
    }

    /// <summary>Drags every piece onto its place with the real mouse and checks each one snapped.</summary>
    private static void PlaceEveryPiece(GameProcess game, Player player, PuzzleScene row, KidsJigsaw.Platform.SceneDescription scene)
    {
        // Only the names are kept from this first state, in a fixed list, because each drag makes
        // the recorded positions stale. Every round looks the piece up again by name.
        foreach (var name in PiecesTopFirst(game.State(), row).Select(p => p.Name).ToList())
        {
            var now = game.State();
            var piece = Player.Named(now, name);
            var g = GrabPoint(piece);
            player.Drag(now, Player.At(piece) + g, SceneBook.PlaceOf(scene, name) + g);
            var placed = Player.Named(game.State(), name);
            Assert.True(Vector3.Distance(Player.At(placed), SceneBook.PlaceOf(scene, name)) < 1e-4f, $"'{name}' did not snap onto its place");
        }
    }

    /// <summary>
    /// Goes through the selection pages one by one, giving Press the scene each button should lead
    /// to. For a button on page 3 that is play_buton to 1, n1_buton to 2, n2_buton to 3, then the
    /// puzzle itself; page 1 skips the loop.
    /// </summary>
    private static void OpenPuzzle(Player player, PuzzleScene row)
    {
        var page = ButtonTable.Get(row.SelectButtonClass).Scene;
        player.Press("play_buton", 1);
        for (var p = 1; p < page; p++) player.Press($"n{p}_buton", p + 1);
        player.Press(row.SelectButtonClass, row.BuildIndex);
    }

    /// <summary>The scene's pieces, the one drawn on top first, so a press never lands on another piece above it.</summary>
    private static List<WindowState.Item> PiecesTopFirst(WindowState state, PuzzleScene row) =>
        state.Objects.Select((o, i) => (o, i))
            .Where(p => p.o.Classes.Contains(row.PieceClass))
            .OrderByDescending(p => p.o.DrawOrder).ThenByDescending(p => p.i)
            .Select(p => p.o).ToList();

    /// <summary>The opaque point of a piece's picture nearest its middle, as u and v across and down.</summary>
    private static (float U, float V) GrabUv(WindowState.Item piece)
    {
        // The middle is also the fallback when no sampled point is opaque.
        var best = (U: 0.5f, V: 0.5f);
        var bestDistance = float.MaxValue;
        for (var u = 0.2f; u <= 0.8f; u += 0.05f)
            for (var v = 0.2f; v <= 0.8f; v += 0.05f)
            {
                var d = (u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f);
                // A full white tint leaves the picture's colours and alpha as they are, so only
                // the picture itself decides whether a point counts.
                if (d < bestDistance && SceneBook.ColourAt(piece.Picture!, new byte[] { 255, 255, 255, 255 }, u, v) is not null)
                    (best, bestDistance) = ((u, v), d);
            }
        return best;
    }

    /// <summary>
    /// Turns the grab point into a world offset from the piece's middle. v grows downwards but
    /// world Y grows upwards, hence 0.5 - v: with v = 0.3, height 2 and scale 1 the offset is 0.4
    /// up.
    /// </summary>
    private static Vector3 GrabPoint(WindowState.Item piece)
    {
        var (u, v) = GrabUv(piece);
        return new Vector3((u - 0.5f) * piece.Width * piece.ScaleX, (0.5f - v) * piece.Height * piece.ScaleY, 0);
    }

    /// <summary>
    /// Matches by name: some behaviour in the scene must have a setting called field that refers to
    /// this item.
    /// </summary>
    private static bool IsRevealOf(KidsJigsaw.Platform.SceneDescription scene, WindowState.Item item, string field) =>
        scene.Objects.Any(o => o.Behaviours.Any(b => b.Settings.TryGetValue(field, out var v) && v is RefSetting r && r.Name == item.Name));

    /// <summary>The balloon drawn last among those whose middle is inside the window.</summary>
    private static WindowState.Item TopmostInView(WindowState state, List<WindowState.Item> balloons)
    {
        var camera = GameProcess.CameraOf(state);
        // The 5% margin keeps the chosen middle off the very edge of the view.
        var halfHeight = camera.HalfHeight * 0.95f;
        var halfWidth = camera.HalfWidth * 0.95f;
        // List order stands for drawing order, so callers must keep the order of state.Objects.
        // Throws if no balloon is in view.
        return balloons.Last(b => MathF.Abs(b.X - state.CameraX) < halfWidth && MathF.Abs(b.Y - state.CameraY) < halfHeight);
    }

    private static (Vector2 TopLeft, float Scale) Viewport(WindowState state)
    {
        var camera = GameProcess.CameraOf(state);
        return (camera.Viewport.TopLeft, camera.WindowScale);
    }

    /// <summary>
    /// Returns the very state that met the condition, so callers can take coordinates from it
    /// without reading again.
    /// </summary>
    private static WindowState WaitUntil(GameProcess game, Func<WindowState, bool> done, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            var state = game.State();
            if (done(state)) return state;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"waited 10 s for {what}");
    }
}
