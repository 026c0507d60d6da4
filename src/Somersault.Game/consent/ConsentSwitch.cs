using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;

namespace Somersault.Game.Consent;

/// <summary>
/// One switch of the consent dialog: its on and off looks (toggle pair element 0 and 1) and three images
/// tinted with the on colour or with red.
/// </summary>
public sealed class ConsentSwitch
{
    private readonly GameObject[] _toggles;
    private readonly Image[] _tints;
    private readonly Color _red;

    public ConsentSwitch(GameObject[] toggles, Image[] tints, Color red)
    {
        if (toggles.Length != 2 || tints.Length == 0) throw new ArgumentException("A switch needs an on and an off look and its tinted images.");
        _toggles = toggles;
        _tints = tints;
        _red = red;
        StartColor = tints[0].Color;
    }

    /// <summary>The on tint, taken from the first image as the dialog was built.</summary>
    public Color StartColor { get; }

    public bool On { get; private set; } = true;

    public void Flip() => Set(!On);

    public void Set(bool on)
    {
        On = on;
        _toggles[0].SetActive(on);
        _toggles[1].SetActive(!on);
        foreach (var image in _tints) image.Color = on ? StartColor : _red;
    }
}
