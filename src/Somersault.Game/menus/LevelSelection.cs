/*
 * Runs a row of level panels of which one, activeLvl, is current. GoRight and GoLeft move the row
 * by one panel, SelectLevel enters the chosen state, Back leaves it, and Play, Normal and Freeplay
 * lead on to a scene. These methods set targets and flags, and Update eases the row, the current
 * panel and the buttons toward them frame by frame. Start has to record the resting positions
 * first, because Update sends the buttons back to them whenever no level is chosen.
 */
using System.Globalization;
using System.Numerics;
using Somersault.Engine.Audio;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The single-row level chooser: level panels in a row that slides left and right; choosing a level zooms
/// in, and the play button then offers the normal level ("NORMAL") or free play.
/// </summary>
public sealed class LevelSelection : Component
{
    public const string PlayCaption = "PLAY";
    public const string NormalCaption = "NORMAL";
    public const string GymScene = "Gym";

    public AudioSource? aud;
    public Label playText = null!;
    public Button[] lvlButtons = [];
    public Transform playBtn = null!;
    public Transform backBtn = null!;
    public Transform freeBtn = null!;
    public Transform[] levels = [];
    public Transform leftBtn = null!;
    public Transform rightBtn = null!;
    public Vector3 targetPos;
    public Vector3 rightStart;
    public Vector3 leftStart;
    public Vector3 playStart;
    public Vector3 backStart;
    public Transform rightTarget = null!;
    public Transform leftTarget = null!;
    public Transform playTarget = null!;
    public Transform backTarget = null!;
    public Transform freeTarget = null!;
    public Vector3 lvlScale;
    /// <summary>
    /// Index shared by levels, lvlButtons and freePlayScenes; it must stay inside levels, which
    /// Update indexes on each frame.
    /// </summary>
    public int activeLvl;
    public float distance;
    /// <summary>
    /// Selects between the resting position and the target of the arrows, the play button and the
    /// back button.
    /// </summary>
    public bool levelChosen;
    /// <summary>
    /// Set by the first press of the play button on a chosen level, so that the next press starts
    /// the normal level.
    /// </summary>
    public bool play;

    /// <summary>The free-play scene of each level panel, by level; an empty name has no free play.</summary>
    public string[] freePlayScenes = [];

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        // Keeps the order of levels, so one index serves both arrays; inactive children are
        // searched too, so a hidden button is still found.
        lvlButtons = levels.Select(l => l.GameObject.GetComponentInChildren<Button>(includeInactive: true)!).ToArray();
        rightStart = rightBtn.Position;
        leftStart = leftBtn.Position;
        playStart = playBtn.Position;
        backStart = backBtn.Position;
        targetPos = Transform.Position;
        lvlScale = levels[0].LocalScale;
        // One step of the row, measured from the row's own position to the second panel; a single
        // panel leaves nothing to slide to, so the step is 0.
        distance = levels.Length > 1 ? levels[1].Position.X - Transform.Position.X : 0f;
        // Comes last because the move uses the distance, targetPos and audio source set above;
        // with the tutorial done the chooser opens on level 1.
        if (GameState.Instance.HasCompletedTutorial()) GoRight();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Transform.Position = Approach.Toward(Transform.Position, targetPos, 10f, dt);
        var panel = levels[activeLvl];
        panel.LocalScale = Approach.Toward(panel.LocalScale, lvlScale, 10f, dt);
        rightBtn.Position = Approach.Toward(rightBtn.Position, levelChosen ? rightTarget.Position : rightStart, 10f, dt);
        leftBtn.Position = Approach.Toward(leftBtn.Position, levelChosen ? leftTarget.Position : leftStart, 10f, dt);
        playBtn.Position = Approach.Toward(playBtn.Position, levelChosen ? playTarget.Position : playStart, 10f, dt);
        backBtn.Position = Approach.Toward(backBtn.Position, levelChosen ? backTarget.Position : backStart, 10f, dt);
        // Until play is set the free-play button trails the play button, so it slides out from
        // there once it is offered.
        freeBtn.Position = Approach.Toward(freeBtn.Position, play ? freeTarget.Position : playBtn.Position, 10f, dt);
    }

    /// <summary>The star panel of a level, when it has one.</summary>
    public Stars? StarsOf(int level) =>
        level >= 0 && level < lvlButtons.Length ? lvlButtons[level].Transform.Parent?.GameObject.GetComponentInChildren<Stars>(includeInactive: true) : null;

    public void GoRight()
    {
        Click();
        targetPos -= distance * MathUtil.Right;
        var previous = activeLvl++;
        if (previous == 0) leftBtn.GameObject.SetActive(true);
        // Hiding the arrow on the last panel keeps presses from moving activeLvl past the end of
        // levels.
        if (activeLvl + 1 == levels.Length) rightBtn.GameObject.SetActive(false);
        SwapActiveStars(previous);
    }

    public void GoLeft()
    {
        Click();
        targetPos += distance * MathUtil.Right;
        var previous = activeLvl--;
        if (previous == 1) leftBtn.GameObject.SetActive(false);
        // True just after leaving the last panel: with 5 levels, going from 4 to 3 gives 3 + 2 =
        // 5.
        if (activeLvl + 2 == levels.Length) rightBtn.GameObject.SetActive(true);
        SwapActiveStars(previous);
        World.Services.Log.Info(activeLvl.ToString(CultureInfo.InvariantCulture));
    }

    public void SelectLevel()
    {
        Click();
        lvlButtons[activeLvl].GameObject.SetActive(false);
        // Update eases the current panel to this size, so a scale of 1 grows to 1.2.
        lvlScale *= 1.2f;
        levelChosen = true;
        StarsOf(activeLvl)?.LevelChosen();
    }

    public void Back()
    {
        Click();
        lvlButtons[activeLvl].GameObject.SetActive(true);
        lvlScale -= new Vector3(0.2f, 0.2f, 0.2f);
        levelChosen = false;
        play = false;
        freeBtn.GameObject.SetActive(false);
        playText.Text = PlayCaption;
        playText.FontSize = 75;
        StarsOf(activeLvl)?.Unchosen();
    }

    public void Play()
    {
        Click();
        // Level 0 starts at once; another level needs two presses, the first of which only reveals
        // the free-play button and changes the caption.
        if (activeLvl == 0 || play) Normal();
        freeBtn.GameObject.SetActive(true);
        playText.Text = NormalCaption;
        playText.FontSize = 50;
        play = true;
    }

    public void Normal()
    {
        Click();
        // Only levels 0 and 1 have a normal scene here; for another level nothing is loaded.
        if (activeLvl == 1) World.Scenes.LoadScene(GymScene);
        else if (activeLvl == 0) World.Scenes.LoadScene(StageScenes.Tutorial);
    }

    public void Freeplay()
    {
        Click();
        // The array may be shorter than levels; a missing entry is treated like an empty name and
        // ends in the warning.
        var scene = activeLvl < freePlayScenes.Length ? freePlayScenes[activeLvl] : "";
        if (scene.Length == 0) World.Services.Log.Warning($"Level {activeLvl} of the chooser has no free play.");
        else World.Scenes.LoadScene(scene);
    }

    /// <summary>
    /// Expects activeLvl to hold the new level already; a level without a star panel is skipped.
    /// </summary>
    private void SwapActiveStars(int previous)
    {
        if (StarsOf(previous) is { } was) was.isActive = false;
        if (StarsOf(activeLvl) is { } now) now.isActive = true;
    }

    private void Click() => aud?.Play();
}
