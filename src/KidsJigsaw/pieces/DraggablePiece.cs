using System.Collections;
using System.Numerics;
using KidsJigsaw.Completion;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Pieces;

/// <summary>
/// A loose piece of a puzzle board. It follows the pointer while held; let go strictly within
/// <see cref="snapDistance"/> of its place it snaps there and tells the scene's manager, otherwise
/// it glides back to where it was picked up. One class serves every scene's piece class.
/// </summary>
public sealed class DraggablePiece : Behaviour
{
    private readonly PuzzleScene _scene;

    private Vector3 offset;
    private Vector3 startPosition;
    private bool isDragging;

    public SceneObject targetPosition = null!;
    public float snapDistance;
    public SoundClip correctSound = null!;
    public SoundClip wrongSound = null!;
    private AudioSource audioSource = null!;

    /// <summary>The home button object, stored under the scene's home field name.</summary>
    public SceneObject homeButton = null!;

    /// <summary>The reveal objects, stored under the scene's picture field names, in field order.</summary>
    public readonly SceneObject[] revealObjects;

    public bool isPlaced;

    public DraggablePiece(PuzzleScene scene)
    {
        _scene = scene;
        snapDistance = scene.SnapDefault;
        revealObjects = new SceneObject[scene.PictureFields.Count];
    }

    protected internal override void OnFirstFrame()
    {
        audioSource = Object.AudioSource!;
        foreach (var reveal in revealObjects) reveal.Hide();
    }

    protected internal override void OnPress()
    {
        if (isDragging) return;
        startPosition = Object.Position;
        offset = Object.Position - GetMouseWorldPos();
        isDragging = true;
    }

    protected internal override void OnDragStep()
    {
        if (!isDragging) return;
        Object.Position = GetMouseWorldPos() + offset;
        homeButton.Hide();
    }

    protected internal override void OnRelease()
    {
        isDragging = false;
        if (StraightLine.Distance(Object.Position, targetPosition.Position) < snapDistance)
        {
            Object.Position = targetPosition.Position;
            isPlaced = true;
            audioSource.PlayOnce(correctSound, 1f);
            PuzzleManager.InstanceOf(Runtime, _scene.ManagerClass).CheckAllPieces();
        }
        else
        {
            StartRoutine(ReturnToStart());
            audioSource.PlayOnce(wrongSound, 1f);
        }
    }

    /// <summary>The pointer in the world, at the piece's own depth from the camera.</summary>
    private Vector3 GetMouseWorldPos()
    {
        var pointer = Runtime.Pointer.Position;
        var depth = Runtime.Camera.WorldToWindow(Object.Position).Z;
        return Runtime.Camera.WindowToWorld(new Vector3(pointer.X, pointer.Y, depth));
    }

    /// <summary>
    /// The glide back, one step per frame over 0.2 s of frame time. The start position is read on
    /// every step, so a press during the glide moves its end point.
    /// </summary>
    private IEnumerator ReturnToStart()
    {
        var elapsed = 0f;
        var duration = 0.2f;
        var currentPos = Object.Position;
        while (true)
        {
            if (!(elapsed < duration))
            {
                Object.Position = startPosition;
                yield break;
            }
            var t = elapsed / duration;
            if (t > 1f) t = 1f;
            if (t < 0f) t = 0f;
            var end = startPosition;
            Object.Position = new Vector3(
                currentPos.X + (end.X - currentPos.X) * t,
                currentPos.Y + (end.Y - currentPos.Y) * t,
                currentPos.Z + (end.Z - currentPos.Z) * t);
            elapsed += Runtime.Time.DeltaTime;
            yield return null;
        }
    }
}
