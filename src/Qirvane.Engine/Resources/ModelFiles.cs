using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Engine.Resources;

/// <summary>The decoders of stored 3D content: templates, and map scenes (a template of its own kind).</summary>
public static class ModelFiles
{
    public const string SceneExtension = ".scene";

    public static void Register(AssetDecoders decoders)
    {
        BuiltTemplateReader.Register(decoders);
        // A map scene is a template of its own kind, loaded by its bare scene name.
        decoders.Register(AssetKind.Scene, static source => BuiltTemplateReader.Read(source.Bytes), SceneExtension);
    }
}
