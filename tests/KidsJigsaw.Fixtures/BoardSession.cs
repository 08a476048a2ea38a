using System.Numerics;
using KidsJigsaw.Content;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>One puzzle scene of the real scene list, loaded headless and ready to be played through the pointer.</summary>
public sealed class BoardSession
{
    public BoardSession(PuzzleScene puzzle)
    {
        Puzzle = puzzle;
        Real = new RealGame().At(puzzle.BuildIndex);
    }

    public PuzzleScene Puzzle { get; }
    public RealGame Real { get; }
    public GameAssets Assets => Real.Assets;
    public TestGame Game => Real.Game;
    public GameRuntime Runtime => Real.Runtime;
    public HeadlessHost Host => Real.Host;

    public SceneObject Obj(string name) => Real.Object(name);

    public IReadOnlyList<SceneObject> Pieces =>
        Enumerable.Range(1, SlotNames.SlotCount(Puzzle)).Select(i => Obj(BoardSceneBuilder.PieceName(i))).ToArray();

    public SceneObject PlaceOf(SceneObject piece) => Obj(piece.Name.Replace("piece", "place"));

    /// <summary>A world point where a press lands on this piece: on its opaque pixels and not under another object.</summary>
    public Vector3? GripPoint(SceneObject piece)
    {
        var size = piece.Size * new Vector2(piece.Scale.X, piece.Scale.Y);
        const int steps = 15;
        // Centre first, then outwards, so the grip is a natural one.
        var offsets = from j in Enumerable.Range(0, steps)
                      from i in Enumerable.Range(0, steps)
                      let o = new Vector2((i + 0.5f) / steps - 0.5f, (j + 0.5f) / steps - 0.5f)
                      orderby o.LengthSquared()
                      select o;
        foreach (var o in offsets)
        {
            var world = piece.Position + new Vector3(o * size, 0);
            if (Runtime.HitTest(Host.ScreenOf(world)) == piece) return world;
        }
        return null;
    }

    /// <summary>Presses the piece where it is drawn, drags it onto its place and lets go.</summary>
    public void Place(SceneObject piece)
    {
        var grip = GripPoint(piece) ?? throw new InvalidOperationException($"{Puzzle.Key}: no point of {piece} can be pressed");
        Host.Drag(grip, grip + (PlaceOf(piece).Position - piece.Position));
    }

    public void Solve()
    {
        foreach (var piece in Pieces) Place(piece);
    }

    /// <summary>Solves the board and lets the balloons rise for two thirds of a second.</summary>
    public void Finish()
    {
        Solve();
        Host.Step(40);
    }
}
