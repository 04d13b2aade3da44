namespace LoneIsle.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's own switch. It is active only while it and all its ancestors are shown.</summary>
    public bool Shown
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RefreshActivity();
        }
    } = true;

    public bool IsActive { get; private set; }

    /// <summary>Destruction has been asked for; the object still exists until the frame ends.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>Set on a top object that is to stay when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>False while the scene or template that makes the object is still being put together.</summary>
    internal bool IsBuilt { get; set; }

    bool ShouldBeActive => IsBuilt && Shown && !IsDestroyed && (Parent?.IsActive ?? true);

    /// <summary>Removes the object and everything below it at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsEnding)
            return;

        IsEnding = true;
        Stage.DestroyAtFrameEnd(this);
    }

    public void DestroyAfter(float seconds) => Scheduler.Add(new DelayedCall(this, null, Destroy, seconds));

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsEnding = true;
        Shown = false;
        while (children.Count > 0)
            children[^1].DestroyNow();
        foreach (var component in components.ToArray())
            component.End();

        IsDestroyed = true;
        Stage.Retag(this, Tag, "");
        Siblings.Remove(this);
    }

    /// <summary>Sets the flags of the whole branch first, so that whoever wakes sees its neighbours active.</summary>
    internal void RefreshActivity()
    {
        if (RefreshFlags())
            RefreshComponents();
    }

    internal bool RefreshFlags()
    {
        if (IsActive == ShouldBeActive)
            return false;

        IsActive = !IsActive;
        foreach (var child in children)
            child.RefreshFlags();
        return true;
    }

    internal void RefreshComponents()
    {
        // By index: a component that wakes may add components and children.
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Shown)
                child.RefreshComponents();
            if (i < children.Count && children[i] != child)
                i--;
        }
    }
}
