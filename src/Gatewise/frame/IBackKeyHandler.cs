namespace Gatewise.Frame;

/// <summary>Something on the interface root that Escape closes when it lies on top: a view, or a card shown over the views.</summary>
public interface IBackKeyHandler
{
    /// <summary>
    /// Called when Escape is pressed while this lies on top and no text field has the keyboard; what Escape means is
    /// the handler's own (close, cancel, go back).
    /// </summary>
    void OnBackKey();
}
