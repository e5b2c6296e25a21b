using Gatewise.Engine;
using Gatewise.Engine.Input;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>The shortcut sheet: one card with every control; F1, Escape, the close button or a second F1 closes it.</summary>
public sealed class UI_ShortcutView : UI_Base
{
    /// <summary>The sheet's view name, also the name of its template.</summary>
    public const string NAME = "UI_ShortcutView";

    /// <summary>Opens the sheet, or closes it when it is open.</summary>
    public static void Toggle()
    {
        LC_Helper.PlayButtonClickAudio();
        if (UI_Manager.Instance.IsAlive(NAME))
        {
            UI_Manager.Instance.HideUI(NAME);
        }
        else
        {
            UI_Manager.Instance.ShowUI(NAME);
        }
    }

    private long _openedFrame = -1;

    /// <inheritdoc/>
    protected override void _show(object?[] args)
    {
        _openedFrame = GameEngine.CurrentOrNull?.Clock.FrameCount ?? -1;
        ShowAinmation();
    }

    /// <summary>F1 closes the sheet again, but not the press that opened it.</summary>
    protected override void _updateLogic(float fCurrentTime)
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is not null && engine.Clock.FrameCount != _openedFrame && engine.Input.GetKeyDown(Key.F1))
        {
            OnBtnCloseClick();
        }
    }

    /// <summary>Close button (and Escape, and F1): closes the sheet.</summary>
    public void OnBtnCloseClick() => UI_Manager.Instance.HideUI(this);

    /// <inheritdoc/>
    public override void OnBackKey() => OnBtnCloseClick();
}
