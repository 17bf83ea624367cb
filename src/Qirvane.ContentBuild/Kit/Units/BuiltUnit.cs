using Qirvane.ContentBuild.Models;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>A unit as the kit made it: its template, the meshes and graph it names, and its animation records.</summary>
public sealed record BuiltUnit(string Name, ModelTemplate Template, IReadOnlyList<Mesh> Meshes, AnimationGraph? Graph, CharacterModelInfo Records);
