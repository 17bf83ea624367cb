/*
 * Render lays the parts end to end on a clock in seconds and has Chord, Bass, Drums, Arpeggio and
 * Melody add their notes to four buffers: pad, bass, lead and drums. Pitches are handled as scale
 * steps, seven to the octave, until the style turns them into notes. The tonal buffers are then
 * filtered, summed and given reverb, the drums are added dry, and the mix is levelled, limited and
 * faded. Chance comes from noise seeded by the style's name, so both the seeds and the order of
 * draws decide what is heard.
 */
namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>
/// Writes and plays a track from its style: an intro of chords, a verse with a melody built from a two-bar motif, a
/// bridge with an arpeggio and a second melody, the verse again, and an outro that fades on the home chord. Tracks
/// too short at their tempo take a second bridge and verse. The same style always renders the same samples.
/// </summary>
public static partial class Composer
{
    const int Rate = SoundBuffer.Rate;

    enum Part { Intro, Verse, Bridge, Outro }

    // Rhythms of two bars, in beats.
    static readonly double[][] s_rhythms =
    [
        [1, 0.5, 0.5, 1, 1, 1.5, 0.5, 2],
        [0.5, 0.5, 0.5, 0.5, 1, 1, 2, 1, 1],
        [1.5, 0.5, 1, 1, 1, 1, 2],
        [1, 1, 1, 1, 3, 1],
        [0.5, 0.5, 1, 0.5, 0.5, 1, 1.5, 0.5, 2],
    ];

    public static float[] Render(TrackStyle style)
    {
        var beat = 60 / style.Tempo;
        var bar = beat * 4;
        var parts = new List<Part> { Part.Intro, Part.Verse, Part.Bridge, Part.Verse };
        // The basic form has 32 bars, which last under 64 seconds only above a tempo of 120. At
        // 132 they take about 58 seconds, so the track grows to 48 bars, about 87 seconds; at
        // exactly 120 it stays as it is.
        if ((4 + 3 * 8 + 4) * bar < 64) parts.AddRange([Part.Bridge, Part.Verse]);
        parts.Add(Part.Outro);
        var bars = parts.Sum(static p => p is Part.Intro or Part.Outro ? 4 : 8);
        // The extra 2.5 seconds leave room for the last chord, which is held 2 seconds past its
        // bar, and for the long final bass note.
        var seconds = bars * bar + 2.5;
        var length = (int)(seconds * Rate);

        // All the drums draw from this one generator in turn, so adding or removing a single hit
        // changes the noise of those after it. The melodies have their own and are not disturbed.
        var noise = new Noise(Noise.SeedOf(style.Name));
        var pad = new float[length];
        var bass = new float[length];
        var lead = new float[length];
        var drums = new float[length];

        var at = 0.0;
        var barIndex = 0;
        foreach (var part in parts)
        {
            var count = part is Part.Intro or Part.Outro ? 4 : 8;
            var chords = part == Part.Bridge ? style.Bridge : style.Verse;
            var degrees = new int[count];
            for (var b = 0; b < count; b++) degrees[b] = chords[b % chords.Length];
            // The outro borrows the verse's chords, which need not end at home, so its last bar is
            // forced to the home chord.
            if (part == Part.Outro) degrees[^1] = 0;
            var fading = part == Part.Outro;
            for (var b = 0; b < count; b++)
            {
                var start = at + b * bar;
                var held = fading && b == count - 1 ? bar + 2 : bar;
                Chord(pad, style, degrees[b], start, held, fading ? 1 - b * 0.15 : 1);
                Bass(bass, style, degrees[b], start, beat, fading && b == count - 1);
                // The bar number counts through the whole track. Parts are four or eight bars
                // long, so the fills on every second or fourth bar stay in line with the parts.
                if (!fading || b < count - 1) Drums(drums, style, start, beat, barIndex + b, part == Part.Intro, ref noise);
                if (part == Part.Bridge) Arpeggio(lead, style, degrees[b], start, beat);
            }
            // Every verse sings the same tune, so that the track has a theme to come back to; the bridge has its own.
            var tune = new Noise(Noise.SeedOf(style.Name + part));
            if (part is Part.Verse or Part.Bridge)
                Melody(lead, style, degrees, at, beat, part == Part.Bridge ? 0.7 : 1, part == Part.Bridge ? -2 : 0, ref tune);
            if (part == Part.Outro) Melody(lead, style, degrees, at, beat, 0.6, 0, ref tune, ending: true);
            // After the last part this holds the end of the outro, which FadeEnds needs below.
            at += count * bar;
            barIndex += count;
        }

        // Each buffer is filtered before the sum because the cutoffs differ: at a brightness of
        // 0.5 the pad is cut at 1800 Hz and the lead at 4050 Hz.
        Filter(pad, 700 + 2200 * style.Brightness);
        Filter(bass, 500);
        Filter(lead, 1800 + 4500 * style.Brightness);
        var mix = new float[length];
        for (var i = 0; i < length; i++) mix[i] = pad[i] + bass[i] + lead[i];
        var wet = Reverb(mix);
        for (var i = 0; i < length; i++) mix[i] += wet[i] * 0.35f + drums[i];

        // The order matters. Levelling can push peaks up, so limiting follows it; fading comes
        // last, so that the quiet ends do not count in the measured loudness, and it can only
        // lower what the limiter left.
        Loudness.Level(mix);
        Loudness.Limit(mix);
        FadeEnds(mix, at);
        return mix;
    }

