using Gatewise.Engine.Rendering;
using Gatewise.Engine.Ui;

namespace Gatewise.Core;

/// <summary>
/// The board's colours: a pin shows 1 bright, 0 muted and "?" as an outline; wires are muted when idle.
/// </summary>
public static class LC_BoardLook
{
    /// <summary>The game's one accent colour: a pin disc holding 1 and the banks' add and remove buttons.</summary>
    public static readonly Color ACCENT = Color.FromHex("#38BDF8");
    /// <summary>A pin disc holding 0: muted, so the 1s stand out.</summary>
    public static readonly Color PIN_ZERO = Color.FromHex("#475569");
    internal static readonly Color PIN_UNKNOWN = Color.FromHex("#94A3B8");
    internal static readonly Color TEXT_DARK = Color.FromHex("#0F172A");
    internal static readonly Color TEXT_LIGHT = Color.FromHex("#E2E8F0");
    /// <summary>The light fill of gate bodies and of the number elements' entries.</summary>
    public static readonly Color GATE_FILL = Color.FromHex("#E2E8F0");
    internal static readonly Color BANK_FILL = Color.FromHex("#334155");
    /// <summary>The halo and outline round a selected element.</summary>
    public static readonly Color SELECT_HALO = Color.FromHex("#6BB2FF");
    internal static readonly Color WIRE_IDLE = Color.FromHex("#64748B");
    internal static readonly Color BUBBLE_FILL = Color.FromHex("#475569");

    /// <summary>One warm colour says "look here" after a run: rings and badges solid, the traced path soft beneath.</summary>
    public static readonly Color TRACE_MARK = Color.FromHex("#F5B041");
    internal static readonly Color TRACE_BAND = new(0.96f, 0.69f, 0.25f, 0.55f);
    internal static readonly Color TRACE_HALO = new(0.96f, 0.69f, 0.25f, 0.45f);

    /// <summary>Paints a pin's disc and label for the text it now shows.</summary>
    public static void ShowPinState(Image? disc, Text? label, string text)
    {
        var unknown = text == NodePoint.TEXT_UNKNOWN;
        var zero = text == NodePoint.TEXT_ZERO;
        if (disc is not null)
        {
            disc.Sprite = unknown ? SpriteNames.Ring : SpriteNames.Circle;
            disc.Color = unknown ? PIN_UNKNOWN : zero ? PIN_ZERO : ACCENT;
        }

        if (label is not null)
        {
            label.Color = unknown || zero ? TEXT_LIGHT : TEXT_DARK;
        }
    }
}
