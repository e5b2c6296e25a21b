using Gatewise.Engine.Events;

namespace Gatewise.Engine.Ui;

/// <summary>A control that raises its click event when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
