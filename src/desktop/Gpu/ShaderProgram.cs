using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Tarnwick.Desktop.Gpu;

/// <summary>
/// A program from one file of the Shaders folder, which is compiled once with VERTEX defined and once with FRAGMENT.
/// The setters act on the program in use, and ignore uniforms that it lacks.
/// </summary>
internal sealed unsafe partial class ShaderProgram : GpuResource
{
    /// <summary>Whether the compiler holds what it keeps between compiles: the window's own default program made it.</summary>
    private static bool isCompilerHeld = true;

    /// <summary>Whether a program has been compiled since <see cref="ReleaseIdleCompiler"/> was last called.</summary>
    private static bool hasCompiledLately = true;

    private readonly Dictionary<string, int> locations = [];
    private readonly uint id;

    public ShaderProgram(string name, params string[] switches) : base(GpuUse.Programs)
    {
        var source = string.Concat(switches.Select(word => $"#define {word}\n")) + Read($"{name}.glsl");
        using var vertex = $"#version 330 core\n#define VERTEX\n#define varying out\n{source}".ToUtf8Buffer();
        using var fragment = $"#version 330 core\n#define FRAGMENT\n#define varying in\n{source}".ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        (isCompilerHeld, hasCompiledLately) = (true, true);
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
        {
            throw new LaunchException($"The graphics driver refused the shader \"{name}\".");
        }
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include { get; }

    /// <summary>
    /// Frees what the driver's compiler keeps between compiles, unless a program has been compiled since the last call, as one is
    /// while the first scenes are drawn. The software driver keeps the language's built-in functions, some six megabytes in forty
    /// thousand small blocks, for the whole run; freeing them takes it some two milliseconds, and making them again, at the next
    /// compile, some eight.
    /// </summary>
    public static void ReleaseIdleCompiler()
    {
        if (isCompilerHeld && !hasCompiledLately)
        {
            Gl.ReleaseShaderCompiler();
            isCompilerHeld = false;
        }

        hasCompiledLately = false;
    }

    public void Use() => Rlgl.EnableShader(id);

    public void SetSampler(string name, int unit) => Rlgl.SetUniform(Locate(name), &unit, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, float value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    protected override void Release() => Rlgl.UnloadShaderProgram(id);

    private static string Read(string file)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file));
        return Include.Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    private int Locate(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            using var text = name.ToUtf8Buffer();
            locations[name] = location = Rlgl.GetLocationUniform(id, text.AsPointer());
        }

        return location;
    }
}
