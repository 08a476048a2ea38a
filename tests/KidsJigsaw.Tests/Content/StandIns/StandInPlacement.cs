/*
 * Compares its object's position with dogruYer on each frame and spawns one effect the first time
 * it is near enough. It goes by position alone, with no word from the piece, so dragging past the
 * place can set it off too.
 */
using System.Numerics;
using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>Takes a placement-effect class's name and settings: one star the first time its object is near its place.</summary>
public sealed class StandInPlacement : Behaviour
{
    public SceneObject dogruYer = null!;
    public float kabulMesafesi;
    public ObjectTemplate YildizEfektiPrefab = null!;
    private bool _done;

    public StandInPlacement(PuzzleScene row) => kabulMesafesi = row.AcceptanceDefault;

    public static void Register(BehaviourRegistry registry, PuzzleScene row) =>
        registry.Register(row.PlacementClass, () => new StandInPlacement(row), s => s
            .Object("dogruYer", (b, o) => b.dogruYer = o)
            .Number("kabulMesafesi", (b, v) => b.kabulMesafesi = v)
            .Template("YildizEfektiPrefab", (b, t) => b.YildizEfektiPrefab = t));

    protected internal override void OnFrame()
    {
        // A distance equal to kabulMesafesi still counts as near.
        if (_done || Vector3.Distance(Object.Position, dogruYer.Position) > kabulMesafesi) return;
        _done = true;
        // Removal is arranged at once, as no reference to the effect is kept.
        Runtime.Destroy(Runtime.Instantiate(YildizEfektiPrefab, Object.Position), 2f);
    }
}
