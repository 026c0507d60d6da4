using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Audio;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The first scene: a figure in mid-flip over the gym floor and the play button; on first start the store
/// channel's agreement, then the consent dialog. It makes the ad bridge that every later scene uses.
/// </summary>
public static class TitleScene
{
    public const string Name = "Title";
    public const string ConsentDialogName = "GDPR";
    public const string AgreementCanvasName = "AgreementCanvas";

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.MenuAmbience);
        ADManager.EnsureIn(world);
        BuildBackdrop(world);

        var canvas = Ui.Canvas(world).GameObject;
        var title = Ui.Text(canvas, "Title", "翻跟头", 180, new Vector2(1200, 220), Color.White, new Vector2(0, -220), Ui.Top);
        title.Outline = Color.FromHex("#22223B");
        var hint = Ui.Text(canvas, "Hint", "按住下蹲 · 松开起跳 · 空中再按翻滚", 44, new Vector2(1200, 70), Color.White, new Vector2(0, -370), Ui.Top);
        hint.Outline = Color.FromHex("#22223B");

        var menu = world.CreateObject("MainMenu").AddComponent<MainMenu>();
        Ui.Button(canvas, "Play", "开始游戏", new Vector2(520, 150), ConsentDialogBuilder.Primary, new Vector2(0, 180), Ui.Bottom, menu.PlayButton, fontSize: 64);
        var privacyButton = Ui.Button(canvas, "PrivacyButton", "隐私协议", new Vector2(260, 80), ConsentDialogBuilder.Secondary,
            new Vector2(170, 70), Ui.BottomLeft, fontSize: 36);
        var banner = Ui.Button(canvas, "IssueBanner", "您关闭了部分数据选项，点此修改", new Vector2(900, 90), ConsentDialogBuilder.OffColor,
            new Vector2(0, -60), Ui.Top, fontSize: 36);
        banner.GameObject.SetActive(false);

        var consentCanvas = Ui.Canvas(world, "ConsentCanvas", sortOrder: 100).GameObject;
        var dialog = ConsentDialogBuilder.Build(consentCanvas, ConsentDialogName);
        dialog.Root.SetActive(false);
        var titleMain = world.CreateObject("TitleMain").AddComponent<TitleMain>();
        titleMain.gdpr = dialog.Root;
        titleMain.firstScreen = dialog.FirstScreen;
        titleMain.secondScreen = dialog.SecondScreen;
        titleMain.thirdScreen = dialog.ThirdScreen;
        titleMain.fourthScreen = dialog.FourthScreen;
        titleMain.analyticsToggles = dialog.AnalyticsToggles;
        titleMain.AdToggles = dialog.AdToggles;
        titleMain.issueBanner = banner.GameObject;
        titleMain.ayCs = dialog.AyCs;
        titleMain.adCs = dialog.AdCs;
        titleMain.red = dialog.Red;
        ConsentDialogBuilder.Bind(dialog.Buttons, titleMain);
        banner.AddClick(titleMain.FixIssue);

        var agreementCanvas = Ui.Canvas(world, AgreementCanvasName, sortOrder: 200).GameObject;
        var agreement = AgreementDialogBuilder.Build(agreementCanvas, privacyButton);

        var consent = titleMain.GameObject.AddComponent<ConsentAfterAgreement>();
        consent.titleMain = titleMain;
        consent.agreement = agreement.GameObject;
    }

    private static void BuildBackdrop(World world)
    {
        var camera = world.CreateObject(TitleMain.MainCameraName);
        camera.Transform.Position = new Vector3(0, 2.6f, -9);
        camera.Transform.LookAt(new Vector3(0, 1.8f, 0));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60;
        lens.Background = Color.FromHex("#8ECAE6");

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        Place(world.CreateObject("Floor"), ShapeKind.Plane, Color.FromHex("#E9C46A"), new Vector3(0, 0, 4), Vector3.Zero, new Vector3(4, 1, 4));
        Place(world.CreateObject("Mat"), ShapeKind.Box, Color.FromHex("#264653"), new Vector3(0, 0.1f, 0), Vector3.Zero, new Vector3(6, 0.2f, 3));

        // The athlete, upside down at the top of a backflip, beside the title rather than under it.
        var figure = world.CreateObject("Figure");
        figure.Transform.Position = new Vector3(3.4f, 1.9f, 0.5f);
        figure.Transform.Rotation = MathUtil.Euler(0, 0, 160);
        figure.Transform.LocalScale = new Vector3(1.4f);
        Place(new GameObject("Body", figure), ShapeKind.Capsule, Color.FromHex("#E76F51"), new Vector3(0, 0, 0), Vector3.Zero, new Vector3(0.5f, 0.45f, 0.35f));
        Place(new GameObject("Head", figure), ShapeKind.Sphere, Color.FromHex("#F4D6B0"), new Vector3(0, 0.62f, 0), Vector3.Zero, new Vector3(0.42f, 0.42f, 0.42f));
        Place(new GameObject("LegLeft", figure), ShapeKind.Capsule, Color.FromHex("#2A3D66"), new Vector3(-0.14f, -0.7f, 0), new Vector3(0, 0, -25), new Vector3(0.18f, 0.35f, 0.18f));
        Place(new GameObject("LegRight", figure), ShapeKind.Capsule, Color.FromHex("#2A3D66"), new Vector3(0.14f, -0.7f, 0), new Vector3(0, 0, 25), new Vector3(0.18f, 0.35f, 0.18f));
        Place(new GameObject("ArmLeft", figure), ShapeKind.Capsule, Color.FromHex("#E76F51"), new Vector3(-0.4f, 0.2f, 0), new Vector3(0, 0, 60), new Vector3(0.14f, 0.3f, 0.14f));
        Place(new GameObject("ArmRight", figure), ShapeKind.Capsule, Color.FromHex("#E76F51"), new Vector3(0.4f, 0.2f, 0), new Vector3(0, 0, -60), new Vector3(0.14f, 0.3f, 0.14f));
    }

    private static void Place(GameObject go, ShapeKind kind, Color color, Vector3 position, Vector3 euler, Vector3 scale)
    {
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathUtil.Euler(euler);
        go.Transform.LocalScale = scale;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Color = color;
    }
}
