/*
 * Renders the sounds of menus, rewards and match results, choosing a recipe by the name without
 * its prefix. BuildEffects calls Interface through one delegate per entry of InterfaceSounds, and
 * the prefixed name seeds the noise. Many cases build their buffer in place, while Fanfare and
 * BoxOpening hold shapes that two names share with different notes and lengths. Echo and LowPass
 * work on what is already mixed, and Level stands last because echoes can raise the peak and it
 * must measure the final sum.
 */
namespace Qirvane.ContentBuild.Kit.Sounds;

public static partial class SoundCatalogue
{
    static SoundBuffer Interface(string name)
    {
        var seed = InterfacePrefix + name;
        switch (name)
        {
            case "Page":
                return new SoundBuffer(0.22, seed).Hiss(0, 0.2, 0.6, new Envelope(0.03, 0.12, 0, 0.05), 5000, 1200, 300).Level(EffectPeak * 0.6);
            case "buttonClick":
                return new SoundBuffer(0.08, seed)
                    .Tone(Wave.Sine, 0, 0.06, 1500, 900, 0.8, Envelope.Strike(0.04))
                    .Hiss(0, 0.015, 0.4, Envelope.Strike(0.01), 8000)
                    .Level(EffectPeak * 0.7);
            case "Portion":
                {
                    var s = new SoundBuffer(0.5, seed);
                    for (var i = 0; i < 4; i++) s.Tone(Wave.Sine, i * 0.09, 0.08, 380 + i * 140, 620 + i * 160, 0.6, Envelope.Strike(0.07));
                    return s.Tone(Wave.Triangle, 0.36, 0.12, 220, 140, 0.5, Envelope.Strike(0.1)).Level(EffectPeak);
                }
            case "ArmorEquip":
                return new SoundBuffer(0.5, seed)
                    .Hiss(0, 0.06, 0.7, Envelope.Strike(0.05), 6000, 2500, 1500)
                    .Bell(0, 523, 0.35, 0.5, 1, 2.66, 4.22, 6.1)
                    .Tone(Wave.Triangle, 0.0, 0.12, 160, 90, 0.5, Envelope.Strike(0.1))
                    .Level(EffectPeak);
            case "ItemEnchant":
                {
                    var s = new SoundBuffer(1.1, seed);
                    double[] notes = [84, 88, 91, 96];
                    for (var i = 0; i < notes.Length; i++) s.Bell(i * 0.08, Hz(notes[i]), 0.6, 0.4, 1, 2, 3.01);
                    // The last bell starts at 0.24 s and rings 0.72 s, ending at 0.96 s, which
                    // leaves room in the 1.1 s buffer for echoes. Echo reads samples it has
                    // already changed, so repeats 0.11 s apart fade by 0.4 each time: 0.4, 0.16,
                    // 0.064.
                    return s.Hiss(0, 0.7, 0.12, new Envelope(0.2, 0.5, 0, 0.2), 9000, 6000, 3000).Echo(0.11, 0.4, 1).Level(EffectPeak);
                }
            case "Skillupgrade":
                return new SoundBuffer(0.9, seed)
                    .Tone(Wave.Saw, 0, 0.35, 300, 1200, 0.25, new Envelope(0.05, 0.3, 0.3, 0.05))
                    .Bell(0.3, Hz(88), 0.55, 0.5, 1, 2, 3)
                    .Bell(0.38, Hz(95), 0.5, 0.35, 1, 2)
                    .LowPass(5000).Echo(0.09, 0.3, 1).Level(EffectPeak);
            case "Statupgrade":
                return new SoundBuffer(0.6, seed).Bell(0, Hz(79), 0.4, 0.5, 1, 2).Bell(0.1, Hz(86), 0.45, 0.5, 1, 2).Level(EffectPeak);
            case "SmithReset":
                return new SoundBuffer(0.9, seed)
                    .Hiss(0, 0.4, 0.4, new Envelope(0.15, 0.25, 0, 0.05), 800, 4000)
                    .Bell(0.35, 392, 0.5, 0.6, 1, 2.4, 4.1, 6.8)
                    .Hiss(0.35, 0.05, 0.6, Envelope.Strike(0.04), 7000)
                    .Level(EffectPeak);
            case "Destruction":
                {
                    var s = new SoundBuffer(0.8, seed).Tone(Wave.Sine, 0, 0.3, 140, 45, 0.9, Envelope.Strike(0.25));
                    for (var i = 0; i < 6; i++) s.Hiss(i * 0.045, 0.12, 0.5 - i * 0.06, Envelope.Strike(0.1), 5000 - i * 500, 1500, 400);
                    return s.Level(EffectPeak);
                }
            case "LevelUp":
                return Fanfare(seed, [72, 76, 79, 84], 0.11, 1.6, major: true);
            case "LineReward":
                return new SoundBuffer(0.6, seed).Bell(0, Hz(91), 0.35, 0.5, 1, 2.01).Bell(0.07, Hz(96), 0.45, 0.5, 1, 2.01).Level(EffectPeak * 0.85);
            case "BossBattleStart":
                {
                    var s = new SoundBuffer(2.4, seed);
                    for (var i = 0; i < 3; i++)
                    {
                        s.Tone(Wave.Sine, i * 0.32, 0.5, 110, 42, 0.9, Envelope.Strike(0.4));
                        s.Hiss(i * 0.32, 0.2, 0.35, Envelope.Strike(0.15), 1800, 400);
                    }
                    // The chord, D minor as MIDI notes 38, 45, 50 and 53, enters at 0.96 s, where
                    // a fourth drum beat would fall (3 * 0.32), and ends at 2.36 s, just inside
                    // the buffer.
                    foreach (var note in (double[])[38, 45, 50, 53])
                        s.Tone(Wave.Saw, 0.96, 1.4, Hz(note), Hz(note), 0.16, new Envelope(0.25, 0.6, 0.5, 0.4), 0.004);
                    return s.LowPass(2400).Echo(0.17, 0.3, 1).Level(EffectPeak);
                }
            case "PVP_Victory":
                return Fanfare(seed, [67, 72, 76, 79, 84], 0.13, 2.2, major: true);
            case "PVP_Defeat":
                {
                    var s = new SoundBuffer(2.2, seed);
                    double[] notes = [67, 63, 60, 55];
                    // Notes overlap by 0.04 s and sag by 1.5 percent, about a quarter of a
                    // semitone. The last starts at 0.9 s for 1.4 s, beyond the 2.2 s buffer, so
                    // Tone stops at the buffer's end and Level fades the cut.
                    for (var i = 0; i < notes.Length; i++)
                        s.Tone(Wave.Triangle, i * 0.3, i == notes.Length - 1 ? 1.4 : 0.34, Hz(notes[i]), Hz(notes[i]) * 0.985, 0.5,
                            new Envelope(0.02, 0.5, 0.4, 0.2), 0.006);
                    return s.LowPass(2500).Echo(0.2, 0.3, 1).Level(EffectPeak);
                }
            case "RoyalBox_NormalGrade_Open":
                return BoxOpening(seed, [79, 83, 86], 1.2);
            // RoyalBox_HighGrade_Open is the listed name that lands here; a name added to
            // InterfaceSounds without a case would get this sound too, with no error.
            default:
                return BoxOpening(seed, [84, 88, 91, 96, 100], 1.8);
        }
    }

