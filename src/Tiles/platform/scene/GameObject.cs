using System.Numerics;

namespace Tiles.Platform;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform in canvas units (y up), components and ordered
/// children, the last of which draws on top. Trees are built with object initialisers and come alive
/// (their components' <see cref="Component.Awake"/>, <see cref="Component.OnEnable"/>) when attached to the scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        World = World.Current;
        Children = new ChildList(this);
        Components = new ComponentList(this);
    }

    public string Name { get; set; }
    public World World { get; }
    public GameObject? Parent { get; private set; }

    /// <summary>Children in sibling order; <c>Add</c> attaches a child as the last sibling.</summary>
    public ChildList Children { get; }

    /// <summary>The components of this object; <c>Add</c> attaches a component.</summary>
    public ComponentList Components { get; }

    public int ChildCount => _children.Count;
    public bool IsDestroyed { get; private set; }
    internal bool DestroyQueued { get; private set; }
    internal bool IsSceneRoot { get; init; }
    internal IReadOnlyList<Component> ComponentItems => _components;

    public GameObject GetChild(int index) => _children[index];

    // ---- transform ----

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The rectangle's width and height in local units.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the position lies inside the rectangle, (0, 0) lower left to (1, 1) upper right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Opacity applied to this object and everything below it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The rectangle in local units around the pivot.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>Local to canvas coordinates.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The position in canvas coordinates; z is carried through unchanged.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent is null ? new Vector2(_localPosition.X, _localPosition.Y) : Parent.TransformPoint(new Vector2(_localPosition.X, _localPosition.Y));
            return new Vector3(p, _localPosition.Z);
        }
        set
        {
            var p = Parent is null ? new Vector2(value.X, value.Y) : Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            _localPosition = new Vector3(p, value.Z);
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>The smallest canvas rectangle that holds this object's rectangle.</summary>
    public RectF WorldRect => Bounds(LocalRect, WorldMatrix);

    internal static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.X, r.Top), m);
        var d = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    // ---- active state ----

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, under active parents, and part of the running scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool InScene => IsSceneRoot || (Parent?.InScene ?? false);

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = _activeSelf && !IsDestroyed && (IsSceneRoot || (Parent is not null && Parent.ActiveInHierarchy));
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < _components.Count; i++)
                _components[i].Activate();
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
                _components[i].Deactivate();
        }
        for (int i = 0; i < _children.Count; i++)
            _children[i].RefreshActive();
    }

    // ---- hierarchy ----

    /// <summary>Makes this object the last child of <paramref name="parent"/>, or detaches it with null.</summary>
    public void SetParent(GameObject? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            if (parent is not null)
                SetAsLastSibling();
            return;
        }
        if (parent is not null && (parent == this || parent.IsBelow(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'");
        var world = worldPositionStays ? WorldMatrix : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
            AdoptWorldMatrix(world);
        RefreshActive();
    }

    private void AdoptWorldMatrix(Matrix3x2 world)
    {
        var local = Parent is not null && Matrix3x2.Invert(Parent.WorldMatrix, out var inv) ? world * inv : world;
        float sx = MathF.Sqrt(local.M11 * local.M11 + local.M12 * local.M12);
        float sy = MathF.Sqrt(local.M21 * local.M21 + local.M22 * local.M22);
        LocalRotation = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
        _localScale = new Vector3(sx, sy, _localScale.Z);
        _localPosition = new Vector3(local.M31, local.M32, _localPosition.Z);
    }

    private bool IsBelow(GameObject ancestor)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
                return true;
        }
        return false;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a path of child names separated by "/", or null.</summary>
    public GameObject? Find(string path)
    {
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range.Start.Value, range.End.Value - range.Start.Value);
            if (name.IsEmpty)
                continue;
            GameObject? next = null;
            foreach (var child in node._children)
            {
                if (!child.DestroyQueued && name.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The child names from the scene root down to this object, separated by "/".</summary>
    public string Path
    {
        get
        {
            if (Parent is null || Parent.IsSceneRoot)
                return Name;
            return Parent.Path + "/" + Name;
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Components.Add(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (component.Owner is not null)
            throw new InvalidOperationException(component.GetType().Name + " already belongs to " + component.Owner.Name);
        component.Owner = this;
        _components.Add(component);
        if (ActiveInHierarchy)
            component.Activate();
    }

    /// <summary>Takes a component off this object: it is disabled when active, then destroyed.</summary>
    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component))
            return;
        if (ActiveInHierarchy)
            component.Deactivate();
        component.Destroyed();
        component.Owner = null;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found)
                return found;
        }
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && InScene)
            return null;
        if (GetComponent<T>() is T own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is T found)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is T found)
                return found;
        }
        return null;
    }

    // ---- destruction ----

    /// <summary>Destroys this object and its subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (DestroyQueued)
            return;
        DestroyQueued = true;
        World.QueueDestroy(this);
    }

    /// <summary>Destroys this object and its subtree now.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
            return;
        DestroyQueued = true;
        Parent?._children.Remove(this);
        Parent = null;
        TearDown();
    }

    private void TearDown()
    {
        bool wasActive = ActiveInHierarchy;
        IsDestroyed = true;
        ActiveInHierarchy = false;
        for (int i = 0; i < _components.Count; i++)
        {
            if (wasActive)
                _components[i].Deactivate();
            _components[i].Destroyed();
        }
        World.Tweens.KillAll(this);
        foreach (var child in _children)
            child.TearDown();
    }

    public override string ToString() => Path;

    /// <summary>The children of an object; adding one makes it the last child.</summary>
    public sealed class ChildList(GameObject owner) : IEnumerable<GameObject>
    {
        public void Add(GameObject child) => child.SetParent(owner);

        public IEnumerator<GameObject> GetEnumerator() => owner._children.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>The components of an object; adding one attaches it.</summary>
    public sealed class ComponentList(GameObject owner) : IEnumerable<Component>
    {
        public void Add(Component component) => owner.Attach(component);

        public IEnumerator<Component> GetEnumerator() => owner._components.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
