/*
 * Shows a character on a UI layer and lets a screen choose its pose. InitUnit binds the animation
 * manager to the model, InitState then starts the looks with the lobby pose, and OnFrame advances
 * the animation while the unit is active. Equipment is separate: OnEquipItem dresses the model
 * from a character record.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Units;

/// <summary>A character model posed in a screen; it animates itself and reports no kind.</summary>
public sealed class UnitModel : Unit
{
    public readonly AnimationManager m_AnimationManager = new();

    public override void InitUnit()
    {
        base.InitUnit();
        m_AnimationManager.Init(this, m_CharacterModelInfo, CreateAniEvent());
    }

    public override AnimationEventControl CreateAniEvent()
    {
        var control = base.CreateAniEvent();
        // Plain and skill effects share one pair of handlers, so a skill effect shows here without
        // looking up a current skill or its level.
        control.SetShowEffectEvent(ShowEffectEvent);
        control.SetShowSkillEffectEvent(ShowEffectEvent);
        control.SetHideEffectEvent(HideEffectEvent);
        control.SetHideSkillEffectEvent(HideEffectEvent);
        return control;
    }

    public override void InitState()
    {
        base.InitState();
        OnLobbyAnimation();
    }

    protected override void OnFrame()
    {
        if (m_bActive) m_AnimationManager.OnUpdate();
    }

    public void OnLobbyAnimation() => m_AnimationManager.Play("Lobby", true, true);

    public void OnHeroUpgradeAnimation() => m_AnimationManager.Play("Victory", true, true);

    public void OnIdleAnimation() => m_AnimationManager.Play("Idle", true, true);

    /// <summary>
    /// Takes the unit's layer at the moment of the call, so the layer has to be set beforehand.
    /// </summary>
    public void OnEquipItem(ItemInfoCharacter record)
    {
        var layer = m_obj.Layer;
        var sword = record.GetEquipedItemInfo(CommDefine.EquipType.ET_Sword);
        m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Sword, sword, layer, "UIModel");
        m_ModelControl.OnCreateEquipEffect(CommDefine.EquipType.ET_Sword, sword, "UIModel");
        m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Wing, record.GetEquipedItemInfo(CommDefine.EquipType.ET_Wing), layer, "UIModel");
        m_ModelControl.OnCreateEquipModel(CommDefine.EquipType.ET_Cape, record.GetEquipedItemInfo(CommDefine.EquipType.ET_Cape), layer, "UIModel");
    }
}
