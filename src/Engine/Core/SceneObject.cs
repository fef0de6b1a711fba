/*
 * Implements the scene tree: each node holds its parent, children, components and local transform,
 * and registers itself with its host unless it is a template. Two values are cached per node and
 * depend on the ancestors: whether it is active, refreshed downwards by RefreshActive, and its
 * world matrix, marked stale downwards by MarkDirty and rebuilt on reading. Changes to parent or
 * activity must go through the methods here so both stay right. The host runs the component
 * callbacks and works off the destroy queue, calling back into DestroyTree; Instantiate builds
 * copies inactive and wakes them when complete.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// An object of the scene: a named node with a transform, children and components.
/// Created objects join the host's active scene as roots. Destroy is deferred to the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    /// <summary>
    /// The object's own switch. It can be true while an inactive ancestor keeps the object
    /// inactive; _activeInHierarchy caches the combined result.
    /// </summary>
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, _world matches the local values and all ancestors. Code that writes the
    /// local fields of a live object directly must call MarkDirty afterwards.
    /// </summary>
    private bool _worldDirty = true;

    internal EngineHost Host { get; }
    internal bool Awakened;

    public SceneObject(string name = "SceneObject") : this(name, EngineHost.Current, null) { }

    /// <summary>
    /// A child takes its parent's host even if another host is current, which keeps a tree on one
    /// host. Without a parent, EngineHost.Current throws when no host is running.
    /// </summary>
    public SceneObject(string name, SceneObject? parent) : this(name, parent?.Host ?? EngineHost.Current, parent) { }

    /// <summary>
    /// A template root: it belongs to <paramref name="templates"/> (a scene that is never loaded), is never active,
    /// and neither it nor its children or components are listed by the host. Copies made by
    /// <see cref="Instantiate"/> are ordinary live objects.
    /// </summary>
    internal SceneObject(Scene templates, string name, EngineHost host)
    {
        Name = name;
        Host = host;
        Id = host.NextObjectId();
        Scene = templates;
    }

    /// <summary>True for template objects, which live outside every loaded scene.</summary>
    public bool IsTemplate => Scene.HoldsTemplates;

    private SceneObject(string name, EngineHost host, SceneObject? parent)
    {
        Name = name;
        Host = host;
        Id = host.NextObjectId();
        if (parent is null)
        {
            Scene = host.Scenes.ActiveScene;
            Scene.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            _parent = parent;
            Scene = parent.Scene;
            parent._children.Add(this);
            // A new object's own switch is on, so its effective state is simply the parent's.
            _activeInHierarchy = parent._activeInHierarchy;
        }
        // Templates stay out of the host's list, which is why the static searches over AllObjects
        // do not return them.
        if (!Scene.HoldsTemplates) host.RegisterObject(this);
    }

    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Layer index 0..31; see <see cref="Layers"/> for names.</summary>
    public int Layer { get; set; }
    /// <summary>Hidden objects are left out of object listings meant for people (the hierarchy view).</summary>
    public bool Hidden { get; set; }
    public Scene Scene { get; internal set; }
    /// <summary>True once the object was destroyed (or marked for destruction at the end of this frame).</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Destroy sets only this flag; IsDestroyed stays false until DestroyTree runs. For the rest of
    /// the frame the object is therefore still active and still found by searches.
    /// </summary>
    internal bool PendingDestroy;

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;
    public SceneObject Root => _parent is null ? this : _parent.Root;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>
    /// Recomputes the effective state from the own switch and the parent's cached state, so parents
    /// must be refreshed before children. If the result is unchanged the subtree is skipped, as its
    /// states depend only on this one and their own switches. Example: under an inactive parent,
    /// SetActive(true) on a child changes only its switch; activating the parent later reaches the
    /// child through the recursion.
    /// </summary>
    private void RefreshActive()
    {
        bool now = _activeSelf && !Scene.HoldsTemplates && (_parent is null || _parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now)
        {
            // Awake must run before components are enabled. The host skips components already
            // awakened, so switching an object off and on does not repeat Awake.
            Host.AwakeObject(this);
            // The loop runs over a copy because callbacks may add or remove components, which
            // would break enumeration of the live list.
            foreach (var c in _components.ToArray()) c.RefreshEnabledState();
        }
        else
        {
            foreach (var c in _components.ToArray()) c.RefreshEnabledState();
        }
        foreach (var child in _children.ToArray()) child.RefreshActive();
    }

    // ---- hierarchy ----

    /// <summary>Moves this object under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || IsDestroyed) return;
        if (IsTemplate || parent is { IsTemplate: true })
        {
            EngineLog.Error($"[SceneObject] '{Name}': templates are not re-parented; instantiate a copy instead.");
            return;
        }
        // Walks up from the new parent before anything is changed, so a refused move leaves the
        // tree intact. Starting at the parent itself also catches parenting an object to itself. A
        // cycle would make Root and WorldMatrix recurse without end.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent!.Name}'.");

        // Must be read before the parent changes, because a stale matrix is rebuilt through
        // _parent.
        Matrix4x4 world = WorldMatrix;
        if (_parent is null) Scene.RemoveRoot(this);
        else _parent._children.Remove(this);

        _parent = parent;
        if (parent is null)
        {
            Scene = Host.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }

        if (worldPositionStays)
        {
            var parentWorld = parent?.WorldMatrix ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentWorld, out var inv);
            // World is local times parent world, so multiplying by the parent's inverse recovers
            // local. With no rotation or scale, an object at world x 5 moved under a parent at x 2
            // gets local x 3.
            var local = world * inv;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                _localScale = s;
                _localRotation = r;
                _localPosition = t;
            }
            else _localPosition = local.Translation;
        }
        // Needed even when the local values are kept, since the same local transform gives another
        // world matrix under another parent.
        MarkDirty();
        RefreshActive();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in _children) c.SetSceneRecursive(scene);
    }

    public int SiblingIndex
    {
        get => _parent is null ? Scene.IndexOfRoot(this) : _parent._children.IndexOf(this);
        set
        {
            var list = _parent is null ? null : _parent._children;
            if (list is null) return;
            list.Remove(this);
            // The index is clamped after removal, so it refers to the list without this object.
            // Among four siblings, a value of 9 becomes 3 and puts it last.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public SceneObject? Find(string path)
    {
        // An empty path has no parts and returns this object. Each level follows the first live
        // child with a matching name and does not go back to try a later namesake.
        SceneObject? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current!._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Finds the first descendant at any depth with this name.</summary>
    public SceneObject? FindDeep(string name)
    {
        // Depth first: the whole subtree of one child is searched before its next sibling, so a
        // deep match can win over a shallower one further on. The object itself is not tested.
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsDestroyed) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>
    /// The walk starts at this object, so an object counts as a child of itself.
    /// </summary>
    public bool IsChildOf(SceneObject other)
    {
        for (var p = this; p is not null; p = p._parent) if (p == other) return true;
        return false;
    }

    /// <summary>Keeps this root object when a scene is loaded in place of the current one.</summary>
    public void KeepAcrossSceneLoads()
    {
        // Called on a nested object, this keeps the whole tree it belongs to.
        var root = Root;
        if (root.IsTemplate) return;
        // The order matters: the root must leave the old scene's list while Scene still refers to
        // it, and join the new one after Scene was switched.
        root.Scene.RemoveRoot(root);
        root.SetSceneRecursive(Host.Scenes.PersistentScene);
        root.Scene.AddRoot(root);
    }

    /// <summary>The first live object anywhere with this name or path (a path starts at a root).</summary>
    public static SceneObject? Find(string path, EngineHost? host = null)
    {
        host ??= EngineHost.Current;
        // Splits off only the root name: "Ui/Panel/Ok" gives "Ui" and "Panel/Ok", and the rest
        // goes to the instance Find. Several roots with the same name are tried in turn.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in host.Scenes.AllRoots())
        {
            if (root.Name != parts[0] || root.IsDestroyed) continue;
            var found = parts.Length == 1 ? root : root.Find(parts[1]);
            if (found is not null) return found;
        }
        // A single name that matched no root may still match a nested object, so the host's full
        // list is searched last.
        if (parts.Length == 1)
            foreach (var o in host.AllObjects()) if (o.Name == path && !o.IsDestroyed) return o;
        return null;
    }

    /// <summary>Every live object of every loaded scene.</summary>
    public static IReadOnlyList<SceneObject> FindAll(EngineHost? host = null) => (host ?? EngineHost.Current).AllObjects();

    /// <summary>
    /// T may be an interface, as only a reference type is required. Components on inactive objects
    /// are included, and the result is a new list the caller may change.
    /// </summary>
    public static List<T> FindComponentsOfType<T>(EngineHost? host = null) where T : class
    {
        var list = new List<T>();
        foreach (var o in (host ?? EngineHost.Current).AllObjects())
            foreach (var c in o._components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public static T? FindComponentOfType<T>(EngineHost? host = null) where T : class
    {
        foreach (var o in (host ?? EngineHost.Current).AllObjects())
            foreach (var c in o._components)
                if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a Component.");
        // The type needs a public parameterless constructor and must not be abstract, otherwise
        // CreateInstance throws.
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// Attaches and lists the component before its Awake, so that Awake can already find it through
    /// GetComponent. On an inactive object Awake waits until RefreshActive calls AwakeObject. An
    /// exception in Awake is logged by the host, and the component stays added.
    /// </summary>
    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        if (!Scene.HoldsTemplates) Host.RegisterComponent(component);
        if (ActiveInHierarchy) Host.AwakeComponent(component);
        component.RefreshEnabledState();
        return component;
    }

    /// <summary>
    /// Edits only this object's list. The host's UnregisterComponent calls it after dropping the
    /// component from its own list, so calling it alone would leave the host holding the component.
    /// </summary>
    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    /// <summary>
    /// Returns the first match in the order the components were added, or null. The object's active
    /// state plays no part.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When the result is false the out value is null, although its type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // The walk can stop here because nothing below an inactive object is active.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search includes this object and then climbs to the root, whether or not the objects
        // are active.
        for (var p = this; p is not null; p = p._parent)
        {
            var c = p.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (X, Y, Z), applied Z then X then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        // The angles are derived from the quaternion, so they come back in [0, 360) and may differ
        // from those set: a Y of -90 reads as about 270.
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            // Takes the world point into the parent's space. Under an unrotated parent at x 10
            // with scale 2, world x 14 becomes local x 2.
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // A quaternion product applies its right operand first, so the local rotation comes before
        // the parent's. The setter undoes the parent's part from the left for the same reason.
        get => _parent is null ? _localRotation : _parent.Rotation * _localRotation;
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>
    /// Multiplies the scales axis by axis and ignores rotations between levels, so under an
    /// unevenly scaled parent a rotated child gets only an approximate value.
    /// </summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // Reading the parent's matrix refreshes stale ancestors on the way, so later reads
                // in the same tree use their caches.
                _world = _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    private void MarkDirty()
    {
        // A leaf that is already stale has nobody to tell. Otherwise the mark goes down the tree,
        // since the descendants' matrices contain this one.
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    // ---- lifetime ----

    /// <summary>Destroys the object and its children at the end of the current frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        // The pending flag keeps an object from being queued twice in a frame.
        if (obj is null || obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        obj.Host.QueueDestroy(obj);
    }

    /// <summary>Destroys a component at the end of the current frame.</summary>
    public static void Destroy(Component? component)
    {
        // Components have no pending flag and may be queued more than once; the host checks
        // IsDestroyed again when it empties the queue.
        if (component is null || component.IsDestroyed) return;
        component.SceneObject.Host.QueueDestroy(component);
    }

    /// <summary>Destroys the object and its children now.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        // An object already waiting in the queue may be destroyed here too, as the host skips it
        // later once IsDestroyed is set.
        if (obj is null || obj.IsDestroyed) return;
        obj.Host.DestroyNow(obj);
    }

    internal void DestroyTree()
    {
        // Children go first so that a parent's destroy callback sees its children already gone.
        foreach (var child in _children.ToArray()) child.DestroyTree();
        // Must be read before IsDestroyed is set, because ActiveInHierarchy is false from then on
        // and the components need the state from before.
        var wasActive = ActiveInHierarchy;
        foreach (var c in _components.ToArray()) c.DestroyInternal(wasActive);
        IsDestroyed = true;
        _activeInHierarchy = false;
        // Leaves the list that holds it while _parent still tells which one that is; only then is
        // the link cleared.
        if (_parent is null) Scene.RemoveRoot(this);
        else _parent._children.Remove(this);
        _parent = null;
        _children.Clear();
        Host.UnregisterObject(this);
    }

    /// <summary>A deep copy of <paramref name="template"/>: objects, transforms and components (fields copied shallowly).</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool worldPositionStays = false)
    {
        var copy = CloneTree(template, parent);
        // Only the position is carried over; rotation and scale keep the template's local values
        // under the new parent.
        if (parent is not null && worldPositionStays) copy.Position = template.Position;
        return copy;
    }

    private static SceneObject CloneTree(SceneObject src, SceneObject? parent)
    {
        // Only a copy without a parent gets the suffix: "Coin" becomes "Coin(Clone)" as a root and
        // stays "Coin" under a parent. The nested copies have a parent and so keep their names.
        var copy = new SceneObject(parent is null ? src.Name + "(Clone)" : src.Name, src.Host, parent)
        {
            Tag = src.Tag,
            Layer = src.Layer,
            Hidden = src.Hidden,
            _localPosition = src._localPosition,
            _localRotation = src._localRotation,
            _localScale = src._localScale,
        };
        if (parent is not null && !ReferenceEquals(copy.Name, src.Name)) copy.Name = src.Name;
        copy._activeSelf = false; // build inactive, activate once complete
        // The constructor may have made the copy active. Clearing this keeps its components asleep
        // while the tree is still growing.
        copy._activeInHierarchy = false;
        foreach (var c in src._components)
        {
            if (c.IsDestroyed) continue;
            var clone = c.CloneForInstantiate();
            copy._components.Add(clone);
            clone.Attach(copy);
            copy.Host.RegisterComponent(clone);
        }
        foreach (var child in src._children)
            if (!child.IsDestroyed) CloneTree(child, copy);
        copy._activeSelf = src._activeSelf;
        // In the recursive calls the parent is a copy still marked inactive, so the test fails and
        // only the outermost call activates, once the tree is whole.
        if (parent is null || parent.ActiveInHierarchy) copy.ActivateAfterClone();
        return copy;
    }

    /// <summary>
    /// Wakes the finished copy from the top down, so a parent's Awake runs before its children's.
    /// An object whose own switch is off ends the walk, and its subtree waits for a later
    /// SetActive.
    /// </summary>
    private void ActivateAfterClone()
    {
        bool now = _activeSelf && (_parent is null || _parent._activeInHierarchy);
        if (!now) return;
        _activeInHierarchy = true;
        Host.AwakeObject(this);
        foreach (var c in _components.ToArray()) c.RefreshEnabledState();
        foreach (var child in _children.ToArray()) child.ActivateAfterClone();
    }

    public override string ToString() => $"SceneObject({Name})";

    /// <summary>
    /// The host reports exceptions from component callbacks here instead of letting them end the
    /// frame. A Mover that throws in Update is tagged "[Mover.Update]".
    /// </summary>
    internal static void LogGuarded(Component c, string callback, Exception e) =>
        EngineLog.Exception(e, $"[{c.GetType().Name}.{callback}]");
}
