/*
 * Assembles the title in one pass: ambience and the ad bridge, then the backdrop, then the
 * canvases and the components their buttons call. The consent dialog's parts are handed to
 * TitleMain through its fields, and ConsentAfterAgreement then receives both TitleMain and the
 * agreement's object. Order matters where one object feeds the next, so the dialog is built before
 * TitleMain's fields are filled, and the privacy button before the agreement that takes it. In the
 * backdrop, the mat, the figure and the camera's framing all derive from FigureSpot and MatHeight,
 * so they move together.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Physics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Ads;
using Somersault.Game.Consent;
using Somersault.Game.Audio;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The first scene: an athlete on a gym mat who squats, jumps and spins at the press, and the play button; on first start the store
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
        // Made without a click handler because TitleMain, whose FixIssue it calls, is created only
        // further down.
        var banner = Ui.Button(canvas, "IssueBanner", "您关闭了部分数据选项，点此修改", new Vector2(900, 90), ConsentDialogBuilder.OffColor,
            new Vector2(0, -60), Ui.Top, fontSize: 36);
        banner.GameObject.SetActive(false);

        var consentCanvas = Ui.Canvas(world, "ConsentCanvas", sortOrder: 100).GameObject;
        var dialog = ConsentDialogBuilder.Build(consentCanvas, ConsentDialogName);
        // Hidden once built; TitleMain holds this root as gdpr.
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
        // The dialog's buttons act on this TitleMain instance, so binding has to wait until it
        // exists.
        ConsentDialogBuilder.Bind(dialog.Buttons, titleMain);
        banner.AddClick(titleMain.FixIssue);

        // Sorted above the consent canvas at 100, so the agreement covers the dialog if both are
        // showing.
        var agreementCanvas = Ui.Canvas(world, AgreementCanvasName, sortOrder: 200).GameObject;
        var agreement = AgreementDialogBuilder.Build(agreementCanvas, privacyButton);

        var consent = titleMain.GameObject.AddComponent<ConsentAfterAgreement>();
        consent.titleMain = titleMain;
        consent.agreement = agreement.GameObject;
    }

    private static void BuildBackdrop(World world)
    {
        var camera = world.CreateObject(TitleMain.MainCameraName);
        camera.Transform.Position = new Vector3(-0.6f, 1.45f, -4.3f);
        // The target shares the camera's X, so the view runs straight at the wall and tips down
        // 0.6 over 4.3, about 8 degrees.
        camera.Transform.LookAt(new Vector3(-0.6f, 0.85f, 0));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60;
        lens.Background = GymLook.Wall;
        var framing = camera.AddComponent<TitleFraming>();
        // Read after the camera is placed, because TitleFraming puts the camera back at rest each
        // time it reframes and measures its slide from there.
        framing.rest = camera.Transform.Position;
        framing.subject = FigureSpot;
        // Nine points in all: the eight mat corners and one above the mat's centre at 0.2 + 1.85 =
        // 2.05.
        framing.keepInView = MatCorners().Append(FigureSpot with { Y = MatHeight + StandingHeight }).ToArray();

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        // a corner of the gym: the floor, the wall with its blue band, the mat the athlete stands on
        Place(world.CreateObject("Floor"), ShapeKind.Plane, GymLook.Floor, new Vector3(0, 0, 4), Vector3.Zero, new Vector3(6, 1, 4));
        Place(world.CreateObject("Wall"), ShapeKind.Box, GymLook.Wall, new Vector3(0, 10, 9), Vector3.Zero, new Vector3(60, 20, 0.2f));
        // Boxes are centred on their position, so the wall's near face lies at 9 - 0.1 = 8.9. The
        // band spans 8.8 to 8.9 and stands just in front of it, rising from the floor to 1.8.
        Place(world.CreateObject("WallBand"), ShapeKind.Box, GymLook.WallLower, new Vector3(0, 0.9f, 8.85f), Vector3.Zero, new Vector3(40, 1.8f, 0.1f));
        Place(world.CreateObject("FloorLine"), ShapeKind.Box, GymLook.FloorLine, new Vector3(0, 0.005f, 2.5f), Vector3.Zero, new Vector3(40, 0.01f, 0.08f));
        var mat = world.CreateObject("Mat");
        // Centred at half its height, the mat rests on the floor with its top at MatHeight, the
        // height at which the figure is placed.
        Place(mat, ShapeKind.Box, GymLook.Mat, FigureSpot with { Y = MatHeight / 2 }, Vector3.Zero, new Vector3(2.4f, MatHeight, 1.6f));
        mat.AddComponent<BoxCollider>();
        // Reaches 0.03 past the mat on each side, while its top at 0.08 + 0.085 = 0.165 stays
        // below the mat's 0.2. It therefore shows as a rim and does not cover the mat's surface.
        Place(world.CreateObject("MatEdge"), ShapeKind.Box, GymLook.MatEdge, FigureSpot with { Y = MatHeight / 2 - 0.02f }, Vector3.Zero, new Vector3(MatSize.X, MatHeight - 0.03f, MatSize.Y));

        // beside the title rather than under it, turned toward the title and a little toward the camera: its face
        // shows, and its flips show side-on
        TitleFigure.Build(world, FigureSpot with { Y = MatHeight }, facing: 110f);
    }

    /// <summary>
    /// Y stays at floor level: callers swap in their own height using with, and MatCorners adds its
    /// heights to it.
    /// </summary>
    private static readonly Vector3 FigureSpot = new(-2.8f, 0f, 0.3f);
    /// <summary>
    /// X is the width and Y the depth along world z. This is the rim's outer size, slightly more
    /// than the 2.4 by 1.6 mat, so framing by it keeps the rim in view too.
    /// </summary>
    private static readonly Vector2 MatSize = new(2.46f, 1.66f);
    private const float MatHeight = 0.2f;
    private const float StandingHeight = 1.85f;

    /// <summary>
    /// Yields the bottom and top of each corner, scaling half units by MatSize: x = -0.5 gives -2.8
    /// - 1.23 = -4.03.
    /// </summary>
    private static IEnumerable<Vector3> MatCorners()
    {
        foreach (var x in (float[])[-0.5f, 0.5f])
        {
            foreach (var z in (float[])[-0.5f, 0.5f])
            {
                foreach (var y in (float[])[0f, MatHeight]) yield return FigureSpot + new Vector3(x * MatSize.X, y, z * MatSize.Y);
            }
        }
    }

    /// <summary>
    /// Adds only the look; an object that must be solid needs its own collider, as the mat gets.
    /// </summary>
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
