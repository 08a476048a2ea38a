/*
 * Lets the pointer carry a puzzle piece: OnPress notes where it started, OnDragStep moves it, and
 * OnRelease either snaps it to its target and asks the manager to check, or puts it back. The
 * manager reads isPlaced on all its pieces, so the flag is set before that call. The cast in
 * OnRelease needs a StandInManager registered for the same row.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>
/// Takes a piece class's name and settings until the real piece lands: follows the pointer, snaps
/// within its snap distance and asks its manager to check, or jumps back.
/// </summary>
public sealed class StandInPiece : Behaviour
{
    public SceneObject targetPosition = null!;
    public float snapDistance;
    public SoundClip correctSound = null!;
    public SoundClip wrongSound = null!;
    public SceneObject home = null!;
    public readonly List<SceneObject> reveals = new();
    public bool isPlaced;

    private readonly PuzzleScene _row;
    private Vector3 _start, _offset;
    private bool _dragging;

    public StandInPiece(PuzzleScene row)
    {
        _row = row;
        // The row's default holds until the snapDistance setter replaces it.
        snapDistance = row.SnapDefault;
    }

    public static void Register(BehaviourRegistry registry, PuzzleScene row) =>
        registry.Register(row.PieceClass, () => new StandInPiece(row), s =>
        {
            s.Object("targetPosition", (b, o) => b.targetPosition = o)
                .Number("snapDistance", (b, v) => b.snapDistance = v)
                .Clip("correctSound", (b, c) => b.correctSound = c)
                .Clip("wrongSound", (b, c) => b.wrongSound = c)
                .Object(row.HomeField, (b, o) => b.home = o)
                .Flag("isPlaced", (b, v) => b.isPlaced = v)
                .UsesAudioSource();
            foreach (var field in row.PictureFields) s.Object(field, (b, o) => b.reveals.Add(o));
        });

    protected internal override void OnFirstFrame()
    {
        // The reveals start shown in the scene; they stay hidden from here until the manager shows
        // them at the finish.
        foreach (var r in reveals) r.Hide();
    }

    protected internal override void OnPress()
    {
        // A second press in mid-drag would overwrite _start, and a miss would then return the
        // piece to the wrong spot.
        if (_dragging) return;
        _start = Object.Position;
        // Keeping the gap stops the piece from jumping under the pointer: a piece at x = 3 gripped
        // at 2.5 stays 0.5 ahead.
        _offset = Object.Position - Mouse();
        _dragging = true;
    }

    protected internal override void OnDragStep()
    {
        if (!_dragging) return;
        Object.Position = Mouse() + _offset;
        home.Hide();
    }

    protected internal override void OnRelease()
    {
        _dragging = false;
        // The limit is strict: a piece exactly snapDistance away goes back.
        if (Vector3.Distance(Object.Position, targetPosition.Position) < snapDistance)
        {
            Object.Position = targetPosition.Position;
            isPlaced = true;
            Object.AudioSource!.PlayOneShot(correctSound);
            ((StandInManager)Runtime.ClassInstances[_row.ManagerClass]).CheckAllPieces();
        }
        else
        {
            Object.Position = _start;
            Object.AudioSource!.PlayOneShot(wrongSound);
        }
    }

    private Vector3 Mouse()
    {
        // A screen point needs a depth to become a world point; the piece's own depth keeps it in
        // its plane.
        var depth = Runtime.Camera.WorldToScreenPoint(Object.Position).Z;
        return Runtime.Camera.ScreenToWorldPoint(new Vector3(Runtime.Pointer.Position, depth));
    }
}
