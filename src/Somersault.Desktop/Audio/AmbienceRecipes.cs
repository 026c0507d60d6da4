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
        yield return (Sounds.CityAmbience, CityTraffic);
        yield return (Sounds.HouseAmbience, Fairground);
        yield return (Sounds.ShipAmbience, ShipDeck);
        yield return (Sounds.IslandAmbience, IslandSurf);
        yield return (Sounds.HauntedAmbience, HauntedNight);
        yield return (Sounds.SpaceAmbience, SpaceHum);
        yield return (Sounds.FarmAmbience, FarmYard);
        yield return (Sounds.GalleryAmbience, FactoryHall);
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
        clip.Bed(301, NoiseFilter.LowPass, 700, 0.05f, attack: 1);
        return clip.Hall(3.5f, 0.45f).BuildLoop(Seam, 0.18f);
    }

    // The gym's hall: the room's low rumble and ventilation, sneakers squeaking and a ball bouncing far off, all in a long echo.
    private static PcmClip GymHall()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.GymAmbience, length + Seam);
        clip.Bed(401, NoiseFilter.LowPass, 220, 0.5f, attack: 0.3);
        clip.Bed(402, NoiseFilter.BandPass, 900, 0.05f, q: 0.5f, attack: 0.3);
        clip.Hum(Waveform.Sine, 60, 0.04f, attack: 0.3);
        clip.Hum(Waveform.Sine, 120, 0.02f, attack: 0.3);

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
        clip.Bed(501, NoiseFilter.LowPass, 400, 0.45f);
        clip.Bed(502, NoiseFilter.BandPass, 700, 0.12f, q: 0.7f);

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

    // A street: the low roll of traffic, cars passing by in swells of tyre noise, a horn and a bus's brakes far off.
    private static PcmClip CityTraffic()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.CityAmbience, length + Seam);
        clip.Bed(601, NoiseFilter.LowPass, 300, 0.4f);
        clip.Hum(Waveform.Sine, 55, 0.03f);

        var random = new NoiseSource(603);
        for (var car = 0; car < 6; car++)
        {
            var at = car * 1.9 + (random.Next() + 1f) * 0.4;
            var seconds = 1.6 + (random.Next() + 1f) * 0.5;
            var from = 600 + (random.Next() + 1f) * 200;
            // a car going by: tyres rising to the pass and falling away, a little lower after it
            clip.Noise(610u + (uint)car, NoiseFilter.BandPass, from, from * 0.7, Envelope.Swell(seconds, 0.5), 0.35f, at, q: 1.2f);
        }
        foreach (var (at, hz) in ((double, double)[])[(2.7, 392), (2.95, 392), (8.4, 330)])
        {
            var honk = new Envelope(0.01, 0.2, Hold: 0.12, Gate: 0.18, Release: 0.05);
            clip.Tone(Waveform.Square, hz, hz, honk, 0.025f, at);
            clip.Tone(Waveform.Square, hz * 1.26, hz * 1.26, honk, 0.018f, at);
        }
        // a bus's brakes hissing far off
        clip.Noise(620, NoiseFilter.BandPass, 4200, 3800, Envelope.Swell(0.9, 0.3), 0.06f, 6.1, q: 3f);
        return clip.Hall(0.8f, 0.15f, preDelayMs: 30f).BuildLoop(Seam, 0.2f);
    }

    // Space: the station's low hum with a slow beat in it, air in the vents, and far-off glassy tones drifting by.
    private static PcmClip SpaceHum()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.SpaceAmbience, length + Seam);
        // two hums a little apart beat slowly against each other
        clip.Hum(Waveform.Sine, 55, 0.35f);
        clip.Hum(Waveform.Sine, 55.5, 0.3f);
        clip.Hum(Waveform.Triangle, 110, 0.06f);
        clip.Bed(601, NoiseFilter.LowPass, 300, 0.2f);
        int[] notes = [84, 91, 88, 96, 86];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = ClipBuilder.Note(notes[i]);
            clip.Tone(Waveform.Sine, hz, hz * 1.01, Envelope.Swell(3.0, 0.4), 0.05f, 0.8 + i * 2.3);
        }
        return clip.Hall(4f, 0.5f, preDelayMs: 90f).BuildLoop(Seam, 0.2f);
    }

    // The farm: a light breeze, birds in the hedges, a hen clucking and a cow lowing far off.
    private static PcmClip FarmYard()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.FarmAmbience, length + Seam);
        clip.Bed(701, NoiseFilter.LowPass, 500, 0.2f);
        var random = new NoiseSource(702);
        for (var i = 0; i < 10; i++)
        {
            var at = 0.3 + i * 1.2 + (random.Next() + 1f) * 0.3;
            var hz = 3000 + (random.Next() + 1f) * 900;
            var chirp = new Envelope(0.005, 0.4, Hold: 0.02, Gate: 0.06, Release: 0.02);
            clip.Tone(Waveform.Sine, hz, hz * 1.25, chirp, 0.05f, at, glide: 0.05);
            clip.Tone(Waveform.Sine, hz * 1.1, hz * 0.9, chirp, 0.04f, at + 0.09, glide: 0.05);
        }
        foreach (var cluck in (double[])[2.0, 2.25, 2.45, 7.3, 7.5])
            clip.Tone(Waveform.Triangle, 420, 300, new Envelope(0.005, 0.3, Gate: 0.05, Release: 0.02), 0.05f, cluck, glide: 0.06);
        clip.Tone(Waveform.Triangle, 115, 95, new Envelope(0.3, 2, Hold: 0.8, Sustain: 0.6f, Gate: 1.4, Release: 0.4), 0.09f, 5.0, glide: 1.6);
        return clip.Hall(0.8f, 0.15f, preDelayMs: 60f).BuildLoop(Seam, 0.2f);
    }

    // The fairground: the crowd's murmur, a band organ's waltz drifting across the boardwalk, a bell and a ride's rattle.
    private static PcmClip Fairground()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.HouseAmbience, length + Seam);
        // a crowd far off: voices are a soft band of noise that swells and falls
        clip.Bed(801, NoiseFilter.BandPass, 700, 0.25f, q: 0.8f);
        clip.Bed(802, NoiseFilter.LowPass, 350, 0.2f);
        var random = new NoiseSource(803);
        for (var i = 0; i < 5; i++)
            clip.Noise(810u + (uint)i, NoiseFilter.BandPass, 900, 1100, Envelope.Swell(2.2, 0.4), 0.12f, i * 2.5 + (random.Next() + 1f) * 0.4, q: 1.5f);

        // the organ: a waltz in three, a bass note on the beat and two chord stabs after it, the tune on top
        const double beat = 0.42;
        int[] bass = [48, 43, 48, 43, 41, 43, 48, 48];
        int[][] chords = [[64, 67], [62, 65], [64, 67], [62, 65], [65, 69], [62, 67], [64, 67], [64, 67]];
        int[] tune = [72, 76, 79, 77, 74, 71, 72, 76, 77, 81, 79, 74, 76, 72, 72, 72];
        var bar = 3 * beat;
        for (var b = 0; b < bass.Length; b++)
        {
            var at = 0.3 + b * bar;
            clip.Tone(Waveform.Triangle, ClipBuilder.Note(bass[b]), ClipBuilder.Note(bass[b]), new Envelope(0.01, 0.8, Gate: beat * 0.8, Release: 0.05), 0.07f, at);
            foreach (var note in chords[b])
            {
                var hz = ClipBuilder.Note(note);
                for (var stab = 1; stab <= 2; stab++)
                    clip.Tone(Waveform.Square, hz, hz, new Envelope(0.01, 0.6, Gate: beat * 0.5, Release: 0.04), 0.012f, at + stab * beat);
            }
            for (var half = 0; half < 2; half++)
            {
                var hz = ClipBuilder.Note(tune[b * 2 + half]);
                var note = new Envelope(0.02, 2, Hold: 0.1, Sustain: 0.7f, Gate: bar * 0.5 - 0.05, Release: 0.06);
                clip.Tone(Waveform.Square, hz, hz, note, 0.014f, at + half * bar * 0.5);
                clip.Tone(Waveform.Sine, hz * 2, hz * 2, note, 0.02f, at + half * bar * 0.5);
            }
        }
        // a bell from a stall and the rattle of a ride going round
        clip.Tone(Waveform.Sine, 1760, 1760, Envelope.Hit(1.2), 0.04f, 4.4);
        clip.Tone(Waveform.Sine, 2217, 2217, Envelope.Hit(1.0), 0.02f, 4.4);
        clip.Noise(820, NoiseFilter.BandPass, 2500, 1800, Envelope.Swell(1.6, 0.5), 0.05f, 8.6, q: 4f);
        return clip.Hall(1.4f, 0.3f, preDelayMs: 50f).BuildLoop(Seam, 0.2f);
    }

    // At sea: the engine's low throb through the deck, waves washing along the hull, gulls calling and a rope creaking.
    private static PcmClip ShipDeck()
    {
        const double length = 14.0;
        var clip = new ClipBuilder(Sounds.ShipAmbience, length + Seam);
        clip.Hum(Waveform.Sine, 42, 0.18f);
        clip.Hum(Waveform.Sine, 43, 0.12f);
        clip.Hum(Waveform.Triangle, 84, 0.03f);
        clip.Bed(901, NoiseFilter.LowPass, 250, 0.25f);

        var random = new NoiseSource(903);
        for (var wave = 0; wave < 6; wave++)
        {
            var at = wave * 2.3 + (random.Next() + 1f) * 0.4;
            var seconds = 2.4 + (random.Next() + 1f) * 0.6;
            // a wave rises on the hull as a low swell and breaks into a hiss
            clip.Noise(910u + (uint)wave, NoiseFilter.LowPass, 400, 1400, Envelope.Swell(seconds, 0.45), 0.35f, at);
            clip.Noise(920u + (uint)wave, NoiseFilter.HighPass, 3000, 3000, Envelope.Swell(seconds * 0.6, 0.3), 0.05f, at + seconds * 0.35);
        }
        foreach (var (at, hz) in ((double, double)[])[(1.8, 1900), (2.15, 1750), (7.4, 2100), (7.7, 1950), (11.3, 1800)])
        {
            var cry = new Envelope(0.02, 0.5, Hold: 0.08, Gate: 0.18, Release: 0.06);
            clip.Tone(Waveform.Triangle, hz, hz * 0.7, cry, 0.03f, at, glide: 0.22);
        }
        // a rope creaking on a cleat as the ship rolls
        foreach (var at in (double[])[4.6, 10.1])
            clip.Tone(Waveform.Saw, 180, 240, new Envelope(0.05, 0.6, Hold: 0.3, Gate: 0.45, Release: 0.1), 0.015f, at, glide: 0.45);
        return clip.Hall(0.9f, 0.15f, preDelayMs: 70f).BuildLoop(Seam, 0.2f);
    }

    // The beach: surf rolling in and drawing back over the sand, a warm breeze, birds calling in the palms, cicadas.
    private static PcmClip IslandSurf()
    {
        const double length = 14.0;
        var clip = new ClipBuilder(Sounds.IslandAmbience, length + Seam);
        clip.Bed(1001, NoiseFilter.LowPass, 600, 0.12f);
        for (var wave = 0; wave < 4; wave++)
        {
            var at = wave * 3.4 + 0.2;
            clip.Noise(1010u + (uint)wave, NoiseFilter.LowPass, 500, 2200, Envelope.Swell(2.0, 0.7), 0.4f, at);
            // the wash drawing back, higher and thinner
            clip.Noise(1020u + (uint)wave, NoiseFilter.BandPass, 2600, 1500, Envelope.Swell(1.8, 0.2), 0.1f, at + 1.5, q: 0.6f);
        }
        // cicadas: a high buzz that swells in and out
        clip.Noise(1030, NoiseFilter.BandPass, 5200, 5200, Envelope.Swell(6.0, 0.5), 0.05f, 4.0, q: 6f);
        var random = new NoiseSource(1040);
        for (var i = 0; i < 6; i++)
        {
            var at = 0.8 + i * 2.2 + (random.Next() + 1f) * 0.3;
            var hz = 1400 + (random.Next() + 1f) * 400;
            var whistle = new Envelope(0.02, 0.4, Hold: 0.1, Gate: 0.16, Release: 0.05);
            clip.Tone(Waveform.Sine, hz, hz * 1.5, whistle, 0.035f, at, glide: 0.15);
            clip.Tone(Waveform.Sine, hz * 1.5, hz * 1.2, whistle, 0.03f, at + 0.22, glide: 0.12);
        }
        return clip.Hall(0.7f, 0.12f, preDelayMs: 60f).BuildLoop(Seam, 0.2f);
    }

    // A haunted night: wind moaning round the manor, an owl, a shutter creaking on its hinge and a bell tolling far off.
    private static PcmClip HauntedNight()
    {
        const double length = 14.0;
        var clip = new ClipBuilder(Sounds.HauntedAmbience, length + Seam);
        clip.Bed(1101, NoiseFilter.LowPass, 300, 0.3f);
        clip.Hum(Waveform.Sine, 49, 0.04f);
        var random = new NoiseSource(1102);
        for (var gust = 0; gust < 4; gust++)
        {
            var at = gust * 3.5 + (random.Next() + 1f) * 0.4;
            var from = 350 + (random.Next() + 1f) * 80;
            // the moan: a narrow band of wind that rises and sinks
            clip.Noise(1110u + (uint)gust, NoiseFilter.BandPass, from, from * 1.5, Envelope.Swell(3.2, 0.5), 0.35f, at, q: 9f);
        }
        foreach (var at in (double[])[2.6, 9.8])
        {
            clip.Tone(Waveform.Sine, 390, 360, new Envelope(0.04, 0.5, Hold: 0.15, Gate: 0.3, Release: 0.1), 0.05f, at, glide: 0.3);
            clip.Tone(Waveform.Sine, 380, 340, new Envelope(0.06, 0.6, Hold: 0.3, Gate: 0.55, Release: 0.15), 0.05f, at + 0.6, glide: 0.5);
        }
        clip.Tone(Waveform.Saw, 140, 95, new Envelope(0.1, 0.8, Hold: 0.4, Gate: 0.7, Release: 0.15), 0.012f, 5.6, glide: 0.8);
        // the bell: a low strike and its inharmonic partials, dying away slowly
        foreach (var (ratio, gain) in ((double, float)[])[(1.0, 0.06f), (2.4, 0.025f), (3.0, 0.015f), (4.2, 0.01f)])
            clip.Tone(Waveform.Sine, 196 * ratio, 196 * ratio, Envelope.Hit(6.0 / ratio), gain, 7.0);
        return clip.Hall(3.5f, 0.4f, preDelayMs: 90f).BuildLoop(Seam, 0.2f);
    }

    // A factory hall: the mains hum of the machines and the air in a big room, presses thumping in a slow beat, a
    // conveyor's rollers rattling, a hiss of steam now and then, all in the hall's echo.
    private static PcmClip FactoryHall()
    {
        const double length = 12.0;
        var clip = new ClipBuilder(Sounds.GalleryAmbience, length + Seam);
        clip.Hum(Waveform.Sine, 50, 0.12f);
        clip.Hum(Waveform.Triangle, 100, 0.05f);
        clip.Hum(Waveform.Sine, 150, 0.02f);
        clip.Bed(801, NoiseFilter.LowPass, 260, 0.35f);
        // the conveyor's rollers: a narrow band of rattle
        clip.Bed(802, NoiseFilter.BandPass, 1400, 0.04f, q: 3f);
        // the presses: a heavy thump every 1.5 s, and the clank of the die a moment later
        for (var beat = 0; beat < 8; beat++)
        {
            var at = 0.4 + beat * 1.5;
            clip.Tone(Waveform.Sine, 90, 45, Envelope.Hit(0.35), 0.22f, at, glide: 0.08);
            clip.Noise(810u + (uint)beat, NoiseFilter.LowPass, 900, 250, Envelope.Hit(0.2), 0.12f, at);
            clip.Noise(820u + (uint)beat, NoiseFilter.BandPass, 2600, 2200, Envelope.Hit(0.08), 0.04f, at + 0.18, q: 6f);
        }
        // steam let off twice
        foreach (var at in (double[])[3.1, 9.2])
            clip.Noise(830, NoiseFilter.HighPass, 3500, 3000, Envelope.Swell(1.2, 0.15), 0.05f, at);
        return clip.Hall(2.8f, 0.45f, preDelayMs: 70f).BuildLoop(Seam, 0.2f);
    }
}
