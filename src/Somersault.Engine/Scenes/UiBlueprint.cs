using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.UI;

namespace Somersault.Engine.Scenes;

/// <summary>
/// Everything a plain part of the UI is when it is made: a group, a panel or a text at an offset from its anchor. What
/// the builder sets afterwards it sets again on a part that comes back, as on a new one.
/// </summary>
/// <param name="Name">The object's name.</param>
/// <param name="Part">Group, panel or text.</param>
/// <param name="Size">The rectangle's size in canvas units.</param>
/// <param name="Position">The pivot's offset from the anchor.</param>
/// <param name="Anchor">Where in the parent's rectangle the part hangs.</param>
/// <param name="TakesPointer">Whether a panel takes the pointer (a group and a text never do).</param>
/// <param name="Color">A panel's or a text's colour.</param>
/// <param name="CornerRadius">A panel's corner radius.</param>
/// <param name="Text">A text's words.</param>
/// <param name="FontSize">A text's size.</param>
/// <param name="Alignment">A text's alignment in its rectangle.</param>
public readonly record struct UiBlueprint(
    string Name,
    UiPart Part,
    Vector2 Size,
    Vector2 Position,
    Vector2 Anchor,
    bool TakesPointer = false,
    Color Color = default,
    float CornerRadius = 0f,
    string? Text = null,
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.Center);
