using System.Numerics;
using Somersault.Engine.Input;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// The result screen of a level scene, shared by the single-level and the full-stage run: the challenge board
/// that swings into place, the dimming backdrop, the result buttons that slide in, the praise line, the coin
/// awards and the beat of the way-on button. The runs decide what was won; this screen shows it.
/// </summary>
public sealed partial class ResultScreen : Component
{
    /// <summary>Canvas units per unit of the label offsets (<see cref="textOffset"/>, <see cref="bestOffset"/>, <see cref="bestUp"/>).</summary>
    public const float BoardUnit = 100f;

    private const float BoardRate = 10f;
    private const float LabelRate = 5f;
    private const float ButtonRelaxRate = 1f;
    private const float RestingDotScale = 1.1f;

    /// <summary>The board: rows of a dot and its label, bronze, silver, gold, then the special challenges.</summary>
    public GameObject dotGroup = null!;
    public GameObject[] dots = [];
    public Label[] texts = [];
    public Label bestText = null!;

    /// <summary>Dims the level behind the result; its alpha is animated.</summary>
    public Image back = null!;
    public Color color = new(0f, 0f, 0f, 0f);
    public float alpha;

    /// <summary>The result buttons, parked below the screen until the result.</summary>
    public GameObject afterButtons = null!;
    public Vector3 abDest;

    /// <summary>The ways on: the next-level button and, on top of it on the last two levels, the full-stage button.</summary>
    public GameObject nextButton = null!;
    public GameObject fullStageButton = null!;
    public GameObject? doubleCoins;
    public GameObject? homeButton;

    /// <summary>The upper and lower menu groups, moved or enlarged by the screen layout.</summary>
    public GameObject menuStuff = null!;
    public GameObject downStuff = null!;

    public Label complimentText = null!;
    public Transform complimentrans = null!;
    public bool complimenting;

    public readonly string[] compliments = ["很好!", "干的好!", "干得漂亮!", "太棒了!", "你做到了!", "超级棒!"];

    /// <summary>Rows in play: four on a single level, six on the full-stage run.</summary>
    public int rows = 4;

    public Vector3 dotDestination;
    public Vector3 dotScale = Vector3.One;
    public float dotRotation;
    public bool completedChallenge;

    public float fontDest = 36f;
    public float textOffset = 0.63f;
    public float bestOffset = 0.37f;
    public float bestUp = 0.16f;

    /// <summary>Check marks placed at scene start for what was already held; they turn upright with the board.</summary>
    public List<GameObject> checks = [];

    protected override void FixedUpdate()
    {
        if (!completedChallenge) return;
        var step = Time.FixedDeltaTime;
        MoveBoard(step);
        PlaceLabels(step);
        afterButtons.Transform.LocalPosition = Approach.Toward(afterButtons.Transform.LocalPosition, abDest, BoardRate, step);
        if (complimenting) Wobble(step);
        if (gotCoin) CoinMove();
    }

    // Enter takes the way on once the result is shown, as a click on it would: not through a cover or a modal.
    protected override void Update()
    {
        if (completedChallenge && World.Input.WasKeyPressed(Key.Enter)) TryMoveOn();
    }

    /// <summary>The button that moves on from this result: the full-stage button where it shows, else the next-level button.</summary>
    public GameObject WayOn => fullStageButton.ActiveInHierarchy ? fullStageButton : nextButton;

    public void TryMoveOn()
    {
        var way = WayOn;
        if (!way.ActiveInHierarchy || way.GetComponent<UIElement>() is not { Canvas: { } canvas } element) return;
        var pixel = canvas.CanvasToScreen(element.ToCanvas(World.Screen).Translation, World.Screen);
        if (World.Pointer.TopmostAt(pixel) is not { } hit || !hit.Transform.IsChildOf(way.Transform)) return;
        way.GetComponent<Button>()?.Click();
    }

    /// <summary>The result begins: the board swings to its place, the backdrop dims and the buttons slide in.</summary>
    public void Begin(Vector3 destination, float scale)
    {
        dotDestination = destination;
        dotScale = new Vector3(scale);
        dotRotation = -90f;
        completedChallenge = true;
        color = color with { A = 0f };
        alpha = 0.5f;
        back.Color = color;
        back.GameObject.SetActive(true);
        // only a result that paid something can be doubled
        doubleCoins?.SetActive(coinsAwarded > 0);
    }

    public void ShowNewBest(int bestScore, float fontSize)
    {
        bestText.FontSize = fontSize;
        bestText.Text = LevelTexts.Best(bestScore);
    }

    private void MoveBoard(float step)
    {
        var group = dotGroup.Transform;
        group.LocalPosition = Approach.Toward(group.LocalPosition, dotDestination, BoardRate, step);
        group.LocalScale = Approach.Toward(group.LocalScale, dotScale, BoardRate, step);
        group.LocalRotation = Approach.Toward(group.LocalRotation, MathUtil.Euler(0f, 0f, dotRotation), BoardRate, step);
        foreach (var check in checks) check.Transform.LocalRotation = Approach.Toward(check.Transform.LocalRotation, Quaternion.Identity, BoardRate, step);
        color = color with { A = Approach.Toward(color.A, alpha, BoardRate, step) };
        back.Color = color;
    }

    // The labels stay upright while the board turns, so each sits to the right of its dot.
    private void PlaceLabels(float step)
    {
        for (var i = 0; i < rows; i++)
        {
            var label = texts[i];
            label.Transform.Rotation = Quaternion.Identity;
            label.Transform.Position = dots[i].Transform.Position + label.Transform.Right * (textOffset * BoardUnit);
            label.FontSize = Approach.Toward(label.FontSize, fontDest, LabelRate, step);
            var dot = dots[i].Transform;
            dot.LocalScale = Approach.Toward(dot.LocalScale, new Vector3(RestingDotScale), LabelRate, step);
        }
        var best = bestText.Transform;
        best.Rotation = Quaternion.Identity;
        best.Position = dotGroup.Transform.Position + best.Up * (bestUp * BoardUnit) + best.Right * (bestOffset * BoardUnit);
        bestText.FontSize = Approach.Toward(bestText.FontSize, fontDest + 8f, LabelRate, step);
    }

    private void Wobble(float step)
    {
        var t = (float)Time.Time;
        complimentrans.LocalScale = Approach.Toward(complimentrans.LocalScale, new Vector3(1f + MathF.Sin(8f * t) / 5f), BoardRate, step);
        complimentrans.LocalRotation = MathUtil.Euler(0f, 0f, 5f * MathF.Sin(4f * t));
        foreach (var button in (ReadOnlySpan<GameObject?>)[WayOn, homeButton])
        {
            if (button is not null) button.Transform.LocalScale = Approach.Toward(button.Transform.LocalScale, Vector3.One, ButtonRelaxRate, step);
        }
    }

    /// <summary>A local height below the bottom of the canvas, wherever the window's aspect puts it.</summary>
    private float BelowScreen()
    {
        var canvas = GetComponentInParent<Canvas>();
        var half = canvas is null ? 540f : canvas.Size(World.Screen).Y / 2f;
        return -half - 300f;
    }
}
