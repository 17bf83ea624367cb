using Qirvane.Engine.Audio;
using Qirvane.Engine.Resources;
using Qirvane.Engine.Templates;

namespace Qirvane.Editors.Character;

/// <summary>
/// Where the character editor finds what it shows: the unit templates, effect templates and sounds as the content build
/// leaves them beside its archives, read as loose files. The unit list is the templates that have an animation file,
/// so equipment models are not offered.
/// </summary>
public sealed class CharacterToolResources
{
    public const string TemplateExtension = "template";
    const string UnitFolder = "staging/hero_all";
    const string SoundFolder = "staging/sound_all";
    const string AnimationFolder = "Info/Character";

    readonly string m_strBuiltFolder;
    readonly ResourceLibrary m_units;
    readonly ResourceLibrary m_sounds;
    readonly List<ResourceLibrary> m_effects = [];

    /// <summary>The resources of the running editor, for the parts that have no owner to ask.</summary>
    public static CharacterToolResources? Current { get; set; }

    /// <param name="builtFolder">The content build's output folder.</param>
    public CharacterToolResources(string builtFolder, AssetDecoders decoders)
    {
        m_strBuiltFolder = Path.GetFullPath(builtFolder);
        m_units = new ResourceLibrary(Path.Combine(m_strBuiltFolder, UnitFolder), decoders);
        m_sounds = new ResourceLibrary(Path.Combine(m_strBuiltFolder, SoundFolder), decoders);
        var staging = Path.Combine(m_strBuiltFolder, "staging");
        if (Directory.Exists(staging))
            foreach (var folder in Directory.EnumerateDirectories(staging, "effect_*").Order(StringComparer.Ordinal))
                m_effects.Add(new ResourceLibrary(folder, decoders));
    }

    /// <summary>The folder the unit template files are listed from.</summary>
    public string UnitTemplateFolder => Path.Combine(m_strBuiltFolder, UnitFolder);

    /// <summary>The unit template files (name with extension), in name order.</summary>
    public List<string> UnitTemplateFiles()
    {
        var animations = Path.Combine(m_strBuiltFolder, AnimationFolder);
        if (!Directory.Exists(UnitTemplateFolder)) return [];
        return Directory.EnumerateFiles(UnitTemplateFolder, "*." + TemplateExtension)
            .Select(Path.GetFileName)
            .Where(f => File.Exists(Path.Combine(animations, "mf_" + Path.GetFileNameWithoutExtension(f) + ".bytes")))
            .Order(StringComparer.Ordinal)
            .ToList()!;
    }

    public Template? GetUnitPrefab(string strName) => m_units.Load<Template>(AssetKind.Template, strName);

    public Template? GetEffectPrefab(string strName)
    {
        foreach (var library in m_effects)
            if (library.Load<Template>(AssetKind.Template, strName) is { } template) return template;
        return null;
    }

    public AudioClip? GetAudioClip(string strName) => m_sounds.Load<AudioClip>(AssetKind.Clip, strName);
}
