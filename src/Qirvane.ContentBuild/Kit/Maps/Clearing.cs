using Qirvane.Engine.Maths;

namespace Qirvane.ContentBuild.Kit.Maps;

/// <summary>An open round area of a map's ground plan (x, z): waves gather in these.</summary>
public readonly record struct Clearing(Vector2 Centre, float Radius);
