using System.Numerics;
using KidsJigsaw.Pieces;
using KidsJigsaw.Platform;
using KidsJigsaw.Tests.Fakes;

namespace KidsJigsaw.Tests.Fixtures;

/// <summary>Looks and moves on a running <see cref="PuzzleBoard"/>.</summary>
public static class BoardPlay
{
    /// <summary>A live object of that name, shown or hidden.</summary>
    public static SceneObject Obj(this TestGame game, string name) =>
        game.Runtime.Objects.FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no live object '{name}'");

    public static List<SceneObject> All(this TestGame game, string name) =>
        game.Runtime.Objects.Where(o => o.Name == name).ToList();

    public static DraggablePiece Piece(this TestGame game, string name) => game.Obj(name).GetBehaviour<DraggablePiece>()!;

    /// <summary>Drags a piece from where it stands onto its place and lets go (eight frames).</summary>
    public static void Snap(this TestGame game, string piece) =>
        game.DragTo(piece, game.Piece(piece).targetPosition.Position);

    public static void DragTo(this TestGame game, string piece, Vector3 to) =>
        game.Host.Drag(game.Obj(piece).Position, to);

    public static int Played(this TestGame game, string clip) => game.Audio.Log.Count(p => p.Clip.Name == clip);

    public static int Balloons(this TestGame game) =>
        game.All(PuzzleBoard.BalloonTemplate).Count + game.All(PuzzleBoard.BalloonTemplate2).Count;

    /// <summary>Loads the empty scene and runs the frame in which the load takes effect.</summary>
    public static void Leave(this TestGame game)
    {
        game.Runtime.LoadScene(1);
        game.Host.Step();
    }
}
