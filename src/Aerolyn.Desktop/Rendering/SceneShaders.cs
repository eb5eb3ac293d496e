/*
 * Chooses and builds the scene shader that suits a draw item. For turns an item's material and
 * shape, with the shadow and depth settings, into a set of flags; Get looks that set up in a
 * dictionary and on a miss builds a program from the shared scene sources, with Defines supplying
 * the preprocessor lines. The programs belong to this class until Dispose, so callers must not
 * dispose what Get returns.
 */
namespace Aerolyn.Desktop.Rendering;

/// <summary>The variants of the scene shader, compiled on first use.</summary>
internal sealed class SceneShaders : IDisposable
{
    /// <summary>
    /// Values combine as bits and the combination is the cache key, so a new member needs the next
    /// power of two and its own line in Defines; without that line, two keys would build the same
    /// shader.
    /// </summary>
    [Flags]
    public enum Variant
    {
        None = 0,
        Lit = 1,
        Flat = 2,
        Billboard = 4,
        Ribbon = 8,
        VertexColor = 16,
        Shadows = 32,
        LogDepth = 64,
        Additive = 128,
        AlphaCut = 256,
    }

    private readonly Silk.NET.OpenGL.GL gl;
    private readonly Dictionary<Variant, GlProgram> programs = [];

    public SceneShaders(Silk.NET.OpenGL.GL gl) => this.gl = gl;

    public GlProgram Get(Variant variant)
    {
        if (!programs.TryGetValue(variant, out GlProgram? program))
        {
            program = new GlProgram(gl, "scene " + variant, ShaderSources.SceneVertex, ShaderSources.SceneFragment, Defines(variant));
            // Sampler units are program state, so setting them once is enough. They must differ,
            // because GL refuses a draw whose sampler2D and sampler2DShadow share a unit. A cached
            // program is returned without Use, so callers have to call it themselves.
            program.Use();
            program.Set("u_mainTex", 0);
            program.Set("u_shadowMap", 1);
            programs.Add(variant, program);
        }

        return program;
    }

    /// <summary>
    /// A lit, additive ribbon with vertex colours, shadows on and log depth off gives 1 + 32 + 8 +
    /// 16 + 128 + 256 = 441.
    /// </summary>
    public static Variant For(in DrawItem item, bool shadows, bool logDepth)
    {
        Material m = item.Material;
        Variant v = Variant.None;
        if (m.Lighting == Lighting.Lit)
        {
            v |= Variant.Lit;
            // The fragment shader reads the shadow map only inside its LIT block, so the flag
            // would only add needless variants elsewhere.
            if (shadows)
            {
                v |= Variant.Shadows;
            }
        }
        else if (m.Lighting == Lighting.Flat)
        {
            v |= Variant.Flat;
        }

        v |= item.Shape switch
        {
            DrawShape.Billboard => Variant.Billboard,
            DrawShape.Ribbon => Variant.Ribbon,
            _ => Variant.None,
        };
        if (m.UseVertexColors)
        {
            v |= Variant.VertexColor;
        }

        if (logDepth)
        {
            v |= Variant.LogDepth;
        }

        if (m.Blend == BlendMode.Additive)
        {
            v |= Variant.Additive;
        }

        // Covers additive as well as other blended materials: the shader discards fragments with
        // alpha below 0.02, which then write neither colour nor depth.
        if (m.Blend != BlendMode.Opaque)
        {
            v |= Variant.AlphaCut;
        }

        return v;
    }

    public void Dispose()
    {
        foreach (GlProgram p in programs.Values)
        {
            p.Dispose();
        }

        programs.Clear();
    }

    /// <summary>
    /// Each directive ends in a newline because the GLSL preprocessor reads one per line.
    /// </summary>
    private static string Defines(Variant v)
    {
        var text = new System.Text.StringBuilder();
        if (v.HasFlag(Variant.Lit))
        {
            text.Append("#define LIT\n");
        }

        if (v.HasFlag(Variant.Flat))
        {
            text.Append("#define FLAT\n");
        }

        if (v.HasFlag(Variant.Billboard))
        {
            text.Append("#define BILLBOARD\n");
        }

        if (v.HasFlag(Variant.Ribbon))
        {
            text.Append("#define RIBBON\n");
        }

        if (v.HasFlag(Variant.VertexColor))
        {
            text.Append("#define VERTEX_COLOR\n");
        }

        if (v.HasFlag(Variant.Shadows))
        {
            text.Append("#define SHADOWS\n");
        }

        if (v.HasFlag(Variant.LogDepth))
        {
            text.Append("#define LOG_DEPTH\n");
        }

        if (v.HasFlag(Variant.Additive))
        {
            text.Append("#define ADDITIVE\n");
        }

        if (v.HasFlag(Variant.AlphaCut))
        {
            text.Append("#define ALPHA_CUT\n");
        }

        return text.ToString();
    }
}
