using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;

namespace Gatewise.Frame.Pools;

/// <summary>
/// The pool of one template: hands out instances (or the loaded template itself for clips), takes released
/// instances back into an idle list and hands those out first.
/// </summary>
public sealed class UT_PrefabPool
{
    /// <summary>An instance handed out and the engine time it was handed out at.</summary>
    public readonly record struct ActiveInstanceEntry(float m_fActiveTime, object? m_kInstance);

    /// <summary>The pool's key, the name callers allocate by.</summary>
    public string m_kPrefabResName = string.Empty;

    /// <summary>
    /// The key followed by "|": the name of every instance the pool makes, by which the manager finds an object's pool
    /// when it is given back.
    /// </summary>
    public string m_kInstanceName = string.Empty;

    /// <summary>The template's resource path.</summary>
    public string m_kPrefabResPath = string.Empty;

    /// <summary>
    /// The loaded template; null until it is loaded (at the pool's making, or at the first allocation).
    /// </summary>
    public object? m_kPrefabObject;

    /// <summary>The template type the pool belongs to.</summary>
    public UT_PrefabPoolManager.PrefabType m_kPrefabType;

    /// <summary>Names of related effects, from the configuration.</summary>
    public string[] m_kRelatedGfxList = Array.Empty<string>();

    /// <summary>The most instances handed out at a time; 0 or less is no maximum.</summary>
    public int m_kMaxCanInstanceCount;

    /// <summary>At the maximum, hand out the oldest active instance again instead of none.</summary>
    public bool m_bLoopReuseInstance;

    /// <summary>
    /// Seconds after which an active instance counts as expired; only <see cref="Update"/> reads it, and the manager
    /// never calls that.
    /// </summary>
    public float m_fInstanceLifeTime;

    /// <summary>How many instances were made in advance when the pool loaded at once.</summary>
    public int m_iAllocCount;

    /// <summary>The instances handed out, oldest first, each with the engine time it was handed out at.</summary>
    public List<ActiveInstanceEntry> m_kActiveInstanceList = new();

    /// <summary>Idle instances, handed out first-in first-out: given-back ones (parked, inactive) and those made in advance.</summary>
    public List<object> m_kDeactiveInstanceList = new();

    /// <summary>Called with the key after a new instance is made; the manager passes none.</summary>
    public Func<string, object?>? m_kLoadCallBack;

    /// <summary>
    /// True: the pool hands out copies of the template; false: the loaded template itself (sound clips).
    /// </summary>
    public bool m_bUseInstance;

    /// <summary>
    /// Sets the pool up for the template <paramref name="name"/> at <paramref name="path"/>. With
    /// <paramref name="bLoadImmediate"/> the template loads now (an error is logged when it cannot) and up to the
    /// maximum of <paramref name="iPreInstanceCount"/> instances are made; without a maximum none are.
    /// </summary>
    public void Init(
        string name,
        string path,
        UT_PrefabPoolManager.PrefabType type,
        Func<string, object?>? callback,
        bool bUseInstance,
        bool bLoadImmediate,
        int iPreInstanceCount,
        int iMaxCanInstanceCount,
        bool bLoopReuse,
        float fInstanceLifeTime)
    {
        m_kPrefabResName = name;
        m_kInstanceName = name + "|";
        m_kPrefabResPath = path;
        m_kPrefabType = type;
        m_kLoadCallBack = callback;
        m_bUseInstance = bUseInstance;
        m_kMaxCanInstanceCount = iMaxCanInstanceCount;
        m_bLoopReuseInstance = bLoopReuse;
        m_fInstanceLifeTime = fInstanceLifeTime;
        m_kPrefabObject = null;
        m_kActiveInstanceList = new List<ActiveInstanceEntry>();
        m_kDeactiveInstanceList = new List<object>();

        if (!bLoadImmediate)
        {
            return;
        }

        if (!_loadResource())
        {
            Log.Error("Can't Load Prefab:" + name);
            return;
        }

        m_iAllocCount = iMaxCanInstanceCount <= 0 ? 0 : Math.Min(iPreInstanceCount, iMaxCanInstanceCount);
        if (!m_bUseInstance)
        {
            return;
        }

        for (var i = 0; i < m_iAllocCount; i++)
        {
            var instance = _instance();
            if (instance is not null)
            {
                m_kDeactiveInstanceList.Add(instance);
            }
        }
    }

