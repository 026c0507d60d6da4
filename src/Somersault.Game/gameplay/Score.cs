using System.Globalization;
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.UI;
using Somersault.Game.LevelFlow;
using Somersault.Game.Progress;

namespace Somersault.Game.Gameplay;

/// <summary>
/// The level scene's score keeper: air time (100 points a second), flip bonuses and the zone multiplier, shown
/// on three animated labels. On levels 1 to 6 a jump's score is the result; on a full-stage run each jump is
/// booked into a total. On the tutorial stage it only empties its labels.
/// </summary>
public sealed partial class Score
{
    // made with the component: a method group handed to Invoke is a new delegate every time
    private static readonly Dictionary<int, string> FlipTexts = [];
    private static readonly Dictionary<float, string> MultiplierTexts = [];

    private readonly Action _nullifyFlip;

    public Score() => _nullifyFlip = NullifyFlip;

    private const float PointsPerSecond = 100f;
    private const float FlipLabelRestAngle = 10f;
    private const float FlipLabelStartAngle = 370f;
    private const float FlipLabelRate = 10f;
    private const float FlipLabelSwing = 40f;
    private const float MultiplierLabelRate = 8f;
    private const float WobbleSpeed = 15f;
    private const float WobbleDegrees = 8f;
    private const float FlipLabelSeconds = 2f;

    /// <summary>The jump's score on a full-stage run.</summary>
    public Label scoreText = null!;

    public Label mplierText = null!;

    /// <summary>The jump's score on levels 1 to 6, the running total on a full-stage run.</summary>
    public Label totalText = null!;

    /// <summary>The flip-bonus label.</summary>
    public Label flipEx = null!;

    /// <summary>Running total of a full-stage run, never negative.</summary>
    public int total;

    public Vector3 mDestination;
    public Vector3 mScale;

    /// <summary>Spin angle of the flip-bonus label about the view axis, in degrees.</summary>
    public float qz = FlipLabelStartAngle;

    protected override void Start()
    {
        _multiplyRun = new MultiplyRun(this);
        scoreText.Text = "";
        flipEx.Text = "";
        if (ActiveLevel.IsTutorialStage)
        {
            totalText.Text = "";
            return;
        }
        scoringPoints = false;
        failedAllInARow = false;
        score = 0f;
        total = 0;
        OpenJump();
        mplierText.Text = "";
        totalText.Text = ScoreTexts.Of(total);
    }

    protected override void FixedUpdate()
    {
        if (ActiveLevel.IsTutorialStage) return;
        var step = Time.FixedDeltaTime;
        if (scoringPoints)
        {
            score += step * PointsPerSecond;
            if (PlayerBF.subLevel) totalText.Text = ScoreTexts.Of((int)score);
            else scoreText.Text = ScoreTexts.PlusOf((int)score);
        }
        // a crash counts 0, as the medal decision counts it, so the live air-time figure must not stay up
        if (PlayerBF.fallen && PlayerBF.subLevel && !ReferenceEquals(totalText.Text, ScoreTexts.Of(0))) totalText.Text = ScoreTexts.Of(0);
        if (flipEx.Text.Length > 0) AnimateFlipLabel(step);
        if (mplierText.Text.Length > 0) AnimateMultiplierLabel(step);
    }

