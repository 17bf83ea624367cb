/*
 * Runs a small clickable overlay and hands its drawing to the renderer. OnFrame reads the pointer
 * and updates the hover, press and click state, and a completed click flips the global saturation.
 * CollectLayers rebuilds the draw list from that state and adds it as one layer. The same list
 * object is reused for each collection, so a layer collected earlier shows the newest contents.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;

namespace Qirvane.Desktop.Demo;

/// <summary>
/// The demo's interface, drawn as one canvas with no camera: a title plate and a gold button that switches the grey
/// defeat look on and off. It offers itself to the renderer as the world's screen layers.
/// </summary>
public sealed class DemoOverlay : Component, IScreenLayerSource
{
    const float Depth = 100f;

    static readonly Colour Slate = new(0.11f, 0.13f, 0.16f, 0.9f);
    static readonly Colour Metal = new(0.72f, 0.56f, 0.34f, 1f);
    static readonly Colour Gold = new(0.93f, 0.71f, 0.26f, 1f);

    readonly CanvasDrawList m_list = new();
    readonly TextImage m_title = new("QIRVANE", 30f, true);
    readonly TextImage m_subtitle = new("The Emberwood", 16f, false);
    readonly TextImage m_label = new("Defeat look", 18f, true);
    /// <summary>
    /// Remembers that the current press began on the button, so a press begun elsewhere and dragged
    /// onto it does not count as a click.
    /// </summary>
    bool m_pressedInside;

    /// <summary>The button, in screen units from the bottom left.</summary>
    public static PixelRect ButtonRect => new(Screen.Width - 40f - 240f, 40f, 240f, 64f);

    public int Clicks { get; private set; }

    public bool Hovered { get; private set; }

    public bool Pressed { get; private set; }

    protected override void OnFrame()
    {
        var input = SceneObject.World.TryGetService<InputState>();
        // Without an input service the hover and press state stay as they were.
        if (input is null) return;
        Hovered = input.PointerInside && ButtonRect.Contains(input.Pointer);
        // Set only on the frame the button goes down. Dragging off and back on therefore keeps the
        // press alive.
        if (input.Pressed(Key.MouseLeft)) m_pressedInside = Hovered;
        Pressed = m_pressedInside && input.TouchHeld && Hovered;
        if (input.Released(Key.MouseLeft))
        {
            if (m_pressedInside && Hovered)
            {
                Clicks++;
                // Any value above 0.5 goes to 0 and anything else to 1, so an in-between
                // saturation still lands on one of the two looks.
                RenderSettings.Saturation = RenderSettings.Saturation > 0.5f ? 0f : 1f;
            }
            m_pressedInside = false;
        }
    }

    public void CollectLayers(List<ScreenLayer> into)
    {
        if (!IsRunning) return;
        Fill();
        into.Add(new ScreenLayer(Depth, m_list, null));
    }

    public Camera? ScreenCameraOf(SceneObject obj) => null;

    void Fill()
    {
        m_list.Clear();
        var scale = Screen.PixelScale;
        // The images must be updated before the layout below, which reads their sizes and
        // textures.
        m_title.Update(scale);
        m_subtitle.Update(scale);
        m_label.Update(scale);

        Plate(new PixelRect(40f, Screen.Height - 40f - 96f, 280f, 96f), Slate, Metal);
        Text(m_title, 64f, Screen.Height - 40f - 20f - m_title.Height, Gold);
        Text(m_subtitle, 66f, Screen.Height - 40f - 80f, new Colour(0.86f, 0.84f, 0.8f));

        var button = ButtonRect;
        var face = Pressed ? Gold * 0.78f : Hovered ? Gold * 1.1f : Gold;
        // Scaling the gold is meant to change brightness only, so the face is put back to full
        // opacity.
        face.A = 1f;
        if (!Pressed) Rect(new PixelRect(button.X, button.Y - 4f, button.Width, button.Height), new Colour(0f, 0f, 0f, 0.35f));
        // A pressed face sinks by 2 units and loses its shadow. Only the drawing moves; the area
        // tested for clicks stays put.
        var lift = Pressed ? -2f : 0f;
        var rect = new PixelRect(button.X, button.Y + lift, button.Width, button.Height);
        Plate(rect, face, new Colour(0.45f, 0.3f, 0.12f, 1f));
        // A faint sheen over the top 38% of the face: 64 units high gives a band of about 24.3,
        // set 4 units in from the top and sides.
        Rect(new PixelRect(rect.X + 4f, rect.YMax - 4f - rect.Height * 0.38f, rect.Width - 8f, rect.Height * 0.38f), new Colour(1f, 1f, 1f, 0.14f));
        Text(m_label, rect.Center.X - m_label.Width * 0.5f, rect.Center.Y - m_label.Height * 0.5f, new Colour(0.16f, 0.1f, 0.04f));
    }

    void Plate(PixelRect rect, Colour fill, Colour edge)
    {
        // The edge goes down first as a full rectangle, and the fill then covers all but a 2 unit
        // border.
        Rect(rect, edge);
        Rect(new PixelRect(rect.X + 2f, rect.Y + 2f, rect.Width - 4f, rect.Height - 4f), fill);
    }

    void Rect(PixelRect rect, Colour colour) =>
        m_list.AddRect(null, CanvasBatchKind.Image, null, rect, new PixelRect(0f, 0f, 1f, 1f), colour);

    void Text(TextImage image, float x, float y, Colour colour)
    {
        // Whole real pixels keep the glyphs sharp.
        var scale = Screen.PixelScale;
        // At a scale of 1.5, x = 65.1 is 97.65 real pixels, which rounds to 98 and comes back as
        // about 65.33 units.
        x = MathF.Round(x * scale) / scale;
        y = MathF.Round(y * scale) / scale;
        m_list.AddRect(image.Texture, CanvasBatchKind.Text, null, new PixelRect(x, y, image.Width, image.Height), new PixelRect(0f, 0f, 1f, 1f), colour);
    }
}
