/*
 * Shows a guardian's evolution as a row of stars: SetInfo has CreateStars make any that are
 * missing, then lights as many from the left as the evolution value says.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.UI;
using GuardianEvolve = Qirvane.DesignData.Engine.CommDefine.GuardianEvolve;

namespace Qirvane.Game.Screens.Hero.Guardians;

/// <summary>The four evolution stars of a guardian, lit from the left, 20 apart.</summary>
public class UIGuardianGradeStarList : UIBase
{
    public const int StarCount = 4;
    public const float StarGap = 20f;

    public Template? m_StarPrefab;
    public string m_strStarTemplate = "UI_GradeStarItem";
    public readonly List<UIGradeStarItem> m_listGradeStartItem = [];

    public void SetInfo(GuardianEvolve eEvolve)
    {
        CreateStars();
        // The enum value is used as a count and held within 0 to 4: a value of 2 lights the stars
        // at 0 and 1 and darkens the rest.
        var lit = Math.Clamp((int)eEvolve, 0, StarCount);
        for (var i = 0; i < m_listGradeStartItem.Count; i++) m_listGradeStartItem[i].SetActive(i < lit);
    }

    void CreateStars()
    {
        if (m_listGradeStartItem.Count >= StarCount) return;
        // The template is kept after the first lookup; if none is found, no star is made and the
        // next SetInfo looks again.
        m_StarPrefab ??= GameResourceManager.Instance?.GetUIPrefab(m_strStarTemplate);
        if (m_StarPrefab is null) return;
        for (var i = m_listGradeStartItem.Count; i < StarCount; i++)
        {
            var obj = QuorinFunction.CreateObject(m_StarPrefab, GetTransform());
            obj.Transform.LocalPosition = new Vector3(QuorinFunction.GetPosForCenterSort(StarCount, i, StarGap), 0f, 0f);
            if (obj.GetComponent<UIGradeStarItem>() is { } star) m_listGradeStartItem.Add(star);
        }
    }
}
