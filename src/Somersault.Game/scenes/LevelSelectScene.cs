using System.Numerics;
using Somersault.Engine;
using Somersault.Engine.Audio;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Scenes.Gym;
using Somersault.Game.Scenes.Mountains;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.Audio;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The free-play chooser: the tutorial, the gym with its stars, and the mountains, which open with enough
/// gym stars. The row slides between the arrows; the buttons below play the normal level or free play.
/// </summary>
public static class LevelSelectScene
{
    public const string Name = "LevelSelect";
    public const string Title = "自由模式";
    public const string HomeCaption = "主页";
    public const string OutfitsCaption = "服装";
    public const string ChooseCaption = "选择";
    public const string BackCaption = "返回";

    // The play row sits inside the lowest canvas (about 940 units at 21:9); the back button waits below the
    // tallest one (about 2960 units in portrait) until a level is chosen.
    private const float PlayRowY = -395f;
    private const float BackParkedY = -2000f;
    public const string FreePlayCaption = "自由练习";
    public const string StarsHint = "获得星星\n解锁新关卡";
    public const string MountainHint = "在山脉\n自由练习";
    public const string TutorialHint = "学会下蹲、起跳、\n抱膝和落地";
    public const int MountainStars = 2;

    /// <summary>The free-play scenes the gameplay provides, by chooser level.</summary>
    public static readonly string[] FreePlayScenes = ["", GymStage.Definition.FreePlayScene!, MountainStage.Definition.FreePlayScene!];

    private const float Spacing = 900f;

    /// <summary>The canvas height a chosen card (1.2 × 600 units) needs with the title above it and the play row below.</summary>
    private const float ChosenRoom = 1040f;
    private static readonly Color Ink = Color.FromHex("#263238");
    private static readonly Color Card = Color.White.WithAlpha(0.94f);

    public static void Build(World world)
    {
        world.Sound.PlayAmbience(Sounds.MenuAmbience);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = LvlModels.MainCameraTag;
        camera.AddComponent<Camera>().Background = Color.FromHex("#F3C677");

        var canvasLayout = Ui.Canvas(world, "LevelSelectCanvas");
        var canvas = canvasLayout.GameObject;
        Ui.Text(canvas, "Title", Title, 64, new Vector2(900, 90), position: new Vector2(0, -60), anchor: Ui.Top).Outline = Color.Black.WithAlpha(0.4f);
        Ui.Button(canvas, "Home", HomeCaption, new Vector2(180, 80), Color.FromHex("#546E7A"), new Vector2(120, -60), Ui.TopLeft,
            () => world.Scenes.LoadScene(NewLvlSelectScene.Name), 40);
        // a chosen level is put back first, as the screen's back button does; then home
        Ui.OnBackKey(canvas, () =>
        {
            if (canvas.GetComponentInChildren<LevelSelection>() is { levelChosen: true } chosen) chosen.Back();
            else world.Scenes.LoadScene(NewLvlSelectScene.Name);
        });
        // the outfits screen returns here, so this is where it is opened from
        Ui.Button(canvas, "Outfits", OutfitsCaption, new Vector2(180, 80), Color.FromHex("#8E24AA"), new Vector2(-120, -60), Ui.TopRight,
            () => world.Scenes.LoadScene(OutfitScene.Name), 40);

        var row = Ui.Group(canvas, "Levels", new Vector2(700, 640), new Vector2(0, 30)).GameObject;
        // a short canvas (21:9) has no room for a chosen card between the title and the play row: the row shrinks to fit
        row.Transform.LocalScale = new Vector3(MathF.Min(1f, canvasLayout.Size(world.Screen).Y / ChosenRoom));
        var tutorial = Panel(row, 0, NewLvlSelectPanels.TutorialName, TutorialHint);
        Tutorial.HandHint.Build(tutorial, new Vector2(-520f, 0f));
        var gym = Panel(row, 1, StageModel.GetStageName(1), "");
        var mountains = Panel(row, 2, StageModel.GetStageName(2), MountainHint);
        GymStars(gym);
        LockMountains(mountains);

        var chooser = row.AddComponent<LevelSelection>();
        chooser.levels = [tutorial.Transform, gym.Transform, mountains.Transform];
        chooser.freePlayScenes = FreePlayScenes;
        for (var level = 0; level < chooser.levels.Length; level++)
        {
            var own = level;
            // the neighbouring panels show at the sides; only the one in view is chosen
            chooser.levels[level].Find("Select")!.GameObject.GetComponent<Button>()!.AddClick(() =>
            {
                if (chooser.activeLvl == own) chooser.SelectLevel();
            });
        }
        row.AddComponent<AudioSource>().Clip = "Click";
        row.AddComponent<ChooserKeys>();

        chooser.leftBtn = Arrow(canvas, "LeftArrow", -440, right: false, chooser.GoLeft);
        chooser.leftBtn.GameObject.SetActive(false);
        chooser.rightBtn = Arrow(canvas, "RightArrow", 440, right: true, chooser.GoRight);
        chooser.leftTarget = Mark(canvas, "LeftTarget", new Vector2(-1300, 30));
        chooser.rightTarget = Mark(canvas, "RightTarget", new Vector2(1300, 30));

        var play = Ui.Button(canvas, "Play", LevelSelection.PlayCaption, new Vector2(320, 110), Color.FromHex("#43A047"), new Vector2(0, PlayRowY), onClick: chooser.Play, fontSize: 75);
        chooser.playText = play.GetComponentInChildren<Label>()!;
        chooser.playBtn = play.Transform;
        chooser.playTarget = Mark(canvas, "PlayTarget", new Vector2(380, PlayRowY));
        var back = Ui.Button(canvas, "Back", BackCaption, new Vector2(260, 100), Color.FromHex("#E53935"), new Vector2(-380, BackParkedY), onClick: chooser.Back, fontSize: 46);
        chooser.backBtn = back.Transform;
        chooser.backTarget = Mark(canvas, "BackTarget", new Vector2(-380, PlayRowY));
        var free = Ui.Button(canvas, "Freeplay", FreePlayCaption, new Vector2(300, 100), Color.FromHex("#00897B"), new Vector2(0, PlayRowY), onClick: chooser.Freeplay, fontSize: 46);
        free.GameObject.SetActive(false);
        chooser.freeBtn = free.Transform;
        chooser.freeTarget = Mark(canvas, "FreeTarget", new Vector2(0, PlayRowY));
        // drawn under the play button, which it slides out from
        free.Transform.SetSiblingIndex(play.Transform.SiblingIndex);
    }

