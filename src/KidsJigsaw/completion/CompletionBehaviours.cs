using KidsJigsaw.Platform;

namespace KidsJigsaw.Completion;

public static class CompletionBehaviours
{
    public static void Register(BehaviourRegistry registry)
    {
    }
}
