using Somersault.Engine;
using Somersault.Game.Economy;

namespace Somersault.Game.LevelFlow;

/// <summary>The level-skip offer of a level scene, which the runs open after repeated failures.</summary>
public static class SkipOffer
{
    /// <summary>How many runs in a row that leave the next level locked open the offer.</summary>
    public const int FailuresBeforeOffer = 3;

    /// <summary>A run won something: the count of <paramref name="failures"/> starts again and the offer stops prompting.</summary>
    public static void Won(ref int failures)
    {
        failures = 0;
        Skipper.prompting = false;
    }

    /// <summary>
    /// One more run that left the next level locked: the third in a row opens the offer, prompting, and the count of
    /// <paramref name="failures"/> starts again (after the offer has read it).
    /// </summary>
    public static void Failed(World world, ref int failures)
    {
        failures++;
        if (failures < FailuresBeforeOffer) return;
        Skipper.prompting = true;
        Open(world);
        failures = 0;
    }

    public static void Open(World world)
    {
        if (world.Find(LevelObjects.SkipStuff)?.GetComponent<Skipper>() is { } skipper) skipper.ShowModal();
        else world.Services.Log.Warning("No skip offer (\"SkipStuff\") in this scene; the failures are counted but nothing opens.");
    }
}
