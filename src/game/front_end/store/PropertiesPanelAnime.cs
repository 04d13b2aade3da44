namespace LoneIsle.Game;

/// <summary>Lets the hero shop's properties panel grow and fade in.</summary>
public sealed class PropertiesPanelAnime : Component
{
    const float Seconds = 1;

    public void DoFade()
    {
        Tweens.CompleteAll();
        var box = Owner.Get<UiBox>();
        (Owner.LocalScale, box.Opacity) = (Vector3.Zero, 0);
        Tweens.Scale(Owner, Vector3.One, Seconds);
        Tweens.Fade(box, 1, Seconds);
    }
}
