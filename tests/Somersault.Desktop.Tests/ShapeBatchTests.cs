/*
 * Pins down how ShapeBatch turns added shapes into instanced draws and how ShapeInstance packs one
 * shape for the GPU. Shapes added with AddGrouped may be reordered to share a draw until
 * CloseGroups ends the groups; those added with AddInOrder keep their place and join only a
 * matching neighbour. The first two tests read the result from Draws, whose First and Count select
 * a run of Instances. The last checks an instance's values and its byte layout.
 */
using System.Numerics;
using Somersault.Engine.Rendering;

namespace Somersault.Desktop.Tests;

public class ShapeBatchTests
{
    /// <summary>
    /// Only the instance test uses this; the grouping tests pass the identity so that a shape's
    /// model can be read back unchanged.
    /// </summary>
    private static readonly Matrix4x4 ViewProjection = Matrix4x4.CreateTranslation(0, 0, 5) * Matrix4x4.CreatePerspectiveFieldOfView(1f, 1.5f, 0.1f, 100f);
    private static readonly Raylib_cs.Color Red = new(255, 0, 0, 255);
    /// <summary>
    /// Must differ from 0, the other detail used below, or the last sphere of the first test would
    /// join the first draw.
    /// </summary>
    private static readonly int Finest = ShapeDetail.Finest;

