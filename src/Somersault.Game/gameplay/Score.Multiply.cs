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

    // made as the scene starts and begun again at every landing in a zone, so a landing allocates no routine
    private MultiplyRun? _multiplyRun;

    /// <summary>Counts the score up by 11 every 0.02 s, snaps to score × multiplier within 12 of it, then ends the attempt.</summary>
    public IEnumerator Multiply(float multiplier) => new MultiplyRun(this).Begin(multiplier);

    // a count-up cut short (its object switched off) never said it ended: that one is left alone
    private IEnumerator NextMultiply(float multiplier) =>
        _multiplyRun is { Running: false } run ? run.Begin(multiplier) : Multiply(multiplier);

    /// <summary>The multiply routine, step by step: grow, fly to the score, count up, show the product, move on.</summary>
    private sealed class MultiplyRun(Score keeper) : IEnumerator
    {
        private Step _step = Step.Done;
        private float _multiplier;
        private float _product;
        private bool _lastLevel;

        private enum Step { Grow, Fly, Count, MoveOn, Done }

        public object? Current { get; private set; }

        public bool Running => _step != Step.Done;

        public MultiplyRun Begin(float multiplier)
        {
            _multiplier = multiplier;
            _step = Step.Grow;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case Step.Grow:
                    if (ActiveLevel.IsTutorialStage) return End();
                    return Yield(GrowSeconds, Step.Fly);
                case Step.Fly:
                    _lastLevel = StageModel.IsLastLevel();
                    keeper.mDestination = ScorePosition(_lastLevel);
                    keeper.mScale = FlightScale;
                    return Yield(FlySeconds, Step.Count);
                case Step.Count:
                    if (Current == FlySeconds)
                    {
                        keeper._multipliedPoints = (int)score;
                        _product = _multiplier * (int)score;
                    }
                    score += CountStepPoints;
                    keeper.ShowJumpScore(_lastLevel);
                    if (score < (int)_product - SnapDistance) return Yield(CountSeconds, Step.Count);
                    score = _product;
                    keeper.ShowJumpScore(_lastLevel);
                    return Yield(ShowProductSeconds, Step.MoveOn);
                case Step.MoveOn:
                    _step = Step.Done;
                    keeper.World.Find("Player")?.GetComponent<PlayerBF>()?.NextStage();
                    return End();
                default:
                    return End();
            }
        }

        public void Reset() => throw new NotSupportedException();

        private bool Yield(Wait wait, Step next)
        {
            Current = wait;
            _step = next;
            return true;
        }

        private bool End()
        {
            _step = Step.Done;
            Current = null;
            return false;
        }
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
