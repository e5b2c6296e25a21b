using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;

namespace Gatewise.Ui;

/// <summary>
/// Base of every view: the lifecycle the view manager drives (init, show, per-frame update, refresh, hide,
/// un-init) and the default opening animation, a pop from scale 0 to 1.
/// </summary>
public class UI_Base : Behaviour, IBackKeyHandler
{
    /// <summary>Name under which the view is registered; cleared when the view is hidden.</summary>
    public string? m_uiName;

    public UIType m_kUIType = UIType.UT_SYSTEM_UI;

    /// <summary>True: the view's object is destroyed when hidden; false: it waits in the pool for reuse.</summary>
    public bool m_bDestoryImm;

    public Ease m_EaseType = Ease.OutBack;

    public float m_TweenTime = 0.25f;

    /// <summary>Fade-in time of the full-screen views.</summary>
    public float m_FadeTweenTime = 1f;

    public void Init(params object?[] args) => _init(args);

    public void UnInit() => _unInit();

    public void UpdateLogic(float fCurrentTime) => _updateLogic(fCurrentTime);

    public void UpdateFromLogic(params object?[] args) => _updateFromLogic(args);

    public void Hide() => _hide();

    /// <summary>Called once when the view has been created and registered, with the caller's parameters.</summary>
    protected virtual void _show(object?[] args)
    {
    }

    /// <summary>Called once during creation, before the view is named and registered.</summary>
    protected virtual void _init(object?[] args)
    {
    }

    protected virtual void _unInit()
    {
    }

    protected virtual void _updateLogic(float fCurrentTime)
    {
    }

    protected virtual void _hide()
    {
    }

    /// <summary>The opening animation: scale 0 → 1 over <see cref="m_TweenTime"/>.</summary>
    public virtual void ShowAinmation()
    {
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, Vector3.One, m_TweenTime, m_EaseType);
    }

    /// <summary>Called instead of re-creation when a view that is already open is shown again.</summary>
    protected virtual void _updateFromLogic(object?[] args)
    {
    }

    public virtual void Show(params object?[] args) => _show(args);

    /// <summary>The Escape key, given to the view on top. Base: nothing.</summary>
    public virtual void OnBackKey()
    {
    }

    /// <summary>The full-screen views' opening: their canvas group fades from 0 to 1 over <see cref="m_FadeTweenTime"/>.</summary>
    protected void FadeIn()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null)
        {
            return;
        }

        group.Alpha = 0;
        Tweens.Fade(group, 1, m_FadeTweenTime, Ease.Linear);
    }
}
