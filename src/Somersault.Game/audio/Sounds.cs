namespace Somersault.Game.Audio;

/// <summary>
/// The names of the game's sounds: what the game asks the sound board for, and what the desktop's sound library
/// builds. A name here without a sound there stays silent, so the library's tests go through these lists.
/// </summary>
public static class Sounds
{
    public const string Click = "Click";
    public const string Squat = "Squat";
    public const string Push = "Push";
    public const string Tuck = "Tuck";
    public const string Open = "Open";
    public const string Land = "Land";
    public const string Zone = "Zone";
    public const string Flip = "Flip";
    public const string MedalBronze = "MedalBronze";
    public const string MedalSilver = "MedalSilver";
    public const string MedalGold = "MedalGold";
    public const string Challenge = "Challenge";
    public const string CoinFly = "CoinFly";
    public const string CoinLand = "CoinLand";
    public const string WheelTick = "WheelTick";
    public const string WheelPayout = "WheelPayout";
    public const string Confetti = "Confetti";
    public const string Skip = "Skip";
    public const string Purchase = "Purchase";
    public const string Error = "Error";

    /// <summary>Crashes come in a few takes, so that a run of crashes does not sound canned.</summary>
    public static readonly string[] Crashes = ["Crash1", "Crash2", "Crash3"];

    /// <summary>The loop under the menus.</summary>
    public const string MenuAmbience = "MenuAmbience";

    /// <summary>The gym's hall: a big room's hum and echo, sneakers squeaking now and then.</summary>
    public const string GymAmbience = "GymHall";

    public static readonly string[] Effects =
    [
        Click, Squat, Push, Tuck, Open, Land, Zone, Flip, MedalBronze, MedalSilver, MedalGold, Challenge,
        CoinFly, CoinLand, WheelTick, WheelPayout, Confetti, Skip, Purchase, Error, .. Crashes,
    ];

    /// <summary>The mountains: wind over the crags in gusts, a bird now and then.</summary>
    public const string MountainAmbience = "MountainWind";

    /// <summary>The city: traffic rolling by, a horn and a bus's brakes now and then.</summary>
    public const string CityAmbience = "CityTraffic";

    /// <summary>Space: a station's low hum and a slow shimmer of far-off tones.</summary>
    public const string SpaceAmbience = "SpaceHum";

    /// <summary>The farm: a light breeze, birds in the hedges, a hen and a cow far off.</summary>
    public const string FarmAmbience = "FarmYard";

    /// <summary>The funhouse: a fairground's crowd, a band organ's waltz across the boardwalk, a bell and a rattle now and then.</summary>
    public const string HouseAmbience = "Fairground";

    /// <summary>The ship: the engine's low throb, waves washing the hull, gulls and a rope creaking.</summary>
    public const string ShipAmbience = "ShipDeck";

    /// <summary>The island: surf rolling in on the sand, a warm breeze in the palms, birds and cicadas.</summary>
    public const string IslandAmbience = "IslandSurf";

    /// <summary>The haunted house: a moaning wind, an owl, a creaking shutter and a far-off bell.</summary>
    public const string HauntedAmbience = "HauntedNight";

    /// <summary>The factory: the hall's machine hum, presses thumping in a beat, a conveyor's rattle and a hiss of steam.</summary>
    public const string GalleryAmbience = "FactoryHall";

    public static readonly string[] Ambiences =
    [
        MenuAmbience, GymAmbience, MountainAmbience, CityAmbience, HouseAmbience, GalleryAmbience, ShipAmbience, IslandAmbience,
        HauntedAmbience, SpaceAmbience, FarmAmbience,
    ];
}
