using Somersault.Engine.Mathematics;

namespace Somersault.Engine.UI;

/// <summary>A line or block of text inside its rectangle; it does not take the pointer unless asked.</summary>
public sealed class Label : UIElement
{
    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>An outline drawn around the glyphs so text reads over any backdrop; clear for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    private protected override void ResetSettings()
    {
        base.ResetSettings();
        RaycastTarget = false;
        Text = "";
        FontSize = 36;
        Color = Color.White;
        Alignment = TextAlignment.Center;
        Outline = Color.Clear;
    }
}
