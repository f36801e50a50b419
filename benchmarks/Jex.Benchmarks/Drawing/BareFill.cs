/*
 * Draws six blended quads per frame straight through GL into an offscreen 1280x720 framebuffer, as
 * a floor to hold the runtime's frames against. The constructor builds the program, the textures,
 * the framebuffer and the vertex array, then takes over GL's state through Enter. Draw sets only
 * the texture and the area for each quad and relies on the rest of that state. So Enter has to
 * come before Draw whenever the runtime has drawn in between, and Leave before the runtime draws
 * again.
 */
using Silk.NET.OpenGL;

namespace Jex.Benchmarks;

/// <summary>Fills the area of <see cref="FrameBenchmark"/>'s stage with textured quads, using none of the runtime.</summary>
internal sealed class BareFill
{
    /// <summary>
    /// Needs no vertex buffer: vertex numbers 0 to 3 give the corners (0,0), (1,0), (0,1) and
    /// (1,1). The area is x, y, width and height in pixels, mapped to clip space: x = 320 with
    /// width 640 runs from 320 / 640 - 1 = -0.5 to 960 / 640 - 1 = 0.5.
    /// </summary>
    private const string VertexCode = """
        #version 330 core
        uniform vec4 area;
        out vec2 uv;
        void main()
        {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
            gl_Position = vec4((area.xy + uv * area.zw) / vec2(640.0, 360.0) - 1.0, 0.0, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 uv;
        out vec4 result;
        void main() { result = texture(picture, uv); }
        """;

    private readonly GL gl;
    private readonly int areaLocation;
    private readonly uint picture;
    private readonly uint figure;
    private readonly uint program;
    private readonly uint framebuffer;
    private readonly uint vertexArray;
    private int frame;

    public BareFill(GL gl)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        foreach (var (type, code) in new[] { (ShaderType.VertexShader, VertexCode), (ShaderType.FragmentShader, FragmentCode) })
        {
            uint shader = gl.CreateShader(type);
            gl.ShaderSource(shader, code);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }

        gl.LinkProgram(program);
        // Uniform locations exist only once the program is linked.
        areaLocation = gl.GetUniformLocation(program, "area");
        picture = CreateTexture(1280, 720, alpha: 1);
        figure = CreateTexture(640, 720, alpha: 0.8f);
        uint target = CreateTexture(1280, 720, alpha: 1);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, target, 0);
        // A core profile draws nothing without a bound vertex array, even when the shader reads no
        // attributes.
        vertexArray = gl.GenVertexArray();
        Enter();
    }

    /// <summary>Takes over GL's state again after the runtime has drawn.</summary>
    public void Enter()
    {
        gl.UseProgram(program);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.BindVertexArray(vertexArray);
        gl.Viewport(0, 0, 1280, 720);
        gl.Disable(GLEnum.ScissorTest);
        gl.Enable(GLEnum.Blend);
        // Adds the source colour unscaled, as premultiplied pixels need; a source alpha of 0.8
        // keeps 0.2 of what lies beneath.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    public void Draw()
    {
        // Moves by calls, not by time: up to 8 pixels either way, once round in about 126 calls.
        float sway = MathF.Sin(frame++ / 20f) * 8;
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Fill(picture, 0, sway, 1280, 720);
        // Left edges at 0, 320 and 640, so the columns from 320 to 960 are blended twice.
        for (int i = 0; i < 3; i++)
            Fill(figure, i * 320, sway, 640, 720);
        Fill(figure, 40, 260 + sway, 1200, 200);
        // Stands in for the stage's text: 4 rows of 50 squares of 24 pixels cover as much as its
        // 200 glyphs.
        Fill(figure, 40, 260 + sway, 50 * 24, 4 * 24);
        // Waits until GL has carried out the quads, so that a timing covers the drawing and not
        // just the queueing.
        gl.Finish();
    }

    /// <summary>Puts back the one setting that the runtime takes for granted.</summary>
    public void Leave() => gl.Enable(GLEnum.ScissorTest);

    private void Fill(uint texture, float x, float y, float width, float height)
    {
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.Uniform4(areaLocation, x, y, width, height);
        gl.DrawArrays(GLEnum.TriangleStrip, 0, 4);
    }

    private uint CreateTexture(int width, int height, float alpha)
    {
        uint texture = gl.GenTexture();
        ReadOnlySpan<byte> pixels = TestPatterns.Landscape(width, height, alpha).GetPixels();
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        // Only level 0 is uploaded, and GL's default minifying filter wants mipmaps; without this
        // the texture would be incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }
}
