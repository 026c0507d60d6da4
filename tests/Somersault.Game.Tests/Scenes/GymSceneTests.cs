/*
 * Starts the gym's level scene directly, without the menus, and checks that the level-flow objects
 * and reward panels are there and that Main refers to the scene's own spin wheel. The process
 * state is reset and the stage and level are chosen before the start, and no frame is run before
 * the checks.
 */
using Somersault.Engine;
using Somersault.Engine.Platform;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Scenes;

namespace Somersault.Game.Tests.Scenes;

public class GymSceneTests
{
    [Fact]
    public void A_gym_level_carries_the_level_flow_and_the_rewards_around_its_jump()
    {
        ProcessState.StartFresh(new Services { Preferences = new MemoryPreferences(), Log = new MemoryLog() });
        LvlBtnHandler.activeStage = 1;
        LvlBtnHandler.activeLevel = 1;
        var world = new World(Services.Headless(), GameContent.CreateScenes(), GameContent.CreateTemplates());

        Assert.True(GameContent.Start(world, GymStage.Definition.SceneName));

        var main = world.Find("MAIN")!;
        Assert.NotNull(main.GetComponent<Main>());
        Assert.NotNull(main.GetComponent<SubLevel>());
        Assert.NotNull(world.Find("SkipStuff")!.GetComponent<Skipper>());
        Assert.NotNull(FindInactive<RVModal>(world));
        Assert.Same(main.GetComponent<Main>()!.spinwheel, FindInactive<Spinwheel>(world)!.GameObject);
    }

    /// <summary>
    /// Searches every scene root with inactive children included, so a panel that is switched off
    /// is still found; null if there is none.
    /// </summary>
    private static T? FindInactive<T>(World world) where T : class =>
        world.SceneRoots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).FirstOrDefault();
}
