/*
 * Turns canvas draw lists into GPU draws, and canvas coverage into depth. Draw unrolls a list's
 * indices into vertices and issues one call per visible batch, while DrawCover gathers opaque
 * quads through CanvasCover and writes them to depth only. Both fill the same vertex buffer
 * through Upload, so each must finish drawing before the next upload replaces its contents.
 * DrawCover has to run before the world draws it is meant to save, and Draw paints the canvas
 * itself.
 */
using Qirvane.Desktop.Hosting;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Raylib_cs;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Draws canvas draw lists: textured quads in logical screen units, mapped onto the letterbox at the window's real
/// pixels, one draw per batch with its texture and clip rectangle. Text batches take the texture's alpha as coverage.
/// Before a world camera draws, it writes where the canvases over it are wholly opaque into depth (<see cref="DrawCover"/>).
/// </summary>
sealed unsafe class CanvasPainter : IDisposable
{
    readonly ShaderProgram m_shader;
    readonly int m_projection;
    readonly int m_texture;
    readonly int m_textMask;
    readonly ShaderProgram m_coverShader;
    readonly int m_coverProjection;
    readonly CanvasCover m_cover;
    /// <summary>
    /// Scratch space kept between calls. It grows when a list needs more room and is never shrunk.
    /// </summary>
    CanvasVertex[] m_expanded = new CanvasVertex[6 * 1024];
    /// <summary>
    /// Zero until the first upload creates it, which is what Upload and Dispose test for.
    /// </summary>
    uint m_vertexArray;
    uint m_buffer;
    /// <summary>
    /// Counted in vertices, not bytes.
    /// </summary>
    int m_capacity;

    public CanvasPainter(GpuResources resources)
    {
        // The cover asks this lookup which texels are opaque; a texture that gets null back
        // contributes no cover.
        m_cover = new CanvasCover(resources.Opaque);
        m_coverShader = new ShaderProgram("canvas cover", ShaderSources.CanvasCoverVertex, ShaderSources.CanvasCoverFragment);
        m_coverProjection = m_coverShader.Location("u_projection");
        m_shader = new ShaderProgram("canvas", ShaderSources.CanvasVertex, ShaderSources.CanvasFragment);
        m_projection = m_shader.Location("u_projection");
        m_texture = m_shader.Location("u_texture");
        m_textMask = m_shader.Location("u_textMask");
    }

    /// <summary>
    /// Adds up over both Draw and DrawCover until ResetCounters is called. Batches skipped as empty
    /// or clipped away are not counted.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void ResetCounters() => DrawCalls = 0;