    /// <summary>Adds a flip bonus and pops it up for 2 s after the last flip.</summary>
    public void Flipped(int pts)
    {
        if (ActiveLevel.IsTutorialStage) return;
        score += pts;
        _flipBonuses.Add(pts);
        flipEx.Text = FlipText(pts);
        flipEx.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 300f);
        flipEx.Transform.LocalScale = Vector3.Zero;
        qz = FlipLabelStartAngle;
        CancelInvoke(_nullifyFlip);
        Invoke(_nullifyFlip, FlipLabelSeconds);
    }

    public void NullifyFlip() => flipEx.Text = "";

    // The zones' multipliers are a handful of values: each text is made once.
    private static string MultiplierText(float multiplier)
    {
        if (!MultiplierTexts.TryGetValue(multiplier, out var text)) MultiplierTexts[multiplier] = text = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    // A jump's flips are worth a few values only: each text is made once, not at every flip.
    private static string FlipText(int points)
    {
        if (!FlipTexts.TryGetValue(points, out var text)) FlipTexts[points] = text = "翻转 +" + points.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    /// <summary>Shows the zone's multiplier and starts the multiply routine, which ends the attempt.</summary>
    public void ShowMultiplier(float multiplier)
    {
        _multiplier = multiplier;
        mplierText.Text = MultiplierText(multiplier);
        mplierText.Transform.LocalScale = Vector3.Zero;
        mplierText.Transform.LocalPosition = new Vector3(100f, -100f, 0f);
        mDestination = new Vector3(200f, 0f, 0f);
        mScale = Vector3.One;
        RunRoutine(NextMultiply(multiplier));
    }

    /// <summary>Books the jump's score: into the total on a full-stage run, dropped when the attempt does not count.</summary>
    public void SetTotalScore()
    {
        if (ActiveLevel.IsTutorialStage) return;
        scoringPoints = false;
        if (PlayerBF.subLevel)
        {
            total = 0;
            score = 0f;
            scoreText.Text = "";
            totalText.Text = ScoreTexts.Of(0);
            return;
        }
        if (!PlayerBF.freeplay)
        {
            total = Math.Max(0, total + (int)score);
            totalText.Text = ScoreTexts.Of(total);
        }
        score = 0f;
        scoreText.Text = "";
        finalScore = total;
    }

    /// <summary>Discards the jump's score (a retry); the total is then not handed to the level-completed panel.</summary>
    public void LandedOutside()
    {
        OpenJump();
        score = 0f;
        scoreText.Text = "";
        failedAllInARow = true;
    }

    /// <summary>Hands the total to the level-completed panel, unless a retry discarded a jump.</summary>
    public void FinishedLevel()
    {
        if (ActiveLevel.IsTutorialStage) return;
        finalScore = total;
        if (failedAllInARow) return;
        World.Find("LevelCompleted")?.GetComponent<LevelCompleted>()?.SetScore();
    }

    /// <summary>
    /// The bonus label's spin goes from 370° to 10° while it grows to full size. It is shown as a swing from 50° to its
    /// rest at 10°, the spin scaled down: turned through the whole circle the label stood on its head for a few frames
    /// while it was already big enough to read.
    /// </summary>
    private void AnimateFlipLabel(float step)
    {
        qz = MathUtil.Lerp(qz, FlipLabelRestAngle, step * FlipLabelRate);
        var t = flipEx.Transform;
        t.LocalRotation = MathUtil.Euler(0f, 0f, ShownFlipAngle(qz));
        t.LocalScale = Approach.Toward(t.LocalScale, Vector3.One, FlipLabelRate, step);
    }

    /// <summary>The tilt the flip label shows for the spin angle <paramref name="spin"/>: within 40° of its rest.</summary>
    internal static float ShownFlipAngle(float spin) =>
        FlipLabelRestAngle + (spin - FlipLabelRestAngle) * (FlipLabelSwing / (FlipLabelStartAngle - FlipLabelRestAngle));

    /// <summary>The multiplier label wobbles toward its destination and hides once it has risen to the score.</summary>
    private void AnimateMultiplierLabel(float step)
    {
        var t = mplierText.Transform;
        t.LocalScale = Approach.Toward(t.LocalScale, mScale, MultiplierLabelRate, step);
        t.LocalPosition = Approach.Toward(t.LocalPosition, mDestination, MultiplierLabelRate, step);
        t.LocalRotation = MathUtil.Euler(0f, 0f, MathF.Sin((float)Time.Time * WobbleSpeed) * WobbleDegrees);
        var goal = StageModel.IsLastLevel() ? scoreText : totalText;
        if (t.Position.Y >= goal.Transform.Position.Y) t.LocalScale = Vector3.Zero;
    }
}
