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
        (poses, tint, surface) = (Find(gl, "poses"), Find(gl, "tint"), Find(gl, "surface"));
    }

    readonly int poses;
    readonly int tint;
    readonly int surface;

    // The colour and surface of the item drawn last with this program in its view; none at the view's start.
    (Vector4 Tint, Vector4 Surface)? given;

    /// <summary>Which view's values the program was last given.</summary>
    public int View
    {
        get;
        set => (field, given) = (value, null);
    }

    /// <summary>
    /// Gives one item's place and looks: its colour and surface only where they differ from the last item's in this
    /// view, which the program still holds. Forgotten at each view's start, so that a frame sets all that it draws by.
    /// </summary>
    public void SetItem(GL gl, ReadOnlySpan<Matrix4x4> places, Vector4 colour, Vector4 looks)
    {
        fixed (Matrix4x4* first = places)
            gl.UniformMatrix4(poses, (uint)places.Length, false, (float*)first);
        if (given?.Tint != colour)
            gl.Uniform4(tint, colour.X, colour.Y, colour.Z, colour.W);
        if (given?.Surface != looks)
            gl.Uniform4(surface, looks.X, looks.Y, looks.Z, looks.W);
        given = (colour, looks);
    }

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
