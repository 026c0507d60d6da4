using System.Globalization;

namespace Somersault.Game.LevelFlow;

/// <summary>The level flow's texts and the number formats of its labels.</summary>
public static class LevelTexts
{
    public const string BestCaption = "最高分: ";

    /// <summary>The caption of the full-stage button on a stage's last level.</summary>
    public const string NextStageCaption = "Next";

    public static string Best(int score) => BestCaption + score.ToString(CultureInfo.InvariantCulture);

    /// <summary>A coin award's amount, e.g. "+15".</summary>
    public static string Plus(int coins) => "+" + coins.ToString(CultureInfo.InvariantCulture);

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A threshold as the float's shortest decimal text: 150 shows as 150, 87.5 as 87.5.</summary>
    public static string Threshold(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The final-stage hint: what finishing every level of this stage does.</summary>
    public static string FinalStageHint(string stage, string? nextStage) =>
        nextStage is null
            ? "通过每一个" + stage + "关卡\n去完成当前舞台"
            : "通关每一个" + stage + "关卡\n去解锁" + nextStage + "舞台!";
}
