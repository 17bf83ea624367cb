using Qirvane.Game.Online;
using Qirvane.Game.Screens.Lobby.Rewards;
using Qirvane.Game.Screens.Lobby.Shop;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

// The quest screen, the shop and the free-diamond videos, opened from the menu and from every screen that offers a way
// to the shop.
public partial class UIGameModeAdventure
{
    void OpenQuest()
    {
        OnCloseMenu();
        if (m_getGameInfo is null) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_QUEST) is not UIQuest quest) return;
        quest.SetEvent(OnRewardQuest);
        quest.SetInfo(m_getGameInfo);
    }

    /// <summary>Opens the shop on a tab, then asks for the purchase counts; buying waits for their answer.</summary>
    void OpenShop(ShopTabType eTab)
    {
        OnCloseMenu();
        if (m_getGameInfo is not { } gameInfo) return;
        if (PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_SHOP) is not UIShop shop) return;
        shop.SetEvent(OnShopBuyItem, OnAdsShopDone);
        shop.SetInfo(gameInfo, eTab);
        if (WebNetwork.Instance is { } net) net.StartRoutine(net.sendGetShopBuyLimitedInfo(gameInfo.SetShopInfo, null));
    }

    /// <summary>The free-diamond videos: a watched video is claimed by <see cref="OnAdsDiamondShowDone"/>.</summary>
    void OpenDiamondAds()
    {
        if (m_getGameInfo is not { } gameInfo || PopUpManager.Instance?.OpenPopUpUI(UI_ID.UI_DIAMOND_ADS) is not UIDiamondsAds ads) return;
        ads.SetEvent(OnAdsDiamondShowDone);
        ads.SetInfo(gameInfo);
        ads.Init();
    }

    void RefreshShopAndQuests()
    {
        if (PopUpManager.Instance is not { } popups) return;
        if (popups.GetPopUpUI(UI_ID.UI_DIAMOND_ADS) is UIDiamondsAds ads && ads.IsOpened()) ads.Init();
        if (popups.GetPopUpUI(UI_ID.UI_QUEST) is UIQuest quest && quest.IsOpened()) quest.OnUpdateUIInfo();
        if (popups.GetPopUpUI(UI_ID.UI_SHOP) is UIShop shop && shop.IsOpened())
        {
            shop.OnUpdateUIInfo();
            if (shop.m_UISelectTab?.m_eShopTab == ShopTabType.STT_ADS) shop.UpdateADShop();
        }
    }
}
