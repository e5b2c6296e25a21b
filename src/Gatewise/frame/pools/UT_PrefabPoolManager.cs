using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;

namespace Gatewise.Frame.Pools;

/// <summary>
/// Keeps one pool per configured template, grouped by template type. Every board element, view and sound clip
/// the game shows or plays is allocated here by name and given back here.
/// </summary>
public sealed partial class UT_PrefabPoolManager : Behaviour
{
    /// <summary>Allocations of this name answer nothing at once.</summary>
    private const string EMPTY_RES_NAME = "XX";

    private static UT_PrefabPoolManager? instance;

    /// <summary>
    /// The configured pools of type PT_LOGIC, empty in this game; <see cref="Init"/> would make a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kLogicPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_GFX, empty in this game; <see cref="Init"/> would make a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kGfxPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_MODEL (the board's gates, banks, pins and wires); <see cref="Init"/> makes a
    /// pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kModelPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_MATERIAL, empty in this game; <see cref="Init"/> would make a pool for each
    /// entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kMaterialPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_UI (the views, the condition rows and the floating tips); <see cref="Init"/>
    /// makes a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kUIPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_AUDIO (the sound clips); <see cref="Init"/> makes a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kAudioPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_UE, empty in this game; <see cref="Init"/> would make a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kUEPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_TEXTURE, empty in this game; <see cref="Init"/> would make a pool for each
    /// entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kTexturePrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_WEATHER, empty in this game; <see cref="Init"/> would make a pool for each
    /// entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kWeatherPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_BULLET, empty in this game; <see cref="Init"/> would make a pool for each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kBulletPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_TRIGGER, empty in this game; <see cref="Init"/> would make a pool for each
    /// entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kTriggerPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_CAMERA_ANIMATION, empty in this game; <see cref="Init"/> would make a pool for
    /// each entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kCameraPathPrefabPoolConfigList = new();

    /// <summary>
    /// The configured pools of type PT_MAPLOGICINFO, empty in this game; <see cref="Init"/> would make a pool for each
    /// entry.
    /// </summary>
    public List<PrefabPoolConfig> m_kMapLogicInfoPoolConfigList = new();

    /// <summary>The atlas configurations; no pool is made for them.</summary>
    public List<PrefabPoolConfig> m_kAtlasPoolConfigList = new();

    /// <summary>
    /// Scene names whose dependency names <see cref="m_MapDepNams"/> holds at the same index; may be null.
    /// </summary>
    public List<string>? m_MapNamsKeys;

    /// <summary>The dependency name of each entry of <see cref="m_MapNamsKeys"/>; may be null.</summary>
    public List<string>? m_MapDepNams;

    /// <summary>The pools of type PT_LOGIC by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kLogicPrefabPoolMap = new();

    /// <summary>The pools of type PT_GFX by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kGfxPrefabPoolMap = new();

    /// <summary>
    /// The pools of type PT_MODEL by key (the board's gates, banks, pins and wires); filled by <see cref="Init"/>.
    /// </summary>
    public Dictionary<string, UT_PrefabPool> m_kModelPrefabPoolMap = new();

    /// <summary>The pools of type PT_MATERIAL by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kMaterialPrefabPoolMap = new();

    /// <summary>
    /// The pools of type PT_UI by key (the views, the condition rows and the floating tips); filled by
    /// <see cref="Init"/>.
    /// </summary>
    public Dictionary<string, UT_PrefabPool> m_kUIPrefabPoolMap = new();

    /// <summary>The pools of type PT_AUDIO by key (the sound clips); filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kAudioPrefabPoolMap = new();

    /// <summary>The pools of type PT_UE by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kUEPrefabPoolMap = new();

    /// <summary>The pools of type PT_TEXTURE by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kTexturePrefabPoolMap = new();

    /// <summary>The pools of type PT_WEATHER by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kWeatherPrefabPoolMap = new();

    /// <summary>The pools of type PT_BULLET by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kBulletPrefabPoolMap = new();

    /// <summary>The pools of type PT_TRIGGER by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kTriggerPrefabPoolMap = new();

    /// <summary>The pools of type PT_CAMERA_ANIMATION by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kCameraPathPrefabPoolMap = new();

