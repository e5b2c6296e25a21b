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

    /// <summary>
    /// Layer class of the view. Every view carries it but nothing orders by it: the view created last draws on top.
    /// </summary>
    public UIType m_kUIType = UIType.UT_SYSTEM_UI;

    /// <summary>True: the view's object is destroyed when hidden; false: it waits in the pool for reuse.</summary>
    public bool m_bDestoryImm;

    /// <summary>Ease of the default opening animation.</summary>
    public Ease m_EaseType = Ease.OutBack;

    /// <summary>Duration of the default opening animation, in seconds.</summary>
    public float m_TweenTime = 0.25f;

    /// <summary>Fade-in time of the full-screen views.</summary>
    public float m_FadeTweenTime = 1f;

    /// <summary>
    /// Runs <see cref="_init"/>; the view manager calls it once while creating the view, with no arguments.
    /// </summary>
    public void Init(params object?[] args) => _init(args);

    /// <summary>
    /// Runs <see cref="_unInit"/>; the view manager calls it when it destroys the view, after <see cref="Hide"/>.
    /// </summary>
    public void UnInit() => _unInit();

    /// <summary>
    /// Runs <see cref="_updateLogic"/>; the view manager calls it every frame while the view is open, with the engine
    /// time in seconds.
    /// </summary>
    public void UpdateLogic(float fCurrentTime) => _updateLogic(fCurrentTime);

    /// <summary>
    /// Runs <see cref="_updateFromLogic"/> with a caller's parameters when a view that is already open is shown again.
    /// </summary>
    public void UpdateFromLogic(params object?[] args) => _updateFromLogic(args);

    /// <summary>
    /// Runs <see cref="_hide"/>; the view manager calls it when the view is hidden, before destroying it.
    /// </summary>
    public void Hide() => _hide();

    /// <summary>Called once when the view has been created and registered, with the caller's parameters.</summary>
    protected virtual void _show(object?[] args)
    {
    }

    /// <summary>Called once during creation, before the view is named and registered.</summary>
    protected virtual void _init(object?[] args)
    {
    }

    /// <summary>
    /// Called when the view is destroyed (returned to the pool), after <see cref="_hide"/>. Base: nothing.
    /// </summary>
    protected virtual void _unInit()
    {
    }

    /// <summary>
    /// Called every frame while the view is open, with the engine time in seconds (<paramref name="fCurrentTime"/>).
    /// The view may hide itself or others from here. Base: nothing.
    /// </summary>
    protected virtual void _updateLogic(float fCurrentTime)
    {
    }

    /// <summary>
    /// Called when the view is hidden, before it is destroyed; the place to unsubscribe what <see cref="_show"/>
    /// subscribed. Base: nothing.
    /// </summary>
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

    /// <summary>
    /// Runs <see cref="_show"/> with the caller's parameters; the view manager calls it once the view is created and
    /// registered. No view overrides it.
    /// </summary>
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
