/*
 * Builds the GLSL text of the mesh, shadow, sky, plain and canvas passes, partly from shared
 * pieces. In the mesh, shadow, sky and canvas passes the vertex source copies draw settings into
 * flat outputs, and its fragment source declares the same names and types as inputs, so a change
 * on one side must be made on the other. MeshVertex feeds both the lit and the unlit fragments.
 * Common opens the assembled fragments with the version line, and Defining puts #define lines
 * straight after it to choose which #ifdef parts of a body are compiled.
 */
namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The GLSL of every pass. Attribute names follow the window library's defaults so that its loader binds them to the
/// locations the mesh uploads use (position 0, uv 1, normal 2, colour 3).
/// </summary>
static class ShaderSources
{
    // The sky's gradient, with the fog colour below its horizon: the sky, the fog of the unlit programs and the vertex
    // stage that works out the lit program's fog colour share it.
    const string SkyGradient = """

        // Below the horizon the sky is the fog colour, so distant ground and sky meet without a seam.
        vec3 skyColour(vec3 dir, vec3 top, vec3 horizon, vec3 fog)
        {
            float up = dir.y;
            vec3 low = mix(fog, horizon, smoothstep(-0.02, 0.06, up));
            return mix(low, top, smoothstep(0.0, 0.35, up));
        }

        """;

    /// <summary>
    /// Adds the three sky uniforms and a one-argument skyAt to the gradient, for the vertex stage,
    /// which has the colours as uniforms; fragment stages hold them as flat inputs and call
    /// skyColour themselves. The gradient depends on the height of a unit direction alone: at -0.02
    /// and below it is pure fog, at 0.35 and above pure top colour. At 0.02 the first blend is
    /// halfway from fog to horizon and the second adds about 1% of the top.
    /// </summary>
    const string SkyColour = """
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_fogColour;
        """ + SkyGradient + """
        vec3 skyAt(vec3 dir)
        {
            return skyColour(dir, u_skyTop, u_skyHorizon, u_fogColour);
        }

        """;

    // What the pixel programs share. They take the draw's settings as flat inputs from their vertex stage rather than
    // as uniforms: the software rasteriser reads a uniform in the pixel stage lane by lane, each lane bounds-checked,
    // for every block of pixels, but a flat input once for the block.
    const string Common = "#version 330\n" + SkyGradient + """
        vec3 grade(vec3 c, float saturation)
        {
            float grey = dot(c, vec3(0.299, 0.587, 0.114));
            return mix(c, vec3(grey) * vec3(0.92, 0.94, 1.0), clamp(saturation, 0.0, 1.0));
        }

        // Blocky value noise in world space: dissolving bodies break up into chunks that suit the low-poly look.
        float cellNoise(vec3 p)
        {
            return fract(sin(dot(floor(p * 9.0), vec3(12.9898, 78.233, 37.719))) * 43758.5453);
        }
        """;

