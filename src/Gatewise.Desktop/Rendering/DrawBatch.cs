using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Collects triangles in window pixels (vector shapes and glyph quads) and sends them to the GPU in as few
/// draw calls as the order allows. Shapes are drawn with vertex colours alone, glyphs with their atlas: with
/// a software rasteriser the texture lookup is a large share of the cost, so shapes never pay for it.
/// Textured triangles go through the sprite shader, the plainest there is (texture times vertex colour): on
/// llvmpipe it puts the window's tiles down in about two thirds of the time the basic effect's takes.
/// Colours are premultiplied.
/// </summary>
internal sealed class DrawBatch : IDisposable
{
    private const int MaxVertices = 65000;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _shapeEffect;
    private readonly SpriteEffect _pictureEffect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _vertexCount;
    private int _indexCount;

    /// <summary>The texture of what is collected now; null for shapes.</summary>
    private Texture2D? _texture;
    private bool _empty = true;
    private bool _overwrite;
    private bool _opaquePictures;
    private bool _exactPictures;
    private Rectangle? _clip;

    public DrawBatch(GraphicsDevice device)
    {
        _device = device;
        _shapeEffect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
        _pictureEffect = new SpriteEffect(device);
    }

    /// <summary>Draw calls sent since <see cref="ResetCounters"/>; read by the benchmark.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Time spent in the GL draw calls since <see cref="ResetCounters"/>, in stopwatch ticks; read by the benchmark.</summary>
    public long SendTicks { get; private set; }

    public GraphicsDevice Device => _device;

    public void Begin(int widthPixels, int heightPixels)
    {
        var width = Math.Max(1, widthPixels);
        var height = Math.Max(1, heightPixels);
        _shapeEffect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, -1, 1);
        // The sprite shader maps the viewport's pixels; pixels of another size are scaled onto it.
        var viewport = _device.Viewport;
        _pictureEffect.TransformMatrix = viewport.Width == width && viewport.Height == height
            ? null
            : Matrix.CreateScale(viewport.Width / (float)width, viewport.Height / (float)height, 1f);
        _vertexCount = 0;
        _indexCount = 0;
        _texture = null;
        _empty = true;
        _clip = null;
    }

    /// <summary>Starts counting a new frame's draw calls and their time.</summary>
    public void ResetCounters()
    {
        DrawCalls = 0;
        SendTicks = 0;
    }

    public void End() => Flush();

    /// <summary>Replaces rectangles of the target with one colour, transparency included (tiles made blank), in one draw call.</summary>
    public void Overwrite(ReadOnlySpan<Rectangle> rects, Color premultiplied)
    {
        Flush();
        _overwrite = true;
        foreach (var rect in rects)
        {
            var first = BeginShape(4, 6);
            Vertex(new System.Numerics.Vector2(rect.Left, rect.Top), premultiplied);
            Vertex(new System.Numerics.Vector2(rect.Right, rect.Top), premultiplied);
            Vertex(new System.Numerics.Vector2(rect.Right, rect.Bottom), premultiplied);
            Vertex(new System.Numerics.Vector2(rect.Left, rect.Bottom), premultiplied);
            Quad(first, first + 1, first + 2, first + 3);
        }

        Flush();
        _overwrite = false;
    }

    /// <summary>
    /// How the pictures that follow are put down: <paramref name="opaque"/> replaces what lies beneath (a ground
    /// that covers it anyway, so nothing is read back); <paramref name="exact"/> takes the nearest texel, for
    /// pictures shown pixel for pixel, where blending four texels only costs time.
    /// </summary>
    public void SetPictureMode(bool opaque, bool exact)
    {
        if (opaque != _opaquePictures || exact != _exactPictures)
        {
            Flush();
            _opaquePictures = opaque;
            _exactPictures = exact;
        }
    }

    /// <summary>A textured quad from pixel <paramref name="topLeft"/> to <paramref name="bottomRight"/>, showing the texture between two texture coordinates.</summary>
    public void Picture(Texture2D texture, System.Numerics.Vector2 topLeft, System.Numerics.Vector2 bottomRight, Vector2 uv0, Vector2 uv1)
    {
        var first = Reserve(texture, 4, 6);
        TexturedVertex(new Vector3(topLeft.X, topLeft.Y, 0), Color.White, uv0);
        TexturedVertex(new Vector3(bottomRight.X, topLeft.Y, 0), Color.White, new Vector2(uv1.X, uv0.Y));
        TexturedVertex(new Vector3(bottomRight.X, bottomRight.Y, 0), Color.White, uv1);
        TexturedVertex(new Vector3(topLeft.X, bottomRight.Y, 0), Color.White, new Vector2(uv0.X, uv1.Y));
        Quad(first, first + 1, first + 2, first + 3);
    }

    /// <summary>Clips what follows to a rectangle of window pixels (null: no clipping).</summary>
    public void SetClip(Rectangle? clip)
    {
        if (clip != _clip)
        {
            Flush();
            _clip = clip;
        }
    }

    /// <summary>
    /// Makes room for a shape of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices
    /// and answers the index of its first vertex.
    /// </summary>
    public int BeginShape(int vertexCount, int indexCount) => Reserve(null, vertexCount, indexCount);

    /// <summary>Makes room for textured triangles; a change of texture sends what was collected first.</summary>
    public int Reserve(Texture2D? texture, int vertexCount, int indexCount)
    {
        if ((!_empty && texture != _texture) || _vertexCount + vertexCount > MaxVertices || _indexCount + indexCount > MaxIndices)
        {
            Flush();
        }

        _texture = texture;
        _empty = false;
        return _vertexCount;
    }

    /// <summary>Adds a shape vertex (position in window pixels).</summary>
    public void Vertex(System.Numerics.Vector2 pixel, Color premultiplied)
    {
        ref var v = ref _vertices[_vertexCount++];
        v.Position = new Vector3(pixel.X, pixel.Y, 0);
        v.Color = premultiplied;
    }

    public void TexturedVertex(Vector3 pixel, Color premultiplied, Vector2 uv)
    {
        ref var v = ref _vertices[_vertexCount++];
        v.Position = pixel;
        v.Color = premultiplied;
        v.TextureCoordinate = uv;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount++] = (short)a;
        _indices[_indexCount++] = (short)b;
        _indices[_indexCount++] = (short)c;
    }

    /// <summary>Two triangles over the quad a-b-c-d (in order around it).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Flush()
    {
        if (_indexCount > 0)
        {
            _device.BlendState = _overwrite || _opaquePictures ? BlendState.Opaque : BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.SamplerStates[0] = _exactPictures ? SamplerState.PointClamp : SamplerState.LinearClamp;
            if (_clip is { } clip)
            {
                _device.RasterizerState = _clipped;
                _device.ScissorRectangle = clip;
            }
            else
            {
                _device.RasterizerState = RasterizerState.CullNone;
            }

            var start = Stopwatch.GetTimestamp();
            Effect effect = _texture == null ? _shapeEffect : _pictureEffect;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                // After the pass: applying it binds the effect's own (empty) texture parameter.
                _device.Textures[0] = _texture;
                _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
            }

            DrawCalls++;
            SendTicks += Stopwatch.GetTimestamp() - start;
        }

        _vertexCount = 0;
        _indexCount = 0;
        _empty = true;
    }

    public void Dispose()
    {
        _shapeEffect.Dispose();
        _pictureEffect.Dispose();
        _clipped.Dispose();
    }
}
