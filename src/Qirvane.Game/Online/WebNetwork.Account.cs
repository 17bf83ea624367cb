/*
 * Sends the account and service requests, mostly in pairs: an OnSend method hands the packet type
 * and a task to Start and returns its answer, while the matching send method builds that task
 * through Request. Request gets a function that makes the record, the server path, a handler for
 * the answered code, a handler for a failed transfer and the done callback. Records that pass
 * through Token are wrapped there first; the status, token, login and restore requests go without
 * it. Coupon, login, daily time and the full game state depart from the common pattern.
 */
using System.Collections;
using Qirvane.Engine.Device;
using Qirvane.Game.Online.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Account and service requests: the login sequence, tutorial, attendance, coupons, mail, server time and video rewards.
public sealed partial class WebNetwork
{
    /// <summary>
    /// successEvent goes into the answer handler and doneEvent travels apart from it, so callers
    /// should not treat done as a sign of success.
    /// </summary>
    public bool OnSendServerStatus(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_ServerStatus, sendServerStatus(successEvent, doneEvent));

    /// <summary>
    /// The record is made inside a lambda, so it comes into being when Request calls for it and not
    /// when this method is called.
    /// </summary>
    public IEnumerator sendServerStatus(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_ServerStatus(), "status/statusServer", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendAdminStatus(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_AdminStatus, sendAdminStatus(strUID, successEvent, doneEvent));

    /// <summary>
    /// strUID is captured by the lambda and set on the record as it is built; this request goes
    /// without Token.
    /// </summary>
    public IEnumerator sendAdminStatus(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_AdminStatus { strUID = strUID }, "status/statusAdmin", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPlayerToken(string strToken, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_PlayerToken, sendPlayerToken(strToken, successEvent, doneEvent));

    /// <summary>
    /// Carries the account token as strToken in the record itself, so this request does not pass
    /// through Token.
    /// </summary>
    public IEnumerator sendPlayerToken(string strToken, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_PlayerToken { strToken = strToken }, "status/sdkAccountTokenReal", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>Creates the account when a nickname is given, else logs in. A nickname already taken calls only accountFailed.</summary>
    public bool OnSendLogin(string strUID, string strNick, PlatformType ePT, DeviceType eDT, Action<string>? successEvent,
        Action? doneEvent, Action? accountFailedEvent) =>
        Start(P.NDPT_Login, sendLogin(strUID, strNick, ePT, eDT, successEvent, doneEvent, accountFailedEvent));

    public IEnumerator sendLogin(string strUID, string strNick, PlatformType ePT, DeviceType eDT, Action<string>? successEvent,
        Action? doneEvent, Action? accountFailedEvent)
    {
        // Built once outside the lambda so that the answer handler below can pass on each code it
        // does not treat itself.
        var standard = Standard(successEvent);
        return Request(() => new ND_Login
        {
            strUID = strUID,
            ePT = ePT,
            eDT = eDT,
            strDeviceModel = DeviceServices.Current.DeviceModel,
            strNickname = strNick,
        }, "auth/login", (code, data) =>
        {
            // A taken nickname skips the standard handler, so neither successEvent nor the
            // standard treatment of that code runs; doneEvent is still handed to Request.
            if (code == (int)WebNetworkResultType.WNRS_AUTH_NICKNAME_OVERLAP) accountFailedEvent?.Invoke();
            else standard(code, data);
        }, ErrorExit, doneEvent);
    }

    public bool OnSendPlayerRestore(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_PlayerRestore, sendPlayerRestore(strUID, successEvent, doneEvent));

    public IEnumerator sendPlayerRestore(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_PlayerRestore { strUID = strUID }, "status/restorePlayer", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPlayerStatus(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_PlayerStatus, sendPlayerStatus(strUID, successEvent, doneEvent));

    public IEnumerator sendPlayerStatus(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => new ND_PlayerStatus { strUID = strUID }, "status/statusPlayer", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPlayerWithdraw(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_PlayerWithdraw, sendPlayerWithdraw(strUID, successEvent, doneEvent));

    /// <summary>
    /// Names the account by strUID and also goes through Token, unlike the other requests here that
    /// carry a strUID.
    /// </summary>
    public IEnumerator sendPlayerWithdraw(string strUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PlayerWithdraw { strUID = strUID }), "status/withdrawPlayer", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>The whole game state. The caller runs the task itself: no gate, no mark, and an empty form.</summary>
    public IEnumerator sendGetGameInfo(Action<string>? successEvent, Action? doneEvent)
    {
        while (WebNetworkLib.Instance!.IsSending()) yield return null;
        // Reached only after the loop above has seen the shared sender idle, since this task waits
        // its turn itself. Null stands for the empty form. WebNetworkLib.Instance must exist by
        // now; a null one would throw.
        yield return WebNetworkLib.Instance!.StartSend("gameinfo/getGameInfo", null, Standard(successEvent), ErrorExit);
        // Runs once the transfer has ended, without looking at the result code, so the caller must
        // learn of success from successEvent.
        doneEvent?.Invoke();
    }

    public bool OnSendTutorial(int tutorial_id, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_Tutorial, sendTutorial(tutorial_id, successEvent, doneEvent));

    /// <summary>
    /// tutorial_id is sent as given, with no check here that the scenario exists or was not
    /// recorded before.
    /// </summary>
    public IEnumerator sendTutorial(int tutorial_id, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_Tutorial { m_nTutorial = tutorial_id }), "tutorial/tutorialEvent", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendAttendanceEvent(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_AttendanceEvent, sendAttendanceEvent(successEvent, doneEvent));

    public IEnumerator sendAttendanceEvent(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_AttendanceEvent()), "attendance/attendanceEvent", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendAttendance(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_Attendance, sendAttendance(successEvent, doneEvent));

    public IEnumerator sendAttendance(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_Attendance()), "attendance/attendance", Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>Every answered code goes to the caller, then done; a transfer without answer calls done before the box.</summary>
    public bool OnSendCoupon(string strCoupon, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Start(P.NDPT_Coupon, sendCoupon(strCoupon, resultEvent, doneEvent));

    /// <summary>
    /// Request receives null as its done callback because the two handlers take charge of doneEvent
    /// themselves; passing it there as well would hand it over twice.
    /// </summary>
    public IEnumerator sendCoupon(string strCoupon, Action<WebNetworkResultType, string>? resultEvent, Action? doneEvent) =>
        Request(() => Token(new ND_Coupon { coupon = strCoupon }), "coupon/used", (code, data) =>
        {
            // The cast does not check the number, so a code without a name in the enum still
            // reaches the caller, as its bare value. Callers need a default case.
            resultEvent?.Invoke((WebNetworkResultType)code, data);
            // Comes after resultEvent so that the caller has dealt with the code before its
            // closing step runs.
            doneEvent?.Invoke();
        }, DoneThenErrorExit(doneEvent), null);

    public bool OnSendPostGet(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PostGet, sendPostGet(successEvent, doneEvent));

    public IEnumerator sendPostGet(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PostGet()), "post/getPost", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendPostRead(ulong nPostIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PostRead, sendPostRead(nPostIndex, successEvent, doneEvent));

    /// <summary>
    /// Uses the Silent handler and no transfer-failure handler, unlike sendPostGet, which uses
    /// Standard and ErrorExit. A caller that must react to a failure cannot count on ErrorExit
    /// here.
    /// </summary>
    public IEnumerator sendPostRead(ulong nPostIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PostRead { m_nIndex = nPostIndex }), "post/readPost", Silent(successEvent), null, doneEvent);

    public bool OnSendPostReward(ulong nPostIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_PostReward, sendPostReward(nPostIndex, successEvent, doneEvent));

    /// <summary>
    /// Same handlers as sendPostRead; nPostIndex picks the one mail whose reward is claimed, so
    /// claiming several takes one request for each.
    /// </summary>
    public IEnumerator sendPostReward(ulong nPostIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_PostReward { m_nIndex = nPostIndex }), "post/rewardPost", Silent(successEvent), null, doneEvent);

    /// <summary>Posts at once, beside whatever transfer runs; no done callback, and a failure shows nothing.</summary>
    public bool OnSendDailyTime(Action<string>? successEvent) =>
        Start(P.NDTP_DailyTime, sendDailyTime(successEvent));

    /// <summary>
    /// atOnce is what sets this apart from the requests that wait their turn. Both null arguments
    /// matter too: the first leaves out the transfer-failure handler, the second the done callback.
    /// </summary>
    public IEnumerator sendDailyTime(Action<string>? successEvent) =>
        Request(() => Token(new ND_DailyTime()), "daily/dailyTime", Standard(successEvent), null, null, atOnce: true);

    public bool OnSendAdsDiamondReward(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_ADSDiamondReward, sendAdsDiamondReward(successEvent, doneEvent));

    /// <summary>
    /// Sends no detail of the video watched; the record has nothing set on it here before Token.
    /// </summary>
    public IEnumerator sendAdsDiamondReward(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_ADSDiamondReward()), "ads/rewardAdsDiamond", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendAdsShopReward(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_ADSShopReward, sendAdsShopReward(successEvent, doneEvent));

    /// <summary>
    /// Unlike the diamond reward above, this one takes the Silent handler and no ErrorExit, so the
    /// two video rewards differ in how a failure is met.
    /// </summary>
    public IEnumerator sendAdsShopReward(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_ADSShopReward()), "ads/rewardAdsShop", Silent(successEvent), null, doneEvent);
}
