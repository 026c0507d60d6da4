/*
 * Builds a caption, track, level text and two step buttons for each volume channel, and ties them
 * together with a VolumeSlider on the track. Build's call order sets the order of the rows, and
 * each row keeps its own slider, so the channels share only colours and sizes.
 */
using System.Numerics;
using Somersault.Engine.Mathematics;
using Somersault.Engine.Scene;
using Somersault.Engine.UI;
using Somersault.Game.Menus;
using Somersault.Game.UI;

namespace Somersault.Game.Scenes;

/// <summary>The three volume sliders at the top of the settings panel.</summary>
public static class VolumeRows
{
    public const string MasterCaption = "总音量";
    public const string EffectsCaption = "音效";
    public const string MusicCaption = "音乐";
    public const float RowHeight = 52f;

    private static readonly Vector2 TrackSize = new(240, 24);
    private static readonly Color Ink = Color.FromHex("#263238");
    private static readonly Color Track = Color.FromHex("#CFD8DC");
    private static readonly Color Fill = Color.FromHex("#1E88E5");
    private static readonly Color StepButton = Color.FromHex("#546E7A");

    /// <summary>Master, effects and music, a row each, from the top of the settings panel.</summary>
    public static void Build(SettingsRows rows)
    {
        Row(rows.Row("MasterVolume", RowHeight), MasterCaption, VolumeChannel.Master);
        Row(rows.Row("EffectsVolume", RowHeight), EffectsCaption, VolumeChannel.Effects);
        Row(rows.Row("MusicVolume", RowHeight), MusicCaption, VolumeChannel.Music);
    }

    // Laid out across the panel's row width: caption, −, the track, +, the level.
    private static void Row(GameObject row, string caption, VolumeChannel channel)
    {
        // Offsets are centres from the row's middle. The spans run -280 to -170 for the caption,
        // -161 to -111 for minus, -100 to 140 for the track, 151 to 201 for plus and 208 to 284
        // for the level, so widening one means moving its neighbours.
        Ui.Text(row, "Caption", caption, 34, new Vector2(110, 52), Ink, new Vector2(-225, 0), alignment: TextAlignment.Left);
        var track = Ui.Panel(row, "Track", TrackSize, Track, new Vector2(20, 0), cornerRadius: TrackSize.Y / 2f);
        // Takes no pointer, so a press on the filled part still reaches the track beneath.
        var fill = Ui.Panel(track.GameObject, "Fill", TrackSize, Fill, Vector2.Zero, Ui.Left, TrackSize.Y / 2f, takesPointer: false);
        // Pivoting on the left edge keeps that end fixed when the width changes.
        fill.Pivot = new Vector2(0f, 0.5f);
        var value = Ui.Text(row, "Value", "100%", 30, new Vector2(76, 50), Ink, new Vector2(246, 0));
        var slider = track.GameObject.AddComponent<VolumeSlider>();
        slider.channel = channel;
        slider.track = track;
        slider.fill = fill;
        slider.valueText = value;
        Ui.Button(row, "Down", "−", new Vector2(50, 48), StepButton, new Vector2(-136, 0), onClick: slider.StepDown, fontSize: 40);
        Ui.Button(row, "Up", "+", new Vector2(50, 48), StepButton, new Vector2(176, 0), onClick: slider.StepUp, fontSize: 40);
    }
}
