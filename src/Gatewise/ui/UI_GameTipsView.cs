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
    public static readonly Vector3 StartPosition = new(0, 300, 0);
    public static readonly Vector3 EndPosition = new(0, 450, 0);
    public const float DriftSeconds = 1.5f;

    public Image? m_ImageTips;
    public Text? m_TextTips;

    public void ShowTips(string _tips)
    {
        if (m_TextTips is not null)
        {
            CatalogueText.ShowValue(m_TextTips, _tips);
        }

        Drift();
    }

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
