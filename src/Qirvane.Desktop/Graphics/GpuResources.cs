/*
 * Turns engine meshes and textures into OpenGL buffers and textures on demand, and hands them back
 * for drawing. Mesh and Texture look an entry up by id, stamp it with the current Frame and call
 * the matching Upload when its stored version differs. A mesh upload filters the triangles, picks
 * indexed or expanded form, then reuses the buffers if they fit or has Create make new ones.
 * BeginFrame must advance Frame before a frame's draws and the evictions run after them, since
 * both compare against those stamps. The calls need the window's GL context to be current,
 * construction and Dispose included.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Raylib_cs;
using Mesh = Qirvane.Engine.Rendering.Mesh;


namespace Qirvane.Desktop.Graphics;

/// <summary>
/// Meshes and textures on the GPU, by id. Each is uploaded when first drawn and again when its version changes, and
/// freed once nothing has drawn it for <see cref="EvictAfterFrames"/> frames, or at once when a scene change left it
/// undrawn (<see cref="EvictAllUnused"/>).
/// </summary>
sealed unsafe class GpuResources : IDisposable
{
    /// <summary>The GL layer draws 16-bit indices; bigger meshes are drawn as plain triangle lists.</summary>
    const int MaxIndexedVertices = ushort.MaxValue;

    readonly Dictionary<int, GpuMesh> m_meshes = [];
    readonly Dictionary<int, GpuTexture> m_textures = [];
    /// <summary>
    /// Ids Evict is about to remove; shared by its mesh and texture passes, so it is cleared before
    /// each.
    /// </summary>
    readonly List<int> m_stale = [];
    /// <summary>
    /// Scratch arrays are kept between uploads and only grow. Their contents mean nothing once the
    /// upload that filled them has ended.
    /// </summary>
    ushort[] m_indexScratch = new ushort[1024];
    Vector3[] m_positionScratch = [];
    Vector3[] m_normalScratch = [];
    Colour32[] m_colourScratch = [];
    Vector2[] m_uvScratch = [];

    public GpuResources()
    {
        // One opaque white texel, which samples as 1 in each channel, so a draw with no texture
        // can still bind one.
        var white = stackalloc byte[] { 255, 255, 255, 255 };
        WhiteTexture = Rlgl.LoadTexture(white, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    public int EvictAfterFrames { get; set; } = 300;

    public int Frame { get; private set; }

    public uint WhiteTexture { get; }

    /// <summary>
    /// Without this step an entry's age stays at 0 and nothing is evicted.
    /// </summary>
    public void BeginFrame() => Frame++;

    /// <summary>
    /// Null means there is nothing to draw: the mesh has no vertices, or no whole triangle with
    /// valid indices was left after upload.
    /// </summary>
    public GpuMesh? Mesh(Mesh mesh)
    {
        if (mesh.VertexCount == 0) return null;
        if (!m_meshes.TryGetValue(mesh.Id, out var gpu))
        {
            gpu = new GpuMesh();
            m_meshes[mesh.Id] = gpu;
        }
        // Stamped even when the result is null, so a mesh that uploads to nothing keeps its entry
        // and is not filtered again on every call.
        gpu.LastUsedFrame = Frame;
        if (gpu.Version != mesh.Version) Upload(gpu, mesh);
        return gpu.DrawCount > 0 ? gpu : null;
    }

    /// <summary>
    /// The texture's id, uploading it first when its pixels are new. With <paramref name="opaqueTexels"/> an RGBA
    /// texture also keeps which of its texels are wholly opaque (<see cref="Opaque"/>), taken from the same pixels.
    /// </summary>
    public uint Texture(Texture? texture, bool opaqueTexels = false) =>
        texture is null ? WhiteTexture : Upload(texture, opaqueTexels && texture.Format == TexelFormat.Rgba).Id;

    /// <summary>
    /// The wholly opaque texels of an RGBA <paramref name="texture"/>, uploading it as <see cref="Texture"/> does; null
    /// for grey and alpha. The interface asks for them as it uploads its pictures, so that they cost no decoding of
    /// their own.
    /// </summary>
    public OpaqueTexels? Opaque(Texture texture) => texture.Format == TexelFormat.Rgba ? Upload(texture, true).Opaque : null;

    /// <summary>
    /// Two things can be out of date separately: the pixels on the GPU and the opaque mask. Either
    /// one makes the pixels be read, but only the stale pixels are sent to the GPU. A texture first
    /// drawn without a mask and later asked for one therefore has its pixels read a second time,
    /// with no second upload.
    /// </summary>
    GpuTexture Upload(Texture texture, bool opaque)
    {
        if (!m_textures.TryGetValue(texture.Id, out var gpu))
        {
            gpu = new GpuTexture();
            m_textures[texture.Id] = gpu;
        }
        gpu.LastUsedFrame = Frame;
        var upload = gpu.Version != texture.Version || gpu.Id == 0;
        if (upload || (opaque && gpu.OpaqueVersion != texture.Version))
        {
            // An atlas page holds no pixels of its own: they are decoded for this upload and freed after it.
            texture.UsePixels((gpu, texture, upload, opaque), static (bytes, s) =>
            {
                // The mask is built inside the callback because the pixels can only be relied on
                // while it runs. State goes in through the tuple, as a static lambda captures
                // nothing.
                if (s.opaque) s.gpu.Opaque = new OpaqueTexels(bytes, s.texture.Width, s.texture.Height);
                if (!s.upload) return;
                var format = s.texture.Format == TexelFormat.GreyAlpha ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8;
                fixed (byte* pixels = bytes)
                {
                    // The first upload makes the texture; later ones overwrite its texels under
                    // the same GL id.
                    if (s.gpu.Id == 0)
                        s.gpu.Id = Rlgl.LoadTexture(pixels, s.texture.Width, s.texture.Height, format, 1);
                    else
                        Rlgl.UpdateTexture(s.gpu.Id, 0, 0, s.texture.Width, s.texture.Height, format, pixels);
                }
            });
            // A mask asked for now matches these pixels. If none was asked for and the held one
            // belongs to an older version, it is dropped rather than left to describe pixels that
            // are gone.
            if (opaque) gpu.OpaqueVersion = texture.Version;
            else if (gpu.OpaqueVersion != texture.Version) gpu.Opaque = null;
            if (upload)
            {
                gpu.Version = texture.Version;
                // Set to the opposite of what is wanted so that the test below sees a difference
                // and sets filter and wrap after each upload. Otherwise a new entry, whose Smooth
                // starts false, would skip them for an unsmoothed texture.
                gpu.Smooth = !texture.Smooth;
            }
        }
        // Also catches a texture whose Smooth was switched while its pixels stayed the same; only
        // the parameters are then sent.
        if (gpu.Smooth != texture.Smooth)
        {
            var filter = texture.Smooth ? GlConstants.Linear : GlConstants.Nearest;
            Rlgl.TextureParameters(gpu.Id, GlConstants.TextureMinFilter, filter);
            Rlgl.TextureParameters(gpu.Id, GlConstants.TextureMagFilter, filter);
            Rlgl.TextureParameters(gpu.Id, GlConstants.TextureWrapS, GlConstants.ClampToEdge);
            Rlgl.TextureParameters(gpu.Id, GlConstants.TextureWrapT, GlConstants.ClampToEdge);
            gpu.Smooth = texture.Smooth;
        }
        return gpu;
    }

    /// <summary>Frees what has not been drawn for a while; call once a frame after drawing.</summary>
    public void EvictUnused() => Evict(EvictAfterFrames);

    /// <summary>
    /// Frees everything the frame just drawn did not draw: after a scene change, what the old scene alone used would
    /// otherwise stay held for <see cref="EvictAfterFrames"/> frames beside the new scene's.
    /// </summary>
    public void EvictAllUnused() => Evict(0);

    /// <summary>
    /// An entry goes when its age is greater than the limit. With 300, one last used in frame 10
    /// survives frame 310 and goes in frame 311; with 0, whatever was not used since the last
    /// BeginFrame goes. Ids are collected first and removed afterwards, so neither dictionary
    /// changes while it is being walked.
    /// </summary>
    void Evict(int afterFrames)
    {
        m_stale.Clear();
        foreach (var (id, gpu) in m_meshes)
            if (Frame - gpu.LastUsedFrame > afterFrames) m_stale.Add(id);
        for (var i = 0; i < m_stale.Count; i++)
        {
            Free(m_meshes[m_stale[i]]);
            m_meshes.Remove(m_stale[i]);
        }
        m_stale.Clear();
        foreach (var (id, gpu) in m_textures)
            if (Frame - gpu.LastUsedFrame > afterFrames) m_stale.Add(id);
        for (var i = 0; i < m_stale.Count; i++)
        {
            Rlgl.UnloadTexture(m_textures[m_stale[i]].Id);
            m_textures.Remove(m_stale[i]);
        }
    }

    /// <summary>
    /// Asking does not stamp the entry as used, so it does not put off eviction.
    /// </summary>
    public bool HoldsMesh(Mesh mesh) => m_meshes.ContainsKey(mesh.Id);

    public bool HoldsTexture(Texture texture) => m_textures.ContainsKey(texture.Id);

    /// <summary>
    /// Rewrites all of the mesh's data, whatever part of it changed. The version is stored last,
    /// once the buffers hold the new data.
    /// </summary>
    void Upload(GpuMesh gpu, Mesh mesh)
    {
        var vertexCount = mesh.VertexCount;
        var indexCount = Math.Min(mesh.IndexCount, mesh.Indices.Length);
        var indexed = vertexCount <= MaxIndexedVertices;
        ReadOnlySpan<Vector3> positions = mesh.Positions.AsSpan(0, Math.Min(vertexCount, mesh.Positions.Length));
        var normals = Prefix(mesh.Normals, vertexCount);
        var colours = Prefix(mesh.Colours, vertexCount);
        var uvs = Prefix(mesh.Uvs, vertexCount);
        // From here the count is that of the positions really present. If a mesh claims 10
        // vertices but has 8 positions, triangles using index 8 or 9 are dropped below.
        vertexCount = positions.Length;

        if (indexed)
        {
            if (m_indexScratch.Length < indexCount) m_indexScratch = new ushort[Math.Max(indexCount, m_indexScratch.Length * 2)];
            var written = 0;
            // Only whole triples are read: of 8 indices the last two are ignored.
            for (var i = 0; i + 2 < indexCount; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                // A triangle pointing outside the vertices would read stray memory on the GPU: drop it.
                if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount) continue;
                m_indexScratch[written++] = (ushort)a;
                m_indexScratch[written++] = (ushort)b;
                m_indexScratch[written++] = (ushort)c;
            }
            indexCount = written;
        }
        else
        {
            // Past 65535 vertices an index may not fit in a ushort, so the vertices are written
            // out per triangle corner and the spans now point into the scratch arrays.
            Expand(mesh, vertexCount, indexCount, ref positions, ref normals, ref colours, ref uvs);
            vertexCount = positions.Length;
        }

        // Buffers are reused only if they have the room and the same layout. Gaining or losing
        // normals, colours or uvs changes which attributes the vertex array enables, so that needs
        // a new one.
        var fits = gpu.VertexArray != 0 && gpu.Dynamic == mesh.IsDynamic && vertexCount <= gpu.VertexCapacity
            && (!indexed || indexCount <= gpu.IndexCapacity) && gpu.Indexed == indexed
            && gpu.HasNormals == !normals.IsEmpty && gpu.HasColours == !colours.IsEmpty && gpu.HasUvs == !uvs.IsEmpty;
        if (!fits)
        {
            if (gpu.VertexArray != 0) Free(gpu);
            // The minimums keep a mesh left with no triangles from asking for buffers of zero
            // bytes.
            Create(gpu, mesh.IsDynamic, indexed, Math.Max(vertexCount, 1), Math.Max(indexCount, 3), !normals.IsEmpty, !colours.IsEmpty, !uvs.IsEmpty);
        }

        fixed (Vector3* p = positions) Rlgl.UpdateVertexBuffer(gpu.PositionBuffer, p, vertexCount * sizeof(Vector3), 0);
        if (gpu.HasNormals) fixed (Vector3* p = normals) Rlgl.UpdateVertexBuffer(gpu.NormalBuffer, p, vertexCount * sizeof(Vector3), 0);
        if (gpu.HasColours) fixed (Colour32* p = colours) Rlgl.UpdateVertexBuffer(gpu.ColourBuffer, p, vertexCount * sizeof(Colour32), 0);
        if (gpu.HasUvs) fixed (Vector2* p = uvs) Rlgl.UpdateVertexBuffer(gpu.UvBuffer, p, vertexCount * sizeof(Vector2), 0);
        if (indexed && indexCount > 0)
            fixed (ushort* p = m_indexScratch) Rlgl.UpdateVertexBufferElements(gpu.IndexBuffer, p, indexCount * sizeof(ushort), 0);
        // Indexed counts are already whole triangles; the remainder is taken off so that a plain
        // list is too.
        gpu.DrawCount = indexed ? indexCount : vertexCount - vertexCount % 3;
        gpu.Version = mesh.Version;
    }

    /// <summary>
    /// All or nothing: for 10 vertices, 12 normals give the first 10 but 7 give an empty span, and
    /// the mesh is then treated as having none.
    /// </summary>
    static ReadOnlySpan<T> Prefix<T>(T[] values, int count) => values.Length >= count ? values.AsSpan(0, count) : [];

    /// <summary>
    /// Writes one vertex per triangle corner, so indices 0,1,2,2,1,3 become six vertices, with 1
    /// and 2 stored twice. Triangles with an index out of range are skipped as in the indexed path.
    /// The returned spans view the scratch arrays and hold only until the next expansion.
    /// </summary>
    void Expand(Mesh mesh, int vertexCount, int indexCount, ref ReadOnlySpan<Vector3> positions, ref ReadOnlySpan<Vector3> normals,
        ref ReadOnlySpan<Colour32> colours, ref ReadOnlySpan<Vector2> uvs)
    {
        Grow(ref m_positionScratch, indexCount);
        Grow(ref m_normalScratch, indexCount);
        Grow(ref m_colourScratch, indexCount);
        Grow(ref m_uvScratch, indexCount);
        var written = 0;
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            if ((uint)a >= (uint)vertexCount || (uint)b >= (uint)vertexCount || (uint)c >= (uint)vertexCount) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = k == 0 ? a : k == 1 ? b : c;
                m_positionScratch[written] = positions[v];
                if (!normals.IsEmpty) m_normalScratch[written] = normals[v];
                if (!colours.IsEmpty) m_colourScratch[written] = colours[v];
                if (!uvs.IsEmpty) m_uvScratch[written] = uvs[v];
                written++;
            }
        }
        positions = m_positionScratch.AsSpan(0, written);
        if (!normals.IsEmpty) normals = m_normalScratch.AsSpan(0, written);
        if (!colours.IsEmpty) colours = m_colourScratch.AsSpan(0, written);
        if (!uvs.IsEmpty) uvs = m_uvScratch.AsSpan(0, written);
    }

    /// <summary>
    /// Old contents are not copied over, as each expansion writes from the start. At least doubling
    /// keeps slowly growing meshes from reallocating each time.
    /// </summary>
    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    static void Create(GpuMesh gpu, bool dynamic, bool indexed, int vertices, int indices, bool normals, bool colours, bool uvs)
    {
        // Dynamic meshes get room to grow so that most rebuilds only rewrite the buffers.
        if (dynamic)
        {
            // 100 vertices get room for 150, and 10 get 64. An indexed mesh is capped at 65535, so
            // 60000 get that rather than 90000.
            var roomy = Math.Max(64, vertices * 3 / 2);
            vertices = indexed ? Math.Max(vertices, Math.Min(MaxIndexedVertices, roomy)) : roomy;
            indices = Math.Max(96, indices * 3 / 2);
        }
        gpu.VertexArray = Rlgl.LoadVertexArray();
        // The vertex array must be bound while the buffers are made: it records their attribute
        // set-up and the index buffer. It is unbound afterwards so that later buffer calls do not
        // alter it.
        Rlgl.EnableVertexArray(gpu.VertexArray);
        gpu.PositionBuffer = Attribute(GlConstants.PositionLocation, 3, GlConstants.Float, false, vertices * sizeof(Vector3), dynamic);
        if (normals) gpu.NormalBuffer = Attribute(GlConstants.NormalLocation, 3, GlConstants.Float, false, vertices * sizeof(Vector3), dynamic);
        // Normalised, so the shader reads a byte of 255 as 1.
        if (colours) gpu.ColourBuffer = Attribute(GlConstants.ColourLocation, 4, GlConstants.UnsignedByte, true, vertices * sizeof(Colour32), dynamic);
        if (uvs) gpu.UvBuffer = Attribute(GlConstants.UvLocation, 2, GlConstants.Float, false, vertices * sizeof(Vector2), dynamic);
        if (indexed) gpu.IndexBuffer = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), dynamic);
        Rlgl.DisableVertexArray();
        gpu.VertexCapacity = vertices;
        gpu.IndexCapacity = indexed ? indices : 0;
        gpu.Indexed = indexed;
        gpu.Dynamic = dynamic;
        gpu.HasNormals = normals;
        gpu.HasColours = colours;
        gpu.HasUvs = uvs;
    }

    /// <summary>
    /// The attribute takes its data from the buffer bound at that moment, the one just loaded, so
    /// the order matters. Stride 0 means tightly packed.
    /// </summary>
    static uint Attribute(uint location, int components, int type, bool normalised, int bytes, bool dynamic)
    {
        var buffer = Rlgl.LoadVertexBuffer(null, bytes, dynamic);
        Rlgl.SetVertexAttribute(location, components, type, normalised, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return buffer;
    }

    static void Free(GpuMesh gpu)
    {
        Rlgl.UnloadVertexArray(gpu.VertexArray);
        Rlgl.UnloadVertexBuffer(gpu.PositionBuffer);
        if (gpu.NormalBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.NormalBuffer);
        if (gpu.ColourBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.ColourBuffer);
        if (gpu.UvBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.UvBuffer);
        if (gpu.IndexBuffer != 0) Rlgl.UnloadVertexBuffer(gpu.IndexBuffer);
        // Zeroed ids tell Upload to create afresh, and Create relies on them: it sets only the
        // buffers it makes, so an old id left here would be unloaded again later.
        gpu.VertexArray = gpu.PositionBuffer = gpu.NormalBuffer = gpu.ColourBuffer = gpu.UvBuffer = gpu.IndexBuffer = 0;
        gpu.Version = -1;
    }

    public void Dispose()
    {
        foreach (var gpu in m_meshes.Values) Free(gpu);
        foreach (var gpu in m_textures.Values) Rlgl.UnloadTexture(gpu.Id);
        m_meshes.Clear();
        m_textures.Clear();
        // The white texture is not in the dictionary, which keeps it out of eviction, so it is
        // freed by itself.
        Rlgl.UnloadTexture(WhiteTexture);
    }
}
