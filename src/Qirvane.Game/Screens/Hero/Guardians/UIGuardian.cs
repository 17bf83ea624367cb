/*
 * Connects the player's data and the caller's actions to the currency bar and the guardian card
 * list. SetEvent passes the card actions down to the list and keeps the shop action for the bar's
 * gold and diamond buttons. SetInfo then stores the player data, fills the bar and binds the list
 * through FillList. After that there are two ways to refresh: OnUpdateUIInfo passes on new counts
 * only, while OnGuardianRemove binds the whole list again.
 */
using Qirvane.Game.DesignData;
using Qirvane.Game.Flow.Hud;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;
using CurrencyType = Qirvane.DesignData.Engine.CommDefine.CurrencyType;
using GameItemType = Qirvane.DesignData.Engine.CommDefine.GameItemType;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>The guardian screen: the currency bar with materials and holy stones, and the card list.</summary>
public class UIGuardian : UIPopUp
{
    /// <summary>
    /// Null until SetInfo or OnGuardianRemove has run, and OnUpdateUIInfo does nothing until then.
    /// </summary>
    public PlayerGameInfo? m_getGameInfo;
    public UICurrency? m_UICurrency;
    public UIGuardianList? m_UIGuardianList;
    public UICurrencyItem? m_UIMaterialItem;
    public UICurrencyItem? m_UISoulItem;

    public Action<ShopTabType>? OnopenShopEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_GUARDIAN;

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Guardian_Name"));
    }

    /// <summary>A card's summon effect holds the input block; closing the screen during it lets the block go.</summary>
    public override void Close()
    {
        SystemPopUpManager.HideBlock();
        base.Close();
    }

    public void SetEvent(Action<string>? summon, Action<string>? equip, Action<string>? unEquip, Action<string>? levelUp, Action<string>? evolution,
        Action<long, string>? revival, Action<string>? skillEnchant, Action<long, string>? cure, Action<string>? remove, Action<ShopTabType>? openShop)
    {
        OnopenShopEvent = openShop;
        // The list takes its actions in another order than this method: skillEnchant and remove
        // come before revival and cure. Many share the type Action<string>, so a swapped pair
        // would still compile and put the wrong action on a button.
        m_UIGuardianList?.SetEvent(summon, equip, unEquip, levelUp, evolution, skillEnchant, remove, revival, cure);
    }

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UICurrency?.SetEvent(OnOpenGoldShop, OnOpenDiaShop);
        m_UICurrency?.SetInfo(gameInfo);
        // Each extra currency item is created once and kept in its field, so a second SetInfo adds
        // no duplicate to the bar. While the player has no such game item the field stays null,
        // and a later SetInfo tries again.
        if (m_UIMaterialItem is null && gameInfo.GetGameItem(GameItemType.GIT_Material) is { } material)
            m_UIMaterialItem = m_UICurrency?.CreateCurrencyItem(material, false, null);
        if (m_UISoulItem is null && gameInfo.GetGameItem(GameItemType.GIT_HolySton) is { } stones)
            m_UISoulItem = m_UICurrency?.CreateCurrencyItem(stones, false, null);
        FillList(gameInfo);
    }

    void FillList(PlayerGameInfo gameInfo) =>
        m_UIGuardianList?.SetInfo(gameInfo.GetGuardianItemInfoList(), gameInfo.GetGuardianSlotCount(), gameInfo.GetGuardianSummonPayCount(),
            Count(gameInfo, GameItemType.GIT_HolySton), gameInfo.GetGoldCount(), Count(gameInfo, GameItemType.GIT_Material),
            gameInfo.GetItemCurrency(CurrencyType.CT_Gold), gameInfo.GetItemCurrency(CurrencyType.CT_Dia));

    /// <summary>What the player holds of a game item; one never owned counts 0.</summary>
    public static ulong Count(PlayerGameInfo gameInfo, GameItemType eType) => gameInfo.GetGameItem(eType)?.GetItemCount() ?? 0;

    public void OnUpdateUIInfo()
    {
        if (m_getGameInfo is not { } gameInfo) return;
        m_UICurrency?.OnUpdateItemCount();
        // Prices and upgrades depend on these counts, so the existing cards get them without the
        // list being bound again.
        m_UIGuardianList?.OnUpdateGuardianEnable(Count(gameInfo, GameItemType.GIT_HolySton), gameInfo.GetGoldCount(),
            Count(gameInfo, GameItemType.GIT_Material));
    }

    public void OnGuardianSummon() => m_UIGuardianList?.OnGuardianSummon();

    public void OnGuardianRemove(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        // A removal changes which guardians have a card, so new counts alone would not be enough.
        FillList(gameInfo);
    }

    public void OnOpenDiaShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Dia);

    public void OnOpenGoldShop() => OnopenShopEvent?.Invoke(ShopTabType.STT_Gold);
}
