namespace Qirvane.ContentBuild.Art;

/// <summary>Where a sprite went: its page and its top-left corner there.</summary>
public sealed record PackedSprite(ArtSprite Sprite, int Page, int X, int Y);
