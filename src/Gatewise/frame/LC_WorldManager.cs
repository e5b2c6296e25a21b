using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Types;

namespace Gatewise.Frame;

/// <summary>
/// The world registry: the scene's grouping nodes, the board content node under which board objects are
/// placed, and the level the gaming state opens.
/// </summary>
public sealed partial class LC_WorldManager
{
    internal const string CONTENT_NODE_PATH = "BackGround/Canvas/ContentNode";

    private static LC_WorldManager? instance;

    /// <summary>Grouping node "NetNPCRoot" under "SceneRoot"; the node of kind 3 in <see cref="FindRootNode"/>.</summary>
    public SceneObject? m_kNetNPCRoot;

    /// <summary>Grouping node "GameNPCRoot" under "SceneRoot"; the node of kind 2 in <see cref="FindRootNode"/>.</summary>
    public SceneObject? m_kGameNPCRoot;

    /// <summary>Grouping node "GfxNode" at the top of the scene; emptied by each <see cref="Init"/>.</summary>
    public SceneObject? m_kGFXNode;

    /// <summary>Grouping node "PoolNode" under "SceneRoot"; emptied by each <see cref="Init"/>.</summary>
    public SceneObject? m_kPoolNode;

    /// <summary>Grouping node "AudioNode" under "SceneRoot"; emptied by each <see cref="Init"/>.</summary>
    public SceneObject? m_kAudioNode;

    /// <summary>Grouping node "DropNode" under "SceneRoot"; nothing is placed under it.</summary>
    public SceneObject? m_kDropNode;

    /// <summary>Grouping node "WeatherNode" under "SceneRoot"; nothing is placed under it.</summary>
    public SceneObject? m_kWeatherNode;

    /// <summary>Grouping node "NetPlayerRoot" under "SceneRoot"; the node of kind 1 in <see cref="FindRootNode"/>.</summary>
    public SceneObject? m_kNetPlayerRoot;

    /// <summary>Grouping node "NetWarriotRoot" under "SceneRoot"; the node of kind 5 in <see cref="FindRootNode"/>.</summary>
    public SceneObject? m_kNetWarriotRoot;
    private SceneObject? m_kSceneRoot;

    /// <summary>Grouping node "BulletRoot" under "SceneRoot"; the node of kind 6 in <see cref="FindRootNode"/>.</summary>
    public SceneObject? m_kBulletRoot;
    private SceneObject? m_kSkillTriggerNode;

    /// <summary>
    /// The board content node ("BackGround/Canvas/ContentNode"): every gate, bank and wire is placed under it, and its
    /// transform is the board's local space. Null, with an error logged, when the scene has none.
    /// </summary>
    public SceneObject? m_ContentNode;

    /// <summary>
    /// Registered board objects by their id; see <see cref="AddLogicObjectToWorld"/>. Null until <see cref="Init"/>.
    /// </summary>
    public Dictionary<uint, LC_LogicObjectBase>? m_kLogicObjectTable;

    /// <summary>
    /// Made empty by <see cref="Init"/>; while it is null the registry counts as not yet initialised, and
    /// <see cref="Instance"/> initialises it.
    /// </summary>
    public Dictionary<string, SceneObject>? m_kSpecialNameTable;

    /// <summary>The slow-motion factor: the clock runs this many times slower; 1 when off.</summary>
    public float m_fSlowFactor = 1f;

    /// <summary>The clock's time scale set by slow motion, 1 / <see cref="m_fSlowFactor"/>; 1 when off.</summary>
    public float m_fTimeScale = 1f;

    /// <summary>
    /// The level the gaming state opens: set by the level list, the start screen's free design and the next-level
    /// button, and the key under which the main view saves the level's design. It keeps the last choice across state
    /// switches; NotLevel at first.
    /// </summary>
    public GameLevel m_CurrentGameLevel = GameLevel.NotLevel;

    static LC_WorldManager()
    {
        StaticResets.Register(() => instance = null);
    }

    /// <summary>The registry; initialised on first access.</summary>
    public static LC_WorldManager Instance
    {
        get
        {
            instance ??= new LC_WorldManager();
            if (instance.m_kSpecialNameTable is null)
            {
                instance.Init();
            }

            return instance;
        }
    }

    /// <summary>
    /// Finds or makes the grouping nodes (emptying the effect, audio and pool nodes), looks up the board content
    /// node and starts empty registry tables. Running it again makes no second node.
    /// </summary>
    public void Init()
    {
        m_kSceneRoot = FindOrMake("SceneRoot", null, false);
        m_kGFXNode = FindOrMake("GfxNode", null, true);
        var sceneRoot = m_kSceneRoot.Transform;
        m_kGameNPCRoot = FindOrMake("GameNPCRoot", sceneRoot, false);
        m_kNetNPCRoot = FindOrMake("NetNPCRoot", sceneRoot, false);
        m_kNetPlayerRoot = FindOrMake("NetPlayerRoot", sceneRoot, false);
        m_kNetWarriotRoot = FindOrMake("NetWarriotRoot", sceneRoot, false);
        m_kBulletRoot = FindOrMake("BulletRoot", sceneRoot, false);
        m_kSkillTriggerNode = FindOrMake("SkillTriggerNode", sceneRoot, false);
        m_kAudioNode = FindOrMake("AudioNode", sceneRoot, true);
        m_kPoolNode = FindOrMake("PoolNode", sceneRoot, true);
        m_kDropNode = FindOrMake("DropNode", sceneRoot, false);
        m_kWeatherNode = FindOrMake("WeatherNode", sceneRoot, false);

        m_ContentNode = GameEngine.CurrentOrNull?.Scene.Find(CONTENT_NODE_PATH);
        if (m_ContentNode is null)
        {
            Log.Error("content node error.....");
        }

        m_kLogicObjectTable = new Dictionary<uint, LC_LogicObjectBase>();
        m_kSpecialNameTable = new Dictionary<string, SceneObject>();
    }

    /// <summary>
    /// Called by the frame loop every frame with the current time; the registry has nothing to do per frame.
    /// </summary>
    public void OnUpdate(float fCurrentTime)
    {
    }

    /// <summary>The grouping node of a board object's kind; none (with an error) for an unknown kind.</summary>
    public SceneObject? FindRootNode(int iLogicObjectType, out bool bActorType)
    {
        bActorType = iLogicObjectType is 0 or 4 or 2 or 3;
        switch (iLogicObjectType)
        {
            case 0:
            case 4:
                return m_kSceneRoot;
            case 1:
                return m_kNetPlayerRoot;
            case 2:
                return m_kGameNPCRoot;
            case 3:
                return m_kNetNPCRoot;
            case 5:
                return m_kNetWarriotRoot;
            case 6:
                return m_kBulletRoot;
            case 7:
                return m_kSkillTriggerNode;
            default:
                Log.Error("Can't Add Object To World with type: " + iLogicObjectType);
                return null;
        }
    }

    /// <summary>The named active node of the scene, or a new one under the parent (the top level when none).</summary>
    private static SceneObject FindOrMake(string name, Transform? parent, bool destroyChildren)
    {
        var node = GameEngine.CurrentOrNull?.Scene.Find(name) ?? new SceneObject(name, parent);
        if (destroyChildren)
        {
            LC_Helper.CleanNode(node.Transform);
        }

        return node;
    }
}
