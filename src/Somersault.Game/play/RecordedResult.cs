namespace Somersault.Game.Play;

/// <summary>
/// What a result left in the store for its level: the best medal the level holds (a medal code, −1 none), which of
/// its special challenges it holds (one on levels 1 to 6, the three stage-wide ones on level 7), the coins the
/// result paid, and the levels it opened, each as "stage-level".
/// </summary>
internal sealed record RecordedResult(int Medal, bool[] SpecialWon, int CoinsPaid, string[] Unlocked);
