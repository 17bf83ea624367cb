using Qirvane.Engine.Audio;
using Raylib_cs;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The sound card as an <see cref="IAudioOutput"/>: the mixer writes each frame's sound into a queue, and the queue
/// feeds the device stream in fixed blocks, with silence when it runs dry. Without a device there is no output at all
/// and the game runs silent.
/// </summary>
public sealed unsafe class DeviceAudioOutput : IAudioOutput, IDisposable
{
    const int Rate = 44100;
    const int BlockFrames = 1024;

    // Half a second of queue: more than that behind is dropped rather than heard late.
    readonly SampleQueue m_queue = new(Rate / 2 * 2);
    readonly float[] m_block = new float[BlockFrames * 2];
    AudioStream m_stream;
    bool m_open;

    DeviceAudioOutput(AudioStream stream)
    {
        m_stream = stream;
        m_open = true;
    }

    public int SampleRate => Rate;

    public int Channels => 2;

    /// <summary>Samples waiting for the device.</summary>
    public int Queued => m_queue.Count;

    /// <summary>Opens the default sound device, or returns null when there is none.</summary>
    public static DeviceAudioOutput? TryOpen()
    {
        if (!SoundSystemPresent()) return null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(Rate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(stream);
        return new DeviceAudioOutput(stream);
    }

    /// <summary>
    /// On Linux, a machine with neither sound cards nor a sound server has nothing to open; asking anyway only fills the
    /// console with the sound library's complaints.
    /// </summary>
    static bool SoundSystemPresent()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Write(ReadOnlySpan<float> samples) => m_queue.Write(samples);

    /// <summary>Hands queued sound to the device for every block it has finished playing; once a frame.</summary>
    public void Pump()
    {
        if (!m_open) return;
        while (Raylib.IsAudioStreamProcessed(m_stream))
        {
            m_queue.Read(m_block);
            fixed (float* p = m_block) Raylib.UpdateAudioStream(m_stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (!m_open) return;
        m_open = false;
        Raylib.UnloadAudioStream(m_stream);
        Raylib.CloseAudioDevice();
    }
}
