/*
 * Turns times in seconds into samples at Rate and adds each sound to the caller's buffer, so
 * overlapping sounds sum and whatever lies past the buffer's end is dropped. Note builds pitched
 * sounds from Oscillator, which calls Blep to soften the wave's jumps; the drums carry their own
 * decays instead of an Envelope. Snare and Hat advance the caller's noise generator, so the order
 * of their calls shapes the result. Filter and Reverb run afterwards over whole buffers: Filter
 * overwrites its input, while Reverb returns only the echoes for the caller to mix.
 */
namespace Qirvane.ContentBuild.Kit.Sounds.Music;

/// <summary>The sounds of a track: drums, notes of each wave under an envelope, the mix's filter and reverb.</summary>
public static partial class Composer
{
    static void Kick(float[] into, double start, double gain)
    {
        var first = (int)(start * Rate);
        // A start past the buffer's end makes this negative, and the loop then does nothing.
        var count = Math.Min((int)(0.35 * Rate), into.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            // The pitch falls from 145 Hz towards 45 Hz, so the phase is summed step by step;
            // multiplying the current pitch by t would bend it wrongly.
            phase += (45 + 100 * Math.Exp(-t * 30)) / Rate;
            into[first + i] += (float)(Math.Sin(phase * 2 * Math.PI) * gain * Math.Exp(-t * 11));
        }
    }

    static void Snare(float[] into, double start, double gain, ref Noise noise)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(0.22 * Rate), into.Length - first);
        double low = 0;
        var a = SoundBuffer.Coefficient(5000);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            low += a * (noise.Next() - low);
            var body = Math.Sin(2 * Math.PI * 185 * t) * Math.Exp(-t * 30) * 0.5;
            into[first + i] += (float)((low * 1.3 * Math.Exp(-t * 18) + body) * gain);
        }
    }

    static void Hat(float[] into, double start, double gain, ref Noise noise)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(0.05 * Rate), into.Length - first);
        float previous = 0;
        for (var i = 0; i < count; i++)
        {
            var n = noise.Next();
            // The difference between neighbouring noise samples drops the slow movement and keeps
            // the hiss.
            var high = n - previous;
            previous = n;
            into[first + i] += (float)(high * gain * Math.Exp(-i / (double)Rate * 70));
        }
    }

    /// <summary>One note: a band-limited oscillator, its envelope and an optional slow vibrato.</summary>
    static void Note(float[] into, Wave wave, double start, double length, double hz, double gain, Envelope envelope, double vibrato = 0)
    {
        var first = (int)(start * Rate);
        if (first >= into.Length) return;
        var count = Math.Min((int)(length * Rate), into.Length - first);
        var increment = hz / Rate;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            // Vibrato waits a quarter of a second, so short notes stay steady; a depth of 0.006
            // sways the pitch by 0.6% either way.
            var step = vibrato > 0 && t > 0.25 ? increment * (1 + vibrato * Math.Sin(2 * Math.PI * 5.2 * t)) : increment;
            phase += step;
            if (phase >= 1) phase -= 1;
            // The envelope gets the full length, not the clipped count, so a note cut by the
            // buffer's end does not release early.
            into[first + i] += (float)(Oscillator(wave, phase, step) * gain * envelope.At(t, length));
        }
    }

    /// <summary>The wave with its jumps smoothed over one sample (poly-BLEP), so that high notes do not alias into hiss.</summary>
    static double Oscillator(Wave wave, double phase, double step)
    {
        switch (wave)
        {
            case Wave.Saw:
                return 2 * phase - 1 - Blep(phase, step);
            case Wave.Square:
                return 0.8 * ((phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step));
            case Wave.Pulse:
                // High for a quarter of the cycle, the wave averages 0.8 * (0.25 - 0.75) = -0.4;
                // adding 0.4 centres it on zero.
                return 0.8 * ((phase < 0.25 ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.75) % 1, step)) + 0.4;
            default:
                return SoundBuffer.Shape(wave, phase);
        }
    }

    static double Blep(double t, double dt)
    {
        // Just after a jump the correction climbs from -1 to 0, and just before one it climbs from
        // 0 to 1. At phase 0 a saw gives -1 - (-1) = 0, the middle of its jump.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    static void Filter(float[] samples, double cutoff)
    {
        // Two poles: with one, the buzzing voices (saws, squares) keep too much of their edge above the cutoff.
        var a = (float)SoundBuffer.Coefficient(cutoff);
        float y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            y1 += a * (samples[i] - y1);
            y2 += a * (y1 - y2);
            samples[i] = y2;
        }
    }

    /// <summary>A small room: four damped combs in parallel, then two all-passes.</summary>
    static float[] Reverb(float[] dry)
    {
        var wet = new float[dry.Length];
        foreach (var delay in (int[])[743, 811, 877, 947])
        {
            var line = new float[delay];
            var at = 0;
            float damp = 0;
            for (var i = 0; i < dry.Length; i++)
            {
                var output = line[at];
                damp = output * 0.6f + damp * 0.4f;
                // The feedback factor must stay below 1 for the echoes to die away; damp is a
                // running average that dulls each pass.
                line[at] = dry[i] + damp * 0.8f;
                wet[i] += output * 0.25f;
                if (++at == delay) at = 0;
            }
        }
        foreach (var delay in (int[])[277, 89])
        {
            var line = new float[delay];
            var at = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var buffered = line[at];
                var input = wet[i];
                line[at] = input + buffered * 0.5f;
                wet[i] = buffered - input * 0.5f;
                if (++at == delay) at = 0;
            }
        }
        return wet;
    }
}
