using System.Numerics;
using Gatewise.Engine.Scene;
using Gatewise.Engine.Templates;
using Gatewise.Engine.Ui;
using Gatewise.Ui;

namespace Gatewise.Content.Views;

internal static class PrivacyViewTemplate
{
    public const string Terms =
        "欢迎使用 Gatewise。游戏只在本机保存你的关卡进度、设置和电路存档，不收集任何个人信息，也不会把数据发送到网络。\n" +
        "点击“同意”即表示你已阅读并同意隐私政策。";

    [Template("PrivacyView")]
    private static SceneObject Build()
    {
        var root = ViewKit.Dialog<PrivacyView>("PrivacyView", new Vector2(900, 560), out var view, out var card);
        ViewKit.Label(card, "Title", "隐私政策", ViewStyle.TitleSize, Anchor.Top, new Vector2(700, 70), new Vector2(0, -34));
        ViewKit.Label(card, "Terms", Terms, ViewStyle.BodySize, Anchor.Top, new Vector2(780, 250), new Vector2(0, -120), ViewStyle.Ink,
            TextAlign.UpperLeft);
        var link = ViewKit.Label(card, "ButtonUrl", "查看完整的隐私政策", ViewStyle.BodySize, Anchor.Bottom, new Vector2(400, 50),
            new Vector2(0, 130), ViewStyle.Accent);
        link.RaycastTarget = true;
        link.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnBtnUrlClick);
        ViewKit.Button(card, "ButtonNo", "不同意", Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(-160, 40), view.OnBtnNoClick);
        ViewKit.Button(card, "ButtonOK", "同意", Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(160, 40), view.OnBtnOKClick, primary: true);
        view.m_TermsCard = card;
        view.m_PolicyCard = BuildPolicyPage(root.Transform, view);
        return root;
    }

    /// <summary>The full policy on a card of its own, in place of the terms card until the player goes back.</summary>
    private static Transform BuildPolicyPage(Transform root, PrivacyView view)
    {
        var card = ViewKit.Card(root, "Policy", new Vector2(1240, 640));
        ViewKit.Label(card, "Title", PrivacyPolicyText.Title, ViewStyle.TitleSize, Anchor.Top, new Vector2(1000, 70), new Vector2(0, -30));
        ViewKit.Label(card, "Text", PrivacyPolicyText.Body, ViewStyle.SmallSize, Anchor.Top, new Vector2(1140, 400), new Vector2(0, -112),
            ViewStyle.Ink, TextAlign.UpperLeft);
        ViewKit.Button(card, "ButtonBack", "返回", Anchor.Bottom, ViewStyle.ButtonSize, new Vector2(0, 36), view.OnBtnPolicyBackClick,
            primary: true);
        card.SceneObject.SetActive(false);
        card.Parent!.Find("PolicyShadow")?.SceneObject.SetActive(false);
        return card;
    }
}
