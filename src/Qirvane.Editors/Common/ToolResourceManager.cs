using Qirvane.Engine.Audio;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Content;

namespace Qirvane.Editors.Common;

/// <summary>
/// The editors' resource caches: the game's, plus sounds, effects, unit templates, the editors' own interface
/// templates with their popup table, and tool objects. The editors' templates are built into the folder "Tool/" of
/// the built content, so the game's own caches never meet them.
/// </summary>
public sealed class ToolResourceManager : ResourceManager<ToolResourceManager>
{
    /// <summary>Where the editors' own templates sit among the built resources.</summary>
    public const string BuiltToolFolder = "Tool/";

    public const string GameAssetPath = "Assets/_Qirvane/_Res/";
    public const string ToolAssetPath = "Assets/_Tool/ToolResource/";

    readonly GameResource<AudioClip> m_ToolAudioResource = new("Sound/BGM, Sound/UI, Sound/Hero, Sound/Monster, Sound/Damage", "ogg, wav", AssetKind.Clip);
    readonly GameResource<Template> m_EffectResource =
        new("Effect, Effect/FX_Damage, Effect/FX_Environment, Effect/FX_Character, Effect/FX_Monster", "", AssetKind.Template);
    readonly GameResource<Template> m_UnitPrefabResource =
        new("Character, Character/01_Hero, Character/02_Guardian, Character/03_Monster, Character/04_Etc", "", AssetKind.Template);
    readonly UIToolResource m_ToolUIPrefabResource = new($"{BuiltToolFolder}UI, {BuiltToolFolder}UI/Popup, {BuiltToolFolder}UI/Prefabs");
    readonly GameResource<Template> m_ToolPrefabResource = new($"{BuiltToolFolder}Prefabs", "", AssetKind.Template);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ToolAudioResource.pathLocalAssetPath = GameAssetPath;
        m_EffectResource.pathLocalAssetPath = GameAssetPath;
        m_UnitPrefabResource.pathLocalAssetPath = GameAssetPath;
        m_ToolPrefabResource.pathLocalAssetPath = ToolAssetPath;
    }

    public override void InitPopUpUI()
    {
        base.InitPopUpUI();
        m_ToolUIPrefabResource.pathLocalAssetPath = ToolAssetPath;
        m_ToolUIPrefabResource.Init();
    }

    public override Template? GetUIPrefab(string? name) => base.GetUIPrefab(name) ?? m_ToolUIPrefabResource.GetResource(name);

    public override Template? GetPopUpUIPrefab(int nUIID) => base.GetPopUpUIPrefab(nUIID) ?? m_ToolUIPrefabResource.GetPopUpUI(nUIID);

    public override AudioClip? GetAudioClip(string? name) => m_ToolAudioResource.GetResource(name);

    public Template? GetEffectPrefab(string? name) => m_EffectResource.GetResource(name);

    public Template? GetUnitPrefab(string? name) => m_UnitPrefabResource.GetResource(name);

    public Template? GetToolPrefab(string? name) => m_ToolPrefabResource.GetResource(name);

    public new void DelAudioClip(string? name) => m_ToolAudioResource.DelResource(name);

    public void DelEffectPrefab(string? name) => m_EffectResource.DelResource(name);

    public void DelUnitPrefab(string? name) => m_UnitPrefabResource.DelResource(name);

    public GameResource<Template> GetUnitPrefabResource() => m_UnitPrefabResource;

    /// <summary>The editors' interface templates; their popup table is built from it by <see cref="InitPopUpUI"/>.</summary>
    public UIToolResource ToolUICache => m_ToolUIPrefabResource;
}
