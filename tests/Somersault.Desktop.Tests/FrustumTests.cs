using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;

namespace Somersault.Desktop.Tests;

public class FrustumTests
{
    public static TheoryData<Vector3, float, bool> Cases => new()
    {
        // A camera at the origin looking along +Z, 60° high, 16:9, near 0.3, far 100.
        { new Vector3(0, 0, 10), 0.5f, true },
        { new Vector3(0, 0, -10), 0.5f, false },     // behind
        { new Vector3(0, 0, 0.1f), 0.1f, false },    // before the near plane
        { new Vector3(0, 0, 0.1f), 0.3f, true },     // reaching past it
        { new Vector3(0, 0, 101f), 0.5f, false },    // past the far plane
        { new Vector3(30, 0, 10), 1f, false },       // far off to the right
        { new Vector3(10.3f, 0, 10), 1f, true },     // the right edge is at x ≈ 10.26 at depth 10: straddling
        { new Vector3(-10.3f, 0, 10), 1f, true },
        { new Vector3(0, 7f, 10), 1.2f, true },      // the top edge is at y ≈ 5.77, 1.06 from the centre across the plane
        { new Vector3(0, 7f, 10), 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlySpheresWhollyOutsideTheCamerasSightAreCulled(Vector3 centre, float radius, bool touches)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
        var frustum = new Frustum(CameraMatrices.View(camera) * CameraMatrices.Projection(camera, 16f / 9f));

        Assert.Equal(touches, frustum.Touches(centre, radius));
    }
}
