namespace Somersault.Game.Menus;

/// <summary>Which of the player's volume levels a slider sets.</summary>
public enum VolumeChannel
{
    Master,
    Effects,
    Music,
}
