/*
 * Moves a voice on by a stretch of time, either silently (Skip) or while resampling its clip into
 * a buffer (Render). Both change only the voice's Position, counted in clip frames, and both
 * finish in Settle, which wraps a looping voice or returns false at the end. Render adds to what
 * the buffer holds without limiting the sum, so voices can share one.
 */
namespace Qirvane.Engine.Audio;

/// <summary>Moves voices on through their clips, adding what they sound into a buffer or only keeping time.</summary>
static class VoiceRenderer
{
    /// <summary>Keeps time only. False once a voice that does not loop has passed its clip's end.</summary>
    public static bool Skip(ref AudioVoice voice, bool loop, double seconds)
    {
        if (voice.Clip is not { } clip) return false;
        voice.Position += seconds * clip.SampleRate;
        return Settle(ref voice, loop);
    }

    /// <summary>Adds <paramref name="frames"/> frames at <paramref name="rate"/> into <paramref name="into"/>, then moves on as far.</summary>
    public static bool Render(ref AudioVoice voice, bool loop, Span<float> into, int frames, int rate, int channels, float gain)
    {
        if (voice.Clip is not { } clip) return false;
        var count = clip.FrameCount;
        // Clip frames per output frame: a 22050 Hz clip at a rate of 44100 gives 0.5, so every
        // other output frame falls between two clip frames and is blended.
        var step = (double)clip.SampleRate / rate;
        var volume = Math.Clamp(voice.Volume, 0f, 1f) * gain;
        // A muted voice skips the mixing but still moves on below, so it is at the right place
        // when its volume returns.
        if (count > 0 && volume > 0f)
        {
            var stereo = clip.Channels == 2;
            for (var f = 0; f < frames; f++)
            {
                var position = voice.Position + f * step;
                if (position >= count)
                {
                    if (!loop) break;
                    // Position itself moves only after the loop, so the wrap is taken per frame; a
                    // short clip may come round several times in one call.
                    position %= count;
                }
                var index = (int)position;
                var t = (float)(position - index);
                // The last frame blends towards frame 0 when looping and otherwise holds: with 4
                // frames, position 3.5 mixes frames 3 and 0, or gives frame 3 alone.
                var next = index + 1 < count ? index + 1 : loop ? 0 : index;
                float left, right;
                if (stereo)
                {
                    left = Lerp(clip.Sample(index * 2), clip.Sample(next * 2), t);
                    right = Lerp(clip.Sample(index * 2 + 1), clip.Sample(next * 2 + 1), t);
                }
                else
                {
                    left = right = Lerp(clip.Sample(index), clip.Sample(next), t);
                }
                if (channels == 2)
                {
                    into[f * 2] += left * volume;
                    into[f * 2 + 1] += right * volume;
                }
                else
                {
                    into[f] += (left + right) * 0.5f * volume;
                }
            }
        }
        voice.Position += frames * step;
        return Settle(ref voice, loop);
    }

    static float Lerp(short from, short to, float t)
    {
        var a = from * AudioClip.SampleScale;
        return a + (to * AudioClip.SampleScale - a) * t;
    }

    static bool Settle(ref AudioVoice voice, bool loop)
    {
        var count = voice.Clip!.FrameCount;
        if (voice.Position < count) return true;
        // A clip without frames ends even when looping, since a remainder by zero would turn
        // Position into NaN.
        if (!loop || count == 0) return false;
        voice.Position %= count;
        return true;
    }
}
