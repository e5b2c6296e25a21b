using Gatewise.Engine;
using Gatewise.Engine.Scene;

namespace Gatewise.Ui;

/// <summary>Opens message boxes and floating tips for every part of the game.</summary>
public sealed class UI_TipsManager
{
    private static UI_TipsManager? s_Instance;

    static UI_TipsManager()
    {
        StaticResets.Register(() => s_Instance = null);
    }

    public static UI_TipsManager Instance => s_Instance ??= new UI_TipsManager();

    public void ShowMessageBox(string msgstr) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, MessageViewType.OK, null, null);

    public void ShowMessageBox(string msgstr, MessageViewType _msgType) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, _msgType, null, null);

    public void ShowMessageBox(string msgstr, MessageViewType _msgType, Action? _okAction, Action? _cancleAction) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, _msgType, _okAction, _cancleAction);

    public void ShowMessageBox(
        string titlestr, string msgstr, MessageViewType _msgType, Action? _okAction, Action? _cancleAction) =>
        ShowMessageBox(titlestr, msgstr, string.Empty, string.Empty, _msgType, _okAction, _cancleAction);

    public void ShowMessageBox(
        string titlestr, string msgstr, string okstr, string canclestr, MessageViewType _msgType,
        Action? _okAction, Action? _cancleAction)
    {
        UI_Manager.Instance.ShowUI<UI_MessageBoxView>(UI_PrefabNames.m_MessageBoxView, out var box);
        box?.InitMessageBoxView(titlestr, msgstr, okstr, canclestr, _msgType, _okAction, _cancleAction);
    }

    /// <summary>Shows a line of text that drifts up and disappears; tips are not queued.</summary>
    public void ShowGameTips(string _tips)
    {
        var pool = UT_PrefabPoolManager.Instance;
        if (pool?.Alloc(UT_PrefabPoolManager.PrefabType.PT_UI, UI_PrefabNames.GameTipsView, null) is not SceneObject tip)
        {
            return;
        }

        if (!UiRoot.Attach(tip))
        {
            pool.Dealloc(UT_PrefabPoolManager.PrefabType.PT_UI, tip, true);
            return;
        }

        tip.GetComponent<UI_GameTipsView>()?.ShowTips(_tips);
    }
}
