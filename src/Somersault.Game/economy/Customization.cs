using System.Numerics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Game.Menus;

namespace Somersault.Game.Economy;

/// <summary>The hat shop scene's controller: the coin-shop panel and the tablet layout.</summary>
public sealed class Customization : Component
{
    /// <summary>The object the controller sits on, where the ring looks for the coin shop.</summary>
    public const string ObjectName = "MAIN";

    public const string CameraName = "Main Camera";
    public const string ButtonPanelName = "ButtonPanel";
    public const float TabletFieldOfView = 55f;
    public const float TabletButtonScale = 0.75f;

    /// <summary>The coin-shop panel.</summary>
    public GameObject? shopMenu;

    public void OpenShop() => shopMenu?.SetActive(true);

    /// <summary>Bound to the coin-shop panel's close button.</summary>
    public void Exit() => shopMenu?.SetActive(false);

    protected override void Start()
    {
        if (!LvlModels.onIpad) return;
        if (World.Find(CameraName)?.GetComponent<Camera>() is { } camera) camera.FieldOfView = TabletFieldOfView;
        if (World.Find(ButtonPanelName) is { } panel) panel.Transform.LocalScale = new Vector3(TabletButtonScale);
    }
}
