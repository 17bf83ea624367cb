using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Animation;

/// <summary>
/// Plays named transform clips on its object (camera shakes and the like). Stopping puts the rest pose back: the pose
/// the bones had when the clip started. A clip that runs to its end holds its last pose until the next stop or play.
/// </summary>
public sealed class ClipPlayer : Component
{
    sealed class Binding(Transform?[] bones)
    {
        public readonly Transform?[] Bones = bones;
        public readonly Vector3[] RestPosition = new Vector3[bones.Length];
        public readonly Rotation[] RestRotation = new Rotation[bones.Length];
        public readonly Vector3[] RestScale = new Vector3[bones.Length];
    }

    // Authored, so that a copy of a stored rig can play the shakes its template was given.
    [Authored] List<TransformClip> m_clips = [];
    readonly Dictionary<TransformClip, Binding> m_bindings = [];
    TransformClip? m_playing;
    Binding? m_binding;
    float m_time;

    public IReadOnlyList<TransformClip> Clips => m_clips;

    /// <summary>The clip playing now, or null.</summary>
    public TransformClip? Current => m_playing;

    public bool IsPlaying => m_playing is not null;

    /// <summary>Seconds into the playing clip.</summary>
    public float Time => m_time;

    /// <summary>The clips it can play, as a stored template gives them; setting adds each (see <see cref="AddClip"/>).</summary>
    public TransformClip[] StoredClips
    {
        get => [.. m_clips];
        set
        {
            foreach (var clip in value) AddClip(clip);
        }
    }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(TransformClip clip)
    {
        for (var i = 0; i < m_clips.Count; i++)
        {
            if (m_clips[i].Name != clip.Name) continue;
            if (m_playing == m_clips[i]) Stop();
            m_clips[i] = clip;
            return;
        }
        m_clips.Add(clip);
    }

    public TransformClip? GetClip(string name)
    {
        foreach (var clip in m_clips)
            if (clip.Name == name) return clip;
        return null;
    }

    public bool IsPlayingClip(string name) => m_playing is not null && m_playing.Name == name;

    /// <summary>Starts the clip from its beginning; false when there is none of that name.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null) return false;
        Stop();
        if (!m_bindings.TryGetValue(clip, out var binding))
        {
            binding = new Binding(ClipPose.Bind(clip, Transform));
            m_bindings.Add(clip, binding);
        }
        for (var i = 0; i < binding.Bones.Length; i++)
        {
            if (binding.Bones[i] is not { } bone) continue;
            binding.RestPosition[i] = bone.LocalPosition;
            binding.RestRotation[i] = bone.LocalRotation;
            binding.RestScale[i] = bone.LocalScale;
        }
        m_playing = clip;
        m_binding = binding;
        m_time = 0f;
        ClipPose.Apply(clip, binding.Bones, 0f, 1f, skipRoot: false);
        if (IsRunning) AnimationSystem.Of(World).Add(this);
        return true;
    }

    /// <summary>Stops whatever plays and puts its bones back where they were; safe when nothing plays.</summary>
    public void Stop()
    {
        if (m_binding is not { } binding) return;
        for (var i = 0; i < binding.Bones.Length; i++)
        {
            if (binding.Bones[i] is not { } bone) continue;
            bone.LocalPosition = binding.RestPosition[i];
            bone.LocalRotation = binding.RestRotation[i];
            bone.LocalScale = binding.RestScale[i];
        }
        m_playing = null;
        m_binding = null;
        m_time = 0f;
    }

    public void Stop(string name)
    {
        if (IsPlayingClip(name)) Stop();
    }

    protected override void OnActivate()
    {
        if (m_playing is not null) AnimationSystem.Of(World).Add(this);
    }

    protected override void OnDeactivate()
    {
        Stop();
        AnimationSystem.Of(World).Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (m_playing is not { } clip || m_binding is not { } binding) return;
        m_time += seconds;
        if (!clip.Loop && m_time >= clip.Length)
        {
            // The binding stays, so that a later stop still puts the rest pose back.
            ClipPose.Apply(clip, binding.Bones, clip.Length, 1f, skipRoot: false);
            m_playing = null;
            return;
        }
        ClipPose.Apply(clip, binding.Bones, clip.Loop && clip.Length > 0f ? m_time % clip.Length : m_time, 1f, skipRoot: false);
    }
}
