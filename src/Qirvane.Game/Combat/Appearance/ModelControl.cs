/*
 * Manages what is hung on a model and how its body is drawn. OnCreate collects the body renderers,
 * their default materials and the trails built into the model; the other methods work from those
 * lists. Equipment models come from the pool that ModelPools supplies and are recorded per
 * equipment type, because each has to be given back through the same records. Enchant glows are
 * kept in the same way, but through EffectManager. Trail calls go to the worn sword if there is
 * one, else to the built-in trails. Flash and dissolve write a float to the body materials.
 */
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Engine.Core;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Trails;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.Content;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Combat.Appearance;

/// <summary>
/// How a model looks: the sword, wing and cape hung on its attachment points, the enchant glow on the sword, skinned
/// materials, the hit flash and death dissolve, weapon trails, and the boss camera's anchor.
/// </summary>
public sealed class ModelControl : Component
{
    public const string BossCamName = "Boss_Cam";
    public const string FlashValue = "_flash";
    public const string DissolveValue = "_DissolveAmount";

    /// <summary>The model pool that equipment comes from; the unit pools install it when they start.</summary>
    public static Func<IModelPool?> ModelPools { get; set; } = static () => null;

    public struct stSkinnedMeshRenderer
    {
        public MeshRenderer m_MeshRenderer;
        public Material m_Material;
    }

    public struct stEquipEffectInfo
    {
        public EffectPool m_effectEquip;
        public rtDataEquipEnchant m_dataEnchant;
    }

    /// <summary>
    /// One equipment model on one attachment point; an item with two dummy names gets two entries.
    /// m_strEquipDummy is the name the item asked for, even if the model lacks that point and the
    /// object hangs on its root.
    /// </summary>
    public struct stEquipModel
    {
        public ResourcePool m_modelEquip;
        public string m_strModelName;
        public string m_strEquipDummy;
        public WeaponTrail? m_WeaponTrail;
    }

    public struct stWeaponTrail
    {
        public WeaponTrail m_WeaponTrail;
        public string m_strEquipDummy;
    }

    Transform? m_tranBossCam;
    object? m_unitOwner;
    /// <summary>
    /// Body renderers found at creation. Equipment attached later is not among them, so flash,
    /// dissolve and material changes leave it untouched.
    /// </summary>
    MeshRenderer[] m_SkinnedMeshRenderers = [];
    /// <summary>
    /// The material each body renderer had at creation, which OnChangeDefaultMaterial puts back.
    /// </summary>
    readonly List<stSkinnedMeshRenderer> m_listDefaultSkinnedMeshRenderer = [];
    readonly Dictionary<CommDefine.EquipType, List<stEquipEffectInfo>> m_dicEquipEnchantEffect = [];
    readonly Dictionary<CommDefine.EquipType, List<stEquipModel>> m_dicEquipModel = [];
    readonly Fader m_faderFlashOut = new();
    /// <summary>
    /// Trails that belong to the model itself, each with the name of its attachment point; they
    /// serve when no sword is worn.
    /// </summary>
    readonly List<stWeaponTrail> m_listWeaponTrail = [];
    ModelDummyObjectControl? m_ModelDummyObjectControl;

    protected override void OnCreate()
    {
        m_tranBossCam = QuorinFunction.FindChildTransform(Transform, BossCamName);
        m_ModelDummyObjectControl = SceneObject.GetComponent<ModelDummyObjectControl>();
        var renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(true);
        var bodies = new List<MeshRenderer>();
        foreach (var renderer in renderers)
        {
            if (!renderer.IsBody) continue;
            bodies.Add(renderer);
            m_listDefaultSkinnedMeshRenderer.Add(new stSkinnedMeshRenderer { m_MeshRenderer = renderer, m_Material = renderer.Material });
        }
        m_SkinnedMeshRenderers = [.. bodies];
        // Without attachment points there are no built-in trails to collect, and equipment will
        // hang on the model's root.
        if (m_ModelDummyObjectControl is null) return;
        foreach (var dummy in m_ModelDummyObjectControl.m_tranDummyObject)
        {
            if (dummy.SceneObject.GetComponentInChildren<WeaponTrail>(true) is not { } trail) continue;
            trail.StopSmoothly(0.1f);
            m_listWeaponTrail.Add(new stWeaponTrail { m_WeaponTrail = trail, m_strEquipDummy = dummy.SceneObject.Name });
        }
    }

