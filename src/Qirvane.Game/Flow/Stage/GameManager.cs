using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Tutorial;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Chat;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// The in-stage scene's manager: on its first frame it creates the game mode of the current stage's type, starts
/// the stage music, the tutorial engine and the chat connection; each frame it counts the time since the last touch
/// and switches power saving on when the option's delay has passed.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The modes by stage type; a mode not listed here has no stage of its own in this build.</summary>
    public static readonly Dictionary<CommDefine.StageType, Func<SceneObject, GameMode>> ModeFactories = new()
    {
        [CommDefine.StageType.ST_Adventure] = obj => obj.AddComponent<GameModeAdventure>(),
        [CommDefine.StageType.ST_NamedHunter] = obj => obj.AddComponent<GameModeNamedStage>(),
        [CommDefine.StageType.ST_BossHunter] = obj => obj.AddComponent<GameModeBossStage>(),
        [CommDefine.StageType.ST_Daily] = obj => obj.AddComponent<GameModeDailyStageExpedition>(),
    };

    public UIGameManager? m_UIGameManager;
    public Transform? m_tranInventory;
    public GameCameraManager? m_CameraManager;
    public StageStopwatch? watch;
    public GameMode? m_currentGamemode;

    protected override void OnCreate()
    {
        m_CameraManager = World.FindFirst<GameCameraManager>();
        CreateEnvironmentEffect(m_CameraManager);
    }

    protected override void OnFirstFrame()
    {
        CreateGameMode(m_CameraManager);
        watch = new StageStopwatch();
        watch.Start();
    }

    protected override void OnFrame()
    {
        watch?.Advance(Clock.UnscaledDeltaTime);
        if (OptionManager.GetPowerSavingOnOff()) CheckSafeMode();
    }

    public void CreateEnvironmentEffect(GameCameraManager? rig)
    {
        if (PlayerGameInfo.Instance?.GetDataStage() is not { } stage || string.IsNullOrEmpty(stage.m_EnvironmentEffectName)) return;
        if (EffectObjectPoolManager.Instance?.AddResource(stage.m_EnvironmentEffectName)?.GetObject() is not { } effect) return;
        QuorinFunction.AttachParentObject(rig?.GetEnvironmentEffectTransform(), effect.Transform);
    }

    public void CreateGameMode(GameCameraManager? rig)
    {
        var info = PlayerGameInfo.Instance;
        var stage = info?.GetDataStage();
        if (stage is null || !ModeFactories.TryGetValue(stage.m_eStageType, out var factory))
        {
            // A stage whose mode this build lacks goes back to the adventure the player is on rather than stand empty.
            Log.Warning("No game mode for stage type " + (stage?.m_eStageType.ToString() ?? "none"));
            if (info is not null && GlobalFunction.GetAdventureStageDataByCount(info.GetDoingAdventureStageCount()) is { } adventure)
            {
                info.SetChangeStageIndex(adventure);
                World.SceneLoader.LoadAsync(InGamePhaseEndAdventureStage.LoadingScene);
            }
            return;
        }
        var mode = factory(SceneObject);
        AudioManager.Instance?.PlayBGM(stage.m_BGMName, 0.5f);
        mode.Create(rig, m_UIGameManager, m_tranInventory);
        m_currentGamemode = mode;
        TutorialManager.Instance?.Initialized(mode.CheckCurrentInGamePhase, m_UIGameManager, mode);
        if (info is not null) CSConnect.Instance?.Initialize(info.GetUID(), info.GetAccessToken(), info.GetNickName(), stage.m_eStageType);
        if (info is { m_PowerSavingOn: true }) EnableSafeMode();
    }

    /// <summary>Minutes without a touch before power saving, by the option's delay index.</summary>
    public static int SafeModeMinutes(int nDelayIndex) => nDelayIndex switch
    {
        0 => 5,
        1 => 30,
        2 => 60,
        _ => 0,
    };

    public void CheckSafeMode()
    {
        if (World.TryGetService<InputState>() is { AnyDown: true })
        {
            watch ??= new StageStopwatch();
            watch.Restart();
            return;
        }
        if (PopUpManager.IsPowerSaving()) return;
        if (watch is null)
        {
            watch = new StageStopwatch();
            watch.Start();
        }
        if (!watch.IsRunning) return;
        if ((int)watch.TotalMinutes >= SafeModeMinutes(OptionManager.GetPowerSavingTime())) EnableSafeMode();
    }

    public void EnableSafeMode()
    {
        if (PopUpManager.IsPowerSaving()) return;
        PopUpManager.OpenPowerSavingPopup();
        PopUpManager.SetEventPowerSaveingClick(DisableSafeMode, m_CameraManager);
        watch ??= new StageStopwatch();
        watch.Stop();
        watch.Reset();
        if (PlayerGameInfo.Instance is { } info) info.m_PowerSavingOn = true;
        m_CameraManager?.GetCamera()?.SceneObject.SetActive(false);
    }

    public void DisableSafeMode()
    {
        watch ??= new StageStopwatch();
        watch.Restart();
        if (PlayerGameInfo.Instance is { } info) info.m_PowerSavingOn = false;
        if (!PopUpManager.IsPowerSaving()) return;
        if (m_CameraManager?.GetCamera() is { } camera && !camera.SceneObject.ActiveSelf) camera.SceneObject.SetActive(true);
        PopUpManager.HidePowerSaving();
    }
}
