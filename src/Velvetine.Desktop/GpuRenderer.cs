/*
 * Draws a list by turning each item into a textured quad and gathering quads in shared arrays
 * until a flush sends them in one call. Draw sets the projection and states, paints the
 * background, then walks the items in order, rebuilding the stencil through ApplyClips whenever an
 * item's clip range differs from the last. Item, background and clip quads all share the same
 * pending batch, and a batch is drawn with the device states in force when it is flushed. Pending
 * quads must therefore be flushed before a state, the stencil or the effect changes.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Velvetine.Desktop;

/// <summary>
/// Draws draw lists on the GPU into whatever target is set: one textured quad per item through its full 2D matrix,
/// premultiplied source-over blending, bilinear sampling, and clip quads through the stencil buffer (the target needs
/// a stencil: <see cref="DepthFormat.Depth24Stencil8"/>); a mask picture marks the stencil only where its alpha passes
/// an alpha test at its cutoff. Consecutive items on one texture with the same clips go in one draw call.
/// </summary>
internal sealed class GpuRenderer : IDisposable
{
    /// <summary>
    /// The indices are shorts, so a batch's vertices must stay within 32767: 2048 quads use 0 to
    /// 8191.
    /// </summary>
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly AlphaTestEffect _alphaTest;
    private readonly Texture2D _white;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    /// <summary>
    /// Keyed by clip count and kept, as a state object cannot be altered once the device has used
    /// it.
    /// </summary>
    private readonly Dictionary<int, DepthStencilState> _stencilTests = [];
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Clip quads go through the normal drawing path, so colour writes are off to let them touch
    /// the stencil alone.
    /// </summary>
    private readonly BlendState _stencilOnly = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState _stencilMark = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Increment,
    };
    /// <summary>
    /// Stays set after a flush; _quadCount alone tells whether anything is pending.
    /// </summary>
    private Texture2D? _batchTexture;
    private int _quadCount;

    public GpuRenderer(GraphicsDevice device, bool releaseUploadedPixels = false)
    {
        _device = device;
        Textures = new GpuTextureCache(device, releaseUploadedPixels);
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _alphaTest = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        // One white texel lets untextured quads use the same effect, their colour coming from the
        // vertices.
        _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        _white.SetData([Color.White]);
        // The index pattern never changes, so it is filled once. Quad 1 has v = 4 and writes 4, 5,
        // 6 and 5, 7, 6: two triangles sharing the top right to bottom left diagonal.
        for (var quad = 0; quad < MaxQuads; quad++)
        {
            var v = (short)(quad * 4);
            var i = quad * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public GpuTextureCache Textures { get; }

    /// <summary>
    /// Draws the list into <paramref name="viewport"/> of the current target, its pixels scaled to fill it; with a
    /// <paramref name="scissor"/>, only the pixels inside it change, each as the whole draw would have drawn it.
    /// </summary>
    public void Draw(DrawList list, Rectangle viewport, Rectangle? scissor = null)
    {
        _device.Viewport = new Viewport(viewport);
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        // Bottom is the height and top is 0, so y grows downwards as in the list; the floor of 1
        // keeps an empty list from dividing by zero.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0f, Math.Max(1, list.Width), Math.Max(1, list.Height), 0f, 0f, 1f);
        _alphaTest.World = Matrix.Identity;
        _alphaTest.View = Matrix.Identity;
        _alphaTest.Projection = _effect.Projection;
        // Neither state culls, since a mirroring transform reverses the triangles' winding.
        _device.RasterizerState = scissor is null ? RasterizerState.CullNone : _scissored;
        if (scissor is { } cut)
        {
            _device.ScissorRectangle = cut;
        }

        _device.SamplerStates[0] = SamplerState.LinearClamp;

        // Opaque blending makes the clear colour replace what the target held, even when it is
        // transparent; drawn as a quad, it also keeps to the viewport and the scissor.
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        AddQuad(new Vector2(0f, 0f), new Vector2(list.Width, 0f), new Vector2(0f, list.Height), new Vector2(list.Width, list.Height), default, default, Premultiply(list.ClearColor), _white);
        Flush();

        _device.BlendState = BlendState.AlphaBlend;
        var clipStart = 0;
        var clipCount = 0;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Skipped before the clips are compared, so an invisible item costs no stencil pass
            // and does not split a batch.
            if (item.Texture.IsDisposed || item.Color.A <= 0f)
            {
                continue;
            }

            // The start only matters when there are clips: going from start 0, count 0 to start 5,
            // count 0 changes nothing.
            if (item.ClipCount != clipCount || (clipCount > 0 && item.ClipStart != clipStart))
            {
                // The pending items belong to the old clips and must be drawn before the stencil
                // is cleared.
                Flush();
                clipStart = item.ClipStart;
                clipCount = item.ClipCount;
                ApplyClips(list, clipStart, clipCount);
            }

            AddItem(item, Textures.Get(item.Texture));
        }

        Flush();
        _device.DepthStencilState = DepthStencilState.None;
        // Comes after the last flush, as a pending batch may still use a copy released here.
        Textures.DropDisposed();
        Textures.EndUploads();
    }

    public void Dispose()
    {
        Textures.Dispose();
        _effect.Dispose();
        _alphaTest.Dispose();
        _white.Dispose();
        _scissored.Dispose();
        _stencilOnly.Dispose();
        _stencilMark.Dispose();
        foreach (var state in _stencilTests.Values)
        {
            state.Dispose();
        }
    }

    /// <summary>The list's colours are straight; the blend wants them premultiplied like the textures.</summary>
    private static Color Premultiply(ColorRgba color)
    {
        // Straight (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0, 0.5).
        var a = Math.Clamp(color.A, 0f, 1f);
        return new Color(color.R * a, color.G * a, color.B * a, a);
    }

    /// <summary>
    /// The quad starts at the origin with the source's size in pixels, and the transform places it.
    /// Texture coordinates are fractions: x 64, width 32 in a texture 256 wide gives 0.25 to 0.375.
    /// </summary>
    private void AddItem(in DrawItem item, Texture2D texture)
    {
        var source = item.Source;
        var m = item.Transform;
        var w = (float)source.Width;
        var h = (float)source.Height;
        var uv0 = new Vector2((float)source.X / texture.Width, (float)source.Y / texture.Height);
        var uv1 = new Vector2((float)(source.X + source.Width) / texture.Width, (float)(source.Y + source.Height) / texture.Height);
        AddQuad(
            Vector2.Transform(Vector2.Zero, m),
            Vector2.Transform(new Vector2(w, 0f), m),
            Vector2.Transform(new Vector2(0f, h), m),
            Vector2.Transform(new Vector2(w, h), m),
            uv0,
            uv1,
            Premultiply(item.Color),
            texture);
    }

    /// <summary>Marks the pixels inside every clip quad by counting them up in the stencil; items then draw where the count is full.</summary>
    private void ApplyClips(DrawList list, int start, int count)
    {
        if (count == 0)
        {
            _device.DepthStencilState = DepthStencilState.None;
            return;
        }

        // Counts from the previous clips would otherwise add to the new ones.
        _device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 0);
        _device.BlendState = _stencilOnly;
        _device.DepthStencilState = _stencilMark;
        for (var c = start; c < start + count; c++)
        {
            var quad = list.Clips[c];
            // A clip whose picture has been disposed falls through to the plain case and clips by
            // its whole quad.
            if (quad.Texture is { IsDisposed: false } picture)
            {
                // Plain clip quads waiting here need the basic effect, while the mask goes out
                // alone because its cutoff is set on the effect, not per vertex.
                Flush();
                var texture = Textures.Get(picture);
                var source = quad.Source;
                var uv0 = new Vector2((float)source.X / texture.Width, (float)source.Y / texture.Height);
                var uv1 = new Vector2((float)(source.X + source.Width) / texture.Width, (float)(source.Y + source.Height) / texture.Height);
                // Clip corners run around the quad, but AddQuad wants them row by row, hence D
                // before C.
                AddQuad(quad.A, quad.B, quad.D, quad.C, uv0, uv1, Color.White, texture);
                // A cutoff of 0.5 gives 127.5, rounded to 128, so alpha 129 passes and 128 does
                // not; a failing pixel is discarded and leaves the stencil uncounted.
                _alphaTest.ReferenceAlpha = (int)MathF.Round(Math.Clamp(quad.AlphaCutoff, 0f, 1f) * 255f);
                Flush(_alphaTest);
            }
            else
            {
                AddQuad(quad.A, quad.B, quad.D, quad.C, default, default, Color.White, _white);
            }
        }

        // Must precede the state changes below, or the last plain quads would be drawn as visible
        // white.
        Flush();
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = StencilTest(count);
    }

    /// <summary>
    /// With two clips, a pixel inside just one holds 1 and fails the test against 2. Keep leaves
    /// the counts intact for the items that follow.
    /// </summary>
    private DepthStencilState StencilTest(int count)
    {
        if (!_stencilTests.TryGetValue(count, out var state))
        {
            state = new DepthStencilState
            {
                DepthBufferEnable = false,
                StencilEnable = true,
                StencilFunction = CompareFunction.Equal,
                StencilPass = StencilOperation.Keep,
                ReferenceStencil = count,
            };
            _stencilTests.Add(count, state);
        }

        return state;
    }

    /// <summary>Corners in the order top left, top right, bottom left, bottom right of the source.</summary>
    private void AddQuad(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight, Vector2 uv0, Vector2 uv1, Color color, Texture2D texture)
    {
        // The flush comes first because it draws with the old _batchTexture.
        if (texture != _batchTexture || _quadCount == MaxQuads)
        {
            Flush();
            _batchTexture = texture;
        }

        var v = _quadCount * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(topLeft.X, topLeft.Y, 0f), color, new Microsoft.Xna.Framework.Vector2(uv0.X, uv0.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topRight.X, topRight.Y, 0f), color, new Microsoft.Xna.Framework.Vector2(uv1.X, uv0.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bottomLeft.X, bottomLeft.Y, 0f), color, new Microsoft.Xna.Framework.Vector2(uv0.X, uv1.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bottomRight.X, bottomRight.Y, 0f), color, new Microsoft.Xna.Framework.Vector2(uv1.X, uv1.Y));
        _quadCount++;
    }

    private void Flush() => Flush(_effect);

    private void Flush(Effect effect)
    {
        if (_quadCount == 0 || _batchTexture is null)
        {
            return;
        }

        if (effect is AlphaTestEffect alphaTest)
        {
            alphaTest.Texture = _batchTexture;
        }
        else
        {
            _effect.Texture = _batchTexture;
        }

        // Apply sends the effect's parameters to the device, so the texture has to be set before
        // it.
        effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quadCount * 4, _indices, 0, _quadCount * 2);
        _quadCount = 0;
    }
}
