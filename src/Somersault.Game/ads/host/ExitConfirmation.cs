using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Game.Navigation;
using Somersault.Game.UI;

namespace Somersault.Game.Ads.Host;

/// <summary>
/// The desktop host's answer to "exitGame": it asks first, then saves and ends the application. Asking again
/// while the question is open dismisses it, as the back key does to a dialog.
/// </summary>
public static class ExitConfirmation
{
    public const string Name = "ExitConfirmation";
    public const int SortOrder = 1100;

    public static void Show(World world)
    {
        if (HostOverlay.Find(world, Name) is { } open)
        {
            world.Destroy(open);
            return;
        }

        var overlay = HostOverlay.Create(world, Name, SortOrder);
        var back = overlay.AddComponent<BackAction>();
        back.priority = BackKey.OverlayPriority;
        back.action = () => world.Destroy(overlay);
        HostOverlay.Backdrop(overlay, 0.6f);
        var panel = Ui.Panel(overlay, "Panel", new Vector2(820, 440), HostOverlay.Card, cornerRadius: 32).GameObject;
        Ui.Text(panel, "Title", "退出游戏", 56, new Vector2(700, 80), HostOverlay.Ink, new Vector2(0, 130));
        Ui.Text(panel, "Body", "确定要退出翻跟头吗？", 36, new Vector2(740, 60), HostOverlay.Ink, new Vector2(0, 30));
        Ui.Button(panel, "Quit", "退出", new Vector2(280, 96), HostOverlay.Accent, new Vector2(-170, -120), onClick: () => Quit(world, overlay));
        Ui.Button(panel, "Stay", "取消", new Vector2(280, 96), HostOverlay.Quiet, new Vector2(170, -120), onClick: () => world.Destroy(overlay));
    }

    private static void Quit(World world, Engine.Scene.GameObject overlay)
    {
        world.Destroy(overlay);
        GamePlatform.Preferences.Save();
        world.RequestQuit();
    }
}
