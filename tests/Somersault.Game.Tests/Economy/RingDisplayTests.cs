/*
 * Opens the hat shop and inspects what it draws: which ring models are visible at rest for each
 * possible front hat, and how the camera and buttons are set up on a tablet.
 */
using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Game.Economy;
using Somersault.Game.Menus;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.Economy;

[Collection(GameStateCollection.Name)]
public sealed class RingDisplayTests : ShopTestBase
{
    public static TheoryData<int> EveryFrontHat => [.. Enumerable.Range(HatCatalogue.NoHat, HatCatalogue.Names.Length)];

    [Theory]
    [MemberData(nameof(EveryFrontHat))]
    public void At_rest_each_slot_shows_one_model_at_most_and_the_front_one_is_the_front_hat(int hat)
    {
        OpenShop(activeHat: hat, ownedHats: HatCatalogue.IsHat(hat) ? [hat] : []);

        var drawn = World.FindObjectsOfType<HatInSpinner>().Where(model => model.mr.All(shape => shape.Enabled)).ToList();
        // The filter above also accepts a model with no shapes, since All holds for an empty list;
        // this rules that out.
        Assert.All(drawn, model => Assert.NotEmpty(model.mr));
        foreach (var model in drawn)
        {
            // The model matches itself, so a single match means no other drawn model is within 0.1
            // of it.
            Assert.Single(drawn, other => Vector3.Distance(other.Transform.Position, model.Transform.Position) < 0.1f);
        }
        // The camera looks at the ring from +Z.
        var front = drawn.MaxBy(model => model.Transform.Position.Z)!;
        // NoHat is -1 and its name is at index 0, hence the shift by one.
        Assert.Equal(HatCatalogue.Names[hat + 1], front.Name);
    }

    [Fact]
    public void A_tablet_widens_the_view_and_shrinks_the_buttons()
    {
        // Set before the shop opens, so that its setup already sees a tablet.
        LvlModels.onIpad = true;
        OpenShop();

        Assert.Equal(Customization.TabletFieldOfView, World.Find(Customization.CameraName)!.GetComponent<Camera>()!.FieldOfView);
        Assert.Equal(new Vector3(Customization.TabletButtonScale), World.Find(Customization.ButtonPanelName)!.Transform.LocalScale);
    }
}
