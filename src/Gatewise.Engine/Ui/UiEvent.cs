using Gatewise.Engine.Scene;

namespace Gatewise.Engine.Ui;

/// <summary>
/// Listeners of an interface control's event. A listener may add or remove listeners, or raise the
/// event again, while it runs: every raise goes over the listeners as they were when it began.
/// </summary>
public abstract class ListenerList<TDelegate> : ICloneableEvent where TDelegate : Delegate
{
    private readonly List<TDelegate> _listeners = new();
    private TDelegate[]? _snapshot;

    internal int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after those added before it; adding one twice calls it twice.</summary>
    public void AddListener(TDelegate listener)
    {
        _listeners.Add(listener);
        _snapshot = null;
    }

    internal void RemoveListener(TDelegate listener)
    {
        _listeners.Remove(listener);
        _snapshot = null;
    }

    /// <summary>Forgets every listener, as a pooled control does before it is used again.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    private protected TDelegate[] Snapshot => _snapshot ??= _listeners.ToArray();

    private protected abstract ListenerList<TDelegate> CreateEmpty();

    object ICloneableEvent.CloneWith(Func<Delegate, Delegate?> remap)
    {
        var copy = CreateEmpty();
        foreach (var listener in _listeners)
        {
            if (remap(listener) is TDelegate rebound)
            {
                copy.AddListener(rebound);
            }
        }

        return copy;
    }
}

/// <summary>A control event without a value (a button's click).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    internal void Invoke()
    {
        foreach (var listener in Snapshot)
        {
            listener();
        }
    }

    /// <inheritdoc/>
    private protected override ListenerList<Action> CreateEmpty() => new UiEvent();
}

/// <summary>A control event with a value (a toggle's state, a slider's value, a text).</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    internal void Invoke(T value)
    {
        foreach (var listener in Snapshot)
        {
            listener(value);
        }
    }

    /// <inheritdoc/>
    private protected override ListenerList<Action<T>> CreateEmpty() => new UiEvent<T>();
}
