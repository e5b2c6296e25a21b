using Gatewise.Core;
using Gatewise.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gatewise.Desktop.Rendering;

/// <summary>The desktop's fixed colours: outlines, pin values, wires, the dot grid. Everything else comes from the scene.</summary>
internal static class Palette
{
    public static readonly Color Outline = Gatewise.Content.Pictures.Picture.OUTLINE;
    public static readonly Color ControlEdge = Color.FromHex("#94A3B8");
    // The lit wire and the selection are the board's own accent and halo, so pins and wires agree.
    public static readonly Color WireLit = LC_BoardLook.ACCENT;
    public static readonly Color WireLitZero = Color.FromHex("#A7B4C8");
    public static readonly Color Selection = LC_BoardLook.SELECT_HALO;
    /// <summary>The trace of a wire across a gate's light body: dark, so it reads there; the walk makes it faint.</summary>
    public static readonly Color WireTrace = Color.FromHex("#334155");
    public static readonly Color WireHalo = Color.FromHex("#F1F5F9");
    public static readonly Color GridDot = new(1f, 1f, 1f, 0.09f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.18f);
    public static readonly Color DefaultBackground = Color.FromHex("#1F2937");

    /// <summary>An engine colour with an extra alpha, premultiplied for the draw batch.</summary>
    public static XnaColor Premultiplied(Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Color c) => new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), 1f);
}
