namespace Somersault.Game.Gameplay;

/// <summary>The five multiplier zones between the six zone lines: strongest in the middle.</summary>
public static class MultiplierZones
{
    public const int Count = 5;

    /// <summary>The zone's factor; 0 for an index outside 0 to 4.</summary>
    public static float Multiplier(int zone) => zone switch
    {
        0 or 4 => 1.2f,
        1 or 3 => 1.5f,
        2 => 2f,
        _ => 0f,
    };

    /// <summary>A ×1.5 or the ×2 zone.</summary>
    public static bool IsYellow(int zone) => zone is >= 1 and <= 3;

    /// <summary>The centre (×2) zone.</summary>
    public static bool IsRed(int zone) => zone == 2;
}
