/*
 * Compiles the shader that draws many shapes in one instanced call and feeds it its inputs. The
 * constructor looks up where each uniform and instance attribute lives; SetLight fills the
 * uniforms, which keep their values until it is called again, and PointInstancesAt ties the
 * attributes to a buffer of ShapeInstance records. IsValid should hold before instances are
 * pointed at, since that step uses the locations as they were found. Everything here needs a live
 * GL context, Dispose included.
 */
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
    /// <summary>
    /// Each instance brings its complete matrix, so no shared view or projection uniform is read.
    /// The vertex inputs carry Raylib's default attribute names, by which it binds mesh data, and
    /// the instance names must match the constructor's lookups.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceMvp;
        in mat3 instanceNormal;
        in vec4 instanceColor;
        in float instanceUnlit;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        flat out float fragUnlit;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragNormal = instanceNormal * vertexNormal;
            fragColor = instanceColor;
            fragUnlit = instanceUnlit;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light direction is the way the light travels, hence the minus sign. The hemisphere tint
    /// follows the normal's height: straight up gives (1.05, 1.05, 1.1), sideways (0.975, 0.95,
    /// 0.95), straight down (0.9, 0.85, 0.8). Light leaves alpha alone.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        flat in float fragUnlit;
        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            if (fragUnlit > 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 hemisphere = mix(vec3(0.9, 0.85, 0.8), vec3(1.05, 1.05, 1.1), n.y * 0.5 + 0.5);
            finalColor = vec4(base.rgb * (ambientColor * hemisphere + lightColor * diffuse), base.a);
        }
        """;

    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    // GL's name for the attributes' type
    private const int Float = 0x1406;

    /// <summary>
    /// A matrix attribute takes one location per column, so these two hold the first of four and
    /// the first of three.
    /// </summary>
    private readonly int _instanceMvp;
    private readonly int _instanceNormal;
    private readonly int _instanceColor;
    private readonly int _instanceUnlit;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _instanceMvp = Raylib.GetShaderLocationAttrib(Shader, "instanceMvp");
        _instanceNormal = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal");
        _instanceColor = Raylib.GetShaderLocationAttrib(Shader, "instanceColor");
        _instanceUnlit = Raylib.GetShaderLocationAttrib(Shader, "instanceUnlit");
    }

    /// <summary>
    /// Raylib can hand back its default shader when compiling fails, which is why IsValid compares
    /// ids as well as asking Raylib.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>False when the driver refused the shader; Raylib then draws with its default one.</summary>
    public bool IsValid => Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault()
        && _instanceMvp >= 0 && _instanceNormal >= 0 && _instanceColor >= 0 && _instanceUnlit >= 0;

    /// <summary>Lights the frame by <paramref name="light"/>; without one, shapes show their full colour.</summary>
    public void SetLight(DirectionalLight? light)
    {
        if (light is null)
        {
            // Black light makes the direction irrelevant, and white ambient leaves only the
            // hemisphere tint on lit shapes.
            SetVector(_lightDirection, -Vector3.UnitY);
            SetVector(_lightColor, Vector3.Zero);
            SetVector(_ambientColor, Vector3.One);
            return;
        }
        var direction = light.Transform.Forward;
        // A direction of length 1e-6 or less cannot be normalised reliably, so the light then
        // shines straight down.
        SetVector(_lightDirection, direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY);
        // Negative intensity counts as none. It scales the directional part only, so ambient stays
        // at intensity 0.
        var intensity = MathF.Max(light.Intensity, 0f);
        SetVector(_lightColor, new Vector3(light.Color.R, light.Color.G, light.Color.B) * intensity);
        SetVector(_ambientColor, new Vector3(light.Ambient.R, light.Ambient.G, light.Ambient.B));
    }

    /// <summary>
    /// Points the bound vertex array's instance attributes at <paramref name="buffer"/>'s <see cref="ShapeInstance"/>
    /// records from <paramref name="first"/> on, one record per drawn instance.
    /// </summary>
    public void PointInstancesAt(uint buffer, int first)
    {
        // The buffer must be bound first, because each attribute pointer remembers the buffer
        // bound when it is set.
        Rlgl.EnableVertexBuffer(buffer);
        // Moving the start in bytes makes the draw's instance 0 read record number first.
        var offset = first * ShapeInstance.Size;
        // A column is four floats, 16 bytes, so column 2 is read 32 bytes into the matrix. The
        // normal matrix below is packed in columns of 12 bytes.
        for (var column = 0; column < 4; column++) Attribute(_instanceMvp + column, 4, Float, false, offset + ShapeInstance.MatrixOffset + column * 16);
        for (var column = 0; column < 3; column++) Attribute(_instanceNormal + column, 3, Float, false, offset + ShapeInstance.NormalOffset + column * 12);
        Attribute(_instanceColor, 4, Float, false, offset + ShapeInstance.ColourOffset);
        Attribute(_instanceUnlit, 1, Float, false, offset + ShapeInstance.UnlitOffset);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static void Attribute(int location, int size, int type, bool normalised, int offset)
    {
        var index = (uint)location;
        Rlgl.SetVertexAttribute(index, size, type, normalised, ShapeInstance.Size, offset);
        Rlgl.EnableVertexAttribute(index);
        // Divisor 1 moves the attribute on once per instance; with 0 it would move on at each
        // vertex.
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
