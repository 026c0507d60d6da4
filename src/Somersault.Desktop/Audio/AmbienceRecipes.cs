using Somersault.Game.Audio;

namespace Somersault.Desktop.Audio;

/// <summary>
/// The loops under the scenes. They peak far below the effects, so they colour a scene without covering what
/// the player does; each runs on from its end into its start.
/// </summary>
internal static class AmbienceRecipes
{
    private const double Seam = 2.0;

    public static IEnumerable<(string Name, Func<PcmClip> Build)> All()
    {
        yield return (Sounds.MenuAmbience, Menu);
        yield return (Sounds.GymAmbience, GymHall);
    }

    // A slow, soft pad in two chords under the menus.
    private static PcmClip Menu()
    {
        const double half = 6.0;
        var clip = new ClipBuilder(Sounds.MenuAmbience, 2 * half + Seam);
        int[][] chords = [[48, 55, 64, 71], [45, 52, 60, 67], [48, 55, 64, 71]];
        for (var c = 0; c < chords.Length; c++)
        {
            var at = c * half;
            foreach (var note in chords[c])
            {
                var hz = ClipBuilder.Note(note);
                var swell = new Envelope(1.8, 6, Hold: half - 2.0, Sustain: 0f);
                clip.Tone(Waveform.Sine, hz, hz, swell, 0.25f, at);
                clip.Tone(Waveform.Triangle, hz * 1.003, hz * 1.003, swell, 0.08f, at);
            }
        }
        clip.Noise(301, NoiseFilter.LowPass, 700, 700, new Envelope(1, 0.01, Sustain: 1f), 0.05f);
        return clip.Hall(3.5f, 0.45f).BuildLoop(Seam, 0.18f);
    }

    // The gym's hall: the room's low rumble and ventilation, sneakers squeaking and a ball bouncing far off, all in a long echo.
    private static PcmClip GymHall()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.GymAmbience, length + Seam);
        var steady = new Envelope(0.3, 0.01, Sustain: 1f);
        clip.Noise(401, NoiseFilter.LowPass, 220, 220, steady, 0.5f);
        clip.Noise(402, NoiseFilter.BandPass, 900, 900, steady, 0.05f, q: 0.5f);
        clip.Tone(Waveform.Sine, 60, 60, steady, 0.04f);
        clip.Tone(Waveform.Sine, 120, 120, steady, 0.02f);

        var random = new NoiseSource(403);
        for (var i = 0; i < 7; i++)
        {
            var at = 0.5 + i * 1.7 + (random.Next() + 1f) * 0.4;
            var from = 2400 + (random.Next() + 1f) * 500;
            var to = from * (1.15 + (random.Next() + 1f) * 0.15);
            var squeak = new Envelope(0.01, 0.4, Hold: 0.04, Gate: 0.1, Release: 0.03);
            clip.Tone(Waveform.Sine, from, to, squeak, 0.12f, at, glide: 0.08);
            if (random.Next() > 0f) clip.Tone(Waveform.Sine, to, from, squeak, 0.09f, at + 0.16, glide: 0.07);
        }
        foreach (var bounce in (double[])[2.2, 2.75, 3.2, 8.1, 8.6])
        {
            clip.Tone(Waveform.Sine, 140, 80, Envelope.Hit(0.25), 0.12f, bounce, glide: 0.06);
            clip.Noise(404, NoiseFilter.LowPass, 700, 300, Envelope.Hit(0.12), 0.08f, bounce);
        }
        return clip.Hall(2.4f, 0.5f, preDelayMs: 60f).BuildLoop(Seam, 0.22f);
    }
}
