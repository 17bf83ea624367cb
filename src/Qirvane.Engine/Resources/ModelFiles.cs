using Qirvane.Engine.Animation;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates.Serialization;

namespace Qirvane.Engine.Resources;

/// <summary>The decoders of stored 3D content: templates, meshes, materials, clips and animation graphs.</summary>
public static class ModelFiles
{
    public static void Register(AssetDecoders decoders)
    {
        GltfMeshes.Register(decoders);
        MaterialFile.Register(decoders);
        AnimationFiles.Register(decoders);
        BuiltTemplateReader.Register(decoders);
    }
}
