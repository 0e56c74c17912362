using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>A compiled pair of shaders. Programs are few and last for the process.</summary>
sealed unsafe class ShaderProgram
{
    readonly uint handle;
    readonly Dictionary<string, int> locations = new(ReferenceEqualityComparer.Instance);

    public ShaderProgram(string vertex, string fragment, string defines = "")
    {
        var gl = Gpu.Gl;
        handle = gl.CreateProgram();
        Compile(ShaderType.VertexShader, defines + vertex);
        Compile(ShaderType.FragmentShader, defines + fragment);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader could not be built: {gl.GetProgramInfoLog(handle)}");
    }

    /// <summary>Which view's values the program was last given.</summary>
    public int View { get; set; }

    // The calls are the frame's (see Gpu.Gl), as a recorded frame has its own.
    public void Use(GL gl) => gl.UseProgram(handle);

    public void Set(GL gl, string name, int value) => gl.Uniform1(Find(gl, name), value);

    public void Set(GL gl, string name, Vector4 value) =>
        gl.Uniform4(Find(gl, name), value.X, value.Y, value.Z, value.W);

    public void Set(GL gl, string name, params ReadOnlySpan<Matrix4x4> values)
    {
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(Find(gl, name), (uint)values.Length, false, (float*)first);
    }

    int Find(GL gl, string name) =>
        locations.TryGetValue(name, out int location)
            ? location
            : locations[name] = gl.GetUniformLocation(handle, name);

    void Compile(ShaderType type, string source)
    {
        var gl = Gpu.Gl;
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader could not be built: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
    }
}
