namespace Qirvane.Engine.Templates;

/// <summary>
/// On a class outside the engine: its instances are assets that templates and copies refer to, and share, rather than
/// nested records to copy. Engine classes are shared in this way without it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SharedAssetAttribute : Attribute;