    /// <summary>A soft start and, over the outro's last bars, a fall to silence, so that the restart a frame later does not jump.</summary>
    static void FadeEnds(float[] mix, double outroEnd)
    {
        var fadeIn = Rate / 50;
        for (var i = 0; i < fadeIn && i < mix.Length; i++) mix[i] *= (float)i / fadeIn;
        // The fall starts 4 seconds before the outro ends and runs through the 2.5 second tail,
        // 6.5 seconds in all, along half a cosine that passes 0.5 midway.
        var from = (int)((outroEnd - 4) * Rate);
        var to = mix.Length;
        for (var i = Math.Max(0, from); i < to; i++)
        {
            var t = (double)(i - from) / (to - from);
            mix[i] *= (float)(0.5 + 0.5 * Math.Cos(Math.PI * Math.Min(1, t)));
        }
    }

    static void Chord(float[] into, TrackStyle style, int degree, double start, double length, double gain)
    {
        int[] tones = [style.Note(degree), style.Note(degree + 2), style.Note(degree + 4), style.Note(degree) + 12];
        var envelope = new Envelope(0.25, 1.5, 0.7, 0.35);
        foreach (var tone in tones)
        {
            var hz = SoundCatalogue.Hz(tone);
            // Each tone sounds twice, 0.3% sharp and 0.3% flat, and the pair drifts in and out of
            // phase: at 440 Hz it beats about 2.6 times a second.
            Note(into, style.Pad, start, length, hz * 1.003, 0.045 * gain, envelope);
            Note(into, style.Pad, start, length, hz * 0.997, 0.045 * gain, envelope);
        }
    }

    static void Bass(float[] into, TrackStyle style, int degree, double start, double beat, bool last)
    {
        var root = SoundCatalogue.Hz(style.Note(degree) - 24);
        var fifth = SoundCatalogue.Hz(style.Note(degree + 4) - 24);
        var wave = style.Groove == Groove.Driving ? Wave.Saw : Wave.Triangle;
        if (last)
        {
            // Six beats run two past the bar, so the closing bass rings on under the held chord in
            // place of the groove's pattern.
            Note(into, wave, start, beat * 6, root, 0.3, new Envelope(0.01, 2, 0.4, 1.5));
            return;
        }
        switch (style.Groove)
        {
            case Groove.Gentle:
                Note(into, wave, start, beat * 2.9, root, 0.3, new Envelope(0.01, 1.2, 0.5, 0.1));
                Note(into, wave, start + beat * 3, beat * 0.95, fifth, 0.22, new Envelope(0.01, 0.6, 0.4, 0.08));
                break;
            case Groove.March:
                for (var h = 0; h < 4; h++)
                    Note(into, wave, start + h * beat, beat * 0.8, h % 2 == 0 ? root : fifth, 0.3, new Envelope(0.005, 0.5, 0.4, 0.05));
                break;
            case Groove.Driving:
                // Eight half-beat notes on the root, except the seventh, which opens the fourth
                // beat on the fifth and leads into the next bar.
                for (var e = 0; e < 8; e++)
                    Note(into, wave, start + e * beat / 2, beat * 0.42, e == 6 ? fifth : root, 0.22, new Envelope(0.003, 0.3, 0.5, 0.03));
                break;
            default:
                Note(into, wave, start, beat * 1.5, root, 0.34, new Envelope(0.01, 1.2, 0.3, 0.2));
                Note(into, wave, start + beat * 2.5, beat * 1.4, root, 0.26, new Envelope(0.01, 1, 0.3, 0.2));
                break;
        }
    }

    static void Drums(float[] into, TrackStyle style, double start, double beat, int barNumber, bool intro, ref Noise noise)
    {
        // Only the driving groove has drums in the intro, and there without snares and with a
        // softer kick, which leaves the verse something to add.
        if (intro && style.Groove != Groove.Driving) return;
        switch (style.Groove)
        {
            case Groove.Gentle:
                Kick(into, start, 0.35);
                for (var b = 0; b < 4; b++) Hat(into, start + b * beat + beat / 2, 0.05, ref noise);
                if (barNumber % 2 == 1) Snare(into, start + beat * 3, 0.18, ref noise);
                break;
            case Groove.March:
                for (var b = 0; b < 4; b++)
                {
                    if (b % 2 == 0) Kick(into, start + b * beat, 0.45);
                    else Snare(into, start + b * beat, 0.3, ref noise);
                    Hat(into, start + b * beat + beat / 2, 0.06, ref noise);
                }
                if (barNumber % 4 == 3) Snare(into, start + beat * 3.5, 0.2, ref noise);
                break;
            case Groove.Driving:
                for (var b = 0; b < 4; b++)
                {
                    Kick(into, start + b * beat, intro ? 0.3 : 0.45);
                    if (!intro && b % 2 == 1) Snare(into, start + b * beat, 0.32, ref noise);
                    Hat(into, start + b * beat + beat / 2, 0.08, ref noise);
                    Hat(into, start + b * beat, 0.04, ref noise);
                }
                break;
            default:
                Kick(into, start, 0.55);
                // This second kick falls together with the second bass note of the same groove,
                // 2.5 beats into the bar.
                if (barNumber % 2 == 1) Kick(into, start + beat * 2.5, 0.4);
                Hat(into, start + beat * 2, 0.05, ref noise);
                if (barNumber % 4 == 3) Snare(into, start + beat * 3, 0.25, ref noise);
                break;
        }
    }

