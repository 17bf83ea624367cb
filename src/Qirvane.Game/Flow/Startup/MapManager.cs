using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Engine.Rendering;
using Qirvane.Game.Flow.Camera;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.Flow.Startup;

/// <summary>
/// The manager of a map scene: it brings up the in-stage scene over the map and switches the world camera on once the
/// game mode has framed it, sets the lights' shadows by the option, and makes the props that stand between the camera
/// and its target see-through, fading them back when they no longer hide it.
/// </summary>
public sealed class MapManager : Component
{
    /// <summary>How much of a prop shows while it hides the camera's target, and how long it takes to come back.</summary>
    public const float TransparentAlpha = 0.2f, FadeBackSeconds = 0.5f;

    /// <summary>How long the world camera waits for the stage to frame it before it is switched on anyway.</summary>
    public const double FramingWaitSeconds = 10.0;

    public Transform?[] m_TransTransparentObjectParent = [];
    public Light[] m_arrayLight = [];
    public readonly List<TransparentInfo> m_listTransparentObjectInfo = [];

    protected override void OnCreate()
    {
        foreach (var parent in m_TransTransparentObjectParent)
        {
            if (parent is null) continue;
            foreach (var child in parent.Children)
                if (child.SceneObject.GetComponent<CapsuleCollider>() is { } capsule) m_listTransparentObjectInfo.Add(new TransparentInfo(child, capsule));
        }
        m_arrayLight = [.. World.FindAll<Light>()];
        OnShadowActive(OptionManager.GetShowShadow());
    }

    protected override void OnFirstFrame()
    {
        if (PlayerGameInfo.Instance?.IsLoaded() == true) StartRoutine(LoadGameScene());
    }

    protected override void OnFrame()
    {
        foreach (var info in m_listTransparentObjectInfo) info.UpdateFade(Clock.DeltaTime);
    }

    public void OnShadowActive(bool bActive)
    {
        foreach (var light in m_arrayLight) light.Shadows = bActive ? LightShadows.Soft : LightShadows.None;
    }

    IEnumerator LoadGameScene()
    {
        var load = World.SceneLoader.Load(GameScene.Name, SceneLoadMode.Additive);
        CameraManager? rig = null;
        var deadline = Clock.RealTimeSinceStart + FramingWaitSeconds;
        while (true)
        {
            rig ??= World.FindFirst<CameraManager>();
            if (load.IsDone && rig is not null && IsFramed(rig)) break;
            // A stage that never frames its camera still shows the world rather than stay black.
            if (load.Failed || Clock.RealTimeSinceStart >= deadline) break;
            yield return null;
        }
        rig?.OnCameraOnOff(true);
    }

    static bool IsFramed(CameraManager rig) =>
        rig.HasCurrentCamera() && (rig.GetCurCameraType() == CameraType.CT_InGamePvPCamera || rig.GetCurCameraUniTarget() is not null);

    public void TestTransparent(Vector3 vStart, Vector3 vEnd, float fRadius)
    {
        foreach (var info in m_listTransparentObjectInfo)
        {
            var hit = info.IsHit(vStart, vEnd, fRadius);
            if (hit && !info.m_bTransparent) info.MakeTransparent();
            else if (!hit && info.m_bTransparent) info.StartFadeBack();
        }
    }

    /// <summary>One prop that may hide the camera's target: its capsules, its materials and its fade.</summary>
    public sealed class TransparentInfo
    {
        public readonly Transform m_Trans;
        public readonly CapsuleCollider m_capsuleCol;
        public readonly CapsuleCollider[]? m_capsuleColDetail;
        public readonly List<ChangeMeshRender> m_listShader = [];
        public readonly Fader m_fader = new();
        public bool m_bTransparent;

        public TransparentInfo(Transform trans, CapsuleCollider capsule)
        {
            m_Trans = trans;
            m_capsuleCol = capsule;
            if (trans.Children.Count > 0) m_capsuleColDetail = trans.Children[0].SceneObject.GetComponents<CapsuleCollider>();
            foreach (var renderer in trans.SceneObject.GetComponentsInChildren<MeshRenderer>(true)) m_listShader.Add(new ChangeMeshRender(renderer));
        }

