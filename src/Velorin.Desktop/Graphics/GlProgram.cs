using Silk.NET.OpenGL;
using Velorin.Engine.Hosting;
using Velorin.Engine.Rendering;
using Shader = Velorin.Engine.Rendering.Shader;
using Texture = Velorin.Engine.Rendering.Texture;

namespace Velorin.Desktop.Graphics;

/// <summary>A shader compiled with one set of keywords. One that fails to compile is logged, and draws nothing.</summary>
internal sealed unsafe class GlProgram
{
    // An hour of seconds still resolves a fraction of a frame in single precision.
    private const double TimePeriod = 3600;

    private readonly GL _gl;
    private readonly uint _id;
    private readonly (string Name, int Location, UniformType Type)[]? _uniforms;

    public GlProgram(GL gl, Shader shader, ulong keywords)
    {
        (_gl, _id) = (gl, gl.CreateProgram());
        // Without keywords the list of their names is not read, which another thread may be adding to.
        string header = "#version 330 core\n" + (keywords == 0 ? "" : string.Concat(ShaderValues.NamesOf(keywords).Select(keyword => $"#define {keyword}\n")));
        string remarks = Attach(ShaderType.VertexShader, header + shader.VertexSource)
            + Attach(ShaderType.FragmentShader, header + shader.FragmentSource);
        gl.LinkProgram(_id);
        if (gl.GetProgram(_id, ProgramPropertyARB.LinkStatus) == 0)
        {
            Log.Error($"The shader \"{shader.Name}\" does not compile: {remarks}{gl.GetProgramInfoLog(_id)}");
            return;
        }

        // A loop, not a query: the first frame's shaders are compiled before it, where the runtime would first have to compile
        // the query for this kind of element.
        _uniforms = new (string, int, UniformType)[gl.GetProgram(_id, ProgramPropertyARB.ActiveUniforms)];
        for (int index = 0; index < _uniforms.Length; index++)
        {
            string name = gl.GetActiveUniform(_id, (uint)index, out _, out var type);
            _uniforms[index] = (name, gl.GetUniformLocation(_id, name), type);
        }
    }

    /// <param name="main">
    /// Whether "_MainTex" is drawn so small that its sampling reaches smaller copies, and the first level of its chain that
    /// the sampling may read.
    /// </param>
    public bool Use(in DrawState state, (bool Shrinks, int Lowest) main)
    {
        if (_uniforms is null)
        {
            return false;
        }

        _gl.UseProgram(_id);
        int unit = 0;
        foreach (var (name, location, type) in _uniforms)
        {
            if (type == UniformType.Sampler2D)
            {
                bool isMain = name == "_MainTex";
                var texture = isMain ? state.Texture : state.Material.GetTexture(name) ?? Shader.Globals.GetTexture(name);
                _gl.ActiveTexture(TextureUnit.Texture0 + unit);

                // How far other textures shrink is not known from the vertices, so they have smaller copies from the start and
                // keep all their levels.
                var (shrinks, lowest) = isMain ? main : (true, 0);
                GlTexture.Bind(_gl, texture ?? Texture.White, shrinks, lowest);
                _gl.Uniform1(location, unit++);
            }
            else if (type == UniformType.FloatMat4)
            {
                var matrix = state.ViewProjection;
                _gl.UniformMatrix4(location, 1, transpose: false, &matrix.M11);
            }
            else
            {
                Send(location, type, ValueOf(name, state));
            }
        }

        return true;
    }

    private static Vector4 ValueOf(string name, in DrawState state) => name switch
    {
        "_MainTex_ST" => new(state.Material.TextureScale, state.Material.TextureOffset.X, state.Material.TextureOffset.Y),
        "_Eye" => new(state.Eye, 0),
        _ when state.Material.TryGet(name, out var value) || Shader.Globals.TryGet(name, out value) => value,
        "_Time" => new((float)(Clock.Time % TimePeriod)),
        _ => default,
    };

    private void Send(int location, UniformType type, Vector4 value)
    {
        switch (type)
        {
            case UniformType.Float:
                _gl.Uniform1(location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                _gl.Uniform4(location, value.X, value.Y, value.Z, value.W);
                break;
            default:
                _gl.Uniform1(location, (int)value.X);
                break;
        }
    }

    private string Attach(ShaderType stage, string source)
    {
        uint shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_id, shader);
        string remarks = _gl.GetShaderInfoLog(shader);
        _gl.DeleteShader(shader);
        return remarks;
    }
}
