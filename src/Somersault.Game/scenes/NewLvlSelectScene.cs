/*
 * Builds the stage carousel and home screen in a single pass, with Build as the entry point and
 * Arrow as its helper for the two side buttons. It makes the camera, light and models first, then
 * the canvas with a holder that groups the title, model window, panel row and arrows. Only after
 * that does it create the main object, because the carousel, board and home components are handed
 * references to those earlier parts. A part therefore has to exist before the component that uses
 * it is wired.
 */
using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Audio;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The home and level-select scene: the stage carousel with its panels and models, the stage board,
/// and the home screen's panels and buttons, all run from the object "MAIN".
/// </summary>
public static class NewLvlSelectScene
{
    public const string Name = "NewLvlSelect";
    public const string CanvasName = "DirectionCanvas";

    /// <summary>Where the stage in view rests on the canvas; the row slides inside it.</summary>
    public static readonly Vector2 HolderPosition = new(-330, 10);

    private const float ArrowX = 505f;
    private const float ArrowSize = 110f;

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.MenuAmbience);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = LvlModels.MainCameraTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 15f;
        lens.Background = Color.FromHex("#9AD0F5");
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(45, -35, 0);
        sun.AddComponent<DirectionalLight>();
        var models = NewLvlSelectModels.Build(world);

        var canvas = Ui.Canvas(world, CanvasName).GameObject;
        var holder = Ui.Group(canvas, "StageHolder", NewLvlSelectPanels.PanelSize, HolderPosition).GameObject;
        var fit = holder.AddComponent<EdgeFit>();
        fit.rest = HolderPosition;
        // The left arrow's centre lies 505 left of the holder's centre and half its width is 55,
        // so the reach to its outer edge is 505 + 55 = 560.
        fit.leftReach = ArrowX + ArrowSize / 2f;
        var title = NewLvlSelectHome.TitleText(holder);
        var window = Ui.Group(holder, "ModelWindow", NewLvlSelectPanels.WindowSize, NewLvlSelectPanels.WindowCentre);
        var row = Ui.Group(holder, "Buttons", NewLvlSelectPanels.PanelSize).GameObject;
        var tutorialPanel = NewLvlSelectPanels.Tutorial(row, out var tutorialButton);
        // Stages are numbered from 1 to lvlNum and kept in that order. The assignments further
        // down read panels[0] to panels[10], so lvlNum must be at least 11 or Build throws an
        // index error. ToList runs the factory here, so the stage panels are made after the
        // tutorial's and before the prompt.
        var stages = Enumerable.Range(1, LvlModels.lvlNum).Select(stage => NewLvlSelectPanels.Stage(row, stage)).ToList();
        NewLvlSelectPanels.Prompt(row);
        var left = Arrow(holder, "LeftArrow", -ArrowX, right: false);
        var right = Arrow(holder, "RightArrow", ArrowX, right: true);

        var framing = camera.AddComponent<StageModelFraming>();
        framing.window = window;
        framing.focus = new Vector3(0, 0.3f, 0);

        var main = world.CreateObject(LvlBtnHandler.BoardObject);
        var carousel = main.AddComponent<LvlModels>();
        carousel.buttons = row.Transform;
        carousel.text = title.Transform;
        // The index is the stage number minus one: stage 1 lands in gymUI, stage 7 in islandUI and
        // stage 11 in snowUI. Reordering the list would swap panels without any compile error.
        var panels = stages.Select(s => s.Root.Transform).ToArray();
        (carousel.gymUI, carousel.mountUI, carousel.cityUI, carousel.houseUI, carousel.galleryUI, carousel.shipUI) =
            (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5]);
        (carousel.islandUI, carousel.hauntedUI, carousel.spaceUI, carousel.farmUI, carousel.snowUI) =
            (panels[6], panels[7], panels[8], panels[9], panels[10]);
        carousel.rBtn = right.GameObject;
        carousel.lBtn = left.GameObject;
        carousel.models = models;
        carousel.directionButtons = [left, right];

        var board = NewLvlSelectBoard.Wire(main, canvas, tutorialPanel, tutorialButton, stages);

        var home = main.AddComponent<LevelMain>();
        NewLvlSelectHome.Edges(canvas, home, board);
        home.settingsMenu = NewLvlSelectHome.SettingsPanel(canvas, home, out var soundText);
        home.soundText = soundText;
        home.shopMenu = NewLvlSelectHome.ShopPanel(canvas, home);
        main.AddComponent<BoardKeys>();
        HatPopUpPanel.AddTo(canvas);
    }

    /// <summary>A round arrow button; the right one's image is named as the arrows tell themselves apart.</summary>
    private static Transform Arrow(GameObject holder, string name, float x, bool right)
    {
        // A corner radius of half the side, 55 of 110, turns the square panel into a circle.
        var button = Ui.Panel(holder, name, new Vector2(ArrowSize, ArrowSize), Color.White.WithAlpha(0.9f), new Vector2(x, 85), cornerRadius: ArrowSize / 2f);
        button.GameObject.AddComponent<Button>();
        var image = Ui.Group(button.GameObject, right ? DirectionButtons.RightImageName : "Image", new Vector2(80, 80)).GameObject;
        MenuShapes.Chevron(image, 56, Color.FromHex("#263238"), right);
        button.GameObject.AddComponent<DirectionButtons>().image = image.Transform;
        return button.Transform;
    }
}
