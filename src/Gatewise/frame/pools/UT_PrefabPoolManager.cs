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

    public List<PrefabPoolConfig> m_kLogicPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kGfxPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kModelPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kMaterialPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kUIPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kAudioPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kUEPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kTexturePrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kWeatherPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kBulletPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kTriggerPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kCameraPathPrefabPoolConfigList = new();
    public List<PrefabPoolConfig> m_kMapLogicInfoPoolConfigList = new();
    public List<PrefabPoolConfig> m_kAtlasPoolConfigList = new();

    public List<string>? m_MapNamsKeys;
    public List<string>? m_MapDepNams;

    public Dictionary<string, UT_PrefabPool> m_kLogicPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kGfxPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kModelPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kMaterialPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kUIPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kAudioPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kUEPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kTexturePrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kWeatherPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kBulletPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kTriggerPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kCameraPathPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kMapLogicInfoPrefabPoolMap = new();
    public Dictionary<string, UT_PrefabPool> m_kAtlasPrefabPoolMap = new();

    public Dictionary<string, string> m_kMapDependencyAssets = new();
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
    public void Dealloc(PrefabType ePrefabType, object? kObject, bool destoryImmediate)
    {
        if (kObject is null || ePrefabType < PrefabType.PT_LOGIC || ePrefabType > PrefabType.PT_MAPLOGICINFO)
        {
            return;
        }

        var map = FindPoolMap(ePrefabType)!;
        var name = kObject is SceneObject so ? so.Name : kObject.ToString() ?? string.Empty;
        var bar = name.IndexOf('|');
        if (ePrefabType == PrefabType.PT_MODEL && bar < 0)
        {
            SceneObject.Destroy(kObject as SceneObject);
            return;
        }

        var key = bar < 0 ? name : name[..bar];
        if (!map.TryGetValue(key, out var pool))
        {
            Log.Error("Can't Find Pool  : " + key);
            return;
        }

        if (kObject is SceneObject named)
        {
            named.Name = key + "|";
        }

        pool.Dealloc(kObject, destoryImmediate);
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

    public bool HasGfxRes(string kResName) => m_kGfxPrefabPoolMap.ContainsKey(kResName);

    public string[]? GetModelGfxList(PrefabType eType, string kResName) =>
        FindPool(eType, kResName)?.m_kRelatedGfxList;

    public List<UT_PrefabPool.ActiveInstanceEntry>? getPoolActiveInstanceList(PrefabType ePrefabType, string kResName)
    {
        var pool = FindPool(ePrefabType, kResName);
        if (pool is null)
        {
            Log.Error("Can't Find Pool  : " + kResName);
        }

        return pool?.getActiveInstanceList();
    }

    public bool IsPrefabLoaded(PrefabType ePrefabType, string? kResName)
    {
        if (string.IsNullOrEmpty(kResName))
        {
            return true;
        }

        return FindPool(ePrefabType, kResName)?.IsPrefabLoaded() ?? true;
    }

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