    /// <summary>The pools of type PT_MAPLOGICINFO by key; filled by <see cref="Init"/>.</summary>
    public Dictionary<string, UT_PrefabPool> m_kMapLogicInfoPrefabPoolMap = new();

    /// <summary>The pools of the atlases by name; always empty.</summary>
    public Dictionary<string, UT_PrefabPool> m_kAtlasPrefabPoolMap = new();

    /// <summary>
    /// Scene name → dependency name, built by <see cref="Init"/> from the two lists when they are as long as each
    /// other; nothing reads it.
    /// </summary>
    public Dictionary<string, string> m_kMapDependencyAssets = new();

    /// <summary>An authoring flag to show the pool lists; nothing reads it.</summary>
    public bool m_bShowRrefabPoolList;

    private Dictionary<string, UT_PrefabPool>[]? _poolMaps;

    static UT_PrefabPoolManager()
    {
        StaticResets.Register(() => instance = null);
    }

    /// <summary>The scene's pool manager, found among the scene's objects on first use.</summary>
    public static UT_PrefabPoolManager? Instance => SceneLookup.Cached(ref instance);

    /// <summary>Makes a pool for every configuration of types PT_LOGIC to PT_MAPLOGICINFO.</summary>
    public void Init()
    {
        m_kLogicPrefabPoolMap = new();
        m_kGfxPrefabPoolMap = new();
        m_kModelPrefabPoolMap = new();
        m_kMaterialPrefabPoolMap = new();
        m_kUIPrefabPoolMap = new();
        m_kAudioPrefabPoolMap = new();
        m_kUEPrefabPoolMap = new();
        m_kTexturePrefabPoolMap = new();
        m_kWeatherPrefabPoolMap = new();
        m_kBulletPrefabPoolMap = new();
        m_kTriggerPrefabPoolMap = new();
        m_kCameraPathPrefabPoolMap = new();
        m_kMapLogicInfoPrefabPoolMap = new();
        m_kAtlasPrefabPoolMap = new();
        _poolMaps = null;

        m_kMapDependencyAssets = new();
        if (m_MapNamsKeys is not null && m_MapDepNams is not null && m_MapNamsKeys.Count > 0
            && m_MapNamsKeys.Count == m_MapDepNams.Count)
        {
            for (var i = 0; i < m_MapNamsKeys.Count; i++)
            {
                m_kMapDependencyAssets[m_MapNamsKeys[i]] = m_MapDepNams[i];
            }
        }

        for (var type = PrefabType.PT_LOGIC; type <= PrefabType.PT_MAPLOGICINFO; type++)
        {
            var map = FindPoolMap(type)!;
            var useInstance = type != PrefabType.PT_AUDIO && type != PrefabType.PT_TEXTURE;
            foreach (var config in FindPoolConfig(type)!)
            {
                if (!map.ContainsKey(config.m_kResName))
                {
                    map.Add(config.m_kResName, _createPrefabPool(config, type, useInstance, null));
                }
            }
        }
    }

    /// <summary>The object at a path of the built-in resources, or null.</summary>
    public static object? _loadResource(string path) => GameResources.Load(path);

    /// <summary>
    /// An instance (or, for clips, the clip) of the named template, or null: for "XX", an unknown type or name,
    /// a template that cannot be made, or a full pool. Every type but PT_UI and PT_MAPLOGICINFO is activated.
    /// </summary>
    public object? Alloc(PrefabType ePrefabType, string? kResName, Transform? kParent)
    {
        if (string.IsNullOrEmpty(kResName) || kResName == EMPTY_RES_NAME)
        {
            return null;
        }

        var autoActive = ePrefabType != PrefabType.PT_UI && ePrefabType != PrefabType.PT_MAPLOGICINFO;
        return AllocFromPool(ePrefabType, kResName, kParent, autoActive);
    }

    /// <summary>Like <see cref="Alloc"/>, but never activates what it hands out.</summary>
    public object? AllocDelayActive(PrefabType ePrefabType, string? kResName, Transform? kParent)
    {
        return string.IsNullOrEmpty(kResName) ? null : AllocFromPool(ePrefabType, kResName, kParent, false);
    }

