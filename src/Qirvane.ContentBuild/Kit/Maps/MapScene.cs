using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>A built map: the scene's objects, its map camera, and the meshes both refer to by name.</summary>
public sealed record MapScene(MapEntry Entry, Template Scene, Template Camera, IReadOnlyList<Mesh> Meshes);
