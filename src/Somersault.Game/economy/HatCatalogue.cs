using System.Collections.Immutable;

namespace Somersault.Game.Economy;

/// <summary>
/// The hats by number: -1 is no hat, 0 to 17 are the hats. A model's name is also the name of its ring
/// model in the shop and of the resource that puts it on the athlete in a level.
/// </summary>
public static class HatCatalogue
{
    public const int NoHat = -1;
    public const int FirstHat = 0;
    public const int LastHat = 17;

    /// <summary>Hat 0 is never sold: it is locked until the free-hat pop-up gives it.</summary>
    public const int FreeHat = 0;

    public const string ResourcePrefix = "Prefabs/Hats/";

    /// <summary>The model names, "NoHat" first, so hat h is at index h + 1.</summary>
    public static readonly ImmutableArray<string> Names =
    [
        "NoHat", "NoobHat", "Beanie", "Beanie2", "Beanie3", "Beanie4", "Cap", "Cap2", "Cap3", "Cap4",
        "Helmet", "TopHat", "Viking", "Z_Hat_1", "Z_Hat_2", "Z_Hat_3", "Z_Hat_4", "Z_Hat_5", "Z_Hat_6",
    ];

    /// <summary>Prices by hat number 0 to 17; the last entry belongs to no hat.</summary>
    public static readonly ImmutableArray<int> Prices =
    [
        0, 250, 250, 250, 250, 250, 250, 250, 250, 1000, 1500, 2000, 800, 1500, 1500, 2000, 2000, 2500, 0,
    ];

    public static bool IsHat(int hat) => hat is >= FirstHat and <= LastHat;

    /// <summary>The model name of a hat, or null for no hat and for numbers that name none.</summary>
    public static string? ModelName(int hat) => IsHat(hat) ? Names[hat + 1] : null;

    /// <summary>The resource of a hat ("Prefabs/Hats/Cap"), or null for no hat and for numbers that name none.</summary>
    public static string? ResourcePath(int hat) => ModelName(hat) is { } name ? ResourcePrefix + name : null;
}
