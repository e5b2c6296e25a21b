using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Ui;
using Gatewise.Levels;

namespace Gatewise.Ui;

/// <summary>
/// The card at the top of the gaming screen that explains how the last run ended, and stays until the next
/// edit or run: the floating tip is gone after a second, the reason should not be. A tick or a cross in front
/// says which kind of news it is without relying on its colour.
/// </summary>
public sealed class VerdictCard : Behaviour
{
    /// <summary>The verdict's line ("第2行不对：输出应为 1，实际是 0" and the like), in the player's language.</summary>
    public Text? m_TextLine;

    /// <summary>The tick or the cross in front of the line.</summary>
    public Image? m_ImageIcon;

    /// <summary>Tint of the tick, for a passed row.</summary>
    public Color m_GoodColor = Color.White;

    /// <summary>Tint of the cross, for every other verdict.</summary>
    public Color m_BadColor = Color.White;

    /// <summary>The tick and the cross, named by the game's pictures, which the card's template knows.</summary>
    public string m_GoodSprite = SpriteNames.Rect;

    /// <summary>The cross's picture name.</summary>
    public string m_BadSprite = SpriteNames.Rect;

    /// <summary>Set by a shown line: the next frame, laid out, makes room for the card on the board.</summary>
    private bool _MakeRoom;

    /// <summary>Shows the verdict's line; a verdict without one (a complete level, a free run) or none hides the card.</summary>
    public void Show(RunVerdict? _verdict)
    {
        var line = _verdict is null ? null : VerdictTexts.LineText(_verdict);
        if (m_TextLine is not null)
        {
            if (line is { } text)
            {
                CatalogueText.Show(m_TextLine, text);
            }
            else
            {
                CatalogueText.ShowValue(m_TextLine, string.Empty);
            }
        }

        var good = _verdict?.m_Kind == VerdictKind.RowPassed;
        if (m_ImageIcon is not null)
        {
            m_ImageIcon.Sprite = good ? m_GoodSprite : m_BadSprite;
            m_ImageIcon.Color = good ? m_GoodColor : m_BadColor;
        }

        SceneObject.SetActive(line is not null);
        _MakeRoom = line is not null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_MakeRoom)
        {
            _MakeRoom = false;
            VerdictCardRoom.Make(SceneObject, Transform.Parent?.Find("GateList"));
        }
    }
}
