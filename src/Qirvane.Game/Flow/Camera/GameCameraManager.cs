using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Camera;

/// <summary>The in-stage rig of a map scene: the follow camera's zoom, the random start direction and the boss shot.</summary>
public class GameCameraManager : CameraManager
{
    /// <summary>How long the boss's appearance shot runs when the map gives it no cut-scene of its own.</summary>
    public const float BossShotSeconds = 2.5f;

    /// <summary>The map camera template the rig makes under <see cref="m_tranMainCameraParent"/>; set in the map scene.</summary>
    public string m_strMapCameraName = "";
    public Transform? m_tranMainCameraParent;

    /// <summary>Plays the shakes animation events name; they move the camera parent, not the camera.</summary>
    public ClipPlayer? m_CameraEffect;

    public float m_fBossShotTime;
    public float m_fZoom;
    public bool m_bPlayBossSpawn;

    public void OnChangeCamera(Unit? unitTarget, CameraType eCameraType, bool bBlend, float fBlendTIme) =>
        OnChangeCamera(unitTarget, m_vCameraDir, eCameraType, bBlend, fBlendTIme);

    public void CalStartCameraRandomDir()
    {
        var angle = RandomSource.Shared.Range(0f, 360f);
        m_vCameraDir = Rotation.AngleAxis(angle, Vector3.Up) * new Vector3(0f, -0.6f, 0.8f);
    }

    public void SetCameraZoom(float fZoom)
    {
        if (GetCurCameraType() == CameraType.CT_InGameCamera) m_fZoom = fZoom;
    }

    public void OnStartBossSpawn(Transform? tranBossCam)
    {
        if (PopUpManager.IsPowerSaving() || tranBossCam is null) return;
        m_bPlayBossSpawn = true;
        m_fBossShotTime = BossShotSeconds;
    }

    public void OnEndBossSpawn()
    {
        if (PopUpManager.IsPowerSaving()) return;
        m_bPlayBossSpawn = false;
        m_fBossShotTime = 0f;
    }

    public bool IsPlayBossSpawn() => m_bPlayBossSpawn && m_fBossShotTime > 0f;

    protected override void OnFrame()
    {
        if (m_fBossShotTime > 0f) m_fBossShotTime -= Clock.DeltaTime;
    }
}
