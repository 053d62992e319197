/*
 * Turns the game's quads into plain SpriteBatch calls and draws them. Copy does all the arithmetic
 * and keeps the calls, and Draw replays the kept calls, so that a caller can time the drawing
 * alone. Copy has to come first, and its calls stay until the next Copy.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Driftpop.Benchmarks;

/// <summary>
/// Draws quads as a program on MonoGame alone would: through one sprite batch, with everything worked out before.
/// </summary>
internal sealed class BareDrawer(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _batch = new(device);
    private readonly List<Call> _calls = [];

    public void Copy(ReadOnlySpan<Quad> quads, TileCache tiles)
    {
        _calls.Clear();
        foreach (ref readonly var quad in quads)
        {
            _calls.Add(CallFor(quad, tiles.TileFor(quad)));
        }
    }

    public void Draw()
    {
        device.Clear(Xna.Color.Black);
        _batch.Begin();
        foreach (var call in _calls)
        {
            _batch.Draw(
                call.Texture, call.Centre, call.Source, call.Color, call.Angle, call.Origin, call.Scale, SpriteEffects.None, 0);
        }

        _batch.End();
    }

    public void Dispose() => _batch.Dispose();

    private static Call CallFor(in Quad quad, Tile tile)
    {
        var pixels = new Vector2(tile.Texture.Width, tile.Texture.Height);
        var area = Rect.Between(tile.CoordinatesOf(quad.Source.Min) * pixels, tile.CoordinatesOf(quad.Source.Max) * pixels);
        // At least one pixel each way, since the size is divided by below.
        var (corner, size) = (Vector2.Round(area.Min), Vector2.Max(Vector2.One, Vector2.Round(area.Size)));
        // The two edges of the quad from its bottom left corner. Their lengths are its width and
        // height even when it is turned.
        var (across, up) = (quad.BottomRight - quad.BottomLeft, quad.TopLeft - quad.BottomLeft);
        var centre = (quad.BottomLeft + quad.TopRight) / 2;
        // The quad's Y grows upwards and the sprite batch's downwards, so the centre is mirrored
        // and the angle negated. The origin is the middle of the source, which makes the sprite
        // turn about its centre. The scale is the drawn size over the source size: 64 across from
        // 32 pixels gives 2.
        return new Call(
            tile.Texture,
            centre with { Y = Screen.Height - centre.Y },
            new Xna.Rectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y),
            QuadBatch.VertexColor(quad.TopTint, quad.Style),
            -MathF.Atan2(across.Y, across.X),
            size / 2,
            new Vector2(across.Length(), up.Length()) / size);
    }

    private readonly record struct Call(
        Texture2D Texture, Xna.Vector2 Centre, Xna.Rectangle Source, Xna.Color Color,
        float Angle, Xna.Vector2 Origin, Xna.Vector2 Scale);
}
