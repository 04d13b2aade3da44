/*
 * Animates a menu character: each frame turns it with the horizontal axis, advances the gesture
 * timer and matches its helmet and armour to the settings.
 */
namespace LoneIsle.Game;

/// <summary>A character on show in the menu: it fidgets, can be turned, and wears the next match's items.</summary>
public sealed class AniControl : Component
{
    const int LastFrontEndScene = 2;
    const float GestureInterval = 12;
    const float TurnRate = -10;

    static readonly string[] Gestures = ["Salute", "CheckWatch", "WipeMouth", "Smoking", "SexyDance", "HandsOnHips"];

    AnimationPlayer ani = null!;
    /// <summary>
    /// Starts at 11 of 12 seconds, so the first gesture comes after about one second.
    /// </summary>
    float timer = GestureInterval - 1;

    public SceneObject? Helmet { get; init; }

    public SceneObject? Armour { get; init; }

    /// <summary>The card that shows this model, if any does.</summary>
    public RolePanelAnime? rolePanelAnime { get; set; }

    protected override void OnStart()
    {
        ani = Owner.Get<AnimationPlayer>();
        Enabled = Scenes.Active.Index <= LastFrontEndScene;
    }

    protected override void OnFrame()
    {
        Owner.Rotate(Vector3.Up, Controls.Axis(Axes.Horizontal) * Clock.FrameTime * TurnRate);
        // A model without a card always fidgets; one with a card does so only while the card's
        // selection effect is shown.
        if (rolePanelAnime?.selectFX.Shown ?? true)
            Fidget();

        var wearsItems = !MenuieOnPaged.Instance.parachutePanel.Shown;
        // The bought helmet shows only while no other helmet is chosen and the wardrobe is closed.
        Helmet?.Shown = wearsItems && Settings.BuyHelmet.Get() && Settings.Helmet.Get() == Settings.NoHelmet;
        Armour?.Shown = wearsItems && Settings.BuyArmour.Get();
    }

    void Fidget()
    {
        timer += Clock.FrameTime;
        if (timer <= GestureInterval)
            return;

        ani.SetTrigger(Dice.Pick(Gestures));
        timer = 0;
    }
}
