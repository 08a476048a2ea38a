/*
 * Registers a manager class for each row of the puzzle table, then the balloon class, and maps the
 * setting names used in scenes to behaviour fields. Those names must match the ones
 * BoardSceneBuilder sets.
 */
using KidsJigsaw.Pieces;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Completion;

public static class CompletionBehaviours
{
    /// <summary>
    /// BoardSceneBuilder writes this name as a literal on its balloon templates, so both must
    /// change together.
    /// </summary>
    public const string BalloonClass = "balon";

    public static void Register(BehaviourRegistry registry)
    {
        foreach (var scene in PuzzleSceneTable.All)
        {
            // The factory captures its own row, which sizes revealObjects. BoardSceneBuilder sets
            // neither balloon count, so the 20 from PuzzleManager's constructor stands.
            registry.Register(scene.ManagerClass, () => new PuzzleManager(scene), s => s
                .Behaviours<DraggablePiece>("allPieces", scene.PieceClass, (b, v) => b.allPieces = v)
                .Template("balloonPrefab", (b, v) => b.balloonPrefab = v)
                .Integer("balloonCount", (b, v) => b.balloonCount = v)
                .Point("spawnAreaMin", (b, v) => b.spawnAreaMin = v)
                .Point("spawnAreaMax", (b, v) => b.spawnAreaMax = v)
                .Template("balloonPrefab2", (b, v) => b.balloonPrefab2 = v)
                .Integer("balloonCount2", (b, v) => b.balloonCount2 = v)
                .Point("spawnAreaMin2", (b, v) => b.spawnAreaMin2 = v)
                .Point("spawnAreaMax2", (b, v) => b.spawnAreaMax2 = v)
                .HomeAndReveals(scene, (b, v) => b.homeButton = v, (b, i, v) => b.revealObjects[i] = v)
                .Clip("alkis_sesi", (b, v) => b.alkis_sesi = v)
                .UsesAudioSource());
        }

        registry.Register(BalloonClass, () => new Balloon(), s => s
            .Clip("popSound", (b, v) => b.popSound = v)
            .Template("popEffect", (b, v) => b.popEffect = v));
    }
}
