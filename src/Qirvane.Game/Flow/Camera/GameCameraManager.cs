using Qirvane.Engine.Core;
using Qirvane.Engine.Device;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Startup;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using EngineCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Flow.Camera;

/// <summary>
/// The camera rig of every map scene. It makes the map camera from the template the scene names, the boss's
/// appearance shot and three logic cameras, and adds what a stage needs: a random start direction, the follow camera's
/// zoom, the stored normal or quarter view, the slide while the side menu is open, the lobby framing and the way back
/// from it, the boss shot, post effects and shadows by option, and the occluder test of the map.
/// </summary>
public class GameCameraManager : CameraManager
{
    /// <summary>The device preference of the view, written under this key as it stands: 1 is the quarter view.</summary>
    public const string CameraViewKey = "CameraView";
    public const string BossSpawnCameraName = "Boss_SpawnCam";
    public const float StartPitch = 18f;
    public const float QuarterHeight = 4f, QuarterDepth = -2.5f, QuarterPitch = 24f;
    public const float LobbyHeight = -0.75f, LobbyDepth = 3.5f, LobbyPitch = -11.44f;
    /// <summary>The lobby's near framing opens the lens wide enough to show the hero from head to foot.</summary>
    public const float LobbyFieldOfView = 58f;
    public const float SideBarSlide = 2f;

    static int s_nCameraViewWithoutDevice;

    protected MapManager? m_getMapManager;
    public CameraBossSpawn? m_CameraBossSpawn;
    protected Vector3 m_vCameraDir = Vector3.Forward;
    public string m_strMapCameraName = string.Empty;
    public Transform? m_tranMainCameraParent;
    protected readonly Fader m_faderCameraForUI = new();
    protected readonly List<Component> m_listSFX = [];
    protected readonly Fader m_faderCameraForLobbyY = new();
    protected readonly Fader m_faderCameraForLobbyZ = new();
    protected readonly Fader m_faderCameraForLobbyR = new();
    protected readonly Fader m_faderCameraForLobbyF = new();
    /// <summary>The battle framing's lens while the lobby framing holds; zero outside it.</summary>
    float m_fBattleFieldOfView;

    public override CameraManagerType GetManagerType() => CameraManagerType.CMT_InGame;

    public Vector3 StartDirection => m_vCameraDir;

    protected override void Create()
    {
        if (GameResourceManager.Instance?.GetMapCameraPrefab(m_strMapCameraName) is { } template)
        {
            var mapCamera = template.Instantiate(m_tranMainCameraParent);
            m_Camera = mapCamera.GetComponentInChildren<EngineCamera>(true);
        }
        else
        {
            Log.Warning($"The map camera '{m_strMapCameraName}' is not among the built-in cameras.");
        }
        // The defeat's grey look and the fade back to colour need a grading on whatever camera the map brings.
        if (m_Camera is not null && m_Camera.GetComponent<CameraColorGrading>() is null) m_Camera.SceneObject.AddComponent<CameraColorGrading>();
        m_getMapManager = World.FindFirst<MapManager>();

        m_listSFX.Clear();
        if (m_Camera is not null)
            foreach (var effect in m_Camera.SceneObject.GetComponents<IScreenPostEffect>())
                if (effect is Component component) m_listSFX.Add(component);
        OnSFXActive(OptionManager.GetShowEffect());

        if (GameResourceManager.Instance?.GetMapCameraPrefab(BossSpawnCameraName) is { } bossTemplate)
        {
            var shot = bossTemplate.Instantiate(m_tranMainCameraParent);
            m_CameraBossSpawn = shot.GetComponentInChildren<CameraBossSpawn>(true);
            shot.SetActive(false);
        }

        OnCameraOnOff(false);
        CalStartCameraRandomDir();
        if (GetCameraView() == (int)CameraViewType.QuarterView) OnSetCameraView(CameraViewType.QuarterView);
        base.Create();
    }

