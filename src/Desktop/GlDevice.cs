/*
 * Turns a draw list into OpenGL calls, for the window or for a texture. The constructor sets the
 * state that later drawing relies on: the two buffers stay bound, the vertex layout stays set and
 * blending expects premultiplied colours. Render and RenderInto both end in Draw, which clears,
 * uploads all vertices and indices, and then walks the batches, changing only the state that
 * differs from the batch before. RenderInto wraps this in a switch to its own framebuffer and
 * back.
 */
namespace Flagfall.Desktop;

/// <summary>Draws frames with OpenGL: one upload of the triangles, then one call a batch.</summary>
sealed unsafe class GlDevice : IDevice
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the context must already be current
    /// when a device is created.
    /// </summary>
    readonly Gl gl = new();
    readonly GlFramebuffers? framebuffers = GlFramebuffers.Find();
    readonly GlProgram flat, textured, masked;
    /// <summary>
    /// 0 until RenderInto first needs one. OpenGL uses 0 for the window's own framebuffer and never
    /// hands it out.
    /// </summary>
    int framebuffer;

    public GlDevice()
    {
        (flat, textured, masked) = (new(gl, "FLAT"), new(gl, "TEXTURED"), new(gl, "MASKED"));
        int* buffers = stackalloc int[2];
        gl.GenBuffers(2, buffers);
        gl.BindBuffer(Gl.ArrayBuffer, buffers[0]);
        gl.BindBuffer(Gl.ElementArrayBuffer, buffers[1]);
        // These calls record the array buffer bound just above. They must match Vertex: two floats
        // at byte 0, two floats at 8 and four bytes at 16, which the 1 scales from 0..255 to 0..1.
        gl.VertexAttribPointer(0, 2, Gl.Float, 0, sizeof(Vertex), 0);
        gl.VertexAttribPointer(1, 2, Gl.Float, 0, sizeof(Vertex), sizeof(Vector2));
        gl.VertexAttribPointer(2, 4, Gl.UnsignedByte, 1, sizeof(Vertex), 2 * sizeof(Vector2));
        for (int attribute = 0; attribute < GlProgram.Attributes.Length; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
        }

        // Rows arrive tightly packed. With the default alignment of 4, an alpha texture 5 texels
        // wide would be read as 8 bytes a row.
        gl.PixelStorei(Gl.UnpackAlignment, 1);
        gl.Enable(Gl.Blend);
        gl.BlendFunc(Gl.One, Gl.OneMinusSrcAlpha);
    }

    public ITexture CreateTexture(int width, int height, TextureFormat format) =>
        new Texture(gl, width, height, format == TextureFormat.Alpha ? Gl.Alpha : Gl.Rgba);

    public void Render(DrawList list) => Draw(list, intoTexture: false);

    public bool RenderInto(DrawList list, ITexture texture)
    {
        if (framebuffers is not { } functions)
        {
            return false;
        }

        if (framebuffer == 0)
        {
            int made;
            functions.GenFramebuffers(1, &made);
            framebuffer = made;
        }

        functions.BindFramebuffer(GlFramebuffers.Framebuffer, framebuffer);
        // The cast requires a texture made by this class's CreateTexture.
        functions.FramebufferTexture2D(GlFramebuffers.Framebuffer, GlFramebuffers.ColorAttachment0, Gl.Texture2D, ((Texture)texture).Id, 0);
        bool complete = functions.CheckFramebufferStatus(GlFramebuffers.Framebuffer) == GlFramebuffers.Complete;
        if (complete)
        {
            Draw(list, intoTexture: true);
        }

        // Done even when the framebuffer was incomplete, or the next Render would miss the window.
        functions.BindFramebuffer(GlFramebuffers.Framebuffer, 0);
        return complete;
    }

    public void Finish() => gl.Finish();

    void Draw(DrawList list, bool intoTexture)
    {
        gl.Viewport(0, 0, list.Width, list.Height);
        // Clearing obeys the scissor, and the last clip of the previous draw is still set.
        gl.Disable(Gl.ScissorTest);
        gl.ClearColor(list.Background.R, list.Background.G, list.Background.B, 1);
        gl.Clear(Gl.ColorBufferBit);
        gl.Enable(Gl.ScissorTest);
        Upload(Gl.ArrayBuffer, list.Vertices);
        Upload(Gl.ElementArrayBuffer, list.Indices);

        // Null differs from any state, so the first batch sets blending, program and clip whatever
        // an earlier draw left behind.
        DrawState? previous = null;
        foreach (var (state, first, count) in list.Batches)
        {
            if (previous?.Opaque != state.Opaque)
            {
                Switch(Gl.Blend, on: !state.Opaque);
            }

            // Size and mask are uniforms of the program, so a change of mask sends them again even
            // when the program stays.
            if (previous is not { } last || ProgramFor(last) != ProgramFor(state) || last.Mask != state.Mask)
            {
                ProgramFor(state).Use(list.Width, list.Height, state.Mask, intoTexture);
                (state.Mask?.Texture as Texture)?.Bind(unit: 1);
            }

            if (previous?.Clip != state.Clip)
            {
                Vector2 min = Vector2.Round(state.Clip.Min), max = Vector2.Round(state.Clip.Max);
                // Scissor counts rows from the bottom, the list from the top: in a height of 720,
                // a clip from 100 to 300 starts at 420. A texture keeps its top row first, so
                // there min.Y serves as it is.
                int bottom = intoTexture ? (int)min.Y : list.Height - (int)max.Y;
                gl.Scissor((int)min.X, bottom, (int)(max.X - min.X), (int)(max.Y - min.Y));
            }

            (state.Texture as Texture)?.Bind(unit: 0);
            DrawTriangles(first, count, list.Indices.Length);
            previous = state;
        }
    }

    // A software driver fills only what is flushed, so a busy frame goes in even pieces: one fills while the next is sent.
    void DrawTriangles(int first, int count, int total)
    {
        const int IndicesAPiece = 3 * 5000;
        int pieces = Math.Max(1, total / IndicesAPiece);
        // Rounded up to whole triangles, so no piece cuts one. A total of 36000 indices makes 2
        // pieces of 18000.
        int piece = 3 * Math.Max(1, (total / 3 + pieces - 1) / pieces);
        for (int end = first + count; first < end;)
        {
            // Pieces are counted over the whole frame, not the batch. With pieces of 18000, a
            // batch from 15000 to 21000 is drawn as 15000 to 18000, flushed, then 18000 to 21000.
            int next = Math.Min(end, (first / piece + 1) * piece);
            gl.DrawElements(Gl.Triangles, next - first, Gl.UnsignedInt, first * sizeof(int));
            if (next % piece == 0 && next < total)
            {
                gl.Flush();
            }

            first = next;
        }
    }

    void Switch(int capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    /// <summary>
    /// The mask is tested first, since a masked state may have a texture too.
    /// </summary>
    GlProgram ProgramFor(in DrawState state) => state.Mask is not null ? masked : state.Texture is null ? flat : textured;

    void Upload<T>(int target, ReadOnlySpan<T> data) where T : unmanaged
    {
        fixed (T* first = data)
        {
            gl.BufferData(target, data.Length * sizeof(T), first, Gl.StreamDraw);
        }
    }

    sealed class Texture : ITexture
    {
        readonly Gl gl;
        readonly int id;
        readonly int format;

        public int Id => id;

        public Texture(Gl gl, int width, int height, int format)
        {
            int created;
            gl.GenTextures(1, &created);
            (this.gl, id, this.format) = (gl, created, format);
            Bind(unit: 0);
            // The default filter for shrinking expects mipmaps, and without them the texture would
            // count as incomplete.
            gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
            gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
            gl.TexParameteri(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
            gl.TexParameteri(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
            // Null reserves the storage without filling it; Upload brings the texels.
            gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, format, Gl.UnsignedByte, null);
        }

        public void Bind(int unit)
        {
            gl.ActiveTexture(Gl.Texture0 + unit);
            gl.BindTexture(Gl.Texture2D, id);
        }

        public void Upload(int x, int y, int width, int height, ReadOnlySpan<byte> texels)
        {
            Bind(unit: 0);
            fixed (byte* first = texels)
            {
                gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, format, Gl.UnsignedByte, first);
            }
        }

        public void Dispose()
        {
            int deleted = id;
            gl.DeleteTextures(1, &deleted);
        }
    }
}
