/*
 * Posts hero enchant, upgrade and change requests and the skill requests, with the same pairing
 * throughout: OnSend passes a packet type and a routine to Start, and the send method builds that
 * routine with Request. Arguments travel unchanged from the call into the record, which the
 * factory lambda creates when Request asks for it. Most requests answer through Standard; the two
 * hero changes use FailureCallback, because their callers also want to be told the failure code.
 */
using System.Collections;
using Qirvane.Game.Online.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Hero and skill requests. The four hero changes share one record, and so one gate.
public sealed partial class WebNetwork
{
    public bool OnSendHeroEnchant(int nHeroEnchantType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_HeroEnchant, sendHeroEnchant(nHeroEnchantType, successEvent, doneEvent));

    /// <summary>
    /// The enchant type is sent as the plain number the caller passes; nothing here limits its
    /// range.
    /// </summary>
    public IEnumerator sendHeroEnchant(int nHeroEnchantType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroEnchant { nHeroEnchantType = nHeroEnchantType }), "hero_enchant/startHeroEnchant",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendHeroUpgrade(Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_HeroUpgrade, sendHeroUpgrade(successEvent, doneEvent));

    /// <summary>
    /// The record has no fields set besides what Token does to it, so the request does not say
    /// which hero or level the caller has in mind.
    /// </summary>
    public IEnumerator sendHeroUpgrade(Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroUpgrade()), "hero_upgrade/startHeroUpgrade", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_HeroChange, sendHeroChange(nIndexHero, successEvent, failEvent, doneEvent));

    /// <summary>
    /// failEvent receives a WebNetworkResultType, so the caller can react to a particular failure.
    /// It goes to the answer handler only: ErrorExit is passed without it.
    /// </summary>
    public IEnumerator sendHeroChange(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroChange { nIndexHero = nIndexHero }), "hero_change/change", FailureCallback(successEvent, failEvent),
            ErrorExit, doneEvent);

    /// <summary>
    /// Uses the same packet type as OnSendHeroChange although the path differs, so Start cannot
    /// tell the two apart. Giving this one a type of its own would separate two requests that are
    /// now treated as one kind.
    /// </summary>
    public bool OnSendHeroChangeLobby(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Start(P.NDPT_HeroChange, sendHeroChangeLobby(nIndexHero, successEvent, failEvent, doneEvent));

    /// <summary>
    /// The record is the same as for the other hero change; the path alone tells the server which
    /// of the two is meant.
    /// </summary>
    public IEnumerator sendHeroChangeLobby(int nIndexHero, Action<string>? successEvent, Action<WebNetworkResultType>? failEvent, Action? doneEvent) =>
        Request(() => Token(new ND_HeroChange { nIndexHero = nIndexHero }), "hero_change/changeLobby", FailureCallback(successEvent, failEvent),
            ErrorExit, doneEvent);

    public bool OnSendSkillEquip(int nSkillIndex, byte bySkillSlot, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_SkillEquip, sendSkillEquip(nSkillIndex, bySkillSlot, successEvent, doneEvent));

    /// <summary>
    /// The slot is a byte, so a caller holding an int must narrow it first, and a value above 255
    /// would wrap in an unchecked cast: 256 becomes 0.
    /// </summary>
    public IEnumerator sendSkillEquip(int nSkillIndex, byte bySkillSlot, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_SkillEquip { m_nSkillIndex = nSkillIndex, m_bySkillSlot = bySkillSlot }), "skill/equipSkill",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendSkillUnEquip(int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_SkillUnEquip, sendSkillUnEquip(nSkillIndex, successEvent, doneEvent));

    /// <summary>
    /// Only the skill index is sent; the slot that equipping needed is left out, so the skill alone
    /// identifies what to remove.
    /// </summary>
    public IEnumerator sendSkillUnEquip(int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_SkillUnEquip { m_nSkillIndex = nSkillIndex }), "skill/unequipSkill", Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendSkillAbilityUpgrade(int nSkillIndex, byte byAbilityType, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_SkillAbilityUpgrade, sendSkillAbilityUpgrade(nSkillIndex, byAbilityType, successEvent, doneEvent));

    /// <summary>
    /// Names one ability of one skill, but not the level wanted, so the caller cannot ask for
    /// several steps in one request.
    /// </summary>
    public IEnumerator sendSkillAbilityUpgrade(int nSkillIndex, byte byAbilityType, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_SkillAbilityUpgrade { m_nSkillIndex = nSkillIndex, m_byAbilityType = byAbilityType }), "skill/abilityUpgrade",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendInitSkillUpgrade(int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_SkillInitUpgrade, sendInitSkillUpgrade(nSkillIndex, successEvent, doneEvent));

    /// <summary>
    /// Takes no ability type, unlike the upgrade above: the request addresses the skill as a whole.
    /// </summary>
    public IEnumerator sendInitSkillUpgrade(int nSkillIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_SkillInitUpgrade { m_nSkillIndex = nSkillIndex }), "skill/initSkillUpgrade",
            Standard(successEvent), ErrorExit, doneEvent);

    public bool OnSendSkillPassiveUpgrade(int nSkillIndex, int nCharacterIndex, Action<string>? successEvent, Action? doneEvent) =>
        Start(P.NDTP_SkillPassiveUpgrade, sendSkillPassiveUpgrade(nSkillIndex, nCharacterIndex, successEvent, doneEvent));

    /// <summary>
    /// Adds a character index, which the other skill requests here do not send. The two ints sit
    /// side by side in the signature, so swapped arguments would compile and go out wrong.
    /// </summary>
    public IEnumerator sendSkillPassiveUpgrade(int nSkillIndex, int nCharacterIndex, Action<string>? successEvent, Action? doneEvent) =>
        Request(() => Token(new ND_SkillPassiveUpgrade { m_nSkillIndex = nSkillIndex, m_nCharacterIndex = nCharacterIndex }),
            "skill/passiveUpgrade", Standard(successEvent), ErrorExit, doneEvent);
}
