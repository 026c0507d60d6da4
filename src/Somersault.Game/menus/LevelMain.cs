using System.Numerics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Economy;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The home screen on "MAIN": settings and shop panels, the sound toggle, the outfit and free-play screens,
/// the worn hat, the visit count and the horizontal swipe that browses stages.
/// </summary>
public sealed partial class LevelMain : Component
{
    public const string SoundOn = "声音: 开";
    public const string SoundOff = "声音: 关";
    public const string CustomizationScene = "Customization";
    public const string FreePlayScene = "LevelSelect";
    public const string PrivacyResource = "Prefabs/Privacy";

    /// <summary>How far the pointer must move across the screen (0 to 1) to browse one stage.</summary>
    public const float SwipeThreshold = 0.04f;

    public GameObject settingsMenu = null!;
    public GameObject shopMenu = null!;
    public Label soundText = null!;
    public Vector3 start;
    public Vector3 current;

    /// <summary>The settings or the shop panel is open; browsing waits until it closes.</summary>
    public bool PanelOpen => settingsMenu.ActiveSelf || shopMenu.ActiveSelf;

    protected override void Start()
    {
        Spinner.activeHatNum = GamePlatform.Preferences.GetInt(PrefKeys.KeyActiveHatNum, PrefKeys.ActiveHatNumDefault);
        soundText.Text = World.Services.Audio.MasterVolume == 1f ? SoundOn : SoundOff;
        canSwipe = true;
        counter = counter < 4 ? counter + 1 : 0;
    }

    protected override void Update()
    {
        if (PanelOpen)
        {
            // the press that opened the panel ends unseen behind it; remembered, it would read as a swipe the moment
            // the panel closes, from where it began to wherever the mouse went meanwhile
            start = Vector3.Zero;
            return;
        }
        var input = World.Input;
        var viewport = World.Screen.ToViewport(input.PointerPosition);
        if (input.PointerDown) start = new Vector3(viewport, 0);
        if (input.PointerUp)
        {
            start = Vector3.Zero;
            canSwipe = true;
        }
        if (start == Vector3.Zero || !canSwipe) return;

        current = new Vector3(viewport, 0);
        var carousel = GetComponent<LvlModels>();
        if (current.X - start.X > SwipeThreshold)
        {
            start = Vector3.Zero;
            carousel?.GoLeft();
        }
        else if (current.X - start.X < -SwipeThreshold)
        {
            start = Vector3.Zero;
            carousel?.GoRight();
        }
    }

    public void CharacterCustomization()
    {
        ADManager.Instance?.ShowCustom(false);
        World.Scenes.LoadScene(CustomizationScene);
    }

    public void Settings()
    {
        ADManager.Instance?.ShowCustom(false);
        settingsMenu.SetActive(true);
    }

    public void Shop() => shopMenu.SetActive(true);

    public void Back()
    {
        settingsMenu.SetActive(false);
        shopMenu.SetActive(false);
    }

    public void Sound()
    {
        var audio = World.Services.Audio;
        if (audio.MasterVolume != 0f)
        {
            audio.MasterVolume = 0f;
            soundText.Text = SoundOff;
        }
        else
        {
            audio.MasterVolume = 1f;
            soundText.Text = SoundOn;
        }
        GamePlatform.Preferences.SetInt(PrefKeys.KeySound, (int)audio.MasterVolume);
    }

    /// <summary>Opens the privacy settings screen over the settings panel.</summary>
    public void Privacy()
    {
        var template = World.Templates.Load(PrivacyResource);
        if (template is null)
        {
            World.Services.Log.Warning($"The privacy settings screen ('{PrivacyResource}') is not available yet.");
            return;
        }
        // a closed screen stays behind hidden; one copy at a time keeps presses from piling them up
        if (_privacy is { IsDestroyed: false }) World.Destroy(_privacy);
        _privacy = World.Instantiate(template, settingsMenu.Transform.Parent);
    }

    private GameObject? _privacy;

    public void FreePlay() => World.Scenes.LoadScene(FreePlayScene);

    public void FreePrize(Transform button) => PrizeWheelLink.RequestWheelSpin(button, World.Services.Log);
}
