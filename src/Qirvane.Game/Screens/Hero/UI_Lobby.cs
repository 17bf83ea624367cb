using Qirvane.Game.Combat.Registry;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The lobby opened over the first stage after login; its close lets the first wave come.</summary>
public class UI_Lobby : UIPopUp
{
    public List<InGamePhase>? m_listGameModePhase;
    Action<string>? OnChangeHeroEvent;
    Action? OnAdsShopDoneEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_LOBBY;

    public override void SetLocalize()
    {
    }

    public void SetInfo(PlayerGameInfo gameInfo, UIGameModeAdventure? adventure, UIGameManager? uiGameManager, GameCameraManager? cameraManager,
        UnitManager? unitManager, List<InGamePhase>? listGameModePhase) => m_listGameModePhase = listGameModePhase;

    public void SetEvent(Action<string>? changeHero, Action? adsShopDone)
    {
        OnChangeHeroEvent = changeHero;
        OnAdsShopDoneEvent = adsShopDone;
    }

    public virtual void UpdateCharacterInfo()
    {
    }

    public override void Close()
    {
        base.Close();
        if (PlayerGameInfo.Instance is not { m_LobbyLogin: true } info) return;
        info.m_LobbyLogin = false;
        m_listGameModePhase?.OfType<InGamePhasePlayAdventureStage>().FirstOrDefault()?.ReStartSpawn();
    }
}