    private static GameObject Panel(GameObject row, int level, string title, string hint)
    {
        var panel = Ui.Panel(row, "Level" + level, new Vector2(680, 600), Card, new Vector2(level * Spacing, 0), cornerRadius: 40, takesPointer: false).GameObject;
        Ui.Text(panel, "Name", title, 66, new Vector2(600, 90), Ink, new Vector2(0, 235));
        if (hint.Length > 0) Ui.Text(panel, "Hint", hint, 46, new Vector2(600, 200), Ink, new Vector2(0, 20));
        Ui.Button(panel, "Select", ChooseCaption, new Vector2(320, 100), Color.FromHex("#1E88E5"), new Vector2(0, -220), fontSize: 50);
        return panel;
    }

    private static void GymStars(GameObject panel)
    {
        var holder = Ui.Group(panel, "Stars", new Vector2(600, 120), new Vector2(0, -95)).GameObject;
        var stars = holder.AddComponent<Stars>();
        stars.PPBest = PrefKeys.KeyGymBest;
        stars.challenges = Ui.Group(panel, "Challenges", new Vector2(600, 100), new Vector2(0, -95)).Transform;
        Ui.Text(stars.challenges.GameObject, "Text", StarsHint, 36, new Vector2(600, 100), Ink);
        // once chosen the select button has gone: the block settles just under the best score, clear of it
        stars.chTarget = Mark(panel, "ChallengeTarget", new Vector2(0, -110));
        stars.scoreText = Ui.Text(panel, "Best", "0", 56, new Vector2(300, 70), Color.FromHex("#E4572E"), new Vector2(0, 10));
        stars.stars = new Transform[Stars.StarCount];
        stars.startPoints = new Transform[Stars.StarCount];
        stars.targetPoints = new Transform[Stars.StarCount];
        for (var i = 0; i < Stars.StarCount; i++)
        {
            var x = (i - 2) * 90f;
            stars.startPoints[i] = Mark(panel, "Rest" + i, new Vector2(x, 90));
            stars.targetPoints[i] = Mark(panel, "Chosen" + i, new Vector2(x * 0.45f, 160));
            var star = Ui.Group(panel, "Star" + i, new Vector2(80, 80), new Vector2(x, 90)).GameObject;
            MenuShapes.Star(Ui.Group(star, "Icon", new Vector2(80, 80)).GameObject, 76, Color.Gray);
            stars.stars[i] = star.Transform;
        }
        stars.isActive = false;
    }

    private static void LockMountains(GameObject panel)
    {
        var locked = panel.AddComponent<LockedLevel>();
        locked.starsToUnlock = MountainStars;
        locked.stars = panel.Transform.Find("Hint")!.GameObject;
        locked.button = panel.Transform.Find("Select")!.GameObject;
        var screen = Ui.Group(panel, "LockScreen", new Vector2(600, 360), new Vector2(0, -20)).GameObject;
        MenuShapes.Padlock(Ui.Group(screen, "Padlock", new Vector2(150, 150), new Vector2(-120, 40)).GameObject, 150, Ink, Color.White);
        var spin = screen.AddComponent<StarSpin>();
        var pair = Ui.Group(screen, "StarPair", new Vector2(120, 120), new Vector2(110, 40)).GameObject;
        spin.oStar = Ui.Group(pair, "OrangeStar", new Vector2(120, 120)).Transform;
        MenuShapes.Star(spin.oStar.GameObject, 110, Color.FromHex("#FF9800"));
        spin.yStar = Ui.Group(pair, "YellowStar", new Vector2(80, 80)).Transform;
        MenuShapes.Star(spin.yStar.GameObject, 70, Color.FromHex("#FFEB3B"));
        locked.reqs = Ui.Text(screen, "Reqs", "", 60, new Vector2(300, 80), Ink, new Vector2(0, -110));
        locked.lockScreen = screen;
        screen.SetActive(false);
    }

    private static Transform Arrow(GameObject canvas, string name, float x, bool right, Action move)
    {
        var button = Ui.Panel(canvas, name, new Vector2(120, 120), Color.White.WithAlpha(0.9f), new Vector2(x, 30), cornerRadius: 60);
        button.GameObject.AddComponent<Button>().AddClick(move);
        MenuShapes.Chevron(button.GameObject, 60, Ink, right);
        return button.Transform;
    }

    /// <summary>An empty place that something moves to.</summary>
    private static Transform Mark(GameObject parent, string name, Vector2 position) =>
        Ui.Group(parent, name, Vector2.One, position).Transform;
}
