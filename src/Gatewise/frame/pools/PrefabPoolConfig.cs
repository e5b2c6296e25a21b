namespace Gatewise.Frame.Pools;

public sealed partial class UT_PrefabPoolManager
{
    /// <summary>One configured pool: the key callers allocate by, its template path and its limits.</summary>
    public sealed class PrefabPoolConfig
    {
        /// <summary>The pool's key, the name callers allocate by ("AndGate", "UI_MainView", "btn_click").</summary>
        public string m_kResName = string.Empty;

        /// <summary>The template's resource path ("Model/AndGate").</summary>
        public string m_kResPathName = string.Empty;

        /// <summary>
        /// Names of related effects, handed to the pool as its related effect list; nothing in this game uses them.
        /// </summary>
        public string[] m_kPreloadFxList = Array.Empty<string>();

        /// <summary>Atlas names; the pools do not read them.</summary>
        public string[] m_kUseAtlasList = Array.Empty<string>();

        /// <summary>
        /// True: the template is loaded, and the pre-instances made, when the pool is made; false: on first use.
        /// </summary>
        public bool m_bLoadImmediate;

        /// <summary>
        /// Instances made at once when loading immediately; at most <see cref="m_iMaxCanInstanceCount"/>, and none
        /// without a maximum.
        /// </summary>
        public int m_iPreInstanceCount;

        /// <summary>The most instances handed out at a time; 0 or less is no maximum.</summary>
        public int m_iMaxCanInstanceCount;

        /// <summary>At the maximum, hand out the oldest active instance again instead of none.</summary>
        public bool m_bLoopReuse;

        /// <summary>
        /// Seconds after which an active instance would count as expired; the manager never expires any, so it has no
        /// effect.
        /// </summary>
        public float m_fInstanceLifeTime;
    }
}
