using Gatewise.Engine;

namespace Gatewise.Ui;

/// <summary>A waiting screen; it closes itself after 20 seconds whoever opened it.</summary>
public sealed class UI_LoadingView : UI_Base
{
    public const float MaxShowSeconds = 20f;

    private float _beginTime;

    protected override void _show(object?[] args) => _beginTime = (float)GameEngine.Current.Clock.Time;

    protected override void _updateLogic(float fCurrentTime)
    {
        if (fCurrentTime - _beginTime >= MaxShowSeconds)
        {
            UI_Manager.Instance.HideUI(this);
        }
    }

    public void OnBtnCloseClick() => UI_Manager.Instance.HideUI(this);

    public override void OnBackKey() => OnBtnCloseClick();
}
