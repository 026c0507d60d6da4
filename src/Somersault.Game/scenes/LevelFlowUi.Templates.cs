/*
 * Supplies the level flow's objects as builder methods, each registered in a template library
 * under a resource key from LevelObjects. Each builder starts from Root, which makes a parentless
 * UI object that ignores the pointer, then hangs panels, labels, buttons or a behaviour component
 * on it and returns it. Whatever has to catch presses is therefore a child of the root, never the
 * root itself.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.Scenes;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>The level flow's resources: the coin award, the confetti burst and its pieces, the home modal and the final-stage hint.</summary>
public static partial class LevelFlowUi
{
    public const string HomeQuestion = "返回主菜单?";
    public const string StayCaption = "继续游戏";
    public const string HomeCaption = "主菜单";
    public const string GotItCaption = "知道了";

    /// <summary>
    /// BuildConfetti hands over this very array, and readonly protects only the reference, so treat
    /// the elements as fixed.
    /// </summary>
    public static readonly Color[] ConfettiColors =
    [
        Color.FromHex("#EF476F"), Color.FromHex("#FFD166"), Color.FromHex("#06D6A0"), Color.FromHex("#118AB2"),
        Color.FromHex("#F78C6B"), Color.FromHex("#B388FF"), Color.FromHex("#FFFFFF"),
    ];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Passes the builder methods themselves, not finished objects, and returns the library so that
    /// a caller can chain further registrations.
    /// </summary>
    public static TemplateLibrary RegisterLevelFlow(this TemplateLibrary templates) => templates
        .Register(LevelObjects.CoinAwardResource, BuildCoinAward)
        .Register(LevelObjects.ConfettiBoomResource, BuildConfettiBoom)
        .Register(LevelObjects.ConfettiResource, BuildConfetti)
        .Register(LevelObjects.HomeModalResource, BuildHomeModal)
        .Register(LevelObjects.FinalStageModalResource, BuildFinalStageModal);

    /// <summary>A coin with the amount beside it; the level flow writes the amount into its one label.</summary>
    private static GameObject BuildCoinAward()
    {
        var root = Root("CoinAward", new Vector2(220, 100));
        // The coin's right edge is at -55 + 48 = -7 and the amount's box starts at 60 - 70 = -10,
        // so the two sit side by side; widening either means moving the other.
        var coin = Ui.Panel(root, "Coin", new Vector2(96, 96), Color.FromHex("#FFC107"), new Vector2(-55, 0), takesPointer: false);
        coin.Sprite = SpriteNames.Coin;
        Outlined(root, "Amount", "", 64, new Vector2(140, 80), new Vector2(60, 0), color: Color.FromHex("#FFE066"));
        return root;
    }

    private static GameObject BuildConfettiBoom()
    {
        var root = Root("ConfettiBoom", new Vector2(10, 10));
        root.AddComponent<ConBoom>();
        return root;
    }

    private static GameObject BuildConfetti()
    {
        var root = Root("Confetti", new Vector2(10, 10));
        // The colours are set before the component is attached, so it never sits on the object
        // without them.
        root.AddComponent(new Confetti { colors = ConfettiColors });
        // Takes no pointer, like its root, so confetti passing over a button does not swallow the
        // press.
        var piece = Ui.Panel(root, "Piece", new Vector2(28, 44), Color.White, takesPointer: false);
        piece.Sprite = SpriteNames.Confetti;
        return root;
    }

    /// <summary>A dim that takes every press, and a question; buttons in order: stay, main menu, close.</summary>
    private static GameObject BuildHomeModal()
    {
        var root = Root("HomeModal", new Vector2(8000, 8000));
        // The root lets presses through, so this child is what keeps them from the level below.
        var dim = Ui.Panel(root, "Dim", new Vector2(8000, 8000), Dim).GameObject;
        var dialog = Ui.Panel(dim, "Dialog", new Vector2(760, 420), Paper, cornerRadius: 40).GameObject;
        Ui.Text(dialog, "Question", HomeQuestion, 60, new Vector2(680, 90), PaperInk, new Vector2(0, 90));
        // No click handlers are attached to these three buttons here, so their creation order and
        // names are all that tells them apart; keep both when editing the dialog.
        Ui.Button(dialog, "Stay", StayCaption, new Vector2(280, 110), Green, new Vector2(-160, -80), fontSize: 46);
        Ui.Button(dialog, "Menu", HomeCaption, new Vector2(280, 110), Grey, new Vector2(160, -80), fontSize: 46);
        // Placed from the dialog's top right corner: a centre 46 units in, less half of 72, leaves
        // a margin of 10.
        var close = Ui.Button(dialog, "Close", "", new Vector2(72, 72), PaperInk, new Vector2(-46, -46), Ui.TopRight);
        Ui.Panel(close.GameObject, "Icon", new Vector2(48, 48), Color.White, takesPointer: false).Sprite = SpriteNames.Close;
        return root;
    }

    /// <summary>The hint's text is its first label, written when it starts; its button dismisses it.</summary>
    private static GameObject BuildFinalStageModal()
    {
        var root = Root("FinalStageModal", new Vector2(8000, 8000));
        // Added before the dialog is built because the button at the end needs its GotIt method.
        var hint = root.AddComponent<FinalStageModal>();
        var dim = Ui.Panel(root, "Dim", new Vector2(8000, 8000), Dim).GameObject;
        var dialog = Ui.Panel(dim, "Dialog", new Vector2(900, 460), Paper, cornerRadius: 40).GameObject;
        // Keep this ahead of the button, whose caption is a label too and would otherwise be found
        // first.
        Ui.Text(dialog, "Hint", "", 54, new Vector2(820, 200), PaperInk, new Vector2(0, 70));
        var flag = Ui.Panel(dialog, "Flag", new Vector2(80, 80), PaperInk, new Vector2(-330, 170), takesPointer: false);
        flag.Sprite = SpriteNames.Flag;
        Ui.Button(dialog, "GotIt", GotItCaption, new Vector2(300, 110), Green, new Vector2(0, -140), onClick: hint.GotIt, fontSize: 50);
        return root;
    }

    private static GameObject Root(string name, Vector2 size)
    {
        var root = new GameObject(name);
        var element = root.AddComponent<UIElement>();
        element.Size = size;
        element.RaycastTarget = false;
        return root;
    }
}
