/*
 * Reads a shader file line by line, within the constructor, into passes and default property
 * values. Text before the first #pass is shared: its code and its blend and depth settings begin
 * each pass that follows. One builder collects the current pass, which the next #pass or the end
 * of the file closes.
 */
using System.Globalization;
using System.Text;

namespace Jex.Runtime.Rendering;

/// <summary>One pass of a shader: its fragment code and how that is drawn.</summary>
internal sealed record ShaderPass(string Code, BlendMode Blend, bool UsesDepth)
{
    /// <summary>By keywords; null for a variant that does not compile.</summary>
    public Dictionary<string, GpuProgram?> Programs { get; } = [];
}

/// <summary>Splits a shader file at its directives, which docs/rendering.md describes.</summary>
internal sealed class ShaderSource
{
    private readonly StringBuilder code = new("#line 1\n");
    private ShaderPass? shared;
    private BlendMode blend = BlendMode.Opaque;
    private bool usesDepth;

    public ShaderSource(string text, string file)
    {
        string[] lines = text.Split('\n');
        for (int number = 1; number <= lines.Length; number++)
        {
            try
            {
                Read(lines[number - 1], number);
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                throw new AssetException(file, $"cannot read \"{lines[number - 1].Trim()}\"", number, error);
            }
        }

        // Closes the last pass; a file without #pass becomes a single pass.
        Passes.Add(new ShaderPass(code.ToString(), blend, usesDepth));
    }

    public List<ShaderPass> Passes { get; } = [];
    public ShaderValues Defaults { get; } = new();

    private void Read(string line, int number)
    {
        // The comment is cut off only for matching; a line that fits no case, such as #default
        // with five numbers, goes into the code whole.
        switch (line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            case ["#pass", ..]:
                StartPass(number);
                return;
            case ["#blend", var mode]:
                blend = Enum.Parse<BlendMode>(mode, ignoreCase: true);
                break;
            case ["#depth"]:
                usesDepth = true;
                break;
            case ["#default", var name, "clear"]:
                Defaults.Textures[Shader.PropertyId(name)] = Texture.Transparent;
                break;
            case ["#default", var name, .. { Length: >= 1 and <= 4 } numbers]:
                // Missing numbers stay zero: a single 0.5 gives (0.5, 0, 0, 0).
                var value = Vector4.Zero;
                for (int i = 0; i < numbers.Length; i++)
                    value[i] = float.Parse(numbers[i], CultureInfo.InvariantCulture);
                Defaults.Vectors[Shader.PropertyId(name)] = value;
                break;
            default:
                code.Append(line);
                break;
        }

        // A directive leaves an empty line behind, so that the lines after it keep their numbers
        // in compile errors.
        code.Append('\n');
    }

    private void StartPass(int lineNumber)
    {
        var finished = new ShaderPass(code.ToString(), blend, usesDepth);
        if (shared is null)
            shared = finished;
        else
            Passes.Add(finished);

        (blend, usesDepth) = (shared.Blend, shared.UsesDepth);
        code.Clear().Append(shared.Code).Append($"#line {lineNumber + 1}\n");
    }
}
