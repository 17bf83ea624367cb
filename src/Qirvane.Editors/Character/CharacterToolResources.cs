using Qirvane.Engine.Animation;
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

    /// <summary>Whether the template file is a unit's: units have an animation file, equipment models none.</summary>
    public bool HasAnimationFile(string strFileName) =>
        File.Exists(Path.Combine(m_strBuiltFolder, AnimationFolder, "mf_" + Path.GetFileNameWithoutExtension(strFileName) + ".bytes"));

    public Template? GetUnitPrefab(string strName) => m_units.Load<Template>(AssetKind.Template, strName);

    public Template? GetEffectPrefab(string strName)
    {
        foreach (var library in m_effects)
            if (library.Load<Template>(AssetKind.Template, strName) is { } template) return template;
        return null;
    }

    /// <summary>The folder of the camera-shake clips: every map carries the same ones; the first map's are taken.</summary>
    public string? CameraShakeFolder
    {
        get
        {
            var staging = Path.Combine(m_strBuiltFolder, "staging");
            if (!Directory.Exists(staging)) return null;
            return Directory.EnumerateDirectories(staging, "scene_*").Order(StringComparer.Ordinal)
                .FirstOrDefault(d => Directory.EnumerateFiles(d, ShakePrefix + "*." + ShakeExtension).Any());
        }
    }

    public const string ShakePrefix = "Shake_", ShakeExtension = "clip";

    /// <summary>The camera-shake clips, for the camera rig to play.</summary>
    public List<TransformClip> CameraShakes(AssetDecoders decoders)
    {
        if (CameraShakeFolder is not { } folder) return [];
        var library = new ResourceLibrary(folder, decoders);
        return Directory.EnumerateFiles(folder, ShakePrefix + "*." + ShakeExtension).Order(StringComparer.Ordinal)
            .Select(f => library.Load<TransformClip>(AssetKind.AnimationClip, Path.GetFileNameWithoutExtension(f)))
            .OfType<TransformClip>().ToList();
    }

    public AudioClip? GetAudioClip(string strName) => m_sounds.Load<AudioClip>(AssetKind.Clip, strName);

    /// <summary>Whether the built content carries sounds at all; without, no sound name can be told missing.</summary>
    public bool HasSounds => Directory.Exists(Path.Combine(m_strBuiltFolder, SoundFolder));

    /// <summary>Whether the built content carries effects at all; without, no effect name can be told missing.</summary>
    public bool HasEffects => m_effects.Count > 0;
}
