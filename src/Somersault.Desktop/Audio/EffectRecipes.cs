using Somersault.Game.Audio;

namespace Somersault.Desktop.Audio;

/// <summary>What each effect of the game sounds like, built from tones, noise and rooms. Peaks sit below full scale.</summary>
internal static class EffectRecipes
{
    public static IEnumerable<(string Name, Func<PcmClip> Build)> All()
    {
        yield return (Sounds.Click, Click);
        yield return (Sounds.Squat, Squat);
        yield return (Sounds.Push, Push);
        yield return (Sounds.Tuck, Tuck);
        yield return (Sounds.Open, Open);
        yield return (Sounds.Land, Land);
        yield return (Sounds.Zone, Zone);
        yield return (Sounds.Flip, Flip);
        yield return (Sounds.MedalBronze, () => Medal(Sounds.MedalBronze, 84));
        yield return (Sounds.MedalSilver, () => Medal(Sounds.MedalSilver, 88));
        yield return (Sounds.MedalGold, () => Medal(Sounds.MedalGold, 91));
        yield return (Sounds.Challenge, Challenge);
        yield return (Sounds.CoinFly, CoinFly);
        yield return (Sounds.CoinLand, CoinLand);
        yield return (Sounds.WheelTick, WheelTick);
        yield return (Sounds.WheelPayout, WheelPayout);
        yield return (Sounds.Confetti, Confetti);
        yield return (Sounds.Skip, Skip);
        yield return (Sounds.Purchase, Purchase);
        yield return (Sounds.Error, Error);
        for (var take = 0; take < Sounds.Crashes.Length; take++)
        {
            var which = take;
            yield return (Sounds.Crashes[which], () => Crash(Sounds.Crashes[which], which));
        }
    }

    // A dry tick with a little tone in it.
    private static PcmClip Click() => new ClipBuilder(Sounds.Click, 0.06)
        .Noise(11, NoiseFilter.HighPass, 3000, 3000, Envelope.Hit(0.04), 0.6f)
        .Tone(Waveform.Sine, 1800, 1500, Envelope.Hit(0.12), 0.5f)
        .Build(0.5f);

    // Knees bending: a soft low creak of the mat.
    private static PcmClip Squat() => new ClipBuilder(Sounds.Squat, 0.22)
        .Noise(21, NoiseFilter.LowPass, 900, 300, new Envelope(0.03, 0.6), 0.8f)
        .Tone(Waveform.Sine, 140, 90, new Envelope(0.02, 0.5), 0.6f)
        .Build(0.45f);

    // The push off the floor: a thump of the feet and the air rushing up.
    private static PcmClip Push() => new ClipBuilder(Sounds.Push, 0.4)
        .Tone(Waveform.Sine, 110, 55, Envelope.Hit(0.5), 0.9f)
        .Noise(31, NoiseFilter.BandPass, 400, 2200, new Envelope(0.08, 1.2), 0.8f, q: 1.2f)
        .Room(0.3f, 0.5f, 0.15f)
        .Build(0.7f);

    // A whoosh that rises and falls; the board plays it faster for a faster spin.
    private static PcmClip Tuck() => new ClipBuilder(Sounds.Tuck, 0.45)
        .Noise(41, NoiseFilter.BandPass, 500, 2600, Envelope.Swell(0.4, 0.45), 1f, q: 2.5f)
        .Noise(42, NoiseFilter.BandPass, 900, 1500, Envelope.Swell(0.35, 0.5), 0.5f, at: 0.05, q: 4f)
        .Build(0.6f);

    // Opening up: a short airy release, falling.
    private static PcmClip Open() => new ClipBuilder(Sounds.Open, 0.3)
        .Noise(51, NoiseFilter.BandPass, 2400, 700, new Envelope(0.01, 0.9), 0.9f, q: 1.5f)
        .Build(0.45f);

    // A clean landing: the slap of both feet on the mat, with the hall answering.
    private static PcmClip Land() => new ClipBuilder(Sounds.Land, 0.5)
        .Noise(61, NoiseFilter.HighPass, 900, 900, Envelope.Hit(0.12), 1f)
        .Noise(62, NoiseFilter.LowPass, 500, 500, Envelope.Hit(0.3), 0.8f)
        .Tone(Waveform.Sine, 160, 70, Envelope.Hit(0.35), 0.7f)
        .Room(0.55f, 0.4f, 0.25f)
        .Build(0.85f);

