/*
 * Maps sprite names to drawing methods and hands the chosen one to SpriteBaker. SpriteCache calls
 * Has when no picture file gave it a texture, and then Bake. No texture is kept here: SpriteCache
 * stores the result, null included, and unloads it.
 */
using Raylib_cs;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Sprites;

/// <summary>The icons drawn in code, by sprite name; each is baked into a texture when first asked for.</summary>
internal static class ProceduralSprites
{
    /// <summary>
    /// Names match by exact case. The initializer adds entries one by one, so two names with the
    /// same value would throw when this class is first used. The down and left arrows turn the
    /// painter rather than the drawing: 90 degrees clockwise takes right to down, 180 to left.
    /// </summary>
    private static readonly Dictionary<string, Action<IconPainter>> Drawings = new(StringComparer.Ordinal)
    {
        { SpriteNames.Lock, ObjectIcons.Lock },
        { SpriteNames.Shield, ObjectIcons.Shield },
        { SpriteNames.Hand, ObjectIcons.Hand },
        { SpriteNames.Shirt, ObjectIcons.Shirt },
        { SpriteNames.Hat, ObjectIcons.Hat },
        { SpriteNames.Star, MarkIcons.Star },
        { SpriteNames.StarOutline, MarkIcons.StarOutline },
        { SpriteNames.Check, MarkIcons.Check },
        { SpriteNames.Cross, MarkIcons.Cross },
        { SpriteNames.Dot, MarkIcons.Dot },
        { SpriteNames.Ring, MarkIcons.Ring },
        { SpriteNames.Spark, MarkIcons.Spark },
        { SpriteNames.Confetti, MarkIcons.Confetti },
        { SpriteNames.ArrowRight, ControlIcons.Arrow },
        { SpriteNames.ArrowDown, p => ControlIcons.Arrow(p.Turned(90)) },
        { SpriteNames.ArrowLeft, p => ControlIcons.Arrow(p.Turned(180)) },
        { SpriteNames.Play, ControlIcons.Play },
        { SpriteNames.Next, ControlIcons.Next },
        { SpriteNames.Skip, ControlIcons.Skip },
        { SpriteNames.Retry, ControlIcons.Retry },
        { SpriteNames.Close, ControlIcons.Close },
        { SpriteNames.Home, ControlIcons.Home },
        { SpriteNames.Gear, ControlIcons.Gear },
        { SpriteNames.SoundOn, ControlIcons.SoundOn },
        { SpriteNames.SoundOff, ControlIcons.SoundOff },
        { SpriteNames.Coin, RewardIcons.Coin },
        { SpriteNames.Medal, RewardIcons.Medal },
        { SpriteNames.Trophy, RewardIcons.Trophy },
        { SpriteNames.Gift, RewardIcons.Gift },
        { SpriteNames.Wheel, RewardIcons.Wheel },
        { SpriteNames.Video, RewardIcons.Video },
        { SpriteNames.Flag, RewardIcons.Flag },
    };

    /// <summary>
    /// True means only that a drawing exists, not that a texture can be made. After a true answer,
    /// a null from Bake therefore means the texture failed, which is how SpriteCache picks its log
    /// message.
    /// </summary>
    public static bool Has(string name) => Drawings.ContainsKey(name);

    /// <summary>The icon as a white texture, or null for a name drawn nowhere here or when the GPU refused the texture.</summary>
    public static Texture2D? Bake(string name) => Drawings.TryGetValue(name, out var drawing) ? SpriteBaker.Bake(drawing) : null;
}
