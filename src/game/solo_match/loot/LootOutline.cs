namespace LoneIsle.Game;

/// <summary>The pulsing outline that marks something as worth walking up to.</summary>
public static class LootOutline
{
    const string DiffuseTexture = "_Diffuse";

    /// <summary>Outlines every opaque part of the object. Each keeps its look.</summary>
    public static void Apply(SceneObject loot)
    {
        foreach (var view in loot.FindBelow<MeshView>(includeHidden: true))
        {
            if (view.Material.IsTransparent || view.Material.Shader == Shader.Outline)
                continue;

            var material = view.OwnMaterial;
            material.Shader = Shader.Outline;
            material.SetTexture(DiffuseTexture, material.MainTexture);
        }
    }
}
