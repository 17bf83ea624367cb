using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The boss's appearance shot: a cut-scene that counts as playing from its start until it has run to its end.</summary>
public sealed class CameraBossSpawn : Component
{
    public CutscenePlayer? m_PlayalbeDirector;
    double m_dTime;
    bool m_bPlay;

    public void Play()
    {
        m_PlayalbeDirector?.Play();
        m_dTime = 0;
        m_bPlay = true;
    }

    /// <summary>Stops the shot; a stopped shot no longer counts as playing, whether or not it ran to its end.</summary>
    public void Stop()
    {
        m_PlayalbeDirector?.Stop();
        m_bPlay = false;
    }

    public bool IsPlay() => m_bPlay;

    protected override void OnFrame()
    {
        if (m_PlayalbeDirector is not { } director) return;
        if (director.IsPaused && director.Duration <= m_dTime + Clock.DeltaTime) m_bPlay = false;
        if (director.Time > 0) m_dTime = director.Time;
    }
}
