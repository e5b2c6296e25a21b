namespace Gatewise.Frame;

/// <summary>Something on the interface root that Escape closes when it lies on top: a view, or a card shown over the views.</summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
