using System.Collections;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Routines;
using Gatewise.Engine.Scene;
using Gatewise.Frame.Config;

namespace Gatewise.Frame.Loading;

/// <summary>Loads a scene in the background; the loading state waits for it.</summary>
public sealed class UT_MapLoader : Behaviour
{
    private const float LOAD_LEAD_IN = 3f;
    private const float GAME_SCENE_EXTRA_WAIT = 1f;
    private const float READY_PROGRESS = 0.9f;

    private static UT_MapLoader? m_skInstance;

    /// <summary>True from <see cref="BeginLoad"/> until the load, and its waits, are over.</summary>
    public bool m_bLoading;

    /// <summary>
    /// The progress reported while loading: 0 when a load starts, and not advanced, since the scenes are built in code.
    /// </summary>
    public float m_fLoadProcess;

    /// <summary>The load under way; null before the first load, and left as it was when a load ends.</summary>
    public SceneLoadOperation? m_kOperationLoad;

    static UT_MapLoader()
    {
        StaticResets.Register(() => m_skInstance = null);
    }

    /// <summary>
    /// The map loader of the running scene, found on first use and cached while it lives; null when the scene has none.
    /// </summary>
    public static UT_MapLoader? Instance => SceneLookup.Cached(ref m_skInstance);

    /// <summary>Whether a load is under way; the loading state holds until it is false.</summary>
    public bool IsLoading => m_bLoading;

    /// <summary>The reported progress while loading, else 1.</summary>
    public float LoadProgress => m_bLoading ? m_fLoadProcess : 1f;

    /// <summary>Starts loading the scene; does not check for a load already running.</summary>
    public bool BeginLoad(string _SceneName)
    {
        m_bLoading = true;
        StartRoutine(_loadAsync(_SceneName));
        return true;
    }

    private IEnumerator _loadAsync(string sceneName)
    {
        var startTime = GameEngine.Current.Clock.Time;
        m_fLoadProcess = 0f;
        yield return new WaitSeconds(LOAD_LEAD_IN);

        m_kOperationLoad = new SceneLoadOperation(sceneName);
        while (!m_kOperationLoad.IsDone)
        {
            Log.Info("loading " + sceneName + ": " + m_kOperationLoad.Progress);
            if (m_kOperationLoad.Progress >= READY_PROGRESS)
            {
                m_kOperationLoad.AllowSceneActivation = true;
            }

            yield return WaitForEndOfFrame.Instance;
        }

        Log.Info("loaded " + sceneName + " in " + (GameEngine.Current.Clock.Time - startTime) + " s");
        yield return null;
        yield return null;

        if (sceneName == GameConfig.GAME_SCENE)
        {
            yield return new WaitSeconds(GAME_SCENE_EXTRA_WAIT);
        }

        m_bLoading = false;
    }
}
