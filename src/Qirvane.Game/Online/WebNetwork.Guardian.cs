/*
 * Posts the player's guardian operations to the server and hands the answers to callbacks.
 * Operations come in pairs: the OnSend method gives Start a packet type and the routine of its
 * send partner, and returns Start's bool; the send method describes the post to Request as a
 * record factory, a path, an answer handler, an error handler and a done callback. The record is
 * built only when Request calls the factory, so Token runs then and not at the call. Running a
 * send routine directly bypasses Start and its packet type.
 */
using System.Collections;
using Qirvane.Game.Online.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Guardian requests: each operation has a kind of its own, so different ones may wait together.
public sealed partial class WebNetwork
{
    /// <summary>Done runs only on a failure, before its box: a success hands over to the summon's own result screen.</summary>
    public bool OnSendSummonGuardian(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianSummon, sendSummonGuardian(successEvent, doneEvent));

    /// <summary>
    /// Request gets null for done, and doneEvent goes to the two failure handlers instead. Passing
    /// it as the last argument too would let it run outside the failure path, against the rule
    /// above.
    /// </summary>
    public IEnumerator sendSummonGuardian(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianSummon()), "guardian/summonGuardian", DoneOnError(successEvent, doneEvent),
            DoneThenErrorExit(doneEvent), null);

    public bool OnSendEquipGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianEquip, sendEquipGuardian(lUID, successEvent, doneEvent));

    /// <summary>
    /// Unlike the summon, doneEvent goes to Request itself and neither handler knows of it.
    /// </summary>
    public IEnumerator sendEquipGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianEquip { m_UID = lUID }), "guardian/equipGuardian", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendUnEquipGuardian(long lUID, float fHpRate, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianUnEquip, sendUnEquipGuardian(lUID, fHpRate, successEvent, doneEvent));

    /// <summary>
    /// The lambda captures fHpRate as it was at the call, so health that changes while the request
    /// waits does not alter what is sent. The rate goes out unscaled and unchecked.
    /// </summary>
    public IEnumerator sendUnEquipGuardian(long lUID, float fHpRate, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianUnEquip { m_UID = lUID, m_fHpRate = fHpRate }), "guardian/unequipGuardian",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendLevelUpGuardian(long lUID, float fHpRate, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianLevelUp, sendLevelUpGuardian(lUID, fHpRate, successEvent, doneEvent));

    public IEnumerator sendLevelUpGuardian(long lUID, float fHpRate, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianLevelUp { m_UID = lUID, m_fHpRate = fHpRate }), "guardian/levelupGuardian",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendEvolutionGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianEvolution, sendEvolutionGuardian(lUID, successEvent, doneEvent));

    /// <summary>
    /// Evolution sends the UID alone, where the level-up also carries the health rate.
    /// </summary>
    public IEnumerator sendEvolutionGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianEvolution { m_UID = lUID }), "guardian/evolutionGuardian", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendDeathGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianDeath, sendDeathGuardian(lUID, successEvent, doneEvent));

    public IEnumerator sendDeathGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianDeath { m_UID = lUID }), "guardian/deathGuardian", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendRevivalGuardian(long lUID, Action<long, string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianRevival, sendRevivalGuardian(lUID, successEvent, doneEvent));

    /// <summary>
    /// Standard takes a callback with one string, so the lambda adapts the two-argument one and
    /// adds the UID: reviving guardian 42 ends in successEvent(42, data). The lambda itself is
    /// never null, which is why the null test sits inside it.
    /// </summary>
    public IEnumerator sendRevivalGuardian(long lUID, Action<long, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianRevival { m_UID = lUID }), "guardian/revivalGuardian",
            Standard(data => successEvent?.Invoke(lUID, data)), ErrorExit, doneEvent);

    public bool OnSendSkillUpgradeGuardian(long lUID, int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_GuardianSkillUpgrade, sendSkillUpgradeGuardian(lUID, nSkillIndex, successEvent, doneEvent));

    /// <summary>
    /// The record names the guardian and the skill but no target level. The index is not
    /// range-checked here.
    /// </summary>
    public IEnumerator sendSkillUpgradeGuardian(long lUID, int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianSkillUpgrade { m_UID = lUID, m_nSkillIndex = nSkillIndex }), "guardian/skillUpgradeGuardian",
            Standard(successEvent), ErrorExit, doneEvent);

    /// <summary>
    /// The packet types from here on are spelled NDPT_ where the earlier ones have NDTP_; a search
    /// for one prefix misses the other.
    /// </summary>
    public bool OnSendCureGuardianPrice(long lUID, float hpRate, Action<long, string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_GuardianCurePrice, sendCureGuardianPrice(lUID, hpRate, successEvent, doneEvent));

    /// <summary>
    /// The callback gets the UID back but not the rate, so a caller that needs the rate with the
    /// price must keep it.
    /// </summary>
    public IEnumerator sendCureGuardianPrice(long lUID, float hpRate, Action<long, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianCurePrice { m_UID = lUID, m_fHpRate = hpRate }), "guardian/guardianCurePrice",
            Standard(data => successEvent?.Invoke(lUID, data)), ErrorExit, doneEvent);

    public bool OnSendCureGuardianFree(long lUID, Action<long, string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_GuardianCureFree, sendCureGuardianFree(lUID, successEvent, doneEvent));

    public IEnumerator sendCureGuardianFree(long lUID, Action<long, string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianCureFree { m_UID = lUID }), "guardian/guardianCureFree",
            Standard(data => successEvent?.Invoke(lUID, data)), ErrorExit, doneEvent);

    public bool OnSendRemoveGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDPT_GuardianRemove, sendRemoveGuardian(lUID, successEvent, doneEvent));

    /// <summary>
    /// The success callback gets only the data, so a caller that drops the guardian from its own
    /// list must remember the UID itself.
    /// </summary>
    public IEnumerator sendRemoveGuardian(long lUID, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_GuardianRemove { m_UID = lUID }), "guardian/guardianRemove", Standard(successEvent), ErrorExit, doneEvent);
}
