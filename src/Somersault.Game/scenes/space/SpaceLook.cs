/*
 * Shared colours that SpaceProps and SpaceScenery read while they build the moon base, so changing
 * one value recolours several props at once.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Space;

/// <summary>The moon base's palette: a black sky, grey dust, white and silver hulls, orange warning paint and blue glass.</summary>
internal static class SpaceLook
{
    public static readonly Color Sky = Color.FromHex("#070B1A");
    public static readonly Color Ambient = new(0.34f, 0.36f, 0.46f);
    public static readonly Color Dust = Color.FromHex("#9A9A9E");
    public static readonly Color DustDark = Color.FromHex("#6E6E74");
    /// <summary>
    /// Keep this darker than Dust: a crater's rim has the ground's own colour, so this inner disc
    /// is what marks it out.
    /// </summary>
    public static readonly Color Crater = Color.FromHex("#5A5A61");
    public static readonly Color Hull = Color.FromHex("#E9ECF2");
    public static readonly Color Steel = Color.FromHex("#7B8494");
    public static readonly Color SteelDark = Color.FromHex("#4A505C");
    /// <summary>
    /// Covers the gantry decks and the landing pad, where the figure stands or lands.
    /// </summary>
    public static readonly Color Warning = Color.FromHex("#F28C28");
    public static readonly Color Glass = Color.FromHex("#5EC8F2");
    public static readonly Color Rocket = Color.FromHex("#D7263D");
    public static readonly Color Dome = Color.FromHex("#CFE3F5");
    public static readonly Color Star = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Chosen when random.Next(5) gives 0, so about one star in five.
    /// </summary>
    public static readonly Color StarWarm = Color.FromHex("#FFE9A8");
    public static readonly Color Planet = Color.FromHex("#D9A66B");
    public static readonly Color PlanetBand = Color.FromHex("#B9804A");
    public static readonly Color Ring = Color.FromHex("#E8D3A8");
    public static readonly Color Earth = Color.FromHex("#3D7DD8");
    /// <summary>
    /// The dome lamps are unlit, so scene light does not shade this value.
    /// </summary>
    public static readonly Color Lamp = Color.FromHex("#9CFF7A");
}
