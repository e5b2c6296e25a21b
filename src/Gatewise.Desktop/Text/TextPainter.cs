using FontStashSharp;
using FontStashSharp.Interfaces;
using Gatewise.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Text;

/// <summary>
/// Feeds the text library's glyph quads into the shared draw batch, mapped from the font's own pixel space to
/// window pixels by <see cref="Transform"/> (so text turns and scales with its node and keeps draw order).
/// </summary>
internal sealed class TextPainter : IFontStashRenderer2
{
    private readonly DrawBatch _batch;

    public TextPainter(DrawBatch batch) => _batch = batch;

    /// <summary>Font pixels (x right, y down, origin at the text's top left) to window pixels.</summary>
    public System.Numerics.Matrix3x2 Transform { get; set; } = System.Numerics.Matrix3x2.Identity;

    public GraphicsDevice GraphicsDevice => _batch.Device;

    public void Draw(DynamicSpriteFont font, string text, Color premultiplied) =>
        font.DrawText(this, text, Vector2.Zero, premultiplied);

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var first = _batch.Reserve(texture, 4, 6);
        Add(ref topLeft);
        Add(ref topRight);
        Add(ref bottomRight);
        Add(ref bottomLeft);
        _batch.Quad(first, first + 1, first + 2, first + 3);
    }

    private void Add(ref VertexPositionColorTexture v)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(v.Position.X, v.Position.Y), Transform);
        _batch.TexturedVertex(new Vector3(p.X, p.Y, 0), v.Color, v.TextureCoordinate);
    }
}
