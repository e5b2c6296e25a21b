using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;

namespace Gatewise;

/// <summary>
/// The card at the top of the gaming screen that explains how the last run ended, and stays until the next
/// edit or run: the floating tip is gone after a second, the reason should not be.
/// </summary>
public sealed class VerdictCard : Behaviour
{
    public Text? m_TextLine;

    /// <summary>Shows the line; none hides the card.</summary>
    public void Show(string? _line)
    {
        if (m_TextLine is not null)
        {
            m_TextLine.Content = _line ?? string.Empty;
        }

        SceneObject.SetActive(_line is not null);
    }
}
