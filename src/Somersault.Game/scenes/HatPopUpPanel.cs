using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Game.Economy;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The free-hat pop-up for a menu screen's canvas. It waits above the top edge; <see cref="HatPopUp"/> moves
/// it into view the one time it gives the hat away.
/// </summary>
public static class HatPopUpPanel
{
    public static readonly Vector3 HiddenPosition = new(0, 2000, 0);

    private static readonly Color Ink = Color.FromHex("#2B2D42");

    public static HatPopUp AddTo(GameObject canvas)
    {
        var panel = Ui.Panel(canvas, "HatPopUp", new(900, 420), Color.FromHex("#FFF8E7"), cornerRadius: 40).GameObject;
        panel.Transform.LocalPosition = HiddenPosition;
        var popUp = panel.AddComponent<HatPopUp>();
        Ui.Text(panel, "Title", "新帽子！", 64, new(800, 90), Ink, new(0, 130));
        Ui.Text(panel, "Message", "恭喜！你获得了一顶免费帽子！", 44, new(820, 80), Ink, new(0, 30));
        Ui.Button(panel, "Show", "去看看", new(300, 110), Color.FromHex("#2A9D8F"), new(0, -115), onClick: popUp.Click, fontSize: 52);
        Ui.Button(panel, "Close", "×", new(80, 80), Ink, new(-40, -40), Ui.TopRight, popUp.Exit, 56);
        return popUp;
    }
}
