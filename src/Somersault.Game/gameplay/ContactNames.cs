using Somersault.Engine.Physics;

namespace Somersault.Game.Gameplay;

/// <summary>The tags and object names that the rig's contact rules recognise.</summary>
internal static class ContactNames
{
    public const string Environment = "Environment";
    public const string Killer = "Killer";
    public const string Untagged = "Untagged";

    /// <summary>Killer props that also count as touching a named obstacle.</summary>
    public static readonly string[] KillerObstacles = ["Block", "Pole", "Fence", "Wheel", "Antenna"];

    /// <summary>Ground props a foot may land on that count as a named obstacle or platform.</summary>
    public static readonly string[] LandingObstacles =
    [
        "Obstacle", "Platform", "Container", "Road", "Floor", "RedRoom", "ThirdStep", "Boat", "Pumpkin", "Grave",
        "Balcony", "2ndWindow", "RocketWindow", "CowHead", "Wet",
    ];

    public static bool HasParentNamed(Collision collision, string name) => collision.Transform.Parent?.GameObject.Name == name;

    public static bool IsShin(string partName) => partName is "shin_L" or "shin_R";
}
