namespace LoneIsle.Game;

/// <summary>Sits on a vehicle's model, and puts the vehicle to sleep while nobody sees or uses it.</summary>
public sealed class SwitchCol : Component, IVisibilityListener
{
    public void OnBecameVisible() => Switch(true);

    public void OnBecameInvisible() => Switch(Owner.Root.Get<Vehicle>().curPlayer.Exists());

    void Switch(bool on)
    {
        foreach (var collider in Owner.Root.Components.OfType<Collider>())
            collider.Enabled = on;
        Owner.Root.Find<SoloVehicle>()?.Enabled = on;
    }
}
