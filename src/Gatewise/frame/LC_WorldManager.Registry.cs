using Gatewise.Core;
using Gatewise.Engine;
using Gatewise.Engine.Logging;
using Gatewise.Frame.Config;
using Gatewise.Frame.Loading;
using Gatewise.Frame.States;

namespace Gatewise.Frame;

/// <summary>The registry of world objects by id, scene changes and slow motion.</summary>
public sealed partial class LC_WorldManager
{
    /// <summary>Places the object under the grouping node of its kind and enters it under its id.</summary>
    public bool AddLogicObjectToWorld(LC_LogicObjectBase? kLogicObject)
    {
        if (kLogicObject is null || m_kLogicObjectTable is null)
        {
            return false;
        }

        if (m_kLogicObjectTable.ContainsKey(kLogicObject.m_uiID))
        {
            Log.Error("Duplicate Add Object To World whit ID:" + kLogicObject.m_uiID);
            return false;
        }

        var root = FindRootNode(kLogicObject.m_iLogicObjectType, out _);
        if (root is null)
        {
            return false;
        }

        kLogicObject.Transform.SetParent(root.Transform);
        m_kLogicObjectTable.Add(kLogicObject.m_uiID, kLogicObject);
        return true;
    }

    /// <summary>Takes the object out of the registry and moves it to the scene's top level.</summary>
    public bool RemoveLogicObjectFromWorld(LC_LogicObjectBase? kLogicObject)
    {
        if (kLogicObject is null || m_kLogicObjectTable is null)
        {
            return false;
        }

        if (!m_kLogicObjectTable.Remove(kLogicObject.m_uiID))
        {
            Log.Error("Can't Remove Object From World whit ID:" + kLogicObject.m_uiID);
            return false;
        }

        kLogicObject.Transform.SetParent(null);
        return true;
    }

    /// <summary>
    /// The registered board object with id <paramref name="uiID"/>; null when none is registered under it (or before
    /// <see cref="Init"/>).
    /// </summary>
    public LC_LogicObjectBase? FindLogicObject(uint uiID) =>
        m_kLogicObjectTable is not null && m_kLogicObjectTable.TryGetValue(uiID, out var found) ? found : null;

    /// <summary>The registry table itself (id → board object), not a copy; null before <see cref="Init"/>.</summary>
    public Dictionary<uint, LC_LogicObjectBase>? GetLogicTable() => m_kLogicObjectTable;

    /// <summary>Switches to the loading state, which hands over to the given state once the scene has loaded.</summary>
    public bool ChangeMap(string kSceneName, LC_StateFactory.StateType eNextState)
    {
        GameConfig.m_eNextStateWhenLoadingFinish = eNextState;
        GameStateSwitch.To(LC_StateFactory.StateType.StateType_Game_Loading);
        UT_MapLoader.Instance?.BeginLoad(kSceneName);
        return true;
    }

    /// <summary>Slows the engine clock by the factor; a factor that is not above zero is refused.</summary>
    public void StartSlowMotion(float fScaleFactor, bool bAutoRecover, float fStayTime)
    {
        var clock = GameEngine.CurrentOrNull?.Clock;
        if (clock is null)
        {
            return;
        }

        if (!(fScaleFactor > 0f) || float.IsInfinity(fScaleFactor))
        {
            Log.Warning("slow motion factor must be above zero: " + fScaleFactor);
            return;
        }

        clock.TimeScale = 1f;
        m_fSlowFactor = fScaleFactor;
        m_fTimeScale = 1f / fScaleFactor;
        clock.TimeScale = m_fTimeScale;
    }

    /// <summary>
    /// Puts the engine clock back to normal speed and the slow-motion factor and time scale back to 1; harmless when no
    /// slow motion runs.
    /// </summary>
    public void EndSlowMotion()
    {
        var clock = GameEngine.CurrentOrNull?.Clock;
        if (clock is not null)
        {
            clock.TimeScale = 1f;
        }

        m_fSlowFactor = 1f;
        m_fTimeScale = 1f;
    }
}
