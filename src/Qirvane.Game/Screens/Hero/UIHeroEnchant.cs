/*
 * Builds its rows from a prefab and then passes calls on to them; the prices, levels and button
 * states live in the rows. SetEvent and SetPlayer build the rows first if needed, while OnUpdate
 * and IsEnableHeroEnchant work on whatever rows exist. OnUpdate has to run before
 * IsEnableHeroEnchant gives a current answer.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Screens.Hero;

/// <summary>The hero panel's stat level-up page: one row each for attack, defence, HP and MP of the hero in play.</summary>
public class UIHeroEnchant : Component
{
    public const string RowTemplate = "UI_HeroEnchantItem";
    public const float RowGap = 116f;

    /// <summary>
    /// The order here is the order on the page: with a gap of 116 the rows stand at y 0, -116, -232
    /// and -348.
    /// </summary>
    static readonly CommDefine.AbilityType[] s_stats =
        [CommDefine.AbilityType.AT_AtkPower, CommDefine.AbilityType.AT_DefPower, CommDefine.AbilityType.AT_HP, CommDefine.AbilityType.AT_MP];

    public readonly List<UIHeroEnchantItem> m_listHeroEnchant = [];

    protected override void OnCreate() => CreateHeroEnchantItem();

    public void CreateHeroEnchantItem()
    {
        // Rows are built once. If the prefab was not available the list stays empty, and the next
        // call tries again.
        if (m_listHeroEnchant.Count > 0) return;
        if (GameResourceManager.Instance?.GetUIPrefab(RowTemplate) is not { } template) return;
        for (var i = 0; i < s_stats.Length; i++)
        {
            var obj = QuorinFunction.CreateObject(template, Transform);
            obj.Transform.LocalPosition = new Vector3(0f, -RowGap * i, 0f);
            obj.Transform.LocalScale = Vector3.One;
            if (obj.GetComponent<UIHeroEnchantItem>() is not { } row) continue;
            row.SetEvent(null);
            row.SetInfo(s_stats[i]);
            m_listHeroEnchant.Add(row);
        }
    }

    public void SetEvent(Action<string>? heroEnchantEvent)
    {
        CreateHeroEnchantItem();
        foreach (var row in m_listHeroEnchant) row.SetEvent(heroEnchantEvent);
    }

    public void SetPlayer(UnitPlayer? player)
    {
        // Without a player the rows keep the values they last showed.
        if (player is null) return;
        CreateHeroEnchantItem();
        foreach (var row in m_listHeroEnchant) row.SetAbilityInfo(player.GetHeroAbilityInfo(), player.GetItemInfoCharacter());
    }

    public void OnUpdate(PlayerGameInfo gameInfo)
    {
        foreach (var row in m_listHeroEnchant) row.OnUpdate(gameInfo);
    }

    /// <summary>
    /// Reads the flags left by the last OnUpdate and checks no gold itself; with no rows the answer
    /// is false.
    /// </summary>
    public bool IsEnableHeroEnchant() => m_listHeroEnchant.Exists(row => row.IsEnable());

    public virtual void OnLanguageChange()
    {
        foreach (var row in m_listHeroEnchant) row.OnLanguageChange();
    }
}