    /// <summary>
    /// The fourth components carry unrelated settings, so LitBody and UnlitBody must unpack them
    /// just as they are packed here: v_camera.w and v_sun.w are the two ends of the fog, and
    /// v_sunColour.w with v_ambient.w make up the shadow ring's offset. The light's clip range of
    /// -1 to 1 becomes 0 to 1 for the map look-up, so a point in the middle of the square gets 0.5.
    /// The texture's v is turned over, 0.25 becoming 0.75. The normal is left at any length, since
    /// LitBody normalises it after interpolation.
    /// </summary>
    public const string MeshVertex = "#version 330\n" + SkyColour + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 u_model;
        uniform mat4 u_normalMatrix;
        uniform mat4 u_viewProjection;
        uniform mat4 u_lightViewProjection;
        uniform vec3 u_cameraPosition;
        uniform vec4 u_colour;
        uniform vec3 u_sunDirection;
        uniform vec3 u_sunColour;
        uniform vec3 u_ambient;
        uniform vec3 u_rimColour;
        uniform float u_rim;
        uniform float u_flash;
        uniform float u_dissolve;
        uniform float u_fogStart;
        uniform float u_fogEnd;
        uniform vec2 u_shadowShift;
        uniform float u_saturation;
        uniform float u_additive;
        uniform float u_textMask;
        out vec3 v_world;
        out vec3 v_normal;
        out vec4 v_colour;
        out vec2 v_uv;
        out vec3 v_shadow;
        out vec3 v_fogColour;
        // The draw's settings, the same at every corner (see Common), packed four to a slot since each slot costs every
        // triangle its set-up and its room in the renderer's bins. The first four hold what every lit draw reads, the
        // shadow look's offset in their spare places; the parts a draw may go without (see LitParts) share the fifth,
        // so that a program without them reads four slots.
        flat out vec4 v_camera;       // and where the fog starts
        flat out vec4 v_sun;          // the sun's direction, and where the fog is whole
        flat out vec4 v_sunColour;    // and where the sun's square starts in the ring, across
        flat out vec4 v_ambient;      // and down
        flat out vec4 v_parts;        // the saturation, the flash, the dissolve and the rim's strength
        flat out vec3 v_rimColour;
        flat out vec4 v_skyTop;       // and whether the draw adds light
        flat out vec4 v_skyHorizon;   // and whether its texture is a text mask
        flat out vec3 v_fogLow;
        void main()
        {
            vec4 world = u_model * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_normal = mat3(u_normalMatrix) * vertexNormal;
            // The draw's tint is the same at every corner, so it goes in with the vertex's colour.
            v_colour = vertexColor * u_colour;
            v_uv = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            // The sun's view is orthographic, so a face's place in its map is linear across the face and is worked
            // out here rather than for every pixel.
            vec4 light = u_lightViewProjection * world;
            v_shadow = light.xyz / light.w * 0.5 + 0.5;
            // Looking down on the world the fog is one colour; it changes only near the horizon, slowly across a face.
            v_fogColour = skyAt(normalize(world.xyz - u_cameraPosition));
            v_camera = vec4(u_cameraPosition, u_fogStart);
            v_sun = vec4(u_sunDirection, u_fogEnd);
            v_sunColour = vec4(u_sunColour, u_shadowShift.x);
            v_ambient = vec4(u_ambient, u_shadowShift.y);
            v_parts = vec4(u_saturation, u_flash, u_dissolve, u_rim);
            v_rimColour = u_rimColour;
            v_skyTop = vec4(u_skyTop, u_additive);
            v_skyHorizon = vec4(u_skyHorizon, u_textMask);
            v_fogLow = u_fogColour;
            gl_Position = u_viewProjection * world;
        }
        """;

    /// <summary>
    /// The lit program for a draw that uses the given parts. A software rasteriser runs both sides of a branch for
    /// every pixel, even on a uniform, so what a draw does not use is compiled out rather than switched off.
    /// </summary>
    public static string LitFragment(LitParts parts) =>
        Defining(Common + ShadowSquare + LitBody, (parts.HasFlag(LitParts.Dissolving), "DISSOLVING"), (parts.HasFlag(LitParts.Textured), "TEXTURED"),
            (parts.HasFlag(LitParts.Shadowed), "SHADOWED"), (parts.HasFlag(LitParts.Rim), "RIM"), (parts.HasFlag(LitParts.Flash), "FLASH"),
            (parts.HasFlag(LitParts.Graded), "GRADED"));

    // The sun's map texel, and how far in from the square's edges the soft edge's looks are kept (as a texture clamped
    // at its edges would keep them).
    static readonly string ShadowSquare = $"""

        const float shadowTexel = 1.0 / {SceneRenderer.ShadowSize}.0;
        const float shadowEdge = 0.5 / {SceneRenderer.ShadowSize}.0;
        """;

    /// <summary>
    /// UnlitBody stands further down, but as a constant it already has its value when this
    /// initialiser runs. Static readonly fields are filled in the order they are written, so if
    /// UnlitBody became one it would still be null here and the program would have no main.
    /// </summary>
    public static readonly string UnlitFragment = Dissolving(Common + UnlitBody);

    // The same programs for surfaces that are not dissolving. A program that may discard fragments is depth-tested only
    // after it has run, so a software rasterizer shades every hidden fragment; these let it skip them.
    public static readonly string SolidUnlitFragment = Common + UnlitBody;

    /// <summary>
    /// With no DISSOLVING defined the discard is compiled out and v_dissolve goes unread. The input
    /// is still declared, so ShadowVertex serves this program and ShadowFragment alike.
    /// </summary>
    public static readonly string SolidShadowFragment = Common + ShadowBody;

    /// <summary>
    /// Turns on the one switch that the unlit and shadow bodies know. The lit program gets the same
    /// switch through LitFragment, along with its others.
    /// </summary>
    static string Dissolving(string source) => Defining(source, (true, "DISSOLVING"));

    /// <summary>
    /// Switches parts of a body on by name. A name must match an #ifdef in the source letter for
    /// letter: a misspelt one still compiles, and the part it was meant to bring in is silently
    /// left out.
    /// </summary>
    static string Defining(string source, params (bool On, string Name)[] names)
    {
        // Textured and Shadowed together give "#define TEXTURED\n#define SHADOWED\n", in the order
        // the pairs were passed; with nothing on this is empty and the source comes back as it
        // was.
        var defines = string.Concat(names.Where(static n => n.On).Select(static n => $"#define {n.Name}\n"));
        // GLSL wants #version ahead of any other directive, and a #define only affects the #ifdef
        // lines below it, so this is the place for them. The search is for the exact text with
        // which Common begins, its line break written as \n; a source that opens differently would
        // come back without its defines and without an error.
        return source.Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
    }

    /// <summary>
    /// The shadow look-up is clamped to the square before the ring's offset is added, and the
    /// texture's wrapping does the rest: 0.9 with an offset of 0.25 reads at 0.15. Clamping
    /// afterwards would break look-ups across the ring's seam. The depth bias grows as the face
    /// turns from the sun, from 0.0015 at facing 1 to 0.0035 at 0.5, and six lit looks of nine give
    /// 0.67. At a dissolve of 0.4, cells below 0.4 vanish and those up to 0.47 glow. Fog goes in
    /// before grading because the sky is graded too, and the two have to meet.
    /// </summary>
    const string LitBody = """

