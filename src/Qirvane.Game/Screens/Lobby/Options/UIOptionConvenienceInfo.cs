/*
 * Connects the convenience controls to the values kept by OptionManager. Init binds a handler to
 * each control and sets the texts, SetInfo loads the stored values, and from then on a change is
 * written to OptionManager by its handler. A button reports the state it wants but doesn't change
 * itself, so the handler must store the value and then call the button's SetInfo. Auto-revival
 * departs from this when switched on, as it first asks for confirmation.
 */
using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>The convenience page: potion thresholds, auto-start, auto-revival, the two alarms and power saving.</summary>
public class UIOptionConvenienceInfo : Component
{
    public UISliderBar? m_sliderHP;
    public UISliderBar? m_sliderMP;
    public UIOptionButton? m_buttonAutoStart;
    public UIOptionButton? m_buttonAutoRevival;
    public UIOptionButton? m_buttonAlramItemGet;
    public UIOptionButton? m_buttonAlramItemEnchant;
    public UIOptionButton? m_buttonPowerSavimgOnOff;
    public UIOptionToggle? m_togglePowerSaving;

    /// <summary>
    /// To be run once before use: without the handlers a moved slider or clicked button would
    /// change nothing in the store.
    /// </summary>
    public void Init()
    {
        m_sliderHP?.SetEvent(OnChangeHP);
        m_sliderMP?.SetEvent(OnChangeMP);
        m_buttonAutoStart?.SetEvent(OnActiveAutoStart);
        m_buttonAutoRevival?.SetEvent(OnActiveAutoRevival);
        m_buttonAlramItemGet?.SetEvent(OnActiveAlramItemGet);
        m_buttonAlramItemEnchant?.SetEvent(OnActiveAlramItemEnchant);
        m_buttonPowerSavimgOnOff?.SetEvent(OnActiveSabongOnOff);
        m_togglePowerSaving?.SetEvent(OnChangePowerSavingTime);
        Localize();
    }

    /// <summary>
    /// The slider format and the buttons' on and off texts. Run at creation and again after a language change, so that
    /// the buttons never keep the words of the language before.
    /// </summary>
    public void Localize()
    {
        var strPercent = qirDataManager.ToLocalize("$strKey_UI_Percent");
        m_sliderHP?.SetValueFormat(strPercent);
        m_sliderMP?.SetValueFormat(strPercent);
        var strAutoStart = qirDataManager.ToLocalize("$strKey_Option_Convenience_AutoStart");
        var strAutoRevival = qirDataManager.ToLocalize("$strKey_Option_Convenience_AutoRevival");
        var strOn = qirDataManager.ToLocalize("$strKey_UI_On");
        var strOff = qirDataManager.ToLocalize("$strKey_UI_Off");
        // The same word serves for on and off, so the state of these two buttons shows in their
        // opacity and tick and not in the text.
        SetText(m_buttonAutoStart, strAutoStart, strAutoStart);
        SetText(m_buttonAutoRevival, strAutoRevival, strAutoRevival);
        SetText(m_buttonAlramItemGet, strOn, strOff);
        SetText(m_buttonAlramItemEnchant, strOn, strOff);
        SetText(m_buttonPowerSavimgOnOff, strOn, strOff);
    }

    static void SetText(UIOptionButton? button, string strOn, string strOff)
    {
        if (button is null) return;
        button.SetText(strOn, strOff);
        // SetText just remembers the words; SetInfo with the present state writes them to the
        // label. At creation that state is still off, until the page's SetInfo loads the stored
        // one.
        button.SetInfo(button.m_bActive);
    }

    /// <summary>
    /// Reads the stored options anew on each opening, replacing whatever the controls showed
    /// before.
    /// </summary>
    public void SetInfo()
    {
        m_sliderHP?.SetInfo(OptionManager.GetHPUseRate());
        m_sliderMP?.SetInfo(OptionManager.GetMPUseRate());
        m_buttonAutoStart?.SetInfo(OptionManager.GetAutoStart());
        m_buttonAutoRevival?.SetInfo(OptionManager.GetAutoRevival());
        m_buttonAlramItemGet?.SetInfo(OptionManager.GetAlramItemGet());
        m_buttonAlramItemEnchant?.SetInfo(OptionManager.GetAlramItemEnchant());
        m_buttonPowerSavimgOnOff?.SetInfo(OptionManager.GetPowerSavingOnOff());
        m_togglePowerSaving?.SetInfo(OptionManager.GetPowerSavingTime());
    }

    public void OnChangeHP(int v) => OptionManager.SetHPUseRate(v);

    public void OnChangeMP(int v) => OptionManager.SetMPUseRate(v);

    public void OnChangePowerSavingTime(int n) => OptionManager.SetPowerSavingTime(n);

    /// <summary>
    /// The button passes the opposite of its state: from off it sends true, which is stored and
    /// then shown. Without the SetInfo call it would keep its old look and send true again on the
    /// next click.
    /// </summary>
    public void OnActiveAutoStart(UIOptionButton button, bool bWanted)
    {
        OptionManager.SetAutoStart(bWanted);
        button.SetInfo(bWanted);
    }

    public void OnActiveAlramItemGet(UIOptionButton button, bool bWanted)
    {
        OptionManager.SetAlramItemGet(bWanted);
        button.SetInfo(bWanted);
    }

    public void OnActiveAlramItemEnchant(UIOptionButton button, bool bWanted)
    {
        OptionManager.SetAlramItemEnchant(bWanted);
        button.SetInfo(bWanted);
    }

    public void OnActiveSabongOnOff(UIOptionButton button, bool bWanted)
    {
        OptionManager.SetPowerSavingOnOff(bWanted);
        button.SetInfo(bWanted);
    }

    /// <summary>
    /// Switching off takes effect at once, while switching on opens a message box. Until OK is
    /// pressed nothing is stored and the button stays off, so a cancelled question needs no undoing
    /// here.
    /// </summary>
    public void OnActiveAutoRevival(UIOptionButton button, bool bWanted)
    {
        if (!bWanted)
        {
            OptionManager.SetAutoRevival(false);
            button.SetInfo(false);
            return;
        }
        PopUpManager.OnMessageBox(qirDataManager.ToLocalize("$strKey_UI_Information"),
            qirDataManager.ToLocalize("$strKey_Option_Convenience_AutoRevival_Ask"), string.Empty,
            qirDataManager.ToLocalize("$strKey_UI_OK"), qirDataManager.ToLocalize("$strKey_UI_CANCEL"),
            OnAutoRevivalApply, PopUpManager.MessageBoxCancleEvent);
    }

    /// <summary>
    /// The message box hands over itself and not the button, so the button is reached through its
    /// field. This is where switching on is stored and shown.
    /// </summary>
    public void OnAutoRevivalApply(UIMessageBox box)
    {
        box.Close();
        OptionManager.SetAutoRevival(true);
        m_buttonAutoRevival?.SetInfo(true);
    }
}