    /// <summary>
    /// Each shape gets its own x, so the expected order of instances reads as a list of numbers.
    /// </summary>
    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0, 0);

    [Fact]
    public void OpaqueShapesDrawOncePerKindDetailAndWindingInTheOrderTheirKindsFirstCome()
    {
        var batch = new ShapeBatch();
        // A negative scale on one axis turns the triangles' winding round, so this box can't share
        // a draw with the unmirrored ones.
        var mirrored = Matrix4x4.CreateScale(-1, 1, 1) * At(9);
        batch.AddGrouped(ShapeKind.Sphere, Finest, At(1), Matrix4x4.Identity, Red, unlit: false);
        batch.AddGrouped(ShapeKind.Box, Finest, At(2), Matrix4x4.Identity, Red, unlit: false);
        // Unlit, yet it shares the draw of the lit sphere at 1: lighting travels with each
        // instance and doesn't split a group.
        batch.AddGrouped(ShapeKind.Sphere, Finest, At(3), Matrix4x4.Identity, Red, unlit: true);
        batch.AddGrouped(ShapeKind.Box, Finest, mirrored, Matrix4x4.Identity, Red, unlit: false);
        batch.AddGrouped(ShapeKind.Box, Finest, At(5), Matrix4x4.Identity, Red, unlit: false);
        batch.AddGrouped(ShapeKind.Sphere, 0, At(6), Matrix4x4.Identity, Red, unlit: false);
        batch.CloseGroups();

        Assert.Equal(
            [(ShapeKind.Sphere, Finest, false, 2), (ShapeKind.Box, Finest, false, 2), (ShapeKind.Box, Finest, true, 1), (ShapeKind.Sphere, 0, false, 1)],
            batch.Draws.Select(d => (d.Kind, d.Detail, d.Mirrored, d.Count)));
        // each draw's instances lie together, in scene order within the draw
        Assert.Equal([At(1), At(3), At(2), At(5), mirrored, At(6)], Instances(batch).Select(i => i.Model));
        // First is the running sum of the counts before it: 2, 2, 1 and 1 give 0, 2, 4 and 5.
        Assert.Equal([0, 2, 4, 5], batch.Draws.Select(d => d.First));
        Assert.Equal([0f, 1f, 0f, 0f, 0f, 0f], Instances(batch).Select(i => i.Instance.Unlit));
    }

    [Fact]
    public void OrderedShapesKeepTheirOrderAfterTheShapesBeforeThem()
    {
        var batch = new ShapeBatch();
        batch.AddGrouped(ShapeKind.Box, Finest, At(1), Matrix4x4.Identity, Red, unlit: false);
        batch.CloseGroups();
        // a picture between two boxes: the second box may not be drawn before it
        batch.AddInOrder(ShapeKind.Plane, Finest, At(2), Matrix4x4.Identity, Red, unlit: true, texture: 7);
        // Same kind and detail as the box at 1, but CloseGroups has ended that group, so this one
        // starts a new draw behind the picture.
        batch.AddGrouped(ShapeKind.Box, Finest, At(3), Matrix4x4.Identity, Red, unlit: false);
        batch.CloseGroups();
        // back to front: neighbours of one look join, a box between spheres does not let them
        batch.AddInOrder(ShapeKind.Sphere, Finest, At(4), Matrix4x4.Identity, Red, unlit: false, texture: 0);
        batch.AddInOrder(ShapeKind.Sphere, Finest, At(5), Matrix4x4.Identity, Red, unlit: false, texture: 0);
        batch.AddInOrder(ShapeKind.Box, Finest, At(6), Matrix4x4.Identity, Red, unlit: false, texture: 0);
        // The look matches the spheres at 4 and 5, but the box at 6 lies between, so joining them
        // would draw this sphere too early.
        batch.AddInOrder(ShapeKind.Sphere, Finest, At(7), Matrix4x4.Identity, Red, unlit: false, texture: 0);

        Assert.Equal(
            [(ShapeKind.Box, 0u, 1), (ShapeKind.Plane, 7u, 1), (ShapeKind.Box, 0u, 1), (ShapeKind.Sphere, 0u, 2), (ShapeKind.Box, 0u, 1), (ShapeKind.Sphere, 0u, 1)],
            batch.Draws.Select(d => (d.Kind, d.Texture, d.Count)));
        // Nothing is reordered here, since each group holds a single shape: the instances come out
        // as 1 to 7, just as they were added.
        Assert.Equal(Enumerable.Range(1, 7).Select(x => At(x)), Instances(batch).Select(i => i.Model));
    }

    [Fact]
    public void AnInstanceCarriesItsMatrixNormalsAndColourAsTheProgramReadsThem()
    {
        // With row vectors the leftmost factor applies first: stretch, then turn, then move. The
        // uneven stretch matters, because under an even one the model matrix itself would keep
        // normals square.
        var model = Matrix4x4.CreateScale(2, 0.5f, 1) * Matrix4x4.CreateRotationY(0.7f) * At(3);
        var instance = ShapeInstance.Of(model, ViewProjection, new Raylib_cs.Color(255, 51, 0, 128), unlit: false);

        Assert.Equal(model * ViewProjection, instance.ModelViewProjection);
        // Bytes are divided by 255, so 51 becomes 0.2.
        Assert.Equal(new Vector4(1f, 0.2f, 0f, 128 / 255f), instance.Colour);
        // A normal stays square to the surface it belongs to: the stretched box's top (normal +Y) and a slanted face.
        var rows = new Matrix4x4(
            instance.NormalRow0.X, instance.NormalRow0.Y, instance.NormalRow0.Z, 0,
            instance.NormalRow1.X, instance.NormalRow1.Y, instance.NormalRow1.Z, 0,
            instance.NormalRow2.X, instance.NormalRow2.Y, instance.NormalRow2.Z, 0,
            0, 0, 0, 1);
        // The slanted pair is the telling one. The stretch takes (1, -1, 0) to (2, -0.5, 0); the
        // normal (1, 1, 0) must become (0.5, 2, 0), up to length, for a dot product of 1 - 1 = 0.
        // Stretched like the surface it would be (2, 0.5, 0), giving 3.75. The first pair would
        // pass either way.
        foreach (var (along, normal) in new[] { (Vector3.UnitX, Vector3.UnitY), (new Vector3(1, -1, 0), new Vector3(1, 1, 0)) })
        {
            var surface = Vector3.TransformNormal(along, model);
            var transformed = Vector3.TransformNormal(normal, rows);
            // Both vectors are normalised first, so the tolerance limits the angle and the
            // normal's length stays open.
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(surface), Vector3.Normalize(transformed))) < 1e-5f, $"{normal} is not square to {along} after the model.");
        }
        // In GL's memory order, a vertex goes through the model, view and projection as our row vectors do.
        Assert.Equal(0, ShapeInstance.MatrixOffset);
        // The fields must follow each other without gaps: nine floats of normal rows take 36
        // bytes, four of colour 16 and the unlit flag 4, where the instance ends.
        Assert.Equal(ShapeInstance.NormalOffset + 36, ShapeInstance.ColourOffset);
        Assert.Equal(ShapeInstance.ColourOffset + 16, ShapeInstance.UnlitOffset);
        Assert.Equal(ShapeInstance.UnlitOffset + 4, ShapeInstance.Size);
    }

    // The grouping cases film through no camera at all, so each instance's matrix is its shape's model.
    private static IEnumerable<(Matrix4x4 Model, ShapeInstance Instance)> Instances(ShapeBatch batch) =>
        batch.Instances.ToArray().Select(i => (i.ModelViewProjection, i));
}
