using System.Diagnostics.CodeAnalysis;

namespace LoneIsle.Engine;

/// <summary>A named thing in a scene: a place in the hierarchy, a pose, and the components that make it act.</summary>
public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];

    /// <summary>Makes an empty object, at its parent's pose or else at the origin.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Id = Stage.NextId();
        Parent = parent;
        Siblings.Add(this);
        IsBuilt = !Stage.HoldWhileBuilding(this);
        IsActive = ShouldBeActive;
    }

    /// <summary>Rises with every object made in a run, so it orders objects the same way every time.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public int Layer { get; set; }

    public string Tag
    {
        get;
        set
        {
            Stage.Retag(this, field, value);
            field = value;
        }
    } = "";

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    List<SceneObject> Siblings => Parent?.children ?? Stage.Roots;

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this) { LocalPosition = localPosition };

    /// <summary>Moves the object under another, or to the top for null. It keeps its place, turn and size.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a descendant of itself.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose)
        {
            LocalScale = scale / (parent?.Scale ?? Vector3.One);
            Place(position, rotation);
        }

        RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first object of that name below this one, at any depth, shown or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindChild(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>As <see cref="FindChild"/>, for a child that has to be there.</summary>
    public SceneObject Child(string name) =>
        FindChild(name) ?? throw new InvalidOperationException($"{Name} has no child named {name}.");

    /// <summary>This object and everything below it in hierarchy order; hidden branches only when asked.</summary>
    public IEnumerable<SceneObject> Tree(bool includeHidden = false)
    {
        yield return this;
        foreach (var child in children.Where(child => includeHidden || child.Shown))
        {
            foreach (var descendant in child.Tree(includeHidden))
                yield return descendant;
        }
    }

    /// <summary>Attaches a component. On an active object it wakes before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of that type or interface on this object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Find"/>, for a component that has to be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public bool Has<T>([NotNullWhen(true)] out T? component) where T : class => (component = Find<T>()) is not null;

    /// <summary>The nearest such component on this object or one of its ancestors.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this object and below it, in hierarchy order.</summary>
    public IEnumerable<T> FindBelow<T>(bool includeHidden = false) =>
        Tree(includeHidden).SelectMany(member => member.components.OfType<T>());

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => components.Remove(component);
}
