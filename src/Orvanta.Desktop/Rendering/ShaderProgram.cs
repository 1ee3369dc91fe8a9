/*
 * Builds a GL program from one source text by compiling it once per stage, with different defines
 * in front, and linking the two; a failure in either step throws with GL's log. The setters find a
 * uniform by name and write to whichever program is in use, not to Handle, so ShaderLibrary.Use
 * has to come first. Values stay in the program until set again.
 */
using Silk.NET.OpenGL;

namespace Orvanta.Desktop.Rendering;

/// <summary>One variant of a shader file, which holds both stages. Uniforms that it does not use are ignored.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string source)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define VARYING in\n" + source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    public void Set(string name, int value) => gl.Uniform1(Find(name), value);

    /// <summary>Sets an <c>ivec2</c> to where the area starts in its buffer.</summary>
    public void SetOrigin(string name, DrawArea area) => gl.Uniform2(Find(name), area.X, area.Y);

    public void Set(string name, float value) => gl.Uniform1(Find(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Find(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Find(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Find(name), value);

    public void SetRgb(string name, Color value) => Set(name, value.ToVector().AsVector3());

    public void Set(string name, ReadOnlySpan<Vector2> values)
    {
        fixed (Vector2* first = values)
        {
            gl.Uniform2(Find(name), (uint)values.Length, (float*)first);
        }
    }

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
        {
            // Untransposed, each row of a Matrix4x4 reaches GL as a column, so row-vector matrices
            // become ones that the shader puts to the left of a vector.
            gl.UniformMatrix4(Find(name), (uint)values.Length, false, (float*)first);
        }
    }

    /// <summary>
    /// A name the program lacks gives -1, which is kept too; GL ignores writes to it.
    /// </summary>
    private int Find(string name) => locations.TryGetValue(name, out int location)
        ? location
        : locations[name] = gl.GetUniformLocation(Handle, name);

    private void Attach(ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        // GLSL wants the version ahead of any other directive, so it goes before the callers'
        // defines.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        }

        gl.AttachShader(Handle, shader);
        // GL only flags a shader that is still attached, and frees it once it is detached.
        gl.DeleteShader(shader);
    }
}
