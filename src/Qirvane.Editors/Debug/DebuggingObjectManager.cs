/*
 * Keeps one pool per solid shape and one for line fans, each holding a list of what is shown and a
 * stack of hidden objects. Init must name the templates before anything is added, and the owner
 * must call OnUpdate regularly for timed shapes to expire. Adding takes an object from the stack,
 * or has Make build one when the stack is empty. Removal hides the object and pushes it back
 * instead of destroying it, so a pool grows to the largest number shown at once.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Foundation;

namespace Qirvane.Editors.Debug;

/// <summary>
/// Draws temporary debug shapes into the scene: capsules, cubes and cylinders at a pose, size and colour, and fans of
/// lines outlining a spherical sector. A shape stays until removed, or goes once its display time has run out. Shapes
/// are made from the editor's tool templates and reused; a template that is missing shows nothing.
/// </summary>
public sealed class DebuggingObjectManager
{
    public readonly DebuggingObjectPool m_DebuggingCapsule = new();
    public readonly DebuggingObjectPool m_DebuggingCube = new();
    public readonly DebuggingObjectPool m_DebuggingCylinder = new();
    public readonly DebuggingLinePool m_DebuggingLine = new();

    /// <summary>Where the shape templates come from: the editor's tool objects unless the owner says otherwise.</summary>
    public static Func<string, Template?> TemplateSource { get; set; } = static name => ToolResourceManager.Instance?.GetToolPrefab(name);

    public void Init()
    {
        m_DebuggingCapsule.Init("objCapsule", DebuggingObjectType.DOT_Capsule);
        m_DebuggingCube.Init("objCube", DebuggingObjectType.DOT_Cube);
        m_DebuggingCylinder.Init("objCylinder", DebuggingObjectType.DOT_Cylinder);
        m_DebuggingLine.Init("objLine");
    }

    public void OnUpdate(float fDeltaTime)
    {
        m_DebuggingCapsule.OnUpdate(fDeltaTime);
        m_DebuggingCube.OnUpdate(fDeltaTime);
        m_DebuggingCylinder.OnUpdate(fDeltaTime);
        m_DebuggingLine.OnUpdate(fDeltaTime);
    }

    /// <summary>
    /// fShowTime, in the units of OnUpdate's fDeltaTime, matters only with bAutoDel; without it the
    /// capsule stays until AllDelDebuggingCapsule.
    /// </summary>
    public void AddDebggingCapsule(Vector3 v, Rotation q, Vector3 vSize, Colour color, bool bAutoDel, float fShowTime) =>
        m_DebuggingCapsule.AddDebuggingObject(v, q, vSize, color, bAutoDel, fShowTime);

    public void AddDebuggingCube(Vector3 v, Rotation q, Vector3 vSize, Colour color, bool bAutoDel, float fShowTime) =>
        m_DebuggingCube.AddDebuggingObject(v, q, vSize, color, bAutoDel, fShowTime);

    public void AddDebuggingCylinder(Vector3 v, Rotation q, Vector3 vSize, Colour color, bool bAutoDel, float fShowTime) =>
        m_DebuggingCylinder.AddDebuggingObject(v, q, vSize, color, bAutoDel, fShowTime);

    /// <summary>
    /// v is the centre, d the middle direction and fAngle the full opening in degrees, half of it
    /// to each side. d is not normalised: a d of length 2 with fRadius 3 reaches 6 units.
    /// </summary>
    public void AddDebuggingLine(Vector3 v, Vector3 d, float fRadius, float fAngle, Colour color, bool bAutoDel, float fShowTime) =>
        m_DebuggingLine.AddDebuggingLine(v, d, fRadius, fAngle, color, bAutoDel, fShowTime);

    public void AllDelDebuggingCapsule() => m_DebuggingCapsule.AllDelDebuggingObject();

    public void AllDelDebuggingCube() => m_DebuggingCube.AllDelDebuggingObject();

    public void AllDelDebuggingCylinder() => m_DebuggingCylinder.AllDelDebuggingObject();

    public void AllDelDebuggingLine() => m_DebuggingLine.AllDelDebuggingLine();

    /// <summary>Removes the capsules, cubes and cylinders; the fans stay.</summary>
    public void AllDelDebuggingObject()
    {
        AllDelDebuggingCapsule();
        AllDelDebuggingCube();
        AllDelDebuggingCylinder();
    }

    /// <summary>
    /// Asks TemplateSource on each call, so a changed source applies to the next object made, while
    /// objects already pooled stay in use.
    /// </summary>
    internal static SceneObject? Make(string strPrefabsName) =>
        TemplateSource(strPrefabsName) is { } template ? QuorinFunction.CreateObject(template, null) : null;

    /// <summary>The shapes of one kind: those shown, in the order added, and hidden ones kept for reuse.</summary>
    public sealed class DebuggingObjectPool
    {
        /// <summary>
        /// A struct, so reading an entry from the list gives a copy; a change has to be stored back
        /// to last.
        /// </summary>
        public struct stDebugInfo
        {
            public float fShowRemainTime;
            public bool bAutoDel;
            public DebuggingObject obj;
        }

        readonly List<stDebugInfo> m_listUseObject = [];
        readonly Stack<DebuggingObject> m_stackUnuseObject = new();
        string m_strPrefabsName = "";
        DebuggingObjectType m_eObjectType;

        /// <summary>
        /// A live view of the list, which changes as shapes are added and expire.
        /// </summary>
        public IReadOnlyList<stDebugInfo> Shown => m_listUseObject;

        public void Init(string strPrefabs, DebuggingObjectType eType)
        {
            m_strPrefabsName = strPrefabs;
            m_eObjectType = eType;
        }

        public DebuggingObjectType GetDebuggingObjectType() => m_eObjectType;

        public void OnUpdate(float fDeltaTime)
        {
            // Runs from the end because RemoveAt shifts the later entries down, and those have
            // already been handled.
            for (var i = m_listUseObject.Count - 1; i >= 0; i--)
            {
                var entry = m_listUseObject[i];
                entry.fShowRemainTime -= fDeltaTime;
                if (entry.bAutoDel && entry.fShowRemainTime <= 0f)
                {
                    SetUnuseObject(entry.obj);
                    m_listUseObject.RemoveAt(i);
                    continue;
                }
                // Stores the reduced time; without this the copy would be lost and a timed shape
                // would never expire.
                m_listUseObject[i] = entry;
            }
        }

        public void AddDebuggingObject(Vector3 v, Rotation q, Vector3 vSize, Colour color, bool bAutoDel, float fShowTime)
        {
            if (GetUnuseObject() is not { } shape)
            {
                // No template of that name: the shape cannot be made, and nothing is shown.
                if (Make(m_strPrefabsName)?.GetComponent<DebuggingObject>() is not { } made) return;
                shape = made;
            }
            // A reused shape is hidden and still has its last pose and colour, so all of them are
            // set again here.
            shape.SceneObject.SetActive(true);
            shape.Transform.Position = v;
            shape.Transform.LocalScale = vSize;
            shape.Transform.Rotation = q;
            shape.SetColor(color);
            m_listUseObject.Add(new stDebugInfo { fShowRemainTime = fShowTime, bAutoDel = bAutoDel, obj = shape });
        }

        public void AllDelDebuggingObject()
        {
            // SetUnuseObject touches only the stack, which is why the list can be walked here and
            // cleared afterwards.
            foreach (var entry in m_listUseObject) SetUnuseObject(entry.obj);
            m_listUseObject.Clear();
        }

        public DebuggingObject? GetUnuseObject() => m_stackUnuseObject.Count > 0 ? m_stackUnuseObject.Pop() : null;

        /// <summary>
        /// Does not take the shape out of the shown list; the caller must. A shape pushed twice
        /// would later be handed out for two entries at once.
        /// </summary>
        public void SetUnuseObject(DebuggingObject shape)
        {
            shape.SceneObject.SetActive(false);
            m_stackUnuseObject.Push(shape);
        }
    }

    /// <summary>The line fans: each a grid of lines over a spherical sector, drawn in 5-degree steps.</summary>
    public sealed class DebuggingLinePool
    {
        public const float fAngleValue = 5f;

        /// <summary>
        /// A class, unlike the solid shapes' entry, so OnUpdate can lower the time in place without
        /// storing it back.
        /// </summary>
        public sealed class stDebugInfo
        {
            public float fShowRemainTime;
            public bool bAutoDel;
            public Vector3 vPos, vDir;
            public float fRadius, fAngle;
            public Colour color;
            public readonly List<DebuggingLine> listLineObj = [];
        }

        readonly List<stDebugInfo> m_listUseLine = [];
        readonly Stack<DebuggingLine> m_stackUnuseObject = new();
        string m_strPrefabsName = "";

        public IReadOnlyList<stDebugInfo> Shown => m_listUseLine;

        public void Init(string strPrefabs) => m_strPrefabsName = strPrefabs;

        public void OnUpdate(float fDeltaTime)
        {
            for (var i = m_listUseLine.Count - 1; i >= 0; i--)
            {
                var entry = m_listUseLine[i];
                entry.fShowRemainTime -= fDeltaTime;
                if (!entry.bAutoDel || entry.fShowRemainTime > 0f) continue;
                SetUnuseObject(entry.listLineObj);
                m_listUseLine.RemoveAt(i);
            }
        }

        public void AddDebuggingLine(Vector3 v, Vector3 d, float fRadius, float fAngle, Colour color, bool bAutoDel, float fShowTime)
        {
            var entry = new stDebugInfo { fShowRemainTime = fShowTime, bAutoDel = bAutoDel, vPos = v, vDir = d, fRadius = fRadius, fAngle = fAngle, color = color };
            CreateLine(entry);
            // The fan is listed even when no line could be made, and then expires or is removed
            // like the others.
            m_listUseLine.Add(entry);
        }

        /// <summary>Spokes from the centre to every grid point, and the grid's rows and columns over the sector.</summary>
        public void CreateLine(stDebugInfo entry)
        {
            // Number of steps per axis. An angle of 10 gives n = 3 with steps -5, 0 and 5; below 5
            // a single step is left, and at -5 or less nothing is drawn. The cost grows with the
            // square: n * n spokes and 2 * n * (n - 1) grid lines, so 21 objects for 10 degrees
            // but 1045 for 90.
            var n = (int)MathF.Truncate(entry.fAngle / fAngleValue) + 1;
            if (n < 1) return;
            var steps = new float[n];
            steps[0] = -entry.fAngle / 2f;
            for (var k = 1; k < n; k++) steps[k] = MathF.Min(steps[k - 1] + fAngleValue, entry.fAngle / 2f);
            // Sideways axis for the up and down steps, taken once from the unturned direction and
            // therefore the same for every i.
            var tilt = Vector3.Cross(entry.vDir, Vector3.Up);
            // Turns the direction about the vertical by step i first, then tilts it by step j;
            // swapping the two rotations would move the grid points.
            Vector3 Point(int i, int j) => entry.vPos + entry.fRadius * (Rotation.AngleAxis(steps[j], tilt) * (Rotation.AngleAxis(steps[i], Vector3.Up) * entry.vDir));
            for (var i = 0; i < n; i++)
                for (var j = 0; j < n; j++)
                {
                    var end = Point(i, j);
                    Line(entry, entry.vPos, end);
                    // Each point is joined only to its predecessors in i and in j, so no grid line
                    // is drawn twice.
                    if (i >= 1) Line(entry, Point(i - 1, j), end);
                    if (j >= 1) Line(entry, Point(i, j - 1), end);
                }
        }

        void Line(stDebugInfo entry, Vector3 start, Vector3 end)
        {
            // Without a template the line is left out and CreateLine carries on.
            if (GetLineObject() is not { } line) return;
            line.SetInfo(start, end, entry.color);
            entry.listLineObj.Add(line);
        }

        public void AllDelDebuggingLine()
        {
            foreach (var entry in m_listUseLine) SetUnuseObject(entry.listLineObj);
            m_listUseLine.Clear();
        }

        public DebuggingLine? GetLineObject()
        {
            // A hidden line is preferred to a new one. Either way it is switched on here, since
            // pooled lines were hidden when they were returned.
            var line = GetUnuseObject() ?? Make(m_strPrefabsName)?.GetComponent<DebuggingLine>();
            line?.SceneObject.SetActive(true);
            return line;
        }

        public DebuggingLine? GetUnuseObject() => m_stackUnuseObject.Count > 0 ? m_stackUnuseObject.Pop() : null;

        public void SetUnuseObject(List<DebuggingLine> lines)
        {
            foreach (var line in lines)
            {
                line.SceneObject.SetActive(false);
                m_stackUnuseObject.Push(line);
            }
            // The entry must let go of its lines, because from now on another fan may take them
            // from the stack.
            lines.Clear();
        }
    }
}
