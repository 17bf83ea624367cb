namespace Qirvane.Engine.Audio;

/// <summary>A clip sounding on a source: the main clip or one of its one-shots.</summary>
struct AudioVoice
{
    public AudioClip? Clip;

    /// <summary>Frames into the clip, fractional so that rates may differ from the device's.</summary>
    public double Position;

    public float Volume;
}
