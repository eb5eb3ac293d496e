using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>
/// How depth keeps its precision from 0.3 m to 150 km. Where the driver lets clip depth run 0..1, depth is stored
/// reversed (near 1, far 0) in a float buffer, whose exponent then spends its precision where perspective loses it.
/// Elsewhere perspective views write a logarithmic depth from the fragment shader.
/// </summary>
internal sealed class DepthMode
{
    public DepthMode(GL gl)
    {
        int major = gl.GetInteger(GetPName.MajorVersion), minor = gl.GetInteger(GetPName.MinorVersion);
        bool clipControl = major > 4 || (major == 4 && minor >= 5) || HasExtension(gl, "GL_ARB_clip_control");
        if (clipControl)
        {
            gl.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.ZeroToOne);
        }

        Reversed = clipControl;
    }

    /// <summary>Clip depth runs 0..1 and is stored reversed in a float buffer.</summary>
    public bool Reversed { get; }

    public bool LogarithmicFor(Camera camera) => !Reversed && !camera.orthographic;

    public float ClearDepth => Reversed ? 0f : 1f;

    public DepthFunction Test => Reversed ? DepthFunction.Gequal : DepthFunction.Lequal;

    /// <summary>The scale that brings log2(1 + w) into 0..1 at the far plane.</summary>
    public static float LogScale(Camera camera) => 1f / MathF.Log2(camera.farClip + 1f);

    /// <summary>The projection as drawn, for a viewport of the given aspect.</summary>
    public Matrix4x4 Projection(Camera camera, float aspect)
    {
        float n = MathF.Max(camera.nearClip, 1e-4f);
        float f = MathF.Max(camera.farClip, n * 1.001f);
        Matrix4x4 p = camera.Projection(aspect);
        if (camera.orthographic)
        {
            if (Reversed)
            {
                p.M33 = -1f / (f - n);
                p.M43 = f / (f - n);
            }
            else
            {
                p.M33 = 2f / (f - n);
                p.M43 = -(f + n) / (f - n);
            }
        }
        else if (Reversed)
        {
            p.M33 = -n / (f - n);
            p.M43 = n * f / (f - n);
        }
        else
        {
            p.M33 = (f + n) / (f - n);
            p.M43 = -2f * n * f / (f - n);
        }

        return p;
    }

    private static bool HasExtension(GL gl, string name)
    {
        int count = gl.GetInteger(GetPName.NumExtensions);
        for (uint i = 0; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == name)
            {
                return true;
            }
        }

        return false;
    }
}
