/*
 * Compiles a vertex and a fragment source into one linked GL program and writes values to its
 * uniforms. The constructor does all the building and throws with the driver's log when a stage
 * fails, so a constructed instance holds a linked handle. The setters find their uniform through
 * Location, which asks the driver once per name, and drop values for uniforms the program lacks.
 * They write to whichever program is current, so Use has to come before Set.
 */
using Silk.NET.OpenGL;

namespace Aerolyn.Desktop.Rendering;

/// <summary>A linked shader program and the locations of its uniforms, looked up once.</summary>
internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Keeps -1 answers too, so a missing uniform is also asked for just once. Ordinal comparison
    /// fits GLSL, whose names are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

    public GlProgram(GL gl, string name, string vertex, string fragment, string defines = "")
    {
        this.gl = gl;
        // Set ahead of the Compile calls, which put Name in their error message.
        Name = name;
        // GLSL wants a version directive ahead of other code, so the defines go between it and the
        // body. Both stages get the same defines.
        uint vs = Compile(ShaderType.VertexShader, ShaderSources.Version + defines + vertex);
        uint fs = Compile(ShaderType.FragmentShader, ShaderSources.Version + defines + fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        // The linked program no longer needs its shaders. Detaching lets DeleteShader free them at
        // once, and doing so before the link check releases them on failure too.
        gl.DetachShader(Handle, vs);
        gl.DetachShader(Handle, fs);
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0)
        {
            // Read before DeleteProgram, which takes the log with it.
            string log = gl.GetProgramInfoLog(Handle);
            gl.DeleteProgram(Handle);
            throw new InvalidOperationException("Shader " + name + " did not link: " + log);
        }
    }

    public string Name { get; }

    public uint Handle { get; }

    /// <summary>The pass whose shared values this program last received, so that each pass sets them once.</summary>
    public int PassStamp { get; set; } = -1;

    /// <summary>The location of a uniform, -1 when the program does not use it.</summary>
    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out int location))
        {
            location = gl.GetUniformLocation(Handle, uniform);
            locations.Add(uniform, location);
        }

        return location;
    }

    public void Use() => gl.UseProgram(Handle);

    public void Set(string uniform, float value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            gl.Uniform1(l, value);
        }
    }

    /// <summary>
    /// Samplers need this overload: a literal 0 picks it, while 0f would pick Uniform1 for floats,
    /// which GL rejects for a sampler.
    /// </summary>
    public void Set(string uniform, int value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            gl.Uniform1(l, value);
        }
    }

    public void Set(string uniform, Vector2 value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            gl.Uniform2(l, value.X, value.Y);
        }
    }

    public void Set(string uniform, Vector3 value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            gl.Uniform3(l, value.X, value.Y, value.Z);
        }
    }

    public void Set(string uniform, Vector4 value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            gl.Uniform4(l, value.X, value.Y, value.Z, value.W);
        }
    }

    /// <summary>
    /// Alpha is dropped, so the uniform must be a vec3.
    /// </summary>
    public void Set(string uniform, Color value) => Set(uniform, new Vector3(value.R, value.G, value.B));

    public unsafe void Set(string uniform, in Matrix4x4 value)
    {
        int l = Location(uniform);
        if (l >= 0)
        {
            // Row-vector matrices read as column-major are exactly the transposes GLSL multiplies on the left.
            fixed (Matrix4x4* m = &value)
            {
                gl.UniformMatrix4(l, 1, false, (float*)m);
            }
        }
    }

    public unsafe void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        int l = Location(uniform);
        // An empty span leaves the array's earlier values in place.
        if (l >= 0 && values.Length > 0)
        {
            fixed (Vector4* v = values)
            {
                gl.Uniform4(l, (uint)values.Length, (float*)v);
            }
        }
    }

    /// <summary>
    /// Sends the upper-left 3x3 row by row without transposing, so rows become GLSL columns as in
    /// the 4x4 overload. The fourth row, with the translation, is left out.
    /// </summary>
    public unsafe void SetMatrix3(string uniform, in Matrix4x4 value)
    {
        int l = Location(uniform);
        if (l < 0)
        {
            return;
        }

        float* m = stackalloc float[9];
        m[0] = value.M11;
        m[1] = value.M12;
        m[2] = value.M13;
        m[3] = value.M21;
        m[4] = value.M22;
        m[5] = value.M23;
        m[6] = value.M31;
        m[7] = value.M32;
        m[8] = value.M33;
        gl.UniformMatrix3(l, 1, false, m);
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    private uint Compile(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
        {
            string log = gl.GetShaderInfoLog(shader);
            gl.DeleteShader(shader);
            throw new InvalidOperationException("Shader " + Name + " (" + type + ") did not compile: " + log);
        }

        return shader;
    }
}
