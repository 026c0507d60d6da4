using System.Globalization;

namespace Somersault.Game.Play;

/// <summary>The press going down or up at a time on the physics clock.</summary>
public readonly record struct PressEvent(float Seconds, bool Down)
{
    public override string ToString() => Seconds.ToString("0.###", CultureInfo.InvariantCulture) + (Down ? ":down" : ":up");
}
