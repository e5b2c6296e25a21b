using System.Numerics;
using Gatewise.Content.Texts;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Tweens;
using Gatewise.Engine.Ui;
using Gatewise.Frame.Pools;

namespace Gatewise.Ui;

/// <summary>A floating tip: a line of text that drifts up and is then destroyed.</summary>
public sealed class UI_GameTipsView : Behaviour
{
    internal static readonly Vector3 StartPosition = new(0, 300, 0);
    internal static readonly Vector3 EndPosition = new(0, 450, 0);

    /// <summary>How long a tip drifts from its start to its end before it is destroyed, in seconds.</summary>
    public const float DriftSeconds = 1.5f;

    /// <summary>The tip's background.</summary>
    public Image? m_ImageTips;

    /// <summary>The tip's line of text.</summary>
    public Text? m_TextTips;

    /// <summary>
    /// Shows <paramref name="_tips"/> as it stands (text that is not in the catalogue) and starts the drift; the tip
    /// destroys itself at the end.
    /// </summary>
    public void ShowTips(string _tips)
    {
        if (m_TextTips is not null)
        {
            CatalogueText.ShowValue(m_TextTips, _tips);
        }

        Drift();
    }

    /// <summary>
    /// Shows a catalogue text, which follows a change of language while the tip drifts, and starts the drift.
    /// </summary>
    public void ShowTips(TextRef _tips)
    {
        if (m_TextTips is not null)
        {
            CatalogueText.Show(m_TextTips, _tips);
        }

        Drift();
    }

    private void Drift()
    {
        SceneObject.SetActive(true);
        Transform.LocalPosition = StartPosition;
        Tweens.LocalPosition(Transform, EndPosition, DriftSeconds, Ease.Linear).OnComplete(
            () => UT_PrefabPoolManager.Instance?.Dealloc(UT_PrefabPoolManager.PrefabType.PT_UI, SceneObject, true));
    }
}
