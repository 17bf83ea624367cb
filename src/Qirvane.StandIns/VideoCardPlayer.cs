/*
 * Builds a full-window overlay in code and runs a five-second countdown in it. Open assembles the
 * nodes, attaches this component and ties it to the card; from then on OnFrame lowers the time
 * left and redraws it. Running out calls the card's Finish and the Close button calls its Skip,
 * and either way the card calls back Ended, which removes the view. The card alone decides whether
 * a showing is still live, so the view never reports a result itself.
 */
using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Text;

namespace Qirvane.StandIns;

/// <summary>
/// Plays a <see cref="VideoCard"/> over the whole window: a short countdown in place of the video, which rewards when
/// it runs out; Close before then skips it. Whatever ends the card takes this view away with it.
/// </summary>
public sealed class VideoCardPlayer : Component
{
    /// <summary>How long the stand-in's "video" runs, in seconds of game time.</summary>
    public const float Seconds = 5f;

    /// <summary>Above every screen of the game.</summary>
    public const int SortOrder = 30000;

    static readonly Colour Backdrop = new(0.02f, 0.03f, 0.05f, 0.94f);
    static readonly Colour Screen = new(0.1f, 0.13f, 0.2f, 1f);
    static readonly Colour Bar = new(0.93f, 0.71f, 0.26f, 1f);
    static readonly Colour Ink = new(0.93f, 0.94f, 0.96f, 1f);
    static readonly Colour ButtonFace = new(0.24f, 0.3f, 0.38f, 1f);
    const float Width = 640f;
    const float Height = 360f;

    VideoCard? m_card;
    Label? m_time;
    RectNode? m_bar;
    float m_left = Seconds;
    string m_format = "{0}";

    public float SecondsLeft => m_left;

    public Button? CloseButton { get; private set; }

    /// <summary>Builds the view for a card that has just started showing.</summary>
    internal static VideoCardPlayer Open(VideoCard card)
    {
        // Falls back to the English words when there is no localiser, or when it gives null, an
        // empty text or the key itself, so a raw key is not shown.
        string Word(string key, string english) => card.Localize?.Invoke(key) is { Length: > 0 } text && text != key ? text : english;
        var root = RectNode.Create("Video Card");
        root.SetAnchors(Vector2.Zero, Vector2.One);
        root.SizeDelta = Vector2.Zero;
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceSize = new Vector2(1280f, 720f);
        canvas.SortOrder = SortOrder;
        var back = Fill(root, "Backdrop");
        // The backdrop takes every tap, so nothing under the video can be pressed while it plays.
        back.SceneObject.AddComponent<Image>().Colour = Backdrop;

        var screen = Place(root, "Screen", 0f, 30f, Width, Height);
        screen.SceneObject.AddComponent<Image>().Colour = Screen;
        Text(screen, "Caption", Word("$strKey_LocalVideo_Title", "Video"), 0f, 60f, Width - 40f, 60f, TextSize.Large);
        Text(screen, "Note", Word("$strKey_LocalVideo_Note", "On this computer a short wait stands in for the video."), 0f, 0f, Width - 40f, 40f, TextSize.Normal);
        var track = Place(screen, "Track", 0f, -120f, Width - 80f, 10f);
        track.SceneObject.AddComponent<Image>().Colour = new Colour(1f, 1f, 1f, 0.15f);
        // Both horizontal anchors sit on the track's left edge, so the bar starts with no width
        // and SizeDelta.X alone sets it; the vertical anchors span the track, so a zero there
        // means full height.
        var bar = RectNode.Create("Bar", track);
        bar.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        bar.Pivot = Vector2.Zero;
        bar.SizeDelta = Vector2.Zero;
        bar.SceneObject.AddComponent<Image>().Colour = Bar;

        // Clear of the screen above: that spans -150 to 210 around the centre, this button -258 to
        // -202.
        var close = Place(root, "Close", 0f, -230f, 220f, 56f);
        var face = close.SceneObject.AddComponent<Image>();
        face.Colour = ButtonFace;
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        Text(close, "Label", Word("$strKey_LocalVideo_Close", "Close"), 0f, 0f, 200f, 56f, TextSize.Normal);

        root.SceneObject.SetLayerRecursively(Layers.UI);
        // Without this a scene load during the countdown would destroy the view, and OnDestroy
        // would turn that into a skip.
        root.SceneObject.SurviveLoads();
        var player = root.SceneObject.AddComponent<VideoCardPlayer>();
        player.m_card = card;
        player.m_format = Word("$strKey_LocalVideo_RewardIn", "Reward in {0} s");
        player.m_bar = bar;
        player.m_time = Text(screen, "Time", "", 0f, -80f, Width - 40f, 40f, TextSize.Normal);
        player.CloseButton = button;
        button.OnClick.AddListener(card.Skip);
        // Fills in the time before the first OnFrame, as the label was created empty.
        player.ShowTime();
        return player;
    }

    /// <summary>Takes the view away; the card has ended.</summary>
    internal void Ended()
    {
        // Let go before destroying, so that OnDestroy has no card to skip. Otherwise a late
        // destruction could skip a new showing of the same card.
        m_card = null;
        if (SceneObject is { IsAlive: true } root) SceneObject.Destroy(root);
    }

    protected override void OnFrame()
    {
        if (m_card is not { IsShowing: true } card) return;
        // Stopping at zero keeps the text from going negative and the bar from outgrowing its
        // track when the last frame overshoots.
        m_left = MathF.Max(0f, m_left - Clock.DeltaTime);
        ShowTime();
        // Finish comes back into Ended before it returns, so nothing after it may rely on the
        // view.
        if (m_left <= 0f) card.Finish();
    }

    // Taken away by anything else (closing the game), the card counts as skipped.
    protected override void OnDestroy() => m_card?.Skip();

    void ShowTime()
    {
        // Rounded up, so 4.2 seconds left reads 5 and 0.3 reads 1; 0 appears only once the time is
        // out.
        if (m_time is not null)
            m_time.Text = string.Format(CultureInfo.InvariantCulture, m_format, (int)MathF.Ceiling(m_left));
        // Grows with the time gone: with 2 of 5 seconds left, the 560 wide track gets a bar of 560
        // * 0.6 = 336.
        if (m_bar is not null && m_bar.Parent is RectNode track)
            m_bar.SizeDelta = new Vector2(track.SizeDelta.X * (1f - m_left / Seconds), 0f);
    }

    static RectNode Fill(RectNode parent, string name)
    {
        var node = RectNode.Create(name, parent);
        node.SetAnchors(Vector2.Zero, Vector2.One);
        node.SizeDelta = Vector2.Zero;
        return node;
    }

    /// <summary>
    /// Offsets run from the parent's centre to the node's own centre.
    /// </summary>
    static RectNode Place(RectNode parent, string name, float x, float y, float width, float height)
    {
        var node = RectNode.Create(name, parent);
        node.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    static Label Text(RectNode parent, string name, string text, float x, float y, float width, float height, TextSize size)
    {
        var label = Place(parent, name, x, y, width, height).SceneObject.AddComponent<Label>();
        label.Size = size;
        label.Colour = Ink;
        label.Alignment = TextAlign.Centre;
        // Lets a tap on the Close label reach the button beneath it.
        label.HitTarget = false;
        label.Text = text;
        return label;
    }
}
