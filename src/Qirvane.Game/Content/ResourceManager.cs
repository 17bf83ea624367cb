/*
 * Gives the game one place to fetch built-in assets by name, with a separate cache for each kind
 * of asset. Lookups and deletions are passed straight to the matching cache, so loading and
 * storing happen there. Screens can also be fetched by id, which works only after InitPopUpUI has
 * built the id table.
 */
using Qirvane.Engine.Audio;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Content;

/// <summary>The set of built-in resource caches: screens, mode screens, sprites, atlases, materials, camera rigs and sounds.</summary>
public abstract class ResourceManager<T> : SceneSingleton<T> where T : ResourceManager<T>, new()
{
    /// <summary>
    /// The screen folder must come first, because the id table is built from the first folder of
    /// this list only.
    /// </summary>
    protected readonly UIGameResource m_UIPrefabResource = new(UIGameResource.ScreenFolder + ", UI/Prefabs", GameResource<Template>.TemplateExtension);
    protected readonly GameResource<Template> m_UIGameModeResource = new("UI/GameMode", "", AssetKind.Template);
    protected readonly GameResource<Sprite> m_SpriteResource = new("UI/Sprite", "", AssetKind.Sprite);
    protected readonly AtlasGameResource m_AtlasResource = new("UI/AtlasSprite", "");
    protected readonly GameResource<Material> m_MaterialResource = new("CustomShader", "", AssetKind.Material);
    protected readonly GameResource<Template> m_MapCameraResource = new("Camera", GameResource<Template>.TemplateExtension, AssetKind.Template);
    protected readonly GameResource<AudioClip> m_AudioResource = new("Sound, Sound/BGM", "ogg, wav", AssetKind.Clip);

    /// <summary>
    /// Once the table has entries, further calls return without rescanning.
    /// </summary>
    public virtual void InitPopUpUI() => m_UIPrefabResource.Init();

    public void InitAtlas() => m_AtlasResource.Init();

    public virtual Template? GetUIPrefab(string? name) => m_UIPrefabResource.GetResource(name);

    public virtual Template? GetUIGameMode(string? name) => m_UIGameModeResource.GetResource(name);

    /// <summary>
    /// Gives null for an unregistered id. The first request for a screen known only by its path
    /// reads the whole template and keeps it for later calls.
    /// </summary>
    public virtual Template? GetPopUpUIPrefab(int nUIID) => m_UIPrefabResource.GetPopUpUI(nUIID);

    public virtual Sprite? GetSprite(string? name) => m_SpriteResource.GetResource(name);

    public virtual Sprite? GetAtlasSprite(string? key) => m_AtlasResource.GetSprite(key);

    public Material? GetMaterial(string? name) => m_MaterialResource.GetResource(name);

    public virtual Template? GetMapCameraPrefab(string? name) => m_MapCameraResource.GetResource(name);

    public virtual AudioClip? GetAudioClip(string? name) => m_AudioResource.GetResource(name);

    /// <summary>
    /// Works by name only: a screen already registered with its template stays reachable through
    /// GetPopUpUIPrefab, since the id table holds its own reference.
    /// </summary>
    public void DelUIPrefab(string? name) => m_UIPrefabResource.DelResource(name);

    public void DelUIGameMode(string? name) => m_UIGameModeResource.DelResource(name);

    public void DelSprite(string? name) => m_SpriteResource.DelResource(name);

    public void DelMaterial(string? name) => m_MaterialResource.DelResource(name);

    public void DelAudioClip(string? name) => m_AudioResource.DelResource(name);

    /// <summary>
    /// Hands out the live cache, not a copy, so changes made through it affect the lookups above.
    /// </summary>
    public GameResource<AudioClip> AudioCache => m_AudioResource;

    public UIGameResource UICache => m_UIPrefabResource;

    public GameResource<Template> MapCameraCache => m_MapCameraResource;
}