    /// <summary>A quick rising arpeggio that lands on a held chord.</summary>
    static SoundBuffer Fanfare(string seed, double[] notes, double step, double seconds, bool major)
    {
        var s = new SoundBuffer(seconds, seed);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            // Earlier notes run 1.3 steps to overlap the next; the last fills what remains less
            // 0.05 s. For LevelUp it starts at 0.33 s and lasts 1.6 - 0.33 - 0.05 = 1.22 s. The
            // caller must keep seconds above that start plus 0.05, or the last note has no
            // samples.
            var length = last ? seconds - i * step - 0.05 : step * 1.3;
            s.Tone(Wave.Pulse, i * step, length, Hz(notes[i]), Hz(notes[i]), 0.3, new Envelope(0.01, last ? 0.6 : 0.15, last ? 0.45 : 0.3, 0.25), last ? 0.006 : 0);
            s.Tone(Wave.Triangle, i * step, length, Hz(notes[i] - 12), Hz(notes[i] - 12), 0.3, new Envelope(0.01, 0.4, 0.4, 0.25));
        }
        var chordAt = (notes.Length - 1) * step;
        var third = major ? 4 : 3;
        // The chord stands on the first note an octave down, so notes must not be empty; 72 with a
        // major third gives 60, 64 and 67.
        foreach (var offset in (double[])[0, third, 7])
            s.Tone(Wave.Saw, chordAt, seconds - chordAt - 0.02, Hz(notes[0] - 12 + offset), Hz(notes[0] - 12 + offset), 0.1, new Envelope(0.05, 0.8, 0.5, 0.4));
        return s.LowPass(4500).Echo(0.13, 0.35, 1).Level(EffectPeak);
    }

    /// <summary>A lid's creak and thump, then a shower of bell notes.</summary>
    static SoundBuffer BoxOpening(string seed, double[] notes, double seconds)
    {
        var s = new SoundBuffer(seconds, seed)
            .Tone(Wave.Saw, 0, 0.35, 180, 260, 0.12, new Envelope(0.05, 0.3, 0.5, 0.05), 0.04, 18)
            .Tone(Wave.Sine, 0.45, 0.25, 120, 60, 0.7, Envelope.Strike(0.2));
        for (var i = 0; i < notes.Length; i++) s.Bell(0.5 + i * 0.07, Hz(notes[i]), 0.6, 0.35, 1, 2, 3.01);
        // The shimmer ends 0.05 s before the buffer does, so seconds must exceed 0.55 for it to
        // sound.
        return s.Hiss(0.5, seconds - 0.55, 0.1, new Envelope(0.05, 0.6, 0, 0.2), 10000, 6000, 3000).Echo(0.1, 0.4, 1).Level(EffectPeak);
    }
}
