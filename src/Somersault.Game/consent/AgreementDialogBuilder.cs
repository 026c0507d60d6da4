/*
 * Builds the agreement as one object tree, a dimming backdrop with a card of text and two buttons
 * over it, and hands the buttons to a PrivaceManager on the root, which is what the caller gets
 * back.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.UI;

namespace Somersault.Game.Consent;

/// <summary>Lays out the store channel's privacy agreement and puts its <see cref="PrivaceManager"/> on it.</summary>
public static class AgreementDialogBuilder
{
    public const string Name = "PrivacyAgreement";

    private static readonly Vector2 CardSize = new(1160, 700);

    /// <param name="privacyBtn">A button elsewhere on the screen that shows the agreement again, if any.</param>
    public static PrivaceManager Build(GameObject parent, Button? privacyBtn)
    {
        var root = new GameObject(Name, parent);
        var element = root.AddComponent<UIElement>();
        element.Size = CardSize;
        element.RaycastTarget = false;
        Ui.Panel(root, "Backdrop", new Vector2(20000, 20000), Color.Black.WithAlpha(0.6f));
        var card = Ui.Panel(root, "Card", CardSize, ConsentDialogBuilder.CardColor, cornerRadius: 40).GameObject;
        var ink = ConsentDialogBuilder.Ink;
        Ui.Text(card, "Title", "用户协议与隐私政策", 60, new Vector2(1040, 90), ink, new Vector2(0, 260));
        string[] lines =
        [
            "欢迎来到翻跟头！",
            "开始之前，请阅读并同意《用户协议》和《隐私政策》。",
            "我们会按照协议使用必要的信息，来提供游戏服务和展示广告。",
            "不同意将无法使用本游戏。",
        ];
        // Each line sits 66 units below the last, so the four are at 150, 84, 18 and -48, clear of
        // the buttons, whose top edge is at -180.
        for (var i = 0; i < lines.Length; i++)
            Ui.Text(card, $"Line{i + 1}", lines[i], 36, new Vector2(1080, 56), ink, new Vector2(0, 150 - i * 66));
        var disagree = Ui.Button(card, "Disagree", "不同意", new Vector2(380, 100), ConsentDialogBuilder.Secondary, new Vector2(-220, -230));
        var agree = Ui.Button(card, "Agree", "同意", new Vector2(380, 100), ConsentDialogBuilder.Primary, new Vector2(220, -230));
        // The arguments are all buttons, so swapping agree and disagree here would still compile
        // and go unnoticed.
        return root.AddComponent(new PrivaceManager(privacyBtn, agree, disagree));
    }
}
