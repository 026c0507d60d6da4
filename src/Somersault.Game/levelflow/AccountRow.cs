namespace Somersault.Game.LevelFlow;

/// <summary>One row of the points account: what it is, its figure, and how it reads.</summary>
public readonly record struct AccountRow(string Left, string Right, AccountTone Tone = AccountTone.Plain);
