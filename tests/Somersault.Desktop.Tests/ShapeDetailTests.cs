namespace Somersault.Desktop.Tests;

public class ShapeDetailTests
{
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(3f, 8)]         // a rung across the hall
    [InlineData(5f, 12)]
    [InlineData(10f, 16)]       // a limb in play
    [InlineData(20f, 24)]
    [InlineData(500f, 24)]      // a close-up never gets more than the finest
    [InlineData(float.NaN, 24)]
    [InlineData(float.PositiveInfinity, 24)]
    public void ARoundShapeIsCutAsFinelyAsItsSizeOnTheScreenNeeds(float radiusPixels, int slices) =>
        Assert.Equal(slices, ShapeDetail.Slices[ShapeDetail.For(radiusPixels)]);

    [Fact]
    public void EveryCutsOutlineStaysWithinAQuarterPixelOfTheFinestAndNoCoarserCutWould()
    {
        for (var radius = 0.5f; radius < 40f; radius += 0.25f)
        {
            var slices = ShapeDetail.Slices[ShapeDetail.For(radius)];
            // the deepest a chord of the cut lies inside the circle the finest cut follows to within its own chord
            var finest = ShapeDetail.Slices[ShapeDetail.Finest];
            if (slices < finest) Assert.True(Sag(radius, slices) <= ShapeDetail.Tolerance, $"{slices} slices sag {Sag(radius, slices)} px at radius {radius}.");
            foreach (var coarser in ShapeDetail.Slices.Where(s => s < slices))
                Assert.True(Sag(radius, coarser) > ShapeDetail.Tolerance, $"{coarser} slices would do at radius {radius}, {slices} chosen.");
        }
    }

    private static double Sag(double radius, int slices) => radius * (1 - Math.Cos(Math.PI / slices));
}