        /// <summary>The main capsule is crossed, and one of the detail capsules too when there are any.</summary>
        public bool IsHit(Vector3 vStart, Vector3 vEnd, float fRadius)
        {
            var scale = m_Trans.LocalScale.X;
            if (!Crosses(m_capsuleCol, vStart, vEnd, fRadius, scale)) return false;
            if (m_capsuleColDetail is not { Length: > 0 } details) return true;
            foreach (var detail in details)
                if (Crosses(detail, vStart, vEnd, fRadius, scale)) return true;
            return false;
        }

        // The capsule as stored on its collider, upright, its length scaled by the prop's scale but not its radius.
        static bool Crosses(CapsuleCollider capsule, Vector3 vStart, Vector3 vEnd, float fRadius, float scale)
        {
            var c = capsule.Centre;
            var r = capsule.Radius;
            var h = capsule.Height;
            var top = new Vector3(c.X, c.Y + r * scale + h * scale / 2f, c.Z);
            var bottom = new Vector3(c.X, c.Y - h * scale / 2f - r * scale, c.Z);
            return QuorinMath.GetDistanceSegment(vStart, vEnd, top, bottom) <= r + fRadius;
        }

        public void MakeTransparent()
        {
            m_bTransparent = true;
            m_fader.ForceEnd();
            foreach (var renderer in m_listShader)
                foreach (var info in renderer.listMaterial) info.MakeTransparent();
        }

        public void StartFadeBack()
        {
            m_bTransparent = false;
            m_fader.Start(TransparentAlpha, 1f, FadeBackSeconds);
        }

        public bool IsFading() => m_fader.IsDoing();

        public void UpdateFade(float fDeltaTime)
        {
            if (!m_fader.IsDoing()) return;
            m_fader.Update(fDeltaTime);
            var done = !m_fader.IsDoing();
            foreach (var renderer in m_listShader)
                foreach (var info in renderer.listMaterial)
                {
                    if (done) info.Restore();
                    else info.SetAlpha(m_fader.GetCurValue());
                }
        }
    }

    /// <summary>A mesh renderer of a prop and its materials.</summary>
    public sealed class ChangeMeshRender
    {
        public readonly MeshRenderer meshRenderer;
        public readonly List<ChangeShaderInfo> listMaterial = [];

        public ChangeMeshRender(MeshRenderer renderer)
        {
            meshRenderer = renderer;
            foreach (var material in renderer.Materials) listMaterial.Add(new ChangeShaderInfo(material));
        }
    }

    /// <summary>One material of a prop: changed in place to the see-through shader and back.</summary>
    public sealed class ChangeShaderInfo
    {
        public const string DiffuseColour = "_DiffuseColor";

        public readonly Material orgMat;
        public readonly string orgShader;
        public readonly Material transparentMat = new(Shaders.LitTransparent);
        public readonly Texture? tex;

        public ChangeShaderInfo(Material material)
        {
            orgMat = material;
            orgShader = material.Shader;
            tex = material.GetTexture("_DiffuseMap");
        }

        public void MakeTransparent()
        {
            var colour = orgShader == Shaders.Lit ? orgMat.GetColour(DiffuseColour, orgMat.Colour) : Colour.White;
            orgMat.Shader = transparentMat.Shader;
            orgMat.Blend = BlendMode.AlphaBlend;
            orgMat.SetTexture("_MainTex", tex);
            orgMat.Colour = colour with { A = TransparentAlpha };
        }

        public void SetAlpha(float fAlpha) => orgMat.Colour = orgMat.Colour with { A = fAlpha };

        public void Restore()
        {
            orgMat.Shader = orgShader;
            orgMat.Blend = BlendMode.Opaque;
            // Our lit shader draws the main colour, so it comes back whole as well as the diffuse one.
            orgMat.Colour = orgMat.Colour with { A = 1f };
            orgMat.SetColour(DiffuseColour, orgMat.Colour);
        }
    }
}
