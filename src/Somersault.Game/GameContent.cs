using Somersault.Engine;
using Somersault.Engine.Scenes;
using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Gameplay.Rig;
using Somersault.Game.Scenes;
using Somersault.Game.Scenes.City;
using Somersault.Game.Scenes.Farm;
using Somersault.Game.Scenes.Gallery;
using Somersault.Game.Scenes.House;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Scenes.Haunted;
using Somersault.Game.Scenes.Island;
using Somersault.Game.Scenes.Mountains;
using Somersault.Game.Scenes.Ship;
using Somersault.Game.Scenes.Space;
using Somersault.Game.Scenes.Winter;
using Somersault.Game.Scenes.StageKit;
using Somersault.Game.Scenes.Rewards;

namespace Somersault.Game;

/// <summary>The game's scenes in build order and its templates by resource path.</summary>
public static class GameContent
{
    /// <summary>The scene a new window opens on.</summary>
    public const string StartScene = TitleScene.Name;

    public static SceneCatalogue CreateScenes() => new SceneCatalogue()
        .Add(TitleScene.Name, TitleScene.Build)
        .Add(DemoScene.Name, DemoScene.Build)
        .Add(NewLvlSelectScene.Name, NewLvlSelectScene.Build)
        .Add(LevelSelectScene.Name, LevelSelectScene.Build)
        .Add(CustomizationScene.Name, CustomizationScene.Build)
        .Add(OutfitScene.Name, OutfitScene.Build)
        .AddStage(GymStage.Definition)
        .Add(GymCourseScene.Name, GymCourseScene.Build)
        .AddStage(MountainStage.Definition)
        .AddStage(CityStage.Definition)
        .AddStage(HouseStage.Definition)
        .AddStage(GalleryStage.Definition)
        .AddStage(ShipStage.Definition)
        .AddStage(IslandStage.Definition)
        .AddStage(HauntedStage.Definition)
        .AddStage(SpaceStage.Definition)
        .AddStage(FarmStage.Definition)
        .AddStage(WinterStage.Definition)
        .Add(TutorialScene.Name, TutorialScene.Build);

    /// <summary>
    /// Loads the first scene of a run and makes what every scene relies on (the ad bridge that the back key
    /// goes through, the rewarded-video flow), whichever scene the run starts in. False when there is no such scene.
    /// </summary>
    public static bool Start(World world, string sceneName)
    {
        RestoreSound(world);
        // a run that starts in a level skips the home screen, which would put the worn hat on
        Economy.Spinner.activeHatNum = GamePlatform.Preferences.GetInt(Progress.PrefKeys.KeyActiveHatNum, Progress.PrefKeys.ActiveHatNumDefault);
        Audio.VolumeSettings.Restore(world);
        if (!world.LoadSceneNow(sceneName)) return false;
        ADManager.EnsureIn(world);
        if (sceneName != TitleScene.Name) PrivaceManager.StartHostAdsIfAgreed(world);
        RewardManager.EnsureIn(world);
        return true;
    }

    /// <summary>Makes the score labels' texts on another core, once the window shows its first frame.</summary>
    public static void PrepareTexts() => ThreadPool.UnsafeQueueUserWorkItem(static _ => Gameplay.ScoreTexts.MakeAll(), null);

    /// <summary>
    /// Scenes that do not move by themselves while nobody touches them (the title's figure stands still until
    /// the press), so the window may draw them seldom when idle.
    /// </summary>
    public static bool IsCalmScene(string sceneName) => sceneName == TitleScene.Name;

    /// <summary>A player who switched the sound off finds it off when the game starts again.</summary>
    private static void RestoreSound(World world)
    {
        var preferences = GamePlatform.Preferences;
        if (preferences.HasKey(Progress.PrefKeys.KeySound)) world.Services.Audio.MasterVolume = preferences.GetInt(Progress.PrefKeys.KeySound) == 0 ? 0f : 1f;
    }

    public static TemplateLibrary CreateTemplates() => new TemplateLibrary()
        .Register(PrivacyTemplate.Resource, PrivacyTemplate.Build)
        .RegisterNewLvlSelect()
        .RegisterHats()
        .RegisterLevelFlow()
        .RegisterRigs()
        .RegisterRewards();
}
