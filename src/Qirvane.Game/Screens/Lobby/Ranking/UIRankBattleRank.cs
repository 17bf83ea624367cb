using Qirvane.Engine.Core;
using Qirvane.Game.Online;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Ranking;

/// <summary>
/// The battle-power page: the hero strip, the player's own row and the chosen hero's ranking. Each selection asks
/// the server for that hero's ranking; the page shows what the player state holds meanwhile.
/// </summary>
public class UIRankBattleRank : Component
{
    public PlayerGameInfo? m_getGameInfo;
    public UIRankHeroInfo? m_UIRankHeroInfo;
    public UIRankMyBattleRank? m_UIRankMyBattleRank;
    public UIRankBattleRankList? m_UIRankBattleRankList;

    protected override void OnCreate() => m_UIRankHeroInfo?.SetEvent(OnSelectCharacter);

    public void SetInfo(PlayerGameInfo gameInfo)
    {
        m_getGameInfo = gameInfo;
        m_UIRankHeroInfo?.SetEvent(OnSelectCharacter);
        m_UIRankHeroInfo?.SetInfo(gameInfo);
        UpdateBattleRank();
    }

    public void UpdateBattleRank()
    {
        if (m_getGameInfo is not { } gameInfo) return;
        var index = m_UIRankHeroInfo?.GetSelectCharacterIndex() ?? 0;
        var rankings = gameInfo.GetBattleRankInfo(index);
        m_UIRankMyBattleRank?.SetInfo(rankings?.m_MyBattleRank, gameInfo.GetCharacterItemInfo(index), gameInfo.GetNickName());
        m_UIRankBattleRankList?.SetInfo(rankings);
    }

    public void OnSelectCharacter(int nIndexChar)
    {
        if (WebNetwork.Instance?.OnSendBattleRankGet(nIndexChar, OnRankInfoSuccess, PopUpManager.HideLoading) == true) PopUpManager.ShowLoading();
    }

    public void OnRankInfoSuccess(int nIndexChar, string strReply)
    {
        m_getGameInfo?.SetBattleRankInfo(nIndexChar, strReply);
        UpdateBattleRank();
    }
}
