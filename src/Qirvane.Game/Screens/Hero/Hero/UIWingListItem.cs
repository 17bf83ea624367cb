/*
 * Shows one wing and turns its buttons into server requests. UIWing calls SetPayInfo and then
 * SetInfo at each fill. Summon and enchant look up their price row and go through Buy, which
 * checks the balance and asks before sending; equip and unequip are sent directly. A granted
 * summon or enchant sets bReservEffect, and the next SetInfo uses it up: it plays NewState behind
 * the input block and writes the new values only when the effect time is over.
 */
using System.Collections;
using System.Globalization;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Hero.Hero;

/// <summary>
/// One wing card: a wing not owned offers its summon; an owned one shows its level and value and offers its enchant
/// and equip or unequip. Both prices are paid in the item of the shared price table.
/// </summary>
public class UIWingListItem : Component
{
    public const float InactiveAlpha = 0.4f;
    /// <summary>
    /// Used for both the effect routine and the delayed refill, so the new values appear about when
    /// the block is lifted; the two must stay equal.
    /// </summary>
    public const float NewStateSeconds = 1f;

    public Label? m_textName;
    public Label? m_textAbillityName;
    public Label? m_textAbillityValue;
    public Label? m_textWingLevel;
    public Label? m_textPriceSummon;
    public Label? m_textPriceUpgrade;
    public Label? m_textWingEquip;
    public Image? m_imageAbillityIcon;
    public Button? m_buttonSummon;
    public Button? m_buttonUpgrade;
    public Button? m_buttonEquip;
    public Button? m_buttonUnEquip;

    public rtDataEquip? m_dataEquip;
    public ItemInfoEquip? m_itemInfoEquip;
    public ItemInfo? m_useItemInfo;
    /// <summary>
    /// The screen's own list, not a copy: a reload there is seen here at once.
    /// </summary>
    public List<rtDataEquipEnchantWingPay> m_listDataPay = [];

    public Action<string>? OnWingSummonEvent;
    public Action<string>? OnWingEquipEvent;
    public Action<string, ItemInfoEquip?>? OnWingEnchantEvent;

    /// <summary>The new-state effect is due at the card's next fill: set by a summon or enchant the server granted.</summary>
    public bool bReservEffect;

    /// <summary>
    /// Null when no effect is running; OnDeactivate reads it to decide whether a block has to be
    /// lifted.
    /// </summary>
    Routine? m_newState;

    public void SetEvent(Action<string>? summon, Action<string>? equip, Action<string, ItemInfoEquip?>? enchant)
    {
        OnWingSummonEvent = summon;
        OnWingEquipEvent = equip;
        OnWingEnchantEvent = enchant;
    }

    public void SetPayInfo(ItemInfo? useItemInfo, List<rtDataEquipEnchantWingPay> listDataPay)
    {
        m_useItemInfo = useItemInfo;
        m_listDataPay = listDataPay;
    }

    public void SetInfo(rtDataEquip dataEquip, ItemInfoEquip? owned)
    {
        // The data changes at once even when the labels wait, so a click handler already works
        // with the new item.
        m_dataEquip = dataEquip;
        m_itemInfoEquip = owned;
        if (!bReservEffect)
        {
            SetValueInfo();
            return;
        }
        // Cleared before the effect starts, so one grant plays it once and later fills write their
        // values directly.
        bReservEffect = false;
        StopRoutine(m_newState);
        m_newState = StartRoutine(NewState());
        // A routine that could not start gives no effect to wait for, so the values are written
        // now.
        if (m_newState is null) SetValueInfo();
        else Invoke(nameof(SetValueInfo), NewStateSeconds);
    }

    public bool IsNewStateRunning() => m_newState is not null;

    IEnumerator NewState()
    {
        SystemPopUpManager.ShowBlock();
        EffectManager.AddEffectInPool("FX_UI_Wings_Grade", Transform, 0, true);
        AudioManager.Instance?.SoundPlay("Ui_SoundFX_SmithReset", false, false, false);
        yield return new WaitSeconds(NewStateSeconds);
        // Cleared together with the block, so a later OnDeactivate does not hide it a second time.
        m_newState = null;
        SystemPopUpManager.HideBlock();
    }