    /// <summary>Whether the template is loaded.</summary>
    public bool IsPrefabLoaded() => m_kPrefabObject is not null;

    /// <summary>
    /// Hands out an instance: an idle one first, else a new one, unless the maximum is reached (then the oldest
    /// active one with loop reuse, else none). A template pool hands out the template itself.
    /// </summary>
    public object? Alloc(float fCurrentTime, Transform? kParent, bool bAutoActive)
    {
        if (m_kPrefabObject is null && !_loadResource())
        {
            return null;
        }

        if (!m_bUseInstance)
        {
            return m_kPrefabObject;
        }

        if (m_kDeactiveInstanceList.Count > 0)
        {
            var idle = m_kDeactiveInstanceList[0];
            m_kDeactiveInstanceList.RemoveAt(0);
            m_kActiveInstanceList.Add(new ActiveInstanceEntry(fCurrentTime, idle));
            if (idle is SceneObject obj)
            {
                obj.Transform.SetParent(kParent, worldPositionStays: false);
                if (bAutoActive)
                {
                    obj.SetActive(true);
                }
            }

            return idle;
        }

        if (m_kMaxCanInstanceCount > 0 && m_kActiveInstanceList.Count >= m_kMaxCanInstanceCount)
        {
            if (!m_bLoopReuseInstance)
            {
                return null;
            }

            var oldest = m_kActiveInstanceList[0];
            m_kActiveInstanceList.RemoveAt(0);
            m_kActiveInstanceList.Add(oldest with { m_fActiveTime = fCurrentTime });
            return oldest.m_kInstance;
        }

        var made = _instance();
        if (made is null)
        {
            return null;
        }

        m_kActiveInstanceList.Add(new ActiveInstanceEntry(fCurrentTime, made));
        if (bAutoActive)
        {
            made.Transform.SetParent(kParent, worldPositionStays: false);
            made.SetActive(true);
        }

        m_kLoadCallBack?.Invoke(m_kPrefabResName);
        return made;
    }

    /// <summary>
    /// Takes back an instance this pool handed out: deactivated and parked under the application root's pool
    /// node, then kept idle for reuse or destroyed at once.
    /// </summary>
    public void Dealloc(object? kObject, bool destoryImmediate)
    {
        if (!m_bUseInstance || kObject is null)
        {
            return;
        }

        var index = IndexOfActive(kObject);
        if (index < 0)
        {
            return;
        }

        m_kActiveInstanceList.RemoveAt(index);
        _Park(kObject, destoryImmediate);
    }

    /// <summary>
    /// <see cref="Dealloc"/> of many instances, all kept idle, in their order: the active list is walked once for
    /// all of them. An instance this pool did not hand out, or named twice, is taken back once or not at all.
    /// </summary>
    public void DeallocAll(IReadOnlyList<object> kObjects)
    {
        if (!m_bUseInstance)
        {
            return;
        }

        var wanted = new HashSet<object>(kObjects, ReferenceEqualityComparer.Instance);
        var taken = new HashSet<object>(ReferenceEqualityComparer.Instance);
        m_kActiveInstanceList.RemoveAll(e => IsLive(e.m_kInstance) && wanted.Contains(e.m_kInstance!) && taken.Add(e.m_kInstance!));
        var parked = new List<object>(taken.Count);
        var moved = new List<Transform>(taken.Count);
        foreach (var obj in kObjects)
        {
            if (!taken.Remove(obj))
            {
                continue;
            }

            parked.Add(obj);
            if (obj is SceneObject scene)
            {
                scene.SetActive(false);
                moved.Add(scene.Transform);
            }
        }

        // All at once: the board's node, which they all leave, is walked once.
        Transform.SetParentOfAll(moved, AppRoot.Current?.PoolNode);
        m_kDeactiveInstanceList.AddRange(parked);
    }

