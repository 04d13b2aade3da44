namespace LoneIsle.Content;

/// <summary>Shrinks a bone into the body while gear is worn over it, so that nothing pokes through.</summary>
sealed class TuckedAway(SceneObject bone, SceneObject under) : Component, IPoseAdjuster
{
    const float TuckedScale = 0.05f;

    public void AdjustPose(AnimationPlayer animator) =>
        bone.LocalScale = new Vector3(ShowsMesh(under) ? TuckedScale : 1);

    static bool ShowsMesh(SceneObject point)
    {
        if (!point.Shown)
            return false;

        var shows = point.Find<MeshView>() is { Mesh: not null };
        for (var i = 0; !shows && i < point.Children.Count; i++)
            shows = ShowsMesh(point.Children[i]);
        return shows;
    }
}
