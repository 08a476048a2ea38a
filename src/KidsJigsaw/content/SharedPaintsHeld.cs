namespace KidsJigsaw.Content;

/// <summary>The shared paints made last; an older one is let go when newer ones push it out.</summary>
internal static class SharedPaintsHeld
{
    // More than every board the workers paint at once, each with its picture and its pixel map.
    private const int Held = 12;

    private static readonly Queue<IHeldPaint> Recent = new();

    public static void Made(IHeldPaint paint)
    {
        IHeldPaint? pushedOut = null;
        lock (Recent)
        {
            Recent.Enqueue(paint);
            if (Recent.Count > Held) pushedOut = Recent.Dequeue();
        }
        pushedOut?.LetGo();
    }
}
