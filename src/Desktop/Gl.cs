/*
 * Looks up OpenGL functions by name at run time and keeps them as typed function pointers. Both
 * classes use reflection over their own public fields: a constant is skipped, and any other field
 * is filled with the address of the function called "gl" plus the field's name. They differ in how
 * they take a missing function: Gl refuses to start the game, while GlFramebuffers.Find returns
 * null and leaves the caller to do without. An OpenGL context must be current before either is
 * made.
 */
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>The few functions of OpenGL 2.1 that the game calls, found in the current context.</summary>
public sealed unsafe class Gl
{
    public const int Triangles = 4, One = 1, OneMinusSrcAlpha = 0x303, Blend = 0xBE2, ScissorTest = 0xC11, UnpackAlignment = 0xCF5;
    public const int Texture2D = 0xDE1, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406, Alpha = 0x1906, Rgba = 0x1908;
    public const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToEdge = 0x812F;
    public const int ColorBufferBit = 0x4000, Texture0 = 0x84C0, ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, StreamDraw = 0x88E0;
    public const int FragmentShader = 0x8B30, VertexShader = 0x8B31, LinkStatus = 0x8B82;

    /// <summary>
    /// The field names are part of the lookup, so renaming one changes which function is sought.
    /// Nothing checks the signatures: a wrong parameter type compiles and then corrupts the call.
    /// </summary>
    public readonly delegate* unmanaged<void> Finish, Flush;
    public readonly delegate* unmanaged<int> CreateProgram;
    public readonly delegate* unmanaged<int, int> CreateShader;
    public readonly delegate* unmanaged<int, void> ActiveTexture, Clear, CompileShader, Disable, Enable;
    public readonly delegate* unmanaged<int, void> EnableVertexAttribArray, LinkProgram, UseProgram;
    public readonly delegate* unmanaged<int, int, void> AttachShader, BindBuffer, BindTexture, BlendFunc, PixelStorei, Uniform1i;
    public readonly delegate* unmanaged<int, int, int, void> TexParameteri;
    public readonly delegate* unmanaged<int, int, int, int, void> Scissor, Viewport;
    public readonly delegate* unmanaged<int, int*, void> DeleteTextures, GenBuffers, GenTextures;
    public readonly delegate* unmanaged<int, int, int*, void> GetProgramiv;
    public readonly delegate* unmanaged<int, int, byte*, void> BindAttribLocation;
    public readonly delegate* unmanaged<int, byte*, int> GetUniformLocation;
    public readonly delegate* unmanaged<int, int, byte**, int*, void> ShaderSource;
    public readonly delegate* unmanaged<float, float, float, float, void> ClearColor;
    public readonly delegate* unmanaged<int, float, float, float, void> Uniform3f;
    public readonly delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public readonly delegate* unmanaged<int, int, int, nint, void> DrawElements;
    /// <summary>
    /// The byte is OpenGL's one-byte boolean, and the nint is an offset in bytes into the bound
    /// vertex buffer.
    /// </summary>
    public readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer;
    public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D, TexSubImage2D;

    /// <summary>Fills each field with the function of its name.</summary>
    public Gl()
    {
        // GetFields returns the public constants too. They are literals, which have no storage to
        // set, so they must be left out.
        foreach (var field in typeof(Gl).GetFields().Where(field => !field.IsLiteral))
        {
            // For the field BindBuffer this asks for "glBindBuffer".
            nint address = SDL_GL_GetProcAddress($"gl{field.Name}");
            field.SetValue(this, address != 0 ? address : throw new HostException("OpenGL 2.1 or later is needed."));
        }
    }
}

/// <summary>The functions for drawing into a texture, which a driver for OpenGL 2.1 may lack.</summary>
public sealed unsafe class GlFramebuffers
{
    public const int Framebuffer = 0x8D40, ColorAttachment0 = 0x8CE0, Complete = 0x8CD5;

    public readonly delegate* unmanaged<int, int*, void> GenFramebuffers;
    public readonly delegate* unmanaged<int, int, void> BindFramebuffer;
    public readonly delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D;
    public readonly delegate* unmanaged<int, int> CheckFramebufferStatus;

    /// <summary>
    /// Private, so that Find is the way in and no caller holds an instance with empty pointers.
    /// </summary>
    GlFramebuffers()
    {
    }

    /// <summary>The functions of the current context, or null when it lacks any of them.</summary>
    public static GlFramebuffers? Find()
    {
        var found = new GlFramebuffers();
        foreach (var field in typeof(GlFramebuffers).GetFields().Where(field => !field.IsLiteral))
        {
            nint address = SDL_GL_GetProcAddress($"gl{field.Name}");
            // A single missing function drops the whole set, so a caller that gets an instance
            // need not test its fields one by one.
            if (address == 0)
            {
                return null;
            }

            field.SetValue(found, address);
        }

        return found;
    }
}
