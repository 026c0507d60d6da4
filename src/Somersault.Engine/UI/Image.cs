using Somersault.Engine.Mathematics;
using Somersault.Engine.Rendering;

namespace Somersault.Engine.UI;

/// <summary>A filled rectangle: a colour, optionally rounded, a named sprite or a camera's picture.</summary>
public sealed class Image : UIElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A sprite by name ("Lock", "Star" …); null draws the plain colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A camera's render target shown in place of a sprite.</summary>
    public RenderTarget? Texture { get; set; }

    /// <summary>How much of the image shows, 0 to 1, filled clockwise from the top (timers, wheels).</summary>
    public float FillAmount { get; set; } = 1f;
    public bool RadialFill { get; set; }

    private protected override void ResetSettings()
    {
        base.ResetSettings();
        Color = Color.White;
        Sprite = null;
        CornerRadius = 0f;
        Texture = null;
        FillAmount = 1f;
        RadialFill = false;
    }
}
