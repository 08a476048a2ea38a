using KidsJigsaw.Platform;

namespace KidsJigsaw.Pieces;

public static class PieceBehaviours
{
    public static void Register(BehaviourRegistry registry)
    {
    }
}
