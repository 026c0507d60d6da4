/*
 * Shows a level's best score and star records, and moves its five stars and challenge block
 * between two arrangements. Start reads the records and sets the first arrangement; LevelChosen
 * and Unchosen then only swap the shared targets (currentTargets, cScale, cct) and repaint.
 * FixedUpdate does the moving, easing towards those targets at each fixed step, so Start has to
 * set cct before it runs.
 */
using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Progress;

namespace Somersault.Game.Menus;

/// <summary>
/// The star panel of a chooser level: the best score and five stars from the level's records, yellow for
/// each earned one. When the level is chosen the stars fly to their chosen places and the challenge block
/// moves in.
/// </summary>
public sealed class Stars : Component
{
    public const int StarCount = 5;

    public Label scoreText = null!;
    public Transform[] stars = [];
    public Transform[] targetPoints = [];
    public Transform[] startPoints = [];
    /// <summary>
    /// A null entry leaves that star where it stands; Start fills only the first count entries,
    /// LevelChosen and Unchosen fill all five.
    /// </summary>
    public Transform?[] currentTargets = new Transform?[StarCount];
    public Vector3 tScale = new(0.4f, 0.4f, 1f);
    public Vector3 cScale;
    public int[] starValues = new int[StarCount];
    public Transform challenges = null!;
    public Transform chTarget = null!;
    public Transform cct = null!;
    public Color gray;
    public Color yellow;
    public bool isActive;
    public string PPBest = PrefKeys.KeyGymBest;
    public int count;

    protected override void Start()
    {
        var preferences = GamePlatform.Preferences;
        scoreText.Text = preferences.GetInt(PPBest).ToString(CultureInfo.InvariantCulture);
        gray = Hsv.ToColor(0f, 0f, 0.22f);
        yellow = Hsv.ToColor(0.15f, 1f, 1f);
        cScale = stars[0].LocalScale;
        cct = Transform;
        count = 0;
        for (var i = 0; i < StarCount; i++)
        {
            Paint(i, gray);
            if (preferences.GetInt(PrefKeys.LevelBestStar(PPBest, i + 1)) == 1) count++;
        }
        for (var i = 0; i < count; i++)
        {
            // Earned stars are packed to the front: records for stars 2 and 4 give a count of 2,
            // so slots 0 and 1 turn yellow.
            currentTargets[i] = startPoints[i];
            Paint(i, yellow);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isActive)
        {
            for (var i = 0; i < StarCount; i++)
            {
                // Pins the stars to their targets while inactive; the easing below still runs, for
                // scale and the challenge block.
                if (currentTargets[i] is { } target) stars[i].Position = target.Position;
            }
        }
        var step = Time.FixedDeltaTime;
        for (var i = 0; i < StarCount; i++)
        {
            if (currentTargets[i] is not { } target) continue;
            stars[i].Position = Approach.Toward(stars[i].Position, target.Position, 7f, step);
            stars[i].LocalScale = Approach.Toward(stars[i].LocalScale, cScale, 7f, step);
        }
        challenges.Position = Approach.Toward(challenges.Position, cct.Position, 7f, step);
    }

    public void LevelChosen()
    {
        cScale = tScale;
        cct = chTarget;
        for (var i = 0; i < StarCount; i++) currentTargets[i] = targetPoints[i];
        ChangeColor();
    }

    public void ChangeColor()
    {
        var preferences = GamePlatform.Preferences;
        for (var i = 0; i < StarCount; i++)
        {
            Paint(i, gray);
            // Yellow follows each star's own record here, so records 2 and 4 light slots 1 and 3.
            starValues[i] = preferences.GetInt(PrefKeys.LevelBestStar(PPBest, i + 1));
            if (starValues[i] == 1) Paint(i, yellow);
        }
    }

    public void Unchosen()
    {
        cScale = Vector3.One;
        cct = Transform;
        for (var i = 0; i < StarCount; i++) currentTargets[i] = startPoints[i];
        ChangeBack();
    }

    public void ChangeBack()
    {
        // Packs the yellow stars to the front again, from the count Start took rather than the
        // preferences.
        for (var i = 0; i < StarCount; i++) Paint(i, i < count ? yellow : gray);
    }

    /// <summary>The first child of a star carries its coloured image.</summary>
    private void Paint(int star, Color color)
    {
        // A star without children has no image to tint, and GetChild(0) needs one.
        if (stars[star].ChildCount == 0) return;
        foreach (var image in stars[star].GetChild(0).GameObject.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = color;
    }
}
