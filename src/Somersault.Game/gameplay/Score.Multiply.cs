using System.Collections;
using System.Numerics;
using Somersault.Engine.Timing;
using Somersault.Game.Consent;
using Somersault.Game.Menus;
using Somersault.Game.Progress;

namespace Somersault.Game.Gameplay;

/// <summary>The multiply routine: the multiplier flies to the score, which counts up and snaps to the product.</summary>
public sealed partial class Score
{
    private const float CountStepPoints = 11f;
    private const int SnapDistance = 12;

    private static readonly Wait GrowSeconds = Wait.Seconds(1f);
    private static readonly Wait FlySeconds = Wait.Seconds(0.2f);
    private static readonly Wait CountSeconds = Wait.Seconds(0.02f);
    private static readonly Wait ShowProductSeconds = Wait.Seconds(0.5f);
    private static readonly Vector3 FlightScale = new(0.2f);

    /// <summary>Counts the score up by 11 every 0.02 s, snaps to score × multiplier within 12 of it, then ends the attempt.</summary>
    public IEnumerator Multiply(float multiplier)
    {
        if (ActiveLevel.IsTutorialStage) yield break;
        yield return GrowSeconds;

        var lastLevel = StageModel.IsLastLevel();
        mDestination = ScorePosition(lastLevel);
        mScale = FlightScale;
        yield return FlySeconds;

        _multipliedPoints = (int)score;
        var product = multiplier * (int)score;
        while (true)
        {
            score += CountStepPoints;
            ShowJumpScore(lastLevel);
            if (score >= (int)product - SnapDistance) break;
            yield return CountSeconds;
        }
        score = product;
        ShowJumpScore(lastLevel);
        yield return ShowProductSeconds;
        World.Find("Player")?.GetComponent<PlayerBF>()?.NextStage();
    }

    /// <summary>Where the score label sits on the current screen layout, in the score canvas.</summary>
    private static Vector3 ScorePosition(bool lastLevel)
    {
        if (LvlModels.onIpad) return new Vector3(350f, lastLevel ? 200f : 280f, 0f);
        if (TitleMain.oniPhoneX) return new Vector3(600f, lastLevel ? 190f : 260f, 0f);
        return new Vector3(500f, lastLevel ? 200f : 260f, 0f);
    }

    private void ShowJumpScore(bool lastLevel)
    {
        if (lastLevel) scoreText.Text = ScoreTexts.PlusOf((int)score);
        else totalText.Text = ScoreTexts.Of((int)score);
    }
}
