/*
 * Posts duel, ranking, mission and shop requests and returns their answers through callbacks.
 * OnSend methods run a routine through Start under a packet type, while some routines are meant to
 * be run by the caller and have no such step. Several answer lambdas add a value the server's text
 * lacks for the caller, such as the hero index, the shop row or a result type. Shop reads skip
 * Token, and a purchase uses a token passed in, so the way a record gets its token has to be
 * checked for each request.
 */
using System.Collections;
using Qirvane.Game.DesignData;
using Qirvane.Game.Online.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Duel, ranking, mission and shop requests.
public sealed partial class WebNetwork
{
    public bool OnSendPvPEnter(byte byUsePvPBuff, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPEnter, sendPvPEnter(byUsePvPBuff, successEvent, doneEvent));

    /// <summary>
    /// The buff choice is a byte taken over as it is, so its meaning rests with the caller and the
    /// server.
    /// </summary>
    public IEnumerator sendPvPEnter(byte byUsePvPBuff, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPEnter { byUsePvPBuff = byUsePvPBuff }), "pvp/enterPVP", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPvPHeroChange(int nIndexHero, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPHeroChange, sendPvPHeroChange(nIndexHero, successEvent, doneEvent));

    /// <summary>
    /// The callback has a result type, but it is a constant: the lambda passes WNRS_SUCCESS
    /// whatever the data says. Failures do not reach it through this lambda, so testing the type in
    /// the callback tells nothing.
    /// </summary>
    public IEnumerator sendPvPHeroChange(int nIndexHero, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPHeroChange { nIndexHero = nIndexHero }), "pvp/changePVPHero",
            Standard(data => successEvent?.Invoke(WebNetworkResultType.WNRS_SUCCESS, data)), ErrorExit, doneEvent);

    /// <summary>The result is 1 for a win, 0 for a draw and -1 for a loss.</summary>
    public bool OnSendPvPResult(ulong ulIDEnemy, int nEnemyCharacterID, sbyte byResult, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPResult, sendPvPResult(ulIDEnemy, nEnemyCharacterID, byResult, successEvent, doneEvent));

    /// <summary>
    /// byResult is signed because a loss is -1, which an unsigned byte could not hold. The method
    /// does not check the range, and it reports the enemy by both ID and character.
    /// </summary>
    public IEnumerator sendPvPResult(ulong ulIDEnemy, int nEnemyCharacterID, sbyte byResult, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPResult { ulIDEnmey = ulIDEnemy, nEnemyCharacterID = nEnemyCharacterID, byResult = byResult }),
            "pvp/resultPVP", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPvPRecord(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPRecord, sendPvPRecord(successEvent, doneEvent));

    /// <summary>
    /// Sends no filter or page, so the selection of duels is left to the server.
    /// </summary>
    public IEnumerator sendPvPRecord(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPRecord()), "pvp/getPVPResult", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendMyBattleRankInfo(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_MyBattleRankGet, sendMyBattleRankInfo(successEvent, doneEvent));

    public IEnumerator sendMyBattleRankInfo(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_MyBattleRankInfo()), "pvp/getMyBattlInfo", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>
    /// The routine is called sendRankResult, without the PvP of its starter, so a search by the
    /// usual name pattern misses it.
    /// </summary>
    public bool OnSendPvPRankResult(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPRankResult, sendRankResult(successEvent, doneEvent));

    public IEnumerator sendRankResult(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPRankResult()), "pvp/getPVPRankResult", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>Pending season rewards. The caller runs the task itself.</summary>
    public IEnumerator sendPvPReward(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPReward()), "pvp/getPVPReward", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPvPRewardSend(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPRewardSend, sendPvPRewardSend(successEvent, doneEvent));

    /// <summary>
    /// Has its own record, type and path, apart from the routine that reads the pending rewards.
    /// The record names no reward, so a caller cannot pick one.
    /// </summary>
    public IEnumerator sendPvPRewardSend(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPRewardSend()), "pvp/sendPVPReward", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>
    /// This starter and a caller running the routine directly are both possible; only this way does
    /// the request pass through Start with its type.
    /// </summary>
    public bool OnSendPvPLastRank(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PvPLastRank, sendPvPLastRank(successEvent, doneEvent));

    /// <summary>Last season's top ranking. The caller runs the task itself.</summary>
    public IEnumerator sendPvPLastRank(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PvPLastRank()), "pvp/getPVPLastTopRank", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>The success callback gets the hero index back before the data.</summary>
    public bool OnSendBattleRankGet(int nIndexChar, Action<int, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_BattleRankGet, sendBattleRankGet(nIndexChar, successEvent, doneEvent));

    /// <summary>
    /// The index comes back with the answer so that a caller showing several rankings can file it:
    /// a request for hero 2 ends in successEvent(2, data), even if another tab is open by then.
    /// </summary>
    public IEnumerator sendBattleRankGet(int nIndexChar, Action<int, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_BattleRankGet { m_nIndexChar = nIndexChar }), "rank/getBattleRank",
            Standard(data => successEvent?.Invoke(nIndexChar, data)), ErrorExit, doneEvent);

    public bool OnSendMissionReward(int nListIndex, int nIndex, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_MissionReward, sendMissionReward(nListIndex, nIndex, successEvent, doneEvent));

    /// <summary>
    /// As with the duel hero change, the type handed on is the constant WNRS_SUCCESS. The daily
    /// variant below differs: its type is the real code.
    /// </summary>
    public IEnumerator sendMissionReward(int nListIndex, int nIndex, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_MissionReward { m_nListIndex = nListIndex, m_nIndex = nIndex }), "quest/rewardMission",
            Standard(data => successEvent?.Invoke(WebNetworkResultType.WNRS_SUCCESS, data)), ErrorExit, doneEvent);

    /// <summary>"Daily missions changed" (802) counts as a success and reaches the callback with its code.</summary>
    public bool OnSendDailyMissionReward(int nIndex, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_DailyMissionReward, sendDailyMissionReward(nIndex, successEvent, doneEvent));

    /// <summary>
    /// Standard does not fit because two codes must reach the callback with the code intact, so the
    /// handler is written out here.
    /// </summary>
    public IEnumerator sendDailyMissionReward(int nIndex, Action<WebNetworkResultType, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_DailyMissionReward { m_nIndex = nIndex }), "quest/rewardDailyMission", (code, data) =>
        {
            // The callback must branch on the type, since 802 arrives here as well as plain
            // success. Another code goes to OnNetworkErrorMessage and leaves successEvent
            // uncalled, so a caller should not rely on it to end its waiting state.
            if (code is (int)WebNetworkResultType.WNRS_SUCCESS or (int)WebNetworkResultType.WNRS_MISSION_DAILY_INFO_CHANGE)
                successEvent?.Invoke((WebNetworkResultType)code, data);
            else OnNetworkErrorMessage(code, null, null, "");
        }, ErrorExit, doneEvent);

    /// <summary>The shop catalogue; no token. The caller runs the task itself.</summary>
    public IEnumerator sendGetShopInfo(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_GetShopInfo(), "shop/onGetShopInfo", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>The event packages; no token. The caller runs the task itself.</summary>
    public IEnumerator sendGetEventPackageInfo(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_GetEventPackageInfo(), "shop/onGetEventPackageInfo", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>The purchase limits, asked with an empty shop-buy record: a purchase is refused while this runs.</summary>
    public IEnumerator sendGetShopBuyLimitedInfo(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_BuyShopItem()), "shop/onGetShopBuyLimitedInfo", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>Buys a shop row with the token and purchase text the shop hands over; the callback gets the row back.</summary>
    public bool OnSendBuyShopItem(string strToken, string strReceipt, rtDataShop dataShop, Action<rtDataShop, string>? resultEvent,
        Action? doneEvent) =>
        Start(P.NDPT_BuyShopItem, sendBuyShopItem(strToken, strReceipt, dataShop, resultEvent, doneEvent));

    /// <summary>
    /// The token is set directly from strToken instead of through Token, so the purchase is posted
    /// under the token given with the receipt. The item is identified by dataShop.Index, read when
    /// the record is built. The callback gets the same row back, so it can match the answer to the
    /// purchase without searching the shop data.
    /// </summary>
    public IEnumerator sendBuyShopItem(string strToken, string strReceipt, rtDataShop dataShop, Action<rtDataShop, string>? resultEvent,
        Action? doneEvent) =>
        Request(() => new ND_BuyShopItem { strTokenKey = strToken, m_nItemIndex = dataShop.Index, m_strReceipt = strReceipt },
            "shop/onBuyShopItem", Standard(data => resultEvent?.Invoke(dataShop, data)), ErrorExit, doneEvent);
}
