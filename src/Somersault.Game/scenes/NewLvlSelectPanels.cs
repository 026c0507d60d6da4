/*
 * Builds the row of panels with the level buttons, one for the tutorial and one for each stage.
 * Tutorial and Stage both start from Frame, which places the panel, and pass their button images
 * to Dress, which adds the visible parts and fills in an LvlButtons. Stage returns its pieces as a
 * StagePanel, the form in which NewLvlSelectBoard.Wire takes them. Panels sit at whole multiples
 * of the stage step, in the same order as the dioramas of NewLvlSelectModels.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.Progress;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>
/// The stage panels of the home screen: a header with the stage's name, an open window where its model shows,
/// and a footer with the level buttons 1 to 6 and the full-stage button. Stages after the first get a lock overlay.
/// </summary>
public static class NewLvlSelectPanels
{
    public static readonly Vector2 PanelSize = new(860, 660);
    /// <summary>
    /// In the panel's space the window spans y -75 to 245, between the footer's top at -80 and the
    /// header, which starts at 234. Nothing is drawn for it here, so the model can show through.
    /// </summary>
    public static readonly Vector2 WindowCentre = new(0, 85);
    public static readonly Vector2 WindowSize = new(820, 320);

    public const string OverlayText = "完成上一舞台后解锁";
    public const string TutorialName = "教程";
    public const string FullStageCaption = "全关挑战";

    /// <summary>
    /// Indexed by stage - 1; its eleven entries limit Stage to stages 1 to 11.
    /// </summary>
    private static readonly string[] Accents =
        ["#E4572E", "#2E86AB", "#5C6BC0", "#D81B60", "#6D4C41", "#0277BD", "#00897B", "#6A1B9A", "#283593", "#558B2F", "#0097A7"];

    private static readonly Color MedalBronze = Color.FromHex("#CD7F32");
    private static readonly Color MedalSilver = Color.FromHex("#C0C0C0");
    private static readonly Color MedalGold = Color.FromHex("#FFD700");
    private static readonly Color MedalSpecial = Color.FromHex("#5DADE2");

    /// <summary>
    /// Numbers other than 0 to 2 give the special colour; the board's list passes 3 for its
    /// challenge rows.
    /// </summary>
    public static Color MedalColor(int spot) => spot switch { 0 => MedalBronze, 1 => MedalSilver, 2 => MedalGold, _ => MedalSpecial };

    /// <summary>One stage panel with its seven buttons; the full-stage button also carries the two stage-wide spots.</summary>
    public sealed record StagePanel(GameObject Root, LvlButtons[] Buttons, GameObject[] StageSpots, GameObject? Overlay);

    /// <summary>
    /// Stage 0 and level 0 mark the tutorial's button, and Dress hides the medals for stage 0.
    /// </summary>
    public static GameObject Tutorial(GameObject row, out LvlButtons button)
    {
        var panel = Frame(row, "TutorialUI", -1, TutorialName, Color.FromHex("#607D8B"));
        var image = Ui.Panel(panel, "Tutorial", new Vector2(360, 130), Color.FromHex("#607D8B"), new Vector2(0, -200), cornerRadius: 28);
        image.GameObject.AddComponent<Button>();
        button = Dress(image, 0, 0, TutorialName, 52);
        return panel;
    }

    /// <summary>
    /// Stages count from 1, while the panel's position and accent use stage - 1.
    /// </summary>
    public static StagePanel Stage(GameObject row, int stage)
    {
        var accent = Color.FromHex(Accents[stage - 1]);
        var root = Frame(row, LvlModels.stageNames[stage] + "UI", stage - 1, StageModel.GetStageName(stage), accent);
        var buttons = new LvlButtons[StageGoals.LevelCount];
        // Stops one short of LevelCount, because the last slot is kept for the full-stage button.
        // Six buttons 140 apart run from x -350 to 350, centred in the panel.
        for (var level = 1; level < StageGoals.LevelCount; level++)
        {
            var image = Ui.Panel(root, "Level " + level, new Vector2(110, 110), accent, new Vector2(-350 + (level - 1) * 140, -150), cornerRadius: 26);
            image.GameObject.AddComponent<Button>();
            buttons[level - 1] = Dress(image, stage, level, level.ToString(System.Globalization.CultureInfo.InvariantCulture), 60);
        }

        var full = Ui.Panel(root, LvlButtons.FullStageName, new Vector2(600, 90), accent, new Vector2(0, -268), cornerRadius: 26);
        full.GameObject.AddComponent<Button>();
        // The "7" is plain text, while the level comes from LevelCount; the two agree as long as a
        // stage has seven levels.
        var fullButton = Dress(full, stage, StageGoals.LevelCount, "7", 54, labelX: -240);
        fullButton.caption = Ui.Text(full.GameObject, "Caption", FullStageCaption, 40, new Vector2(300, 70), accent, new Vector2(-60, 0)).GameObject;
        // Dress puts the medals under the number; on this wide button they move to the right of
        // the caption.
        fullButton.medals.Transform.LocalPosition = new Vector3(150, 0, 0);
        buttons[^1] = fullButton;
        // Indexes 4 and 5 carry on the row of four spots that Dress has made, at x 65 and 91.
        var stageSpots = new[] { Spot(fullButton.medals, "Stage1Spot", 4, MedalSpecial), Spot(fullButton.medals, "Stage2Spot", 5, MedalSpecial) };

        GameObject? overlay = null;
        // Added last, so it lies over the buttons, and it takes the pointer, so presses don't
        // reach them while it is shown.
        if (stage >= 2) overlay = Overlay(root);
        return new StagePanel(root, buttons, stageSpots, overlay);
    }

    /// <summary>The pointer that marks the next level to play; it starts out of sight until a button claims it.</summary>
    public static void Prompt(GameObject row)
    {
        var prompt = Ui.Panel(row, LvlButtons.PromptName, new Vector2(40, 40), Color.FromHex("#FFEB3B"), new Vector2(0, 5000), cornerRadius: 6, takesPointer: false);
        prompt.Transform.LocalRotation = MathUtil.Euler(0, 0, 45f);
        prompt.GameObject.AddComponent<Prompter>();
    }

    /// <summary>
    /// The header fills the top 96 and the footer the bottom 250 of the panel's 660.
    /// </summary>
    private static GameObject Frame(GameObject row, string name, int position, string title, Color accent)
    {
        var root = Ui.Group(row, name, PanelSize, new Vector2(position * MenuUnits.StageStep, 0)).GameObject;
        var header = Ui.Panel(root, "Header", new Vector2(PanelSize.X, 96), accent.WithAlpha(0.92f), new Vector2(0, 282), cornerRadius: 30, takesPointer: false);
        var heading = Ui.Text(header.GameObject, "Name", title, 60, new Vector2(800, 90));
        heading.Outline = Color.Black.WithAlpha(0.35f);
        Ui.Panel(root, "Footer", new Vector2(PanelSize.X, 250), Color.White.WithAlpha(0.88f), new Vector2(0, -205), cornerRadius: 30, takesPointer: false);
        return root;
    }

    /// <summary>
    /// The parts of a level button: outline ring (hidden until chosen), face, number, and the medal spots,
    /// each spot a group whose child is the fill the board ticks.
    /// </summary>
    private static LvlButtons Dress(Image image, int stage, int level, string text, float fontSize, float labelX = 0)
    {
        // Size, colour and corner radius are read from the image, so they must be set before this
        // call. The outline reaches 13 beyond it on each side, and the face is 7 smaller on each
        // side, which leaves the image's own colour as a border.
        var go = image.GameObject;
        var outline = Ui.Panel(go, "Outline", image.Size + new Vector2(26, 26), Color.FromHex("#FFEB3B").WithAlpha(0.85f),
            cornerRadius: image.CornerRadius + 10, takesPointer: false).GameObject;
        outline.SetActive(false);
        var face = Ui.Panel(go, "Face", image.Size - new Vector2(14, 14), Color.White, cornerRadius: image.CornerRadius - 6, takesPointer: false);
        var label = Ui.Text(go, "Text", text, fontSize, new Vector2(image.Size.X, 80), image.Color, new Vector2(labelX, 8));
        // Sits 20 above the lower edge: y -35 on a level button 110 tall.
        var medals = Ui.Group(go, "Medals", new Vector2(100, 24), new Vector2(0, -image.Size.Y / 2 + 20)).GameObject;

        var button = go.AddComponent<LvlButtons>();
        button.stage = stage;
        button.level = level;
        button.image = image;
        button.face = face;
        button.label = label;
        button.outline = outline;
        button.medals = medals;
        button.bronzeFill = Spot(medals, "BronzeSpot", 0, MedalBronze);
        button.silverFill = Spot(medals, "SilverSpot", 1, MedalSilver);
        button.goldFill = Spot(medals, "GoldSpot", 2, MedalGold);
        button.specialFill = Spot(medals, "SpecialSpot", 3, MedalSpecial);
        // The spots are still made for the tutorial, so its fill fields are set like those of
        // other buttons.
        if (stage == 0) medals.SetActive(false);
        return button;
    }

    /// <summary>
    /// Spots are 26 apart from x -39, so indexes 0 to 3 lie at -39, -13, 13 and 39, centred on the
    /// group. The fill is returned, not the spot; the spot is its parent.
    /// </summary>
    private static GameObject Spot(GameObject medals, string name, int index, Color color)
    {
        var spot = Ui.Group(medals, name, new Vector2(22, 22), new Vector2(-39 + index * 26, 0)).GameObject;
        return MenuShapes.Disc(spot, "Fill", 18, color.WithAlpha(0.55f)).GameObject;
    }

    /// <summary>
    /// Starts active, so a stage with an overlay looks locked until something hides it.
    /// </summary>
    private static GameObject Overlay(GameObject root)
    {
        var overlay = Ui.Panel(root, "Overlay", PanelSize, Color.FromHex("#101820").WithAlpha(0.72f), cornerRadius: 30).GameObject;
        var padlock = Ui.Group(overlay, "Padlock", new Vector2(140, 140), new Vector2(0, 60)).GameObject;
        MenuShapes.Padlock(padlock, 140, NewLvlSelectTemplates.PadlockColor, Color.FromHex("#101820"));
        Ui.Text(overlay, "Text", OverlayText, 48, new Vector2(800, 70), position: new Vector2(0, -90)).Outline = Color.Black;
        return overlay;
    }
}