    /// <summary>Deactivated and under the application root's pool node, then kept idle or destroyed.</summary>
    private void _Park(object kObject, bool destoryImmediate)
    {
        if (kObject is SceneObject obj)
        {
            obj.SetActive(false);
            obj.Transform.SetParent(AppRoot.Current?.PoolNode, worldPositionStays: false);
        }

        if (destoryImmediate)
        {
            SceneObject.Destroy(kObject as SceneObject);
        }
        else
        {
            m_kDeactiveInstanceList.Add(kObject);
        }
    }

    /// <summary>
    /// Destroys the idle instances and forgets the template; without force, only once no active instance is left.
    /// </summary>
    public void ReleaseMemory(bool _forceClear)
    {
        if (!_forceClear)
        {
            for (var i = m_kActiveInstanceList.Count - 1; i >= 0; i--)
            {
                if (!IsLive(m_kActiveInstanceList[i].m_kInstance))
                {
                    m_kActiveInstanceList.RemoveAt(i);
                }
            }

            if (m_kActiveInstanceList.Count > 0)
            {
                return;
            }
        }

        foreach (var idle in m_kDeactiveInstanceList)
        {
            if (idle is SceneObject obj)
            {
                obj.Transform.SetParent(null, worldPositionStays: false);
                SceneObject.Destroy(obj);
            }
        }

        m_kDeactiveInstanceList.Clear();
        m_kPrefabObject = null;
    }

    /// <summary>Moves the first expired active instance to the idle list, when a life time is set.</summary>
    public void Update(float fCurrentTime)
    {
        if (m_fInstanceLifeTime <= 0.01f)
        {
            return;
        }

        for (var i = 0; i < m_kActiveInstanceList.Count; i++)
        {
            var entry = m_kActiveInstanceList[i];
            if (!IsLive(entry.m_kInstance))
            {
                Log.Error("Find Null Instance:" + m_kPrefabResName);
                continue;
            }

            if (fCurrentTime >= entry.m_fActiveTime + m_fInstanceLifeTime)
            {
                m_kActiveInstanceList.RemoveAt(i);
                m_kDeactiveInstanceList.Add(entry.m_kInstance!);
                return;
            }
        }
    }

    /// <summary>Loads the template now, except for the types whose templates load on first use.</summary>
    public void RegisterLoadAsset()
    {
        var running = GameEngine.CurrentOrNull is not null;
        var deferred = m_kPrefabType is UT_PrefabPoolManager.PrefabType.PT_GFX
            or UT_PrefabPoolManager.PrefabType.PT_MODEL
            or UT_PrefabPoolManager.PrefabType.PT_UI
            or UT_PrefabPoolManager.PrefabType.PT_UE
            or UT_PrefabPoolManager.PrefabType.PT_TEXTURE
            or UT_PrefabPoolManager.PrefabType.PT_MAPLOGICINFO;
        if (!(running && deferred))
        {
            _loadResource();
        }
    }

    /// <summary>The active list itself (not a copy), oldest first.</summary>
    public List<ActiveInstanceEntry> getActiveInstanceList() => m_kActiveInstanceList;

    private int IndexOfActive(object kObject)
    {
        for (var i = 0; i < m_kActiveInstanceList.Count; i++)
        {
            var instance = m_kActiveInstanceList[i].m_kInstance;
            if (IsLive(instance) && ReferenceEquals(instance, kObject))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsLive(object? instance) => instance is not null && (instance is not SceneObject obj || !obj.IsDestroyed);

    /// <summary>A new instance named after the pool, or null without a template.</summary>
    private SceneObject? _instance()
    {
        if (m_kPrefabObject is not PrefabTemplate template)
        {
            return null;
        }

        var made = template.Instantiate();
        if (made is not null)
        {
            made.Name = m_kInstanceName;
        }

        return made;
    }

    /// <summary>Loads the template from the built-in resources and names it; answers whether it loaded.</summary>
    private bool _loadResource()
    {
        m_kPrefabObject = UT_PrefabPoolManager._loadResource(m_kPrefabResPath);
        if (m_kPrefabObject is PrefabTemplate template)
        {
            template.Name = m_bUseInstance ? m_kPrefabResName : m_kInstanceName;
        }

        return m_kPrefabObject is not null;
    }
}