    /// <summary>
    /// Gives an object back to the pool named by its name before the first "|". A board object that never
    /// came from a pool is destroyed at once.
    /// </summary>
    public void Dealloc(PrefabType ePrefabType, object? kObject, bool destoryImmediate) =>
        _PoolToTakeBack(ePrefabType, kObject)?.Dealloc(kObject, destoryImmediate);

    /// <summary>
    /// <see cref="Dealloc"/> of many objects, each parked for reuse: the objects of one pool go back together,
    /// so each pool walks its list once rather than once for every object.
    /// </summary>
    public void DeallocAll(PrefabType ePrefabType, IReadOnlyList<object> kObjects)
    {
        var byPool = new Dictionary<UT_PrefabPool, List<object>>();
        foreach (var obj in kObjects)
        {
            if (_PoolToTakeBack(ePrefabType, obj) is { } pool)
            {
                if (!byPool.TryGetValue(pool, out var list))
                {
                    byPool[pool] = list = new List<object>();
                }

                list.Add(obj);
            }
        }

        foreach (var (pool, objs) in byPool)
        {
            pool.DeallocAll(objs);
        }
    }

    /// <summary>
    /// The pool an object goes back to, by the name it was handed out under; none (and destroyed) for a model
    /// object no pool made, none with an error when its pool is missing.
    /// </summary>
    private UT_PrefabPool? _PoolToTakeBack(PrefabType ePrefabType, object? kObject)
    {
        if (kObject is null || ePrefabType < PrefabType.PT_LOGIC || ePrefabType > PrefabType.PT_MAPLOGICINFO)
        {
            return null;
        }

        var map = FindPoolMap(ePrefabType)!;
        var name = kObject is SceneObject so ? so.Name : kObject.ToString() ?? string.Empty;
        var bar = name.IndexOf('|');
        if (ePrefabType == PrefabType.PT_MODEL && bar < 0)
        {
            SceneObject.Destroy(kObject as SceneObject);
            return null;
        }

        var key = bar < 0 ? name : name[..bar];
        if (!map.TryGetValue(key, out var pool))
        {
            Log.Error("Can't Find Pool  : " + key);
            return null;
        }

        if (kObject is SceneObject named)
        {
            named.Name = key + "|";
        }

        return pool;
    }

    /// <summary>The pool map of types PT_LOGIC to PT_MAPLOGICINFO; none, with an error, for any other value.</summary>
    public Dictionary<string, UT_PrefabPool>? FindPoolMap(PrefabType ePrefabType) =>
        IsPoolType(ePrefabType)
            ? PoolMaps[(int)ePrefabType]
            : Missing<Dictionary<string, UT_PrefabPool>>("Can't Find Pool Map : ", ePrefabType);

    /// <summary>The configuration list of types PT_LOGIC to PT_MAPLOGICINFO; none, with an error, otherwise.</summary>
    public List<PrefabPoolConfig>? FindPoolConfig(PrefabType ePrefabType) =>
        IsPoolType(ePrefabType)
            ? ConfigLists[(int)ePrefabType]
            : Missing<List<PrefabPoolConfig>>("Can't Find Pool Config List : ", ePrefabType);

    /// <summary>
    /// Runs <see cref="UT_PrefabPool.ReleaseMemory"/> on every pool of the type: idle instances are destroyed and
    /// templates forgotten, in pools with nothing handed out (all pools with <paramref name="bUnloadPrefab"/>). Nothing
    /// in the game calls it.
    /// </summary>
    public void ReleaseMemory(PrefabType ePrefabType, bool bUnloadPrefab)
    {
        var map = FindPoolMap(ePrefabType);
        if (map is null)
        {
            return;
        }

        foreach (var pool in map.Values)
        {
            pool.ReleaseMemory(bUnloadPrefab);
        }
    }

    /// <summary>Whether a PT_GFX pool has the key <paramref name="kResName"/>.</summary>
    public bool HasGfxRes(string kResName) => m_kGfxPrefabPoolMap.ContainsKey(kResName);

    /// <summary>The related effect names of that pool; null when there is no such pool.</summary>
    public string[]? GetModelGfxList(PrefabType eType, string kResName) =>
        FindPool(eType, kResName)?.m_kRelatedGfxList;