    static void Arpeggio(float[] into, TrackStyle style, int degree, double start, double beat)
    {
        int[] pattern = [0, 2, 4, 7, 4, 2, 0, 4];
        for (var e = 0; e < 8; e++)
        {
            var hz = SoundCatalogue.Hz(style.Note(degree + pattern[e]) + 12);
            // The decay outlasts the note: after its half beat the level is still about 8%, and
            // the envelope's short release takes it to zero without a click.
            Note(into, Wave.Triangle, start + e * beat / 2, beat * 0.5, hz, 0.07, Envelope.Strike(beat * 0.9));
        }
    }

    /// <summary>
    /// A melody over the chords given: a motif of two bars, the motif again fitted to the next chords, a variation,
    /// and a cadence that comes home on a long note. Strong beats land on chord tones; the others move by step.
    /// </summary>
    static void Melody(float[] into, TrackStyle style, int[] degrees, double start, double beat, double gain, int shift, ref Noise noise,
        bool ending = false)
    {
        var motif = s_rhythms[(int)(noise.Unit() * s_rhythms.Length) % s_rhythms.Length];
        var variation = s_rhythms[(int)(noise.Unit() * s_rhythms.Length) % s_rhythms.Length];
        var steps = new List<int>();
        // Starts on step 7, 9 or 11 for draws below 1: the home note, third or fifth of the upper
        // octave, moved by the shift.
        var step = 7 + 2 * (int)(noise.Unit() * 3) + shift;
        for (var i = 0; i < motif.Length; i++) steps.Add(i == 0 ? 0 : (int)Math.Round((noise.Next()) * 2.2));
        var phrases = degrees.Length / 2;
        for (var phrase = 0; phrase < phrases; phrase++)
        {
            // Eight bars make four phrases, of which the third varies. The four-bar outro has only
            // two, so it never reaches the variation.
            var rhythm = phrase == 2 ? variation : motif;
            var last = phrase == phrases - 1;
            var t = 0.0;
            for (var i = 0; i < rhythm.Length; i++)
            {
                // Each rhythm adds up to 8 beats, so phrases join without gap or overlap. The
                // lengths are multiples of a half, which doubles hold exactly, so the test for
                // strong beats below can compare with zero.
                var when = start + (phrase * 8 + t) * beat;
                var barOf = phrase * 2 + (int)(t / 4);
                var chord = degrees[Math.Min(degrees.Length - 1, barOf)];
                var strong = t % 2 == 0;
                step += phrase == 2 ? (int)Math.Round(noise.Next() * 2.2) : steps[i % steps.Count];
                step = Math.Clamp(step, 5 + shift, 14 + shift);
                // The snapped step is where the next move starts from, so the same motif bends to
                // follow other chords. Snapping may land one step outside the clamped range; the
                // next note is clamped again.
                if (strong) step = NearestChordTone(step, chord);
                var duration = rhythm[i];
                if (last && i == rhythm.Length - 1)
                {
                    // The last note may start on a weak beat, so it is snapped here whatever its
                    // place; the ending snaps to the home chord and holds for four beats.
                    step = NearestChordTone(step, ending ? 0 : chord);
                    duration = ending ? 4 : duration;
                }
                var hz = SoundCatalogue.Hz(style.Note(step));
                var envelope = new Envelope(0.015, Math.Max(0.3, duration * beat * 1.2), 0.55, 0.08);
                Note(into, style.Lead, when, duration * beat * 0.95, hz, 0.16 * gain, envelope, style.LeadVibrato);
                t += rhythm[i];
            }
        }
    }

    static int NearestChordTone(int step, int degree)
    {
        var best = step;
        for (var d = 0; d <= 3; d++)
        {
            // The lower candidate comes first, so ties go down: over chord 0, step 10 lies between
            // 9 and 11 and becomes 9. A chord tone is at most one step away.
            foreach (var candidate in (int[])[step - d, step + d])
            {
                // The remainder can be negative, hence the second one: step 5 over degree 6 gives
                // -1, which becomes 6. Offsets 0, 2 and 4 are the root, third and fifth in any
                // octave.
                var offset = ((candidate - degree) % 7 + 7) % 7;
                if (offset is 0 or 2 or 4) return candidate;
            }
        }
        return best;
    }
}
