using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The adventure's defeat screen: play the stage again, or buy a revival and fight on.</summary>
public class UIStageDefeat : UIPopUp
{
    Action? OnRepeatEvent;
    Action<string>? OnRevivalEvent;
    Action<string>? OnChangeHeroEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_STAGE_DEFEAT;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Action? onRepeat, Action<string>? onRevival, Action<string>? onChangeHero)
    {
        OnRepeatEvent = onRepeat;
        OnRevivalEvent = onRevival;
        OnChangeHeroEvent = onChangeHero;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
    }

    public void OnRepeat(UIMessageBox? box)
    {
        box?.Close();
        Close();
        OnRepeatEvent?.Invoke();
    }

    public void OnStartRevival(UIMessageBox? box)
    {
        box?.Close();
        if (WebNetwork.Instance?.OnSendRevival(data => OnRevivalEvent?.Invoke(data), PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }
}
