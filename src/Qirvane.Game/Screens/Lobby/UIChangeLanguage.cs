using Qirvane.Engine.Core;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby.Options;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>The language box: one of four languages; OK stores it, loads its table and refills every screen.</summary>
public class UIChangeLanguage : UIPopUp
{
    static readonly string[] s_storedNames = ["Korean", "English", "ChineseSimplified", "Japanese"];

    public UIOptionToggle? m_toggleChangeLang;
    public int OnSelectLang;

    public Action? m_ChangeOkEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_toggleChangeLang?.SetEvent(OnChangeLang);
    }

    public override int GetPopUIID() => (int)UI_ID.UI_Changelanguage;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_Option_GameInfo_ChangeLanguage", "$strKey_Lang_Kor", "$strKey_Lang_Eng", "$strKey_Lang_Chi_Sim", "$strKey_Lang_Jpn", "$strKey_UI_OK", "$strKey_UI_CANCEL"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        var nStored = Array.IndexOf(s_storedNames, LanguageCode.Get());
        if (nStored < 0) return;
        OnSelectLang = nStored;
        m_toggleChangeLang?.SetInfo(nStored);
    }

    public void SetEvent(Action? okEvent) => m_ChangeOkEvent = okEvent;

    public void OnChangeLang(int n)
    {
        OnSelectLang = n;
        m_toggleChangeLang?.SetInfo(n);
    }

    /// <summary>
    /// Stores choice <paramref name="nChoice"/> (Korean, English, Chinese, Japanese), loads its texts and starts
    /// refilling every screen; the routine returned is done when all read the new language.
    /// </summary>
    public static Routine? Apply(int nChoice)
    {
        OptionManager.SetLanguageVal(nChoice);
        qirDataManager.LoadLanguageData(LanguageCode.GetToTable());
        return ResetScreens();
    }

    /// <summary>
    /// Refills the screens of both stacks: the notices of the second have labels of their own too (the battle-power
    /// caption), which would otherwise keep the language they were made in. The main stack, with far more screens,
    /// is the one whose routine is returned.
    /// </summary>
    public static Routine? ResetScreens()
    {
        SystemPopUpManager.Instance?.StartResetLang();
        return PopUpManager.Instance?.StartResetLang();
    }

    public void OnClickChangeLang()
    {
        Apply(OnSelectLang);
        m_ChangeOkEvent?.Invoke();
        Close();
    }
}
