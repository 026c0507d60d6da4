using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;

namespace Somersault.Game.LevelFlow;

/// <summary>
/// Beside the result: why the jump crashed and where its points came from, row by row, and on a full-stage run each
/// jump's total. While a crashed figure lies on the mat its reason shows at once, on a full-stage run too, where the
/// next spawn follows before any result.
/// </summary>
public sealed class JumpAccount : Component
{
    private readonly CurrentRig _current = new();

    public static readonly Color Good = Color.FromHex("#8CE99A");
    public static readonly Color Bad = Color.FromHex("#FF8787");
    public static readonly Color Plain = Color.White;
    public static readonly Color Sum = Color.FromHex("#FFE066");

    public ResultScreen screen = null!;

    /// <summary>The panel beside the result; hidden until the result begins.</summary>
    public GameObject panel = null!;
    public Label headline = null!;
    public Label[] lefts = [];
    public Label[] rights = [];

    /// <summary>The crash line over the level while the crashed figure lies there.</summary>
    public Label notice = null!;

    private const float Padding = 22f;
    private const float HeadlineHeight = 50f;
    private const float RowStep = 42f;
    private const float TightRowStep = 34f;

    /// <summary>Where the panel's top edge sits on its canvas; the panel grows down to fit its rows.</summary>
    public float top = 190f;

    private bool _shown;
    private PlayerBF? _noticed;

    protected override void Start()
    {
        panel.SetActive(false);
        notice.Text = "";
    }

    protected override void Update()
    {
        Notice();
        if (!_shown && screen.completedChallenge) Show();
    }

    /// <summary>Fills the panel from the score keeper's account of this scene's jumps.</summary>
    public void Show()
    {
        if (World.Find(LevelObjects.Score)?.GetComponent<Score>() is not { LastJump: { } last } score) return;
        _shown = true;
        notice.Text = "";
        var fullStage = !PlayerBF.subLevel;
        var (words, lines) = fullStage ? ("各跳得分", (IReadOnlyList<AccountRow>)JumpAccountTexts.RunRows(score.jumps, Score.finalScore)) : JumpAccountTexts.Account(last);
        headline.Text = words;
        headline.Color = fullStage ? Plain : last.Why.IsCrash ? Bad : Good;
        var rows = lines;
        LayOut(Math.Min(rows.Count, lefts.Length));
        for (var i = 0; i < lefts.Length; i++)
        {
            var row = i < rows.Count ? rows[i] : default;
            lefts[i].Text = row.Left ?? "";
            rights[i].Text = row.Right ?? "";
            lefts[i].Color = rights[i].Color = row.Tone switch
            {
                AccountTone.Lost => Bad,
                AccountTone.Total => Sum,
                _ => Plain,
            };
        }
        panel.SetActive(true);
    }

    /// <summary>Sizes the panel to its rows, its top edge kept in place; long accounts get tighter rows.</summary>
    private void LayOut(int count)
    {
        var step = count > 5 ? TightRowStep : RowStep;
        var height = Padding * 2f + HeadlineHeight + count * step;
        if (panel.GetComponent<Image>() is { } image) image.Size = image.Size with { Y = height };
        var position = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = position with { Y = top - height / 2f };
        var y = height / 2f - Padding - HeadlineHeight / 2f;
        headline.Transform.LocalPosition = headline.Transform.LocalPosition with { Y = y };
        y -= (HeadlineHeight + step) / 2f;
        for (var i = 0; i < lefts.Length; i++, y -= step)
        {
            lefts[i].Transform.LocalPosition = lefts[i].Transform.LocalPosition with { Y = y };
            rights[i].Transform.LocalPosition = rights[i].Transform.LocalPosition with { Y = y };
        }
    }

    private void Notice()
    {
        var rig = _current.Get(World);
        if (rig is null || rig == _noticed) return;
        if (rig.crashReason.IsCrash && !_shown)
        {
            notice.Text = rig.crashReason.Text;
            _noticed = rig;
        }
        else if (_noticed is not null && _noticed != rig)
        {
            notice.Text = "";
            _noticed = null;
        }
    }
}
