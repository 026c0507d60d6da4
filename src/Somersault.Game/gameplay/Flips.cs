using Somersault.Engine.Scene;

namespace Somersault.Game.Gameplay;

/// <summary>Which kind of flip a rig performs, and the squat angles that go with it.</summary>
public sealed class Flips : Component
{
    private static readonly float[] BackflipSquat = [70f, -80f, 20f, -40f];
    private static readonly float[] GainerSquat = [110f, -75f, 20f, -40f];

    public bool backflip;
    public bool gainer;

    /// <summary>The squat angle of joint <paramref name="count"/>: 0 upper leg, 1 lower leg, 2 foot, 3 shoulder.</summary>
    public float Flip(int count)
    {
        if (count is < 0 or > 3) return 0f;
        if (gainer) return GainerSquat[count];
        return backflip ? BackflipSquat[count] : 0f;
    }
}
