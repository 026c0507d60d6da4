/*
 * Names the horizontal placements a text can take.
 */
namespace Somersault.Engine.UI;

public enum TextAlignment
{
    /// <summary>
    /// Value zero, so an unset field means Left.
    /// </summary>
    Left,
    Center,
    Right,
}
