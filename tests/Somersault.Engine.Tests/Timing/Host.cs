using System.Collections;
using Somersault.Engine.Scene;
using Somersault.Engine.Timing;

namespace Somersault.Engine.Tests.Timing;

/// <summary>A component that runs what a test hands it, so routines and delayed calls have an owner.</summary>
internal sealed class Host : Component
{
    public int Calls;

    public void Ping() => Calls++;

    public Routine Run(IEnumerator body) => StartRoutine(body);

    public static (World World, Host Host) Create()
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Host>();
        world.Tick(GameTime.FixedStep);
        return (world, host);
    }
}

internal static class WorldExtensions
{
    /// <summary>Runs whole frames of one fixed step each for the given game time.</summary>
    public static void Run(this World world, float seconds)
    {
        var frames = (int)MathF.Round(seconds / GameTime.FixedStep);
        for (var i = 0; i < frames; i++) world.Tick(GameTime.FixedStep);
    }
}
