using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Frame;
using Gatewise.Frame.Pools;
using Gatewise.Frame.Types;

namespace Gatewise.Ui;

/// <summary>Opens message boxes and floating tips for every part of the game. It keeps no state.</summary>
public static class UI_TipsManager
{
    /// <summary>
    /// A box with an OK button, the default title and the message <paramref name="msgstr"/>, shown as it stands.
    /// </summary>
    public static void ShowMessageBox(string msgstr) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, MessageViewType.OK, null, null);

    /// <summary>A box of the given type with the default title and no actions: its buttons only close it.</summary>
    public static void ShowMessageBox(string msgstr, MessageViewType _msgType) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, _msgType, null, null);

    /// <summary>
    /// A box of the given type with the default title; OK and cancel run their action, if any, after closing the box.
    /// </summary>
    public static void ShowMessageBox(string msgstr, MessageViewType _msgType, Action? _okAction, Action? _cancleAction) =>
        ShowMessageBox(string.Empty, msgstr, string.Empty, string.Empty, _msgType, _okAction, _cancleAction);

    /// <summary>A box with its own title; the button labels are the defaults.</summary>
    public static void ShowMessageBox(
        string titlestr, string msgstr, MessageViewType _msgType, Action? _okAction, Action? _cancleAction) =>
        ShowMessageBox(titlestr, msgstr, string.Empty, string.Empty, _msgType, _okAction, _cancleAction);

    /// <summary>
    /// The form every other ends in: opens the one message box (or re-fills the open one, whose earlier actions are
    /// lost) with these texts, empty ones giving way to the defaults "提示", "确定" and "取消".
    /// </summary>
    public static void ShowMessageBox(
        string titlestr, string msgstr, string okstr, string canclestr, MessageViewType _msgType,
        Action? _okAction, Action? _cancleAction)
    {
        UI_Manager.Instance.ShowUI<UI_MessageBoxView>(UI_PrefabNames.m_MessageBoxView, out var box);
        box?.InitMessageBoxView(titlestr, msgstr, okstr, canclestr, _msgType, _okAction, _cancleAction);
    }

    /// <summary>A box with a catalogue message and the default title and buttons, all in the player's language.</summary>
    public static void ShowMessageBox(TextRef message, MessageViewType _msgType, Action? _okAction, Action? _cancleAction)
    {
        UI_Manager.Instance.ShowUI<UI_MessageBoxView>(UI_PrefabNames.m_MessageBoxView, out var box);
        box?.InitMessageBoxView(message, _msgType, _okAction, _cancleAction);
    }

    /// <summary>Shows a line of text that drifts up and disappears; tips are not queued.</summary>
    public static void ShowGameTips(string _tips) => ShowTip(view => view.ShowTips(_tips));

    /// <summary>A floating tip with a catalogue text, in the player's language.</summary>
    public static void ShowGameTips(TextRef _tips) => ShowTip(view => view.ShowTips(_tips));

    private static void ShowTip(Action<UI_GameTipsView> show)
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

        if (tip.GetComponent<UI_GameTipsView>() is { } view)
        {
            show(view);
        }
    }
}
