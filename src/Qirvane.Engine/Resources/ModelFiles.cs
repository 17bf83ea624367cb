using Qirvane.Engine.Animation;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Engine.Resources;

/// <summary>The decoders of stored 3D content: templates, meshes, materials, clips and animation graphs.</summary>
public static class ModelFiles
{
    public const string SceneExtension = ".scene";

    public static void Register(AssetDecoders decoders)
    {
        GltfMeshes.Register(decoders);
        MaterialFile.Register(decoders);
        AnimationFiles.Register(decoders);
        BuiltTemplateReader.Register(decoders);
        // A map scene is a template of its own kind, loaded by its bare scene name.
        decoders.Register(AssetKind.Scene, static source => BuiltTemplateReader.Read(source.Bytes, source.Find), SceneExtension);
    }
}
