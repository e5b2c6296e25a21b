namespace Gatewise.Frame.Pools;

public sealed partial class UT_PrefabPoolManager
{
    /// <summary>One configured pool: the key callers allocate by, its template path and its limits.</summary>
    public sealed class PrefabPoolConfig
    {
        public string m_kResName = string.Empty;
        public string m_kResPathName = string.Empty;
        public string[] m_kPreloadFxList = Array.Empty<string>();
        public string[] m_kUseAtlasList = Array.Empty<string>();
        public bool m_bLoadImmediate;
        public int m_iPreInstanceCount;
        public int m_iMaxCanInstanceCount;
        public bool m_bLoopReuse;
        public float m_fInstanceLifeTime;
    }
}
