namespace Somersault.Game.LevelFlow;

/// <summary>The medal code of a result (−1 none, 0 bronze, 1 silver, 2 gold) and the coins a first-time medal pays.</summary>
public static class Medal
{
    public const int None = -1;
    public const int Bronze = 0;
    public const int Silver = 1;
    public const int Gold = 2;

    public const int BronzeCoins = 5;
    public const int SilverCoins = 10;
    public const int GoldCoins = 15;

    /// <summary>The best medal whose threshold the score reaches; a score equal to a threshold wins it.</summary>
    public static int Of(float score, float bronze, float silver, float gold) =>
        gold <= score ? Gold
        : silver <= score ? Silver
        : bronze <= score ? Bronze
        : None;
}
