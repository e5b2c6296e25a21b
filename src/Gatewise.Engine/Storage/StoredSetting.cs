namespace Gatewise.Engine.Storage;

/// <summary>
/// A setting kept in the store and in memory: read from the store once, written through at every set, and
/// announced to its listeners when its value really changes, so what shows a setting listens once instead of
/// asking the store every frame. <see cref="Forget"/> drops the copy and the listeners, for a new game.
/// </summary>
public sealed class StoredSetting<T>
{
    private readonly Func<T> _load;
    private readonly Action<T> _save;
    private readonly Func<T, T> _read;
    private readonly EqualityComparer<T> _comparer = EqualityComparer<T>.Default;
    private readonly ListenerList<T> _listeners = new();
    private bool _loaded;
    private T _value = default!;

    /// <param name="load">Reads the stored value (and may store the default first).</param>
    /// <param name="save">Stores a value as given.</param>
    /// <param name="read">What a stored value reads back as, when the store would not give it back unchanged.</param>
    public StoredSetting(Func<T> load, Action<T> save, Func<T, T>? read = null)
    {
        _load = load;
        _save = save;
        _read = read ?? (value => value);
    }

    /// <summary>Raised after the value changed, with the new value.</summary>
    public event Action<T>? Changed
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    /// <summary>The value, read from the store the first time it is asked; setting it writes it at once and raises <see cref="Changed"/> when what reads back differs.</summary>
    public T Value
    {
        get
        {
            if (!_loaded)
            {
                _value = _load();
                _loaded = true;
            }

            return _value;
        }
        set
        {
            var old = Value;
            _save(value);
            _value = _read(value);
            if (!_comparer.Equals(old, _value))
            {
                _listeners.Invoke(value);
            }
        }
    }

    /// <summary>Reads the store again at the next use and forgets every listener.</summary>
    public void Forget()
    {
        _loaded = false;
        _value = default!;
        _listeners.Clear();
    }
}
