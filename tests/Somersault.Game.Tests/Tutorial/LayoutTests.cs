/*
 * Opens the tutorial scene at three screen sizes, each with the device flags that belong to it,
 * and checks what the scene sets up from them. The flags are static run state, so they have to be
 * in place before the scene loads and must survive the fixture's start. The same rows drive both
 * tests: one compares device, camera and menu button, the other the proportions of the filmed
 * surface.
 */
using System.Numerics;
using Somersault.Game.Consent;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;

namespace Somersault.Game.Tests.Tutorial;

/// <summary>The scene's three device layouts, chosen by the flags the title scene set from the screen's shape.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// The flags are passed separately from the size because the test sets them itself; they and
    /// the size must agree in each row. Both flags false means the standard layout.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Layouts => new()
    {
        { "standard", 1280, 720, false, false },
        { "tablet", 1024, 768, true, false },
        { "tall phone", 2436, 1125, false, true },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_layout_shows_its_own_device_and_places_the_menu_button(string layout, int width, int height, bool tablet, bool tall)
    {
        var lesson = Open(width, height, tablet, tall);

        // The last arm covers "standard", which shows the same phone and field of view as the tall
        // phone but places the menu button elsewhere and leaves it unscaled.
        var expected = layout switch
        {
            "tablet" => (iPad: true, iPhone: false, fov: 80f, menu: new Vector3(-315f, 240f, 0f), scale: 1f),
            "tall phone" => (iPad: false, iPhone: true, fov: 55f, menu: new Vector3(-430f, 200f, 0f), scale: 1.2f),
            _ => (iPad: false, iPhone: true, fov: 55f, menu: new Vector3(-500f, 255f, 0f), scale: 1f),
        };
        Assert.Equal((expected.iPad, expected.iPhone), (lesson.iPad.ActiveSelf, lesson.iPhone.ActiveSelf));
        Assert.Equal(expected.fov, lesson.gameCam.FieldOfView);
        Assert.Equal(expected.menu, lesson.menuButton.LocalPosition);
        Assert.Equal(expected.scale, lesson.menuButton.LocalScale.X, 4);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_filmed_surface_has_the_shape_of_the_picture_on_it(string layout, int width, int height, bool tablet, bool tall)
    {
        var lesson = Open(width, height, tablet, tall);

        var scale = lesson.plane.LocalScale;
        // The standard surface has a fixed scale, and 0.8 / 0.45 equals 1280 / 720. For the others
        // only the ratio of X to Z is checked, about 1.333 for the tablet and 2.165 for the tall
        // phone.
        if (layout == "standard") Assert.Equal(new Vector3(0.8f, 1f, 0.45f), scale);
        else Assert.Equal((float)width / height, scale.X / scale.Z, 3);
    }

    private static Game.Tutorial.Tutorial1 Open(int width, int height, bool tablet, bool tall)
    {
        // The reset comes first so that nothing carries over from other tests, then the flags,
        // then the scene. The fixture is told to preserve run state, or a fresh start would not
        // keep the flags just set.
        RunState.ResetAll();
        LvlModels.onIpad = tablet;
        TitleMain.oniPhoneX = tall;
        return new LessonFixture(width, height, preserveRunState: true).Lesson;
    }
}
