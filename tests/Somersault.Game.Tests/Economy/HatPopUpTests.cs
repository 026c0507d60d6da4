/*
 * Runs the free-hat pop-up in a menu scene added for it, on a store prepared for each case.
 * ReachSecondStage sets the progress the pop-up needs and must run before Load, because the
 * outcome is checked right after the frame that Load ticks. Whether it was shown is read from its
 * position, and whether it gave the hat from the saved state and KeyNewHat.
 */
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.Economy;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;
using Somersault.Game.Tests.Progress;
using Somersault.Game.UI;

namespace Somersault.Game.Tests.Economy;

[Collection(GameStateCollection.Name)]
public sealed class HatPopUpTests : SceneTestBase
{
    private const string Menu = "Menu";

    private static SceneCatalogue Scenes() =>
        GameContent.CreateScenes().Add(Menu, world => HatPopUpPanel.AddTo(Ui.Canvas(world).GameObject));

    private HatPopUp PopUp => World.FindObjectOfType<HatPopUp>()!;

    /// <summary>The player has played level 3 of the first stage and opened the second stage.</summary>
    private void ReachSecondStage()
    {
        LvlBtnHandler.activeStage = StageModel.GetFirstStageId();
        LvlBtnHandler.activeLevel = 3;
        State.SetLevelUnlocked(StageModel.GetFirstStageId(), 3);
        State.SetLevelUnlocked(StageModel.GetSecondStageId(), 1);
        State.Syncronize();
    }

    [Fact]
    public void It_gives_hat_0_away_once()
    {
        ReachSecondStage();
        Load(Menu, Scenes());

        Assert.Equal(HatPopUp.ShownPosition, PopUp.Transform.LocalPosition);
        Assert.True(State.HasHat(HatCatalogue.FreeHat));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.KeyNewHat));
        // The hat must still be owned after a restart, and the load that follows must leave the
        // pop-up hidden although the progress still qualifies.
        Restart();
        Assert.True(State.HasHat(HatCatalogue.FreeHat));

        Load(Menu, Scenes());
        Assert.Equal(HatPopUpPanel.HiddenPosition, PopUp.Transform.LocalPosition);
    }

    /// <summary>
    /// Each row leaves out at least one of the two conditions: the active level 3 being unlocked,
    /// and the second stage being open. The active stage and level are set in all rows, so they
    /// alone must not trigger the gift.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void It_waits_until_the_player_has_reached_the_second_stage(bool playedLevel, bool secondStage)
    {
        LvlBtnHandler.activeStage = StageModel.GetFirstStageId();
        LvlBtnHandler.activeLevel = 3;
        if (playedLevel) State.SetLevelUnlocked(StageModel.GetFirstStageId(), 3);
        if (secondStage) State.SetLevelUnlocked(StageModel.GetSecondStageId(), 1);

        Load(Menu, Scenes());

        Assert.Equal(HatPopUpPanel.HiddenPosition, PopUp.Transform.LocalPosition);
        Assert.False(State.HasHat(HatCatalogue.FreeHat));
        Assert.Equal(0, Preferences.GetInt(PrefKeys.KeyNewHat));
    }

    [Fact]
    public void Its_button_opens_the_shop_wearing_the_free_hat()
    {
        ReachSecondStage();
        Load(Menu, Scenes());

        World.Find("Show")!.GetComponent<Button>()!.Click();
        Tick(2);

        Assert.Equal(CustomizationScene.Name, World.Scenes.ActiveName);
        Assert.Equal(HatCatalogue.FreeHat, Spinner.activeHatNum);
        Assert.True(World.FindObjectOfType<Spinner>()!.hatsBeingWorn[HatCatalogue.FreeHat]!.ActiveSelf);
    }

    [Fact]
    public void Its_close_button_hides_it()
    {
        ReachSecondStage();
        Load(Menu, Scenes());

        // Taken before the click, so the check does not have to search the scene for an object
        // that is inactive by then.
        var popUp = PopUp;
        World.Find("Close")!.GetComponent<Button>()!.Click();

        Assert.False(popUp.GameObject.ActiveSelf);
    }
}
