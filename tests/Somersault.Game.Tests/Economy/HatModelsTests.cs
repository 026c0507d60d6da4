/*
 * Checks the geometry of each hat model against the head it sits on, without ticking a world. Load
 * fetches a hat's template, Shapes collects its renderers, and the tests look at them in two ways:
 * SurfacePoints samples the outside of each shape to find parts that stick out, and Contains
 * inverts a shape's matrix to ask whether a point lies inside it. Both describe the same unit
 * shapes, so UnitSurface and Contains must be changed together.
 */
using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Economy;

/// <summary>Every hat fits the head it is modelled around: 0.25 m across, centred at the hat's origin, facing +Z.</summary>
public sealed class HatModelsTests
{
    private const float HeadRadius = 0.125f;

    /// <summary>
    /// Range takes a count as its second argument, so LastHat + 1 ends on the last hat only while
    /// FirstHat is 0.
    /// </summary>
    public static TheoryData<int> EveryHat => [.. Enumerable.Range(HatCatalogue.FirstHat, HatCatalogue.LastHat + 1)];

    private static GameObject Load(int hat) => GameContent.CreateTemplates().Load(HatCatalogue.ResourcePath(hat)!)!;

    private static List<ShapeRenderer> Shapes(GameObject hat) => hat.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);

    [Theory]
    [MemberData(nameof(EveryHat))]
    public void Every_hat_is_a_resource_that_glues_itself_to_the_head(int hat)
    {
        var template = Load(hat);

        Assert.True(template.IsTemplate);
        Assert.Equal(HatCatalogue.ModelName(hat), template.Name);
        Assert.NotNull(template.GetComponent<Hat>());
        Assert.True(Shapes(template).Count >= 2);
    }

    [Theory]
    [MemberData(nameof(EveryHat))]
    public void Every_hat_covers_the_top_of_the_head_within_a_heads_reach(int hat)
    {
        var shapes = Shapes(Load(hat));

        // The probe lies 3 mm above the crown, at y = 0.128, so some part must be solid there and
        // not merely surround the head.
        Assert.Contains(shapes, shape => Contains(shape, new Vector3(0, HeadRadius + 0.003f, 0)));
        Assert.All(shapes.SelectMany(SurfacePoints), point =>
        {
            Assert.InRange(point.X, -0.26f, 0.26f);
            Assert.InRange(point.Z, -0.26f, 0.26f);
            Assert.InRange(point.Y, -0.1f, 0.45f);
        });
    }

    [Theory]
    [MemberData(nameof(EveryHat))]
    public void No_hat_shows_in_front_of_the_eyes(int hat)
    {
        // Points within 0.126 m of the centre are inside the head or on its skin, so only those
        // further out can block the view.
        var visible = Shapes(Load(hat)).SelectMany(SurfacePoints).Where(point => point.Length() > HeadRadius + 0.001f);

        Assert.DoesNotContain(visible, point => MathF.Abs(point.X) < 0.08f && point.Y is > -0.04f and < 0.012f && point.Z > 0.06f);
    }

    [Fact]
    public void The_ring_has_a_model_for_every_name_including_no_hat()
    {
        foreach (var name in HatCatalogue.Names)
        {
            var model = new GameObject(name);
            HatModels.AddModel(model, name);
            Assert.NotEmpty(Shapes(model));
        }
    }

    /// <summary>Points on the surface of a shape in the hat's space, dense enough to find a part out of place.</summary>
    private static IEnumerable<Vector3> SurfacePoints(ShapeRenderer shape)
    {
        var world = shape.WorldMatrix;
        return UnitSurface(shape.Kind).Select(p => Vector3.Transform(p, world));
    }

    private static IEnumerable<Vector3> UnitSurface(ShapeKind kind)
    {
        const int Around = 24;
        for (var i = 0; i < Around; i++)
        {
            var a = i * MathF.Tau / Around;
            var (sin, cos) = MathF.SinCos(a);
            switch (kind)
            {
                case ShapeKind.Sphere:
                    for (var j = -5; j <= 5; j++)
                    {
                        // Steps of 15 degrees give latitudes from -75 to 75, so the poles
                        // themselves are not sampled.
                        var (s, c) = MathF.SinCos(j * MathF.PI / 12f);
                        yield return new Vector3(cos * c, s, sin * c) * 0.5f;
                    }
                    break;
                case ShapeKind.Cylinder:
                case ShapeKind.Capsule:
                    // A capsule is sampled as the cylinder around it, so near y = -1 and y = 1 the
                    // points lie outside its rounded caps.
                    for (var y = -1f; y <= 1f; y += 0.25f) yield return new Vector3(cos * 0.5f, y, sin * 0.5f);
                    break;
                case ShapeKind.Cone:
                    // The radius shrinks as the height grows: t = 0.5 gives y = 0 and a radius of
                    // 0.25, and t = 1 is the tip.
                    for (var t = 0f; t <= 1f; t += 0.25f) yield return new Vector3(cos * 0.5f * (1 - t), t - 0.5f, sin * 0.5f * (1 - t));
                    break;
                default:
                    for (var y = -0.5f; y <= 0.5f; y += 0.25f)
                    {
                        // Dividing by the larger component pushes the circle out to a square: at
                        // 45 degrees both are about 0.707, which gives the corner (0.5, 0.5).
                        var edge = MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
                        yield return new Vector3(cos / edge * 0.5f, y, sin / edge * 0.5f);
                    }
                    break;
            }
        }
    }

    private static bool Contains(ShapeRenderer shape, Vector3 point)
    {
        // A matrix without an inverse, such as one with a zero scale, leaves the shape no volume,
        // so it contains nothing.
        if (!Matrix4x4.Invert(shape.WorldMatrix, out var toUnit)) return false;
        var p = Vector3.Transform(point, toUnit);
        var radial = new Vector2(p.X, p.Z).Length();
        return shape.Kind switch
        {
            ShapeKind.Sphere => p.Length() <= 0.5f,
            ShapeKind.Cylinder => MathF.Abs(p.Y) <= 1f && radial <= 0.5f,
            ShapeKind.Capsule => (MathF.Abs(p.Y) <= 0.5f && radial <= 0.5f) || new Vector3(p.X, MathF.Abs(p.Y) - 0.5f, p.Z).Length() <= 0.5f,
            ShapeKind.Cone => MathF.Abs(p.Y) <= 0.5f && radial <= 0.5f * (0.5f - p.Y),
            _ => MathF.Abs(p.X) <= 0.5f && MathF.Abs(p.Y) <= 0.5f && MathF.Abs(p.Z) <= 0.5f,
        };
    }
}
