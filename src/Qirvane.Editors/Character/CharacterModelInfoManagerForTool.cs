using System.Globalization;
using Qirvane.Engine.Core;
using Qirvane.Engine.Resources;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Character;

/// <summary>
/// The character editor's animation-data cache. A model's records come from the file the editor saves, when there is
/// one, else from the built resource; the editor then edits the cached record in place and writes it back whole. A
/// file that is there but cannot be read whole is never written over: the editor keeps it for the developer to mend.
/// </summary>
public sealed class CharacterModelInfoManagerForTool : CharacterModelInfoManager
{
    public const string SaveFolder = "Assets/_Qirvane/Resources/Info/Character/";

    readonly HashSet<string> m_setUnreadable = new(StringComparer.Ordinal);

    /// <summary>The folder the save path is relative to: the editor's working directory unless a host says otherwise.</summary>
    public string RootFolder { get; set; } = ".";

    /// <summary>What the last save reported, for the editor's console and message box.</summary>
    public string LastMessage { get; private set; } = "";

    public static string FileName(string strModelName) => "mf_" + strModelName + ".bytes";

    public string SavePath(string strModelName) => SaveFolder + FileName(strModelName);

    string FullPath(string strModelName) => Path.Combine(RootFolder, SavePath(strModelName));

    /// <summary>A model whose saved file could not be read: the editor leaves that file alone.</summary>
    public bool IsUnreadable(string strModelName) => m_setUnreadable.Contains(strModelName);

    protected override CharacterModelInfo InfoLoad(string strModelName)
    {
        var path = FullPath(strModelName);
        var bytes = File.Exists(path) ? ReadSaved(path) : DesignDataSettings.Resources.Load("Info/Character/" + "mf_" + strModelName);
        var info = new CharacterModelInfo();
        // No file at all is a model without animations; a file that does not decode whole is kept out of the editor's reach.
        if (bytes is not null || File.Exists(path))
        {
            var probe = new CharacterModelInfo();
            if (bytes is not null && SerializerLib.LoadToBinaryJson(probe, bytes, true) && ReadWhole(probe, bytes)) info = probe;
            else
            {
                m_setUnreadable.Add(strModelName);
                Log.Warning($"The animation file of {strModelName} cannot be read; the editor shows the model without it and will not write {SavePath(strModelName)}.");
            }
        }
        info.Init(strModelName);
        m_LoadedClientCharacter.Add(info);
        return info;
    }

    /// <summary>
    /// Whether every event in the file made it into the record: the reader stops an animation's events at a kind it
    /// does not know, and writing such a record back would lose the rest.
    /// </summary>
    static bool ReadWhole(CharacterModelInfo info, byte[] bytes)
    {
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(SerializerLib.DecryptByte(bytes));
            if (!document.RootElement.TryGetProperty("listAniInfo", out var list) || list.ValueKind != System.Text.Json.JsonValueKind.Array)
                return info.m_listAniInfo.Count == 0;
            if (list.GetArrayLength() != info.m_listAniInfo.Count) return false;
            var i = 0;
            foreach (var record in list.EnumerateArray())
            {
                var events = record.TryGetProperty("listAniEvent", out var e) && e.ValueKind == System.Text.Json.JsonValueKind.Array ? e.GetArrayLength() : 0;
                if (events != info.m_listAniInfo[i++].m_listAniEvent.Count) return false;
            }
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or System.Security.Cryptography.CryptographicException)
        {
            return false;
        }
    }

    static byte[]? ReadSaved(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the unit's animation records over its file, atomically; false (with the reason) when nothing was written.</summary>
    public bool SaveModelInfo(CharacterToolUnit? unit)
    {
        if (unit is null) return false;
        var name = unit.GetModelName();
        var path = SavePath(name);
        if (IsUnreadable(name))
        {
            LastMessage = $"{path} could not be read when the model was loaded; it is left as it is.";
            Log.Warning(LastMessage);
            return false;
        }
        if (Refusal(unit.GetModelInfo()) is { } refusal)
        {
            LastMessage = refusal;
            return false;
        }
        try
        {
            WholeFile.Write(FullPath(name), SerializerLib.GetBinaryDataJson(unit.GetModelInfo(), true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastMessage = $"{path} could not be written: {e.Message}";
            Log.Warning(LastMessage);
            return false;
        }
        LastMessage = "게임 데이터 저장 : " + path;
        Console.WriteLine(LastMessage);
        return true;
    }

    /// <summary>
    /// Why the content build would refuse the records, in the editor's language, or null: every effect and sound an
    /// event names must be one the built content has.
    /// </summary>
    public static string? Refusal(CharacterModelInfo info)
    {
        if (CharacterToolResources.Current is not { } resources) return null;
        // Content built without sounds or effects (a model alone) cannot tell a name missing; the content build still will.
        var missing = AnimationRules.Missing(info, (kind, name) => kind == AnimationRules.NameKind.Sound
            ? !resources.HasSounds || resources.GetAudioClip(name) is not null
            : !resources.HasEffects || resources.GetEffectPrefab(name) is not null);
        if (missing.Count == 0) return null;
        var lines = new List<string> { qirDataManager.ToLocalize("$strKey_Tool_Animation_Save_Refused"), string.Empty };
        foreach (var named in missing)
        {
            var key = named.Kind == AnimationRules.NameKind.Sound ? "$strKey_Tool_Animation_NoSound" : "$strKey_Tool_Animation_NoEffect";
            var state = info.m_listAniInfo[named.Record - 1].m_strAniName;
            lines.Add("• " + string.Format(CultureInfo.InvariantCulture, qirDataManager.ToLocalize(key), state, named.Name));
        }
        return string.Join("\n", lines);
    }

    /// <summary>Loading goes through the cache; there is nothing to load by file name.</summary>
    public void LoadSaveModelInfo(string strFileName) { }
}
