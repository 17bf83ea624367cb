/*
 * Draws one guardian card and keeps its status current. The owner hands over callbacks and purse
 * items with SetEvent and SetInitInfo, then binds a guardian with SetInfo, which blanks the card
 * and draws the values or starts the summon effect. OnUpdateGuardianEnable has to follow, since it
 * alone picks the button groups from the guardian's state and the amounts owned. After that
 * OnFrame drives the revival and wait countdowns, which can change the state or empty the card.
 * m_ItemInfoGuardian is the shared key to it all: null means an empty slot.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.DesignData;
using Qirvane.Game.Foundation;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.PlayerState.Items;
using Qirvane.Game.UI;
using E = Qirvane.DesignData.Engine.CommDefine.ATTRIBUTIONEVENT;
using GuardianState = Qirvane.DesignData.Engine.CommDefine.GuardianState;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>
/// One card of the guardian list: an owned guardian with its values, grade, skills and status, and the buttons of
/// what its state allows; or an empty slot that offers a summon.
/// </summary>
public partial class UIGuardianListItem : UIListItemBase
{
    /// <summary>
    /// The opacity handed to a button along with its on or off state.
    /// </summary>
    public const float InactiveAlpha = 0.4f;

    /// <summary>
    /// Set by SetInfo and dropped by OnRevivalCountdown when the time to revive runs out.
    /// </summary>
    public ItemInfoGuardian? m_ItemInfoGuardian;

    public Label? m_textGuardianName;
    /// <summary>
    /// Shows the evolution stage; also the fallback anchor of the star effect when
    /// m_UIGradeStarList is not set.
    /// </summary>
    public UIGuardianGradeStarList? m_UIGradeStartList;
    public Image? m_imageGuardian;
    public Label? m_textLevel;
    public Label? m_textAbilityValue;
    public Image? m_imageRateHp;
    public UIGuardianSkillList? m_UISkillList;
    public SceneObject? m_objNotice;
    public Label? m_textNotice;

    public SceneObject? m_objGraphShow;
    public Image? m_imageGradeBox;
    public Image? m_imageGradeBg;
    public Label? m_textGradeText;
    public SceneObject? m_objGradeGraph;
    public Image? m_imageGraphAtk;
    public Image? m_imageGraphDef;
    public Image? m_imageGraphHp;
    /// <summary>
    /// These three are looked up by name in InitBtnStateMaxComponent; one without a match keeps the
    /// value it had.
    /// </summary>
    public Button? m_btnStateMaxAtk;
    public Button? m_btnStateMaxDef;
    public Button? m_btnStateMaxHp;

    public SceneObject? m_objSummon;
    public SceneObject? m_objRevival;
    public SceneObject? m_objUpgrade;
    public SceneObject? m_objLevelUp;
    public SceneObject? m_objMax;
    public SceneObject? m_objEquip;
    public SceneObject? m_objUnEquip;
    public SceneObject? m_objTestCure;
    public SceneObject? m_objTestRemove;

    public Label? m_textSummonPayCount;
    public Label? m_textRevivalPayCount;
    public Label? m_textUpgradePayCount;
    public Label? m_textLevelUpPayCount;

    /// <summary>
    /// A button left null counts as active, so its click handler is not blocked; see IsActive.
    /// </summary>
    public UIButtonEffect? m_beSummon;
    public UIButtonEffect? m_beRevival;
    public UIButtonEffect? m_beUpgrade;
    public UIButtonEffect? m_beLevelUp;
    public UIButtonEffect? m_beSkill;
    public UIButtonEffect? m_beEquip;

    /// <summary>
    /// Used as the anchor of the star effect after an evolution; the stars themselves are filled
    /// through m_UIGradeStartList.
    /// </summary>
    public UIGuardianGradeStarList? m_UIGradeStarList;
    public Transform? m_tranSummonEffect;

    /// <summary>
    /// Holy stones needed for a summon; OnUpdateGuardianEnable compares the owned count with it.
    /// </summary>
    public int m_nSummonGuardianPayCount;
    /// <summary>
    /// Kept only to be passed on to the skill enchant screen.
    /// </summary>
    public ulong m_nMaterialCount;
    /// <summary>
    /// Gold and gems are held as items, so the price checks read their counts at the moment of the
    /// click.
    /// </summary>
    public ItemInfo? m_itemInfoGold;
    public ItemInfo? m_itemInfoGem;

    public Action<string>? OnSummonGuardianEvent;
    public Action<string>? OnEquipGuardianEvent;
    public Action<string>? OnUnEquipGuardianEvent;
    public Action<string>? OnGuardianLevelUpEvent;
    public Action<string>? OnGuardianEvolutionEvent;
    public Action<string>? OnGuardianSkillEnchantEvent;
    public Action<string>? OnGuardianRemoveEvent;
    public Action<long, string>? OnGuardianRevivalEvent;
    public Action<long, string>? OnGuardianCureEvent;

    /// <summary>Now on the game clock; a test may pin it.</summary>
    public Func<DateTime> m_getUtcNow = TimeManager.GetGameUtcNow;

    /// <summary>
    /// Replaces the whole set, so a null argument removes a handler. Level-up and evolution
    /// handlers are called by the card itself after its own steps; the others are passed on to the
    /// request or screen that reports to them.
    /// </summary>
    public void SetEvent(Action<string>? summon, Action<string>? equip, Action<string>? unEquip, Action<string>? levelUp,
        Action<string>? evolution, Action<string>? skillEnchant, Action<string>? remove, Action<long, string>? revival, Action<long, string>? cure)
    {
        OnSummonGuardianEvent = summon;
        OnEquipGuardianEvent = equip;
        OnUnEquipGuardianEvent = unEquip;
        OnGuardianLevelUpEvent = levelUp;
        OnGuardianEvolutionEvent = evolution;
        OnGuardianSkillEnchantEvent = skillEnchant;
        OnGuardianRemoveEvent = remove;
        OnGuardianRevivalEvent = revival;
        OnGuardianCureEvent = cure;
    }

    public void SetInitInfo(int nSummonPayCount, ItemInfo? itemInfoGold, ItemInfo? itemInfoGem)
    {
        m_nSummonGuardianPayCount = nSummonPayCount;
        m_itemInfoGold = itemInfoGold;
        m_itemInfoGem = itemInfoGem;
        IUITools.SetLabelText(m_textSummonPayCount, nSummonPayCount);
    }

    public void SetMaterialCount(ulong ulCount) => m_nMaterialCount = ulCount;

    /// <summary>
    /// The card is blanked first so nothing of the previous guardian stays visible, and the
    /// guardian is bound before StartSummonEffect, which reads the field. A new guardian stays
    /// blank until its effect ends and EndSummonEffect draws it.
    /// </summary>
    public void SetInfo(ItemInfoGuardian? guardian)
    {
        InitInfo();
        m_ItemInfoGuardian = guardian;
        if (guardian is not null && guardian.IsNewEffect()) StartSummonEffect();
        else OnUpdateGuardianInfo();
    }

    public ItemInfoGuardian? GetItemInfoGuardian() => m_ItemInfoGuardian;

    protected override void OnActivate() => SetLocalize();

    /// <summary>
    /// Resets the widgets to an empty slot without touching m_ItemInfoGuardian. The summon group is
    /// left on, even for an owned guardian, until OnUpdateGuardianEnable turns it off.
    /// </summary>
    public void InitInfo()
    {
        IUITools.SetLabelText(m_textGuardianName, string.Empty);
        IUITools.SetActive(m_UIGradeStartList, false);
        IUITools.SetActive(m_UISkillList, false);
        IUITools.SetActive(m_objNotice, false);
        foreach (var group in new[] { m_objRevival, m_objUpgrade, m_objLevelUp, m_objMax, m_objEquip, m_objUnEquip, m_objGraphShow })
            IUITools.SetActive(group, false);
        IUITools.SetActive(m_objSummon, true);
        IUITools.SetActive(m_imageGuardian, false);
        IUITools.SetActive(m_imageGradeBox, false);
        if (m_imageGradeBg is not null) m_imageGradeBg.Colour = IUITools.ColorGradeBase;
        IUITools.SetFillAmount(m_imageRateHp, 1f);
        IUITools.SetLabelText(m_textLevel, Format(L("$strKey_Guardian_Level"), string.Empty));
        IUITools.SetLabelText(m_textAbilityValue, string.Empty);
        SetButton(m_beSkill, false);
        SetButton(m_beEquip, false);
        InitBtnStateMaxComponent();
    }

    /// <summary>
    /// Finds the graph's buttons by a part of their object name, in any case. The tests run atk,
    /// def, hp, so a name holding two of them goes to the first; of several buttons with the same
    /// part the last one wins.
    /// </summary>
    public void InitBtnStateMaxComponent()
    {
        if (m_objGradeGraph is null) return;
        var buttons = new List<Button>();
        m_objGradeGraph.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            // Buttons switched off on their own object are left out, so they cannot replace a
            // visible one.
            if (!button.SceneObject.ActiveSelf) continue;
            var name = button.SceneObject.Name.ToLowerInvariant();
            if (name.Contains("atk", StringComparison.Ordinal)) m_btnStateMaxAtk = button;
            else if (name.Contains("def", StringComparison.Ordinal)) m_btnStateMaxDef = button;
            else if (name.Contains("hp", StringComparison.Ordinal)) m_btnStateMaxHp = button;
        }
    }

    /// <summary>
    /// Draws the values only, not the button groups. It returns for an empty slot and also while
    /// the guardian is still marked new, which keeps the card blank under the summon effect.
    /// </summary>
    public void OnUpdateGuardianInfo()
    {
        if (m_ItemInfoGuardian is not { } guardian || guardian.IsNewEffect()) return;
        IUITools.SetLabelText(m_textGuardianName, guardian.GetItemName());
        IUITools.SetActive(m_UIGradeStartList, true);
        m_UIGradeStartList?.SetInfo(guardian.GetGuardianEvolve());
        IUITools.SetActive(m_imageGuardian, true);
        // Prefers the icon of the guardian's data row and falls back to the item's own.
        IUITools.SetAtlasSprite(m_imageGuardian, guardian.GetGuardianData()?.m_IconName ?? guardian.GetItemIconName(), false);
        IUITools.SetActive(m_UISkillList, true);
        m_UISkillList?.SetInfo(guardian);
        IUITools.SetLabelText(m_textLevel, Format(L("$strKey_Guardian_Level"), guardian.GetItemLevel()));
        IUITools.SetLabelText(m_textAbilityValue, AbilityText(guardian.GetAbilityInfo()));
        IUITools.SetFillAmount(m_imageRateHp, guardian.GetHpRate());
        // If the skill screen is open for this same guardian, it is refilled too, so its rows and
        // prices follow a change; a screen showing another guardian is left alone.
        if (PopUpManager.Instance?.GetPopUpUI(UI_ID.UI_GUARDIAN_SKILL_ENCHANT) is UIGuardianSkillEnchant enchant && enchant.IsOpened() &&
            enchant.GetGuardianItemInfoUID() == guardian.GetItemUID())
            enchant.SetInfo(guardian, m_nMaterialCount);
        OnGradeInfoUpdate();
    }

    /// <summary>Attack and defence with up to two decimals, HP whole, one a line.</summary>
    public static string AbilityText(AbilityInfo ability) =>
        QuorinFunction.PositionalNumber(ability.AtkPower) + "\n" + QuorinFunction.PositionalNumber(ability.DefPower) + "\n" +
        QuorinFunction.PositionalNumber((int)ability.HP);

    /// <summary>
    /// Draws the grade in one colour over box, background and text, and the three rolls both as
    /// graph fill and as button glow.
    /// </summary>
    public void OnGradeInfoUpdate()
    {
        if (m_ItemInfoGuardian is not { } guardian) return;
        IUITools.SetActive(m_objGraphShow, true);
        IUITools.SetActive(m_imageGradeBox, true);
        var grade = guardian.GetGuardianGradeInfo();
        var g = (int)grade.nGradeValue;
        // A grade beyond the end of the colour list gets the base colour instead of an index
        // error.
        var colour = g < IUITools.listColorGrade.Count ? IUITools.listColorGrade[g] : IUITools.ColorGradeBase;
        SetColor(m_imageGradeBg, colour);
        SetColor(m_imageGradeBox, colour);
        SetColor(m_textGradeText, colour);
        IUITools.SetFillAmount(m_imageGraphAtk, grade.nGradeAttack);
        IUITools.SetFillAmount(m_imageGraphDef, grade.nGradeDefence);
        IUITools.SetFillAmount(m_imageGraphHp, grade.nGradeHp);
        // Only the text key is used here; the colour string of the pair serves the cure and
        // removal texts.
        IUITools.SetLabelText(m_textGradeText, L(GetColorAndGrade(g).Key));
        SetBtnColorMultiple(m_btnStateMaxAtk, grade.nGradeAttack);
        SetBtnColorMultiple(m_btnStateMaxDef, grade.nGradeDefence);
        SetBtnColorMultiple(m_btnStateMaxHp, grade.nGradeHp);
    }

    /// <summary>The grade's text key and its colour, as the cure and removal texts name it.</summary>
    public static (string Key, string Colour) GetColorAndGrade(int nGrade) => nGrade switch
    {
        1 => ("$strKey_UI_Grade_Low", "#24739C"),
        2 => ("$strKey_UI_Grade_Middle", "#4C8580"),
        3 => ("$strKey_UI_Grade_High", "#A92D3C"),
        4 => ("$strKey_UI_Grade_VeryHigh", "#E5BC7E"),
        _ => ("$strKey_UI_Grade_VeryLow", "#9C9C9C"),
    };

    /// <summary>
    /// Null and components that are not a Graphic are passed over.
    /// </summary>
    public static void SetColor(Component? component, Colour colour)
    {
        if (component is Graphic graphic) graphic.Colour = colour;
    }

    /// <summary>How brightly a graph button glows for its roll: 1 up to 5.</summary>
    public static float ColorMultiple(float fRoll) => Math.Min(5f, Math.Max(1f, fRoll * 5f));

    /// <summary>
    /// A roll of 0.5 gives 2.5; a roll of 0.1 would give 0.5 and is raised to 1, and a roll of 1
    /// gives the top value 5.
    /// </summary>
    public static void SetBtnColorMultiple(Button? button, float fRoll)
    {
        if (button is not null) button.ColourMultiplier = ColorMultiple(fRoll);
    }

    /// <summary>
    /// Sets the button groups afresh from the guardian's state and the amounts owned. Everything is
    /// reset first, then the branches for an empty slot, revival, death and waiting each switch on
    /// what they need and return, so their order matters. Call it after SetInfo and whenever one of
    /// the three amounts changes.
    /// </summary>
    public void OnUpdateGuardianEnable(int nHolyStoneCount, ulong nGoldCount, ulong nMaterialCount)
    {
        m_nMaterialCount = nMaterialCount;
        IUITools.SetActive(m_objNotice, false);
        foreach (var group in new[] { m_objSummon, m_objRevival, m_objUpgrade, m_objLevelUp, m_objMax, m_objUnEquip, m_objTestCure, m_objTestRemove })
            IUITools.SetActive(group, false);
        IUITools.SetActive(m_objEquip, true);
        SetButton(m_beSkill, true);
        SetButton(m_beEquip, true);
        // An empty slot offers the summon alone, active only if the holy stones cover its price.
        if (m_ItemInfoGuardian is not { } guardian)
        {
            IUITools.SetActive(m_objSummon, true);
            SetButton(m_beSummon, nHolyStoneCount >= m_nSummonGuardianPayCount);
            return;
        }
        // Equip and unequip exclude each other, and removal is offered only for a guardian that is
        // not equipped.
        var equipped = guardian.IsEquiped();
        IUITools.SetActive(m_objEquip, !equipped);
        IUITools.SetActive(m_objUnEquip, equipped);
        IUITools.SetActive(m_objTestRemove, !equipped);
        var state = guardian.GetGuardianState();
        var current = guardian.GetCurGuardianEvolutionData();
        // A guardian awaiting revival shows an empty HP bar and its price. Returning here keeps
        // the level-up, evolution and maximum groups hidden.
        if (state == GuardianState.GS_Revival)
        {
            // Without an evolution row the price is 0, which any count covers.
            var price = current?.m_RevivalPayCount ?? 0;
            IUITools.SetActive(m_objRevival, true);
            IUITools.SetLabelText(m_textRevivalPayCount, price);
            IUITools.SetFillAmount(m_imageRateHp, 0f);
            SetButton(m_beRevival, nHolyStoneCount >= price);
            IUITools.SetActive(m_objNotice, true);
            // Called at once so the notice does not show old text until the next frame; if the
            // time is already up, this empties the card.
            OnRevivalCountdown();
            return;
        }
        // A dead guardian gets no growth groups and no notice, and OnFrame runs no countdown for
        // it.
        if (state == GuardianState.GS_Dead) return;
        // The next row decides how the guardian can grow. None means it is at its maximum; a
        // different Index, say 4 after 3, means evolution; the same Index means a level-up within
        // the current stage. If the current row is missing while a next one exists, none of the
        // three shows.
        var next = guardian.GetNextGuardianEvolutionData();
        IUITools.SetActive(m_objMax, next is null);
        IUITools.SetActive(m_objUpgrade, next is not null && current is not null && next.Index != current.Index);
        IUITools.SetActive(m_objLevelUp, next is not null && current is not null && next.Index == current.Index);
        // Without a data row the cost is 0, and the level-up button is then active at any amount
        // of gold.
        var cost = guardian.GetGuardianData() is { } row ? GlobalFunction.CalGuardianLevelUpCost(row, guardian.GetItemLevel()) : 0f;
        IUITools.SetLabelText(m_textUpgradePayCount, current?.m_EvolutionPayCount ?? 0);
        IUITools.SetLabelText(m_textLevelUpPayCount, QuorinFunction.PositionalNumber((int)cost));
        SetButton(m_beUpgrade, current is not null && nHolyStoneCount >= current.m_EvolutionPayCount);
        SetButton(m_beLevelUp, cost <= nGoldCount);
        IUITools.SetFillAmount(m_imageRateHp, guardian.GetHpRate());
        // The cure is offered only to a guardian in the plain state that has lost HP; one that is
        // waiting does not get it.
        IUITools.SetActive(m_objTestCure, state == GuardianState.GS_None && guardian.GetHpRate() < 1f);
        if (state == GuardianState.GS_Wait)
        {
            IUITools.SetActive(m_objNotice, true);
            OnWaitCountdown();
            return;
        }
        SetButton(m_beEquip, true);
        // In the remaining states the notice serves as the equipped label, so it is hidden for an
        // unequipped guardian.
        IUITools.SetActive(m_objNotice, equipped);
        if (equipped) IUITools.SetLabelText(m_textNotice, "<color=#f2a937>" + L("$strKey_Inventory_Equip") + "</color>");
    }

    /// <summary>
    /// Only the revival and wait states have a running clock; in any other state the frame costs no
    /// text update.
    /// </summary>
    protected override void OnFrame()
    {
        if (m_ItemInfoGuardian is null) return;
        if (m_ItemInfoGuardian.GetGuardianState() == GuardianState.GS_Revival) OnRevivalCountdown();
        else if (m_ItemInfoGuardian.GetGuardianState() == GuardianState.GS_Wait) OnWaitCountdown();
    }

    /// <summary>
    /// Zero or less means the time is up. With no guardian or no wait time the start is
    /// DateTime.MinValue, which gives a large negative span and so also counts as up.
    /// </summary>
    TimeSpan Remaining() => (m_ItemInfoGuardian?.GetWaitDateTime() ?? DateTime.MinValue) - m_getUtcNow();

    /// <summary>
    /// When the time is up the guardian is lost: the card turns into an empty slot. Dropping the
    /// guardian also makes OnFrame return early, so the event is tracked once and not on each
    /// frame.
    /// </summary>
    void OnRevivalCountdown()
    {
        var remain = Remaining();
        if (remain.TotalSeconds <= 0)
        {
            InitInfo();
            m_ItemInfoGuardian = null;
            OnUpdateGuardianInfo();
            AttributionManager.Instance?.AttributionTracking(E.guard_extinct);
            return;
        }
        IUITools.SetLabelText(m_textNotice, "<color=#f2a937>" + L("$strKey_Guardian_Extinct_ing") + "</color>  " +
            QuorinFunction.FormatRemainTime(remain, true, true, true, true, false, true, true, false, false, true, true, false));
    }

    /// <summary>
    /// When the wait is over the state is set locally, without a request. That change also ends the
    /// countdown, since OnFrame looks for GS_Wait.
    /// </summary>
    void OnWaitCountdown()
    {
        var remain = Remaining();
        if (remain.TotalSeconds <= 0)
        {
            m_ItemInfoGuardian?.SetGuardianState(GuardianState.GS_None);
            IUITools.SetActive(m_objNotice, false);
            SetButton(m_beEquip, true);
            return;
        }
        IUITools.SetLabelText(m_textNotice, "<color=#f2a937>" + L("$strKey_Guardian_Wait_ing") + "</color>  " +
            QuorinFunction.FormatRemainTime(remain, false, true, true, true, false, true, false, false, false, true, true, false));
    }

    /// <summary>
    /// Entry i of the keys belongs to label i of m_textLocalize, so the order here must match the
    /// layout. An entry of length zero receives the three ability names, one a line, in the order
    /// AbilityText uses. The shorter of the two lists ends the loop.
    /// </summary>
    public override void SetLocalize()
    {
        string[] keys =
        [
            "$strKey_UI_Summon", "$strKey_UI_Upgrade", "$strKey_UI_MAX", "$strKey_UI_LevelUp", "$strKey_Skill_Name", "$strKey_Inventory_Equip",
            "$strKey_Inventory_UnEquip", "$strKey_UI_Revival", "", "$strKey_UI_Grade_Low", "$strKey_UI_Grade_Comment", "", "$strKey_UI_MAX",
            "$strKey_UI_MAX", "$strKey_UI_MAX", "$strKey_Guardian_Remove", "$strKey_Guardian_Cure",
        ];
        var abilities = L("$strKey_Ability_Attack_Abb") + "\n" + L("$strKey_Ability_Defence_Abb") + "\n" + L("$strKey_Ability_HP_Abb");
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++)
            IUITools.SetLabelText(m_textLocalize[i], keys[i].Length == 0 ? abilities : L(keys[i]));
    }

    /// <summary>
    /// The grade graph is visible only while the grade is held down; releasing it hides the graph
    /// again.
    /// </summary>
    public void OnPointerDownGuardianGrade() => IUITools.SetActive(m_objGradeGraph, true);

    public void OnPointerUpGuardianGrade() => IUITools.SetActive(m_objGradeGraph, false);

    static void SetButton(UIButtonEffect? button, bool bActive) => button?.OnActiveButton(bActive, InactiveAlpha);

    /// <summary>
    /// A missing button must not block its action, so null counts as active.
    /// </summary>
    static bool IsActive(UIButtonEffect? button) => button is null || button.IsActiveButton();

    static string L(string strKey) => qirDataManager.ToLocalize(strKey);

    /// <summary>
    /// A translated text with broken or too many placeholders, such as {1} with a single argument,
    /// is shown as it stands instead of throwing in the middle of a redraw.
    /// </summary>
    static string Format(string strFormat, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, strFormat, args);
        }
        catch (FormatException)
        {
            return strFormat;
        }
    }
}