    public void Draw(CanvasDrawList list, Letterbox box, GpuResources resources)
    {
        var indexCount = list.IndexCount;
        if (indexCount == 0 || list.Batches.Count == 0) return;
        // Indices are unrolled into a plain triangle list, so a batch is one contiguous run of vertices.
        if (m_expanded.Length < indexCount) m_expanded = new CanvasVertex[Math.Max(indexCount, m_expanded.Length * 2)];
        var vertices = list.Vertices;
        var indices = list.Indices;
        for (var i = 0; i < indexCount; i++)
        {
            var index = indices[i];
            // An index past the end of the vertices gives a default vertex instead of an
            // exception, and the slot is still filled so that later triangles keep their places.
            m_expanded[i] = (uint)index < (uint)vertices.Length ? vertices[index] : default;
        }
        Upload(m_expanded.AsSpan(0, indexCount));

        Rlgl.Viewport(box.X, box.Y, box.Width, box.Height);
        // With depth testing and writing off, batches stack purely in list order. Both are still
        // off on return, as is face culling, so later world drawing must set what it needs.
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        m_shader.Use();
        // Maps x = 0 to -1 and x = Screen.Width to 1, so canvas units fill the viewport whatever
        // its size in pixels.
        ShaderProgram.Set(m_projection, Projection);
        ShaderProgram.Set(m_texture, 0);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(m_vertexArray);
        var batches = list.Batches;
        for (var b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            // Keeps the run inside what was uploaded: with 12 indices, a batch starting at 10 and
            // asking for 6 is cut to 2.
            var first = Math.Clamp(batch.FirstIndex, 0, indexCount);
            var count = Math.Clamp(batch.IndexCount, 0, indexCount - first);
            if (count == 0) continue;
            if (batch.Clip is { } clip)
            {
                var (x, y, w, h) = box.ToWindow(clip);
                // A clip with no area in the window would show nothing, so the batch is dropped.
                if (w <= 0 || h <= 0) continue;
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x, y, w, h);
            }
            else
            {
                // Needed because the batch before may have left its own clip switched on.
                Rlgl.DisableScissorTest();
            }
            Rlgl.EnableTexture(resources.Texture(batch.Texture, batch.Kind == CanvasBatchKind.Image));
            ShaderProgram.Set(m_textMask, batch.Kind == CanvasBatchKind.Text ? 1f : 0f);
            Rlgl.DrawVertexArray(first, count);
            DrawCalls++;
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Writes where the layers <paramref name="drawnLater"/> picks draw wholly opaque pixels (<see cref="CanvasCover"/>)
    /// into depth at the near plane, colour untouched, so that what the current camera draws next is rejected there
    /// before it is shaded. Leaves the depth test on.
    /// </summary>
    public void DrawCover(List<ScreenLayer> layers, Func<int, bool> drawnLater, Letterbox box)
    {
        m_cover.Clear();
        for (var l = 0; l < layers.Count; l++)
            if (drawnLater(l)) m_cover.Add(layers[l].DrawList);
        // With nothing opaque to write, it returns before changing any GPU state.
        if (m_cover.VertexCount == 0) return;
        Upload(m_cover.Vertices);
        Rlgl.Viewport(box.X, box.Y, box.Width, box.Height);
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        // Depth writes must be on, since Draw leaves them off and the cover would otherwise have
        // no effect.
        Rlgl.EnableDepthMask();
        // Masks all four channels so that only depth changes. The mask is opened again at the end,
        // as later draws would otherwise leave no colour.
        Rlgl.ColorMask(false, false, false, false);
        m_coverShader.Use();
        ShaderProgram.Set(m_coverProjection, Projection);
        Rlgl.EnableVertexArray(m_vertexArray);
        var runs = m_cover.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            // Runs already index the cover's own vertices, so unlike the batches in Draw they need
            // no clamping.
            var (clip, first, count) = runs[r];
            if (clip is { } rect)
            {
                var (x, y, w, h) = box.ToWindow(rect);
                if (w <= 0 || h <= 0) continue;
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(x, y, w, h);
            }
            else
            {
                Rlgl.DisableScissorTest();
            }
            Rlgl.DrawVertexArray(first, count);
            DrawCalls++;
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.ColorMask(true, true, true, true);
    }

    // Canvas units onto the letterbox's viewport.
    static Matrix4 Projection => new()
    {
        m00 = 2f / Screen.Width,
        m03 = -1f,
        m11 = 2f / Screen.Height,
        m13 = -1f,
        m22 = 1f,
        m33 = 1f,
    };

    void Upload(ReadOnlySpan<CanvasVertex> vertices)
    {
        // Both callers return early when they have nothing to draw, so the count here is above
        // zero and the buffer exists by the time it is written.
        var count = vertices.Length;
        if (count > m_capacity)
        {
            if (m_vertexArray != 0)
            {
                Rlgl.UnloadVertexArray(m_vertexArray);
                Rlgl.UnloadVertexBuffer(m_buffer);
            }
            // At least doubles, so steady growth does not reallocate each time: from 6000, a need
            // for 7000 gives 12000, while a need for 20000 gives exactly that.
            m_capacity = Math.Max(count, m_capacity * 2);
            m_vertexArray = Rlgl.LoadVertexArray();
            // The array must be bound before the buffer is loaded and the attributes are set,
            // because it records that layout. A new buffer therefore needs the whole setup again.
            Rlgl.EnableVertexArray(m_vertexArray);
            m_buffer = Rlgl.LoadVertexBuffer(null, m_capacity * sizeof(CanvasVertex), true);
            var stride = sizeof(CanvasVertex);
            Rlgl.SetVertexAttribute(GlConstants.PositionLocation, 2, GlConstants.Float, false, stride, 0);
            Rlgl.EnableVertexAttribute(GlConstants.PositionLocation);
            Rlgl.SetVertexAttribute(GlConstants.UvLocation, 2, GlConstants.Float, false, stride, sizeof(Vector2));
            Rlgl.EnableVertexAttribute(GlConstants.UvLocation);
            // Four bytes per colour, normalised so that 255 reaches the shader as 1. The offset
            // assumes position and texture coordinate, two Vector2 values, come first in
            // CanvasVertex.
            Rlgl.SetVertexAttribute(GlConstants.ColourLocation, 4, GlConstants.UnsignedByte, true, stride, 2 * sizeof(Vector2));
            Rlgl.EnableVertexAttribute(GlConstants.ColourLocation);
            Rlgl.DisableVertexArray();
        }
        // Overwrites from the start of the buffer. Anything beyond this count is left from earlier
        // uploads and must not be drawn.
        fixed (CanvasVertex* p = vertices) Rlgl.UpdateVertexBuffer(m_buffer, p, count * sizeof(CanvasVertex), 0);
    }

    public void Dispose()
    {
        // A painter that never uploaded anything has no array or buffer to free, but its two
        // shaders exist from construction.
        if (m_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(m_vertexArray);
            Rlgl.UnloadVertexBuffer(m_buffer);
        }
        m_shader.Dispose();
        m_coverShader.Dispose();
    }
}
