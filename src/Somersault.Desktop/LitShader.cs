using System.Numerics;
using Raylib_cs;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// The shapes' shader: Lambert light from one directional light plus its ambient, tinted a little warmer
/// from below and cooler from above; unlit shapes show their plain colour.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 hemisphere = mix(vec3(0.9, 0.85, 0.8), vec3(1.05, 1.05, 1.1), n.y * 0.5 + 0.5);
            finalColor = vec4(base.rgb * (ambientColor * hemisphere + lightColor * diffuse), base.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _unlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader; Raylib then draws with its default one.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Lights the frame by <paramref name="light"/>; without one, shapes show their full colour.</summary>
    public void SetLight(DirectionalLight? light)
    {
        if (light is null)
        {
            SetVector(_lightDirection, -Vector3.UnitY);
            SetVector(_lightColor, Vector3.Zero);
            SetVector(_ambientColor, Vector3.One);
            return;
        }
        var direction = light.Transform.Forward;
        SetVector(_lightDirection, direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY);
        var intensity = MathF.Max(light.Intensity, 0f);
        SetVector(_lightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B) * intensity);
        SetVector(_ambientColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
    }

    /// <summary>Sets the flag on the program, which the caller keeps bound while it draws its shapes.</summary>
    public unsafe void SetUnlit(bool unlit)
    {
        var value = unlit ? 1 : 0;
        Rlgl.SetUniform(_unlit, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
