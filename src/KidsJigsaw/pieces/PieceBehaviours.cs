/*
 * Registers two behaviours for each puzzle scene: the draggable piece and the star effect for its
 * placement. Both take their default distances from the scene's row, which a setting in the scene
 * description can replace. Class names must differ across all rows, or registration throws.
 */
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Pieces;

public static class PieceBehaviours
{
    public static void Register(BehaviourRegistry registry)
    {
        foreach (var scene in PuzzleSceneTable.All)
        {
            registry.Register(scene.PieceClass, () => new DraggablePiece(scene), s => s
                .Object("targetPosition", (b, v) => b.targetPosition = v)
                .Number("snapDistance", (b, v) => b.snapDistance = v)
                .Clip("correctSound", (b, v) => b.correctSound = v)
                .Clip("wrongSound", (b, v) => b.wrongSound = v)
                .HomeAndReveals(scene, (b, v) => b.homeButton = v, (b, i, v) => b.revealObjects[i] = v)
                .Flag("isPlaced", (b, v) => b.isPlaced = v)
                .UsesAudioSource());

            // The star has its own acceptance distance, so changing a piece's snapDistance does
            // not change when the star appears.
            registry.Register(scene.PlacementClass, () => new PlacementEffect(scene.AcceptanceDefault), s => s
                .Object("dogruYer", (b, v) => b.dogruYer = v)
                .Number("kabulMesafesi", (b, v) => b.kabulMesafesi = v)
                .Template("YildizEfektiPrefab", (b, v) => b.YildizEfektiPrefab = v));
        }
    }
}
