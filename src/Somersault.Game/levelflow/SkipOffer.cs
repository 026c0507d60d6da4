using Somersault.Engine;
using Somersault.Game.Economy;

namespace Somersault.Game.LevelFlow;

/// <summary>The level-skip offer of a level scene, which the runs open after repeated failures.</summary>
public static class SkipOffer
{
    public static void Open(World world)
    {
        if (world.Find(LevelObjects.SkipStuff)?.GetComponent<Skipper>() is { } skipper) skipper.ShowModal();
        else world.Services.Log.Warning("No skip offer (\"SkipStuff\") in this scene; the failures are counted but nothing opens.");
    }
}
