namespace KidsJigsaw.Content;

/// <summary>
/// Something several pictures are painted from (a board's finished picture, its pixel map): made
/// when the first of them is painted and let go once each has taken it, so a board that was played
/// holds no memory beyond its pictures. A picture painted again later just makes it anew.
/// Pictures are painted on several threads at once, so it is made under a lock. Pictures prepared
/// ahead for a scene that was not opened may never all be painted, so only the few made last are
/// held for those still to come.
/// </summary>
public sealed class SharedPaint<T> : IHeldPaint where T : class
{
    private readonly Func<T> _make;
    private readonly object _gate = new();
    private T? _value;
    private int _users;
    private int _left;

    public SharedPaint(Func<T> make) => _make = make;

    /// <summary>One more picture will be painted from it.</summary>
    public void Expect()
    {
        lock (_gate) _users++;
    }

    public T Use()
    {
        T value;
        var made = false;
        lock (_gate)
        {
            if (_value is null)
            {
                _value = _make();
                _left = _users;
                made = true;
            }
            value = _value;
            if (--_left <= 0) _value = null;
        }
        if (made) SharedPaintsHeld.Made(this);
        return value;
    }

    void IHeldPaint.LetGo()
    {
        lock (_gate) _value = null;
    }
}
