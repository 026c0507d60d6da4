using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Gameplay;
using Somersault.Game.LevelFlow;
using Somersault.Game.Tests.Progress;

namespace Somersault.Game.Tests.LevelFlow;

/// <summary>
/// The coin awards of a result on a low score (a bronze and a special challenge on a single level, merged "+15"; three stage challenges of "+15" on a full-stage run) watched frame by frame
/// from the result to the merged total, at the window shapes players have: no award covers the score, and the merged total sits beside the coin count.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CoinAwardLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapes.EachBothWays), MemberType = typeof(WindowShapes))]
    public void NoAwardCoversTheScoreOrTheCoinCountAsTheyFlyAndMerge(int width, int height, bool fullStage)
    {
        LevelFlowFixture f;
        if (fullStage)
        {
            f = new LevelFlowFixture(6, 7, width, height).Start();
            Challenges.flipCount = 6;
            Challenges.yellowZoneCount = 6;
            f.FinishRun(110);
        }
        else
        {
            // gym level 2: 110 is its bronze, and its special challenge won too makes "+5" and "+10", merged "+15"
            f = new LevelFlowFixture(1, 2, width, height).Start();
            Challenges.gymSpecial[1] = true;
            f.Land(110);
        }
        var score = f.World.Find(LevelObjects.Score)!.GetComponent<Score>()!;
        // the score the keeper shows at the end of the jump, which this fixture's ending bypasses
        score.totalText.Text = "110";
        var screen = f.Screen;
        var counter = f.World.Find(LevelObjects.Coins)!.GetComponent<Label>()!;
        var seen = 0;
        for (var frame = 0; frame < 420; frame++)
        {
            f.Tick();
            var kept = new (string Name, Label Label)[] { ("total", score.totalText), ("score", score.scoreText), ("coin count", counter) }
                .Where(k => k.Label.Text.Length > 0 && k.Label.GameObject.ActiveInHierarchy).ToList();
            for (var i = 0; i < screen.coinAwards.Length; i++)
            {
                if (screen.coinAwards[i] is not { } award || award.GetComponentInChildren<Label>() is not { } amount) continue;
                seen++;
                var a = ScreenBounds.Of(amount, amount.Canvas!, f.World.Screen);
                foreach (var (name, label) in kept)
                {
                    // the single awards fly into the coin count and merge there; only the merged total must sit beside it
                    if (label == counter && i < screen.rows) continue;
                    var b = ScreenBounds.Of(label, label.Canvas!, f.World.Screen);
                    var overlaps = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                    Assert.False(overlaps, $"frame {frame}: the award \"{amount.Text}\" at {a} covers the {name} \"{label.Text}\" at {b}");
                }
            }
        }
        Assert.True(seen > 0, "no award showed");
        Assert.Equal(fullStage ? "+45" : "+15", screen.coinAwards[screen.rows]?.GetComponentInChildren<Label>()?.Text);
    }
}
