using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>A prop standing inside the walkable ground, cut out of it as a hole: units walk round it.</summary>
public readonly record struct Obstacle(Vector2 Centre, float Radius);
