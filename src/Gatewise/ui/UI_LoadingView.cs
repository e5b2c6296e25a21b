using Gatewise.Engine;

namespace Gatewise.Ui;

/// <summary>A waiting screen; it closes itself after 20 seconds whoever opened it.</summary>
public sealed class UI_LoadingView : UI_Base
{
    internal const float MaxShowSeconds = 20f;

    private float _beginTime;

    /// <inheritdoc/>
    protected override void _show(object?[] args) => _beginTime = (float)GameEngine.Current.Clock.Time;

    /// <inheritdoc/>
    protected override void _updateLogic(float fCurrentTime)
    {
        if (fCurrentTime - _beginTime >= MaxShowSeconds)
        {
            UI_Manager.Instance.HideUI(this);
        }
    }

    /// <summary>
    /// Close button (and Escape): closes the waiting screen at once; whatever it waited for goes on without it.
    /// </summary>
    public void OnBtnCloseClick() => UI_Manager.Instance.HideUI(this);

    /// <inheritdoc/>
    public override void OnBackKey() => OnBtnCloseClick();
}
