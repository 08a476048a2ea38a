/*
 * Runs the finish of a puzzle. Each piece that snaps into place calls CheckAllPieces, which does
 * nothing until all are placed; it then shows the reveals and the home button, removes the guides,
 * spawns two groups of balloons and plays a sound. Pieces reach the manager through
 * Runtime.ClassInstances, so OnCreated must have run before the first one is placed.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>Takes a manager class's name and settings until the real manager lands: the completion sequence without adverts.</summary>
public sealed class StandInManager : Behaviour
{
    public StandInPiece[] allPieces = Array.Empty<StandInPiece>();
    public ObjectTemplate balloonPrefab = null!, balloonPrefab2 = null!;
    public int balloonCount = 20, balloonCount2 = 20;
    public Vector2 spawnAreaMin, spawnAreaMax, spawnAreaMin2, spawnAreaMax2;
    public SceneObject home = null!;
    public readonly List<SceneObject> reveals = new();
    public SoundClip alkis_sesi = null!;

    private readonly PuzzleScene _row;

    public StandInManager(PuzzleScene row) => _row = row;

    public static void Register(BehaviourRegistry registry, PuzzleScene row) =>
        registry.Register(row.ManagerClass, () => new StandInManager(row), s =>
        {
            s.Behaviours<StandInPiece>("allPieces", row.PieceClass, (b, v) => b.allPieces = v)
                .Template("balloonPrefab", (b, t) => b.balloonPrefab = t)
                .Integer("balloonCount", (b, v) => b.balloonCount = v)
                .Point("spawnAreaMin", (b, v) => b.spawnAreaMin = v)
                .Point("spawnAreaMax", (b, v) => b.spawnAreaMax = v)
                .Template("balloonPrefab2", (b, t) => b.balloonPrefab2 = t)
                .Integer("balloonCount2", (b, v) => b.balloonCount2 = v)
                .Point("spawnAreaMin2", (b, v) => b.spawnAreaMin2 = v)
                .Point("spawnAreaMax2", (b, v) => b.spawnAreaMax2 = v)
                .Object(row.HomeField, (b, o) => b.home = o)
                .Clip("alkis_sesi", (b, c) => b.alkis_sesi = c)
                .UsesAudioSource();
            // Each picture field gets its own setter, all adding to one list, since the number of
            // reveals depends on the row.
            foreach (var field in row.PictureFields) s.Object(field, (b, o) => b.reveals.Add(o));
        });

    /// <summary>
    /// Stored under the class name, which is how a piece finds the manager of its own row.
    /// </summary>
    protected internal override void OnCreated() => Runtime.ClassInstances[ClassName] = this;

    public void CheckAllPieces()
    {
        // An empty list counts as finished, because Any then finds no unplaced piece.
        if (allPieces.Any(p => !p.isPlaced)) return;
        foreach (var r in reveals) r.Show();
        home.Show();
        // A name that Find cannot resolve is passed over, so a guide already gone does not stop
        // the finish.
        foreach (var name in _row.CleanupNames)
            if (Runtime.Find(name) is { } found) Runtime.Destroy(found);
        Spawn(balloonPrefab, balloonCount, spawnAreaMin, spawnAreaMax);
        Spawn(balloonPrefab2, balloonCount2, spawnAreaMin2, spawnAreaMax2);
        Object.AudioSource!.PlayOneShot(alkis_sesi);
    }

    private void Spawn(ObjectTemplate template, int count, Vector2 min, Vector2 max)
    {
        // Every balloon draws its own point between min and max; a count of zero spawns none.
        for (var i = 0; i < count; i++)
        {
            var x = Runtime.Random.Range(min.X, max.X);
            var y = Runtime.Random.Range(min.Y, max.Y);
            Runtime.Instantiate(template, new Vector3(x, y, 0));
        }
    }
}