    // A bright bell; higher zones play it higher.
    private static PcmClip Zone() => new ClipBuilder(Sounds.Zone, 0.9)
        .Tone(Waveform.Sine, ClipBuilder.Note(81), ClipBuilder.Note(81), Envelope.Hit(2.5), 0.6f)
        .Tone(Waveform.Sine, ClipBuilder.Note(88), ClipBuilder.Note(88), Envelope.Hit(1.8), 0.35f)
        .Tone(Waveform.Sine, ClipBuilder.Note(93), ClipBuilder.Note(93), Envelope.Hit(1.2), 0.25f)
        .Tone(Waveform.Triangle, ClipBuilder.Note(100), ClipBuilder.Note(100), Envelope.Hit(0.5), 0.12f)
        .Room(0.5f, 0.3f, 0.2f)
        .Build(0.7f);

    // One more flip: a quick rising blip.
    private static PcmClip Flip() => new ClipBuilder(Sounds.Flip, 0.18)
        .Tone(Waveform.Triangle, 520, 1040, new Envelope(0.005, 0.6), 0.8f, glide: 0.1)
        .Tone(Waveform.Sine, 1040, 2080, new Envelope(0.005, 0.4), 0.3f, glide: 0.1)
        .Build(0.5f);

    // A medal's tick: a short bell on the medal's note (bronze lowest, gold highest).
    private static PcmClip Medal(string name, int note) => new ClipBuilder(name, 0.5)
        .Tone(Waveform.Triangle, ClipBuilder.Note(note), ClipBuilder.Note(note), Envelope.Hit(1.3), 0.7f)
        .Tone(Waveform.Sine, ClipBuilder.Note(note + 12), ClipBuilder.Note(note + 12), Envelope.Hit(0.7), 0.3f)
        .Noise(71, NoiseFilter.HighPass, 5000, 5000, Envelope.Hit(0.02), 0.3f)
        .Build(0.6f);

    // A challenge won: two notes up a fourth.
    private static PcmClip Challenge() => new ClipBuilder(Sounds.Challenge, 0.6)
        .Tone(Waveform.Triangle, ClipBuilder.Note(88), ClipBuilder.Note(88), new Envelope(0.003, 1.0, Gate: 0.1, Release: 0.05), 0.7f)
        .Tone(Waveform.Triangle, ClipBuilder.Note(93), ClipBuilder.Note(93), Envelope.Hit(1.5), 0.7f, at: 0.1)
        .Build(0.6f);

    // A coin on its way: a sparkle rising.
    private static PcmClip CoinFly() => new ClipBuilder(Sounds.CoinFly, 0.3)
        .Tone(Waveform.Square, ClipBuilder.Note(88), ClipBuilder.Note(100), new Envelope(0.01, 0.8), 0.35f, glide: 0.25)
        .Noise(81, NoiseFilter.HighPass, 6000, 9000, Envelope.Swell(0.28, 0.6), 0.25f)
        .Build(0.4f);

    // A coin into the counter: the two-note ding.
    private static PcmClip CoinLand() => new ClipBuilder(Sounds.CoinLand, 0.45)
        .Tone(Waveform.Square, ClipBuilder.Note(83), ClipBuilder.Note(83), new Envelope(0.002, 0.5, Gate: 0.07, Release: 0.01), 0.45f)
        .Tone(Waveform.Square, ClipBuilder.Note(88), ClipBuilder.Note(88), Envelope.Hit(1.2), 0.45f, at: 0.07)
        .Build(0.45f);

    // The wheel's pointer passing a peg.
    private static PcmClip WheelTick() => new ClipBuilder(Sounds.WheelTick, 0.035)
        .Tone(Waveform.Triangle, 1400, 900, Envelope.Hit(0.08), 0.8f)
        .Noise(91, NoiseFilter.BandPass, 3500, 3500, Envelope.Hit(0.03), 0.5f, q: 2f)
        .Build(0.4f);

