namespace Somersault.Game.Play;

/// <summary>Tuck lengths from <paramref name="From"/> to <paramref name="To"/> seconds that all land clean with the same flips.</summary>
public sealed record ReleaseWindow(float Hold, float TuckDelay, float From, float To, int Flips)
{
    public int Milliseconds => (int)MathF.Round((To - From) * 1000f);
}
