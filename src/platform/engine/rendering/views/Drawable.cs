namespace LoneIsle.Engine;

/// <summary>Something that cameras draw for as long as it runs, on its object's layer.</summary>
public abstract class Drawable : Component
{
    static readonly List<Drawable> Running = [];
    int slot;

    /// <summary>Everything that runs, in no particular order.</summary>
    public static IReadOnlyList<Drawable> All => Running;

    /// <summary>A box in the world round all that is drawn.</summary>
    public abstract Extent Bounds { get; }

    /// <summary>Beyond this distance, times the LOD bias, nothing is drawn.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Whether any camera has it in view now. Walls hide nothing from this test.</summary>
    public bool IsVisible
    {
        get
        {
            for (var i = 0; IsRunning && i < Camera.All.Count; i++)
            {
                var camera = Camera.All[i];
                if (camera.Layers.Contains(Owner.Layer)
                    && Bounds.DistanceTo(camera.Owner.Position) <= DrawDistance * Display.LodBias
                    && camera.Frustum.Touches(Bounds))
                    return true;
            }

            return false;
        }
    }

    protected override void OnEnable()
    {
        slot = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Running[^1];
        (Running[slot], last.slot) = (last, slot);
        Running.RemoveAt(Running.Count - 1);
    }
}
