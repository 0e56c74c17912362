using Silk.NET.OpenGL;

namespace Vantor.Engine.World;

/// <summary>Small helpers over OpenGL.</summary>
static class Graphics
{
    static bool? software;
    static uint noVertices;

    /// <summary>True when the processor does the drawing, so that every pixel counts.</summary>
    public static bool IsSoftware =>
        software ??=
            Gpu.Gl.GetStringS(StringName.Renderer) is var name
            && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("SwiftShader"));

    public static void SetSampling(this GL gl, GLEnum shrinking, GLEnum edges)
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)shrinking);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)edges);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)edges);
    }

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>Undoes whatever Skia, which shares the context, has left switched on.</summary>
    public static void TakeOver(this GL gl)
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.PolygonOffset(-1, -2);
        gl.BindSampler(0, 0);
        gl.BindSampler(1, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Leaves nothing switched on that Skia does not expect.</summary>
    public static void HandBack(this GL gl)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.BindVertexArray(0);
    }

    /// <summary>Runs the program in use once for every pixel of the viewport.</summary>
    public static void CoverViewport(this GL gl)
    {
        if (noVertices == 0)
            noVertices = gl.GenVertexArray();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
