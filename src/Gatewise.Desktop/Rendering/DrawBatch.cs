using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gatewise.Desktop.Rendering;

/// <summary>
/// Collects triangles in window pixels (vector shapes and glyph quads alike) and sends them to the GPU in as
/// few draw calls as the textures allow. Shapes sample a white block kept in the corner of the text atlas, so
/// shapes and text of one canvas normally go out in a single call. Colours are premultiplied.
/// </summary>
public sealed class DrawBatch : IDisposable
{
    private const int MaxVertices = 65000;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private Texture2D _shapeTexture;
    private Vector2 _shapeUv;
    private Rectangle? _clip;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public DrawBatch(GraphicsDevice device, Texture2D shapeTexture, Vector2 shapeUv)
    {
        _device = device;
        _shapeTexture = shapeTexture;
        _shapeUv = shapeUv;
        _effect = new BasicEffect(device)
        {
            VertexColorEnabled = true,
            TextureEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
    }

    /// <summary>Draw calls sent since <see cref="Begin"/>; read by the benchmark.</summary>
    public int DrawCalls { get; private set; }

    public GraphicsDevice Device => _device;

    /// <summary>Moves shapes to another white block (when the text atlas is made anew).</summary>
    public void SetShapeTexture(Texture2D texture, Vector2 uv)
    {
        if (_texture == _shapeTexture)
        {
            Flush();
        }

        _shapeTexture = texture;
        _shapeUv = uv;
    }

    public void Begin(int widthPixels, int heightPixels)
    {
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, Math.Max(1, widthPixels), Math.Max(1, heightPixels), 0, -1, 1);
        _vertexCount = 0;
        _indexCount = 0;
        _texture = null;
        _clip = null;
        DrawCalls = 0;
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

    public void End() => Flush();

    /// <summary>
    /// Makes room for a shape of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices
    /// drawn with the shape texture, and answers the index of its first vertex.
    /// </summary>
    public int BeginShape(int vertexCount, int indexCount) => Reserve(_shapeTexture, vertexCount, indexCount);

    public int Reserve(Texture2D texture, int vertexCount, int indexCount)
    {
        if (texture != _texture || _vertexCount + vertexCount > MaxVertices || _indexCount + indexCount > MaxIndices)
        {
            Flush();
            _texture = texture;
        }

        return _vertexCount;
    }

    /// <summary>Adds a shape vertex (position in window pixels).</summary>
    public void Vertex(System.Numerics.Vector2 pixel, Color premultiplied)
    {
        ref var v = ref _vertices[_vertexCount++];
        v.Position = new Vector3(pixel.X, pixel.Y, 0);
        v.Color = premultiplied;
        v.TextureCoordinate = _shapeUv;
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
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }

        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        if (_clip is { } clip)
        {
            _device.RasterizerState = _clipped;
            _device.ScissorRectangle = clip;
        }
        else
        {
            _device.RasterizerState = RasterizerState.CullNone;
        }

        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }

        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipped.Dispose();
    }
}
