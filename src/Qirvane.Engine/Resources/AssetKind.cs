namespace Qirvane.Engine.Resources;

/// <summary>What a stored asset is. The numbers are written into archives, so they never change.</summary>
public enum AssetKind : byte
{
    Bytes = 0,
    Text = 1,
    Template = 2,
    Sprite = 3,
    Atlas = 4,
    Material = 5,
    Clip = 6,
    Scene = 7,
    Manifest = 8,
}
