using System.Numerics;
using Gatewise.Engine.Rendering;

namespace Gatewise.Content.Views;

/// <summary>The views' look: calm slate, flat light cards, one accent colour, generous spacing.</summary>
internal static class ViewStyle
{
    public static readonly Color Accent = Color.FromHex("#2F74B5");
    public static readonly Color AccentSoft = Color.FromHex("#DCE9F5");
    public static readonly Color Slate = Color.FromHex("#1E2530");
    public static readonly Color SlateRaised = Color.FromHex("#2A3340");
    public static readonly Color Card = Color.FromHex("#F5F6F8");
    public static readonly Color CardLine = Color.FromHex("#E2E6EB");
    public static readonly Color Ink = Color.FromHex("#1F2630");
    public static readonly Color InkMuted = Color.FromHex("#4F5967");
    public static readonly Color InkOnDark = Color.FromHex("#E8EDF3");
    public static readonly Color InkOnDarkMuted = Color.FromHex("#9AA6B5");
    public static readonly Color Neutral = Color.FromHex("#E4E8ED");
    public static readonly Color Pass = Color.FromHex("#D5EEDC");
    public static readonly Color PassMark = Color.FromHex("#2E9E5B");
    /// <summary>The accent dark enough for text on light cards (4.5:1 and more, a locked card included).</summary>
    public static readonly Color AccentInk = Color.FromHex("#245A8D");

    /// <summary>A locked item stays a light, opaque card, so that its texts keep their contrast; its lock mark says it is locked.</summary>
    public static readonly Color LockedTint = new(0.88f, 0.9f, 0.93f);
    public static readonly Color Fail = Color.FromHex("#F6DEDA");
    public static readonly Color FailMark = Color.FromHex("#B4442F");
    public static readonly Color Dim = new(0.06f, 0.08f, 0.11f, 0.55f);

    public const float TitleSize = 44f;
    public const float HeadingSize = 34f;
    public const float BodySize = 28f;
    public const float SmallSize = 24f;

    public static readonly Vector2 ButtonSize = new(260, 76);
    public static readonly Vector2 SmallButtonSize = new(200, 64);
}

/// <summary>Anchor points of a parent rectangle (0..1, y up).</summary>
internal static class Anchor
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
