/*
 * Holds the colours that ShipProps paints its props with, each created once when the class is
 * initialised. Container paints are picked by index modulo the array's length, so the array must
 * not be empty, and resizing it changes which paint a given number selects. Stacked tiers step
 * three entries at a time: with eight paints, paint 0 gives 0, 3, 6, 1.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Ship;

/// <summary>The ship's palette: a hazy sea sky, deep blue water, a dark red hull, a green deck and bright containers.</summary>
internal static class ShipLook
{
    public static readonly Color Sky = Color.FromHex("#A9D6EE");
    public static readonly Color Ambient = new(0.5f, 0.55f, 0.62f);
    public static readonly Color Sea = Color.FromHex("#1F5E8C");
    public static readonly Color SeaLight = Color.FromHex("#3B82B5");
    public static readonly Color Foam = Color.FromHex("#E8F4FA");
    public static readonly Color Hull = Color.FromHex("#8C2B2B");
    /// <summary>
    /// Also the shade container ribs are blended towards by 35%, so #C0392B drops in red from 192
    /// to about 141.
    /// </summary>
    public static readonly Color HullDark = Color.FromHex("#2E2A2A");
    public static readonly Color Deck = Color.FromHex("#8E4B3B");
    public static readonly Color DeckDark = Color.FromHex("#7A3F33");
    public static readonly Color Hatch = Color.FromHex("#7E8E96");
    public static readonly Color Paint = Color.FromHex("#F2F1EA");
    /// <summary>
    /// Shared by railings that end a jump and by harmless trim and cranes, so a change recolours
    /// them all.
    /// </summary>
    public static readonly Color Rail = Color.FromHex("#F2C14E");
    public static readonly Color Steel = Color.FromHex("#5A6270");
    public static readonly Color Funnel = Color.FromHex("#E67E22");
    public static readonly Color Window = Color.FromHex("#2C3E50");
    public static readonly Color Lifeboat = Color.FromHex("#F57C1F");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Gull = Color.FromHex("#F7F7F7");

    /// <summary>Container paints, chosen in turn along the stacks.</summary>
    public static readonly Color[] Containers =
    [
        Color.FromHex("#C0392B"), Color.FromHex("#2471A3"), Color.FromHex("#E59B1C"), Color.FromHex("#27AE60"),
        Color.FromHex("#7F8C8D"), Color.FromHex("#8E44AD"), Color.FromHex("#D35400"), Color.FromHex("#16A085"),
    ];
}
