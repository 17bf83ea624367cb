/*
 * Builds the fight's effects, the item drop, hits, swings and deaths, by mixing short tones, noise
 * and bells into a new SoundBuffer. BuildEffects wraps these methods in delegates under the same
 * Roster names that seed the buffers, so a sound's noise is repeatable and depends on its name.
 * Gains inside a recipe only set the balance between its layers, because the closing Level call
 * rescales the sum to a fixed peak. Order matters in two ways: LowPass filters only what is
 * already mixed, and successive Hiss calls draw from one noise stream, so swapping them changes
 * the rendered bytes.
 */
namespace Qirvane.ContentBuild.Kit.Sounds;

public static partial class SoundCatalogue
{
    /// <summary>
    /// The noise gives no closing cutoff, so Hiss holds its low-pass at 2500 Hz. The later bell
    /// starts at 0.16 s and lasts 0.3 * 1.2 = 0.36 s, so it ends at 0.52 s, inside the 0.6 s
    /// buffer.
    /// </summary>
    static SoundBuffer ItemDropped() => new SoundBuffer(0.6, ItemDrop)
        .Tone(Wave.Sine, 0, 0.18, 180, 70, 0.8, Envelope.Strike(0.15))
        .Hiss(0, 0.05, 0.3, Envelope.Strike(0.04), 2500)
        .Bell(0.08, Hz(93), 0.3, 0.35, 1, 2.4)
        .Bell(0.16, Hz(98), 0.3, 0.3, 1, 2.4)
        .Level(EffectPeak);

    /// <summary>A hit's sound by element: each has a body (thump, ring, crackle) and a bite of noise on the attack.</summary>
    static SoundBuffer Hit(Element element)
    {
        var s = new SoundBuffer(0.5, Roster.HitSound(element));
        switch (element)
        {
            case Element.Slash:
                s.Hiss(0, 0.14, 0.8, Envelope.Strike(0.12), 9000, 3000, 1200).Bell(0, 1180, 0.2, 0.25, 1, 2.3, 3.9);
                break;
            case Element.Blunt:
                s.Tone(Wave.Sine, 0, 0.25, 150, 48, 1, Envelope.Strike(0.2)).Hiss(0, 0.08, 0.5, Envelope.Strike(0.06), 1500, 400);
                break;
            case Element.Pierce:
                s.Hiss(0, 0.07, 0.8, Envelope.Strike(0.05), 10000, 5000, 2500).Tone(Wave.Triangle, 0, 0.06, 2200, 1200, 0.4, Envelope.Strike(0.05));
                break;
            case Element.Fire:
                s.Hiss(0, 0.4, 0.7, new Envelope(0.01, 0.3, 0, 0.05), 3000, 600);
                for (var i = 0; i < 5; i++) s.Hiss(0.03 + i * 0.06, 0.015, 0.7, Envelope.Strike(0.01), 6000, 6000, 2000);
                s.Tone(Wave.Sine, 0, 0.2, 120, 60, 0.5, Envelope.Strike(0.15));
                break;
            case Element.Ice:
                s.Bell(0, 2300, 0.25, 0.4, 1, 1.73, 2.41, 3.62).Hiss(0, 0.1, 0.6, Envelope.Strike(0.08), 9000, 7000, 3500);
                break;
            case Element.Lightning:
                s.Tone(Wave.Saw, 0, 0.25, 1400, 180, 0.4, Envelope.Strike(0.2), 0.25, 60).Hiss(0, 0.2, 0.7, Envelope.Strike(0.15), 8000, 1500, 800);
                break;
            case Element.Holy:
                s.Bell(0, Hz(84), 0.4, 0.45, 1, 2, 3, 4.2).Bell(0.02, Hz(91), 0.35, 0.3, 1, 2).Hiss(0, 0.05, 0.3, Envelope.Strike(0.04), 9000);
                break;
            case Element.Dark:
                // The two saws start 3 Hz apart and end 2 Hz apart, so they beat slowly against
                // each other. LowPass comes last here and dulls the noise as well.
                s.Tone(Wave.Saw, 0, 0.35, 110, 70, 0.35, Envelope.Strike(0.3), 0.02, 9).Tone(Wave.Saw, 0, 0.35, 113, 72, 0.35, Envelope.Strike(0.3))
                    .Hiss(0, 0.2, 0.3, Envelope.Strike(0.15), 1200, 300).LowPass(1800);
                break;
            case Element.Poison:
                for (var i = 0; i < 4; i++) s.Tone(Wave.Sine, i * 0.05, 0.06, 300 + i * 90, 700 + i * 90, 0.5, Envelope.Strike(0.05));
                s.Hiss(0, 0.25, 0.35, new Envelope(0.01, 0.2, 0, 0.05), 2500, 1200, 600);
                break;
            // BuildEffects registers a hit for each Element value, so an element with no case
            // above still needs a sound and gets this one.
            default:
                s.Tone(Wave.Sine, 0, 0.12, 330, 260, 0.8, Envelope.Strike(0.09)).Hiss(0, 0.2, 0.35, Envelope.Strike(0.18), 4000, 2000, 900);
                break;
        }
        return s.Level(EffectPeak);
    }

