/*
 * Holds a unit's visual settings and the equipment models attached to it, at most one per
 * equipment type. The dissolve, flash and material methods only store values. OnCreateEquipModel
 * returns the old model of a slot to the pool, takes a new one and records it in m_dicEquipModel;
 * ClearAllEquipModels gives them all back. A model has to be in that dictionary to find its way
 * back to the pool.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Skills;

/// <summary>
/// A unit's looks: dissolve and flash values, material switches, and the equipment models it wears, which come from
/// the model pool and go back to it.
/// </summary>
public sealed class ModelControl : Component
{
    public float m_fDissolveValue;
    public float m_fFlashTime;
    public string m_strMaterialName = "";
    public readonly Dictionary<CommDefine.EquipType, SceneObject> m_dicEquipModel = [];

    public void InitModelControl() => m_fFlashTime = 0f;

    public void SetDissolveShaderValue(float fValue) => m_fDissolveValue = fValue;

    public void StartFlashOut(float fTime) => m_fFlashTime = fTime;

    public void OnChangeDefaultMaterial() => m_strMaterialName = "";

    public void OnChangeMaterial(string strMaterialName) => m_strMaterialName = strMaterialName;

    public void OnWeaponTrailStart(AniEventInfo info) { }

    public void OnWeaponTrailEnd(AniEventInfo info) { }

    public Transform? GetTranBossCam() => Transform.Find("BossCam");

    public void OnCreateEquipModel(CommDefine.EquipType eType, ItemInfoEquip? item, int nLayer, string strLayerName)
    {
        // Runs before the null test, so passing a null item simply takes the equipment off. If the
        // pool has no model to give, the slot likewise stays empty.
        ReleaseEquipModel(eType);
        if (item is null || ModelObjectPoolManager.Instance?.AddResource(item.GetEquipModelName()) is not { } entry) return;
        if (entry.GetObject() is not { } model) return;
        model.Transform.SetParent(Transform, false);
        // Puts the model at the parent's origin, whatever local position it came from the pool
        // with.
        model.Transform.LocalPosition = Vector3.Zero;
        // A layer name that is empty or resolves to a negative number falls back to nLayer.
        var nNamed = strLayerName.Length > 0 ? Layers.NameToLayer(strLayerName) : -1;
        model.SetLayerRecursively(nNamed >= 0 ? nNamed : nLayer);
        m_dicEquipModel[eType] = model;
    }

    public void OnCreateEquipModelCopy(CommDefine.EquipType eType, ItemInfoEquip? item, int nLayer, string strLayerName) =>
        OnCreateEquipModel(eType, item, nLayer, strLayerName);

    public void OnCreateEquipEffect(CommDefine.EquipType eType, ItemInfoEquip? item, string strLayerName) { }

    void ReleaseEquipModel(CommDefine.EquipType eType)
    {
        // Takes the entry out and reads the model in one step; an empty slot ends here.
        if (!m_dicEquipModel.Remove(eType, out var model)) return;
        ModelObjectPoolManager.Instance?.SubResource(model);
    }

    /// <summary>Takes every equipment model off and gives it back to the model pool, so none is left hanging.</summary>
    public void ClearAllEquipModels()
    {
        foreach (var model in m_dicEquipModel.Values) ModelObjectPoolManager.Instance?.SubResource(model);
        // Emptying the slots keeps a later OnCreateEquipModel from returning the same models a
        // second time.
        m_dicEquipModel.Clear();
    }

    public int GetEquipModelCount() => m_dicEquipModel.Count;
}
