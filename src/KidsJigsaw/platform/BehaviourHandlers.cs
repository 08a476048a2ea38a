/*
 * Finds by reflection which handlers a behaviour class overrides and stores them as bit flags.
 * Behaviour.Attach asks for the flags, and the runtime tests them so that it calls only handlers
 * with an override. The result depends on the type alone, so one cached scan serves all its
 * instances.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace KidsJigsaw.Platform;

/// <summary>Which of the fixed points a behaviour class handles, found once per class.</summary>
[Flags]
internal enum BehaviourHandlers
{
    None = 0,
    Created = 1,
    FirstFrame = 2,
    Frame = 4,
    Press = 8,
    DragStep = 16,
    Release = 32,
    Destroyed = 64,
}

internal static class BehaviourHandlerScan
{
    private static readonly ConcurrentDictionary<Type, BehaviourHandlers> Cache = new();

    public static BehaviourHandlers Of(Type type) => Cache.GetOrAdd(type, Scan);

    private static BehaviourHandlers Scan(Type type)
    {
        var result = BehaviourHandlers.None;
        void Check(string method, BehaviourHandlers flag)
        {
            // The handlers are protected internal, so NonPublic is needed to find them. A method
            // still declared by Behaviour is the empty default and sets no flag. Names are matched
            // as strings, so renaming a handler there without changing it here silently stops its
            // calls.
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            if (m is not null && m.DeclaringType != typeof(Behaviour)) result |= flag;
        }
        Check("OnCreated", BehaviourHandlers.Created);
        Check("OnFirstFrame", BehaviourHandlers.FirstFrame);
        Check("OnFrame", BehaviourHandlers.Frame);
        Check("OnPress", BehaviourHandlers.Press);
        Check("OnDragStep", BehaviourHandlers.DragStep);
        Check("OnRelease", BehaviourHandlers.Release);
        Check("OnDestroyed", BehaviourHandlers.Destroyed);
        return result;
    }
}
