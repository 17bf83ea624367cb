/*
 * Turns an animation event record into editable rows and the rows back into the record. SetEvent
 * and SetUIPosition come before SetInfo, which reads the bone names and the popup position while
 * it builds. SetInfo lets SetEventInfo lay out rows for the record's type, reusing rows made for
 * earlier records, and hides the surplus. OnAniEventSave later reads the shown rows by index, so
 * it relies on the row order that SetEventInfo laid down and needs a record of the same type.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Foundation;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Editors.Character;

/// <summary>The edit popup's rows: one per parameter of the event's kind, written back into the record on confirm.</summary>
public sealed class UIEditEventParamList : UIToolListBase
{
    readonly FileTool m_CameraFileList = new();
    readonly List<string> m_listCameraAni = [];
    static readonly string[] s_listBool = ["TRUE", "FALSE"];
    readonly List<string> m_listBoneName = [];
    /// <summary>
    /// These texts go into the input as they stand and come back through ToEnum on saving, so they
    /// must keep the enum's spelling. "0" matches what SkillAbilityText writes for the zero value.
    /// </summary>
    static readonly string[] s_listSkillAbilityType =
        ["0", "SAT_AttackPower", "SAT_AttackAngle", "SAT_BuffPower", "SAT_BuffTime", "SAT_AttackRange", "SAT_MPUse", "SAT_CoolTime", "SAT_Passive"];
    Vector3 m_vOwnerPosition;
    Func<List<Transform>>? OnActorTransformListEvent;

    public IReadOnlyList<string> CameraShakeNames => m_listCameraAni;

    public IReadOnlyList<string> BoneNames => m_listBoneName;

    protected override void OnCreate() => CollectCameraShakes();

    /// <summary>The camera-shake names, collected once.</summary>
    public void CollectCameraShakes()
    {
        // Once names are found the call returns at once; while the list is empty, for instance
        // because no resources were set yet, a later call tries again.
        if (m_listCameraAni.Count > 0 || CharacterToolResources.Current?.CameraShakeFolder is not { } folder) return;
        // The folder is passed as the local path with an empty path name, because StartAddFileList
        // joins the two; false keeps sub-folders out.
        m_CameraFileList.StartAddFileList("", CharacterToolResources.ShakeExtension, folder, false);
        foreach (var file in m_CameraFileList.GetList())
            if (file.strFileName.StartsWith(CharacterToolResources.ShakePrefix, StringComparison.Ordinal))
                m_listCameraAni.Add(Path.GetFileNameWithoutExtension(file.strFileName));
    }

    public void SetEvent(Func<List<Transform>>? actorTransformListEvent) => OnActorTransformListEvent = actorTransformListEvent;

    public void SetUIPosition(Vector3 vPos) => m_vOwnerPosition = vPos;

    public void SetInfo(AniEventInfo info)
    {
        // Bone names are read anew for each record, so they follow the actor's present bones.
        // Without a callback the list stays empty, and SetRow then hides the drop-down button of
        // the bone rows.
        m_listBoneName.Clear();
        if (OnActorTransformListEvent is { } bones)
        {
            // This entry comes first and is no bone: picking it empties the input.
            m_listBoneName.Add(UIEditEventParamListItem.Clear);
            foreach (var bone in bones()) m_listBoneName.Add(bone.Name);
        }
        var count = SetEventInfo(info);
        // Rows outlive the record they were made for. After an attack hit with five rows, a trail
        // uses row 0 alone, so rows 1 to 4 are hidden here.
        foreach (var item in m_listItem)
            if (item.m_Index >= count) RUITools.SetActive(item, false);
        InitScrollView();
    }

    /// <summary>
    /// Returns the index after the last row laid out, which SetInfo takes as the row count. A
    /// record type without a case gives 0, so no row stays visible. The order of the Row() calls
    /// fixes the indexes that OnAniEventSave uses.
    /// </summary>
    int SetEventInfo(AniEventInfo info)
    {
        int index = 0;
        float x = 0f, y = 0f;
        // The local function shares index, x and y across its calls, so each row continues from
        // where the one before it ended.
        UIEditEventParamListItem? Row() => AddItem(ref index, ref x, ref y);
        switch (info)
        {
            case AniEvent_AttackHit hit:
                Row()?.SetInfo("effectName", hit.m_strEffectName, null);
                Row()?.SetInfo("boneName", hit.m_strBoneName, m_listBoneName);
                Row()?.SetInfo("delayAttackTime", hit.m_fDelayAttack, null);
                Row()?.SetInfo("position", hit.m_vOffsetPos);
                Row()?.SetInfo("direction", hit.m_vOffsetDir);
                break;
            case AniEvent_ShowSkillEffect skill:
                Row()?.SetInfo("Skill Ability Type", SkillAbilityText(skill.m_eSkillAbilityType), s_listSkillAbilityType);
                Row()?.SetInfo("Effect Name", skill.m_strEffectName, null);
                Row()?.SetInfo("Bone Name", skill.m_strBoneName, m_listBoneName);
                Row()?.SetInfo("Follow", skill.m_bFollow ? "True" : "False", s_listBool);
                break;
            case AniEvent_ShowEffect show:
                Row()?.SetInfo("Effect Name", show.m_strEffectName, null);
                Row()?.SetInfo("Bone Name", show.m_strBoneName, m_listBoneName);
                Row()?.SetInfo("Follow", show.m_bFollow ? "True" : "False", s_listBool);
                break;
            case AniEvent_CameraShaking shake:
                Row()?.SetInfo("Camera Shaking Animation Name", shake.m_strValue, m_listCameraAni);
                Row()?.SetInfo("Camera Shaking Duration", shake.m_fCameraShakingDuration, null);
                break;
            case AniEvent_HideEffect:
                Row()?.SetInfo("Effect Name", ((AniEvent_String)info).m_strValue, null);
                break;
            case AniEvent_SoundPlay or AniEvent_SoundStop:
                Row()?.SetInfo("Sound Name", ((AniEvent_String)info).m_strValue, null);
                break;
            case AniEvent_Trail trail:
                Row()?.SetInfo("Trail Name", trail.m_strTrailName, m_listBoneName);
                break;
        }
        return index;
    }

    /// <summary>
    /// Zero is written as "0" to agree with the first entry of s_listSkillAbilityType.
    /// </summary>
    static string SkillAbilityText(SkillAbilityType type) => type == 0 ? "0" : type.ToString();

    UIEditEventParamListItem? AddItem(ref int nIndex, ref float fPosGab_X, ref float fPosGab_Y)
    {
        UIEditEventParamListItem? row;
        // A kept row is shown again and placed anew with the running offsets. Its focus callback
        // was set when it was created, so it isn't set again.
        if (GetItem(nIndex) is UIEditEventParamListItem kept)
        {
            row = kept;
            RUITools.SetActive(row, true);
            RePosition(row, ref fPosGab_X, ref fPosGab_Y);
            nIndex++;
        }
        else
        {
            row = CreateItem("", ref nIndex, ref fPosGab_X, ref fPosGab_Y) as UIEditEventParamListItem;
            row?.SetEvent(OnInputActiveChange);
        }
        // Kept rows get the position too, since the popup may have moved since they were made.
        row?.SetDataPosition(m_vOwnerPosition);
        return row;
    }

    /// <summary>Writes the visible rows back into the record, each by its row index.</summary>
    public void OnAniEventSave(AniEventInfo info)
    {
        // The row numbers below repeat the order in SetEventInfo and must change with it. The
        // effect name, for example, is row 0 for AniEvent_ShowEffect but row 1 for
        // AniEvent_ShowSkillEffect, where the ability type comes first.
        string Text(int i) => Row(i)?.GetInfo() ?? "";
        switch (info)
        {
            case AniEvent_AttackHit hit:
                // The check leaves the field as it was when the row is missing or hidden; Text
                // alone would return "" and wipe it.
                if (Row(0) is not null) hit.m_strEffectName = Text(0);
                if (Row(1) is not null) hit.m_strBoneName = Text(1);
                if (Row(2) is not null) hit.m_fDelayAttack = Text(2).ToFloat();
                // Vector rows hold their value in three inputs, so they are read with
                // GetVectorInfo instead of Text.
                if (Row(3) is { } pos) SetOffsetPos(hit, pos.GetVectorInfo());
                if (Row(4) is { } dir) SetOffsetDir(hit, dir.GetVectorInfo());
                break;
            case AniEvent_ShowSkillEffect skill:
                if (Row(0) is not null) skill.m_eSkillAbilityType = Text(0).ToEnum<SkillAbilityType>();
                if (Row(1) is not null) skill.m_strEffectName = Text(1);
                if (Row(2) is not null) skill.m_strBoneName = Text(2);
                if (Row(3) is not null) skill.m_bFollow = Text(3).ToBool();
                break;
            case AniEvent_ShowEffect show:
                if (Row(0) is not null) show.m_strEffectName = Text(0);
                if (Row(1) is not null) show.m_strBoneName = Text(1);
                if (Row(2) is not null) show.m_bFollow = Text(2).ToBool();
                break;
            case AniEvent_CameraShaking shake:
                if (Row(0) is not null) shake.m_strValue = Text(0);
                if (Row(1) is not null) shake.m_fCameraShakingDuration = Text(1).ToFloat();
                break;
            case AniEvent_HideEffect or AniEvent_SoundPlay or AniEvent_SoundStop:
                if (Row(0) is not null) ((AniEvent_String)info).m_strValue = Text(0);
                break;
            case AniEvent_Trail trail:
                if (Row(0) is not null) trail.m_strTrailName = Text(0);
                break;
        }
    }

    /// <summary>The offset is kept twice in the record, as a vector and as three numbers; both are written.</summary>
    static void SetOffsetPos(AniEvent_PosDir info, Vector3 v)
    {
        info.m_vOffsetPos = v;
        (info.m_vOffsetPosX, info.m_vOffsetPosY, info.m_vOffsetPosZ) = (v.X, v.Y, v.Z);
    }

    static void SetOffsetDir(AniEvent_PosDir info, Vector3 v)
    {
        info.m_vOffsetDir = v;
        (info.m_vOffsetDirX, info.m_vOffsetDirY, info.m_vOffsetDirZ) = (v.X, v.Y, v.Z);
    }

    /// <summary>The shown row of that index, or none.</summary>
    public UIEditEventParamListItem? Row(int nIndex) =>
        GetItem(nIndex) is UIEditEventParamListItem row && RUITools.GetActive(row) ? row : null;

    /// <summary>
    /// Called when a row's input gains or loses focus; it closes the drop-downs of all shown rows,
    /// including the row that changed.
    /// </summary>
    public void OnInputActiveChange(UIEditEventParamListItem changed)
    {
        foreach (var item in m_listItem)
            if (item is UIEditEventParamListItem row && RUITools.GetActive(row)) row.OnShowParamDataList(false);
    }
}
