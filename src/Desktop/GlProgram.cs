/*
 * Builds one GLSL program from shared sources and sets its uniforms before drawing. The form's
 * name becomes a #define in front of both shaders, and the #ifdef lines then keep or drop the
 * texture and mask steps. The constructor compiles, links and looks up the uniforms once. Use must
 * run before a draw call, as it makes the program current and gives it the target's size and the
 * mask.
 */
using System.Text;

namespace Flagfall.Desktop;

/// <summary>The game's one shader, in one of its three forms: flat colour, a tinted texture, or that under a mask.</summary>
sealed unsafe class GlProgram
{
    /// <summary>
    /// A name's place here is its attribute index, which must agree with the VertexAttribPointer
    /// calls in GlDevice.
    /// </summary>
    public static readonly string[] Attributes = ["position", "uv", "tint"];

    const string VertexSource = """
        attribute vec2 position;
        attribute vec2 uv;
        attribute vec4 tint;
        uniform vec3 pixelToClip, maskU, maskV;
        varying vec2 pictureUv, maskUv;
        varying vec4 color;
        void main() {
            gl_Position = vec4(position * pixelToClip.xy + vec2(-1.0, pixelToClip.z), 0.0, 1.0);
            pictureUv = uv;
            color = tint;
        #ifdef MASKED
            maskUv = vec2(dot(maskU, vec3(position, 1.0)), dot(maskV, vec3(position, 1.0)));
        #endif
        }
        """;

    /// <summary>
    /// Clamping leaves maskUv unchanged only within 0..1, so points beyond the mask's edge count as
    /// uncovered: hidden normally, fully drawn when outside is set.
    /// </summary>
    const string FragmentSource = """
        uniform sampler2D picture, mask;
        uniform bool outside;
        varying vec2 pictureUv, maskUv;
        varying vec4 color;
        void main() {
            gl_FragColor = color;
        #ifndef FLAT
            gl_FragColor *= texture2D(picture, pictureUv);
        #endif
        #ifdef MASKED
            float covered = maskUv == clamp(maskUv, 0.0, 1.0) ? texture2D(mask, maskUv).a : 0.0;
            gl_FragColor *= outside ? 1.0 - covered : covered;
        #endif
        }
        """;

    readonly Gl gl;
    readonly int program;
    readonly int pixelToClip, maskU, maskV, outside;

    public GlProgram(Gl gl, string form)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        // The #version line has to come before everything but comments and blank space, so the
        // header goes in front.
        string header = $"#version 120\n#define {form}\n";
        Attach(Gl.VertexShader, header + VertexSource);
        Attach(Gl.FragmentShader, header + FragmentSource);
        // Bound indices take effect only at linking, so this must come before LinkProgram.
        foreach (var (index, attribute) in Attributes.Index())
        {
            fixed (byte* name = Terminated(attribute))
            {
                gl.BindAttribLocation(program, index, name);
            }
        }

        int linked;
        gl.LinkProgram(program);
        gl.GetProgramiv(program, Gl.LinkStatus, &linked);
        if (linked == 0)
        {
            throw new HostException("the graphics driver cannot run OpenGL 2.1 shaders.");
        }

        (pixelToClip, maskU, maskV, outside) = (Uniform("pixelToClip"), Uniform("maskU"), Uniform("maskV"), Uniform("outside"));
        // Uniform1i acts on the program in use. The picture's sampler keeps its initial unit 0,
        // and the mask's goes to unit 1, where GlDevice binds it.
        gl.UseProgram(program);
        gl.Uniform1i(Uniform("mask"), 1);
    }

    /// <param name="intoTexture">
    /// Keeps the rows from the top in a texture, whose first row is at the bottom of its framebuffer, as on the screen they
    /// must be turned over.
    /// </param>
    public void Use(int width, int height, in MaskState? mask, bool intoTexture)
    {
        gl.UseProgram(program);
        float down = intoTexture ? 1 : -1;
        // On a screen 720 high, y = 0 gives 1, the top, and y = 720 gives -2 + 1 = -1. Into a
        // texture the signs turn: -1 and 1.
        gl.Uniform3f(pixelToClip, 2f / width, down * 2f / height, -down);
        if (mask is { ToUv: var m, Outside: var isOutside })
        {
            // Takes the matrix by columns, so that the shader's dot product gives u = x * M11 + y
            // * M21 + M31.
            gl.Uniform3f(maskU, m.M11, m.M21, m.M31);
            gl.Uniform3f(maskV, m.M12, m.M22, m.M32);
            gl.Uniform1i(outside, isOutside ? 1 : 0);
        }
    }

    static byte[] Terminated(string text) => Encoding.ASCII.GetBytes(text + '\0');

    void Attach(int kind, string source)
    {
        int shader = gl.CreateShader(kind);
        fixed (byte* text = Terminated(source))
        {
            gl.ShaderSource(shader, 1, &text, null);
        }

        // The compile status is not read here: a shader that failed makes the link fail, which the
        // constructor reports.
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }

    /// <summary>
    /// Gives -1 for a uniform that this form does not use, and OpenGL ignores values set at -1.
    /// </summary>
    int Uniform(string uniform)
    {
        fixed (byte* name = Terminated(uniform))
        {
            return gl.GetUniformLocation(program, name);
        }
    }
}
