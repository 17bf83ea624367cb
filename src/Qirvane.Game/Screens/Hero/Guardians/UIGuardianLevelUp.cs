/*
 * Lets the player confirm one level-up of a guardian. SetInfo keeps the guardian and writes the
 * current and next values with the price, and OnClickLevelUp sends the request for that same
 * guardian. The request carries two callbacks: the caller's event, set through SetEvent, and
 * OnLevelUpDone, which takes the loading display down and closes the popup.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using AbilityType = Qirvane.DesignData.Engine.CommDefine.AbilityType;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>Raising a guardian by one level: this level's values beside the next one's, and the gold it costs.</summary>
public class UIGuardianLevelUp : UIPopUp
{
    public ItemInfoGuardian? m_ItemInfoGuardian;
    public Label? m_textLevel;
    public Label? m_textNextLevel;
    public Label? m_textAbility;
    public Label? m_textNextAbility;
    public Label? m_textPayCount;

    public Action<string>? OnGuardianLevelUpEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_GUARDIAN_LEVELUP;

    public override void SetLocalize()
    {
        string L(string key) => qirDataManager.ToLocalize(key);
        // The position in this array is the index of the label in m_textLocalize, so the order has
        // to match the template. The last entry is one three-line caption for attack, defence and
        // HP.
        string[] texts =
        [
            L("$strKey_UI_LevelUp"), L("$strKey_Guardian_LevelUp_Description"), L("$strKey_UI_LevelUp"), L("$strKey_UI_CANCEL"),
            L("$strKey_Ability_Attack_Abb") + "\n" + L("$strKey_Ability_Defence_Abb") + "\n" + L("$strKey_Ability_HP_Abb"),
        ];
        for (var i = 0; i < texts.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], texts[i]);
    }

    public void SetEvent(Action<string>? guardianLevelUpEvent) => OnGuardianLevelUpEvent = guardianLevelUpEvent;

    public void SetInfo(ItemInfoGuardian guardian)
    {
        m_ItemInfoGuardian = guardian;
        var level = guardian.GetItemLevel();
        IUITools.SetLabelText(m_textLevel, level);
        IUITools.SetLabelText(m_textNextLevel, level + 1);
        IUITools.SetLabelText(m_textAbility, UIGuardianListItem.AbilityText(guardian.GetAbilityInfo()));
        // The lines follow the caption's order: attack, defence, HP. Only HP is cut to a whole
        // number.
        IUITools.SetLabelText(m_textNextAbility, QuorinFunction.PositionalNumber(guardian.GetNextGuardianAbilityValue(AbilityType.AT_AtkPower)) + "\n" +
            QuorinFunction.PositionalNumber(guardian.GetNextGuardianAbilityValue(AbilityType.AT_DefPower)) + "\n" +
            QuorinFunction.PositionalNumber((int)guardian.GetNextGuardianAbilityValue(AbilityType.AT_HP)));
        // The cast drops the fraction, so a cost of 1250.8 is shown as 1250.
        IUITools.SetLabelText(m_textPayCount, QuorinFunction.PositionalNumber((int)Cost(guardian)));
    }

    /// <summary>
    /// A guardian without a data row costs 0.
    /// </summary>
    public static float Cost(ItemInfoGuardian guardian) =>
        guardian.GetGuardianData() is { } row ? GlobalFunction.CalGuardianLevelUpCost(row, guardian.GetItemLevel()) : 0f;

    public void OnClickLevelUp()
    {
        if (m_ItemInfoGuardian is not { } guardian) return;
        // Loading is shown only if the network object exists and the send returns true; comparing
        // with true also turns the null of a missing instance into a no.
        if (WebNetwork.Instance?.OnSendLevelUpGuardian(guardian.GetItemUID(), UIGuardianListItem.SentHpRate(guardian), OnGuardianLevelUpEvent,
                OnLevelUpDone) == true)
            PopUpManager.ShowLoading();
    }

    public void OnLevelUpDone()
    {
        // Takes down the loading display that OnClickLevelUp put up, before the popup closes.
        PopUpManager.HideLoading();
        Close();
    }
}
