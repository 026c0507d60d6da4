/*
 * Holds the colours that the funhouse's stage, scenery, set pieces and props read while they
 * build, so a change to one shows on everything that shares it.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.House;

/// <summary>The funhouse's palette: a warm evening sky over a fairground of candy stripes, boardwalk planks and glowing lava.</summary>
internal static class HouseLook
{
    public static readonly Color Sky = Color.FromHex("#F6C9A8");
    public static readonly Color Ambient = new(0.55f, 0.48f, 0.52f);
    public static readonly Color Boardwalk = Color.FromHex("#C89B6D");
    public static readonly Color BoardwalkDark = Color.FromHex("#9C7350");
    public static readonly Color Lawn = Color.FromHex("#6FAF5A");
    public static readonly Color Red = Color.FromHex("#E63946");
    public static readonly Color RedDark = Color.FromHex("#A4161A");
    public static readonly Color White = Color.FromHex("#F8F4EC");
    public static readonly Color Yellow = Color.FromHex("#FFD166");
    public static readonly Color Teal = Color.FromHex("#2EC4B6");
    public static readonly Color Purple = Color.FromHex("#8E5BB5");
    public static readonly Color Pink = Color.FromHex("#FF70A6");
    public static readonly Color Blue = Color.FromHex("#3A86FF");
    /// <summary>
    /// LavaPool draws this unlit, so the stage's light does not shade it; the bubbles on top use
    /// LavaGlow instead.
    /// </summary>
    public static readonly Color Lava = Color.FromHex("#FF5A1F");
    public static readonly Color LavaGlow = Color.FromHex("#FFB703");
    public static readonly Color Steel = Color.FromHex("#6C6F7D");
    /// <summary>
    /// Lights gives every third bulb Pink and the rest this: a string of 14 steps has 15 bulbs, 5
    /// pink and 10 of these.
    /// </summary>
    public static readonly Color Bulb = Color.FromHex("#FFF3B0");
    public static readonly Color Tent = Color.FromHex("#F1E3D3");
}
