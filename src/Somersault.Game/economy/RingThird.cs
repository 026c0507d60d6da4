namespace Somersault.Game.Economy;

/// <summary>Which third of a turn the hat ring's angle lies in.</summary>
public enum RingThird
{
    /// <summary>0 to 120 degrees.</summary>
    Right,

    /// <summary>120 to 240 degrees.</summary>
    Back,

    /// <summary>240 to 360 degrees.</summary>
    Left,
}
