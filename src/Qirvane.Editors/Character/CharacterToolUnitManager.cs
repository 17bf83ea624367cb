using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;

namespace Qirvane.Editors.Character;

/// <summary>Loads, replaces and saves the one unit the character editor shows, and lists its bones.</summary>
public sealed class CharacterToolUnitManager
{
    CharacterToolUnit? m_Unit;
    readonly List<Transform> m_listActorTransform = [];
    Action<CharacterToolUnit>? OnLoadedUnitEvent;
    Action<string, float>? OnCameraShakingEvent;

    /// <summary>Opens the wait popup at the start of a load; the editor's interface closes it once the unit is ready.</summary>
    public Action? OnLoadStartEvent { get; set; }

    /// <summary>Told when a template gives no unit, so the wait popup does not stay up.</summary>
    public Action<string>? OnLoadFailedEvent { get; set; }

    /// <summary>Told when a save could not write the model's file, with the reason.</summary>
    public Action<string>? OnSaveFailedEvent { get; set; }

    /// <summary>Told the model's name each time its animation file was written.</summary>
    public Action<string>? OnSavedEvent { get; set; }

    public void SetEvent(Action<CharacterToolUnit>? loadedUnitEvent, Action<string, float>? cameraShakingEvent)
    {
        OnLoadedUnitEvent = loadedUnitEvent;
        OnCameraShakingEvent = cameraShakingEvent;
    }

    static CharacterToolUnitObjectPoolManager? Pools => CharacterToolUnitObjectPoolManager.Instance;

    public void OnLoadUnit(string strResourceName)
    {
        OnLoadStartEvent?.Invoke();
        var position = Vector3.Zero;
        var facing = Vector3.Forward;
        if (Component.Alive(m_Unit))
        {
            position = m_Unit!.GetPosition();
            facing = m_Unit.GetDirection();
            Pools?.SubUnitResource(m_Unit);
        }
        m_Unit = null;
        if (Pools?.CreateUnitResource(strResourceName, position, facing) is not { } unit)
        {
            OnLoadFailedEvent?.Invoke(strResourceName);
            return;
        }
        m_Unit = unit;
        unit.SetEvent(OnCameraShakingEvent, null);
        SaveModelInfo();
        m_listActorTransform.Clear();
        FindChildsTransform(unit.Transform, m_listActorTransform);
        OnLoadedUnitEvent?.Invoke(unit);
    }

    public void OnDelUnit()
    {
        if (!Component.Alive(m_Unit)) return;
        Pools?.SubUnitResource(m_Unit!);
        m_Unit = null;
    }

    /// <summary>Writes the shown unit's animation file; nothing without a unit.</summary>
    public void SaveModelInfo()
    {
        if (!Component.Alive(m_Unit) || Pools?.GetModelInfoManagerForTool() is not { } files) return;
        if (files.SaveModelInfo(m_Unit)) OnSavedEvent?.Invoke(m_Unit!.GetModelName());
        else OnSaveFailedEvent?.Invoke(files.LastMessage);
    }

    /// <summary>Every transform below the parent, depth first: each child, then its subtree.</summary>
    public static void FindChildsTransform(Transform transParent, List<Transform> listChilds)
    {
        for (var i = 0; i < transParent.ChildCount; i++)
        {
            var child = transParent.GetChild(i);
            listChilds.Add(child);
            FindChildsTransform(child, listChilds);
        }
    }

    public CharacterToolUnit? GetUnit() => Component.Alive(m_Unit) ? m_Unit : null;

    public List<Transform> GetBoneNameList() => m_listActorTransform;
}
