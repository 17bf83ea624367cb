using Qirvane.ContentBuild.Models;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>
/// A built map: the scene's objects and the meshes, material and clips it names, all for the scene's archive; and its
/// map camera, which is built in.
/// </summary>
public sealed record MapScene(MapEntry Entry, ModelTemplate Scene, StoredAssets SceneAssets, ModelTemplate Camera)
{
    /// <summary>The scene's files as the archive step takes them: the scene itself, and what it names beside it.</summary>
    public IEnumerable<(string File, byte[] Bytes)> Files =>
        SceneAssets.Files.Select(static f => (f.File, f.Bytes)).Append((Entry.Scene + Engine.Resources.ModelFiles.SceneExtension, Scene.ToJson()));
}
