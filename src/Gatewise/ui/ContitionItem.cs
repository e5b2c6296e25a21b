using System.Globalization;
using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Rendering;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame;
using Gatewise.Frame.Audio;
using Gatewise.Levels;

namespace Gatewise.Ui;

/// <summary>One test row of the condition list: input cells, expected output cells and a pass mark.</summary>
public sealed class ContitionItem : Behaviour
{
    /// <summary>The text cell copied once per input value of the row.</summary>
    public Text? m_TextInputPrefab;

    /// <summary>Parent of the input cells; emptied each time the row is filled.</summary>
    public Transform? m_InputContent;

    /// <summary>The text cell copied once per expected output value of the row.</summary>
    public Text? m_TextOutputPrefab;

    /// <summary>Parent of the output cells; emptied each time the row is filled.</summary>
    public Transform? m_OutputContent;

    /// <summary>The pass mark, visible exactly while the row is marked as passed.</summary>
    public Image? m_ImageResoultFlag;

    /// <summary>
    /// The row's background, whose colour shows the state (not yet passed, passed, failed) and which bounces on a pass.
    /// </summary>
    public Image? m_ImageBg;

    /// <summary>The test row shown; null until <see cref="InitItem"/> is called.</summary>
    public ContitionOne? m_Contition;

    /// <summary>Background of a row not (yet) passed.</summary>
    public Color m_BgDefaultColor = Color.White;

    /// <summary>Background of a passed row.</summary>
    public Color m_BgRightColor = Color.White;

    /// <summary>Background of the row the last run failed on.</summary>
    public Color m_BgFailColor = Color.White;

    /// <summary>The cross of a failed row: a shape of its own, not only a tint.</summary>
    public Image? m_ImageFailFlag;

    /// <summary>A failed row's second line: what the lamps showed.</summary>
    public Text? m_TextActual;

    /// <summary>Height of the row with one line, in canvas units.</summary>
    public float m_RowHeight;

    /// <summary>Extra height of a failed row for its second line (what the lamps showed), in canvas units.</summary>
    public float m_FailedLineHeight;

    /// <summary>Width of one more digit in a cell, in canvas units.</summary>
    public const float DigitWidth = 16f;

    /// <summary>
    /// Fills the row with the input and expected output cells of <paramref name="_Contition"/> and shows it as not
    /// passed. The inputs of a row whose inputs the player has to find show as "?".
    /// </summary>
    public void InitItem(ContitionOne? _Contition)
    {
        m_Contition = _Contition;
        _InitInputNode();
        _InitOutNode();
        SetItemResoultFlag(false);
    }

    /// <summary>
    /// Marks the row passed (<paramref name="_right"/> true: the "ability" sound, the pass colour, the mark and a
    /// bounce) or not passed, and drops any failure shown. A passed row whose inputs were hidden reveals them; a reset
    /// hides them again.
    /// </summary>
    public void SetItemResoultFlag(bool _right)
    {
        if (_right)
        {
            UT_AudioManager.Instance.Play(UT_AudioManager.AudioChannelType.ACT_DEFAULT, "ability", 1, null, false);
        }

        _ShowPassMark(_right);
        _ShowFailure(null);
        if (m_Contition is { m_CheckInput: true })
        {
            _InitInputNode(reveal: _right);
        }

        if (_right && m_ImageBg is not null)
        {
            var bg = m_ImageBg.Transform;
            bg.LocalScale = new Vector3(1.1f);
            Tweens.Scale(bg, Vector3.One, 0.5f, Ease.OutBack);
        }
    }

    /// <summary>Marks the row as the one that failed, with what the lamps actually showed.</summary>
    public void SetItemFailed(string _actual)
    {
        LC_Helper.SetActive(m_ImageResoultFlag?.SceneObject, false);
        if (m_ImageBg is not null)
        {
            m_ImageBg.Color = m_BgFailColor;
        }

        _ShowFailure(VerdictTexts.ActualText(_actual));
    }

    /// <summary>Back to the row's own state, passed or not, without the sound and pop of a new pass.</summary>
    public void ClearFailure()
    {
        if (m_ImageFailFlag is not { SceneObject.ActiveSelf: true })
        {
            return;
        }

        _ShowPassMark(m_Contition?.m_RunFinishRight ?? false);
        _ShowFailure(null);
    }

    /// <summary>The tick and the row's tint of a passed row, or neither.</summary>
    private void _ShowPassMark(bool _passed)
    {
        LC_Helper.SetActive(m_ImageResoultFlag?.SceneObject, _passed);
        if (m_ImageBg is not null)
        {
            m_ImageBg.Color = _passed ? m_BgRightColor : m_BgDefaultColor;
        }
    }

    /// <summary>The failure's cross and second line; none takes both away and gives the row its one line back.</summary>
    private void _ShowFailure(TextRef? _actual)
    {
        LC_Helper.SetActive(m_ImageFailFlag?.SceneObject, _actual is not null);
        LC_Helper.SetActive(m_TextActual?.SceneObject, _actual is not null);
        if (m_TextActual is not null)
        {
            if (_actual is { } actual)
            {
                CatalogueText.Show(m_TextActual, actual);
            }
            else
            {
                CatalogueText.ShowValue(m_TextActual, string.Empty);
            }
        }

        if (GetComponent<RectLayout>() is { } rect)
        {
            var height = m_RowHeight + (_actual is null ? 0f : m_FailedLineHeight);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    private void _InitInputNode(bool reveal = false)
    {
        LC_Helper.CleanNode(m_InputContent);
        if (m_Contition is null)
        {
            return;
        }

        if (m_Contition.m_InputList is { Count: > 0 } bits)
        {
            foreach (var bit in bits)
            {
                _AddCell(m_TextInputPrefab, m_InputContent, m_Contition.m_CheckInput && !reveal ? "?" : Bit(bit));
            }
        }
        else if (m_Contition.m_InputListValue is { } values)
        {
            foreach (var value in values)
            {
                _AddCell(m_TextInputPrefab, m_InputContent, value.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private void _InitOutNode()
    {
        LC_Helper.CleanNode(m_OutputContent);
        if (m_Contition is null)
        {
            return;
        }

        if (m_Contition.m_OutputList is { Count: > 0 } bits)
        {
            foreach (var bit in bits)
            {
                _AddCell(m_TextOutputPrefab, m_OutputContent, Bit(bit));
            }
        }
        else if (m_Contition.m_OutputListValue is { } values)
        {
            foreach (var value in values)
            {
                _AddCell(m_TextOutputPrefab, m_OutputContent, value.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private static string Bit(bool bit) => bit ? "1" : "0";

    private static void _AddCell(Text? prefab, Transform? parent, string content)
    {
        if (prefab is null || parent is null)
        {
            return;
        }

        var cell = SceneObject.Instantiate(prefab.SceneObject, parent);
        cell.Transform.LocalScale = Vector3.One;
        cell.SetActive(true);
        if (cell.GetComponent<Text>() is { } text)
        {
            text.Content = content;
        }

        // A number wider than one digit gets a cell as wide as its digits.
        if (content.Length > 1 && cell.GetComponent<RectLayout>() is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X + ((content.Length - 1) * DigitWidth), rect.SizeDelta.Y);
        }
    }
}
