/*
 * Fills one registry from the piece, completion and navigation groups, so a behaviour outside them
 * must be registered here too before scenes can name it.
 */
using KidsJigsaw.Platform;

namespace KidsJigsaw;

/// <summary>Every behaviour class the game's scenes can name.</summary>
public static class GameBehaviours
{
    public static BehaviourRegistry Create()
    {
        var registry = new BehaviourRegistry();
        Pieces.PieceBehaviours.Register(registry);
        Completion.CompletionBehaviours.Register(registry);
        Navigation.NavigationBehaviours.Register(registry);
        return registry;
    }
}
