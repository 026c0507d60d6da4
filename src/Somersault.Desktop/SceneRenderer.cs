using System.Numerics;
using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// Draws the world's shapes through each active camera: cameras with a render target first, then those of
/// the window, each group in ascending depth. Opaque shapes go first, then see-through ones back to front. Shapes
/// are drawn straight through rlgl with the lit program bound once per camera: Raylib's DrawMesh binds and unbinds
/// the program, its textures and uniforms for every shape, which costs the software renderer as much as the shape.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // Raylib's meshes wind counter-clockwise seen from outside in a right-handed world. Ours is left-handed
    // and drawn unmirrored, so their outsides reach the screen clockwise: cull the other face.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly ShapeMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private readonly RenderTextureCache _targets;
    private readonly Texture2D _white;
    private readonly List<Camera> _cameras = [];
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<(ShapeRenderer Shape, Matrix4x4 Model, float Depth)> _seeThrough = [];
    private Material _material;
    private Matrix4x4 _viewProjection;
    private uint _boundTexture;

    public SceneRenderer(RenderTextureCache targets, ILog log)
    {
        _targets = targets;
        if (!_shader.IsValid) log.Error("The lighting shader did not compile on this driver; shapes are drawn unlit.");
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _material.Shader = _shader.Shader;
    }

    public void Render(World world)
    {
        SceneQuery.Collect(world, _cameras);
        StableSort.Apply(_cameras, static (a, b) => a.Depth.CompareTo(b.Depth));
        SceneQuery.Collect(world, _shapes);
        _shader.SetLight(SceneQuery.First<DirectionalLight>(world));

        foreach (var camera in _cameras)
        {
            if (camera.Target is null || !_targets.TryGet(camera.Target, out var texture)) continue;
            Raylib.BeginTextureMode(texture);
            DrawThrough(camera, camera.Target.Width, camera.Target.Height);
            Raylib.EndTextureMode();
        }
        var windowCameras = 0;
        foreach (var camera in _cameras)
        {
            if (camera.Target is not null) continue;
            if (windowCameras++ == 0 && !camera.ClearsBackground) Raylib.ClearBackground(Raylib_cs.Color.Black);
            DrawThrough(camera, world.Screen.Width, world.Screen.Height);
        }
        if (windowCameras == 0) Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        // The material's maps only; its shader is the one disposed above and its texture is Raylib's.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawThrough(Camera camera, int width, int height)
    {
        if (camera.ClearsBackground)
        {
            Raylib.ClearBackground(camera.Background.ToRaylib());
        }
        else
        {
            // Keep the picture below, but let this camera's shapes come in front of it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        var view = CameraMatrices.View(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        var projection = CameraMatrices.Projection(camera, (float)width / height);
        Rlgl.SetMatrixProjection(CameraMatrices.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(CameraMatrices.ToRaylib(view));
        Rlgl.EnableDepthTest();

        _seeThrough.Clear();
        var frustum = new Frustum(view * projection);
        _viewProjection = view * projection;
        // one program for every shape of the camera, bound once: Raylib's DrawMesh binds and unbinds it per shape
        Rlgl.EnableShader(_material.Shader.Id);
        _boundTexture = uint.MaxValue;
        foreach (var shape in _shapes)
        {
            if (shape.Texture is not null && shape.Texture == camera.Target) continue; // never sample the picture being drawn
            // The unit shape sits centred on its world matrix's origin; the placement only moves Raylib's mesh there.
            var world = shape.WorldMatrix;
            var model = _meshes.PlacementOf(shape.Kind) * world;
            // out of this camera's sight: the stage board's row of dioramas shows one at a time
            if (!frustum.Touches(world.Translation, ShapeMeshes.BoundingRadiusOf(shape.Kind) * LargestAxis(world))) continue;
            if (shape.Color.A < 1f)
            {
                var centre = Vector3.Transform(world.Translation, view);
                _seeThrough.Add((shape, model, centre.Z));
            }
            else
            {
                DrawShape(shape, model);
            }
        }
        if (_seeThrough.Count > 0)
        {
            _seeThrough.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            Rlgl.DisableDepthMask();
            foreach (var (shape, model, _) in _seeThrough) DrawShape(shape, model);
            Rlgl.EnableDepthMask();
        }

        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    // How much the model matrix stretches its longest axis (row vectors: each row is an axis's image).
    private static float LargestAxis(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private void DrawShape(ShapeRenderer shape, Matrix4x4 model)
    {
        var texture = _white;
        if (shape.Texture is not null && _targets.TryGet(shape.Texture, out var picture)) texture = picture.Texture;
        var shader = _material.Shader;
        if (texture.Id != _boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            _boundTexture = texture.Id;
        }
        // through bytes, as the material's colour went
        var c = shape.Color.ToRaylib();
        var colour = new Vector4(c.R, c.G, c.B, c.A) / 255f;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &colour, (int)ShaderUniformDataType.Vec4, 1);
        _shader.SetUnlit(shape.Unlit);
        // the shader's normal matrix is the model's inverse transposed; handed over as Raylib reads ours, that is the inverse
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixNormal], Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], CameraMatrices.ToRaylib(model * _viewProjection));
        // A mirroring scale turns the winding over too.
        Rlgl.SetCullFace(model.GetDeterminant() < 0f ? CullBack : CullFront);
        var mesh = _meshes.MeshOf(shape.Kind);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }
}