    protected override void OnFrame()
    {
        // Checked before the fader advances, so the frame in which the flash ends still writes its
        // last value.
        if (!m_faderFlashOut.IsDoing()) return;
        m_faderFlashOut.Update(World.Clock.DeltaTime);
        SetFlashOutValue(m_faderFlashOut.GetCurValue());
    }

    /// <summary>The unit of the model; display models have none, and then materials are left alone.</summary>
    public void SetInfo(object? unit) => m_unitOwner = unit;

    /// <summary>A unit taken from the pool gives back every equipment model it still wears.</summary>
    public void InitModelControl() => DelAllEquipModels();

    /// <summary>
    /// A unit going back to its pool gives back its sword, wing and cape too: forgetting them would leave them hanging
    /// on the idle model and lost to the model pool.
    /// </summary>
    public void ClearAllEquipModels() => DelAllEquipModels();

    /// <summary>
    /// Brings the worn models in line with the item and keeps those that already fit, so calling it
    /// again with the same item takes nothing new from the pool. An item that is null, or lacks a
    /// model name or dummy names, takes the equipment off.
    /// </summary>
    public void OnCreateEquipModel(CommDefine.EquipType eType, ItemInfoEquip? info, int nOwnerLayer, string layer)
    {
        if (!HasModel(info, out var modelName, out var dummies))
        {
            DelEquipModel(eType);
            return;
        }
        if (m_dicEquipModel.TryGetValue(eType, out var list))
        {
            // Models of another name go back to the pool before the new ones are attached. The
            // loop runs backwards because RemoveAt shifts the later entries.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].m_strModelName == modelName) continue;
                ModelPools()?.SubResource(list[i].m_modelEquip.GetObject());
                list.RemoveAt(i);
            }
        }
        else
        {
            m_dicEquipModel[eType] = list = [];
        }