    /// <summary>The active list of that pool, oldest first; null, with an error, when there is no such pool.</summary>
    public List<UT_PrefabPool.ActiveInstanceEntry>? getPoolActiveInstanceList(PrefabType ePrefabType, string kResName)
    {
        var pool = FindPool(ePrefabType, kResName);
        if (pool is null)
        {
            Log.Error("Can't Find Pool  : " + kResName);
        }

        return pool?.getActiveInstanceList();
    }

    /// <summary>Whether that pool's template is loaded; true for an empty key or a pool that does not exist.</summary>
    public bool IsPrefabLoaded(PrefabType ePrefabType, string? kResName)
    {
        if (string.IsNullOrEmpty(kResName))
        {
            return true;
        }

        return FindPool(ePrefabType, kResName)?.IsPrefabLoaded() ?? true;
    }

    /// <summary>
    /// Loads that pool's template now, except for the types that load on first use while the game runs; a missing pool
    /// is ignored.
    /// </summary>
    public void RegisterLoadAsset(PrefabType ePrefabType, string kResName) =>
        FindPool(ePrefabType, kResName)?.RegisterLoadAsset();

    private static bool IsPoolType(PrefabType type) => type >= PrefabType.PT_LOGIC && type <= PrefabType.PT_MAPLOGICINFO;

    private static T? Missing<T>(string message, PrefabType type) where T : class
    {
        Log.Error(message + type);
        return null;
    }

    /// <summary>The pool maps by type number (filled by <see cref="Init"/>).</summary>
    private Dictionary<string, UT_PrefabPool>[] PoolMaps => _poolMaps ??= new[]
    {
        m_kLogicPrefabPoolMap, m_kGfxPrefabPoolMap, m_kModelPrefabPoolMap, m_kMaterialPrefabPoolMap,
        m_kUIPrefabPoolMap, m_kAudioPrefabPoolMap, m_kUEPrefabPoolMap, m_kTexturePrefabPoolMap,
        m_kWeatherPrefabPoolMap, m_kBulletPrefabPoolMap, m_kTriggerPrefabPoolMap, m_kCameraPathPrefabPoolMap,
        m_kMapLogicInfoPrefabPoolMap,
    };

    /// <summary>The configuration lists by type number; read when the pools are made.</summary>
    private List<PrefabPoolConfig>[] ConfigLists => new[]
    {
        m_kLogicPrefabPoolConfigList, m_kGfxPrefabPoolConfigList, m_kModelPrefabPoolConfigList,
        m_kMaterialPrefabPoolConfigList, m_kUIPrefabPoolConfigList, m_kAudioPrefabPoolConfigList,
        m_kUEPrefabPoolConfigList, m_kTexturePrefabPoolConfigList, m_kWeatherPrefabPoolConfigList,
        m_kBulletPrefabPoolConfigList, m_kTriggerPrefabPoolConfigList, m_kCameraPathPrefabPoolConfigList,
        m_kMapLogicInfoPoolConfigList,
    };

    private static UT_PrefabPool _createPrefabPool(
        PrefabPoolConfig config, PrefabType type, bool bUseInstance, Func<string, object?>? callback)
    {
        var pool = new UT_PrefabPool();
        pool.Init(
            config.m_kResName,
            config.m_kResPathName,
            type,
            callback,
            bUseInstance,
            config.m_bLoadImmediate,
            config.m_iPreInstanceCount,
            config.m_iMaxCanInstanceCount,
            config.m_bLoopReuse,
            config.m_fInstanceLifeTime);
        pool.m_kRelatedGfxList = config.m_kPreloadFxList;
        return pool;
    }

    private UT_PrefabPool? FindPool(PrefabType ePrefabType, string kResName)
    {
        var map = FindPoolMap(ePrefabType);
        return map is not null && map.TryGetValue(kResName, out var pool) ? pool : null;
    }

    private object? AllocFromPool(PrefabType ePrefabType, string kResName, Transform? kParent, bool autoActive)
    {
        var map = FindPoolMap(ePrefabType);
        if (map is null)
        {
            return null;
        }

        if (!map.TryGetValue(kResName, out var pool))
        {
            Log.Error("Can't Find Pool  : " + kResName);
            return null;
        }

        var now = (float)(GameEngine.CurrentOrNull?.Clock.Time ?? 0);
        return pool.Alloc(now, kParent, autoActive);
    }
}
