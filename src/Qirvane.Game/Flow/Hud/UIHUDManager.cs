/*
 * Lends gauges to units and takes them back for reuse. Add takes a pooled gauge of the wanted type
 * or builds one from a template, binds it to the unit and lists it in m_listHUD and m_listGage.
 * OnFrame updates the gauges in use and moves those whose m_bActive has dropped to m_listUnuseHUD;
 * Release does the same at once on request. Init has to run before the first Add, because a gauge
 * receives its cameras when it is created.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;
using ScreenCamera = Qirvane.Engine.Rendering.Camera;

namespace Qirvane.Game.Flow.Hud;

/// <summary>
/// The gauges floating over the stage's units: one pool reused by gauge type, updated every frame newest first, so a
/// gauge that frees itself during the walk goes back to the pool at once.
/// </summary>
public class UIHUDManager : UIBase
{
    public Template? m_templateHeroGage;
    public Template? m_templateMonsterGage;
    public Template? m_templatePEMonsterGage;
    public Template? m_templateGuardianGage;

    protected readonly List<UIHUD> m_listHUD = [];
    /// <summary>
    /// The unit-bound gauges of m_listHUD, kept apart for lookup by unit; both lists must be
    /// changed together.
    /// </summary>
    protected readonly List<UIHUDUnit> m_listGage = [];
    protected readonly List<UIHUD> m_listUnuseHUD = [];
    ScreenCamera? m_GameCamera;
    ScreenCamera? m_UICamera;

    /// <summary>
    /// The live list, not a copy; it also holds gauges that are fading or hidden off screen.
    /// </summary>
    public IReadOnlyList<UIHUD> ActiveGauges => m_listHUD;

    public int UnusedCount => m_listUnuseHUD.Count;

    public void Init(ScreenCamera? gameCamera, ScreenCamera? uiCamera)
    {
        m_GameCamera = gameCamera;
        m_UICamera = uiCamera;
    }

    public void AddHUDHeroGage(Unit unit) => Add(HUD_TYPE.HUD_HeroGage, unit, null);

    /// <summary>In a duel only the damage marks show over the fighters.</summary>
    public void AddHUDHeroGage_PvP(Unit unit)
    {
        if (Add(HUD_TYPE.HUD_HeroGage, unit, null) is not UIHUDHero gauge) return;
        IUITools.SetActive(gauge.m_UIGage, false);
        IUITools.SetActive(gauge.m_UIMPGage, false);
    }

    public void AddHUDMonsterGage(UnitActor unit) => Add(HUD_TYPE.HUD_MonsterGage, unit, unit);

    public void AddHUDGuardianGage(UnitActor unit) => Add(HUD_TYPE.HUD_GuardianGage, unit, unit);

    public void AddHUDPEMonsterGage(Unit unit) => Add(HUD_TYPE.HUD_PEMonsterGage, unit, null);

    public void SubHUDMonsterGage(Unit unit) => Sub(HUD_TYPE.HUD_MonsterGage, unit);

    public void SubHUDGuardianGage(Unit unit) => Sub(HUD_TYPE.HUD_GuardianGage, unit);

    public void OnUpdateGage(Unit unit) => (Find(unit) as UIHUDGage)?.OnUpdateGage();

    public void OnHUDDamageText(Unit unit, HUDDamageTextType eType) => (Find(unit) as UIHUDGage)?.SetDamageText(eType);

    public void OnTargetHUDPEMonster(Unit unit)
    {
        foreach (var gauge in m_listGage)
            if (gauge is UIHUDPEMonster named) IUITools.SetActive(named.m_objTarget, named.m_Unit == unit);
    }

    public void ChangeHUDPEMonsterGage(Unit unit)
    {
        // Walks backwards because Release removes from this list. The marker is set after the add,
        // since the gauge's SetInfo hides it.
        for (var i = m_listGage.Count - 1; i >= 0; i--)
            if (m_listGage[i] is UIHUDPEMonster named) Release(named);
        AddHUDPEMonsterGage(unit);
        OnTargetHUDPEMonster(unit);
    }

    public bool IsActiveHUDPEMonsterGage()
    {
        // A gauge that is fading out is still listed but does not count here, unlike in
        // IsGetHUDPEMonsterGage.
        foreach (var gauge in m_listGage)
            if (gauge is UIHUDPEMonster named && !named.IsFading()) return true;
        return false;
    }

    public bool IsGetHUDPEMonsterGage(Unit unit)
    {
        foreach (var gauge in m_listGage)
            if (gauge is UIHUDPEMonster named && named.m_Unit == unit) return true;
        return false;
    }

    protected override void OnFrame()
    {
        // Walking down keeps RemoveAt from skipping a gauge: freeing index 1 of three moves index
        // 2 into its place, and that one has already been updated.
        for (var i = m_listHUD.Count - 1; i >= 0; i--)
        {
            var hud = m_listHUD[i];
            hud.OnUpdate();
            // Tests m_bActive rather than the scene object's state: a gauge hidden off screen, or
            // a monster's still fading, keeps m_bActive true and stays with its unit.
            if (hud.m_bActive) continue;
            m_listHUD.RemoveAt(i);
            if (hud is UIHUDUnit gauge) m_listGage.Remove(gauge);
            m_listUnuseHUD.Add(hud);
        }
    }

    UIHUDUnit? Add(HUD_TYPE eType, Unit unit, UnitActor? actor)
    {
        if (GetUnuseUIHUD(eType) is not UIHUDUnit gauge) return null;
        gauge.SetInfo(unit, true);
        // Named gauges get no actor here, and without one UpdateBuffIcon leaves their buff icon
        // alone.
        if (gauge is UIHUDMonster monster && eType != HUD_TYPE.HUD_PEMonsterGage) monster.m_Actor = actor;
        m_listHUD.Add(gauge);
        m_listGage.Add(gauge);
        return gauge;
    }

    void Sub(HUD_TYPE eType, Unit unit)
    {
        foreach (var gauge in m_listGage)
        {
            if (gauge.GetHUDType() != eType || gauge.m_Unit != unit) continue;
            Release(gauge);
            // Release has just changed the list being enumerated, so the loop must end here.
            return;
        }
    }

    void Release(UIHUDUnit gauge)
    {
        // SetActive(false) on a monster gauge would only start its fade and leave m_bActive true,
        // putting a gauge that is still running into the pool.
        if (gauge is UIHUDMonster monster) monster.HideNow();
        else gauge.SetActive(false);
        m_listHUD.Remove(gauge);
        m_listGage.Remove(gauge);
        m_listUnuseHUD.Add(gauge);
    }

    /// <summary>
    /// Gives the earliest added gauge of the unit, whatever its type, or null, in which case the
    /// callers do nothing.
    /// </summary>
    UIHUDUnit? Find(Unit unit)
    {
        foreach (var gauge in m_listGage)
            if (gauge.m_Unit == unit) return gauge;
        return null;
    }

    UIHUD? GetUnuseUIHUD(HUD_TYPE eType)
    {
        for (var i = 0; i < m_listUnuseHUD.Count; i++)
        {
            // The type must match exactly: a guardian gauge is also a UIHUDMonster, but never
            // serves a monster request.
            if (m_listUnuseHUD[i].GetHUDType() != eType) continue;
            var reused = m_listUnuseHUD[i];
            m_listUnuseHUD.RemoveAt(i);
            return reused;
        }
        var (template, name) = eType switch
        {
            HUD_TYPE.HUD_HeroGage => (m_templateHeroGage, "UI_HUDHero"),
            HUD_TYPE.HUD_MonsterGage => (m_templateMonsterGage, "UI_HUDMonster"),
            HUD_TYPE.HUD_PEMonsterGage => (m_templatePEMonsterGage, "UI_HUDPEMonster"),
            HUD_TYPE.HUD_GuardianGage => (m_templateGuardianGage, "UI_HUDGuardian"),
            _ => throw new ArgumentOutOfRangeException(nameof(eType), eType, "No gauge is made for this kind."),
        };
        // A screen file cannot hold a template, so the built interface takes the gauges' own templates by name.
        template ??= GameResourceManager.Instance?.GetUIPrefab(name);
        if (template is null)
        {
            Log.Error($"The gauge template for {eType} is missing.");
            return null;
        }
        var obj = QuorinFunction.CreateObject(template, GetTransform());
        if (obj.GetComponent<UIHUD>() is not { } hud)
        {
            // The object just made is of no use without the component, so it is destroyed, and the
            // unit goes without a gauge.
            Log.Error($"Gauge template '{template.Name}' has no gauge component.");
            SceneObject.Destroy(obj);
            return null;
        }
        hud.Init(m_GameCamera, m_UICamera);
        return hud;
    }
}
