using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>What a variant of a shader does. Each is a preprocessor name there, in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Overlay = 1 << 2,
    Blended = 1 << 3,
    Shadowed = 1 << 4,
    Figure = 1 << 5,
    Unlit = 1 << 6,
    Effects = 1 << 7,
    Outline = 1 << 8,
    Depth = 1 << 9,

    /// <summary>Drawn for <see cref="KeptScenery"/>: the alpha holds how much of the light a shadow could take.</summary>
    Kept = 1 << 10,

    /// <summary>A figure whose alpha holds the mark that <see cref="OutlinePass"/> reads.</summary>
    Marked = 1 << 11,

    /// <summary>Copies the colour alone.</summary>
    ColorOnly = 1 << 12,
}

/// <summary>Compiles variants of the embedded shaders when they are first needed.</summary>
internal sealed class ShaderLibrary(GL gl)
{
    private readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];

    public ShaderProgram Use(string name, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((name, features), out var program))
        {
            programs[(name, features)] = program = Compile(name, features);
        }

        gl.UseProgram(program.Handle);
        return program;
    }

    private ShaderProgram Compile(string name, ShaderFeatures features)
    {
        using var file = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        var defines = features.ToString().ToUpperInvariant().Split(", ").Append($"MAX_BONES {Mesh.MaxBones}");
        return new ShaderProgram(gl, string.Concat(defines.Select(define => $"#define {define}\n")) + file.ReadToEnd());
    }
}