        foreach (var dummy in dummies)
        {
            if (list.Exists(m => m.m_strModelName == modelName && m.m_strEquipDummy == dummy)) continue;
            var point = m_ModelDummyObjectControl?.GetDummyObject(dummy) ?? Transform;
            // The point may carry this model without an entry in the list, for example as part of
            // the model itself; a second one is not hung on top.
            if (CheckChildItem(point, modelName)) continue;
            // If the pool can't deliver, the remaining points are skipped, but models already
            // placed stay worn and listed.
            if (ModelPools()?.AddResource(modelName) is not { } entry || entry.GetObject() is not { } obj) return;
            QuorinFunction.AttachParentObject(point, obj.Transform);
            var trail = obj.GetComponentInChildren<WeaponTrail>(true);
            trail?.StopSmoothly(0.1f);
            SetLayer(obj, nOwnerLayer, layer);
            list.Add(new stEquipModel { m_modelEquip = entry, m_strModelName = modelName, m_strEquipDummy = dummy, m_WeaponTrail = trail });
        }
    }

    /// <summary>
    /// Always starts afresh: worn models of this type go back first, then each point gets its own
    /// copy. A copy that can't be made skips only its own point.
    /// </summary>
    public void OnCreateEquipModelCopy(CommDefine.EquipType eType, ItemInfoEquip? info, int nOwnerLayer, string layer)
    {
        if (!HasModel(info, out var modelName, out var dummies))
        {
            DelEquipModel(eType);
            return;
        }
        DelEquipModel(eType);
        var list = m_dicEquipModel[eType] = [];
        foreach (var dummy in dummies)
        {
            if (ModelPools()?.CopyResource(modelName) is not { } entry || entry.GetObject() is not { } obj) continue;
            var trail = obj.GetComponentInChildren<WeaponTrail>(true);
            // The trail stays off while the object moves to its point, and is enabled only after
            // the attach.
            if (trail is not null) trail.Enabled = false;
            var point = m_ModelDummyObjectControl?.GetDummyObject(dummy) ?? Transform;
            // Has to come before the attach, or the check would find the new copy itself.
            if (CheckChildItem(point, obj.Name))
            {
                // The point already wears this model: the spare copy goes straight back rather than lingering unowned in the scene.
                ModelPools()?.SubResource(obj);
                continue;
            }
            QuorinFunction.AttachParentObject(point, obj.Transform);
            if (trail is not null)
            {
                trail.Enabled = true;
                trail.StopSmoothly(0.1f);
            }
            SetLayer(obj, nOwnerLayer, layer);
            list.Add(new stEquipModel { m_modelEquip = entry, m_strModelName = modelName, m_strEquipDummy = dummy, m_WeaponTrail = trail });
        }
    }

    /// <summary>
    /// True only for an item with a model name and at least one dummy name. The out values are
    /// never null, so callers can read them in either case.
    /// </summary>
    static bool HasModel(ItemInfoEquip? info, out string modelName, out string[] dummies)
    {
        modelName = info?.GetEquipModelName() ?? string.Empty;
        dummies = info?.GetEquipModelDummyNames() ?? [];
        return info is not null && !string.IsNullOrEmpty(modelName) && dummies.Length > 0;
    }

    /// <summary>
    /// A known layer name wins; an empty or unknown one falls back to the owner's layer. With an
    /// empty name and owner layer 8, the object and its children get 8.
    /// </summary>
    static void SetLayer(SceneObject obj, int nOwnerLayer, string layer)
    {
        var named = string.IsNullOrEmpty(layer) ? -1 : Layers.NameToLayer(layer);
        obj.SetLayerRecursively(named >= 0 ? named : nOwnerLayer);
    }

    public void DelEquipModel(CommDefine.EquipType eType)
    {
        if (!m_dicEquipModel.TryGetValue(eType, out var list)) return;
        foreach (var model in list) ModelPools()?.SubResource(model.m_modelEquip.GetObject());
        list.Clear();
        m_dicEquipModel.Remove(eType);
    }

    public void DelAllEquipModels()
    {
        foreach (var list in m_dicEquipModel.Values)
            foreach (var model in list) ModelPools()?.SubResource(model.m_modelEquip.GetObject());
        m_dicEquipModel.Clear();
    }

    /// <summary>
    /// Hands out the live list, not a copy: DelEquipModel empties it and OnCreateEquipModel changes
    /// it, so it should not be kept or looped over across those calls.
    /// </summary>
    public IReadOnlyList<stEquipModel> GetEquipModels(CommDefine.EquipType eType) =>
        m_dicEquipModel.TryGetValue(eType, out var list) ? list : [];

    /// <summary>
    /// Puts one glow on each bone that bears the enchant's bone name. The old glow is removed
    /// before the enchant is examined, so an item without an enchant ends up with none.
    /// </summary>
    public void OnCreateEquipEffect(CommDefine.EquipType eType, ItemInfoEquip? info, string layer)
    {
        if (info is null)
        {
            DelEquipEffect(eType);
            return;
        }
        var enchant = info.GetCurEquipEnchantData();
        DelEquipEffect(eType);
        if (enchant is null || string.IsNullOrEmpty(enchant.m_strEffectName) || string.IsNullOrEmpty(enchant.m_strEffectBone)) return;
        var points = QuorinFunction.FindChildTransformList(Transform, enchant.m_strEffectBone);
        if (points.Count == 0) return;
        var list = new List<stEquipEffectInfo>();
        foreach (var point in points)
        {
            // Clears whatever hangs on the bone. The previous glow must have gone back to its pool
            // by now, or it would be destroyed here while the pool still counts on it.
            for (var i = point.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(point.GetChild(i).SceneObject);
            if (EffectManager.AddEffectInPool(enchant.m_strEffectName, point, 0, false) is not { } effect)
            {
                // Nothing is registered, so the glows already placed go back now: unowned, they would stay lit on
                // the weapon and be destroyed under the pool by the next glow.
                foreach (var placed in list) EffectManager.DelEffectInPool(placed.m_effectEquip);
                return;
            }
            // An empty layer name means "Default", and an unknown one becomes layer 0, since a
            // negative index is raised to 0.
            effect.GetObject()!.SetLayerRecursively(Math.Max(0, Layers.NameToLayer(string.IsNullOrEmpty(layer) ? "Default" : layer)));
            list.Add(new stEquipEffectInfo { m_effectEquip = effect, m_dataEnchant = enchant });
        }
        m_dicEquipEnchantEffect[info.GetEquipType()] = list;
    }

    public void DelEquipEffect(CommDefine.EquipType eType)
    {
        if (!m_dicEquipEnchantEffect.TryGetValue(eType, out var list)) return;
        foreach (var glow in list) EffectManager.DelEffectInPool(glow.m_effectEquip);
        m_dicEquipEnchantEffect.Remove(eType);
    }

    public int GetEquipEffectCount(CommDefine.EquipType eType) => m_dicEquipEnchantEffect.TryGetValue(eType, out var list) ? list.Count : 0;

    public void StartFlashOut(float fTime) => m_faderFlashOut.Start(0f, 1f, fTime, QuorinMath.EaseType.linear);

    /// <summary>
    /// Turns the fader's steady run from 0 to 1 into a pulse: 0 gives 0, 0.5 gives the peak of 1,
    /// and 1 gives practically 0 again, so a finished flash leaves no tint behind.
    /// </summary>
    public void SetFlashOutValue(float fValue) => SetBodyFloat(FlashValue, MathF.Sin(fValue * MathF.PI));

    public void SetDissolveShaderValue(float fVisibility) => SetBodyFloat(DissolveValue, fVisibility);

    /// <summary>
    /// Reads the renderers' materials on each call, so a material swapped in by OnChangeMaterial is
    /// reached too.
    /// </summary>
    void SetBodyFloat(string name, float value)
    {
        foreach (var renderer in m_SkinnedMeshRenderers)
            foreach (var material in renderer.Materials) material.SetFloat(name, value);
    }

    /// <summary>
    /// An unknown material name leaves the present look as it is.
    /// </summary>
    public void OnChangeMaterial(string strMaterialName)
    {
        if (m_unitOwner is null || string.IsNullOrEmpty(strMaterialName)) return;
        if (GameResourceManager.Instance?.GetMaterial(strMaterialName) is not { } material) return;
        foreach (var renderer in m_SkinnedMeshRenderers) renderer.Material = material;
    }

    /// <summary>
    /// Needs the owner as well, so the defaults have to be restored before SetInfo clears it.
    /// </summary>
    public void OnChangeDefaultMaterial()
    {
        if (m_unitOwner is null) return;
        foreach (var entry in m_listDefaultSkinnedMeshRenderer) entry.m_MeshRenderer.Material = entry.m_Material;
    }

    public void OnWeaponTrailStart(string strTrailName) => ForTrails(strTrailName, static t => t.Activate());

    public void OnWeaponTrailEnd(string strTrailName) => ForTrails(strTrailName, static t => t.StopSmoothly(0.1f));

    public void OnWeaponTrailAllEnd() => ForTrails(null, static t => t.StopSmoothly(0.1f));

    /// <summary>
    /// A null name addresses every trail. If a sword is listed, only sword trails are considered:
    /// when none of them hangs on the named point nothing happens, and the built-in trails are not
    /// tried. The count check matters because a failed pool request can leave an empty sword list.
    /// </summary>
    void ForTrails(string? strTrailName, Action<WeaponTrail> act)
    {
        if (m_dicEquipModel.TryGetValue(CommDefine.EquipType.ET_Sword, out var swords) && swords.Count > 0)
        {
            foreach (var sword in swords)
                if (sword.m_WeaponTrail is { } trail && (strTrailName is null || sword.m_strEquipDummy == strTrailName)) act(trail);
            return;
        }
        foreach (var bare in m_listWeaponTrail)
            if (strTrailName is null || bare.m_strEquipDummy == strTrailName) act(bare.m_WeaponTrail);
    }

    /// <summary>
    /// Null if the model has no child named "Boss_Cam".
    /// </summary>
    public Transform? GetTranBossCam() => m_tranBossCam;

    /// <summary>
    /// Looks at direct children only and accepts the name as part of a longer one, so a child
    /// called "blade(Clone)" matches "blade".
    /// </summary>
    public static bool CheckChildItem(Transform trans, string name)
    {
        for (var i = 0; i < trans.ChildCount; i++)
            if (trans.GetChild(i).SceneObject.Name.Contains(name, StringComparison.Ordinal)) return true;
        return false;
    }
}
