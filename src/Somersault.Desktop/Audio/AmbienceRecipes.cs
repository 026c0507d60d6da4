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
        yield return (Sounds.MountainAmbience, MountainWind);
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

    // Wind over the crags: a steady breath of air, gusts that rise and whistle and die away, and a bird far off.
    private static PcmClip MountainWind()
    {
        const double length = 14.0;
        var clip = new ClipBuilder(Sounds.MountainAmbience, length + Seam);
        var steady = new Envelope(0.5, 0.01, Sustain: 1f);
        clip.Noise(501, NoiseFilter.LowPass, 400, 400, steady, 0.45f);
        clip.Noise(502, NoiseFilter.BandPass, 700, 700, steady, 0.12f, q: 0.7f);

        var random = new NoiseSource(503);
        for (var gust = 0; gust < 5; gust++)
        {
            var at = gust * 2.9 + (random.Next() + 1f) * 0.5;
            var seconds = 2.5 + (random.Next() + 1f) * 0.8;
            var from = 500 + (random.Next() + 1f) * 150;
            var to = from * (1.6 + (random.Next() + 1f) * 0.3);
            clip.Noise(510u + (uint)gust, NoiseFilter.BandPass, from, to, Envelope.Swell(seconds, 0.55), 0.5f, at, q: 2.5f);
            // the whistle at the top of a gust
            clip.Noise(520u + (uint)gust, NoiseFilter.BandPass, to * 1.8, to * 1.5, Envelope.Swell(seconds * 0.6, 0.5), 0.08f, at + seconds * 0.3, q: 12f);
        }
        foreach (var call in (double[])[3.6, 3.85, 10.2])
        {
            var chirp = new Envelope(0.01, 0.5, Hold: 0.03, Gate: 0.08, Release: 0.03);
            clip.Tone(Waveform.Sine, 3200, 2400, chirp, 0.05f, call, glide: 0.1);
        }
        return clip.Hall(1.2f, 0.2f, preDelayMs: 80f).BuildLoop(Seam, 0.2f);
    }
}
