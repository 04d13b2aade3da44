namespace LoneIsle.Game;

/// <summary>The layers that physics and cameras tell objects apart by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = LayerSet.IgnoreRaycastLayer;
    public const int Pickup = 8;
    public const int Player = 9;
    public const int Enemy = 10;

    /// <summary>The map picture and its markers, which only the map camera sees.</summary>
    public const int Map = 11;

    public const int Ragdoll = 12;
    public const int Vehicle = 13;

    /// <summary>The ground: terrain, buildings and rocks.</summary>
    public const int Environment = 15;

    public const int Parachute = 17;

    public static readonly LayerSet Ground = LayerSet.Of(Environment);
}
