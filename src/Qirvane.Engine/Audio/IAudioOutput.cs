namespace Qirvane.Engine.Audio;

/// <summary>
/// The sound device, as the host offers it (registered as a world service). Each frame the mixer pushes exactly the
/// frame's length of mixed sound; the device keeps its own small queue and plays silence when it runs dry. Without
/// one, sources still advance with real time, so their timing is the same headless.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>1 or 2.</summary>
    int Channels { get; }

    /// <summary>Interleaved samples, -1..1; called on the main thread. The span is only valid during the call.</summary>
    void Write(ReadOnlySpan<float> samples);
}
