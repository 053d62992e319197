using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Driftpop.Desktop;

/// <summary>Sends quads to the graphics device, with one call for each run that shares a texture and a clip.</summary>
internal sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    private const int Capacity = 2048;
    private static readonly short[] CornerOrder = [0, 1, 2, 2, 1, 3];

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4 * Capacity];
    private readonly short[] _indices =
        [.. Enumerable.Range(0, 6 * Capacity).Select(i => (short)(i / 6 * 4 + CornerOrder[i % 6]))];
    private readonly SpriteEffect _effect = new(device);
    private readonly RasterizerState _clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Letterbox _box;
    private Texture2D? _texture;
    private Rect _clip;
    private int _count;

    public void Begin(Letterbox box)
    {
        _box = box;
        device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.RasterizerState = _clipping;
        _effect.TransformMatrix = new Matrix4x4(box.FromScreen);
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Add(in Quad quad, Tile tile)
    {
        if (tile.Texture != _texture || quad.Clip != _clip || _count == Capacity)
        {
            Flush();
            (_texture, _clip) = (tile.Texture, quad.Clip);
        }

        var (min, max) = (tile.CoordinatesOf(quad.Source.Min), tile.CoordinatesOf(quad.Source.Max));
        var (top, bottom) = (VertexColor(quad.TopTint, quad.Style), VertexColor(quad.BottomTint, quad.Style));
        var corners = _vertices.AsSpan(4 * _count++, 4);
        corners[0] = Vertex(quad.BottomLeft, bottom, min.X, min.Y);
        corners[1] = Vertex(quad.BottomRight, bottom, max.X, min.Y);
        corners[2] = Vertex(quad.TopLeft, top, min.X, max.Y);
        corners[3] = Vertex(quad.TopRight, top, max.X, max.Y);
    }

    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        var clip = _clip.Transformed(_box.FromScreen);
        var (min, max) = (Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        device.ScissorRectangle =
            new Xna.Rectangle(_box.X + (int)min.X, _box.Y + (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        device.Textures[0] = _texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, 4 * _count, _indices, 0, 2 * _count);
        _count = 0;
    }

    /// <summary>Draws one clear quad, since a driver compiles its shaders only when something is drawn.</summary>
    public void WarmUp(Letterbox box)
    {
        using var texture = new Texture2D(device, 1, 1);
        Begin(box);
        (_texture, _clip) = (texture, Screen.Bounds);
        _vertices.AsSpan(0, 4).Clear();
        _count = 1;
        Flush();
        _texture = null;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _clipping.Dispose();
    }

    /// <summary>Premultiplied. Light that covers nothing only adds, so additive quads need no blend state of their own.</summary>
    public static Xna.Color VertexColor(Rgba tint, QuadStyle style)
    {
        var color = Vector4.Clamp(new Vector4(tint.R, tint.G, tint.B, tint.A), Vector4.Zero, Vector4.One);
        float alpha = color.W;
        if ((style & QuadStyle.Grey) != 0)
        {
            color = new Vector4(Vector4.Dot(color, new Vector4(0.3f, 0.59f, 0.11f, 0)));
        }

        color = (color * alpha) with { W = (style & QuadStyle.Additive) != 0 ? 0 : alpha } * 255 + new Vector4(0.5f);
        return new Xna.Color((byte)color.X, (byte)color.Y, (byte)color.Z, (byte)color.W);
    }

    private static VertexPositionColorTexture Vertex(Vector2 position, Xna.Color color, float u, float v) =>
        new(new Xna.Vector3(position.X, position.Y, 0), color, new Xna.Vector2(u, v));
}
