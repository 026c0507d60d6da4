namespace Somersault.Engine.Tests.Platform;

/// <summary>The power went: nothing after this runs, so no code of the game may catch it.</summary>
internal sealed class PowerCutException : Exception
{
    public PowerCutException() : base("power cut")
    {
    }
}