    protected override void CreateCamera()
    {
        m_listCamera.Add(new GameCamera());
        m_listCamera.Add(new HeroUpgradeCamera());
        m_listCamera.Add(new PvPCamera());
    }

    public void OnChangeCamera(Unit? unitTarget, CameraType eCameraType, bool bBlend, float fBlendTIme) =>
        OnChangeCamera(unitTarget, m_vCameraDir, eCameraType, bBlend, fBlendTIme);

    public void CalStartCameraRandomDir()
    {
        var yaw = RandomSource.Shared.Range(0f, 360f);
        m_vCameraDir = (Rotation.Euler(StartPitch, yaw, 0f) * Vector3.Forward).Normalized;
    }

    public void SetCameraZoom(float fZoom)
    {
        if (m_CurCamera is GameCamera follow) follow.SetCameraZoom(fZoom);
    }

    public void SetCameraMoving(Vector3 vCenter, float fZoom)
    {
        if (m_CurCamera is PvPCamera duel) duel.SetCameraMoving(vCenter, fZoom);
    }

    public void OnStartBossSpawn(Transform? tranBossCam)
    {
        if (PopUpManager.IsPowerSaving() || tranBossCam is null || m_CameraBossSpawn is not { } shot) return;
        shot.SceneObject.SetActive(true);
        if (m_Camera is not null) m_Camera.Enabled = false;
        shot.Transform.SetPositionAndRotation(tranBossCam.Position, tranBossCam.Rotation);
        shot.Play();
    }

    /// <summary>
    /// Ends the boss shot and gives the world back to the map camera. It always ends the shot, power saving or not:
    /// left running, the shot's camera would go on drawing, and the map camera would stay off after power saving.
    /// </summary>
    public void OnEndBossSpawn()
    {
        if (m_CameraBossSpawn is not { } shot) return;
        shot.Stop();
        shot.SceneObject.SetActive(false);
        // With power saving on, the map camera's object is off; its camera is ready for when the player taps back.
        if (m_Camera is not null) m_Camera.Enabled = true;
    }

    public bool IsPlayBossSpawn() => m_CameraBossSpawn is { } shot && shot.IsPlay();

    public virtual void OnSetCameraView(CameraViewType viewtype)
    {
        if (m_Camera?.Transform is not { } camera) return;
        switch (viewtype)
        {
            case CameraViewType.QuarterView:
                camera.LocalPosition += new Vector3(0f, QuarterHeight, 0f);
                camera.LocalPosition += new Vector3(0f, 0f, QuarterDepth);
                camera.Rotate(new Vector3(QuarterPitch, 0f, 0f));
                break;
            case CameraViewType.NormalView:
                camera.LocalPosition += new Vector3(0f, -QuarterHeight, 0f);
                camera.LocalPosition += new Vector3(0f, 0f, -QuarterDepth);
                camera.Rotate(new Vector3(-QuarterPitch, 0f, 0f));
                break;
            default:
                return;
        }
        SetCameraView(viewtype == CameraViewType.QuarterView ? 1 : 0);
    }

    public virtual void OnMoveCameraForSideBar(bool bOpen)
    {
        var from = m_Camera?.Transform.LocalPosition.X ?? 0f;
        if (bOpen) m_faderCameraForUI.Start(from, SideBarSlide, 0.2f, QuorinMath.EaseType.easeOutQuart);
        else m_faderCameraForUI.Start(from, 0f, 0.2f, QuorinMath.EaseType.easeInQuart);
    }

    public virtual void OnSFXActive(bool bActive)
    {
        foreach (var effect in m_listSFX) effect.Enabled = bActive;
        RenderSettings.Bloom = bActive;
        RenderSettings.Vignette = bActive;
    }

    public virtual void OnShadowActive(bool bActive) => m_getMapManager?.OnShadowActive(bActive);

