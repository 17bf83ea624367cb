using Qirvane.DesignData.Engine;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Common;

/// <summary>
/// The editors speak the game's language: its text table from the built content, in the language the game would pick,
/// so that what they say (a refused save) reads as the game's own texts do.
/// </summary>
public static class EditorLanguage
{
    /// <summary>
    /// Loads the text table once; call it after the built content is the design data's source. Content built without
    /// texts leaves the editors showing text keys.
    /// </summary>
    public static void Load()
    {
        if (qirDataManager.GetLanguage() != rtDataEnum.TABLE.None) return;
        var table = LanguageCode.GetToTable();
        if (SerializerLib.Load(qirDataManager.PackagedLanguageName(table)) is { } texts) qirDataManager.LoadLanguageData(texts, table);
    }
}
