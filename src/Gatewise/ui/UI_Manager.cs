using Gatewise.Engine;
using Gatewise.Engine.Input;
using Gatewise.Engine.Logging;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Pools;

namespace Gatewise.Ui;

/// <summary>
/// Registry of the open views. Showing a view that is not open creates it from the interface template of
/// the same name; hiding a view gives it back to the pool. There is no hidden-but-alive state.
/// </summary>
public sealed class UI_Manager
{
    private static UI_Manager? instance;

    /// <summary>Every live view in creation order; also the per-frame update order.</summary>
    public List<UI_Base> m_kUIList = new();

    /// <summary>View name → view; a name is present exactly while that view is open.</summary>
    public Dictionary<string, UI_Base?> m_kScriptDict = new();

    static UI_Manager()
    {
        StaticResets.Register(() => instance = null);
    }

    /// <summary>The one view manager, made on first use.</summary>
    public static UI_Manager Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new UI_Manager();
                instance.Init();
            }

            return instance;
        }
    }

    /// <summary>Starts a new, empty live-view list; the application root calls it again at start-up.</summary>
    public void Init()
    {
        m_kUIList = new List<UI_Base>();
    }

    /// <summary>Opens the view, or refreshes it with <paramref name="parameters"/> when it is already open.</summary>
    public bool ShowUI(string kName, params object?[] parameters) => ShowUI<UI_Base>(kName, out _, parameters);

    /// <summary>Opens or refreshes the view and hands it back as its class.</summary>
    public bool ShowUI<T>(string kName, out T? kUIScript, params object?[] parameters)
        where T : UI_Base
    {
        kUIScript = null;
        if (string.IsNullOrEmpty(kName))
        {
            return false;
        }

        if (m_kScriptDict.TryGetValue(kName, out var open) && open is not null && !open.IsDestroyed)
        {
            kUIScript = open as T;
            open.UpdateFromLogic(parameters);
            return true;
        }

        var created = CreateUI<T>(kName);
        if (created is not null)
        {
            m_kScriptDict[kName] = created;
            kUIScript = created;
            created.Show(parameters);
        }

        return true;
    }

    /// <summary>
    /// Closes the view registered under <paramref name="name"/>: unregistered, <see cref="UI_Base._hide"/>, name
    /// cleared, then given back to the pool. A name not registered is ignored; an entry whose view was destroyed
    /// elsewhere is dropped with a log line. <paramref name="args"/> is not used.
    /// </summary>
    public void HideUI(string name, params object?[] args)
    {
        if (!m_kScriptDict.TryGetValue(name, out var view))
        {
            return;
        }

        if (view is null || view.IsDestroyed)
        {
            m_kScriptDict.Remove(name);
            Log.Info("Cannot hide ui:" + name + ",  script is null");
            return;
        }

        m_kUIList.Remove(view);
        m_kScriptDict.Remove(name);
        view.Hide();
        view.m_uiName = null;
        DestroyUI(view);
    }

    /// <summary>
    /// Closes the given view by its registered name. A view already hidden (no name) is ignored; null is logged.
    /// </summary>
    public void HideUI(UI_Base? scriptCtrl, params object?[] args)
    {
        if (scriptCtrl is null)
        {
            Log.Info("Cannot hide ui, because scriptCtrl is null");
            return;
        }

        if (scriptCtrl.m_uiName is null)
        {
            return;
        }

        HideUI(scriptCtrl.m_uiName, args);
    }

    /// <summary>Closes every registered view whose name is not in <paramref name="_filter"/>; null closes all.</summary>
    public void HideAllOpenUI(List<string>? _filter)
    {
        // Copy first: views may close other views while this runs.
        var names = new List<string>(m_kScriptDict.Keys);
        foreach (var name in names)
        {
            if (_filter is null || !_filter.Contains(name))
            {
                HideUI(name);
            }
        }
    }

    /// <summary>Closes every live view except the one named <paramref name="kNoHideUI"/>.</summary>
    public void HideAllUI(string kNoHideUI)
    {
        var names = new List<string>();
        foreach (var view in m_kUIList)
        {
            if (view.m_uiName is { } name && name != kNoHideUI)
            {
                names.Add(name);
            }
        }

        foreach (var name in names)
        {
            HideUI(name);
        }
    }

    /// <summary>
    /// Looks an open view up by name: true and the view when one of class <typeparamref name="T"/> is registered under
    /// <paramref name="kUiName"/>; false and null when none is, or it is of another class.
    /// </summary>
    public bool GetUIScript<T>(string kUiName, out T? kScript) where T : UI_Base
    {
        kScript = null;
        if (m_kScriptDict.TryGetValue(kUiName, out var view) && view is T typed && !view.IsDestroyed)
        {
            kScript = typed;
            return true;
        }

        return false;
    }

    /// <summary>
    /// True while a view is registered under <paramref name="_kUIName"/>, from its creation until it is hidden.
    /// </summary>
    public bool IsAlive(string _kUIName) => m_kScriptDict.ContainsKey(_kUIName);

    /// <summary>Per-frame tick. A view may close itself or others from its update; the walk goes on by index.</summary>
    public void OnUpdate(float fCurrentTime)
    {
        for (var i = 0; i < m_kUIList.Count; i++)
        {
            m_kUIList[i].UpdateLogic(fCurrentTime);
        }

        var engine = GameEngine.CurrentOrNull;
        if (m_kUIList.Count > 0 && engine is not null && engine.Input.GetKeyDown(Key.Escape) && engine.Events.FocusedInput is null)
        {
            (BackKeyTarget.Find() ?? m_kUIList[^1]).OnBackKey();
        }
    }

    private T? CreateUI<T>(string kName) where T : UI_Base
    {
        var pool = UT_PrefabPoolManager.Instance;
        if (pool?.Alloc(UT_PrefabPoolManager.PrefabType.PT_UI, kName, null) is not SceneObject obj)
        {
            return null;
        }

        var view = obj.GetComponent<T>();
        if (view is null)
        {
            Log.Error("View template " + kName + " carries no " + typeof(T).Name);
            pool.Dealloc(UT_PrefabPoolManager.PrefabType.PT_UI, obj, false);
            return null;
        }

        // Off and on again, so that the template's enable-time behaviour runs on every creation.
        obj.SetActive(false);
        obj.SetActive(true);
        m_kUIList.Add(view);
        _initUI(view);
        view.m_uiName = kName;
        return view;
    }

    private static void _initUI(UI_Base view)
    {
        UiRoot.Attach(view.SceneObject);
        view.Init();
    }

    private void DestroyUI(UI_Base view)
    {
        view.UnInit();
        view.SceneObject.SetActive(false);
        UT_PrefabPoolManager.Instance?.Dealloc(UT_PrefabPoolManager.PrefabType.PT_UI, view.SceneObject, view.m_bDestoryImm);
        m_kUIList.Remove(view);
    }
}
