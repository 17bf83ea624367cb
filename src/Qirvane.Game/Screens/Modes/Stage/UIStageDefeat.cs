/*
 * Drives the choices after a lost stage. SetEvent stores the owner's handlers, and SetInfo fills
 * the labels and starts the countdown that OnFrame runs; a confirmed button or the end of the
 * countdown then leads to the same OnStartRevival or OnRepeat. Another hero goes through
 * UIStageContinue, whose reply comes back to OnStageContinue. HasRevivalGems decides for the
 * countdown, its caption and the revive button alike, reading the gem count afresh from the player
 * info.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The defeat screen: what the stage gave so far, and three ways on: restart, revive for gems, or another hero. After
/// five seconds, whatever the player did meanwhile, it revives or restarts by itself when the options say so; put away
/// by the back key it chooses nothing.
/// </summary>
public class UIStageDefeat : UIStageVictory
{
    public const float AutoChoiceSeconds = 5f;
    public const float CloseOthersSeconds = 0.5f;
    /// <summary>
    /// Packed as 0xCDB889: 205 in bits 16 to 23, 184 in bits 8 to 15, 137 in the lowest eight.
    /// </summary>
    const int CautionColour = (205 << 16) + (184 << 8) + 137;

    public PlayerGameInfo? m_getGameInfo;
    public Label? m_textRevivalPayCount;
    /// <summary>
    /// Seconds to the automatic choice; at 0 or below OnFrame skips the countdown, so one SetInfo
    /// leads to one automatic choice at most.
    /// </summary>
    public float m_fAutoTime;

    /// <summary>The seconds left before the screen revives or restarts by itself; empty when it will wait.</summary>
    public Label? m_textAutoTime;

    public Action? OnRepeatEvent;
    public Action<string>? OnRevivalEvent;
    public Action<string>? OnChangeCharacterEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_STAGE_DEFEAT;

    public override void SetLocalize()
    {
        SetLabel(0, "$strKey_Result_Defeat");
        SetLabel(1, "$strKey_Result_EXP");
        if (m_textLocalize.Length > 2)
            IUITools.SetLabelText(m_textLocalize[2], QuorinFunction.SettingTextStringDefaultColor(qirDataManager.ToLocalize("$strKey_Result_Caution"), CautionColour));
        SetLabel(3, "$strKey_Result_Repeat");
        SetLabel(4, "$strKey_Result_Continue");
        SetLabel(5, "$strKey_Result_Rivival");
    }

    public void SetEvent(Action? repeatEvent, Action<string>? revivalEvent, Action<string>? changeCharacterEvent)
    {
        OnRepeatEvent = repeatEvent;
        OnRevivalEvent = revivalEvent;
        OnChangeCharacterEvent = changeCharacterEvent;
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        IUITools.SetLabelText(m_textRewardGoldCount, QuorinFunction.PositionalNumber(gameInfo.GetCurRewardGold()));
        IUITools.SetLabelText(m_textRewardEXPCount, QuorinFunction.PositionalNumber(gameInfo.GetCurRewardExp()));
        IUITools.SetLabelText(m_textRevivalPayCount, QuorinFunction.PositionalNumber(gameInfo.GetRevivalPayCount()));
        m_UIRewardList?.SetInfo(gameInfo.GetStageRewardItemGet(), 12);
        m_fAutoTime = AutoChoiceSeconds;
        ShowAutoTime();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_fAutoTime <= 0f) return;
        var due = Qirvane.Engine.Core.Clock.CountDown(ref m_fAutoTime, Clock.DeltaTime);
        ShowAutoTime();
        if (due)
        {
            // Revival comes first and restart is the fallback: with both options on, a price of 30
            // and 20 gems, the stage restarts. Null stands for the message box, as no question was
            // asked.
            if (OptionManager.GetAutoRevival() && HasRevivalGems()) OnStartRevival(null);
            else if (OptionManager.GetAutoStart()) OnRepeat(null);
        }
        else if (m_fAutoTime <= CloseOthersSeconds)
        {
            // Repeated on the frames of the last half second before the choice, so a box opened
            // during it is closed on the next such frame.
            PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_STAGE_CONTINUE);
            PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_MESSAGEBOX);
        }
    }

    /// <summary>What the screen is about to do by itself, counted down in whole seconds.</summary>
    void ShowAutoTime()
    {
        if (m_textAutoTime is null) return;
        // Tests the options in the same order as OnFrame; change both together, or the caption
        // announces something other than what happens.
        var key = m_fAutoTime <= 0f ? null
            : OptionManager.GetAutoRevival() && HasRevivalGems() ? "$strKey_Result_Auto_Revival_In"
            : OptionManager.GetAutoStart() ? "$strKey_Result_Auto_Restart_In"
            : null;
        // Rounded up, 4.2 seconds reads 5 and 0.3 reads 1; 0 is not shown, as the key is null by
        // then.
        IUITools.SetLabelText(m_textAutoTime, key is null ? string.Empty
            : string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize(key), (int)MathF.Ceiling(m_fAutoTime)));
    }

    /// <summary>
    /// Gems equal to the price are enough. A negative price counts as 0, since casting it to ulong
    /// would turn it into a huge number.
    /// </summary>
    bool HasRevivalGems() => m_getGameInfo is { } info && info.GetGemCount() >= (ulong)Math.Max(info.GetRevivalPayCount(), 0);

    public void OnClickRevival()
    {
        if (m_getGameInfo is null || !HasRevivalGems()) return;
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Notice"),
            string.Format(CultureInfo.CurrentCulture, qirDataManager.ToLocalize("$strKey_Result_Revival_Ask"), QuorinFunction.PositionalNumber(m_getGameInfo.GetRevivalPayCount())),
            string.Empty, string.Empty, string.Empty, OnStartRevival);
    }

    public void OnStartRevival(UIMessageBox? box)
    {
        box?.Close();
        // Raised before the send, so that the HideLoading callback and the refusal below have a
        // wait screen to take down.
        PopUpManager.ShowLoading();
        // A refused send (one already in flight) still closes the wait screen it opened.
        if (WebNetwork.Instance?.OnSendRevival(OnRevivalEvent, PopUpManager.HideLoading) != true) PopUpManager.HideLoading();
    }

    public void OnClickRepeat() =>
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Notice"), qirDataManager.ToLocalize("$strKey_Result_Repeat_Description"),
            string.Empty, string.Empty, string.Empty, OnRepeat, PopUpManager.MessageBoxCancleEvent);

    public void OnRepeat(UIMessageBox? box)
    {
        box?.Close();
        Close();
        OnRepeatEvent?.Invoke();
        AttributionManager.Instance?.AttributionTracking(E.restart_stage);
    }

    public void OnClickContinue()
    {
        if (m_getGameInfo is not { } info) return;
        // Needs a second hero and an expired wait; otherwise the screen still opens, with its OK
        // refusing.
        var bContinue = info.GetCharacterItemInfoList().Count > 1 &&
            (info.GetDateTimeHeroEquipNextTime() - TimeManager.GetGameUtcNow()).TotalSeconds <= 0;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_STAGE_CONTINUE) is not UIStageContinue screen) return;
        screen.OnChangeCharacterEvent = OnStageContinue;
        screen.SetInfo(info, bContinue);
    }

    public void OnStageContinue(string strData)
    {
        PopUpManager.Instance?.ClosePopUpUI(UI_ID.UI_STAGE_CONTINUE);
        OnChangeCharacterEvent?.Invoke(strData);
    }
}