    // A card put away during its effect would leave the block up for good; the delayed refill still comes.
    protected override void OnDeactivate()
    {
        if (m_newState is null) return;
        StopRoutine(m_newState);
        m_newState = null;
        SystemPopUpManager.HideBlock();
    }

    /// <summary>
    /// A row holds the price of reaching its level: row 1 is the summon, and a wing at level 3
    /// looks for row 4. Null means there is no such step, which for an owned wing is shown as the
    /// top level.
    /// </summary>
    public rtDataEquipEnchantWingPay? GetEnchantPay(int nLevel) => m_listDataPay.Find(pay => pay.m_btLevel == nLevel);

    /// <summary>
    /// Chosen by the enum's number; anything but 2, 3 or 4 gets the first icon.
    /// </summary>
    public static string AbilityIcon(CommDefine.AbilityType eType) => (int)eType switch
    {
        2 => "icon_upgrade_02",
        3 => "icon_upgrade_03",
        4 => "icon_upgrade_04",
        _ => "icon_upgrade_01",
    };

    public void SetValueInfo()
    {
        // May run late through Invoke; it reads the fields at that moment and so shows the latest
        // SetInfo, not the one that scheduled it.
        if (m_dataEquip is not { } row) return;
        IUITools.SetLabelText(m_textName, L(row.m_strViewName));
        IUITools.SetLabelText(m_textAbillityName, UIFunction.GetAbilityString(row.m_eAbilityType));
        IUITools.SetAtlasSprite(m_imageAbillityIcon, AbilityIcon(row.m_eAbilityType), false);
        if (m_itemInfoEquip is { } wing)
        {
            var next = GetEnchantPay(wing.GetItemLevel() + 1);
            var subs = wing.GetSubAbilityInfo();
            var value = subs.Count > 0 ? subs[0].m_fValue : 0f;
            // An owned wing's value is a fraction and is scaled here, 0.125 becoming 12.50 %. The
            // table value of a wing not owned is printed below without scaling.
            IUITools.SetLabelText(m_textAbillityValue, string.Format(CultureInfo.CurrentCulture, "{0:0.00} %", 100f * value));
            IUITools.SetActive(m_buttonSummon, false);
            // Undoes the disabling that the branch for a wing not owned applies to this same
            // button.
            IUITools.SetEnable(m_buttonEquip, true);
            if (next is not null)
            {
                IUITools.SetLabelText(m_textWingLevel, string.Format(CultureInfo.CurrentCulture, "Lv. {0}", wing.GetItemLevel()));
                IUITools.SetActive(m_buttonUpgrade, true);
                IUITools.SetLabelText(m_textPriceUpgrade, next.m_sPayCount.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                IUITools.SetLabelText(m_textWingLevel, "Lv. MAX");
                IUITools.SetActive(m_buttonUpgrade, false);
            }
            // Equip and unequip exclude each other, so exactly one is offered for an owned wing.
            IUITools.SetActive(m_buttonEquip, !wing.IsEquiped());
            IUITools.SetActive(m_buttonUnEquip, wing.IsEquiped());
            return;
        }
        IUITools.SetLabelText(m_textAbillityValue, row.m_BaseAbilityMin.ToString(CultureInfo.InvariantCulture) + " %");
        IUITools.SetLabelText(m_textWingLevel, string.Empty);
        IUITools.SetLabelText(m_textWingEquip, L("$strKey_Wing_Equip"));
        if (GetEnchantPay(1) is not { } first) return;
        IUITools.SetActive(m_buttonSummon, true);
        IUITools.SetActive(m_buttonUpgrade, false);
        IUITools.SetActive(m_buttonUnEquip, false);
        IUITools.SetActive(m_buttonEquip, true);
        // A wing not owned still shows its equip button, but disabled.
        IUITools.SetEnable(m_buttonEquip, false);
        IUITools.SetLabelText(m_textPriceSummon, first.m_sPayCount.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickSummon()
    {
        // Does nothing for a wing already owned or one without a price row for level 1.
        if (m_dataEquip is not { } row || m_itemInfoEquip is not null || GetEnchantPay(1) is not { } pay) return;
        Buy(pay, "$strKey_Wing_Summon_Check", () =>
            WebNetwork.Instance?.OnSendSummonWing(row.Index, Granted(OnWingSummonEvent), PopUpManager.HideLoading) == true);
    }

    public void OnUpgradeWing()
    {
        if (m_dataEquip is null || m_itemInfoEquip is not { } wing || GetEnchantPay(wing.GetItemLevel() + 1) is not { } pay) return;
        // The wing is captured here, so the event receives the piece that was enchanted even if
        // the card has been refilled before the reply.
        var enchant = Granted(reply => OnWingEnchantEvent?.Invoke(reply, wing));
        Buy(pay, "$strKey_Wing_Enchant_Check", () =>
            WebNetwork.Instance?.OnSendEnchantWing(wing.GetItemUID(), wing.IsEquiped(), enchant, PopUpManager.HideLoading) == true);
    }

    public void OnEquipWing() => SendEquip(true);

    public void OnUnEquipWing() => SendEquip(false);

    /// <summary>
    /// Free of charge, so there is no balance check or question, and the reply goes to the event
    /// without Granted: changing wings reserves no effect.
    /// </summary>
    void SendEquip(bool bEquip)
    {
        if (m_dataEquip is null || m_itemInfoEquip is not { } wing) return;
        const byte type = (byte)CommDefine.EquipType.ET_Wing;
        var net = WebNetwork.Instance;
        var sent = bEquip ? net?.OnSendEquipWing(wing.GetItemUID(), type, OnWingEquipEvent, PopUpManager.HideLoading)
            : net?.OnSendUnEquipWing(wing.GetItemUID(), type, OnWingEquipEvent, PopUpManager.HideLoading);
        if (sent == true) PopUpManager.ShowLoading();
    }

    // The celebration is reserved by the server's yes, so a refused request is never celebrated.
    Action<string> Granted(Action<string>? onSuccess) => reply =>
    {
        // Set before the callback, because the callback may refill the card straight away and
        // SetInfo must then find the flag.
        bReservEffect = true;
        onSuccess?.Invoke(reply);
    };

    /// <summary>The wing pieces held; a kind never owned counts 0.</summary>
    public ulong UseItemCount() => m_useItemInfo?.GetItemCount() ?? 0;

    /// <summary>
    /// A kind never owned has no ItemInfo, so its name comes from the item table; the shortage
    /// notice needs it in just that case.
    /// </summary>
    string UseItemName(rtDataEquipEnchantWingPay pay) => m_useItemInfo?.GetItemName() ??
        (qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, pay.m_nUseItem) is rtDataItem item ? L(item.m_strViewName) : string.Empty);

    void Buy(rtDataEquipEnchantWingPay pay, string strCheckKey, Func<bool> send)
    {
        if (m_dataEquip is not { } row) return;
        var name = UseItemName(pay);
        // With a price of 50, holding 49 ends in the notice and holding 50 opens the box. A
        // negative price is clamped to 0 before the cast, which would otherwise make it huge.
        if (UseItemCount() < (ulong)Math.Max(0, (int)pay.m_sPayCount))
        {
            SystemPopUpManager.OnLineMessageBox(Format(L("$strKey_UI_ShortOfUseItem_1"), name));
            return;
        }
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_MESSAGEBOX_BUY) is not UIMessageBoxBuy box) return;
        var payRow = m_useItemInfo?.GetItemData() ?? qirDataManager.GetMethod()?.GetData(rtDataEnum.GROUP.Item, pay.m_nUseItem) as rtDataItem;
        box.SetInfo(L("$strKey_Wing_Title"), Format(L(strCheckKey), L(row.m_strViewName)), Format(L("$strKey_Wing_Use_Description"), name),
            pay.m_sPayCount, payRow, false);
        // The request is made only when the box is confirmed, and the loading cover is shown only
        // if send reports that it went out.
        box.SetEvent(() =>
        {
            if (send()) PopUpManager.ShowLoading();
        });
    }

    static string L(string strKey) => qirDataManager.ToLocalize(strKey);

    /// <summary>
    /// A localized pattern that does not fit its argument is shown unformatted rather than breaking
    /// the click.
    /// </summary>
    static string Format(string strFormat, object arg)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, strFormat, arg);
        }
        catch (FormatException)
        {
            return strFormat;
        }
    }
}
