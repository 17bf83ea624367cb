namespace Qirvane.Editors.Common;

/// <summary>The editors' popups; a popup's template is found by the id its class reports.</summary>
public enum UI_Tool_ID
{
    UI_AddEvent = 100,
    UI_EditEvent = 101,
    UI_HeroSelect = 102,
    UI_NewLevel = 103,
    UI_NewSpawn = 104,
    UI_MessageBox = 200,
    UI_LoadingForTool = 201,
}
