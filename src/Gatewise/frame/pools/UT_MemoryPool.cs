namespace Gatewise.Frame.Pools;

/// <summary>A pool of values: given-back values are handed out again before new ones are made.</summary>
public sealed class UT_MemoryPool<T> where T : struct
{
    private Func<T>? m_kAllocCallback;
    private List<T> m_kPool = new();

    /// <summary>Stores the callback that makes a new value; the counts are accepted for symmetry and not used.</summary>
    public void Init(Func<T>? callback, int iInitAllocCount, int iStepAllocCount)
    {
        m_kAllocCallback = callback;
        m_kPool = new List<T>();
    }

    /// <summary>The first pooled value, or a new one from the callback (the default value without one).</summary>
    public T Alloc()
    {
        if (m_kPool.Count > 0)
        {
            var value = m_kPool[0];
            m_kPool.RemoveAt(0);
            return value;
        }

        return m_kAllocCallback is null ? default : m_kAllocCallback();
    }

    /// <summary>
    /// Gives a value back; the next <see cref="Alloc"/> may hand it out again. Values are not checked for duplicates.
    /// </summary>
    public void Dealloc(T value) => m_kPool.Add(value);
}