    // The wheel's prize: a rising arpeggio to a held chord.
    private static PcmClip WheelPayout()
    {
        var clip = new ClipBuilder(Sounds.WheelPayout, 1.1);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = ClipBuilder.Note(notes[i]);
            clip.Tone(Waveform.Square, hz, hz, Envelope.Hit(i == notes.Length - 1 ? 3 : 0.8), 0.3f, at: i * 0.09);
            clip.Tone(Waveform.Triangle, hz * 2, hz * 2, Envelope.Hit(1.2), 0.2f, at: i * 0.09);
        }
        return clip.Room(0.4f, 0.4f, 0.15f).Build(0.6f);
    }

    // Confetti: a burst of little pops with a shimmer over them.
    private static PcmClip Confetti()
    {
        var clip = new ClipBuilder(Sounds.Confetti, 0.8);
        var random = new NoiseSource(101);
        clip.Noise(102, NoiseFilter.BandPass, 1200, 1200, Envelope.Hit(0.15), 1f, q: 0.8f);
        for (var i = 0; i < 9; i++)
        {
            var at = 0.04 + (random.Next() + 1f) * 0.25;
            var hz = 1800 + (random.Next() + 1f) * 1500;
            clip.Noise(110u + (uint)i, NoiseFilter.BandPass, hz, hz, Envelope.Hit(0.05), 0.5f, at: at, q: 1.5f);
        }
        clip.Noise(120, NoiseFilter.HighPass, 7000, 9000, Envelope.Swell(0.7, 0.2), 0.2f);
        return clip.Build(0.6f);
    }

    // A level skipped: a swoosh forward and a hop up.
    private static PcmClip Skip() => new ClipBuilder(Sounds.Skip, 0.5)
        .Noise(131, NoiseFilter.BandPass, 3000, 600, new Envelope(0.02, 0.8), 0.8f, q: 1.5f)
        .Tone(Waveform.Triangle, ClipBuilder.Note(79), ClipBuilder.Note(79), new Envelope(0.003, 0.6, Gate: 0.09, Release: 0.02), 0.5f, at: 0.12)
        .Tone(Waveform.Triangle, ClipBuilder.Note(86), ClipBuilder.Note(86), Envelope.Hit(1.2), 0.5f, at: 0.21)
        .Build(0.55f);

    // A purchase: the till's clack, then a bright chord.
    private static PcmClip Purchase()
    {
        var clip = new ClipBuilder(Sounds.Purchase, 1.0)
            .Noise(141, NoiseFilter.BandPass, 2500, 2500, Envelope.Hit(0.06), 0.9f, q: 1.2f)
            .Noise(142, NoiseFilter.BandPass, 1800, 1800, Envelope.Hit(0.06), 0.7f, at: 0.06, q: 1.2f);
        foreach (var note in (int[])[84, 88, 91, 96])
        {
            var hz = ClipBuilder.Note(note);
            clip.Tone(Waveform.Sine, hz, hz, Envelope.Hit(2.5), 0.3f, at: 0.12);
        }
        return clip.Room(0.45f, 0.35f, 0.2f).Build(0.65f);
    }

    // Not enough coins: two low buzzes.
    private static PcmClip Error() => new ClipBuilder(Sounds.Error, 0.38)
        .Tone(Waveform.Square, 180, 170, new Envelope(0.005, 0.3, Hold: 0.08, Sustain: 0.6f, Gate: 0.12, Release: 0.03), 0.5f)
        .Tone(Waveform.Square, 150, 140, new Envelope(0.005, 0.3, Hold: 0.08, Sustain: 0.6f, Gate: 0.14, Release: 0.04), 0.5f, at: 0.18)
        .Build(0.5f);

    // A crash: the body's thud on the mat, each take a little different in weight and rattle.
    private static PcmClip Crash(string name, int take)
    {
        var pitch = 1.0 + 0.12 * (take - 1);
        var seed = 200u + (uint)take * 17u;
        return new ClipBuilder(name, 0.7)
            .Tone(Waveform.Sine, 95 * pitch, 45 * pitch, Envelope.Hit(0.9), 1f, glide: 0.25)
            .Noise(seed, NoiseFilter.LowPass, 1400 * pitch, 250, Envelope.Hit(0.6), 0.9f)
            .Noise(seed + 1, NoiseFilter.BandPass, 600 * pitch, 600 * pitch, Envelope.Hit(0.25), 0.5f, at: 0.05 + 0.03 * take, q: 1.5f)
            .Noise(seed + 2, NoiseFilter.BandPass, 450 * pitch, 300, Envelope.Hit(0.35), 0.35f, at: 0.16 + 0.02 * take, q: 1.2f)
            .Room(0.5f, 0.5f, 0.2f)
            .Build(0.9f);
    }
}