    public virtual void SetLobbyView()
    {
        if (m_Camera?.Transform is not { } camera) return;
        camera.LocalPosition = Vector3.Zero;
        camera.LocalRotation = Rotation.Identity;
        camera.LocalPosition = new Vector3(0f, LobbyHeight, LobbyDepth);
        camera.Rotate(new Vector3(LobbyPitch, 0f, 0f));
        if (m_fBattleFieldOfView <= 0f) m_fBattleFieldOfView = m_faderCameraForLobbyF.IsDoing() ? m_faderCameraForLobbyF.GetEndValue() : m_Camera.FieldOfView;
        if (m_faderCameraForLobbyF.IsDoing()) m_faderCameraForLobbyF.ForceEnd();
        m_Camera.FieldOfView = LobbyFieldOfView;
    }

    public virtual void FadeOutBattleView()
    {
        if (m_Camera?.Transform is not { } camera) return;
        var quarter = GetCameraView() == (int)CameraViewType.QuarterView;
        var local = camera.LocalPosition;
        m_faderCameraForLobbyY.Start(local.Y, quarter ? QuarterHeight : 0f, 1f, QuorinMath.EaseType.easeOutQuart);
        m_faderCameraForLobbyZ.Start(local.Z, quarter ? QuarterDepth : 0f, 1f, QuorinMath.EaseType.easeOutQuart);
        m_faderCameraForLobbyR.Start(Rotation.Signed(camera.LocalEulerAngles.X), quarter ? QuarterPitch : 0f, 1f, QuorinMath.EaseType.easeOutQuart);
        if (m_fBattleFieldOfView <= 0f) return;
        m_faderCameraForLobbyF.Start(m_Camera.FieldOfView, m_fBattleFieldOfView, 1f, QuorinMath.EaseType.easeOutQuart);
        m_fBattleFieldOfView = 0f;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Power saving must never leave the boss shot drawing the world in its place.
        if (IsPlayBossSpawn() && PopUpManager.IsPowerSaving()) OnEndBossSpawn();
        if (m_Camera?.Transform is not { } camera) return;
        var step = Clock.UnscaledDeltaTime;
        if (m_faderCameraForUI.IsDoing())
        {
            m_faderCameraForUI.Update(step);
            var p = camera.LocalPosition;
            camera.LocalPosition = new Vector3(m_faderCameraForUI.GetCurValue(), p.Y, p.Z);
        }
        if (m_faderCameraForLobbyY.IsDoing())
        {
            m_faderCameraForLobbyY.Update(step);
            var p = camera.LocalPosition;
            camera.LocalPosition = new Vector3(p.X, m_faderCameraForLobbyY.GetCurValue(), p.Z);
        }
        if (m_faderCameraForLobbyZ.IsDoing())
        {
            m_faderCameraForLobbyZ.Update(step);
            var p = camera.LocalPosition;
            camera.LocalPosition = new Vector3(p.X, p.Y, m_faderCameraForLobbyZ.GetCurValue());
        }
        if (m_faderCameraForLobbyR.IsDoing())
        {
            m_faderCameraForLobbyR.Update(step);
            var angles = camera.LocalEulerAngles;
            camera.LocalRotation = Rotation.Euler(m_faderCameraForLobbyR.GetCurValue(), angles.Y, angles.Z);
        }
        if (m_faderCameraForLobbyF.IsDoing())
        {
            m_faderCameraForLobbyF.Update(step);
            m_Camera.FieldOfView = m_faderCameraForLobbyF.GetCurValue();
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_getMapManager is { } map && GetCurCameraUniTarget() is { } target && Component.Alive(target))
            map.TestTransparent(GetCurCameraPos(), target.Transform.Position, target.GetColRadius());
    }

    /// <summary>The stored view: 1 quarter, anything else normal.</summary>
    public int GetCameraView() =>
        World is { } world && DeviceServices.Of(world).Preferences is { } preferences ? preferences.GetInt(CameraViewKey) : s_nCameraViewWithoutDevice;

    void SetCameraView(int value)
    {
        if (DeviceServices.Of(World).Preferences is { } preferences) preferences.SetInt(CameraViewKey, value);
        else s_nCameraViewWithoutDevice = value;
    }
}
