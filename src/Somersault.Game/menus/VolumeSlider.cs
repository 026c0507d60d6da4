using System.Numerics;
using Somersault.Engine.Audio;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Audio;

namespace Somersault.Game.Menus;

/// <summary>
/// One volume level of the settings: the − and + buttons step it by a tenth, a press on the track sets it where the
/// pointer is and follows the pointer while held. Every change plays at once and is kept in the preferences.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float Step = 0.1f;

    public VolumeChannel channel;

    /// <summary>The track the pointer sets the level on; its own element is the full width.</summary>
    public UIElement track = null!;

    /// <summary>The filled part of the track, growing from its left end.</summary>
    public Image fill = null!;

    public Label valueText = null!;

    private bool _dragging;

    public float Level => channel switch
    {
        VolumeChannel.Master => World.Sound.Levels.Master,
        VolumeChannel.Effects => World.Sound.Levels.Effects,
        _ => World.Sound.Levels.Music,
    };

    public void StepDown() => Set(MathF.Round((Level - Step) / Step) * Step);

    public void StepUp() => Set(MathF.Round((Level + Step) / Step) * Step);

    public void Set(float level)
    {
        level = AudioLevels.Clamp(level);
        var levels = World.Sound.Levels;
        World.Sound.Levels = channel switch
        {
            VolumeChannel.Master => levels with { Master = level },
            VolumeChannel.Effects => levels with { Effects = level },
            _ => levels with { Music = level },
        };
        VolumeSettings.Write(GamePlatform.Preferences, World.Sound.Levels);
        Show();
    }

    public void OnPointerDown(PointerEvent e)
    {
        _dragging = true;
        SetAt(e.ScreenPosition);
    }

    public void OnPointerUp(PointerEvent e) => _dragging = false;

    protected override void OnEnable() => Show();

    protected override void OnDisable() => _dragging = false;

    protected override void Update()
    {
        if (!_dragging) return;
        if (!World.Input.PointerHeld) _dragging = false;
        else SetAt(World.Input.PointerPosition);
    }

    private void SetAt(Vector2 pixel)
    {
        if (track.Canvas is not { } canvas || !Matrix3x2.Invert(track.ToCanvas(World.Screen), out var inverse)) return;
        var local = Vector2.Transform(canvas.ScreenToCanvas(pixel, World.Screen), inverse);
        var (min, max) = track.LocalRect;
        var level = (local.X - min.X) / (max.X - min.X);
        // whole percents, as the preferences keep them
        Set(MathF.Round(level * VolumeSettings.FullPercent) / VolumeSettings.FullPercent);
    }

    private void Show()
    {
        var level = Level;
        fill.Size = new Vector2(track.Size.X * level, fill.Size.Y);
        fill.GameObject.SetActive(level > 0f);
        valueText.Text = VolumeSettings.Text(level);
    }
}
