namespace Somersault.Game.Scenes;

/// <summary>
/// The sprite names the game puts on its images, so none is spelt by hand. Each is a square white icon the
/// host tints with the image's colour; shaded parts stay a darker shade of the tint.
/// </summary>
public static class SpriteNames
{
    /// <summary>A padlock; also the last part of the "Sprites/Lock" template path.</summary>
    public const string Lock = "Lock";

    public const string Star = "Star";
    public const string StarOutline = "StarOutline";
    public const string Check = "Check";
    public const string Cross = "Cross";

    /// <summary>A coin with a shaded face inside a bright rim.</summary>
    public const string Coin = "Coin";

    /// <summary>A round medal on a shaded ribbon; tinted bronze, silver or gold.</summary>
    public const string Medal = "Medal";

    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";

    /// <summary>The bobbing pointer over the next level to play.</summary>
    public const string ArrowDown = "ArrowDown";

    /// <summary>A hand pointing up with its index finger, for the tutorial's hints.</summary>
    public const string Hand = "Hand";

    /// <summary>Settings.</summary>
    public const string Gear = "Gear";

    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";
    public const string Home = "Home";

    /// <summary>A circular arrow.</summary>
    public const string Retry = "Retry";

    /// <summary>A play triangle with a bar after it.</summary>
    public const string Next = "Next";

    public const string Play = "Play";

    /// <summary>An X cut out of a disc.</summary>
    public const string Close = "Close";

    /// <summary>A screen with a play mark, for rewarded videos.</summary>
    public const string Video = "Video";

    public const string Gift = "Gift";

    /// <summary>The outfit button.</summary>
    public const string Shirt = "Shirt";

    /// <summary>A top hat, for the hat shop.</summary>
    public const string Hat = "Hat";

    /// <summary>Two play triangles.</summary>
    public const string Skip = "Skip";

    public const string Trophy = "Trophy";

    /// <summary>A filled circle.</summary>
    public const string Dot = "Dot";

    /// <summary>A circle's outline.</summary>
    public const string Ring = "Ring";

    /// <summary>Privacy.</summary>
    public const string Shield = "Shield";

    /// <summary>The prize wheel.</summary>
    public const string Wheel = "Wheel";

    /// <summary>One rectangular piece of confetti.</summary>
    public const string Confetti = "Confetti";

    /// <summary>The chequered finish flag.</summary>
    public const string Flag = "Flag";

    /// <summary>A four-pointed sparkle.</summary>
    public const string Spark = "Spark";
}
