namespace Somersault.Game.Menus;

/// <summary>
/// The goals of one stage: bronze, silver and gold scores of levels 1 to 7 (index level − 1), and nine
/// challenge texts: the special challenge of levels 1 to 6, then the three stage-wide challenges of level 7.
/// </summary>
public sealed record StageGoals(int[] Bronze, int[] Silver, int[] Gold, string[] Challenges)
{
    public const int LevelCount = 7;
    public const int ChallengeCount = 9;

    /// <summary>The special challenge of a level 1 to 6, or challenge 0 of the full-stage run on level 7.</summary>
    public string SpecialText(int level) => Challenges[level - 1];

    /// <summary>Stage-wide challenge 0, 1 or 2 of the full-stage run.</summary>
    public string StageChallenge(int challenge) => Challenges[LevelCount - 1 + challenge];
}
