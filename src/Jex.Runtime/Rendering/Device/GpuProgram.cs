/*
 * Compiles a shader pass with its keywords as defines, and lists the uniforms that the linked
 * program really uses. GraphicsDevice keeps the program with the pass under its keywords, and
 * calls Use before a draw to make it current and give those uniforms their values. The caller sets
 * the framebuffer, blending and masking.
 */
using Silk.NET.OpenGL;

namespace Jex.Runtime.Rendering;

/// <summary>One pass of a shader, compiled for one set of keywords.</summary>
internal sealed unsafe class GpuProgram
{
    private const string Version = "#version 330 core\n";
    private static readonly string VertexCode = Version + Shader.ReadEmbedded("Prelude.vert");
    private static readonly string FragmentPrelude = Version + Shader.ReadEmbedded("Prelude.frag");
    private static readonly int WorldToClipId = Shader.PropertyId("_WorldToClip");
    private static readonly int TexelSizeId = Shader.PropertyId("_MainTex_TexelSize");
    private static readonly int TilingId = Shader.PropertyId("_MainTex_ST");

    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly uint name;
    /// <summary>
    /// Filled once after linking; uniforms that the compiler dropped are not in it, so Use spends
    /// nothing on them.
    /// </summary>
    private readonly List<(int Id, int Location, UniformType Type)> uniforms = [];

    /// <exception cref="InvalidDataException">The code does not compile; the message is the compiler's.</exception>
    public GpuProgram(GraphicsDevice device, ShaderPass pass, string keywords)
    {
        this.device = device;
        gl = device.Gl;
        Pass = pass;
        // Keywords "A B" become two define lines. They go after the prelude, as the version line
        // must come first, and before the pass's code, which can then test them.
        var defines = keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(keyword => $"#define {keyword}\n");
        name = gl.CreateProgram();
        string log = Attach(ShaderType.VertexShader, VertexCode)
            + Attach(ShaderType.FragmentShader, FragmentPrelude + string.Concat(defines) + pass.Code);
        gl.LinkProgram(name);
        // Compile errors are not checked on their own: a shader that failed to compile makes the
        // link fail too, and its log is already collected.
        if (gl.GetProgram(name, GLEnum.LinkStatus) == 0)
        {
            log += gl.GetProgramInfoLog(name);
            gl.DeleteProgram(name);
            throw new InvalidDataException(log.Trim());
        }

        for (uint i = 0; i < gl.GetProgram(name, GLEnum.ActiveUniforms); i++)
        {
            string uniform = gl.GetActiveUniform(name, i, out _, out var type);
            uniforms.Add((Shader.PropertyId(uniform), gl.GetUniformLocation(name, uniform), type));
        }
    }

    public ShaderPass Pass { get; }

    /// <summary>Whether the main texture is the only one that the program samples.</summary>
    public bool SamplesMainTextureAlone =>
        uniforms.TrueForAll(uniform => uniform.Type != UniformType.Sampler2D || uniform.Id == Material.MainTextureId);

    /// <summary>Each uniform takes the material's value, else the global one, else the shader's default.</summary>
    public void Use(Material material, Texture main, in Matrix4x4 worldToClip, ShaderValues globals)
    {
        gl.UseProgram(name);
        int unit = 0;
        foreach (var (id, location, type) in uniforms)
        {
            if (type == UniformType.Sampler2D)
            {
                // The main texture comes from the caller, not from the material, as it differs by
                // batch or blit.
                var texture = id == Material.MainTextureId
                    ? main
                    : material.GetTexture(id) ?? globals.FindTexture(id) ?? material.Shader!.Source.Defaults.FindTexture(id);
                // Selects the unit first, since a texture is bound to whichever unit is active.
                // Units are handed out in the order of the samplers.
                gl.ActiveTexture(GLEnum.Texture0 + unit);
                (texture ?? Texture.White).Upload(device);
                gl.Uniform1(location, unit++);
            }
            else if (type == UniformType.FloatMat4)
            {
                // Matrices do not follow the usual order: one that the material lacks becomes the
                // identity, without a look at the globals.
                var matrix = id == WorldToClipId
                    ? worldToClip
                    : material.Values.Matrices.GetValueOrDefault(id, Matrix4x4.Identity);
                // Sent without transposing: the rows in memory are read as columns, which suits a
                // shader that multiplies the matrix by a column vector.
                gl.UniformMatrix4(location, 1, false, &matrix.M11);
            }
            else if (id == TexelSizeId)
            {
                // A main texture of 200 by 100 gives 0.005, 0.01, 200 and 100.
                gl.Uniform4(location, 1f / main.Width, 1f / main.Height, main.Width, main.Height);
            }
            else
            {
                // Whether a value was found counts, not what it is, so a vector set to zero still
                // overrides the default.
                bool isSet = material.Values.Vectors.TryGetValue(id, out var value) || globals.Vectors.TryGetValue(id, out value);
                value = isSet ? value : material.DefaultVector(id);
                // Turns v * Y + W into 1 - (v * Y + W), which samples rows stored top first the
                // right way up. With (1, 1, 0, 0) this gives (1, -1, 0, 1), so v = 0.25 reads at
                // 0.75.
                if (id == TilingId && main.IsStoredTopFirst)
                    value = new Vector4(value.X, -value.Y, value.Z, 1 - value.W);
                Set(location, type, value);
            }
        }
    }

    /// <summary>
    /// Sends as many components as the type holds and ignores types not listed; an int drops the
    /// fraction, so 2.9 becomes 2.
    /// </summary>
    private void Set(int location, UniformType type, Vector4 value)
    {
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
            case UniformType.Int:
                gl.Uniform1(location, (int)value.X);
                break;
        }
    }

    private string Attach(ShaderType type, string code)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, code);
        gl.CompileShader(shader);
        gl.AttachShader(name, shader);
        string log = gl.GetShaderInfoLog(shader);
        // Only marks the shader for deletion: it lives on while attached and goes with the
        // program.
        gl.DeleteShader(shader);
        return log;
    }
}
