namespace Somersault.Game.LevelFlow;

/// <summary>How a row of the points account reads: a part, a loss, or the sum.</summary>
public enum AccountTone
{
    Plain,
    Lost,
    Total,
}
