using System.Numerics;
using Somersault.Engine;

namespace Somersault.Desktop.Tests;

public class UiCullingTests
{
    private static readonly (Vector2, Vector2) Rect = (new Vector2(-50, -50), new Vector2(50, 50));

    public static TheoryData<float, float, float, float, bool> Cases => new()
    {
        // Where the element's centre lands on a 1280×720 window, a margin, its turn (degrees), and whether it shows.
        { 640f, 360f, 0f, 0f, true },
        { -49f, 360f, 0f, 0f, true },      // its right edge still inside
        { -51f, 360f, 0f, 0f, false },
        { 1331f, 360f, 0f, 0f, false },
        { 640f, -51f, 0f, 0f, false },
        { 640f, 771f, 0f, 0f, false },
        { -51f, 360f, 2f, 0f, true },      // a margin (a label's overhang) keeps it
        { -60f, 360f, 0f, 45f, true },     // turned, its corner reaches in
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyElementsWhollyOutsideTheWindowAreCulled(float x, float y, float margin, float degrees, bool shows)
    {
        var screen = new Screen();
        screen.Resize(1280, 720);
        var toScreen = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);

        Assert.Equal(shows, UiCulling.Shows(Rect, new Vector2(margin), toScreen, screen));
    }
}
