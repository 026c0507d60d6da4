using System.Numerics;
using Raylib_cs;
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop;

/// <summary>
/// Draws the world's shapes through each active camera: cameras with a render target first, then those of
/// the window, each group in ascending depth. Opaque shapes go first, then see-through ones back to front. Shapes
/// are drawn straight through rlgl with the lit program bound once per camera, as the instanced draws of a
/// <see cref="ShapeBatch"/>: Raylib's DrawMesh binds and unbinds the program, its textures and uniforms for every shape.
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
    private readonly List<(ShapeRenderer Shape, int Detail, Matrix4x4 Model, float Depth)> _seeThrough = [];
    private readonly ShapeBatch _batch = new();
    private readonly bool _instanced;
    private Material _material;
    private Matrix4x4 _viewProjection;
    private float _pixelsPerUnit;
    private uint _instanceBuffer;
    private int _instanceCapacity;

    public SceneRenderer(RenderTextureCache targets, ILog log)
    {
        _targets = targets;
        _instanced = _shader.IsValid;
        if (!_instanced) log.Error("The lighting shader did not compile on this driver; shapes are drawn unlit.");
        _material = Raylib.LoadMaterialDefault();
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        // The default material keeps Raylib's own program for the shape-at-a-time fallback.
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
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _shader.Dispose();
        // The material's maps only; its shader and texture are Raylib's.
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
        _batch.Clear();
        var frustum = new Frustum(view * projection);
        _viewProjection = view * projection;
        _pixelsPerUnit = projection.M22 * height / 2f;
        foreach (var shape in _shapes)
        {
            if (shape.Texture is not null && shape.Texture == camera.Target) continue; // never sample the picture being drawn
            // The unit shape sits centred on its world matrix's origin; the placement only moves Raylib's mesh there.
            var world = shape.WorldMatrix;
            var model = _meshes.PlacementOf(shape.Kind) * world;
            // out of this camera's sight: the stage board's row of dioramas shows one at a time
            if (!frustum.Touches(world.Translation, ShapeMeshes.BoundingRadiusOf(shape.Kind) * LargestAxis(world))) continue;
            var depth = Vector3.Transform(world.Translation, view).Z;
            var detail = ShapeMeshes.IsRound(shape.Kind) ? ShapeDetail.For(RadiusInPixels(shape.Kind, world, depth)) : ShapeDetail.Finest;
            if (shape.Color.A < 1f)
            {
                _seeThrough.Add((shape, detail, model, depth));
            }
            else if (shape.Texture is not null)
            {
                // A picture keeps its place among the shapes: where it is see-through (a puff filmed into it),
                // it shows what was drawn before it.
                _batch.CloseGroups();
                _batch.AddInOrder(shape.Kind, detail, model, _viewProjection, shape.Color.ToRaylib(), shape.Unlit, TextureOf(shape).Id);
            }
            else
            {
                _batch.AddGrouped(shape.Kind, detail, model, _viewProjection, shape.Color.ToRaylib(), shape.Unlit);
            }
        }
        _batch.CloseGroups();
        var firstSeeThrough = _batch.Draws.Count;
        if (_seeThrough.Count > 0)
        {
            _seeThrough.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
            foreach (var (shape, detail, model, _) in _seeThrough) _batch.AddInOrder(shape.Kind, detail, model, _viewProjection, shape.Color.ToRaylib(), shape.Unlit, TextureOf(shape).Id);
        }

        if (_batch.Draws.Count > 0)
        {
            if (_instanced) DrawBatch(firstSeeThrough);
            else DrawOneByOne(firstSeeThrough);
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

    // One program for the whole camera and one draw per run of the batch, instead of a draw and its uniforms per shape.
    private void DrawBatch(int firstSeeThrough)
    {
        Upload(_batch.Instances);
        Rlgl.EnableShader(_shader.Shader.Id);
        var boundTexture = uint.MaxValue;
        var draws = _batch.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (i == firstSeeThrough) Rlgl.DisableDepthMask();
            var texture = draw.Texture == 0 ? _white.Id : draw.Texture;
            if (texture != boundTexture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture);
                boundTexture = texture;
            }
            Rlgl.SetCullFace(draw.Mirrored ? CullBack : CullFront);
            var mesh = _meshes.MeshOf(draw.Kind, draw.Detail);
            Rlgl.EnableVertexArray(mesh.VaoId);
            _shader.PointInstancesAt(_instanceBuffer, draw.First);
            if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, draw.Count);
            else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, draw.Count);
        }
        if (firstSeeThrough < draws.Count) Rlgl.EnableDepthMask();
    }

    // Where the driver refused the lit program: Raylib's own, which knows no instances, a shape at a time.
    private void DrawOneByOne(int firstSeeThrough)
    {
        var shader = _material.Shader;
        Rlgl.EnableShader(shader.Id);
        var instances = _batch.Instances;
        var draws = _batch.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (i == firstSeeThrough) Rlgl.DisableDepthMask();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(draw.Texture == 0 ? _white.Id : draw.Texture);
            Rlgl.SetCullFace(draw.Mirrored ? CullBack : CullFront);
            var mesh = _meshes.MeshOf(draw.Kind, draw.Detail);
            Rlgl.EnableVertexArray(mesh.VaoId);
            for (var k = draw.First; k < draw.First + draw.Count; k++)
            {
                var instance = instances[k];
                var colour = instance.Colour;
                Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &colour, (int)ShaderUniformDataType.Vec4, 1);
                Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], CameraMatrices.ToRaylib(instance.ModelViewProjection));
                if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
                else Rlgl.DrawVertexArray(0, mesh.VertexCount);
            }
        }
        if (firstSeeThrough < draws.Count) Rlgl.EnableDepthMask();
    }

    // The instances go up in one buffer kept from frame to frame, grown to the busiest camera's.
    private void Upload(ReadOnlySpan<ShapeInstance> instances)
    {
        var bytes = instances.Length * ShapeInstance.Size;
        if (bytes > _instanceCapacity)
        {
            Rlgl.DisableVertexArray();
            if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
            _instanceCapacity = Math.Max(bytes, Math.Max(_instanceCapacity * 2, 256 * ShapeInstance.Size));
            _instanceBuffer = Rlgl.LoadVertexBuffer(null, _instanceCapacity, true);
        }
        fixed (ShapeInstance* data = instances) Rlgl.UpdateVertexBuffer(_instanceBuffer, data, bytes, 0);
    }

    private Texture2D TextureOf(ShapeRenderer shape) =>
        shape.Texture is not null && _targets.TryGet(shape.Texture, out var picture) ? picture.Texture : _white;

    // How many pixels a round shape's radius spans at its nearest to the camera, which decides how finely it is cut:
    // a sphere's and a capsule's outline curves along their axis too, a cylinder's and a cone's only around it.
    private float RadiusInPixels(ShapeKind kind, Matrix4x4 world, float depth)
    {
        var largest = LargestAxis(world);
        var across = kind is ShapeKind.Cylinder or ShapeKind.Cone ? AcrossAxis(world) : largest;
        var nearest = depth - ShapeMeshes.BoundingRadiusOf(kind) * largest;
        return nearest > 0f ? 0.5f * across * _pixelsPerUnit / nearest : float.PositiveInfinity;
    }

    // How much the model matrix stretches the round shapes' two axes across their own (X and Z).
    private static float AcrossAxis(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    // How much the model matrix stretches its longest axis (row vectors: each row is an axis's image).
    private static float LargestAxis(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