    /// <summary>A whoosh of band-limited noise: three lengths and pitches so that combos do not repeat one sound.</summary>
    static SoundBuffer Swing(int n)
    {
        // For n from 1 to SwingCount the lengths are 0.23, 0.28 and 0.33 s. The filter follows n
        // too: swing 1 opens from 850 to 4200 Hz, swing 3 from 1350 to 5600 Hz.
        var length = 0.18 + n * 0.05;
        return new SoundBuffer(length + 0.05, Roster.SwingSound(n))
            .Hiss(0, length, 0.9, new Envelope(length * 0.4, length * 0.6, 0, 0.04), 600 + n * 250, 3500 + n * 700, 250)
            .Level(EffectPeak * 0.75);
    }

    /// <summary>A death cry by body plan: a voice of falling pitch for those with one, a squelch, chitter or creak for the rest.</summary>
    static SoundBuffer Death(BodyPlan plan)
    {
        var s = new SoundBuffer(0.9, Roster.DeathSound(plan));
        switch (plan)
        {
            case BodyPlan.Biped:
                // LowPass runs before the second Tone, so it softens the voice only and leaves the
                // low thump at 0.45 s unfiltered.
                s.Tone(Wave.Saw, 0, 0.6, 220, 110, 0.5, new Envelope(0.03, 0.5, 0.3, 0.15), 0.02, 7).LowPass(1400)
                    .Tone(Wave.Sine, 0.45, 0.3, 90, 50, 0.6, Envelope.Strike(0.25));
                break;
            case BodyPlan.Quadruped:
                s.Tone(Wave.Saw, 0, 0.55, 140, 70, 0.5, new Envelope(0.02, 0.4, 0.4, 0.1), 0.06, 23).Hiss(0, 0.5, 0.25, new Envelope(0.02, 0.4, 0.3, 0.1), 900).LowPass(1200);
                break;
            case BodyPlan.Flyer:
                s.Tone(Wave.Square, 0, 0.45, 1300, 500, 0.3, new Envelope(0.01, 0.35, 0.3, 0.1), 0.03, 30).LowPass(3500);
                break;
            case BodyPlan.Blob:
                s.Tone(Wave.Sine, 0, 0.35, 260, 70, 0.8, new Envelope(0.01, 0.3, 0.2, 0.05), 0.1, 14).Hiss(0, 0.3, 0.3, Envelope.Strike(0.25), 800, 200);
                break;
            case BodyPlan.Crawler:
                for (var i = 0; i < 8; i++) s.Tone(Wave.Pulse, i * 0.05, 0.03, 1800 - i * 80, 1400 - i * 80, 0.3, Envelope.Strike(0.025));
                s.Hiss(0, 0.4, 0.2, Envelope.Strike(0.35), 3000, 800, 500);
                break;
            case BodyPlan.Plant:
                // The noise is added after LowPass; mixed in earlier, it would lose much of its
                // part above 900 Hz.
                s.Tone(Wave.Saw, 0, 0.5, 95, 75, 0.4, new Envelope(0.05, 0.4, 0.4, 0.1), 0.05, 11).LowPass(900)
                    .Hiss(0.1, 0.6, 0.35, new Envelope(0.1, 0.5, 0, 0.1), 5000, 2000, 1200);
                break;
            default:
                s.Hiss(0, 0.7, 0.6, new Envelope(0.05, 0.6, 0.2, 0.1), 7000, 3000, 2000).Tone(Wave.Sine, 0, 0.4, 160, 80, 0.4, Envelope.Strike(0.3));
                break;
        }
        return s.Level(EffectPeak);
    }
}