        in vec3 v_world;
        in vec3 v_normal;
        in vec4 v_colour;
        in vec2 v_uv;
        in vec3 v_shadow;
        in vec3 v_fogColour;
        flat in vec4 v_camera;
        flat in vec4 v_sun;
        flat in vec4 v_sunColour;
        flat in vec4 v_ambient;
        flat in vec4 v_parts;
        flat in vec3 v_rimColour;
        uniform sampler2D u_texture;
        uniform sampler2D u_shadowMap;
        out vec4 finalColor;

        // How much of the sun reaches a face turned towards it by facing (0 to 1): nine looks into the sun's depth map.
        float sunVisibility(float facing)
        {
            vec3 p = v_shadow;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = 0.0015 + 0.004 * (1.0 - min(facing, 1.0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x++)
                for (int y = -1; y <= 1; y++)
                {
                    float d = texture(u_shadowMap, clamp(p.xy + vec2(x, y) * shadowTexel * 1.5, shadowEdge, 1.0 - shadowEdge) + vec2(v_sunColour.w, v_ambient.w)).r;
                    lit += p.z - bias > d ? 0.0 : 1.0;
                }
            return lit / 9.0;
        }

        void main()
        {
        #ifdef DISSOLVING
            float dissolve = v_parts.z;
            if (dissolve > 0.0 && cellNoise(v_world) < dissolve) discard;
        #endif
        #ifdef TEXTURED
            vec4 base = v_colour * texture(u_texture, v_uv);
        #else
            vec4 base = v_colour;
        #endif
            vec3 n = normalize(v_normal);
            vec3 toCamera = v_camera.xyz - v_world;
            // Faces are not culled, so a face seen from behind is lit as the side that is seen.
            if (dot(n, toCamera) < 0.0) n = -n;
            float facing = max(dot(n, -v_sun.xyz), 0.0);
        #ifdef SHADOWED
            // A face turned from the sun is unlit by it whatever lies between.
            float shade = facing * sunVisibility(facing);
        #else
            float shade = facing;
        #endif
            vec3 hemi = mix(v_ambient.rgb * vec3(0.72, 0.66, 0.62), v_ambient.rgb, n.y * 0.5 + 0.5);
            vec3 colour = base.rgb * (hemi + v_sunColour.rgb * shade);
        #ifdef RIM
            float edge = 1.0 - clamp(dot(n, normalize(toCamera)), 0.0, 1.0);
            float rim = edge * edge * edge * v_parts.w;
            colour += v_rimColour * rim * (0.6 + 0.4 * facing);
        #endif
        #ifdef FLASH
            float flash = v_parts.y;
            colour = mix(colour, vec3(1.0), flash * 0.65) + vec3(flash * 0.12);
        #endif
        #ifdef DISSOLVING
            if (dissolve > 0.0 && cellNoise(v_world) < dissolve + 0.07) colour = mix(colour, vec3(1.0, 0.55, 0.2), 0.8);
        #endif
            // With the fog off it starts beyond all that is drawn, and its share is nought.
            colour = mix(colour, v_fogColour, smoothstep(v_camera.w, v_sun.w, length(toCamera)));
        #ifdef GRADED
            colour = grade(colour, v_parts.x);
        #endif
            finalColor = vec4(colour, base.a);
        }
        """;

    /// <summary>
    /// For a text mask the texture gives only its alpha, and the colour comes from the vertex and
    /// tint. The fog's share follows a smooth curve: with fog from 20 to 60 it is about 0.16 at a
    /// distance of 30 and 0.5 at 40. GLSL leaves smoothstep undefined unless the start lies below
    /// the end, so the two settings must keep that order. Added light is scaled together with its
    /// alpha, while a painted surface keeps its alpha and only its colour moves towards the sky.
    /// The flash comes before the fog, so it fades with distance as well.
    /// </summary>
    const string UnlitBody = """

        in vec3 v_world;
        in vec3 v_normal;
        in vec4 v_colour;
        in vec2 v_uv;
        flat in vec4 v_camera;
        flat in vec4 v_sun;
        flat in vec4 v_parts;
        flat in vec4 v_skyTop;
        flat in vec4 v_skyHorizon;
        flat in vec3 v_fogLow;
        uniform sampler2D u_texture;
        out vec4 finalColor;
        void main()
        {
        #ifdef DISSOLVING
            float dissolve = v_parts.z;
            if (dissolve > 0.0 && cellNoise(v_world) < dissolve) discard;
        #endif
            vec4 t = texture(u_texture, v_uv);
            vec4 c = v_colour * (v_skyHorizon.w > 0.5 ? vec4(1.0, 1.0, 1.0, t.a) : t);
            c.rgb = mix(c.rgb, vec3(1.0), v_parts.y * 0.65);
            // With the fog off it starts beyond all that is drawn, and its share is nought.
            float f = smoothstep(v_camera.w, v_sun.w, length(v_world - v_camera.xyz));
            // Added light fades out with distance; painted surfaces turn into the sky behind them.
            if (v_skyTop.w > 0.5) c *= 1.0 - f;
            else c.rgb = mix(c.rgb, skyColour(normalize(v_world - v_camera.xyz), v_skyTop.rgb, v_skyHorizon.rgb, v_fogLow), f);
            finalColor = vec4(grade(c.rgb, v_parts.x), c.a);
        }
        """;

    /// <summary>
    /// The world position is handed on because the dissolve noise is taken in world space: given
    /// the same model matrix and dissolve as the visible draw, the holes in the shadow match the
    /// holes in the body. The light matrix here has to be one for drawing into the ring
    /// (ShadowMap.DrawingAt), not the one MeshVertex looks shadows up with (ShadowMap.LookUp),
    /// though the uniform has the same name. Both carry the same depth row, which is what makes the
    /// stored and compared depths agree.
    /// </summary>
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_model;
        uniform mat4 u_lightViewProjection;
        uniform float u_dissolve;
        out vec3 v_world;
        flat out float v_dissolve;
        void main()
        {
            vec4 world = u_model * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_dissolve = u_dissolve;
            gl_Position = u_lightViewProjection * world;
        }
        """;

    /// <summary>
    /// A discarded fragment writes no depth, so the sun shines through the missing cells. The noise
    /// lies from 0 up to but not including 1, so a dissolve of 0 drops nothing and a dissolve of 1
    /// drops the whole caster.
    /// </summary>
    public static readonly string ShadowFragment = Dissolving(Common + ShadowBody);

    /// <summary>
    /// What counts is whether a fragment survives, as that decides whether its depth is kept.
    /// ShadowMap's framebuffer has only a depth attachment, so the white written here is not
    /// stored.
    /// </summary>
    const string ShadowBody = """

        in vec3 v_world;
        flat in float v_dissolve;
        out vec4 finalColor;
        void main()
        {
        #ifdef DISSOLVING
            if (v_dissolve > 0.0 && cellNoise(v_world) < v_dissolve) discard;
        #endif
            finalColor = vec4(1.0);
        }
        """;

    // A triangle covering the view on the far plane, so that it fills only what nothing nearer has covered; the fragment
    // works out its direction from the camera's basis.
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 u_right;
        uniform vec3 u_up;
        uniform vec3 u_forward;
        uniform vec2 u_halfExtent;
        uniform vec3 u_sunDirection;
        uniform vec3 u_sunColour;
        uniform vec3 u_skyTop;
        uniform vec3 u_skyHorizon;
        uniform vec3 u_fogColour;
        uniform float u_saturation;
        out vec2 v_ndc;
        flat out vec3 v_right;
        flat out vec3 v_up;
        flat out vec3 v_forward;
        flat out vec2 v_halfExtent;
        flat out vec3 v_sunDirection;
        flat out vec3 v_sunColour;
        flat out vec3 v_skyTop;
        flat out vec3 v_skyHorizon;
        flat out vec4 v_fogLow;
        void main()
        {
            v_ndc = vertexPosition.xy;
            v_right = u_right;
            v_up = u_up;
            v_forward = u_forward;
            v_halfExtent = u_halfExtent;
            v_sunDirection = u_sunDirection;
            v_sunColour = u_sunColour;
            v_skyTop = u_skyTop;
            v_skyHorizon = u_skyHorizon;
            v_fogLow = vec4(u_fogColour, u_saturation);
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The view direction is the camera's forward plus its right and up, scaled by the place on
    /// screen: with a half extent of (1, 0.5), the top right corner looks along forward + right +
    /// 0.5 up. The sun direction is the way the light travels, hence the minus sign to face the
    /// sun. Looking straight at it adds 0.43 of the sun's colour; at a cosine of 0.9 the narrow
    /// glow is almost gone and the wide one leaves about 0.03. The saturation travels in v_fogLow.w
    /// and must be unpacked from there.
    /// </summary>
    public static readonly string SkyFragment = Common + """

        in vec2 v_ndc;
        flat in vec3 v_right;
        flat in vec3 v_up;
        flat in vec3 v_forward;
        flat in vec2 v_halfExtent;
        flat in vec3 v_sunDirection;
        flat in vec3 v_sunColour;
        flat in vec3 v_skyTop;
        flat in vec3 v_skyHorizon;
        flat in vec4 v_fogLow;
        out vec4 finalColor;
        void main()
        {
            vec3 dir = normalize(v_forward + v_right * v_ndc.x * v_halfExtent.x + v_up * v_ndc.y * v_halfExtent.y);
            vec3 c = skyColour(dir, v_skyTop, v_skyHorizon, v_fogLow.rgb);
            float sun = max(dot(dir, -v_sunDirection), 0.0);
            // Powers by squaring: the same glow as pow() without its logarithm and exponential for every pixel.
            float sun2 = sun * sun;
            float sun8 = sun2 * sun2;
            sun8 *= sun8;
            float sun64 = sun8 * sun8;
            sun64 *= sun64;
            sun64 *= sun64;
            c += v_sunColour * (sun64 * 0.35 + sun8 * 0.08);
            finalColor = vec4(grade(c, v_fogLow.w), 1.0);
        }
        """;

    // The plainest drawing of a mesh: its place on screen and one colour, for weighing what the rest of a frame adds.
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_model;
        uniform mat4 u_viewProjection;
        void main()
        {
            gl_Position = u_viewProjection * (u_model * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// Takes its colour straight from the uniform, so PlainVertex has nothing to pass on but the
    /// position. Texture, light, fog and grading are all left out, and the alpha goes out
    /// unchanged.
    /// </summary>
    public const string PlainFragment = """
        #version 330
        uniform vec4 u_colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = u_colour;
        }
        """;

    /// <summary>
    /// Places flat quads through the projection and ignores the z they come with, so their depth
    /// says nothing of which lies on top. The texture's v is turned over as in MeshVertex, so a
    /// texture reads the same way up in both.
    /// </summary>
    public const string CanvasVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 u_projection;
        uniform float u_textMask;
        out vec2 v_uv;
        out vec4 v_colour;
        flat out float v_textMask;
        void main()
        {
            v_uv = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            v_colour = vertexColor;
            v_textMask = u_textMask;
            gl_Position = u_projection * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// As a mask, a texel with alpha 0.5 under a vertex colour of (1, 0, 0, 0.8) gives (1, 0, 0,
    /// 0.4), whatever the texel's own colour. Otherwise the two are multiplied, and a grey of 0.2
    /// with the same alpha gives (0.2, 0, 0, 0.4).
    /// </summary>
    public const string CanvasFragment = """
        #version 330
        in vec2 v_uv;
        in vec4 v_colour;
        flat in float v_textMask;
        uniform sampler2D u_texture;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(u_texture, v_uv);
            finalColor = v_textMask > 0.5 ? vec4(v_colour.rgb, v_colour.a * t.a) : v_colour * t;
        }
        """;

    /// <summary>The canvas's quads at the near plane, for depth alone.</summary>
    public const string CanvasCoverVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 u_projection;
        void main()
        {
            gl_Position = u_projection * vec4(vertexPosition.xy, 0.0, 1.0);
            gl_Position.z = -1.0;
        }
        """;

    /// <summary>
    /// The draw is wanted for its depth, so the caller has to keep this zero colour off the screen,
    /// by masking colour writes or by blending. No texture is read: a quad covers its whole area,
    /// even where the canvas would show a see-through texel, so only quads that hide what is behind
    /// them belong here. The depth of -1 set in CanvasCoverVertex is the near plane as long as the
    /// projection leaves w at 1.
    /// </summary>
    public const string CanvasCoverFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0);
        }
        """;
}
