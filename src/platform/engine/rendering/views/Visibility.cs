namespace LoneIsle.Engine;

/// <summary>A component that is told when the <see cref="MeshView"/> on its object enters or leaves sight.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible();

    void OnBecameInvisible();
}

/// <summary>Tells the listeners once a frame. A view counts as unseen until a camera first has it in view.</summary>
static class Visibility
{
    static readonly List<Watch> Watches = [];

    public static void Offer(MeshView view)
    {
        if (view.Owner.Find<IVisibilityListener>() is { } listener)
            Watches.Add(new Watch(view, listener));
    }

    public static void Update()
    {
        Watches.RemoveAll(static watch => !watch.View.Exists());
        for (var i = 0; i < Watches.Count; i++)
        {
            var watch = Watches[i];
            if (watch.Seen == watch.View.IsVisible)
                continue;

            watch.Seen = !watch.Seen;
            Guard.Run(
                watch.Listener,
                watch.Seen ? static told => told.OnBecameVisible() : static told => told.OnBecameInvisible());
        }
    }

    sealed record Watch(MeshView View, IVisibilityListener Listener)
    {
        public bool Seen { get; set; }
    }
}
