using KidsJigsaw.Platform;

namespace KidsJigsaw.Navigation;

public static class NavigationBehaviours
{
    public static void Register(BehaviourRegistry registry)
    {
    }
}
