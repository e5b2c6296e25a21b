using Gatewise.Engine.Events;

namespace Gatewise.Engine.Ui;

/// <summary>A control that raises its click event when pressed and released over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised when the button is tapped while interactable.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>
    /// Raised when the button is tapped while it is not interactable, so a control that is shut (a locked level)
    /// can say why instead of ignoring the player.
    /// </summary>
    public UiEvent OnRefused { get; private set; } = new();

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
        else
        {
            OnRefused.Invoke();
        }
    }
}
