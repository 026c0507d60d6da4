using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.Gameplay;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The level scene controller on "MAIN": puts the player's hat into the scene, shows the stance switch after a
/// respawn, moves on to the next or previous level or stage, retries, and asks the reward flow for the level's
/// two rewarded videos. A move to another level of the stage reloads the scene; another stage loads its scene.
/// </summary>
public sealed partial class Main
{
    /// <summary>A scene set up for free play starts its attempts as not counting.</summary>
    public bool freeplay;

    /// <summary>The stance-switch button, shown after a respawn.</summary>
    public GameObject? switchStance;

    /// <summary>The level scene's prize wheel, which the reward flow shows.</summary>
    public GameObject? spinwheel;

    protected override void Start()
    {
        PlayerBF.freeplay = freeplay;
        SpawnHat();
    }

    /// <summary>The chosen hat at the world origin, where it finds the rig's head; none in the tutorial until it once succeeded.</summary>
    public void SpawnHat()
    {
        var hat = Spinner.activeHatNum;
        if (hat == HatCatalogue.NoHat) return;
        if (LvlBtnHandler.activeStage == 0 && GamePlatform.Preferences.GetInt(PrefKeys.KeyTutorialTracked) == 0) return;
        if (HatCatalogue.ResourcePath(hat) is not { } path || World.Templates.Load(path) is not { } template)
        {
            World.Services.Log.Warning($"Main: hat {hat} has no model; the rig goes bare-headed.");
            return;
        }
        World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
    }

    public void EnableVariations()
    {
        if (switchStance is { IsDestroyed: false }) switchStance.SetActive(true);
    }

    /// <summary>The same level again, at once.</summary>
    public void Retry() => World.Scenes.LoadScene(World.Scenes.ActiveIndex);
}
