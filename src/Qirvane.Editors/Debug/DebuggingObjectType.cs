namespace Qirvane.Editors.Debug;

/// <summary>The solid debug shapes.</summary>
public enum DebuggingObjectType
{
    DOT_Capsule = 0,
    DOT_Cube = 1,
    DOT_Cylinder = 2,
}
