using Qirvane.Engine.Core;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The stage's camera rig, as far as the adventure screens move it: the side-menu slide, the lobby framing and the option switches.</summary>
public class GameCameraManager : Component
{
    public bool m_bSideBar;
    public bool m_bLobbyView;
    public bool m_bShadow = true;
    public bool m_bSFX = true;

    public virtual void OnMoveCameraForSideBar(bool bOpen) => m_bSideBar = bOpen;

    public virtual void SetLobbyView() => m_bLobbyView = true;

    public virtual void FadeOutBattleView() => m_bLobbyView = false;

    public virtual void OnShadowActive(bool bActive) => m_bShadow = bActive;

    public virtual void OnSFXActive(bool bActive) => m_bSFX = bActive;
}
