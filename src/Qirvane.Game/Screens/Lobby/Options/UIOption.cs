/*
 * Hosts the three option pages behind a row of tabs and keeps their texts in the current language.
 * OnCreate ties tabs to pages and prepares the pages, SetEvent passes the opener's callbacks on,
 * and SetInfo loads the stored options and selects the first tab to show. The pages handle their
 * own controls; this class deals with tab choice, labels and closing. A language change made on
 * the game information page comes back through UpdateChangeLanguage, which refreshes this screen
 * and then tells the opener.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Options;

/// <summary>
/// The option screen: game information, graphics and sound, convenience. Every control stores its option at once;
/// what must change in the running game is changed by the store or by the opener's callbacks.
/// </summary>
public class UIOption : UIPopUp
{
    public const string PageSound = "Ui_SoundFX_Page";

    /// <summary>
    /// Matched by position to m_textLocalize, so a new key belongs at the end unless the template's
    /// labels move too. Repeated keys are meant for separate labels. The empty entry at index 56
    /// holds the place of the label whose key depends on the language.
    /// </summary>
    static readonly string[] s_labels =
    [
        "$strKey_UI_Option", "$strKey_Option_GameInfo_Name", "$strKey_Option_GameInfo_Name", "$strKey_Option_GraphicSet_Name",
        "$strKey_Option_GraphicSet_Name", "$strKey_Option_Convenience_Name", "$strKey_Option_Convenience_Name",
        "$strKey_Option_GameInfo_GameVersion", "$strKey_Option_GameInfo_CustomCenter", "$strKey_Option_GameInfo_FaceBook",
        "$strKey_Option_GameInfo_AccountID", "$strKey_Option_GameInfo_Person_Info", "$strKey_Option_GameInfo_term",
        "$strKey_Option_GameInfo_AccountCreateDate", "$strKey_Option_GameInfo_Coupon", "$strKey_Option_GameInfo_Account_Heading",
        "$strKey_Option_GameInfo_Account_Link", "$strKey_Option_GameInfo_Google_Linked", "$strKey_Option_GameInfo_ItemPercent_Info", "$strKey_Option_GameInfo_Service_Heading",
        "$strKey_Option_GameInfo_ChangeLanguage", "$strKey_Option_GameInfo_AccountCode", "$strKey_Option_GameInfo_Copy",
        "$strKey_Option_GameInfo_Push", "$strKey_Option_GameInfo_Night_Alram", "$strKey_Option_GameInfo_Night_Alram_Description",
        "$strKey_Option_GraphicSet_Quality", "$strKey_Option_GraphicSet_Quality_Low", "$strKey_Option_GraphicSet_Quality_Normal",
        "$strKey_Option_GraphicSet_Quality_High", "$strKey_Option_GraphicSet_Shadow", "$strKey_Option_GraphicSet_Effect",
        "$strKey_Option_GraphicSet_Resolution", "$strKey_Option_GraphicSet_BackgroundSound", "$strKey_Option_GraphicSet_EffectSound",
        "$strKey_Option_Convenience_AutoHP_Use_Name", "$strKey_Option_Convenience_AutoHP_Use_Description",
        "$strKey_Option_Convenience_AutoStart_Name", "$strKey_Option_Convenience_AutoStart_Description",
        "$strKey_Option_Convenience_AutoStart", "$strKey_Option_Convenience_AutoRevival",
        "$strKey_Option_Convenience_Alram_ItemGet_Name", "$strKey_Option_Convenience_Alram_ItemGet_Description",
        "$strKey_Option_Convenience_Alram_ItemEnchant_Name", "$strKey_Option_Convenience_Alram_ItemEnchant_Description",
        "$strKey_UI_On", "$strKey_UI_Off", "$strKey_UI_On", "$strKey_UI_Off", "$strKey_5Minute", "$strKey_30Minute", "$strKey_60Minute",
        "$strKey_Option_PowerSavingOnOff", "$strKey_Option_PowerSavingOnOff_Desc", "$strKey_Option_PowerSavingTime",
        "$strKey_Option_PowerSavingTimeDesc", "", "$strKey_Option_Convenience_AutoStart", "$strKey_Option_Convenience_AutoRevival",
        "$strKey_UI_Logout", "$strKey_UI_Withdraw", "$strKey_Option_GameInfo_NickName", "$strKey_Option_GameInfo_ChangeLanguage",
        "$strKey_Option_Convenience_AutoMP_Use_Name", "$strKey_Option_Convenience_AutoMP_Use_Description",
        "$strKey_Option_Convenience_AutoRevival_Description",
    ];

    /// <summary>
    /// Must stay the index of the empty entry in s_labels; an entry inserted before that one shifts
    /// it and calls for a new number here.
    /// </summary>
    public const int LanguageLabel = 56;

    public UIOptionGameInfo? m_UIGameInfo;
    public UIOptionGraphicInfo? m_UIGraphicInfo;
    public UIOptionConvenienceInfo? m_UIConvenienceInfo;
    public UIOptionTab?[] m_UITab = [];
    public UIOptionTab? m_UISelectTab;

    public Action? OnUpdatePotionAutoUseInfo;
    public Action? OnupdateChangeLagnuage;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A window already assigned to a tab is kept; the page of the tab's type fills in where
        // there is none.
        foreach (var tab in m_UITab)
            if (tab is not null) tab.m_objWindow ??= PageOf(tab.m_eType);
        // Init binds the controls' handlers and sets their texts, while the stored values follow
        // later with SetInfo.
        m_UIGraphicInfo?.Init();
        m_UIConvenienceInfo?.Init();
    }

    SceneObject? PageOf(OptionTabType eType) => eType switch
    {
        OptionTabType.OTT_GameInfo => m_UIGameInfo?.SceneObject,
        OptionTabType.OTT_Graphic => m_UIGraphicInfo?.SceneObject,
        OptionTabType.OTT_Convenience => m_UIConvenienceInfo?.SceneObject,
        _ => null,
    };

    public override int GetPopUIID() => (int)UI_ID.UI_OPTION;

    public override void SetLocalize()
    {
        for (var i = 0; i < s_labels.Length && i < m_textLocalize.Length; i++)
        {
            // An empty key would blank its label, so it is skipped, except at LanguageLabel, where
            // the key is worked out below.
            if (s_labels[i].Length == 0 && i != LanguageLabel) continue;
            // For the Japanese table the key at index 56 becomes "$strKey_Lang_Jpn", which is then
            // translated like the others.
            var text = i == LanguageLabel ? LanguageName(LanguageCode.GetToTable()) : s_labels[i];
            IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(text));
        }
    }

    /// <summary>The name key of a language table; English for any table but the other three.</summary>
    public static string LanguageName(rtDataEnum.TABLE eTable) => eTable switch
    {
        rtDataEnum.TABLE.LanguageKorean => "$strKey_Lang_Kor",
        rtDataEnum.TABLE.LanguageJapanese => "$strKey_Lang_Jpn",
        rtDataEnum.TABLE.LanguageChineseSim => "$strKey_Lang_Chi_Sim",
        _ => "$strKey_Lang_Eng",
    };

    public override void OnLanguageChange()
    {
        base.OnLanguageChange();
        // The pages hold texts that aren't in m_textLocalize, such as the on and off words of
        // their buttons, so they have to be refreshed separately.
        m_UIGraphicInfo?.Localize();
        m_UIConvenienceInfo?.Localize();
    }

    public override void OpenSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public override void CloseSound() => AudioManager.Instance?.SoundPlay(PageSound, false, false, false);

    public void SetEvent(Action? updatePotionAutoUseInfo, Action<bool>? shadowActiveEvent, Action<bool>? sfxActiveEvent,
        Action? updateChangeLagnuage)
    {
        OnUpdatePotionAutoUseInfo = updatePotionAutoUseInfo;
        OnupdateChangeLagnuage = updateChangeLagnuage;
        m_UIGraphicInfo?.SetEvent(shadowActiveEvent, sfxActiveEvent);
        // The game information page gets this screen's own method and not the opener's callback,
        // so the option texts are renewed before the opener hears of the change.
        m_UIGameInfo?.SetEvent(UpdateChangeLanguage);
    }

    public void SetInfo(OptionTabType eOpenType, PlayerGameInfo gameInfo)
    {
        m_UIGameInfo?.SetInfo(gameInfo);
        m_UIGraphicInfo?.SetInfo();
        m_UIConvenienceInfo?.SetInfo();
        // The tab is selected last, after the pages have loaded their values. If no tab has the
        // wanted type, null is passed on and the tabs are all deselected.
        SelectTab(GetOptionTab(eOpenType));
    }

    public void UpdateChangeLanguage()
    {
        SetLocalize();
        m_UIGraphicInfo?.Localize();
        m_UIConvenienceInfo?.Localize();
        // Comes last, so the opener's handler runs when this screen already shows the new
        // language.
        OnupdateChangeLagnuage?.Invoke();
    }

    public UIOptionTab? GetOptionTab(OptionTabType eType) => Array.Find(m_UITab, tab => tab is not null && tab.m_eType == eType);

    public void OnClickTab(UIOptionTab tab)
    {
        // Clicking the open tab again does nothing. SetInfo goes straight to SelectTab and so
        // isn't held back by this check.
        if (tab == m_UISelectTab) return;
        SelectTab(tab);
    }

    /// <summary>Bound to the tabs in the template, by position.</summary>
    public void OnClickTab(int nIndex)
    {
        // A position outside the array, or one with an empty entry, is ignored.
        if (nIndex >= 0 && nIndex < m_UITab.Length && m_UITab[nIndex] is { } tab) OnClickTab(tab);
    }

    void SelectTab(UIOptionTab? tab)
    {
        m_UISelectTab = tab;
        // Passes through the whole row, so selecting one tab also deselects the one before it.
        foreach (var each in m_UITab) each?.SetSelect(each == tab);
    }

    public override void Close()
    {
        // Called on closing whether or not a threshold was moved. The sliders store their values
        // as they change, so the handler can read the final ones from OptionManager.
        OnUpdatePotionAutoUseInfo?.Invoke();
        base.Close();
    }
}
