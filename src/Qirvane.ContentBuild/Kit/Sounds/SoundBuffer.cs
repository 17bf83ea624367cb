using Qirvane.Engine.Audio;

namespace Qirvane.ContentBuild.Kit.Sounds;

/// <summary>
/// A mono sound being made: tones and noise are mixed in at their times, filters run over the whole, and the result
/// is levelled and written as a 16-bit wave.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 22050;

    Noise m_noise;

    public SoundBuffer(double seconds, string seed)
    {
        Samples = new float[Math.Max(1, (int)Math.Ceiling(seconds * Rate))];
        m_noise = new Noise(Noise.SeedOf(seed));
    }

    public float[] Samples { get; }

    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>One cycle of <paramref name="wave"/> at phase 0..1.</summary>
    public static double Shape(Wave wave, double phase) => wave switch
    {
        Wave.Sine => Math.Sin(phase * 2 * Math.PI),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Wave.Saw => 2 * phase - 1,
        Wave.Square => phase < 0.5 ? 0.8 : -0.8,
        _ => phase < 0.25 ? 0.8 : -0.27,
    };

    /// <summary>
    /// Mixes in a tone from <paramref name="start"/> for <paramref name="length"/> seconds, its pitch gliding
    /// exponentially from <paramref name="from"/> to <paramref name="to"/> Hz, with optional vibrato.
    /// </summary>
    public SoundBuffer Tone(Wave wave, double start, double length, double from, double to, double gain, Envelope envelope,
        double vibratoDepth = 0, double vibratoRate = 5.5)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(length * Rate), Samples.Length - first);
        var phase = 0.0;
        var ratio = to / from;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            var frequency = from * Math.Pow(ratio, t / length);
            if (vibratoDepth > 0) frequency *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoRate * t);
            phase += frequency / Rate;
            phase -= Math.Floor(phase);
            Samples[first + i] += (float)(Shape(wave, phase) * gain * envelope.At(t, length));
        }
        return this;
    }

    /// <summary>
    /// Mixes in noise, optionally through a one-pole low-pass gliding from <paramref name="from"/> to <paramref name="to"/> Hz
    /// and a high-pass at <paramref name="highPass"/> Hz.
    /// </summary>
    public SoundBuffer Hiss(double start, double length, double gain, Envelope envelope, double from = 0, double to = 0, double highPass = 0)
    {
        var first = (int)(start * Rate);
        var count = Math.Min((int)(length * Rate), Samples.Length - first);
        double low = 0, lowForHigh = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / Rate;
            double value = m_noise.Next();
            if (from > 0)
            {
                var cutoff = from * Math.Pow((to > 0 ? to : from) / from, t / length);
                low += Coefficient(cutoff) * (value - low);
                value = low * 1.6;
            }
            if (highPass > 0)
            {
                lowForHigh += Coefficient(highPass) * (value - lowForHigh);
                value -= lowForHigh;
            }
            Samples[first + i] += (float)(value * gain * envelope.At(t, length));
        }
        return this;
    }

    /// <summary>A struck bell or bar: inharmonic partials over a fundamental, each dying faster than the one below.</summary>
    public SoundBuffer Bell(double start, double frequency, double decay, double gain, params double[] partials)
    {
        var ratios = partials.Length > 0 ? partials : [1, 2.76, 5.4, 8.93];
        for (var p = 0; p < ratios.Length; p++)
            Tone(Wave.Sine, start, decay * 1.2, frequency * ratios[p], frequency * ratios[p], gain / (1 + p * 0.9), Envelope.Strike(decay / (1 + p * 0.6)));
        return this;
    }

    /// <summary>A one-pole low-pass over the whole sound.</summary>
    public SoundBuffer LowPass(double cutoff)
    {
        var a = Coefficient(cutoff);
        double y = 0;
        for (var i = 0; i < Samples.Length; i++) Samples[i] = (float)(y += a * (Samples[i] - y));
        return this;
    }

    /// <summary>Short echoes that give the sound a room.</summary>
    public SoundBuffer Echo(double delay, double feedback, double mix)
    {
        var d = Math.Max(1, (int)(delay * Rate));
        for (var i = d; i < Samples.Length; i++) Samples[i] += (float)(Samples[i - d] * feedback * mix);
        return this;
    }

    /// <summary>Scales the sound so that its loudest sample is at <paramref name="peak"/> (0..1), and fades its last milliseconds.</summary>
    public SoundBuffer Level(double peak)
    {
        var loudest = 0f;
        foreach (var s in Samples) loudest = Math.Max(loudest, Math.Abs(s));
        var gain = loudest > 0 ? (float)(peak / loudest) : 0f;
        var tail = Math.Min(Samples.Length, Rate / 100);
        for (var i = 0; i < Samples.Length; i++)
        {
            var fade = i >= Samples.Length - tail ? (float)(Samples.Length - i) / tail : 1f;
            Samples[i] *= gain * fade;
        }
        return this;
    }

    public byte[] ToWave() => WaveFile.Write(Samples, 1, Rate);

    /// <summary>The one-pole coefficient for a cutoff in Hz.</summary>
    public static double Coefficient(double cutoff) => 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, Rate * 0.45) / Rate);
}
