/*
 * Checks the matrices that CameraMatrices builds from an engine camera against known views, the
 * engine's own viewport maths and the layout raylib expects. CameraAt places a real Camera
 * component in the scene, and ToDeviceCoordinates carries a world point through view and
 * projection to normalised device coordinates. The tests then look at the sign, the position or
 * the depth of the result.
 */
using System.Numerics;
using CsCheck;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Desktop.Tests;

public class CameraMatricesTests
{
    private static Camera CameraAt(Vector3 position, Vector3 lookAt, float fieldOfView = 50f)
    {
        // A component lives on a game object, so one is made for each camera. Position is set
        // before LookAt, since the direction to the target depends on where the camera stands.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    private static Vector3 ToDeviceCoordinates(Camera camera, Vector3 world, float aspect)
    {
        // System.Numerics multiplies row vectors from the left, so the view comes first in the
        // product and the projection second. Swapping them would give wrong coordinates.
        var clip = Vector4.Transform(new Vector4(world, 1f), CameraMatrices.View(camera) * CameraMatrices.Projection(camera, aspect));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    public static TheoryData<Vector3, Vector3, Vector3, int, int> SideCases => new()
    {
        // The demo: Box0 at x = -3 seen from z = -12 is on the left.
        { new(0, 4, -12), new(0, 2, 0), new(-3, 1, 0), -1, -1 },
        { new(0, 4, -12), new(0, 2, 0), new(3, 4, 0), 1, 1 },
        // Turned round to look along -Z, the camera's right is world -X.
        { new(0, 0, 10), Vector3.Zero, new(2, 1, 0), -1, 1 },
        // Looking down with +Z ahead, world +X is still on the right.
        { new(0, 10, 0), new(0, 0, 0.001f), new(2, 0, 2), 1, 1 },
    };

    [Theory]
    [MemberData(nameof(SideCases))]
    public void PointsLandOnTheSideTheCameraSeesThem(Vector3 position, Vector3 lookAt, Vector3 point, int expectedX, int expectedY)
    {
        var ndc = ToDeviceCoordinates(CameraAt(position, lookAt), point, 16f / 9f);

        Assert.Equal(expectedX, Math.Sign(ndc.X));
        Assert.Equal(expectedY, Math.Sign(ndc.Y));
    }

    [Fact]
    public void ProjectionAgreesWithTheEnginesViewportMaths()
    {
        var screen = new Screen();
        screen.Resize(1000, 1000);
        Gen.Select(Gen.Float[-20f, 20f], Gen.Float[-20f, 20f], Gen.Float[-20f, 20f], Gen.Float[20f, 100f], Gen.Float[0f, 360f])
            .Sample((x, y, z, fieldOfView, yaw) =>
            {
                var camera = CameraAt(new Vector3(0, 1, -30), new Vector3(0, 1, 0), fieldOfView);
                camera.Transform.Rotation = MathUtil.Euler(10, yaw, 0);
                var world = new Vector3(x, y, z);
                var viewport = camera.WorldToViewportPoint(world, screen);
                if (viewport.Z < 1f) return true; // behind or at the camera, the engine's maths is undefined
                var ndc = ToDeviceCoordinates(camera, world, screen.Aspect);
                // Device coordinates run from -1 to 1 and viewport coordinates from 0 to 1, so an
                // X of -1 becomes 0, 0 becomes 0.5 and 1 becomes 1.
                return MathF.Abs((ndc.X + 1f) / 2f - viewport.X) < 1e-3f && MathF.Abs((ndc.Y + 1f) / 2f - viewport.Y) < 1e-3f;
            });
    }

    [Theory]
    [InlineData(0.3f, -1f)]
    [InlineData(200f, 1f)]
    public void ClipPlanesMapToTheEndsOfTheDepthRange(float distance, float expectedDepth)
    {
        // From the origin looking along +Z, a point's Z is its depth, so 0.3 lies on the near
        // plane and 200 on the far one.
        var camera = CameraAt(Vector3.Zero, Vector3.UnitZ);
        camera.NearClip = 0.3f;
        camera.FarClip = 200f;

        var ndc = ToDeviceCoordinates(camera, new Vector3(0, 0, distance), 1f);

        Assert.Equal(expectedDepth, ndc.Z, 1e-4f);
    }

    [Fact]
    public void RaylibGetsTheTranslationInItsLastColumn()
    {
        var raylib = CameraMatrices.ToRaylib(Matrix4x4.CreateTranslation(1, 2, 3));

        // System.Numerics keeps a translation in M41, M42 and M43, so finding it in M14, M24 and
        // M34 shows that the conversion transposes.
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(raylib.M14, raylib.M24, raylib.M34));
    }
}
