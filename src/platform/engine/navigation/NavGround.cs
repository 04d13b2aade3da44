namespace LoneIsle.Engine;

/// <summary>Makes a baked surface the one that the scene's agents walk on.</summary>
public sealed class NavGround : Component
{
    public required NavSurface Surface { get; init; }

    protected override void OnEnable() => NavSurface.Active = Surface;

    protected override void OnDisable()
    {
        if (NavSurface.Active == Surface)
            NavSurface.Active = null;
    }
}
