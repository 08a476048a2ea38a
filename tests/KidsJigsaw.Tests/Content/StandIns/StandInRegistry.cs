using KidsJigsaw.Platform;
using KidsJigsaw.Scenes;

namespace KidsJigsaw.Tests.Content.StandIns;

/// <summary>
/// The game's own registry, with a stand-in for every puzzle-scene class it does not hold yet, so the
/// boards can be loaded and played before every behaviour has landed. As the real classes arrive
/// they take over by name. A scene's piece and manager classes are taken together, real or stand-in,
/// because the piece calls its manager by type.
/// </summary>
public static class StandInRegistry
{
    public static BehaviourRegistry Create()
    {
        var registry = GameBehaviours.Create();
        bool Has(string name) => registry.TryGet(name, out _);
        foreach (var row in PuzzleSceneTable.All)
        {
            if (Has(row.PieceClass) != Has(row.ManagerClass))
                throw new InvalidOperationException($"{row.Key}: the piece class and the manager class must both be real or both stand-ins");
            if (!Has(row.PieceClass))
            {
                StandInPiece.Register(registry, row);
                StandInManager.Register(registry, row);
            }
            if (!Has(row.PlacementClass)) StandInPlacement.Register(registry, row);
            if (!Has(row.HomeButtonClass)) StandInButton.Register(registry, row.HomeButtonClass);
        }
        if (!Has("balon")) StandInBalloon.Register(registry);
        foreach (var pulse in new[] { "buton_boyut", "button_boyut" })
            if (!Has(pulse)) StandInPulse.Register(registry, pulse);
        return registry;
    }
}
