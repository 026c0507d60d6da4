using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;

namespace Somersault.Game.Scenes;

/// <summary>
/// What a level scene shows after the jump, on a canvas of its own above the result: the points account with the
/// crash reason beside the result, the crash line over the level, and the press button's answer to each press.
/// </summary>
public static class AfterJumpUi
{
    public const string CanvasName = "AfterJump";
    public const int AccountRows = 9;

    private const float RowHeight = 40f;
    private const float RowFont = 34f;
    private static readonly Vector2 PanelSize = new(540f, 300f);
    private static readonly Vector2 PanelPosition = new(400f, 40f);
    private static readonly Color PanelColor = new(0.07f, 0.1f, 0.17f, 0.72f);

    public static void Build(World world, ResultScreen screen)
    {
        // under the result canvas, so the praise line and the coin awards fly over the account
        var canvas = Ui.Canvas(world, CanvasName, sortOrder: 19).GameObject;
        var account = canvas.AddComponent<JumpAccount>();
        account.screen = screen;
        Account(canvas, account);
        account.notice = Outlined(canvas, "CrashNotice", 46f, new Vector2(1400f, 70f), new Vector2(0f, 330f), TextAlignment.Center);
        account.notice.Color = JumpAccount.Bad;
        PressBadge(canvas);
    }

    private static void Account(GameObject canvas, JumpAccount account)
    {
        var panel = Ui.Panel(canvas, "Account", PanelSize, PanelColor, PanelPosition, cornerRadius: 24f, takesPointer: false);
        account.panel = panel.GameObject;
        var inner = PanelSize.X - 48f;
        var top = PanelSize.Y / 2f - 30f;
        account.headline = Outlined(panel.GameObject, "Headline", 38f, new Vector2(inner, 44f), new Vector2(0f, top), TextAlignment.Left);
        account.lefts = new Label[AccountRows];
        account.rights = new Label[AccountRows];
        for (var i = 0; i < AccountRows; i++)
        {
            var y = top - 44f - i * RowHeight;
            account.lefts[i] = Outlined(panel.GameObject, $"Row{i}", RowFont, new Vector2(inner, RowHeight), new Vector2(0f, y), TextAlignment.Left);
            account.rights[i] = Outlined(panel.GameObject, $"Figure{i}", RowFont, new Vector2(inner, RowHeight), new Vector2(0f, y), TextAlignment.Right);
        }
    }

    private static void PressBadge(GameObject canvas)
    {
        var group = Ui.Group(canvas, "PressFeedback", new Vector2(320f, 70f), new Vector2(0f, -470f));
        var feedback = group.GameObject.AddComponent<PressFeedback>();
        feedback.badge = Ui.Panel(group.GameObject, "Badge", new Vector2(320f, 64f), PressFeedback.Taken, cornerRadius: 32f, takesPointer: false);
        feedback.caption = Ui.Text(feedback.badge.GameObject, "Text", "", 32f, new Vector2(300f, 60f));
    }

    private static Label Outlined(GameObject parent, string name, float fontSize, Vector2 size, Vector2 position, TextAlignment alignment)
    {
        var label = Ui.Text(parent, name, "", fontSize, size, Color.White, position, alignment: alignment);
        label.Outline = LevelFlowUi.Ink;
        return label;
    }
}
